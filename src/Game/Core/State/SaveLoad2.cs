using Engine;
using Game.Core.Scene;

namespace Game.Core.State;

/// <summary>
/// The persistent file layer: whole-file reads and writes in the persistent data folder as routines, one at a time.
/// <see cref="isBusy"/>, <see cref="isSaved"/> and <see cref="fileData"/> describe the request that ran last;
/// each request's own outcome is its <see cref="FileRequest"/>.
/// </summary>
public sealed class SaveLoad2 : Component
{
    public const string OBJECT_NAME = "SaveLoad2";
    public const string APP_OPEN_EVENT = "app_open";

    /// <summary>The longest file any request reads unless it names its own limit.</summary>
    public const long MAX_FILE_SIZE = 16 * 1024 * 1024;

    /// <summary>How long the end of the process waits for a write in progress.</summary>
    public static readonly TimeSpan PENDING_WRITE_BOUND = TimeSpan.FromSeconds(2);

    private static SaveLoad2? instance;

    // Closing the window or ending the process waits for the write in progress, so no file is cut short.
    static SaveLoad2() => AppLifecycle.Ending += () => FinishPendingWrites(PENDING_WRITE_BOUND);

    /// <summary>The whole content of the file read last; null when that read failed.</summary>
    public byte[]? fileData { get; private set; }

    /// <summary>True when the last write completed; false from the start of a write and after a failed one.</summary>
    public bool isSaved { get; private set; }

    /// <summary>True while a read or write runs, until the end of the frame in which the file was accessed.</summary>
    public bool isBusy { get; private set; }

    /// <summary>The single instance, created on a persistent object on first use.</summary>
    public static SaveLoad2 GetInstance()
    {
        // A test host replaces the engine; an instance of an earlier host no longer runs.
        if (!instance.Alive())
        {
            var holder = new SceneObject(OBJECT_NAME);
            holder.MakePersistent();
            instance = holder.AddComponent<SaveLoad2>();
        }
        return instance!;
    }

    public static string GetFilePath(string fileName) => AppPaths.PersistentDataPath + "/" + fileName;

