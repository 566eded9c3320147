/*
 * Follows the pan frame by frame, since its order of events can't be read from the end state. The
 * loop notes the first time at which the black picture is full and each flash is visible, and the
 * checks after it compare those times with each other. A save and load then shows that the story
 * stays black.
 */
using System.Numerics;
using Engine;
using Pan = Game.Scenes.Actions.Action5_7.Action5_7;

namespace Game.Tests.Scenes.Actions.Action5_7;

public class Action5_7Tests : ActionFixture
{
    [Fact]
    public void The_pan_ends_in_black_with_image01_untouched_and_each_flash_showing_only_once_its_own_tween_starts()
    {
        var story = OpenStage();
        var pan = Open<Pan>("action5_7");
        SceneObject Obj(Pan.MoveObjs o) => pan.moveObjs[(int)o]!;
        var image01 = Obj(Pan.MoveObjs.Image01);
        var (place01, alpha01) = (image01.rect.anchoredPosition, Alpha(image01));
        var flashes = new[] { Pan.MoveObjs.Image07, Pan.MoveObjs.Image06, Pan.MoveObjs.Image08 }.Select(Obj).ToArray();
        var lit = new float?[3];
        float? blackAt = null;
        var start = Host.GameSeconds;
        Vector2? image05End = null;
        // Closing ends the loop early; otherwise it gives up after 900 steps, about 15 s, and the
        // close count below fails.
        for (var i = 0; i < 900 && closeCount == 0; i++)
        {
            Headless.Step();
            var t = Host.GameSeconds - start;
            // The ??= keeps the first time found: until alpha reaches 1 the right side gives null
            // and the next frame tries again.
            blackAt ??= Alpha(Obj(Pan.MoveObjs.Black)) >= 1f ? t : null;
            // Taken in the frame where black is first full, so the place is the one the pan ended
            // on.
            if (blackAt != null) image05End ??= Obj(Pan.MoveObjs.Image05).rect.anchoredPosition;
            for (var f = 0; f < 3; f++)
                lit[f] ??= Alpha(flashes[f]) > 0f ? t : null;
            // Closing destroys the sequence's objects, so image01 is compared only in frames
            // before that.
            if (closeCount == 0)
            {
                Assert.Equal(place01, image01.rect.anchoredPosition);
                Assert.Equal(alpha01, Alpha(image01));
            }
        }

        Assert.Equal(1, closeCount);
        Assert.Equal(new Vector2(0f, -306f), image05End);
        // Black covers the screen at about 6.6 s (1 s reveal, 1 s rest, 4 s pan, 0.6 s); the flashes light 0.6 s later, 0.1 s apart.
        Assert.InRange(blackAt!.Value, 6.6f, 6.75f);
        Assert.InRange(lit[0]!.Value - blackAt.Value, 0.6f, 0.65f);
        Assert.InRange(lit[1]!.Value - lit[0]!.Value, 0.08f, 0.12f);
        Assert.InRange(lit[2]!.Value - lit[0]!.Value, 0.18f, 0.22f);
        Assert.Equal(Color.black, States.fadeColor);
        Assert.Empty(Log.Errors);

        var fresh = SaveAndReload(story);
        Assert.Equal(Color.black, fresh.blackImage!.color);
    }
}
