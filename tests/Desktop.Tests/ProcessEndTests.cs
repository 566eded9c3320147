using System.Diagnostics;
using System.Reflection;
using Engine;
using Game.Core.State;

namespace Desktop.Tests;

public class ProcessEndTests
{
    private const string FILE = "slot0.save";
    private const int LENGTH = 4 * 1024 * 1024;
    private const string WRITING = "writing";

    [Fact]
    public void AProcessEndedByASignalDuringAFileWriteFinishesTheWriteFirst()
    {
        if (OperatingSystem.IsWindows()) return;
        var folder = Path.Combine(TestRun.Folder, "process-end");
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        Directory.CreateDirectory(folder);
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true };
        psi.ArgumentList.Add(typeof(WindowMain).Assembly.Location);
        psi.ArgumentList.Add(WindowMain.PROCESS_END_JOB);
        psi.ArgumentList.Add(folder);
        using var child = Process.Start(psi)!;
        try
        {
            string? line;
            while ((line = child.StandardOutput.ReadLine()) != null && line != WRITING) { }
            Assert.True(line == WRITING, "the child never started its write");
            // The child is now inside the write, between the flushed temporary file and the replace.
            using (var kill = Process.Start("kill", ["-TERM", child.Id.ToString()])) kill.WaitForExit();
            Assert.True(child.WaitForExit(30_000), "the ended process did not exit");
        }
        finally
        {
            if (!child.HasExited) child.Kill(true);
        }
        Assert.Equal(128 + 15, child.ExitCode);
        var path = Path.Combine(folder, FILE);
        Assert.True(File.Exists(path), "the write was cut short");
        Assert.Equal(LENGTH, new FileInfo(path).Length);
        Assert.False(File.Exists(path + ".tmp"));
    }

    /// <summary>The child: writes a file through the file layer and holds the write open until the signal has come.</summary>
    public static int RunChild(string folder)
    {
        _ = new HeadlessHost(App.Program.Identity, persistentPath: folder);
        var layer = SaveLoad2.GetInstance();
        // The file layer's own test hook, between the flushed temporary file and the replace.
        var hook = typeof(SaveLoad2).Assembly.GetType("Game.Core.State.AtomicFile")!
            .GetField("beforeReplace", BindingFlags.NonPublic | BindingFlags.Static)!;
        hook.SetValue(null, (Action<string>)(_ =>
        {
            Console.WriteLine(WRITING);
            Console.Out.Flush();
            Thread.Sleep(1000);
        }));
        layer.StartSave(FILE, new byte[LENGTH]);
        // Only reached when no signal came.
        return 1;
    }
}
