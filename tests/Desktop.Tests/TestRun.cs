namespace Desktop.Tests;

/// <summary>
/// The folder of this test run's own files (each job's frame and report, the pictures kept for looking at, the saved
/// screens), made once per test process under the system's temporary folder, so that two runs never share a file.
/// The test script points the temporary folder at a folder of the run's own.
/// </summary>
internal static class TestRun
{
    /// <summary>The run's folder; it exists once read.</summary>
    public static string Folder { get; } = Create();

    private static string Create()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"desktop-tests-{DateTime.UtcNow:yyyyMMdd-HHmmss}-{Environment.ProcessId}");
        Directory.CreateDirectory(folder);
        return folder;
    }
}
