/*
 * Plays timelines on a small scene, stepping frames by hand, and checks the scene at chosen times.
 * The constructor builds a root with the director and one child per track, then registers an asset
 * whose tracks name those children. Each test assigns an asset to the director, evaluates or plays
 * it, and reads the picture, walker, title or sound log. Assigning the asset comes first, because
 * it builds the graph that evaluating and playing work on.
 */
using System.Numerics;
using Xunit;

namespace Engine.Tests.Animation;

public class TimelineTests : EngineFixture
{
    private readonly SceneObject root;
    private readonly TimelineDirector director;
    private readonly Image picture;
    private readonly SceneObject walker;
    private readonly SceneObject title;
    private readonly SoundLog sound;
    private readonly Sprite dawn;

    public TimelineTests()
    {
        root = new SceneObject("Opening");
        dawn = Sprite.FromTexture(Texture.Solid(4, 4, Color.white), "dawn");
        director = root.AddComponent<TimelineDirector>();
        picture = new SceneObject("Picture", root).AddComponent<Image>();
        walker = new SceneObject("Walker", root);
        // The clip moves 200 units in 2 seconds, so x grows by 100 for each second of clip time.
        walker.AddComponent<ClipPlayer>().AddClip(new AnimationClip("Walk").Position("", (0f, Vector2.Zero), (2f, new Vector2(200, 0))));
        title = new SceneObject("Title", root);
        sound = new SceneObject("Music", root).AddComponent<SoundLog>();
        TimelineAssets.Register("Timeline/Test", () => new TimelineAsset("Test", duration: 4f)
            .Add(new PictureTrack("Pictures", "Picture").Show(0f, 2f, dawn, Color.white, fadeIn: 1f))
            .Add(new AnimationTrack("Walk", "Walker").Play(1f, 2f, "Walk"))
            .Add(new ActivationTrack("Title", "Title").Active(3f, 1f))
            .Add(new AudioTrack("Music", "Music").Play(0.5f, 2.5f, "b001", 0.8f)));
    }

    private sealed class SoundLog : Component, ITimelineAudioPlayer
    {
        public List<string> Events { get; } = new();
        /// <summary>
        /// Tests compare this text exactly, so the offset has two decimals and the volume one.
        /// </summary>
        public void PlayTimelineSound(object s, float offset, float volume) => Events.Add($"play {s} {offset:0.00} {volume:0.0}");
        public void StopTimelineSound() => Events.Add("stop");
    }

    /// <summary>
    /// Takes an absolute timeline time and steps the frames still missing at 60 per second: from
    /// 0.5 to 2 is 90 frames. Rounding keeps a small float error in the director's time from
    /// costing a frame. It only goes forwards.
    /// </summary>
    private void RunTo(float seconds) => Headless.Step((int)MathF.Round((seconds - director.time) * 60f));

    [Fact]
    public void Tracks_show_what_the_timeline_holds_at_each_time()
    {
        // The key is registered as "Timeline/Test", so this also shows that the lookup ignores
        // case.
        director.playableAsset = TimelineAssets.Load("timeline/test");
        Assert.True(director.IsGraphValid);
        // Applies time 0 without playing: the fade-in starts at alpha 0, the title is not due
        // until 3 seconds and the sound not until 0.5.
        director.Evaluate();
        Assert.Same(dawn, picture.sprite);
        Assert.Equal(0f, picture.color.a);
        Assert.False(title.activeSelf);
        Assert.Empty(sound.Events);

        director.Play();
        RunTo(0.5f);
        // Half of the 1 second fade-in has passed, so alpha is 0.5.
        Assert.Equal(0.5f, picture.color.a, 3);
        Assert.Equal(new[] { "play b001 0.00 0.8" }, sound.Events);
        RunTo(2f);
        // The walk starts at 1 second, so at 2 seconds the clip is 1 second in, at x = 100.
        Assert.Equal(100f, walker.rect.anchoredPosition.X, 2);
        RunTo(3.5f);
        Assert.False(picture.enabled);
        Assert.True(title.activeSelf);
        Assert.Equal(200f, walker.rect.anchoredPosition.X, 3);
        Assert.Equal("stop", sound.Events[^1]);
        Assert.True(director.isPlaying);
        RunTo(4f);
        // One more frame takes the director past its 4 second duration. Playing ends there, but
        // the title keeps its last state.
        Headless.Step();
        Assert.False(director.isPlaying);
        Assert.True(title.activeSelf);
    }

    [Fact]
    public void Stop_silences_rewinds_and_releases_the_graph()
    {
        director.playableAsset = TimelineAssets.Load("Timeline/Test");
        director.Play();
        RunTo(1f);
        director.Stop();
        Assert.Equal("stop", sound.Events[^1]);
        Assert.False(director.isPlaying);
        Assert.False(director.IsGraphValid);
        Assert.Equal(0f, director.time);
        Headless.Step(10);
        // The two events are the play and the stop; ten more frames add none, so nothing drives
        // the sound any longer.
        Assert.Equal(2, sound.Events.Count);
    }

    [Fact]
    public void Entering_a_sound_late_starts_it_part_way_and_a_missing_object_is_reported()
    {
        Log.Clear();
        var asset = new TimelineAsset("Late").Add(new AudioTrack("Music", "Music").Play(0f, 3f, "b002"))
            .Add(new ActivationTrack("Ghost", "Nowhere").Active(0f, 1f));
        director.playableAsset = asset;
        // The error is there before Play or Evaluate, so track targets are looked up when the
        // asset is assigned.
        Assert.Single(Log.Errors, e => e.Contains("Nowhere"));
        // Set before Play, so the sound that began at 0 is entered 1.25 seconds in. No volume was
        // given, which plays it at 1.0.
        director.time = 1.25f;
        director.Play();
        Assert.Equal("play b002 1.25 1.0", sound.Events.Single());
        Assert.Null(TimelineAssets.Load("Timeline/Missing"));
    }

    [Fact]
    public void Explicit_binding_replaces_the_path()
    {
        var track = new ActivationTrack("Other", "Title").Active(1f, 1f);
        var other = new SceneObject("Elsewhere");
        // The binding is made before the asset is assigned, since assigning looks the targets up.
        // At time 0 the track, active from 1 second, switches off the bound object and leaves the
        // title its path names alone.
        director.SetBinding(track, other);
        director.playableAsset = new TimelineAsset("Bound").Add(track);
        director.Evaluate();
        Assert.False(other.activeSelf);
        Assert.True(title.activeSelf);
    }
}
