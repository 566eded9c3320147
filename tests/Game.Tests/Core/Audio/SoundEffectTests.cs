/*
 * Tests three effect players: CommonSE, the shared one that plays one-shot voices by kind; SE, a
 * component placed in a scene; and LoopSE, which plays a looping clip until it is stopped. Shared
 * clips are reached only after CommonSE's load routine has run, while the other two are added to
 * fresh scene objects. Volumes follow one rule, the rate times 0.8, and the timing tests count
 * frames or seconds around the moment a fade or wait should end.
 */
using Engine;
using Game.Core.Audio;
using Game.Core.State;

namespace Game.Tests.Core.Audio;

public class SoundEffectTests : RuntimeFixture
{
    private CommonSE LoadShared()
    {
        Assert.True(RunToEnd(CommonSE.LoadInstanceCoroutine(MakeRunner())));
        return CommonSE.GetInstance()!;
    }

    private static SE MakeScenePlayer() => new SceneObject("SE").AddComponent<SE>();

    /// <summary>
    /// The volume is the kind's own rate times the given rate times 0.8. For Page that is 0.7 * 1 *
    /// 0.8 = 0.56; Select and Paper have a rate of 1, so Select at 0.5 gives 0.4.
    /// </summary>
    [Theory]
    [InlineData(CommonSE.SEType.Page, 1f, 0.56f)]
    [InlineData(CommonSE.SEType.Select, 0.5f, 0.4f)]
    [InlineData(CommonSE.SEType.Paper, 1f, 0.8f)]
    public void Shared_effects_play_at_their_kind_rate_times_0_8(CommonSE.SEType type, float rate, float volume)
    {
        var shared = LoadShared();
        Assert.True(CommonSE.PlaySE(type, rate));
        var voice = Assert.Single(shared.audioSource!.Voices);
        Assert.True(voice.IsOneShot);
        Assert.Equal(volume, voice.VolumeScale, 4);
    }

