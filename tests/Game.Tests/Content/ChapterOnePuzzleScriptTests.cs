/*
 * Plays story scripts by tapping until their puzzle opens. The first test then checks which puzzle
 * it is and whether the dream state is on. The second closes the puzzle by its button and follows
 * the result back into the script.
 */
using Game.Core.State;
using Game.Puzzles.Framework;
using Game.Puzzles.Puzzle1_4_2;
using Game.UI.Windows;
using Game.Story;
using Xunit;

namespace Game.Tests.Content;

public class ChapterOnePuzzleScriptTests : StoryFixture
{
    [Theory]
    [InlineData("s1-4", "Puzzle1_4_2", false)]
    [InlineData("s1-5", "Puzzle1_5", true)]
    [InlineData("s1-6", "Puzzle1_6", false)]
    public void The_demo_script_of_its_place_opens_the_puzzle_through_the_story_s_puzzle_command(string script, string puzzle, bool inDream)
    {
        States.storyDataName = script;
        var story = OpenStory();
        PuzzleBase? screen = null;
        // The condition also stores the puzzle it finds, so the checks below use the instance that
        // ended the wait.
        Assert.True(RunTapping(story, () => (screen = Engine.Scenes.FindObjectOfType<PuzzleBase>()) != null), "no puzzle opened");
        Assert.Equal(puzzle, screen!.gameObject.name);
        // A missing Dreamtime instance counts as not shown.
        Assert.Equal(inDream, Dreamtime.GetInstance()?.isShow ?? false);
        Assert.Equal(inDream, States.isDreamtime);
    }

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
        // The button positions are measured down from the top, while taps count up from the
        // bottom, so each y is taken from the screen height.
        var tap = GlobalStates.VIRTUAL_SCREEN_HEIGHT;
        // Ends as soon as the flag is -1, the loss, or after 1200 rounds, when the assertion below
        // fails.
        for (var i = 0; i < 1200 && States.GetFlag("puzzle_result") != -1; i++)
        {
            var help = MessageWindow.GetInstance();
            // An open help or message is tapped away first; the close button gets its turn only
            // once none is waiting.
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
