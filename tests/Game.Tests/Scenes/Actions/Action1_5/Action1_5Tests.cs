/*
 * Checks a wagon ride in two ways. MakeRide builds a small ride by hand with round sizes, so that
 * the movement of strips, trees and wagon can be worked out frame by frame. The last test opens
 * the real scene on a stage and checks its fade, sound, length and the state it leaves. In the
 * hand-made rides a normal frame is 1/60 s, and one test passes frames of zero length to separate
 * timed movement from the shake.
 */
using System.Numerics;
using Engine;
using Game.Core.Effects;
using Ride = Game.Scenes.Actions.Action1_5.Action1_5;

namespace Game.Tests.Scenes.Actions.Action1_5;

public class Action1_5Tests : ActionFixture
{
    /// <summary>A ride whose background is 120 units wide, so the background moves 1 unit and the trees 3 a frame.</summary>
    private static (Ride Ride, SceneObject Strip, SceneObject Tree) MakeRide(float stripX, float treeX, float vibration = 20f)
    {
        var root = new SceneObject("RideProbe");
        root.AddComponent<CanvasGroup>();
        root.AddComponent<TweenObject>();
        var bg = new SceneObject("BG", root);
        bg.rect.sizeDelta = new Vector2(120, 100);
        var strip = new SceneObject("Strip", bg);
        // The height of 7 is there to be lost: the wrap test expects the strip at height 0 after
        // one frame.
        strip.rect.anchoredPosition = new Vector2(stripX, 7f);
        var wood = new SceneObject("Wood", root);
        wood.rect.sizeDelta = new Vector2(120, 100);
        var tree = new SceneObject("Tree", wood);
        tree.rect.anchoredPosition = new Vector2(treeX, 0f);
        var wagon = new SceneObject("Wagon", root);
        wagon.rect.anchoredPosition = new Vector2(10, -50);
        // The ride is added last, when its strips, trees and wagon already have their sizes and
        // places, because it takes the wagon's rest position from them.
        var ride = (Ride)root.AddComponent(new Ride
        {
            bgParent = bg.rect, woodParent = wood.rect, wagon = wagon.rect,
            WAGON_VIBRATiON_WIDTH = vibration, WAGON_VIBRATiON_HEIGHT = vibration / 2f,
        });
        return (ride, strip, tree);
    }

    /// <summary>
    /// The comparison is strict. From 118 the strip goes to 119 and 120 and stays there, since 120
    /// is not past the width. From 119 it reaches 120, then 121, which wraps to 121 - 120 = 1.
    /// </summary>
    [Theory]
    [InlineData(118f, 119f, 120f)]
    [InlineData(119f, 120f, 1f)]
    [InlineData(0f, 1f, 2f)]
    public void A_strip_wraps_by_the_width_only_once_it_is_past_the_width(float start, float afterOne, float afterTwo)
    {
        var (_, strip, _) = MakeRide(start, 0f);
        Headless.Step();
        Assert.Equal(new Vector2(afterOne, 0f), strip.rect.anchoredPosition);
        Headless.Step();
        Assert.Equal(afterTwo, strip.rect.anchoredPosition.X, 3);
    }

    [Fact]
    public void The_trees_move_three_times_as_fast_and_wrap_by_their_own_width()
    {
        var (_, _, tree) = MakeRide(0f, 115f);
        Headless.Step();
        // The tree goes from 115 to 118, then to 121, which is past 120 and becomes 1. The
        // remainder is kept, so no distance is lost at the wrap.
        Assert.Equal(118f, tree.rect.anchoredPosition.X, 3);
        Headless.Step();
        Assert.Equal(1f, tree.rect.anchoredPosition.X, 3);
    }

    [Fact]
    public void A_frame_time_of_zero_leaves_the_strips_but_the_wagon_still_shakes_about_its_rest()
    {
        var (ride, strip, tree) = MakeRide(50f, 60f);
        Headless.Step();
        var (stripX, treeX) = (strip.rect.anchoredPosition.X, tree.rect.anchoredPosition.X);
        var offsets = new HashSet<Vector2>();
        for (var i = 0; i < 5; i++)
        {
            // Steps the engine directly with no elapsed time. Offsets must stay within half the
            // span on either side of the rest position: 10 of 20 across and 5 of 10 up and down.
            Host.Step(0f);
            offsets.Add(ride.wagon!.anchoredPosition);
            var offset = ride.wagon.anchoredPosition - ride.wagonDefaultPosition;
            Assert.InRange(offset.X, -10f, 10f);
            Assert.InRange(offset.Y, -5f, 5f);
        }
        Assert.Equal(stripX, strip.rect.anchoredPosition.X);
        Assert.Equal(treeX, tree.rect.anchoredPosition.X);
        Assert.Equal(new Vector2(10, -50), ride.wagonDefaultPosition);
        // The offsets are random, so a single repeat proves nothing; five frames must give at
        // least two different ones.
        Assert.True(offsets.Count > 1, "the wagon should take a new offset each frame");
    }

    [Fact]
    public void With_no_vibration_span_the_wagon_stays_on_its_rest()
    {
        var (ride, _, _) = MakeRide(0f, 0f, vibration: 0f);
        Headless.Step(10);
        Assert.Equal(new Vector2(10, -50), ride.wagon!.anchoredPosition);
    }

    [Fact]
    public void The_demo_ride_fades_in_plays_its_sound_and_fades_out_leaving_the_play_through_as_it_was()
    {
        var story = OpenStage();
        var ride = Open<Ride>("action1_5");
        // The real scene's spans equal the defaults of MakeRide, 20 and its half, 10.
        Assert.Equal((20f, 10f), (ride.WAGON_VIBRATiON_WIDTH, ride.WAGON_VIBRATiON_HEIGHT));
        Headless.RunSeconds(1f);
        Assert.Equal(1f, Alpha(ride.gameObject));
        var se = Game.Core.Audio.SE.GetInstance()!.audioSource!;
        Assert.Equal(ride.seAudioClip, se.clip);
        Assert.True(se.isPlaying);

        // Adds the second already run before the measuring began.
        var seconds = RunToClose(ride) + 1f;
        Assert.InRange(seconds, 5.2f, 5.3f);
        Assert.Equal(Color.clear, States.fadeColor);
        Assert.Empty(Log.Errors);
        // The sound is checked a little after the close, not in the same frame.
        Headless.RunSeconds(0.1f);
        Assert.False(se.isPlaying);
        Assert.NotNull(story);
    }
}
