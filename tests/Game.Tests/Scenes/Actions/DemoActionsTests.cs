using Engine;
using Game.Scenes.Actions;
using Game.Tests.Story;
using StoryController = Game.Story.Story;
using Whirl = Game.Scenes.Actions.Action1_5_2.Action1_5_2;

namespace Game.Tests.Scenes.Actions;

public class DemoActionsTests : StoryPanelFixture
{
    // The first chapter's sequences in the order its scripts play them: the cart ride to the mansion (s1-1), the
    // parcel in the hall (s1-2), the papers into the journal (s1-3), the mended lantern (s1-4), Yu's whirl (s1-7).
    private static readonly string[] DemoSequences = { "Action1_5", "Action1_2", "Action1_8", "Action1_4", "Action1_5_2" };

    [Fact]
    public void The_first_chapter_plays_every_sequence_at_its_place_and_runs_on_to_its_end()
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
            return StoryController.GetInstance() is { activeMode: StoryController.Mode.Out } s && s.nextScene == "Ending";
        }));

        Assert.Equal(DemoSequences, seen);
        // The whirl took the character standing at the centre.
        Assert.Equal(1, whirlTook);
        Assert.Equal(1, States.GetFlag("chapter1_clear"));
        // The papers' sequence put the first three documents into the journal.
        Assert.Superset(new HashSet<int> { 1, 2, 3 }, States.journalDoc.ToHashSet());
        Assert.Empty(Log.Errors);
        Assert.NotNull(story);
    }
}
