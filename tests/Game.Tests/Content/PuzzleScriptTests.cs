/*
 * Plays story scripts headlessly, tapping through them until a puzzle screen exists, then checks
 * which puzzle opened and whether the dream is on. The script, and where used its label, go into
 * the shared States before OpenStory, which takes no arguments. The later-chapter test instead
 * opens the story first and then jumps to a retry label. The puzzle collection test goes further:
 * it closes the puzzle with its on-screen button and follows the script to its end.
 */
using Game.Core.State;
using Game.Puzzles.Framework;
using Game.Puzzles.Puzzle1_4_2;
using Game.UI.Windows;
using Game.Story;
using Xunit;

namespace Game.Tests.Content;

public class PuzzleScriptTests : StoryFixture
{
    [Theory]
    [InlineData("s2-2", "Puzzle2_1", false)]
    [InlineData("s2-3", "Puzzle2_3", false)]
    [InlineData("s2-4", "Puzzle2_4", false)]
    [InlineData("s2-6", "Puzzle2_6", false)]
    [InlineData("s2-7", "Puzzle2_7", false)]
    [InlineData("s2-9", "Puzzle2_9_a", false)]
    public void The_demo_script_of_its_place_opens_the_puzzle_through_the_story_s_puzzle_command(string script, string puzzle, bool inDream) =>
        OpensThePuzzle(script, "", puzzle, inDream);

    // The first chapter investigates before most of its puzzles, so those scripts are entered at the puzzle's label.
    [Theory]
    [InlineData("s1-2", "s1-2_puzzle_1-2", "Puzzle1_2", false)]
    [InlineData("s1-4", "s1-4_puzzle_1-4-1", "Puzzle1_4_1", false)]
    [InlineData("s1-4", "s1-4_puzzle_1-4-2", "Puzzle1_4_2", false)]
    [InlineData("s1-4", "s1-4_puzzle_1-4-3", "Puzzle1_4_3", false)]
    [InlineData("s1-5", "", "Puzzle1_5", true)]
    [InlineData("s1-6", "s1-6_puzzle_1-6", "Puzzle1_6", false)]
    [InlineData("s1-8", "s1-8_puzzle_1-9", "Puzzle1_9", false)]
    public void A_first_chapter_script_opens_its_puzzle_at_the_puzzle_s_label(string script, string label, string puzzle, bool inDream) =>
        OpensThePuzzle(script, label, puzzle, inDream);

    /// <summary>
    /// Shared by the two theories above; an empty label names no entry point, so the script is
    /// simply opened. Both the visible veil and the dream flag in States must agree with inDream,
    /// since either could change without the other.
    /// </summary>
    private void OpensThePuzzle(string script, string label, string puzzle, bool inDream)
    {
        States.storyDataName = script;
        States.label = label;
        var story = OpenStory();
        PuzzleBase? screen = null;
        // The condition stores what it finds, so when RunTapping succeeds, screen already holds
        // the puzzle seen by the last poll and no second lookup is needed.
        Assert.True(RunTapping(story, () => (screen = Engine.Scenes.FindObjectOfType<PuzzleBase>()) != null), "no puzzle opened");
        Assert.Equal(puzzle, screen!.gameObject.name);
        // A missing Dreamtime instance counts as not shown: rows expecting no dream pass without
        // one, while a dream row needs an instance that is showing.
        Assert.Equal(inDream, Dreamtime.GetInstance()?.isShow ?? false);
        Assert.Equal(inDream, States.isDreamtime);
    }

