using Engine;

namespace Game.Core.State;

/// <summary>The whole state of one play-through: script position, stage, flags, items, journal, music and chapter.</summary>
public partial class GameStates
{
    public const int DISPOBJ_COUNT_MAX = 30;
    public const int MOVEOBJ_COUNT_MAX = 10;
    public const int FLAG_COUNT_MAX = 200;
    public const int ITEM_COUNT_MAX = 70;
    public const int ITEMSYNTH_COUNT_MAX = 3;
    public const int VERSION = 7;
    public const int FILESIZE = 8192;
    /// <summary>
    /// A hundred times a long play-through's data; a longer slot file is damaged and is not read into memory, and a
    /// state that would need more is not written (it could never be read back).
    /// </summary>
    public const int MAX_FILE_SIZE = 1024 * 1024;

    /// <summary>The script a new play-through starts with.</summary>
    public const string FIRST_STORY = "s1-1";

    /// <summary>The journal document known from the start.</summary>
    public const int FIRST_DOCUMENT = 9;
    /// <summary>The story's chapters are numbered 1 to 5; 0 is a play-through that has not reached a chapter card.</summary>
    public const int FIRST_CHAPTER = 1;
    public const int LAST_CHAPTER = 5;

    /// <summary>The four character positions; Length counts the real ones.</summary>
    public enum ChrPos
    {
        Other = -2,
        None = -1,
        Left = 0,
        Right = 1,
        Center1 = 2,
        Center2 = 3,
        Length = 4,
    }

    /// <summary>Drawing order of a character position.</summary>
    public enum ChrOrder
    {
        Front = 0,
        Back = 1,
    }

    /// <summary>True when the last slot-file read into this instance succeeded.</summary>
    public bool isLoaded;
    public string storyDataName = FIRST_STORY;
    /// <summary>Label of the last "&lt;LABEL&gt;" or "&lt;TEXT&gt;" run; a loaded play-through resumes there.</summary>
    public string label = "";
    public string bgName = "";
    public List<DispObjData> dispObjs = new();
    public List<MoveObjData> moveObjs = new();
    public string[] chrName = NewChrNames();
    public Tools.IntPoint[] chrOffset = new Tools.IntPoint[(int)ChrPos.Length];
    public ChrOrder[] chrOrder = new ChrOrder[(int)ChrPos.Length];
    public ChrPos chrFocus = ChrPos.None;
    public int itemDisp = -1;
    public Color fadeColor = Color.clear;
    public string textName = "";
    public string textLabel = "";
    public bool isSerarch;
    public bool isSerarchNoUI;
    public bool isDreamtime;
    public bool dispTutoreal = true;
    /// <summary>Named flags, enumerated in the order they were first set (the slot file relies on it).</summary>
    public OrderedDictionary<string, int> flagList = new(StringComparer.Ordinal);
    public List<int> itemBag = new();
    public List<int> itemJournal = new();
    public short[] itemAdded = new short[ITEM_COUNT_MAX];
    public short[] itemRemoved = new short[ITEM_COUNT_MAX];
    public List<int> journalChr = new();
    public List<int> journalDoc = new() { FIRST_DOCUMENT };
    public int useItemNo = -1;
    public string bgmName = "";
    public string LoopSeName = "";
    public int chapter;
    public List<ItemSynth> itemSynths = new();
    public string debugPuzzle = "";
    /// <summary>
    /// The ticks of the header's update time of the slot save this state was last written by; 0 when none. The next
    /// start compares it with the header on disk to tell whether a save that a run did not finish was complete.
    /// </summary>
    public long saveStamp;

    public GameStates() => Clear();

    /// <summary>Resets every field to a new play-through's value, with new lists; isLoaded is kept.</summary>
    public void Clear()
    {
        storyDataName = FIRST_STORY;
        label = "";
        bgName = "";
        dispObjs = new List<DispObjData>();
        moveObjs = new List<MoveObjData>();
        ClearChrs();
        chrFocus = ChrPos.None;
        itemDisp = -1;
        fadeColor = Color.clear;
        textName = "";
        textLabel = "";
        isSerarch = false;
        isSerarchNoUI = false;
        isDreamtime = false;
        dispTutoreal = true;
        flagList = new OrderedDictionary<string, int>(StringComparer.Ordinal);
        itemBag = new List<int>();
        itemJournal = new List<int>();
        itemAdded = new short[ITEM_COUNT_MAX];
        itemRemoved = new short[ITEM_COUNT_MAX];
        journalChr = new List<int>();
        journalDoc = new List<int> { FIRST_DOCUMENT };
        useItemNo = -1;
        bgmName = "";
        LoopSeName = "";
        chapter = 0;
        itemSynths = new List<ItemSynth>();
        debugPuzzle = "";
        saveStamp = 0;
    }

    private static string[] NewChrNames() => Enumerable.Repeat("", (int)ChrPos.Length).ToArray();

    /// <summary>Puts the record in place of the first one that matches; otherwise appends it and reports the limit.</summary>
    private static void ReplaceOrAdd<T>(List<T> list, T record, Predicate<T>? same, string operation, int max)
    {
        var i = same == null ? -1 : list.FindIndex(same);
        if (i >= 0)
        {
            list[i] = record;
            return;
        }
        list.Add(record);
        CheckCount(operation, list.Count, max);
    }

    /// <summary>Writes the error line of a bounded list that holds its limit or more.</summary>
    private static void CheckCount(string operation, int count, int max)
    {
        if (count >= max) Log.Error($"{operation}: Count Over!: {count}/{max}");
    }
}
