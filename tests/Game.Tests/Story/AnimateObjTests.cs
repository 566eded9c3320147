/*
 * Drives the story's animate-object routine with hand-built JSON parameters against objects that
 * play clips, objects that follow an animator's triggers, and the seal with its scripted
 * sequences. A test opens a story, runs the routine through Command, or starts it by hand when it
 * must look at a moment in the middle, then finds the display object by its tag and reads the
 * record kept in States. Durations are game seconds, so the expected ranges leave room for whole
 * frames of 1/60 second.
 */
using Engine;
using Game.Story;

namespace Game.Tests.Story;

public class AnimateObjTests : StageFixture
{
    /// <summary>
    /// The fade is formatted with the invariant culture, so 0.3f gives "fade":0.3 on a machine with
    /// decimal commas too. The strings go in unescaped and must hold no quotes or backslashes.
    /// </summary>
    private static string Animate(string tag, string file, string state = "", float fade = 0f) =>
        $"{{\"tag\":\"{tag}\",\"file\":\"{file}\",\"state\":\"{state}\",\"fade\":{fade.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}";

    /// <summary>
    /// Gives the game seconds the routine took; exactly 0 means that it was done before any frame
    /// passed.
    /// </summary>
    private float Command(Game.Story.Story story, string param) => RunRoutine(story, story.GoTagAnimateObjCoroutine(param, true));

    [Fact]
    public void A_clip_object_plays_default_for_the_empty_state_and_waits_for_the_clip_and_one_frame()
    {
        var story = OpenStory("");
        var took = Command(story, Animate("lamp", "anim_lamp"));
        var clips = Obj(story, "lamp").GetComponent<ClipPlayer>()!;
        Assert.True(clips.IsPlaying(AnimateObj.DEFAULT_STATE));
        // The 0.04 seconds on top of the clip's length are a little more than two frames (2/60 =
        // 0.033).
        Assert.InRange(took, clips.GetClipLength(AnimateObj.DEFAULT_STATE), clips.GetClipLength(AnimateObj.DEFAULT_STATE) + 0.04f);
        var record = States.GetDispObj("lamp")!;
        Assert.Equal(("ANIMATE", 0, 0, true, true), (record.type, record.x, record.y, record.show, record.enable));
    }

    [Fact]
    public void A_fade_cross_fades_into_the_state_and_no_fade_restarts_it_on_the_same_object()
    {
        var story = OpenStory("");
        Command(story, Animate("lamp", "anim_lamp"));
        var lamp = Obj(story, "lamp");
        var clips = lamp.GetComponent<ClipPlayer>()!;

        // Started by hand because the blend must be seen halfway: 0.15 of 0.3 seconds puts the
        // weight near 0.5, and the old clip must still be playing then.
        var r = story.StartRoutine(story.GoTagAnimateObjCoroutine(Animate("lamp", "anim_lamp", "Flash", 0.3f), true));
        Headless.RunSeconds(0.15f);
        Assert.InRange(clips["Flash"]!.weight, 0.3f, 0.7f);
        Assert.True(clips.IsPlaying(AnimateObj.DEFAULT_STATE));
        Assert.True(Headless.RunUntil(() => r.IsDone));
        // The same tag and file reuse the object, so layer and records stay at one entry and only
        // the recorded state changes.
        Assert.Same(lamp, Obj(story, "lamp"));
        Assert.Single(Layer(story));
        Assert.Single(States.dispObjs);
        Assert.Equal("Flash", States.dispObjs[0].state);

        r = story.StartRoutine(story.GoTagAnimateObjCoroutine(Animate("lamp", "anim_lamp", AnimateObj.DEFAULT_STATE), true));
        // Read before any frame is stepped: without a fade the switch must be complete when
        // StartRoutine returns.
        Assert.Equal(1f, clips[AnimateObj.DEFAULT_STATE]!.weight);
        Assert.False(clips.IsPlaying("Flash"));
        Assert.True(Headless.RunUntil(() => r.IsDone));
    }

