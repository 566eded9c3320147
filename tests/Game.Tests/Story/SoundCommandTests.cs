/*
 * Runs the story's music, effect and loop commands directly and checks the audio sources, the
 * names kept in States, the bundle counts and the time a command holds up the script. Command runs
 * one coroutine to its end and returns the game seconds it took, so waits and fades are checked as
 * narrow ranges with room for a frame or so. Music, effects and the loop each play on a source of
 * their own. The names of the music and the loop stay in States, from which a reopened story
 * starts them again.
 */
using Engine;
using Game.Core.Audio;
using StoryController = Game.Story.Story;

namespace Game.Tests.Story;

public class SoundCommandTests : StageFixture
{
    private float Command(StoryController story, Func<StoryController, IEnumerator<object?>> command) =>
        RunRoutine(story, command(story));

    /// <summary>
    /// Looked up on every use, so it also finds the right source after the story has been reopened.
    /// </summary>
    private static AudioSource Music => BGM.GetInstance()!.audioSource!;

    private static AudioSource Effects => SE.GetInstance()!.audioSource!;

    [Fact]
    public void Music_starts_at_its_level_at_once_or_fades_in_and_stops_over_its_fade()
    {
        var story = OpenStory("");
        // The name is trimmed before use, and the bundle goes by its lower-case form b001. With no
        // time given, a first piece starts at full level and takes next to no time.
        Assert.InRange(Command(story, s => s.GoTagBGMCoroutine("{\"file\":\" B001 \"}", true)), 0f, 0.02f);
        Assert.Equal("B001", States.bgmName);
        Assert.Equal("B001", Music.clip!.name);
        Assert.Equal(BGM.VOLUME_RATE, Music.volume);
        Assert.Equal(1, Host.Bundles.RefCount("b001"));

        // A change while music plays first fades the old piece out, then fades the new one in.
        var took = Command(story, s => s.GoTagBGMCoroutine("{\"file\":\"B002\",\"time\":2000}", true));
        // 0.6 s to fade the old piece out plus 2000 ms to fade the new one in gives 2.6 s.
        Assert.InRange(took, 2.6f, 2.7f);
        Assert.Equal("B002", Music.clip!.name);
        Assert.Equal(BGM.VOLUME_RATE, Music.volume, 3);
        // The old piece gives its bundle back during the change; otherwise each change would leave
        // one more loaded.
        Assert.Equal(0, Host.Bundles.RefCount("b001"));

        Assert.InRange(Command(story, s => s.GoTagBGMStopCoroutine("", true)), 0.6f, 0.64f);
        Assert.Equal("", States.bgmName);
        Assert.False(Music.isPlaying);
        Assert.Equal(0, Host.Bundles.RefCount("b002"));
    }

    [Fact]
    public void A_stop_with_time_zero_stops_at_the_next_frame_and_an_empty_file_changes_nothing()
    {
        var story = Stage("<BGM>{\"file\":\"B001\"}", "<BGM>{\"file\":\"  \"}", "<BGM>{}");
        // A blank name and a missing one both leave the first piece playing.
        Assert.Equal("B001", States.bgmName);
        Assert.True(Music.isPlaying);
        // Time 0 overrides the default fade of 0.6 s, but the stop still takes a frame.
        Assert.InRange(Command(story, s => s.GoTagBGMStopCoroutine("{\"time\":0}", true)), 0.01f, 0.02f);
        Assert.False(Music.isPlaying);
    }

