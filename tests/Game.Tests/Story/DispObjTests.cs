/*
 * Checks single stage objects: which points they answer to, how they are built from their record,
 * how they fade, and how the hit mark follows a target. The objects are created through script
 * commands, so a test sees them as the story builds them, and points are given in layer
 * coordinates with y running downwards. Show and hide are routines on the object that work from
 * its current opacity, which is why they can interrupt each other. The hit mark takes one target
 * at a time, and null sends it back to its default clip.
 */
using Engine;
using Game.Story;

namespace Game.Tests.Story;

public class DispObjTests : StageFixture
{
    /// <summary>
    /// The scale works about the middle of the area. For x 100, y 50, w 40, h 20 and a scale of 2
    /// the middle is (120, 60) and the tested box runs from (80, 40) to (160, 80), so (85, 45) hits
    /// outside the unscaled area. Unscaled, the same box ends at y 70, so (120, 75) misses.
    /// </summary>
    [Theory]
    // A vase picture 120 x 180 at (240, 300): its corners are transparent, its body is not.
    [InlineData("{\"type\":\"IMAGE\",\"file\":\"s1-1-vase-01.png\",\"x\":240,\"y\":300}", 300, 415, true)]
    [InlineData("{\"type\":\"IMAGE\",\"file\":\"s1-1-vase-01.png\",\"x\":240,\"y\":300}", 245, 305, false)]
    [InlineData("{\"type\":\"IMAGE\",\"file\":\"s1-1-vase-01.png\",\"x\":240,\"y\":300}", 380, 415, false)]
    // The same corner answers as a rectangle, and "elipseScale" 0.5 keeps only the middle half each way.
    [InlineData("{\"type\":\"image_ellipse \",\"file\":\"s1-1-vase-01.png\",\"x\":240,\"y\":300}", 245, 305, true)]
    [InlineData("{\"type\":\"IMAGE_ELLIPSE\",\"file\":\"s1-1-letter-01.png\",\"x\":720,\"y\":380,\"elipseScale\":0.5}", 800, 435, true)]
    [InlineData("{\"type\":\"IMAGE_ELLIPSE\",\"file\":\"s1-1-letter-01.png\",\"x\":720,\"y\":380,\"elipseScale\":0.5}", 735, 395, false)]
    [InlineData("{\"type\":\"IMAGE_ELLIPSE\",\"file\":\"s1-1-letter-01.png\",\"x\":720,\"y\":380,\"elipseScale\":0.5}", 761, 409, true)]
    // Touch areas: missing sizes take the whole layer; other words count as plain areas.
    [InlineData("{\"type\":\"ELLIPSE\"}", 3, 3, true)]
    [InlineData("{\"type\":\"ELLIPSE\"}", 1130, 636, true)]
    [InlineData("{\"type\":\"SOMETHING\",\"x\":100,\"y\":50,\"w\":40,\"h\":20}", 120, 60, true)]
    [InlineData("{\"type\":\"SOMETHING\",\"x\":100,\"y\":50,\"w\":40,\"h\":20}", 120, 75, false)]
    [InlineData("{\"x\":100,\"y\":50,\"w\":40,\"h\":20,\"elipseScale\":2}", 85, 45, true)]
    // The record's flags act on every test.
    [InlineData("{\"type\":\"ELLIPSE\",\"show\":false}", 300, 300, false)]
    [InlineData("{\"type\":\"ELLIPSE\",\"enable\":false}", 300, 300, false)]
    public void Each_type_answers_the_pointer_by_its_own_test(string record, float x, float y, bool hit)
    {
        var story = Stage("<OBJ>" + record);
        // Single fails unless the record produced exactly one object, so a hit cannot come from
        // another.
        var obj = Layer(story).Single().GetComponent<DispObj>()!;
        Assert.Equal(hit, HitAt(obj, x, y));
    }

    [Fact]
    public void An_animated_object_is_never_hit()
    {
        var story = Stage("<ANIMATEOBJ>{\"tag\":\"door\",\"file\":\"anim_door\"}");
        var door = Obj(story, "door");
        Assert.Equal(DispObj.DispObjType.AnimateObj, door.dispObjType);
        Assert.False(HitAt(door, 200, 280));
    }

