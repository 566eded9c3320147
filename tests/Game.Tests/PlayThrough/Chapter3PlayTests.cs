using Engine;
using Game.Core.State;
using StoryController = Game.Story.Story;

namespace Game.Tests.PlayThrough;

/// <summary>
/// Chapter 3 played by pointer input through its walkthrough: the whole chapter from the dream to the first script of
/// chapter 4 (saved and loaded on the way), and each script as the debug menu opens it, with its own bag and nothing
/// from before.
/// </summary>
public class Chapter3PlayTests : StoryFixture
{
    private static readonly string[] ChapterScripts =
        { "d3-a", "s3-1", "s3-2", "s3-2-b", "s3-2-c", "s3-3", "s3-4", "s3-5", "s3-6", "s3-8", "s3-9", "s3-end" };

    private static readonly int[] ChapterFourBag = { 2, 27, 33, 36, 37, 23, 38 };

    private List<string> ErrorsSince(int first) =>
        Log.Lines.Skip(first).Where(l => l.Level == LogLevel.Error).Select(l => l.Line).ToList();

    [Fact]
    public void The_chapter_plays_from_the_dream_to_the_clock_tower_through_a_reload_in_every_script_keeping_the_hourglass_and_finding_the_things_again()
    {
        var first = Log.Lines.Count;
        var player = new StoryPlayer(Headless);
        var bags = new Dictionary<string, int[]>();
        var dreaming = new Dictionary<string, bool>();
        // Each script is saved and loaded again at its first text, so that the rest of it plays on a rebuilt stage.
        player.AtFirstText = story =>
        {
            bags.TryAdd(States.storyDataName, States.itemBag.ToArray());
            StoryPlayer.SaveSlot(Headless, story, 0);
            StoryPlayer.LoadSlot(Headless, story, 0);
        };
        player.AtInvestigation = _ => dreaming[States.storyDataName] = States.isDreamtime || Game.Story.Dreamtime.GetInstance() is { isShow: true };
        StoryPlayer.OpenAsDebugMenu(Headless, "d3-a");

        Assert.True(player.PlayUntil(() => States.storyDataName == "s4-1"),
            $"the chapter stopped in {States.storyDataName} at {States.label}");

        Assert.Equal(ChapterScripts, player.Scripts);
        Assert.Equal(new[] { "Puzzle3_1", "Puzzle3_3", "Puzzle3_6_1", "Puzzle3_6_2", "Puzzle3_6_3", "Puzzle3_7", "Puzzle3_9" }, player.Puzzles);
        // Every script of the past starts with the hourglass alone; what a script hands out it uses up itself.
        foreach (var script in ChapterScripts)
            Assert.True(bags.TryGetValue(script, out var bag) && bag.SequenceEqual(new[] { 33 }), $"{script} started with [{string.Join(", ", bags.GetValueOrDefault(script) ?? [])}]");
        // Only the prologue is a dream; its overlay is gone before the past begins.
        Assert.Equal(ChapterScripts.Select(s => (s, s == "d3-a")), dreaming.Select(d => (d.Key, d.Value)));
        Assert.Equal(ChapterFourBag.Order(), States.itemBag.Order());
        Assert.Superset(new HashSet<int> { 4, 6, 7 }, States.journalChr.ToHashSet());
        Assert.Superset(new HashSet<int> { 15, 16, 17, 18 }, States.journalDoc.ToHashSet());
        foreach (var flag in new[] { "s3-2-b_sing", "s3-2-c_lit", "s3-4_gate", "s3-5_gave", "s3-end_pot" })
            Assert.Equal(1, States.GetFlag(flag));
        Assert.Empty(ErrorsSince(first));
    }

    public static TheoryData<string, string, string[]> Scripts() => new()
    {
        { "d3-a", "s3-1", [] },
        { "s3-1", "s3-2", ["Puzzle3_1"] },
        { "s3-2", "s3-2-b", [] },
        { "s3-2-b", "s3-2-c", [] },
        { "s3-2-c", "s3-3", [] },
        { "s3-3", "s3-4", ["Puzzle3_3"] },
        { "s3-4", "s3-5", [] },
        { "s3-5", "s3-6", [] },
        { "s3-6", "s3-8", ["Puzzle3_6_1", "Puzzle3_6_2", "Puzzle3_6_3"] },
        { "s3-8", "s3-9", ["Puzzle3_7"] },
        { "s3-9", "s3-end", ["Puzzle3_9"] },
        { "s3-end", "s4-1", [] },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Opened_from_the_debug_menu_a_script_reaches_its_first_stop_and_plays_on_to_the_next_with_its_own_puzzles(
        string script, string next, string[] puzzles)
    {
        var first = Log.Lines.Count;
        StoryPlayer.OpenAsDebugMenu(Headless, script);
        var story = StoryController.GetInstance()!;
        Assert.True(Headless.RunUntil(() => story.activeMode is StoryController.Mode.InputWait or StoryController.Mode.Search, 1200),
            $"{script} did not reach a text or investigation (mode {story.activeMode})");
        Assert.Empty(ErrorsSince(first));

        var player = new StoryPlayer(Headless);
        Assert.True(player.PlayUntil(() => States.storyDataName == next), $"{script} stopped at {States.label}");
        Assert.Equal(puzzles, player.Puzzles);
        Assert.Empty(ErrorsSince(first));
    }
}
