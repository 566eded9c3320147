using Engine;
using Game.Scenes.Actions;
using Game.Tests.Story;
using StoryController = Game.Story.Story;
using Whirl = Game.Scenes.Actions.Action1_5_2.Action1_5_2;

namespace Game.Tests.Scenes.Actions;

public class DemoActionsTests : StoryPanelFixture
{
    private static readonly string[] DemoSequences =
    {
        "Action1_5", "Action1_5_2", "Action1_4", "Action1_2", "Action2_5", "Action2_9", "Action1_8", "Action3_5",
        "Action3_8", "Action5_3", "Action5_7",
    };

    [Fact]
    public void The_demo_story_plays_every_sequence_at_its_place_and_runs_on_through_the_ending_into_the_second_chapter()
    {
        var story = OpenStory();
        var seen = new List<string>();
        var whirlTook = 0;
        Assert.True(PlayDemo(() =>
        {
            foreach (var action in Headless.Engine.FindObjectsOfType<ActionBase>())
            {
                var name = action.GetType().Name;
                if (!DemoSequences.Contains(name)) continue;
                if (seen.Count == 0 || seen[^1] != name) seen.Add(name);
                if (action is Whirl whirl) whirlTook = Math.Max(whirlTook, whirl.charactorParent!.childCount);
            }
            return States.storyDataName == "s2-1" && StoryController.GetInstance() is { isSetUp: true };
        }));

        Assert.Equal(DemoSequences, seen);
        // The whirl took the character standing at the centre.
        Assert.Equal(1, whirlTook);
        Assert.Equal(1, States.GetFlag("s1-1_clear"));
        Assert.Contains(1, States.journalDoc);
        Assert.Empty(Log.Errors);
        Assert.NotNull(story);
    }
}