    [Theory]
    [InlineData("{\"file\":\" Walk \"}", "se_move_walk", 1.2f, 1f)]
    [InlineData("{\"file\":\"walk\",\"wait\":false}", "se_move_walk", 0f, 1f)]
    [InlineData("{\"file\":\"TRAIN\",\"time\":1000}", "se_move_train", 1f, 1f)]
    [InlineData("{\"file\":\"car\",\"volume\":0.5,\"time\":-5}", "se_move_car", 1.5f, 0.5f)]
    public void Move_words_play_the_shared_sounds_on_the_scene_player(string param, string clip, float waits, float volumeRate)
    {
        var story = OpenStory("");
        // Started without waiting for its end, because clip and volume have to be checked while
        // the sound plays.
        var r = story.StartRoutine(story.GoTagSECoroutine(param, true));
        Headless.Step();
        Assert.Equal(clip, Effects.clip!.name);
        Assert.True(Effects.isPlaying);
        Assert.Equal(volumeRate * CommonSE.GetVolume(), Effects.volume, 3);
        // One step has already run since the start, so it is taken off again.
        var start = Host.GameSeconds - HeadlessHost.FixedStep;
        Assert.True(Headless.RunUntil(() => r.IsDone));
        // Without a time the wait is the length of the sound, 1.2 s for the walk. A time of 1000
        // cuts the train to 1 s, a negative one is ignored, and "wait":false gives 0.
        Assert.InRange(Host.GameSeconds - start, waits - 0.02f, waits + 0.1f);
    }

    [Fact]
    public void A_cut_sound_stops_after_its_time()
    {
        var story = OpenStory("");
        Command(story, s => s.GoTagSECoroutine("{\"file\":\"train\",\"time\":1000}", true));
        Headless.Step();
        // The time is a real cut and not just a shorter wait: the source falls silent as well.
        Assert.False(Effects.isPlaying);
    }

    [Fact]
    public void A_script_sound_plays_from_the_script_bundle_and_a_missing_one_is_logged()
    {
        var story = OpenStory("");
        Assert.InRange(Command(story, s => s.GoTagSECoroutine("{\"file\":\"se_bell\"}", true)), 1f, 1.04f);
        // With "wait":false the script goes on in the same frame. The missing sound below also
        // takes no time, but leaves the one error line.
        Assert.Equal(0f, Command(story, s => s.GoTagSECoroutine("{\"file\":\"se_bell\",\"wait\":false}", true)));
        Assert.Equal(0f, Command(story, s => s.GoTagSECoroutine("{\"file\":\"se_nosuch\"}", true)));
        Assert.Equal(new[] { "Asset Load Error: se_nosuch" }, Log.Errors);
    }

    [Fact]
    public void The_loop_starts_and_stops_and_keeps_its_name_for_a_rebuild()
    {
        var story = OpenStory("");
        var loop = LoopSE.GetInstance()!;
        Command(story, s => s.GoTagSELoopCoroutine("{\"file\":\"se_wind_loop\"}", true));
        Assert.Equal("se_wind_loop", States.LoopSeName);
        Assert.True(loop.audioSource!.isPlaying);
        Assert.True(loop.audioSource.loop);
        Command(story, s => s.GoTagSELoopCoroutine("{\"file\":\"\"}", true));
        // An empty file name is no stop command: the name, and with it the loop to be restored,
        // stays.
        Assert.Equal("se_wind_loop", States.LoopSeName);
        Command(story, s => s.GoTagBGMCoroutine("{\"file\":\"B001\"}", true));

        var fresh = Reopen(story);
        // The player is fetched anew after the reopening instead of using loop, which was taken
        // from the earlier story.
        Assert.True(LoopSE.GetInstance()!.audioSource!.isPlaying);
        Assert.Equal("se_wind_loop", LoopSE.GetInstance()!.audioSource!.clip!.name);
        Assert.True(Music.isPlaying);

        // The parameter is not valid JSON, yet the stop works and the log stays empty. The 0.2 s
        // fade is waited out even when no loop is playing, as the second stop shows.
        Assert.InRange(Command(fresh, s => s.GoTagSELoopStopCoroutine("ignored", true)), 0.2f, 0.24f);
        Assert.Equal("", States.LoopSeName);
        Assert.False(LoopSE.GetInstance()!.audioSource!.isPlaying);
        Assert.InRange(Command(fresh, s => s.GoTagSELoopStopCoroutine("", true)), 0.2f, 0.24f);
        Assert.Empty(Log.Errors);
    }
}
