using Engine;

namespace Game.Core.State;

/// <summary>
/// A slot's previous file, kept aside while the new slot file's header is written: the header write is the last step
/// of a slot save, and when it fails the previous file is put back so that the header on disk and the slot file agree.
/// </summary>
internal static class SlotBackup
{
    public const string SUFFIX = ".bak";

    /// <summary>What keeping the previous file aside gave.</summary>
    public enum Result
    {
        /// <summary>The slot had no file: nothing to keep.</summary>
        NoFile,
        /// <summary>A whole copy of the previous file is kept.</summary>
        Kept,
        /// <summary>The slot has a file, but no copy could be made (one error line).</summary>
        Failed,
    }

    /// <summary>Copies the slot's file aside; the copy appears whole or not at all.</summary>
    public static Result Keep(string fileName)
    {
        try
        {
            var path = SaveLoad2.GetFilePath(fileName);
            if (!File.Exists(path)) return Result.NoFile;
            AtomicFile.Copy(path, path + SUFFIX);
            return Result.Kept;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"SaveSlot: the previous {fileName} could not be kept aside; it is written over without a copy: {ex.Message}");
            return Result.Failed;
        }
    }

    /// <summary>Puts a kept copy back over the slot file; false (one error line) when there is none or it failed.</summary>
    public static bool PutBack(string fileName)
    {
        try
        {
            var path = SaveLoad2.GetFilePath(fileName);
            if (!File.Exists(path + SUFFIX)) return false;
            AtomicFile.Move(path + SUFFIX, path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"SaveSlot: the previous {fileName} could not be put back: {ex.Message}");
            return false;
        }
    }

    /// <summary>Removes a kept copy once the save it guarded is complete or never touched the slot file.</summary>
    public static void Drop(string fileName)
    {
        try
        {
            var path = SaveLoad2.GetFilePath(fileName) + SUFFIX;
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"SaveSlot: the copy of the previous {fileName} could not be removed: {ex.Message}");
        }
    }
}
