using Engine;
using System.Text;

namespace Game.Core.State;

/// <summary>What outlives a play-through: sound levels, the game-pad setting, the puzzles reached and the scene-collection unlock.</summary>
public sealed class GameSettings
{
    public const string FILENAME = "gamesetting";
    public const int FILESIZE = 128;
    public const int VERSION = 4;
    /// <summary>Far beyond the longest puzzle list; a longer settings file is damaged and is not read into memory.</summary>
    public const int MAX_FILE_SIZE = 64 * 1024;
    public const int SOUND_MAX = 6;
    public const int SOUND_DEFAULT = 3;
    public const int PUZZLE_LIST_WRITE_MAX = 100;

    /// <summary>Mixer attenuation in decibels for each level 0 to 5.</summary>
    public static readonly float[] SOUND_VOLUME_DB = { -80f, -40f, -20f, -10f, -5f, 0f };

    public bool isLoaded;
    public readonly string HEAD_STRING_CURRENT;
    public string headString = "";
    public int soundSE;
    public int soundBGM;
    public int joyHoldType;
    public List<int> puzzleList = new();
    public bool bonusKivView;

    public GameSettings()
    {
        HEAD_STRING_CURRENT = "KIVS0101";
        Clear();
    }

    public void Clear()
    {
        headString = HEAD_STRING_CURRENT;
        soundSE = SOUND_DEFAULT;
        soundBGM = SOUND_DEFAULT;
        joyHoldType = 0;
        puzzleList = new List<int>();
        bonusKivView = false;
    }

    /// <summary>A level as the file may hold it (anything) brought into the table's range.</summary>
    public static int ClampLevel(int level) => Math.Clamp(level, 0, SOUND_MAX - 1);

    /// <summary>The decibels of a level; out-of-range levels are clamped first.</summary>
    public static float GetVolumeDb(int level) => SOUND_VOLUME_DB[ClampLevel(level)];

    public void Copy(GameSettings dest)
    {
        dest.Clear();
        dest.soundSE = soundSE;
        dest.soundBGM = soundBGM;
        dest.joyHoldType = joyHoldType;
        dest.puzzleList = new List<int>(puzzleList);
        dest.bonusKivView = bonusKivView;
    }

    /// <summary>False when the puzzle is already listed; otherwise appends it (the caller then saves).</summary>
    public bool AddPuzzleList(int no)
    {
        if (puzzleList.Contains(no)) return false;
        puzzleList.Add(no);
        return true;
    }

    public byte[]? WriteToBuffer() => SaveWriter.TryWrite("GameSettings", FILESIZE, MAX_FILE_SIZE, w =>
    {
        w.WriteRaw(Encoding.UTF8.GetBytes(HEAD_STRING_CURRENT));
        w.Write(VERSION);
        w.Write(soundSE);
        w.Write(soundBGM);
        w.Write(joyHoldType);
        var count = Math.Min(puzzleList.Count, PUZZLE_LIST_WRITE_MAX);
        w.Write(count);
        for (var i = 0; i < count; i++) w.Write(puzzleList[i]);
        w.Write(bonusKivView);
    });

    /// <summary>Refills the settings from a file's bytes; false (and defaults) for no data or a broken file.</summary>
    public bool ReadFromBuffer(byte[]? buffer)
    {
        Clear();
        var ok = SaveReader.TryRead(buffer, r =>
        {
            headString = r.ReadChars(HEAD_STRING_CURRENT.Length);
            if (headString != HEAD_STRING_CURRENT) throw new InvalidDataException("head string not match");
            var version = r.ReadInt32();
            // Levels are kept as read; users of them clamp (ClampLevel, GetVolumeDb).
            soundSE = r.ReadInt32();
            soundBGM = r.ReadInt32();
            joyHoldType = r.ReadInt32();
            if (version >= 2)
            {
                var count = r.ReadCount();
                for (var i = 0; i < count; i++) puzzleList.Add(r.ReadInt32());
            }
            if (version >= 3) bonusKivView = r.ReadBoolean();
        });
        if (!ok) Clear();
        return ok;
    }

    /// <summary>Writes the settings; the outcome is the request's (or <see cref="SaveLoad2.isSaved"/>).</summary>
    public IEnumerator<object?> SaveCoroutine(FileRequest? request = null) =>
        SaveFileRoutines.Save(FILENAME, WriteToBuffer, request);

    /// <summary>
    /// Reads the file into the settings and sets <see cref="isLoaded"/> to the outcome. A file that is there but does
    /// not read (damaged, or of another header) leaves the defaults and writes one error line, once for this instance,
    /// however often the scenes read it again; a missing file is silent.
    /// </summary>
    public IEnumerator<object?> LoadCoroutine() => SaveFileRoutines.LoadRecord(FILENAME, MAX_FILE_SIZE, ReadReporting, ok => isLoaded = ok);

    private bool damageReported;

    private bool ReadReporting(byte[]? data)
    {
        if (ReadFromBuffer(data)) return true;
        if (data != null && !damageReported)
        {
            damageReported = true;
            Log.Error($"GameSettings: {FILENAME} ({data.Length} bytes) is damaged; the default settings are used");
        }
        return false;
    }

    public override string ToString() =>
        $"[GameSettings] headString={headString}, soundSE={soundSE}, soundBGM={soundBGM}, joyHoldType={joyHoldType}, bonusKivView={bonusKivView}";
}
