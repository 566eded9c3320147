/*
 * Checks what a terminate signal does to a running process, using real child processes. One test
 * starts this assembly's own job, which ends up in RunChild, waits for the word it prints from
 * inside a file write, sends the signal and then inspects the exit code and the saved file. The
 * other starts the whole game on a display, waits for its first log line, sends the same signal
 * and expects a normal exit with a profile written. Each test starts from an emptied folder, so
 * what it finds there comes from its own run.
 */
using System.Diagnostics;
using System.Reflection;
using Engine;
using Game.Core.State;

namespace Desktop.Tests;

public class ProcessEndTests
{
    private const string FILE = "slot0.save";
    /// <summary>
    /// 4 * 1024 * 1024 = 4,194,304 bytes; the parent compares the saved file with this exact
    /// length, so a partial write fails.
    /// </summary>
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
            // Skips other output until the marker; a null line means the child closed its output
            // without reaching the hook, which the next assertion reports.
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
        // A process ended by signal n conventionally reports 128 + n; terminate is 15, so 143 is
        // expected, which also tells this end from RunChild's own return of 1.
        Assert.Equal(128 + 15, child.ExitCode);
        var path = Path.Combine(folder, FILE);
        Assert.True(File.Exists(path), "the write was cut short");
        Assert.Equal(LENGTH, new FileInfo(path).Length);
        // The temporary file disappears only when the replace has moved it onto the final name.
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void The_game_ended_by_a_terminate_signal_closes_as_its_close_button_does()
    {
        if (!OperatingSystem.IsLinux()) return;
        var folder = Path.Combine(TestRun.Folder, "terminate");
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        Directory.CreateDirectory(folder);
        using var display = VirtualDisplay.Open();
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(typeof(App.Program).Assembly.Location);
        if (display.Name != null) psi.Environment["DISPLAY"] = display.Name;
        psi.Environment["XDG_DATA_HOME"] = Path.Combine(folder, "data");
        psi.Environment["XDG_CACHE_HOME"] = Path.Combine(folder, "cache");
        // TryAdd keeps a value already set in the environment.
        psi.Environment.TryAdd("LP_NUM_THREADS", "2");
        using var child = Process.Start(psi)!;
        var errors = new System.Collections.Concurrent.ConcurrentQueue<string>();
        using var booted = new ManualResetEventSlim();
        child.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            errors.Enqueue(e.Data);
            // The game's first log line comes from its boot, inside the running window.
            if (e.Data.StartsWith('[')) booted.Set();
        };
        child.OutputDataReceived += (_, _) => { };
        // Both redirected pipes must be drained, or the game could block on a full one and never
        // reach its exit.
        child.BeginErrorReadLine();
        child.BeginOutputReadLine();
        try
        {
            Assert.True(booted.Wait(TimeSpan.FromMinutes(2)) && !child.HasExited, $"the game did not boot: {string.Join('\n', errors)}");
            using (var kill = Process.Start("kill", ["-TERM", child.Id.ToString()])) kill.WaitForExit();
            Assert.True(child.WaitForExit(60_000), "the game did not close on the signal");
            // The overload without a timeout also waits for the redirected output to be handled,
            // so the error lines quoted below are complete.
            child.WaitForExit();
        }
        finally
        {
            if (!child.HasExited) child.Kill(true);
        }
        Assert.True(child.ExitCode == 0, $"the game ended with {child.ExitCode}: {string.Join('\n', errors)}");
        var profile = Path.Combine(folder, "cache", App.Program.PERSISTENT_FOLDER, Engine.Desktop.JitProfile.FILE_NAME);
        Assert.True(File.Exists(profile) && new FileInfo(profile).Length > 0, "the game wrote no start-up profile");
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
            // Holds the write open for one second, the time the parent has to deliver its signal.
            Thread.Sleep(1000);
        }));
        layer.StartSave(FILE, new byte[LENGTH]);
        // Only reached when no signal came.
        return 1;
    }
}
