/*
 * Tests TouchMark, which answers a press with a ring, effectFirst, and a held pointer with a trail
 * of sprites, effectMoves. Each test makes the input scene, loads the mark through its coroutine,
 * then moves and presses the pointer and steps frames. The trail objects form a pool that the mark
 * grows and reuses.
 */
using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Core.State;

namespace Game.Tests.Core.Effects;

public class TouchMarkTests : RuntimeFixture
{
    private TouchMark Load()
    {
        Assert.True(RunToEnd(TouchMark.LoadInstanceCoroutine(MakeRunner())));
        Assert.Equal(0, Bundles.Loader.RefCount(GlobalStates.COMMON_BUNDLE));
        return TouchMark.GetInstance()!;
    }

    [Fact]
    public void A_quick_tap_plays_the_ring_at_the_pointer_and_starts_no_trail()
    {
        MakeInputScene();
        var mark = Load();
        Headless.Step();
        Assert.False(mark.effectFirst!.activeSelf);
        Headless.Tap(new Vector2(300, 200));
        Assert.True(mark.effectFirst.activeSelf);
        Assert.Equal(new Vector2(300, 200), mark.effectFirst.rect.position);
        Assert.True(mark.effectFirstClipPlayer!.IsPlaying(TouchMark.CLIP_NAME));
        Assert.Empty(mark.effectMoves);
    }

    [Fact]
    public void A_finger_held_still_for_a_second_leaves_a_cloud_of_about_thirty_sprites_from_a_pool_that_only_grows()
    {
        MakeInputScene();
        var mark = Load();
        var finger = new Vector2(500, 300);
        Headless.MoveMouse(finger);
        Hold(true);
        var started = 0;
        // Holds the sprites seen playing. Add returns true only for one not yet in the set, and a
        // sprite is taken out once it stops, so a reused object counts as a new start.
        var wasPlaying = new HashSet<TouchMarkMoveObj>();
        for (var i = 0; i < 60; i++)
        {
            Headless.Step();
            foreach (var obj in mark.effectMoves)
            {
                var move = obj.GetComponent<TouchMarkMoveObj>()!;
                if (move.isPlay && wasPlaying.Add(move)) started++;
                if (!move.isPlay) wasPlaying.Remove(move);
            }
        }
        // About 30 starts in 60 frames is one every second frame. Only 14 to 17 objects serve
        // them, so each is used about twice and plays for about half a second.
        Assert.InRange(started, 28, 31);
        Assert.InRange(mark.effectMoves.Count, 14, 17);
        Assert.All(mark.effectMoves, o => Assert.InRange(Vector2.Distance(o.rect.position, finger), 0f, 69.5f));
        var pool = mark.effectMoves.Count;
        Hold(false);
        Headless.RunSeconds(1f);
        // When the trail has died away its objects remain, neither removed from the list nor
        // destroyed.
        Assert.Equal(pool, mark.effectMoves.Count);
        Assert.All(mark.effectMoves, o => Assert.True(o.Alive()));
    }

    [Fact]
    public void Nothing_shows_while_input_is_off_and_the_ring_follows_the_raised_pointer_of_a_drag()
    {
        var (input, _) = MakeInputScene();
        var mark = Load();
        input.isEnabled = false;
        Headless.MoveMouse(new Vector2(100, 100));
        Hold(true);
        Headless.Step(10);
        Assert.False(mark.effectFirst!.activeSelf);
        Assert.Empty(mark.effectMoves);
        // Released, with a frame stepped while input is still off, so this press is not carried
        // into the tap below.
        Hold(false);
        Headless.Step();

        input.isEnabled = true;
        input.SetMouseDragOffsetEnabled(true);
        Headless.Tap(new Vector2(100, 100));
        // The tap was at Y 100; the drag offset raises the ring by 80 and leaves X alone.
        Assert.Equal(new Vector2(100, 180), mark.effectFirst.rect.position);
    }
}