    // These puzzles come after investigation: the story is started at the puzzle's own retry label, which the
    // script's investigation reaches (the chapters' play-throughs walk there).
    [Theory]
    [InlineData("s3-1", "s3-1_puzzle_3-1", "Puzzle3_1")]
    [InlineData("s3-3", "s3-3_puzzle_3-3", "Puzzle3_3")]
    [InlineData("s3-6", "s3-6_puzzle_3-6-1", "Puzzle3_6_1")]
    [InlineData("s3-8", "s3-8_puzzle_3-7", "Puzzle3_7")]
    [InlineData("s3-9", "s3-9_puzzle_3-9", "Puzzle3_9")]
    [InlineData("s4-1", "s4-1_puzzle_4-1", "Puzzle4_1")]
    [InlineData("s4-2", "s4-2_puzzle_4-2-a", "Puzzle4_2_a")]
    [InlineData("s4-3", "s4-3_puzzle_4-4", "Puzzle4_4")]
    [InlineData("s5-1", "s5-1_puzzle_5-1-re", "Puzzle5_1_re")]
    [InlineData("s5-2", "s5-2_puzzle_5-2", "Puzzle5_2")]
    [InlineData("s5-6", "s5-6_puzzle_5-6-a", "Puzzle5_6_a")]
    [InlineData("s5-6", "s5-6_puzzle_5-7", "Puzzle5_7")]
    [InlineData("s5-7", "s5-7_puzzle_5-9", "Puzzle5_9")]
    public void A_puzzle_after_investigation_opens_from_its_retry_label_outside_the_dream(string script, string label, string puzzle)
    {
        States.storyDataName = script;
        var story = OpenStory();
        // A false result means the script lacks the label, so a renamed label fails here with its
        // name rather than later as a puzzle that never opened.
        Assert.True(story.JumpLabel(label), "the script has no label " + label);
        PuzzleBase? screen = null;
        Assert.True(RunTapping(story, () => (screen = Engine.Scenes.FindObjectOfType<PuzzleBase>()) != null), "no puzzle opened");
        Assert.Equal(puzzle, screen!.gameObject.name);
        Assert.False(Dreamtime.GetInstance()?.isShow ?? false);
        Assert.False(States.isDreamtime);
    }

    /// <summary>
    /// The two numbers are the close button's place, x from the left and y measured down from the
    /// top.
    /// </summary>
    [Theory]
    [InlineData("puzzleview1-4-2", 76, 596)]
    [InlineData("puzzleview1-5", 1068, 53)]
    [InlineData("puzzleview1-6", 1068, 53)]
    public void In_the_puzzle_collection_its_script_opens_the_puzzle_and_the_close_button_gives_the_story_a_loss(string script, float x, float yDown)
    {
        GlobalStates.isPuzzleView = true;
        States.storyDataName = script;
        var story = OpenStory();
        Assert.True(RunTapping(story, () => Engine.Scenes.FindObjectOfType<PuzzleBase>() != null), "no puzzle opened");
        var screen = Engine.Scenes.FindObjectOfType<PuzzleBase>()!;
        // Holds the screen height, from which distances down from the top are subtracted because
        // taps count y upwards.
        var tap = GlobalStates.VIRTUAL_SCREEN_HEIGHT;
        // Capped at 1200 rounds so that a close button that never works ends in the failed
        // assertion below instead of a hang.
        for (var i = 0; i < 1200 && States.GetFlag("puzzle_result") != -1; i++)
        {
            // An open help or waiting message is tapped away first. The close button is tried only
            // in every twentieth round, with the puzzle shown and no help over it: if round 20
            // goes to a message, the next try is round 40.
            var help = MessageWindow.GetInstance();
            if (help is { isShow: true, activeMode: MessageWindow.Mode.Main } || MessageView.GetInstance() is { activeMode: MessageView.Mode.Wait })
                Headless.Tap(new System.Numerics.Vector2(568, tap - 400));
            else if (i % 20 == 0 && screen.isShow && help is not { isShow: true })
                Headless.Tap(new System.Numerics.Vector2(x, tap - yDown));
            else Headless.Step();
        }
        Assert.Equal(-1, States.GetFlag("puzzle_result"));
        Assert.True(RunTapping(story, () => story.nextScene == "PuzzleSelect"), "the collection's script did not end");
    }
}
