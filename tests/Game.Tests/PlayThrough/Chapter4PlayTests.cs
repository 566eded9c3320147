using Engine;
using Game.Core.State;
using Game.Scenes;
using Game.Story;
using StoryController = Game.Story.Story;

namespace Game.Tests.PlayThrough;

/// <summary>
/// Chapter 4 played by pointer input through its walkthrough: up the clock tower from its foot, through the machine's
/// dream and the keeper's memory, to the three bells and the start of chapter 5.
/// </summary>
public class Chapter4PlayTests : StoryFixture
{
    private static readonly string[] ChapterScripts = { "s4-1", "s4-2", "s4-3", "d4-a" };

    public Chapter4PlayTests() => Log.Clear();

    private static int[] DebugBag(string script) => DebugTitle.scriptButtons.First(b => b.Script == script).Items;

    [Fact]
    public void The_whole_chapter_plays_from_the_tower_s_foot_to_chapter_5_with_each_script_starting_on_its_own_bag()
    {
        var player = new StoryPlayer(Headless);
        var bags = new Dictionary<string, int[]>();
        var stageAtStart = new Dictionary<string, string>();
        player.AtFirstText = story =>
        {
            bags[States.storyDataName] = States.itemBag.ToArray();
            stageAtStart[States.storyDataName] =
                $"objects {States.dispObjs.Count}, moves {States.moveObjs.Count}, dream {States.isDreamtime}";
        };
        // Every puzzle of the chapter opens outside the dream overlay; the machine's puzzle puts up its own.
        var dreamAtPuzzles = new List<bool>();
        Game.Puzzles.Framework.PuzzleBase? seen = null;
        bool AtS5_1()
        {
            var puzzle = Engine.Scenes.FindObjectOfType<Game.Puzzles.Framework.PuzzleBase>();
            if (puzzle != null && puzzle != seen) dreamAtPuzzles.Add(States.isDreamtime || (Dreamtime.GetInstance()?.isShow ?? false));
            seen = puzzle ?? seen;
            return States.storyDataName == "s5-1" && StoryController.GetInstance() is { isSetUp: true };
        }
        StoryPlayer.OpenAsDebugMenu(Headless, "s4-1");

        Assert.True(player.PlayUntil(AtS5_1),
            $"chapter 4 did not reach s5-1 (scripts {string.Join(", ", player.Scripts)}; errors: {string.Join(" | ", Log.Errors)})");
        Assert.True(player.PlayUntil(() => bags.ContainsKey("s5-1") || Log.Errors.Count > 0, 20_000), "s5-1 did not reach its first text");

        Assert.Equal(ChapterScripts.Append("s5-1"), player.Scripts);
        Assert.Equal(new[] { "Puzzle4_1", "Puzzle4_2_a", "Puzzle4_4" }, player.Puzzles);
        Assert.Equal(new[] { false, false, false }, dreamAtPuzzles);
        // A normal play hands each script the bag its debug-menu button gives, both white ribbons included.
        foreach (var script in ChapterScripts.Skip(1).Append("s5-1"))
            Assert.Equal(DebugBag(script).Order(), bags[script].Order());
        // Each script starts on a cleared stage; only the keeper's memory opens inside its dream.
        foreach (var script in ChapterScripts.Skip(1).Append("s5-1"))
            Assert.Equal($"objects 0, moves 0, dream {script == "d4-a"}", stageAtStart[script]);
        Assert.Contains(8, States.journalChr);
        Assert.Contains(9, States.journalChr);
        Assert.All(new[] { 20, 21, 22, 23 }, doc => Assert.Contains(doc, States.journalDoc));
        Assert.Equal(1, States.GetFlag("d4-a_chest_open"));
        Assert.Empty(Log.Errors);
    }

    // What a text says happened to a thing is drawn: the rust knocked off the right bell's wheel.
    [Fact]
    public void The_right_bell_is_drawn_free_of_its_rust_once_the_hammer_has_knocked_it_off()
    {
        StoryPlayer.OpenAsDebugMenu(Headless, "d4-a");
        var player = new StoryPlayer(Headless);
        Assert.True(player.PlayUntil(() => States.GetFlag("d4-a_freed") == 1
            && StoryController.GetInstance() is { activeMode: StoryController.Mode.Search }, 100_000), "d4-a never freed the right bell");
        var data = StoryController.GetInstance()!.GetDispObj("bell3")?.dispObjData;
        Assert.Equal("d4-a-bell-03b.png", data?.file);
        Assert.Equal(770, data?.x);
        Assert.Empty(Log.Errors);
    }
}
