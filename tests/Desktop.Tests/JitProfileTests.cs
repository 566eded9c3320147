/*
 * Runs the game headless in a child process to check where its JIT profile is kept and that a
 * start survives a damaged profile or an unusable cache folder. Each test makes a fresh folder and
 * launches this assembly with the job name and that folder. Run then prints the folder
 * JitProfile.Start returned, which the test compares along with the exit code.
 */
using System.Diagnostics;
using Engine.Desktop;

namespace Desktop.Tests;

public class JitProfileTests
{
    public const string JOB = "jit-profile";
    /// <summary>
    /// Printed in place of a null folder, so that outcome can be compared as text too.
    /// </summary>
    private const string NONE = "none";

    [Fact]
    public void A_start_records_its_profile_in_the_cache_folder_and_starts_again_over_a_damaged_one()
    {
        var folder = Fresh("jit-profile");
        var cache = Path.Combine(folder, "cache");
        var expected = Path.Combine(cache, App.Program.PERSISTENT_FOLDER);
        var profile = Path.Combine(expected, JitProfile.FILE_NAME);

        Assert.Equal((0, expected), RunChild(folder, cache));
        Assert.True(File.Exists(profile) && new FileInfo(profile).Length > 0, "the first start wrote no profile");

        // The cast keeps the low byte, so i = 7 gives 259 - 256 = 3.
        var damaged = Enumerable.Range(0, 4096).Select(i => (byte)(i * 37)).ToArray();
        File.WriteAllBytes(profile, damaged);
        Assert.Equal((0, expected), RunChild(folder, cache));
        // A clean exit alone would not show that the damaged bytes were replaced.
        Assert.NotEqual(damaged, File.ReadAllBytes(profile));
    }

    [Fact]
    public void Without_a_cache_folder_the_game_starts_without_a_profile()
    {
        var folder = Fresh("jit-profile-blocked");
        // A file where the cache folder should be: the folder can't be made.
        var blocked = Path.Combine(folder, "cache");
        File.WriteAllText(blocked, "not a folder");
        Assert.Equal((0, NONE), RunChild(folder, blocked));
    }

    /// <summary>
    /// Deletes leftovers first, since a profile from an earlier run would satisfy the existence
    /// check.
    /// </summary>
    private static string Fresh(string name)
    {
        var folder = Path.Combine(TestRun.Folder, name);
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        Directory.CreateDirectory(folder);
        return folder;
    }

    // Runs the child with the given cache home; its exit code and the folder it reported.
    private static (int, string) RunChild(string folder, string cacheHome)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true };
        psi.ArgumentList.Add(typeof(WindowMain).Assembly.Location);
        psi.ArgumentList.Add(JOB);
        psi.ArgumentList.Add(folder);
        psi.Environment["XDG_CACHE_HOME"] = cacheHome;
        using var child = Process.Start(psi)!;
        // Read before waiting, as a child blocked on a full pipe would never exit.
        var output = child.StandardOutput.ReadToEnd();
        Assert.True(child.WaitForExit(120_000), "the child did not exit");
        // The whole output counts as the folder, so anything else the child prints fails the
        // comparison.
        return (child.ExitCode, output.Trim());
    }

    /// <summary>The child: starts the profile as the App's Main does, boots the game headless and reports the folder.</summary>
    public static int Run(string folder)
    {
        var profileFolder = JitProfile.Start(App.Program.PERSISTENT_FOLDER);
        var host = new Engine.HeadlessHost(App.Program.Identity, persistentPath: Path.Combine(folder, "persistent"));
        host.Step(3);
        Console.WriteLine(profileFolder ?? NONE);
        return 0;
    }
}