    [Fact]
    public void Every_kind_has_its_own_clip_and_one_shots_overlap()
    {
        var shared = LoadShared();
        Assert.Equal((int)CommonSE.SEType.Length, shared.audioClips.Length);
        Assert.All(shared.audioClips, Assert.NotNull);
        // Counting distinct names catches a kind that shares another kind's clip, which the null
        // check would let through.
        Assert.Equal(15, shared.audioClips.Select(c => c!.name).Distinct().Count());
        CommonSE.PlaySE(CommonSE.SEType.Select);
        CommonSE.PlaySE(CommonSE.SEType.Cancel);
        Assert.Equal(2, shared.audioSource!.Voices.Count);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Level_zero_keeps_the_shared_player_silent_and_no_player_answers_false()
    {
        // Nothing is loaded yet, so the answer is false. With a player loaded it is true even at
        // level zero, so the result does not tell whether a sound was started.
        Assert.False(CommonSE.PlaySE(CommonSE.SEType.Select));
        var shared = LoadShared();
        GlobalStates.gameSettings.soundSE = 0;
        Assert.True(CommonSE.PlaySE(CommonSE.SEType.Select));
        var se = MakeScenePlayer();
        se.PlayClipDelayed(shared.audioClips[0]!, 0.1f, 1f);
        // Runs past the 0.1 s delay, so a voice started late would be there by now.
        Headless.RunSeconds(0.2f);
        Assert.Empty(shared.audioSource!.Voices);
    }

    [Fact]
    public void A_scene_effect_fades_in_to_its_rate_times_0_8()
    {
        var se = MakeScenePlayer();
        var clip = AudioClip.Silent("tone", 1f);
        se.Play(clip, 1f, 0.6f);
        Assert.Equal(0f, se.audioSource!.volume);
        // Just past the 0.6 s fade, the volume has reached 1 * 0.8. The second play has no fade,
        // so its 0.5 * 0.8 = 0.4 is in place without a step.
        Headless.RunSeconds(0.61f);
        Assert.Equal(0.8f, se.audioSource.volume, 3);
        se.Play(clip, 0.5f, 0f);
        Assert.Equal(0.4f, se.audioSource.volume);
    }

    [Fact]
    public void A_clip_played_for_a_length_fades_from_0_2_s_before_it_and_stops_one_frame_after()
    {
        var se = MakeScenePlayer();
        // The clip is longer than the 1 s asked for, so a stop near frame 60 comes from the
        // routine and not from the clip running out.
        var clip = AudioClip.Silent("long", 3f);
        var runner = MakeRunner();
        var play = runner.StartRoutine(se.PlayClipLengthCoroutine(clip, 1f, 1f));
        int fadeFrame = 0, stopFrame = 0;
        // Notes the first frame whose volume is under the full 0.8 and the first on which the
        // source has stopped. If it never stops, the loop ends at frame 70 with stopFrame still 0,
        // which fails the range check.
        for (var frame = 1; frame <= 70 && stopFrame == 0; frame++)
        {
            Headless.Step();
            if (fadeFrame == 0 && se.audioSource!.volume < 0.8f) fadeFrame = frame;
            if (!se.audioSource!.isPlaying) stopFrame = frame;
        }
        // Frame-time waits end on the first frame at or past their time (the step sums to a hair under 0.8 s at 48).
        Assert.InRange(fadeFrame, 49, 50);
        Assert.InRange(stopFrame, 61, 63);
        Assert.Null(se.audioSource!.clip);
        Headless.Step();
        Assert.True(play.IsDone);
    }

    [Fact]
    public void A_bundle_sound_without_a_length_plays_on_the_shared_player_and_waits_its_length()
    {
        var shared = LoadShared();
        var se = MakeScenePlayer();
        var runner = MakeRunner();
        var length = shared.audioClips[(int)CommonSE.SEType.Search]!.length;
        // The last argument is the length, and 0 means none is given, so the routine waits for the
        // clip's own length.
        var play = runner.StartRoutine(se.PlaySECoroutine("se_search", GlobalStates.COMMON_BUNDLE, true, 1f, 0f));
        Assert.Single(shared.audioSource!.Voices);
        // The bundle is already back while the sound plays; the wait does not hold it.
        Assert.Equal(0, Bundles.Loader.RefCount(GlobalStates.COMMON_BUNDLE));
        // Checks 0.05 s on either side of the clip's end.
        Headless.RunSeconds(length - 0.05f);
        Assert.False(play.IsDone);
        Headless.RunSeconds(0.1f);
        Assert.True(play.IsDone);

        // This call asks for a length of 2 s, but a clip that cannot be loaded ends the routine at
        // once instead of waiting that long.
        var missing = runner.StartRoutine(se.PlaySECoroutine("se_none", GlobalStates.COMMON_BUNDLE, true, 1f, 2f));
        Assert.True(missing.IsDone);
        Assert.Contains("Asset Load Error: se_none", Log.Errors);
    }

    [Fact]
    public void A_stopped_loop_is_silenced_and_cleared_and_the_next_loop_starts_at_once()
    {
        // Loaded before the loop object is made, because the loop's output group is checked below
        // and Master/SE is the group the controller hands out.
        Assert.True(RunToEnd(AudioController.LoadInstanceCoroutine(MakeRunner())));
        var loop = new SceneObject("Loop").AddComponent<LoopSE>();
        loop.audioSource!.loop = true;
        var runner = MakeRunner();
        runner.StartRoutine(loop.PlaySECoroutine("se_move_car", GlobalStates.COMMON_BUNDLE));
        Assert.True(loop.audioSource.isPlaying);
        Assert.Equal("Master/SE", loop.audioSource.outputGroup!.Path);
        var stop = runner.StartRoutine(loop.StopSECoroutine(0.2f));
        Headless.RunSeconds(0.1f);
        // Half-way through the 0.2 s fade the volume is about half of 0.8.
        Assert.InRange(loop.audioSource.volume, 0.3f, 0.5f);
        Headless.RunSeconds(0.12f);
        Assert.True(stop.IsDone);
        Assert.Null(loop.audioSource.clip);
        runner.StartRoutine(loop.PlaySECoroutine("se_move_train", GlobalStates.COMMON_BUNDLE));
        // The stop faded this source to silence, so the next play has to set the volume again; it
        // does so before the first step.
        Assert.Equal(0.8f, loop.audioSource.volume);
        Assert.Equal("se_move_train", loop.audioSource.clip!.name);
    }
}