    /// <summary>A file's creation and last write times in UTC (the creation never later); null when it cannot be asked.</summary>
    public static (DateTime created, DateTime updated)? GetFileTimes(string fileName)
    {
        if (!IsSafeName(fileName)) return null;
        try
        {
            var info = new FileInfo(GetFilePath(fileName));
            if (!info.Exists) return null;
            var updated = info.LastWriteTimeUtc;
            var created = info.CreationTimeUtc;
            return (created < updated ? created : updated, updated);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"SaveLoad2: the times of {fileName} could not be read: {ex.Message}");
            return null;
        }
    }

    /// <summary>False, with the reason, when the persistent folder cannot be made or used (its path names a file, say).</summary>
    public static bool IsFolderUsable(out string error)
    {
        try
        {
            _ = AppPaths.PersistentDataPath;
            error = "";
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            error = $"{ex.GetType().Name}: {ex.Message}";
            return false;
        }
    }

    protected override void OnCreate()
    {
        RecoverLeftovers();
        StartAnalyticsCheck();
    }

    /// <summary>Waits, at most for the bound, until the file write in progress (on any thread) has ended; true when none runs.</summary>
    public static bool FinishPendingWrites(TimeSpan bound)
    {
        var done = AtomicFile.WaitForPendingWrites(bound);
        if (!done) Log.Error($"SaveLoad2: a file write did not end within {bound.TotalSeconds:0.#} s");
        return done;
    }

    /// <summary>
    /// Tidies what a run that ended during a save left behind: temporary files of unfinished writes are removed, and
    /// each slot with kept copies of its file or picture is settled against the header on disk
    /// (<see cref="SlotBackup.Settle"/>): a save whose header was written keeps its new files, any other gets its
    /// earlier ones back.
    /// </summary>
    internal static void RecoverLeftovers()
    {
        try
        {
            var folder = AppPaths.PersistentDataPath;
            foreach (var temp in Directory.EnumerateFiles(folder, "*" + AtomicFile.TEMP_SUFFIX))
                if (temp.EndsWith(AtomicFile.TEMP_SUFFIX, StringComparison.Ordinal)) File.Delete(temp);
            GameSlot? header = null;
            for (var slot = 0; slot < GameSlot.SAVE_MAX; slot++)
            {
                var files = slot < GameSlot.SAVE_SLOT_MAX
                    ? new[] { GlobalStates.GetSlotFileName(slot), GlobalStates.GetScreenshotFileName(slot) }
                    : new[] { GlobalStates.GetSlotFileName(slot) };
                if (!files.Any(SlotBackup.Exists)) continue;
                header ??= ReadHeaderOnDisk();
                SlotBackup.Settle(slot, header, files);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"SaveLoad2: the files of an unfinished save could not be tidied: {ex.GetType().Name}: {ex.Message}");
        }
    }

    /// <summary>The header file as it is on disk; an empty table when it is missing or does not read.</summary>
    private static GameSlot ReadHeaderOnDisk()
    {
        var table = new GameSlot();
        var data = TryReadAll(GlobalStates.SLOTHEADER_FILENAME, GameSlot.MAX_FILE_SIZE);
        if (data != null) table.ReadFromBuffer(data);
        return table;
    }

    private static void StartAnalyticsCheck()
    {
        Analytics.CheckAndInitialize().ContinueWith(task =>
        {
            if (task.IsCompletedSuccessfully && task.Result) Analytics.LogEvent(APP_OPEN_EVENT);
            else Log.Error("Analytics is not available: status " + (task.IsCompletedSuccessfully ? "NotReady" : task.Status.ToString()));
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>Starts a write on this object and returns its outcome, which is done once the routine has ended.</summary>
    public FileRequest StartSave(string fileName, byte[]? data, FileRequest? request = null)
    {
        request ??= new FileRequest(fileName);
        StartRoutine(SaveCoroutine(fileName, data, request));
        return request;
    }

    /// <summary>Starts a read on this object and returns its outcome, which is done once the routine has ended.</summary>
    public FileRequest StartLoad(string fileName, FileRequest? request = null)
    {
        request ??= new FileRequest(fileName);
        StartRoutine(LoadCoroutine(fileName, request));
        return request;
    }

    /// <summary>Writes the whole array as the file's new content; a failure leaves the previous file as it was.</summary>
    public IEnumerator<object?> SaveCoroutine(string fileName, byte[]? data, FileRequest? request = null)
    {
        request ??= new FileRequest(fileName);
        if (isBusy)
        {
            Refuse(request);
            yield break;
        }
        isSaved = false;
        isBusy = true;
        var ok = TryWrite(fileName, data);
        if (ok) request.whenWritten?.Invoke();
        yield return WaitEndOfFrame.Instance;
        isSaved = ok;
        isBusy = false;
        request.isSaved = ok;
        request.isDone = true;
    }

    /// <summary>Reads the whole file into <see cref="fileData"/>; a missing or unreadable file gives none.</summary>
    public IEnumerator<object?> LoadCoroutine(string fileName, FileRequest? request = null)
    {
        request ??= new FileRequest(fileName);
        if (isBusy)
        {
            Refuse(request);
            yield break;
        }
        isBusy = true;
        var data = TryReadAll(fileName, request.maxLength);
        fileData = data;
        yield return WaitEndOfFrame.Instance;
        isBusy = false;
        request.fileData = data;
        request.isDone = true;
    }

    /// <summary>Deletes the file; a missing file is no error. False when the file exists and could not be deleted.</summary>
    public bool DeleteFile(string fileName)
    {
        if (!IsSafeName(fileName)) return false;
        try
        {
            var path = GetFilePath(fileName);
            if (Directory.Exists(path)) throw new IOException("a folder stands in the file's place");
            if (File.Exists(path)) File.Delete(path);
            return !File.Exists(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"SaveLoad2: could not delete {fileName}: {ex.Message}");
            return false;
        }
    }

    private static void Refuse(FileRequest request)
    {
        Log.Error("SaveLoad2: busy, request refused: " + request.fileName);
        request.isRefused = true;
        request.isDone = true;
    }

    /// <summary>Writes through the safe replace; also used for the one file written outside a routine.</summary>
    internal static bool TryWrite(string fileName, byte[]? data)
    {
        if (!IsSafeName(fileName)) return false;
        if (data == null)
        {
            Log.Error($"SaveLoad2: no data to write to {fileName}; the existing file is kept");
            return false;
        }
        try
        {
            AtomicFile.Write(GetFilePath(fileName), data);
            return true;
        }
        catch (Exception ex)
        {
            Log.Error($"SaveLoad2: could not write {fileName}: {ex.GetType().Name}: {ex.Message}");
            return false;
        }
    }

    private static byte[]? TryReadAll(string fileName, long maxLength)
    {
        if (!IsSafeName(fileName)) return null;
        try
        {
            using var stream = new FileStream(GetFilePath(fileName), FileMode.Open, FileAccess.Read, FileShare.Read);
            // The length is checked before anything is read, so a huge file costs no memory.
            if (stream.Length > maxLength)
            {
                Log.Error($"SaveLoad2: {fileName} is {stream.Length} bytes, more than the {maxLength} it can be; read as damaged");
                return null;
            }
            var data = new byte[stream.Length];
            stream.ReadExactly(data);
            return data;
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception ex)
        {
            Log.Error($"SaveLoad2: could not read {fileName}: {ex.GetType().Name}: {ex.Message}");
            return null;
        }
    }

    // File names are the game's own constants; anything that could leave the data folder is refused.
    private static bool IsSafeName(string? fileName)
    {
        var ok = !string.IsNullOrEmpty(fileName) && fileName.IndexOfAny(new[] { '/', '\\', ':' }) < 0
            && fileName != "." && fileName != "..";
        if (!ok) Log.Error("SaveLoad2: refused file name: " + fileName);
        return ok;
    }
}
