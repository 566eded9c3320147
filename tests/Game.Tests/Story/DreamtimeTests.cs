/*
 * Drives the story's dream overlay and checks that the recorded state and the picture on screen
 * agree. Each test starts a dream by a script line or by running its coroutine directly, then
 * reads the isDreamtime state, the live overlay objects and the alpha of their effectGroup. The
 * state and the overlay are checked separately because they can part: a load has to rebuild the
 * overlay from the state, and a failed template leaves the state without an overlay.
 */
using Engine;
using Game.Core.State;
using Game.Story;
using StoryController = Game.Story.Story;

namespace Game.Tests.Story;

public class DreamtimeTests : StageFixture
{
    /// <summary>
    /// Objects already marked for destruction are left out, so an overlay on its way out does not
    /// count as shown.
    /// </summary>
    private static Dreamtime[] Overlays(EngineHost host) =>
        host.FindObjectsOfType<Dreamtime>().Where(d => !d.gameObject.IsDestroying).ToArray();

    [Fact]
    public void The_dream_fades_in_over_a_second_and_its_end_fades_out_over_a_second_and_leaves_nothing()
    {
        var story = OpenStory("");
        // The routine's running time is compared in seconds; the 0.04 above one second leaves room
        // for whole frames.
        Assert.InRange(RunRoutine(story, story.GoTagDreamtimeCoroutine(true)), 1f, 1.04f);
        Assert.True(States.isDreamtime);
        var overlay = Assert.Single(Overlays(Host));
        Assert.Equal(1f, Alpha(overlay.effectGroup!));
        // The bundle reference is already given back while the overlay is still on screen.
        Assert.Equal(0, Host.Bundles.RefCount(StoryController.DREAMTIME_BUNDLE));

        Assert.InRange(RunRoutine(story, story.GoTagDreamtimeEndCoroutine(true)), 1f, 1.04f);
        // The search below does not filter out dying objects, so a frame has to pass for the
        // destruction to take effect.
        Headless.Step();
        Assert.False(States.isDreamtime);
        Assert.Empty(Host.FindObjectsOfType<Dreamtime>());
        // With no dream left to end, the routine takes no time at all.
        Assert.Equal(0f, RunRoutine(story, story.GoTagDreamtimeEndCoroutine(true)));
    }

    [Fact]
    public void A_second_dream_while_one_is_shown_makes_no_second_overlay()
    {
        var story = Stage("<DREAMTIME>", "<DREAMTIME>");
        Assert.Single(Overlays(Host));
        RunRoutine(story, story.GoTagDreamtimeCoroutine(false));
        Assert.Single(Overlays(Host));
    }

    [Fact]
    public void The_end_during_the_fade_in_starts_from_full_opacity()
    {
        var story = OpenStory("");
        story.StartRoutine(story.GoTagDreamtimeCoroutine(true));
        // After 0.3 of a one-second fade the alpha is near 0.3, hence the range of 0.2 to 0.4
        // below.
        Headless.RunSeconds(0.3f);
        var overlay = Assert.Single(Overlays(Host));
        Assert.InRange(Alpha(overlay.effectGroup!), 0.2f, 0.4f);
        // The fade-in is still running here. An alpha of at least 0.95 one frame later shows that
        // the fade-out began at 1 and not at the 0.3 reached so far.
        story.StartRoutine(story.GoTagDreamtimeEndCoroutine(true));
        Headless.Step();
        Assert.InRange(Alpha(overlay.effectGroup!), 0.95f, 1f);
        Headless.RunSeconds(1.1f);
        Assert.True(overlay.gameObject.IsDestroyed);
    }

    [Fact]
    public void A_play_through_saved_in_a_dream_shows_the_overlay_at_full_opacity_right_after_loading()
    {
        var story = Stage("<DREAMTIME>");
        var save = story.StartRoutine(story.SaveSlotCoroutine(0));
        Assert.True(Headless.RunUntil(() => save.IsDone));
        // Cleared after saving, so a true value after the load can only come from the slot.
        States.isDreamtime = false;

        story.StartRoutine(story.LoadSlotCoroutine(0));
        // Loading puts a new story instance in place of the old one, so the wait asks for a
        // different instance that is fully set up.
        Assert.True(Headless.RunUntil(() => StoryController.GetInstance() is { isSetUp: true } s && s != story, 900));
        Assert.True(GlobalStates.gameStates.isDreamtime);
        var overlay = Assert.Single(Overlays(Host));
        Assert.Equal(1f, Alpha(overlay.effectGroup!));
        // A further frame shows that no fade-in starts late and pulls the alpha down again.
        Headless.Step();
        Assert.Equal(1f, Alpha(overlay.effectGroup!));
    }

    [Fact]
    public void A_missing_overlay_template_logs_and_keeps_the_dream_recorded()
    {
        var story = OpenStory("");
        // The template yields an object without a Dreamtime component; the finally block registers
        // the usual templates again so that the replacement does not outlast this test.
        Templates.Register(StoryController.DREAMTIME_BUNDLE, StoryController.DREAMTIME_ASSET, _ => new SceneObject("NotAnOverlay"));
        try
        {
            RunRoutine(story, story.GoTagDreamtimeCoroutine(true));
        }
        finally
        {
            global::Content.Story.StageTemplates.Register();
        }
        Assert.True(States.isDreamtime);
        Assert.Empty(Overlays(Host));
        Assert.Single(Log.Errors);
    }
}
