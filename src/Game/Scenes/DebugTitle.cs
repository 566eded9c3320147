/*
 * Turns button clicks into either a change of menu page or a jump to another scene. The shared
 * assets load first, then the mode goes to In for the fade and to Main, where the menu just waits
 * for clicks. OnButtonClick works from the clicked object's name alone, so names in the template
 * must match the constants and tables here. A jump to the story first clears the shared game
 * state, then writes the script and its puzzle or bag, and only then changes scene.
 */
using Engine;
using Game.Core.State;
using Game.Core.Tables;

namespace Game.Scenes;

/// <summary>
/// The debug menu: eleven pages of buttons that start any chapter script with the bag it expects, or open any
/// puzzle through the story's debug-puzzle script.
/// </summary>
public sealed class DebugTitle : SceneController<DebugTitle.Mode>
{
    public enum Mode
    {
        None = -1,
        In = 0,
        Main = 1,
        Out = 2,
        Max = 3,
    }

    /// <summary>
    /// Each value is an index into debugMenus. After the main page, chapter n has its story page at
    /// 2n - 1 and its puzzle page at 2n, so chapter 3 uses 5 and 6; OnButtonClick relies on this
    /// pattern, and new pages must keep it.
    /// </summary>
    public enum DebugMenus
    {
        Main = 0,
        Part1Story = 1,
        Part1Puzzle = 2,
        Part2Story = 3,
        Part2Puzzle = 4,
        Part3Story = 5,
        Part3Puzzle = 6,
        Part4Story = 7,
        Part4Puzzle = 8,
        Part5Story = 9,
        Part5Puzzle = 10,
    }

    public const string SCENE_NAME = "DebugTitle";
    public const string DEBUG_PUZZLE_SCRIPT = "debugpuzzle";
    public const string DEBUG_PUZZLE_BUTTON = "DebugPuzzle";
    public const string DEBUG_PUZZLE_DEFAULT = "1-2";
    public const string PUZZLE_BUTTON_PREFIX = "Puzzle";

    /// <summary>The puzzles the menu opens, by chapter; each button is "Puzzle" and the id with underscores for hyphens.</summary>
    public static readonly string[][] puzzleIds =
    {
        new[] { "1-2", "1-4-1", "1-4-2", "1-4-3", "1-5", "1-6", "1-9" },
        new[] { "2-1", "2-2", "2-3", "2-4", "2-6", "2-7", "2-9-a", "2-9-b" },
        new[] { "3-1", "3-3", "3-6-1", "3-6-2", "3-6-3", "3-7", "3-9" },
        new[] { "4-1", "4-2-a", "4-4" },
        new[] { "5-1-re", "5-2", "5-6-a", "5-7", "5-9" },
    };

    private static readonly int[] None_ = Array.Empty<int>();
    /// <summary>
    /// Item numbers put in the bag before a script starts. Several rows of scriptButtons share one
    /// array, so a change here reaches each script that names it.
    /// </summary>
    private static readonly int[] Bag1 = { 3 };
    private static readonly int[] Bag2 = { 2, 10, 11, 14, 1, 3, 12 };
    private static readonly int[] Bag3 = { 33 };
    private static readonly int[] Bag4_3 = { 2, 36, 37, 39, 23, 38 };
    private static readonly int[] Bag5_3 = { 2, 11, 20, 24, 25, 26, 55, 56 };

    /// <summary>The script buttons by chapter page (0 for the main page): button name, script and the bag it starts with.</summary>
    public static readonly (int Chapter, string Button, string Script, int[] Items)[] scriptButtons =
    {
        (0, "Epilogue", "epilogue", new[] { 2 }),
        (1, "s1-1", "s1-1", None_), (1, "s1-2", "s1-2", None_),
        (1, "s1-3", "s1-3", Bag1), (1, "s1-4", "s1-4", Bag1), (1, "s1-5", "s1-5", Bag1),
        (1, "s1-6", "s1-6", Bag1), (1, "s1-7", "s1-7", Bag1), (1, "s1-8", "s1-8", Bag1),
        (2, "s2-1", "s2-1", Bag2), (2, "s2-2", "s2-2", Bag2), (2, "s2-3", "s2-3", Bag2), (2, "s2-4", "s2-4", Bag2),
        (2, "s2-5", "s2-5", Bag2), (2, "s2-6", "s2-6", Bag2), (2, "s2-7", "s2-7", Bag2), (2, "s2-8", "s2-8", Bag2),
        (2, "s2-9", "s2-9", Bag2), (2, "s2-10", "s2-10", Bag2),
        (3, "d3-a", "d3-a", Bag3), (3, "s3-1", "s3-1", Bag3), (3, "s3-2", "s3-2", Bag3), (3, "s3-2-b", "s3-2-b", Bag3),
        (3, "s3-2-c", "s3-2-c", Bag3), (3, "s3-3", "s3-3", Bag3), (3, "s3-4", "s3-4", Bag3), (3, "s3-5", "s3-5", Bag3),
        (3, "s3-6", "s3-6", Bag3), (3, "s3-8", "s3-8", Bag3), (3, "s3-9", "s3-9", Bag3),
        (3, "s3-end", "s3-end", None_),
        (4, "s4-1", "s4-1", new[] { 2, 27, 33, 36, 37, 23, 38 }),
        (4, "s4-2", "s4-2", new[] { 2, 33, 36, 37, 39, 23, 38 }),
        (4, "s4-3", "s4-3", Bag4_3), (4, "d4-a", "d4-a", Bag4_3),
        (5, "s5-1", "s5-1", new[] { 2, 25, 11, 20, 24, 25, 26, 34, 43, 52, 54, 55 }),
        (5, "s5-2", "s5-2", new[] { 2, 11, 20, 24, 25, 26, 43, 54, 55 }),
        (5, "s5-3", "s5-3", Bag5_3), (5, "s5-4", "s5-4", Bag5_3),
        (5, "s5-5", "s5-5", new[] { 2, 20, 24, 25, 26, 59 }),
        (5, "s5-6", "s5-6", new[] { 2, 25, 26, 59 }),
        (5, "s5-7", "s5-7", new[] { 2, 26, 59 }),
    };

