namespace Game.Core.State;

/// <summary>
/// Replaces a file so that the previous copy survives any failure: the data go to a temporary file in the same
/// folder, are flushed to disk, and only then take the old file's place in one rename.
/// </summary>
internal static class AtomicFile
{
    public const string TEMP_SUFFIX = ".tmp";

    /// <summary>Runs between the flushed temporary write and the replace; tests use it to interrupt a save there.</summary>
    internal static Action<string>? beforeReplace;

    public static void Write(string path, byte[] data)
    {
        // A fixed temporary name means a write cut short by a crash leaves at most one stale file behind,
        // which the next write of the same file overwrites.
        var temp = path + TEMP_SUFFIX;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(data);
                stream.Flush(flushToDisk: true);
            }
            beforeReplace?.Invoke(path);
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