    [Fact]
    public void Building_follows_the_record_show_and_anime_flags_and_a_missing_picture_stays_hidden()
    {
        // Two ways to end up hidden: the first by its own flag and without an error, the second
        // because its picture fails to load.
        var story = Stage(
            "<OBJ>{\"type\":\"IMAGE\",\"file\":\"s1-1-vase-01.png\",\"tag\":\"hidden\",\"show\":false}",
            "<OBJ>{\"type\":\"IMAGE\",\"file\":\"nosuchpicture.png\",\"tag\":\"missing\"}");
        var hidden = Obj(story, "hidden");
        Assert.False(hidden.isShow);
        Assert.Equal(0f, Alpha(hidden.gameObject));
        var missing = Obj(story, "missing");
        Assert.False(missing.isShow);
        Assert.False(HitAt(missing, 10, 10));
        // The name in the message shows how a file becomes an asset name: the extension goes and
        // -l is added.
        Assert.Equal(new[] { "Asset Load Error: nosuchpicture-l" }, Log.Errors);

        // This record has no tag, so it is added as the third object, at layer index 2. With anime
        // false it stands at full opacity without taking any time.
        Assert.Equal(0f, RunRoutine(story, story.GoTagObjCoroutine("{\"type\":\"IMAGE\",\"file\":\"s1-1-vase-01.png\",\"anime\":false}", true)));
        Assert.Equal(1f, Alpha(Layer(story)[2]));
        // The same record without the anime flag fades in, so fading is the default.
        Assert.InRange(RunRoutine(story, story.GoTagObjCoroutine("{\"type\":\"IMAGE\",\"file\":\"s1-1-vase-01.png\"}", true)), 0.59f, 0.65f);
    }

    [Fact]
    public void A_hide_with_destroy_of_a_hidden_object_destroys_it_at_once_and_a_hide_during_a_show_goes_on_from_its_opacity()
    {
        var story = Stage("<OBJ>{\"type\":\"IMAGE\",\"file\":\"s1-1-vase-01.png\",\"tag\":\"v\",\"show\":false}");
        var v = Obj(story, "v");
        // Stopped halfway by the hide below, so the opacity is neither 0 nor 1 when that begins.
        v.StartRoutine(v.ShowCoroutine(0.6f, true));
        Headless.RunSeconds(0.3f);
        var midway = Alpha(v.gameObject);
        var hide = v.StartRoutine(v.HideCoroutine(0.6f, true, false));
        Headless.Step();
        // One frame lowers the opacity only slightly. A hide that began at full opacity would jump
        // above the midway value and fail the upper bound.
        Assert.InRange(Alpha(v.gameObject), midway - 0.05f, midway);
        Assert.True(Headless.RunUntil(() => hide.IsDone));
        Assert.Equal(0f, Alpha(v.gameObject));

        var destroy = v.StartRoutine(v.HideCoroutine(0.6f, true, true));
        // The object is already invisible, so there is nothing to fade and the routine ends within
        // the call that starts it. The object itself goes with the next frame.
        Assert.True(destroy.IsDone);
        Headless.Step();
        Assert.True(v.gameObject.IsDestroyed);
    }

    [Fact]
    public void The_hit_mark_blinks_over_a_new_target_keeps_blinking_over_the_same_and_returns_to_default()
    {
        var story = Stage("<OBJ>{\"type\":\"ELLIPSE\",\"x\":100,\"y\":50,\"w\":40,\"h\":20,\"tag\":\"a\"}");
        var mark = story.dispObjHitMark!;
        var clips = mark.GetComponent<ClipPlayer>()!;
        var target = Obj(story, "a").gameObject;
        mark.SetTarget(target);
        // The mark sits on the middle of the area, 100 + 40 / 2 = 120 and 50 + 20 / 2 = 60, with y
        // negated because anchored positions grow upwards.
        Assert.Equal(new System.Numerics.Vector2(120, -60), mark.rectTransform.anchoredPosition);
        Assert.True(clips.IsPlaying(DispObjHitMark.BLINK_CLIP));
        Headless.RunSeconds(0.3f);
        // The clip has run for a while here, so a restart by the second call would show as a
        // different time.
        var time = clips[DispObjHitMark.BLINK_CLIP]!.time;
        mark.SetTarget(target);
        Assert.Equal(time, clips[DispObjHitMark.BLINK_CLIP]!.time);

        mark.SetTarget(null);
        Assert.Null(mark.targetObj);
        Assert.True(clips.IsPlaying(DispObjHitMark.DEFAULT_CLIP));
        // The return to the default clip takes a moment, so the blink is checked only after a
        // short wait.
        Headless.RunSeconds(0.15f);
        Assert.False(clips.IsPlaying(DispObjHitMark.BLINK_CLIP));
        // Clearing a mark that has no target must pass without an error.
        mark.SetTarget(null);
        Assert.Empty(Log.Errors);
    }
}