    /// <summary>
    /// Menu pages in the order of DebugMenus; an empty slot is skipped when pages are switched.
    /// </summary>
    public SceneObject?[] debugMenus = Array.Empty<SceneObject?>();

    protected override Mode OutMode => Mode.Out;

    public static DebugTitle? GetInstance() => Engine.Scenes.FindObjectOfType<DebugTitle>();

    /// <summary>The button name of a puzzle id: "Puzzle" and the id with each hyphen as an underscore.</summary>
    public static string PuzzleButtonName(string id) => PUZZLE_BUTTON_PREFIX + id.Replace('-', '_');

    /// <summary>The puzzle id a button opens, or null for a name that is not a puzzle button.</summary>
    public static string? GetPuzzleId(string buttonName)
    {
        // This button has no id in its name, so it is answered before the search, with the same
        // puzzle that "Puzzle1_2" opens.
        if (buttonName == DEBUG_PUZZLE_BUTTON) return DEBUG_PUZZLE_DEFAULT;
        // Names are built from the listed ids and compared, so "Puzzle2_9_a" gives "2-9-a", while
        // a well-formed name whose id is not in the table gives null.
        foreach (var chapter in puzzleIds)
            foreach (var id in chapter)
                if (PuzzleButtonName(id) == buttonName) return id;
        return null;
    }

    protected override void OnStart() => StartRoutine(LoadAssetCoroutine());

    public IEnumerator<object?> LoadAssetCoroutine()
    {
        // The mode is set only after this wait, which keeps clicks ignored until loading is over.
        yield return LoadSharedAssetsCoroutine(withSlots: true);
        SetMode(Mode.In);
    }

    protected override void OnUpdate()
    {
        switch (activeMode)
        {
            case Mode.In:
                // The fade is stepped once a frame until it reports its end; Main has no case here
                // because nothing runs in it between clicks.
                if (FadeInUpdate()) SetMode(Mode.Main);
                break;
            case Mode.Out:
                OutUpdate();
                break;
        }
    }

    protected override void OnFadeInStart() => SetMenu(DebugMenus.Main);

    public void SetMenu(DebugMenus menu)
    {
        // Switches the chosen page on and the rest off in one pass, so at most one page is active.
        // A value past the end of the array would leave them all off.
        for (var i = 0; i < debugMenus.Length; i++) debugMenus[i]?.SetActive(i == (int)menu);
    }

    /// <summary>
    /// Tries the name as a back button, a chapter page, a puzzle and then a script, and stops at
    /// the first match. A name that fits none of them does nothing.
    /// </summary>
    public void OnButtonClick(SceneObject obj)
    {
        // Until the set-up has ended a jump would let it set the fade-in over the way out.
        if (activeMode == Mode.None) return;
        var name = obj.name;
        if (name == "BackButton")
        {
            SetMenu(DebugMenus.Main);
            return;
        }
        if (name == "TitleBackButton")
        {
            ChangeScene(Title.SCENE_NAME);
            return;
        }
        // Chapters are counted from 1 and their number comes from puzzleIds, so a new chapter
        // needs a row there, even for its story page to open. "Part2StoryButton" leads to page 3
        // and "Part2PuzzleButton" to page 4.
        for (var chapter = 1; chapter <= puzzleIds.Length; chapter++)
        {
            if (name == $"Part{chapter}StoryButton")
            {
                SetMenu((DebugMenus)(chapter * 2 - 1));
                return;
            }
            if (name == $"Part{chapter}PuzzleButton")
            {
                SetMenu((DebugMenus)(chapter * 2));
                return;
            }
        }
        var puzzle = GetPuzzleId(name);
        if (puzzle != null)
        {
            var states = GlobalStates.gameStates;
            // Clearing comes before the assignments, so the script and puzzle id set below are
            // still in place when the story scene starts.
            states.Clear();
            states.storyDataName = DEBUG_PUZZLE_SCRIPT;
            states.debugPuzzle = puzzle;
            ChangeScene(Story.Story.SCENE_NAME);
            return;
        }
        // The chapter number is not looked at: the first row with the clicked name wins, so button
        // names have to be unique across all pages.
        foreach (var (_, button, script, items) in scriptButtons)
        {
            if (button != name) continue;
            var states = GlobalStates.gameStates;
            states.Clear();
            states.storyDataName = script;
            // Items go in one by one in the order of the row, after the clear, so the bag is built
            // from this list; a row with None_ adds nothing.
            foreach (var item in items) states.AddItem(ItemList.ItemType.Bag, item);
            ChangeScene(Story.Story.SCENE_NAME);
            return;
        }
    }
}
