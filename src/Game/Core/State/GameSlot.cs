namespace Game.Core.State;

/// <summary>The headers of the four save slots (slot 3 is the automatic save), kept apart from the slot files.</summary>
public sealed partial class GameSlot
{
    public const int SAVE_SLOT_MAX = 3;
    public const int SAVE_MAX = 4;
    public const int AUTOSAVEDATA_SLOT = 3;
    public const int FILESIZE = 1024;
    public const int VERSION = 3;

    public bool isLoaded;
    public GameHeader?[] gameHeaders = new GameHeader?[SAVE_MAX];

    public GameSlot() => Clear();

    public void Clear() => gameHeaders = new GameHeader?[SAVE_MAX];

    public GameHeader? GetGameHeader(int slot) => gameHeaders[Math.Clamp(slot, 0, SAVE_MAX - 1)];

    public void SetGameHeader(int slot, GameHeader? header) => gameHeaders[Math.Clamp(slot, 0, SAVE_MAX - 1)] = header;

    public byte[]? WriteToBuffer() => SaveWriter.TryWrite("GameSlot", FILESIZE, w =>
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

    public IEnumerator<object?> LoadCoroutine() =>
        SaveFileRoutines.LoadRecord(GlobalStates.SLOTHEADER_FILENAME, ReadFromBuffer, ok => isLoaded = ok);
}
