using Engine;

namespace Game.Core.State;

/// <summary>The headers of the four save slots (slot 3 is the automatic save), kept apart from the slot files.</summary>
public sealed partial class GameSlot
{
    public const int SAVE_SLOT_MAX = 3;
    public const int SAVE_MAX = 4;
    public const int AUTOSAVEDATA_SLOT = 3;
    public const int FILESIZE = 1024;
    public const int VERSION = 3;
    /// <summary>Four fixed-size headers fill far less; a longer header file is damaged and is not read into memory.</summary>
    public const int MAX_FILE_SIZE = 64 * 1024;

    public bool isLoaded;
    public GameHeader?[] gameHeaders = new GameHeader?[SAVE_MAX];

    public GameSlot() => Clear();

    public void Clear() => gameHeaders = new GameHeader?[SAVE_MAX];

    public GameHeader? GetGameHeader(int slot) => gameHeaders[Math.Clamp(slot, 0, SAVE_MAX - 1)];

    public void SetGameHeader(int slot, GameHeader? header) => gameHeaders[Math.Clamp(slot, 0, SAVE_MAX - 1)] = header;

    public byte[]? WriteToBuffer() => SaveWriter.TryWrite("GameSlot", FILESIZE, MAX_FILE_SIZE, w =>
    {
        w.Write(VERSION);
        w.Write(SAVE_MAX);
        foreach (var header in gameHeaders)
        {
            if (header == null) w.Write(false);
            else header.WriteToWriter(w);
        }
    });

    /// <summary>Refills the table from a file's bytes; false (and 4 absent headers) for no data or a broken file.</summary>
    public bool ReadFromBuffer(byte[]? buffer)
    {
        Clear();
        var ok = SaveReader.TryRead(buffer, r =>
        {
            var version = r.ReadInt32();
            var count = Math.Min(r.ReadInt32(), SAVE_MAX);
            for (var slot = 0; slot < count; slot++)
            {
                var header = new GameHeader();
                header.ReadFromReader(r, version);
                gameHeaders[slot] = header;
            }
        });
        if (!ok) Clear();
        return ok;
    }

    public IEnumerator<object?> SaveCoroutine(FileRequest? request = null) =>
        SaveFileRoutines.Save(GlobalStates.SLOTHEADER_FILENAME, WriteToBuffer, request);

    /// <summary>
    /// Reads the header file. When it cannot be read (missing or damaged), the slots are listed from their own files
    /// instead, so a broken header never hides an intact save: each slot file that reads becomes a saved header
    /// with its chapter and the file's times; <see cref="isLoaded"/> stays false, as the header file did not read.
    /// </summary>
    public IEnumerator<object?> LoadCoroutine()
    {
        isLoaded = false;
        var request = new FileRequest(GlobalStates.SLOTHEADER_FILENAME, MAX_FILE_SIZE);
        yield return SaveFileRoutines.Load(request);
        if (request.isRefused) yield break;
        isLoaded = ReadFromBuffer(request.fileData);
        if (isLoaded) yield break;
        var listed = new List<int>();
        for (var slot = 0; slot < SAVE_MAX; slot++)
        {
            var slotFile = new FileRequest(GlobalStates.GetSlotFileName(slot), GameStates.MAX_FILE_SIZE);
            yield return SaveFileRoutines.Load(slotFile);
            var header = HeaderFromSlotFile(slotFile);
            if (header == null) continue;
            gameHeaders[slot] = header;
            listed.Add(slot);
        }
        if (listed.Count > 0)
            Log.Error($"GameSlot: {GlobalStates.SLOTHEADER_FILENAME} could not be read; slots {string.Join(", ", listed)} are listed from their files");
    }

    private static GameHeader? HeaderFromSlotFile(FileRequest slotFile)
    {
        if (slotFile.fileData == null) return null;
        var states = new GameStates();
        if (!states.ReadFromBuffer(slotFile.fileData)) return null;
        var times = SaveLoad2.GetFileTimes(slotFile.fileName);
        if (times == null) return null;
        return new GameHeader
        {
            isSave = true,
            chapter = states.chapter,
            createDateTime = times.Value.created,
            updateDateTime = times.Value.updated,
        };
    }
}