    [Fact]
    public void A_trigger_object_ends_at_once_for_the_empty_state_and_otherwise_when_the_triggered_state_ends()
    {
        var story = OpenStory("");
        Assert.Equal(0f, Command(story, Animate("door", "anim_door")));
        var animator = Obj(story, "door").GetComponent<Animator>()!;
        Assert.Equal("Closed", animator.GetCurrentAnimatorStateInfo(0).name);

        // "Open" is the trigger, and the routine ends when the state it set off has passed, which
        // leaves the animator in "Opened".
        var took = Command(story, Animate("door", "anim_door", "Open"));
        Assert.InRange(took, 1f, 1.05f);
        Assert.Equal("Opened", animator.GetCurrentAnimatorStateInfo(0).name);
    }

    [Fact]
    public void The_seal_fades_in_and_its_end_sequence_lasts_one_frame_and_five_point_eight_eight_seconds()
    {
        var story = OpenStory("");
        var took = Command(story, Animate("seal", "ActionObj5_1"));
        var seal = Obj(story, "seal").gameObject;
        // A fade of 0.6 seconds and one to three frames, so between about 0.617 and 0.65.
        Assert.InRange(took, 0.6f + 1f / 60, 0.6f + 3f / 60);
        Assert.Equal(1f, Alpha(seal));

        // A state the seal does not know ends without a frame and leaves it ready for "End".
        Assert.Equal(0f, Command(story, Animate("seal", "ActionObj5_1", "Other")));
        var end = story.StartRoutine(story.GoTagAnimateObjCoroutine(Animate("seal", "ActionObj5_1", "End"), true));
        // Looks into the sequence at 1.4 and at 2.2 seconds, then lets RunUntil play the rest.
        Headless.RunSeconds(1.4f);
        Assert.Equal(1f, Alpha(seal.Find("a2/a3")!));
        Headless.RunSeconds(0.8f);
        Assert.Equal(45f, seal.Find("a2")!.rect.rotationZ);
        Assert.True(Headless.RunUntil(() => end.IsDone, 600));
        Assert.Equal(0f, Alpha(seal));
        Assert.Equal(0f, Alpha(seal.Find("b1")!));
        Assert.Equal(0f, Alpha(seal.Find("a1")!));
        Assert.Equal("se_s030", Game.Core.Audio.SE.GetInstance()!.audioSource!.clip!.name);
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// The lower bound is one frame more than 5.88 seconds, less 0.001 for float rounding. The
    /// upper bound of eight frames covers the starting frame and one frame of overrun for each of
    /// the six waits, with one to spare.
    /// </summary>
    [Fact]
    public void The_end_sequence_takes_one_frame_and_its_steps()
    {
        var story = OpenStory("");
        Command(story, Animate("seal", "ActionObj5_1"));
        var took = Command(story, Animate("seal", "ActionObj5_1", "End"));
        // Each of its six waits ends on the first frame past its time.
        Assert.InRange(took, 5.88f + 1f / 60 - 0.001f, 5.88f + 8f / 60);
    }

    [Fact]
    public void Failures_log_and_record_as_the_command_says()
    {
        var story = OpenStory("");
        // A file name of blanks counts as empty: it costs an error but leaves no record.
        Assert.Equal(0f, Command(story, "{\"tag\":\"x\",\"file\":\"  \"}"));
        Assert.Empty(States.dispObjs);
        // An asset that fails to load is still recorded, though no object reaches the layer.
        Command(story, Animate("x", "nosuch"));
        Assert.Single(States.dispObjs);
        Assert.Empty(Layer(story));
        Command(story, Animate("lamp", "anim_lamp", "NoSuchClip"));
        Assert.Equal(new[] { "file.length <= 0", "Asset Load Error: nosuch" }, Log.Errors.Take(2));
        Assert.Contains(Log.Errors, l => l.Contains("NoSuchClip"));
    }

    [Fact]
    public void An_animated_object_given_the_tag_of_a_picture_takes_its_place()
    {
        var story = Stage("<OBJ>{\"type\":\"ELLIPSE\",\"tag\":\"a\"}", "<OBJ>{\"type\":\"ELLIPSE\",\"tag\":\"b\"}");
        Command(story, Animate("a", "anim_lamp"));
        // Layer leaves out only destroyed objects, so the count is taken after a frame has passed.
        Headless.Step();
        Assert.Equal(2, Layer(story).Count);
        // The lamp stands at index 0, where "a" was, and not behind "b".
        Assert.NotNull(Layer(story)[0].GetComponent<AnimateObj>());
        Assert.Equal(new[] { 0, 1 }, Layer(story).Select(o => o.GetComponent<DispObj>()!.dispObjIndex));
    }
}
