/*
 * Plays the last chapter through StoryPlayer from scripts opened as the debug menu opens them,
 * then checks the traces the run left. The full play runs once per ending and collects scripts,
 * puzzles, scene names and a journal snapshot while it goes, because the title at the end no
 * longer shows them. The second test opens the epilogue alone and sets the flag by hand, and the
 * third stops inside s5-1 to look at one drawn object. PlayUntil drives all three, and its
 * condition doubles as the place where passing state is sampled.
 */
using Engine;
using Game.Scenes;
using Game.Scenes.Actions.ActionFin;
using StoryController = Game.Story.Story;

namespace Game.Tests.PlayThrough;

/// <summary>
/// The fifth chapter played by its walkthrough: from the night hall through the last puzzle to either ending, the
/// epilogue and its end card, back on the title; and each of its scripts opened as the debug menu opens it.
/// </summary>
public class Chapter5PlayTests : StoryFixture
{
    private static readonly string[] ChapterScripts = { "s5-1", "s5-2", "s5-3", "s5-4", "s5-5", "s5-6", "s5-7", "epilogue" };

    private static readonly string[] ChapterPuzzles = { "Puzzle5_1_re", "Puzzle5_2", "Puzzle5_6_a", "Puzzle5_7", "Puzzle5_9" };

    [Theory]
    [InlineData(true, Ending2.SCENE_NAME, Endgin2_2.SCENE_NAME, 1)]
    [InlineData(false, Endgin2_2.SCENE_NAME, Ending2.SCENE_NAME, 0)]
    public void The_chapter_plays_through_the_last_puzzle_to_its_ending_and_the_epilogue_back_to_the_title(
        bool trueEnd, string ending, string otherEnding, int endType)
    {
        StoryPlayer.OpenAsDebugMenu(Headless, "s5-1");
        var player = new StoryPlayer(Headless, trueEnd);
        var problems = new List<string>();
        var scenes = new List<string>();
        (int Flag, List<int> Characters, List<int> Documents)? atEpilogue = null;
        player.AtFirstText = _ =>
        {
            // In a normal play each script starts with the bag the debug menu gives it.
            var script = States.storyDataName;
            // Both bags are sorted, so order is ignored but a missing, extra or doubled item
            // counts. First throws if the script has no debug button.
            var expected = DebugTitle.scriptButtons.First(b => b.Script == script).Items.Order();
            // Mismatches are gathered instead of asserted here, so one run reports every script
            // that starts wrongly.
            if (!expected.SequenceEqual(States.itemBag.Order()))
                problems.Add($"{script} starts with the bag [{string.Join(", ", States.itemBag)}]");
            // ToList copies the journals, so later changes cannot alter the snapshot. It stays
            // null if the epilogue never shows a text.
            if (script == "epilogue") atEpilogue = (States.GetFlag("trueend"), States.journalChr.ToList(), States.journalDoc.ToList());
        };
        bool Seen(Func<bool> condition)
        {
            var name = Engine.Scenes.ActiveSceneName;
            // Only a change of scene is recorded: polls in A, A, B leave A, B. The name is noted
            // before the condition is tested, so the final scene is included.
            if (scenes.LastOrDefault() != name) scenes.Add(name);
            return condition();
        }

        // Requiring the epilogue as well keeps an earlier visit to the title from passing as the
        // end.
        Assert.True(player.PlayUntil(() => Seen(() => player.Scripts.Contains("epilogue") && Engine.Scenes.ActiveSceneName == Title.SCENE_NAME)),
            $"the play did not end on the title (scripts {string.Join(" ", player.Scripts)})");

        Assert.Equal(ChapterScripts, player.Scripts);
        Assert.Equal(ChapterPuzzles, player.Puzzles);
        Assert.Empty(problems);
        Assert.Contains(ending, scenes);
        Assert.DoesNotContain(otherEnding, scenes);
        Assert.NotNull(atEpilogue);
        Assert.Equal(trueEnd ? 1 : 0, atEpilogue!.Value.Flag);
        Assert.Contains(10, atEpilogue.Value.Characters);
        Assert.Contains(11, atEpilogue.Value.Characters);
        // Documents below 25 are ignored; from 25 up the match is exact, so a duplicate or a 30
        // would fail.
        Assert.Equal(new[] { 25, 26, 27, 28, 29 }, atEpilogue.Value.Documents.Where(d => d >= 25).Order());
        Assert.Contains(Log.Lines, l => l.Line.Contains("content_type=" + ActionFin.GetContentType(endType)));
        Assert.True(Game.Core.State.GlobalStates.gameSettings.bonusKivView, "the scene collection was not opened up");
        Assert.Empty(Log.Errors);
    }


    [Theory]
    [InlineData(false, "txt_epilogue_205", "txt_epilogue_107", 0)]
    [InlineData(true, "txt_epilogue_107", "txt_epilogue_205", 1)]
    public void The_epilogue_s_words_and_its_end_card_follow_the_true_end_flag(bool trueEnd, string words, string otherWords, int endType)
    {
        StoryPlayer.OpenAsDebugMenu(Headless, "epilogue");
        if (trueEnd) States.SetFlag("trueend", 1);
        var player = new StoryPlayer(Headless);
        var texts = new HashSet<string>();
        var endTypes = new HashSet<int>();
        Assert.True(player.PlayUntil(() =>
        {
            texts.Add(States.textLabel);
            // The end card is caught while it exists, and the set folds repeated sightings into
            // one value.
            if (Engine.Scenes.FindObjectOfType<ActionFin>() is { } fin) endTypes.Add(fin.endType);
            return Engine.Scenes.ActiveSceneName == Title.SCENE_NAME;
        }), "the epilogue did not end on the title");
        Assert.Contains(words, texts);
        Assert.DoesNotContain(otherWords, texts);
        // Fails when no card was seen as well as when a second type appeared.
        Assert.Equal(new[] { endType }, endTypes);
        Assert.Empty(Log.Errors);
    }

    // What a text says happened to a thing is drawn: the pendulum's broken chain tied whole with the white ribbon.
    [Fact]
    public void The_pendulum_tied_with_the_ribbon_is_drawn_with_its_chain_whole_while_the_gears_still_wait()
    {
        StoryPlayer.OpenAsDebugMenu(Headless, "s5-1");
        var player = new StoryPlayer(Headless);
        player.StepsFor["s5-1"] = [new Step.Choose(1), new Step.Drag(25, "pendulum")];
        // The flag alone is not enough: the story must also be back in Search mode before the
        // object is read.
        Assert.True(player.PlayUntil(() => States.GetFlag("s5-1_pendulum") == 1
            && StoryController.GetInstance() is { activeMode: StoryController.Mode.Search }, 100_000), "s5-1 never tied the pendulum");
        // A missing object yields null, which fails the file comparison below instead of throwing
        // here.
        var data = StoryController.GetInstance()!.GetDispObj("pendulum")?.dispObjData;
        Assert.Equal("s5-1-pendulum-02.png", data?.file);
        Assert.Equal(500, data?.x);
        Assert.Empty(Log.Errors);
    }
}
