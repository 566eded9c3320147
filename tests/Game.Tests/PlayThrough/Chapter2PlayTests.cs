using Engine;
using Game.Puzzles.Framework;
using Game.Scenes;
using Game.UI.Windows;
using StoryController = Game.Story.Story;

namespace Game.Tests.PlayThrough;

/// <summary>
/// Chapter 2 played by its walkthrough: the whole chapter from the debug menu's s2-1 into the third chapter, and each
/// script on its own as the debug menu opens it, which shows that no script leans on what an earlier one left.
/// </summary>
public class Chapter2PlayTests : StoryFixture
{
    public static readonly TheoryData<string> Chapter = new()
    {
        "s2-1", "s2-2", "s2-3", "s2-4", "s2-5", "s2-6", "s2-7", "s2-8", "s2-9", "s2-10",
    };

    public static readonly TheoryData<string, string> Handovers = new()
    {
        { "s2-1", "s2-2" }, { "s2-2", "s2-3" }, { "s2-3", "s2-4" }, { "s2-4", "s2-5" }, { "s2-5", "s2-6" },
        { "s2-6", "s2-7" }, { "s2-7", "s2-8" }, { "s2-8", "s2-9" }, { "s2-9", "s2-10" }, { "s2-10", "d3-a" },
    };

    private static int[] DebugBag(string script) => DebugTitle.scriptButtons.First(b => b.Script == script).Items;

    [Fact]
    public void The_chapter_plays_from_s2_1_into_the_third_chapter_with_only_the_hourglass_and_the_chapter_s_journal()
    {
        StoryPlayer.OpenAsDebugMenu(Headless, "s2-1");
        var player = new StoryPlayer(Headless);
        var bags = new List<(string Script, int[] Bag)>();
        player.AtFirstText = _ => bags.Add((States.storyDataName, States.itemBag.ToArray()));

        Assert.True(player.PlayUntil(() => States.storyDataName == "d3-a"),
            $"the chapter stopped in {States.storyDataName} at {States.label}");

        Assert.Equal(new[] { "s2-1", "s2-2", "s2-3", "s2-4", "s2-5", "s2-6", "s2-7", "s2-8", "s2-9", "s2-10" }, bags.Select(b => b.Script));
        Assert.Equal(new[] { "Puzzle2_1", "Puzzle2_2", "Puzzle2_3", "Puzzle2_4", "Puzzle2_6", "Puzzle2_7", "Puzzle2_9_a", "Puzzle2_9_b" },
            player.Puzzles);
        // Every script starts with the bag the debug menu gives it; the third chapter with the hourglass alone.
        Assert.All(bags, b => Assert.Equal(DebugBag(b.Script), b.Bag));
        Assert.Equal(new[] { 33 }, States.itemBag);
        Assert.Contains(5, States.journalChr);
        Assert.Superset(new HashSet<int> { 10, 11, 12, 13, 14 }, States.journalDoc.ToHashSet());
        Assert.Empty(Log.Errors);
    }

    [Theory]
    [MemberData(nameof(Handovers))]
    public void Each_script_opened_alone_is_won_by_its_walkthrough_and_hands_the_next_its_bag(string script, string next)
    {
        StoryPlayer.OpenAsDebugMenu(Headless, script);
        var player = new StoryPlayer(Headless);

        Assert.True(player.PlayUntil(() => States.storyDataName == next), $"{script} stopped at {States.label}");

        Assert.Equal(DebugBag(next), States.itemBag);
        Assert.Empty(Log.Errors);
    }

    // Points of the stairs' brick wall around the door and the barrels, x right and y down.
    public static readonly TheoryData<float, float> WallPoints = new()
    {
        { 200f, 450f }, { 560f, 110f }, { 1000f, 470f }, { 230f, 180f }, { 520f, 330f },
    };

    [Theory]
    [MemberData(nameof(WallPoints))]
    public void The_lantern_dropped_anywhere_on_the_stairs_brick_wall_lights_it_and_shows_the_carved_words(float x, float y)
    {
        StoryPlayer.OpenAsDebugMenu(Headless, "s2-8");
        var player = new StoryPlayer(Headless);
        player.StepsFor["s2-8"] = [new Step.DragAt(12, x, y)];

        Assert.True(player.PlayUntil(() => States.GetFlag("s2_8_light") == 1, 20_000), $"the lantern at ({x}, {y}) lit nothing");
        Assert.True(StoryController.GetInstance()!.GetDispObj("words") is { isShow: true }, "the carved words are not shown");
        Assert.Empty(Log.Errors);
    }

    // What a text says happened to a thing is drawn: the lit stove, the soldier that marched to the window.
    [Theory]
    [InlineData("s2-4", "s2_4_warm", "stove", "s2-4-stove-02.png", 140)]
    [InlineData("s2-6", "s2_6_march", "soldier", "s2-6-soldier-02.png", 540)]
    public void A_thing_the_text_says_was_changed_is_drawn_changed(string script, string flag, string tag, string file, int x)
    {
        StoryPlayer.OpenAsDebugMenu(Headless, script);
        var player = new StoryPlayer(Headless);
        Assert.True(player.PlayUntil(() => States.GetFlag(flag) == 1
            && StoryController.GetInstance() is { activeMode: StoryController.Mode.Search }, 100_000), $"{script} never set {flag}");
        var data = StoryController.GetInstance()!.GetDispObj(tag)?.dispObjData;
        Assert.Equal(file, data?.file);
        Assert.Equal(x, data?.x);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void A_lost_shooting_round_says_it_was_lost_before_the_gallery_opens_again()
    {
        StoryPlayer.OpenAsDebugMenu(Headless, "s2-9");
        PuzzleBase? first = null;
        Assert.True(Headless.RunUntil(() =>
        {
            if (StoryController.GetInstance() is { activeMode: StoryController.Mode.InputWait } story) Headless.Tap(new System.Numerics.Vector2(568, 200));
            return (first = Engine.Scenes.FindObjectOfType<PuzzleBase>()) is { isShow: true };
        }, 6000), "the shooting gallery did not open");
        first!.Hide(false, false);

        var texts = new List<string>();
        var player = new StoryPlayer(Headless);
        Assert.True(player.PlayUntil(() =>
        {
            if (texts.LastOrDefault() != States.textLabel) texts.Add(States.textLabel);
            return Engine.Scenes.FindObjectOfType<PuzzleBase>() is { isShow: true } again && again != first;
        }, 20_000), "the gallery was not offered again");
        Assert.Contains("txt_s2-9_121", texts);
        Assert.Empty(Log.Errors);
    }

    // A stop: a text waiting for its tap, a choice, a puzzle, or investigation.
    private static bool AtAStop(StoryController story) =>
        story.activeMode is StoryController.Mode.InputWait or StoryController.Mode.Search
        || Engine.Scenes.FindObjectOfType<MsgBox>() is { activeMode: MsgBox.Mode.Main }
        || Engine.Scenes.FindObjectOfType<PuzzleBase>() is { isShow: true };
}
