namespace Game.Core.State;

/// <summary>
/// Replaces a file so that the previous copy survives any failure: the data go to a temporary file in the same
/// folder, are flushed to disk, and only then take the old file's place in one rename. Every write holds one gate,
/// so that a process being ended can wait for the write in progress instead of cutting it short.
/// </summary>
internal static class AtomicFile
{
    public const string TEMP_SUFFIX = ".tmp";

    private static readonly object WriteGate = new();

    /// <summary>Runs between the flushed temporary write and the replace; tests use it to interrupt a save there.</summary>
    internal static Action<string>? beforeReplace;

    /// <summary>
    /// Runs right after each change that the save files see (a file renamed into place or removed), with the path
    /// changed; tests use it to see the folder as a run ended at that instant would leave it.
    /// </summary>
    internal static Action<string>? afterChange;

    public static void Write(string path, byte[] data) => Replace(path, stream => stream.Write(data));

    /// <summary>Copies a file in the same safe way: the copy appears whole or not at all.</summary>
    public static void Copy(string source, string path)
    {
        using var input = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.Read);
        Replace(path, input.CopyTo);
    }

    /// <summary>Moves a file over another in one rename, inside the write gate.</summary>
    public static void Move(string source, string path)
    {
        lock (WriteGate)
        {
            File.Move(source, path, overwrite: true);
            afterChange?.Invoke(path);
        }
    }

    /// <summary>Removes a file inside the write gate; a missing file is no error.</summary>
    public static void Delete(string path)
    {
        lock (WriteGate)
        {
            if (!File.Exists(path)) return;
            File.Delete(path);
            afterChange?.Invoke(path);
        }
    }

    /// <summary>
    /// Waits until no write is in progress, at most for the given time; true when none is (any more). A write that
    /// starts afterwards is not waited for.
    /// </summary>
    public static bool WaitForPendingWrites(TimeSpan bound)
    {
        if (!Monitor.TryEnter(WriteGate, bound)) return false;
        Monitor.Exit(WriteGate);
        return true;
    }

    private static void Replace(string path, Action<Stream> fill)
    {
        // A fixed temporary name means a write cut short by a crash leaves at most one stale file behind,
        // which the next start removes and the next write of the same file overwrites.
        var temp = path + TEMP_SUFFIX;
        lock (WriteGate)
        {
            try
            {
                using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    fill(stream);
                    stream.Flush(flushToDisk: true);
                }
                beforeReplace?.Invoke(path);
                File.Move(temp, path, overwrite: true);
                afterChange?.Invoke(path);
            }
            catch
            {
                TryDelete(temp);
                throw;
            }
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
