using Engine;

namespace Game.Core.State;

/// <summary>
/// A slot file's or slot picture's earlier state, kept aside while a slot save replaces it: a whole copy of the
/// earlier file, or an empty copy when the slot had no such file (no save file and no picture is ever empty). The
/// save is complete once its header is on disk; until then the kept copy is what the slot goes back to.
/// </summary>
internal static class SlotBackup
{
    public const string SUFFIX = ".bak";

    public static string PathOf(string fileName) => SaveLoad2.GetFilePath(fileName) + SUFFIX;

    public static bool Exists(string fileName) => File.Exists(PathOf(fileName));

    /// <summary>
    /// Keeps the file's earlier state aside (a copy, or the empty copy for no file), appearing whole or not at all;
    /// false with one error line when that cannot be done, and then the file must not be replaced. A copy already
    /// kept by a save of this run that could not be undone stays: it is the state the slot's header still describes.
    /// </summary>
    public static bool Keep(string fileName)
    {
        try
        {
            var path = SaveLoad2.GetFilePath(fileName);
            if (File.Exists(path + SUFFIX)) return true;
            if (File.Exists(path)) AtomicFile.Copy(path, path + SUFFIX);
            else AtomicFile.Write(path + SUFFIX, Array.Empty<byte>());
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"SaveSlot: the previous {fileName} could not be kept aside, so it is left as it is: {ex.Message}");
            return false;
        }
    }

    /// <summary>
    /// Gives the file its kept state back: the copy replaces it, or, for the empty copy, the file is removed. False
    /// (one error line) when no copy is kept or it failed.
    /// </summary>
    public static bool PutBack(string fileName)
    {
        try
        {
            var path = SaveLoad2.GetFilePath(fileName);
            var kept = new FileInfo(path + SUFFIX);
            if (!kept.Exists) return false;
            if (kept.Length > 0) AtomicFile.Move(kept.FullName, path);
            else
            {
                AtomicFile.Delete(path);
                AtomicFile.Delete(kept.FullName);
            }
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"SaveSlot: the previous {fileName} could not be put back: {ex.Message}");
            return false;
        }
    }

    /// <summary>Removes a kept copy once the save it guarded is complete or never touched the file.</summary>
    public static void Drop(string fileName)
    {
        try
        {
            AtomicFile.Delete(PathOf(fileName));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"SaveSlot: the copy of the previous {fileName} could not be removed: {ex.Message}");
        }
    }

    /// <summary>The stamp of the save a slot file holds; 0 when it is missing, damaged or has none.</summary>
    private static long StampOf(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists || info.Length == 0 || info.Length > GameStates.MAX_FILE_SIZE) return 0;
        var states = new GameStates();
        return states.ReadFromBuffer(File.ReadAllBytes(path)) ? states.saveStamp : 0;
    }

    /// <summary>
    /// Settles a slot save that a run did not finish, from what is on disk. The save is complete when the slot file's
    /// copy is still kept (a save drops it last, so a picture's copy alone means the save never reached its slot
    /// file), the header file lists the slot with an update time whose ticks are the stamp of the slot file, and
    /// that file is not the kept one (the slot had no file before, or the kept copy holds another stamp). A complete
    /// save loses its kept copies; any other gets them back, the picture first, so that the slot file, its picture
    /// and the header's entry all describe the same save. True when something was put back.
    /// </summary>
    public static bool Settle(int slot, GameSlot? headerOnDisk, string[] fileNames)
    {
        var slotFile = SaveLoad2.GetFilePath(GlobalStates.GetSlotFileName(slot));
        var stamp = StampOf(slotFile);
        var entry = headerOnDisk?.GetGameHeader(slot);
        var kept = new FileInfo(slotFile + SUFFIX);
        var complete = kept.Exists && stamp != 0 && entry is { isSave: true } && entry.updateDateTime.Ticks == stamp
            && (kept.Length == 0 || StampOf(kept.FullName) != stamp);
        // Picture first, slot file last: the slot file's copy stays until the very end, as in the save itself.
        var ordered = fileNames.Reverse().ToArray();
        if (complete)
        {
            foreach (var fileName in ordered) Drop(fileName);
            return false;
        }
        var putBack = false;
        foreach (var fileName in ordered)
            if (PutBack(fileName))
            {
                putBack = true;
                Log.Warning($"SaveLoad2: {fileName} was put back: a save ended before its header was written");
            }
        return putBack;
    }
}
