/*
 * Checks clip playback on an object with a child: lookup, looping, stepped sampling, cross-fades
 * and sprite keys. The constructor adds three clips that write to the object's position and alpha
 * and to the child's rotation and colour; some tests add one more. Each test starts a clip, steps
 * the headless engine at 60 frames a second and compares the pose with a value worked out from the
 * keys. An empty path in a clip means the object itself, while "Hand" names the child.
 */
using System.Numerics;
using Xunit;

namespace Engine.Tests.Animation;

public class ClipPlayerTests : EngineFixture
{
    private readonly SceneObject obj;
    private readonly ClipPlayer player;
    private readonly CanvasGroup group;

    public ClipPlayerTests()
    {
        obj = new SceneObject("Animated");
        group = obj.AddComponent<CanvasGroup>();
        var child = new SceneObject("Hand", obj);
        child.AddComponent<Image>();
        player = obj.AddComponent<ClipPlayer>();
        // Its only keys are at time 0, so the one-second length has to be given; Slide and Blink
        // take theirs from their last key.
        player.AddClip(new AnimationClip("Default", length: 1f).Position("", (0f, Vector2.Zero)).Alpha("", (0f, 1f)));
        player.AddClip(new AnimationClip("Slide").Position("", (0f, Vector2.Zero), (1f, new Vector2(100, 0))).Alpha("", (0f, 0f)));
        player.AddClip(new AnimationClip("Blink", loop: true).Alpha("", (0f, 1f), (0.5f, 0f), (1f, 1f))
            .Rotation("Hand", (0f, 0f), (1f, 90f)).Colour("Hand", (0f, Color.white), (1f, Color.black)));
    }

    [Fact]
    public void Clip_lengths_and_lookup()
    {
        Assert.True(player.HasClip("Slide"));
        // Clip names are case-sensitive.
        Assert.False(player.HasClip("slide"));
        Assert.Equal(1f, player.GetClipLength("Slide"));
        Assert.Equal(1f, player["Blink"]!.length);
        Assert.Equal(0.25f, new AnimationClip("Fixed", length: 0.25f).length);
        Log.Clear();
        Assert.Equal(0f, player.GetClipLength("Missing"));
        Assert.False(player.Play("Missing"));
        // One error comes from the length lookup and one from Play; the log was cleared just
        // before so that nothing else is counted.
        Assert.Equal(2, Log.Errors.Count);
    }

    [Fact]
    public void Play_shows_the_first_frame_at_once_and_a_one_shot_clip_stops_on_its_last_frame()
    {
        // Starts away from the clip's first key, so the zero position below can only come from
        // Play having applied the pose without a step.
        obj.rect.anchoredPosition = new Vector2(5, 5);
        player.Play("Slide");
        Assert.Equal(Vector2.Zero, obj.rect.anchoredPosition);
        Assert.Equal(0f, group.alpha);
        Headless.Step(30);
        Assert.Equal(50f, obj.rect.anchoredPosition.X, 3);
        // 70 frames in all, ten past the clip's end, to show that the last pose stays after
        // playback stops.
        Headless.Step(40);
        Assert.False(player.isPlaying);
        Assert.Equal(new Vector2(100, 0), obj.rect.anchoredPosition);
    }

    [Fact]
    public void Stop_then_play_starts_over_while_play_alone_goes_on()
    {
        player.Play("Slide");
        Headless.Step(30);
        player.Play("Slide");
        // Playing a clip that is already running keeps its time: 30 frames are 0.5 s. Only the
        // Stop below takes it back to 0.
        Assert.Equal(0.5f, player["Slide"]!.time, 3);
        player.Stop("Slide");
        player.Play("Slide");
        Assert.Equal(0f, player["Slide"]!.time);
        Assert.Equal(Vector2.Zero, obj.rect.anchoredPosition);
    }

    [Fact]
    public void Looping_clip_wraps_and_drives_a_child()
    {
        player.Play("Blink");
        // 1.25 s wraps to 0.25 s. Alpha is then half-way from 1 to 0, and the hand a quarter of
        // the way: 90 / 4 = 22.5 degrees, and red down from 1 to 0.75.
        Headless.Step(75); // 1.25 s
        Assert.True(player.IsPlaying("Blink"));
        Assert.Equal(0.5f, group.alpha, 3);
        var hand = obj.Find("Hand")!;
        Assert.Equal(22.5f, hand.rect.localEulerAngles.Z, 2);
        Assert.Equal(0.75f, hand.GetComponent<Image>()!.color.r, 3);
    }

    /// <summary>
    /// Pairs of seconds played and expected y. A step lasts 1 / 2.5 = 0.4 s, so 0.39 still shows
    /// the pose of 0 and 0.79 that of 0.4; 1.25 wraps to 0.45, which also falls in the second step.
    /// </summary>
    public static TheoryData<float, float> SteppedTimes => new()
    {
        // A bob of 6 units down and back over 0.8 s, sampled 2.5 times a second: only its two ends are ever shown.
        { 0f, 0f }, { 0.39f, 0f }, { 0.4f, -6f }, { 0.79f, -6f }, { 0.8f, 0f }, { 1.25f, -6f },
    };

    [Theory]
    [MemberData(nameof(SteppedTimes))]
    public void A_stepped_clip_holds_each_pose_until_its_next_step(float seconds, float y)
    {
        player.AddClip(new AnimationClip("Bob", loop: true, stepsPerSecond: 2.5f)
            .Position("", (0f, Vector2.Zero), (0.4f, new Vector2(0, -6)), (0.8f, Vector2.Zero)));
        player.Play("Bob");
        // Rounded to whole frames, which keeps each time on its side of the step: 0.39 s gives 23
        // frames, while the step begins at 24.
        Headless.Step((int)MathF.Round(seconds * 60f));
        Assert.Equal(y, obj.rect.anchoredPosition.Y, 3);
    }

    [Fact]
    public void Cross_fade_moves_the_weights_over_the_fade_time_and_then_stops_the_old_clip()
    {
        player.Play("Default");
        player.CrossFade("Slide", 0.3f);
        Headless.Step(9); // 0.15 s: half-way
        Assert.Equal(0.5f, player["Slide"]!.weight, 3);
        Assert.Equal(0.5f, player["Default"]!.weight, 3);
        // The blended alpha is the weighted average of 1 (Default) and 0 (Slide).
        Assert.Equal(0.5f, group.alpha, 3);
        Headless.Step(9);
        // 18 frames are the full 0.3 s, so the new clip has all the weight and the old one is
        // stopped.
        Assert.Equal(1f, player["Slide"]!.weight);
        Assert.False(player.IsPlaying("Default"));
        // The incoming clip's time runs from the start of the fade, not from its end.
        Assert.Equal(0.3f, player["Slide"]!.time, 3);
    }

    [Fact]
    public void Sprite_keys_hold_until_the_next_key()
    {
        var a = Sprite.FromTexture(Texture.Solid(2, 2, Color.white), "a");
        var b = Sprite.FromTexture(Texture.Solid(2, 2, Color.black), "b");
        player.AddClip(new AnimationClip("Flip").Sprites("Hand", (0f, a), (0.5f, b), (1f, a)));
        player.Play("Flip");
        var img = obj.Find("Hand")!.GetComponent<Image>()!;
        Assert.Same(a, img.sprite);
        // One frame past the key at 0.5 s (frame 30), so the check doesn't depend on rounding
        // right at the key.
        Headless.Step(31);
        Assert.Same(b, img.sprite);
    }
}
