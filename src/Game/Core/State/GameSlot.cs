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
    // Slots whose file did not read although the header lists a save; kept in memory only.
    private bool[] unreadable = new bool[SAVE_MAX];
    private readonly HashSet<string> reported = new();

    public GameSlot() => Clear();

    public void Clear()
    {
        gameHeaders = new GameHeader?[SAVE_MAX];
        unreadable = new bool[SAVE_MAX];
    }

    public GameHeader? GetGameHeader(int slot) => gameHeaders[Math.Clamp(slot, 0, SAVE_MAX - 1)];

    /// <summary>Replaces the slot's header (null removes it); a slot given a new header is no longer marked unreadable.</summary>
    public void SetGameHeader(int slot, GameHeader? header)
    {
        slot = Math.Clamp(slot, 0, SAVE_MAX - 1);
        gameHeaders[slot] = header;
        unreadable[slot] = false;
    }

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

    /// <summary>
    /// Refills the table from a file's bytes; false (and 4 absent headers) for no data or a broken file. A version
    /// this game never wrote or a negative count is a broken file, as is an entry that runs past the end or holds an
    /// impossible time, so a damaged header never reads as a table of empty slots.
    /// </summary>
    public bool ReadFromBuffer(byte[]? buffer)
    {
        Clear();
        var ok = SaveReader.TryRead(buffer, r =>
        {
            var version = r.ReadInt32();
            if (version < 1 || version > VERSION) throw new InvalidDataException("unknown version " + version);
            var count = Math.Min(r.ReadCount(), SAVE_MAX);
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
    /// Reads the header file, then checks it against the slot files, so that neither a broken header nor a broken
    /// slot file is ever silent: a slot file that holds a save the header does not list (the header was missing,
    /// damaged or is older than the file) is listed from the file, with its chapter and the file's times; a slot the
    /// header lists whose file cannot be read (missing or damaged) is kept in the table but reads as empty
    /// (<see cref="HasSave"/>), so the window neither offers a load that cannot work nor loses the entry should the
    /// file read again later. Each finding writes one error line, once a run. <see cref="isLoaded"/> tells whether
    /// the header file itself read.
    /// </summary>
    public IEnumerator<object?> LoadCoroutine()
    {
        isLoaded = false;
        var request = new FileRequest(GlobalStates.SLOTHEADER_FILENAME, MAX_FILE_SIZE);
        yield return SaveFileRoutines.Load(request);
        if (request.isRefused) yield break;
        isLoaded = ReadFromBuffer(request.fileData);
        var listed = new List<int>();
        for (var slot = 0; slot < SAVE_MAX; slot++)
        {
            var slotFile = new FileRequest(GlobalStates.GetSlotFileName(slot), GameStates.MAX_FILE_SIZE);
            yield return SaveFileRoutines.Load(slotFile);
            if (slotFile.isRefused) continue;
            var fromFile = HeaderFromSlotFile(slotFile);
            if (gameHeaders[slot] is { isSave: true })
            {
                if (fromFile == null) MarkUnreadable(slot);
                continue;
            }
            if (fromFile == null) continue;
            gameHeaders[slot] = fromFile;
            listed.Add(slot);
        }
        if (listed.Count == 0) yield break;
        var why = isLoaded ? "lists them as empty" : request.fileData == null ? "could not be read" : "is damaged";
        ReportOnce($"GameSlot: {GlobalStates.SLOTHEADER_FILENAME} {why}; slots {string.Join(", ", listed)} are listed from their files");
    }

    /// <summary>True when the slot holds a save that can be loaded: its header says so and its file was not found unreadable.</summary>
    public bool HasSave(int slot)
    {
        slot = Math.Clamp(slot, 0, SAVE_MAX - 1);
        return gameHeaders[slot] is { isSave: true } && !unreadable[slot];
    }

    /// <summary>
    /// Marks a slot whose file did not read (one error line, once a run): it shows as empty until the slot is saved
    /// again, and its header stays in the table so that the entry is not lost should the file read again later.
    /// </summary>
    public void MarkUnreadable(int slot)
    {
        slot = Math.Clamp(slot, 0, SAVE_MAX - 1);
        unreadable[slot] = true;
        ReportOnce($"GameSlot: {GlobalStates.GetSlotFileName(slot)} is missing or damaged and cannot be loaded; slot {slot} shows as empty");
    }

    private void ReportOnce(string line)
    {
        if (reported.Add(line)) Log.Error(line);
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
