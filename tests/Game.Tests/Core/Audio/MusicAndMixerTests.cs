/*
 * Drives the mixer controller and the background music player through their coroutines in a
 * headless runtime, where the tests step time themselves. The music tests load AudioController and
 * then BGM, and start play and stop routines on a separate runner. They read the audio source to
 * follow a fade, and the bundle reference counts to see when a track's bundle is taken and given
 * back.
 */
using Engine;
using Game.Core.Audio;
using Game.Core.State;

namespace Game.Tests.Core.Audio;

public class MusicAndMixerTests : RuntimeFixture
{
    private static float Db(string parameter)
    {
        AudioMixer.Default.GetFloat(parameter, out var dB);
        return dB;
    }

    private BGM LoadPlayers()
    {
        Assert.True(RunToEnd(AudioController.LoadInstanceCoroutine(MakeRunner())));
        Assert.True(RunToEnd(BGM.LoadInstanceCoroutine(MakeRunner())));
        return BGM.GetInstance()!;
    }

    /// <summary>
    /// Taken together, the rows map levels 0 to 5 to -80, -40, -20, -10, -5 and 0 dB. Levels 7 and
    /// -1 lie outside and give the same as 5 and 0.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0f, -80f)]
    [InlineData(3, 1, -10f, -40f)]
    [InlineData(7, -1, 0f, -80f)]
    [InlineData(2, 4, -20f, -5f)]
    public void The_settings_levels_become_the_mixers_decibels_clamped_to_the_table(int bgm, int se, float bgmDb, float seDb)
    {
        // The levels are set before the load, because the mixer values are read as soon as the
        // controller's load routine ends.
        GlobalStates.gameSettings.soundBGM = bgm;
        GlobalStates.gameSettings.soundSE = se;
        Assert.Null(AudioController.GetInstance());
        Assert.True(RunToEnd(AudioController.LoadInstanceCoroutine(MakeRunner())));
        Assert.Equal(bgmDb, Db("BGMVolume"));
        Assert.Equal(seDb, Db("SEVolume"));
        var controller = AudioController.GetInstance()!;
        Assert.True(controller.gameObject.IsPersistent);
        Assert.Equal("Master/SE", controller.GetAudioMixerGroup("SE")!.Path);
        controller.SetMasterVolumeDB(-80f);
        Assert.Equal(-80f, Db("MasterVolume"));
        // The controller lives on, but its load has already given the common bundle back.
        Assert.Equal(0, Bundles.Loader.RefCount(GlobalStates.COMMON_BUNDLE));
    }

    [Fact]
    public void A_missing_template_logs_and_still_gives_the_shared_bundle_back()
    {
        // The callback sets this flag, so it stays false only if a failed load ends without
        // calling back.
        var made = false;
        Assert.True(RunToEnd(Game.Core.Scene.PersistentObjects.LoadFromCommonCoroutine("NoSuchPlayer", _ => made = true)));
        Assert.False(made);
        Assert.Equal(new[] { "Asset Load Error: NoSuchPlayer" }, Log.Errors);
        Assert.Equal(0, Bundles.Loader.RefCount(GlobalStates.COMMON_BUNDLE));
    }

    [Fact]
    public void A_change_with_nothing_playing_starts_at_once_and_a_change_while_playing_fades_the_old_track_first()
    {
        var bgm = LoadPlayers();
        var runner = MakeRunner();
        var first = runner.StartRoutine(BGM.AudioPlayCoroutine(runner, "B001", "b001", 0f));
        Headless.Step();
        Assert.True(first.IsDone);
        Assert.True(bgm.audioSource!.isPlaying);
        // Full volume for music is 0.5 here, not 1.
        Assert.Equal(0.5f, bgm.audioSource.volume);
        Assert.Equal(1, Bundles.Loader.RefCount("b001"));

        var second = runner.StartRoutine(BGM.AudioPlayCoroutine(runner, "B002", "b002", 0f));
        // After 0.3 s the old track is near 0.25, half of 0.5, which fits a fade of about 0.6 s.
        // The clip must still be the old one, since the swap waits for the fade to end.
        Headless.RunSeconds(0.3f);
        Assert.InRange(bgm.audioSource.volume, 0.2f, 0.3f);
        Assert.Equal("B001", bgm.audioSource.clip!.name);
        Headless.RunSeconds(0.35f);
        Assert.True(Headless.RunUntil(() => second.IsDone, 5));
        Assert.Equal("B002", bgm.audioSource.clip!.name);
        Assert.Equal(0.5f, bgm.audioSource.volume);
        // The change moves the hold from one bundle to the other: the old one drops to zero and
        // the new one stays at one while its track plays.
        Assert.Equal(0, Bundles.Loader.RefCount("b001"));
        Assert.Equal(1, Bundles.Loader.RefCount("b002"));
        Assert.Equal("b002", bgm.loadedAssetBundleName);
    }

    [Fact]
    public void A_fade_in_starts_silent_and_reaches_half_volume_when_the_routine_ends()
    {
        var bgm = LoadPlayers();
        var runner = MakeRunner();
        var play = runner.StartRoutine(BGM.AudioPlayCoroutine(runner, "B003", "b003", 2f));
        Headless.Step();
        Assert.InRange(bgm.audioSource!.volume, 0f, 0.01f);
        Headless.RunSeconds(1f);
        // Half of the 2 s fade gives half of the final volume, 0.25. The further 1.02 s goes just
        // past the end.
        Assert.InRange(bgm.audioSource.volume, 0.24f, 0.26f);
        Assert.False(play.IsDone);
        Headless.RunSeconds(1.02f);
        Assert.True(play.IsDone);
        Assert.Equal(0.5f, bgm.audioSource.volume, 3);
    }

    [Fact]
    public void Stop_with_nothing_playing_still_waits_the_fade_and_gives_a_held_bundle_back()
    {
        var bgm = LoadPlayers();
        var runner = MakeRunner();
        // The bundle loads but the clip is not found in it, so nothing plays and yet the player
        // still holds b001. That is the held bundle which the stop below has to release.
        runner.StartRoutine(BGM.AudioPlayCoroutine(runner, "B404", "b001", 0f));
        Headless.Step();
        Assert.Contains("Asset Load Error: B404", Log.Errors);
        Assert.Equal("b001", bgm.loadedAssetBundleName);
        Assert.Equal(1, Bundles.Loader.RefCount("b001"));

        var stop = runner.StartRoutine(BGM.AudioStopCoroutine(BGM.BGMFADE_DURATION));
        // At 0.5 s the fade time is not over, so the bundle is still held; at 0.65 s it is over
        // and the count drops to zero, although there was no sound to fade.
        Headless.RunSeconds(0.5f);
        Assert.False(stop.IsDone);
        Assert.Equal(1, Bundles.Loader.RefCount("b001"));
        Headless.RunSeconds(0.15f);
        Assert.True(stop.IsDone);
        Assert.Equal(0, Bundles.Loader.RefCount("b001"));
        Assert.Equal("", bgm.loadedAssetBundleName);
    }

    [Fact]
    public void Without_a_player_the_change_and_stop_routines_end_at_once()
    {
        var runner = MakeRunner();
        // IsDone is read straight after the start with no step between, so the routine has to
        // finish in its first run, and the count below shows that it took no bundle.
        Assert.True(runner.StartRoutine(BGM.AudioPlayCoroutine(runner, "B001", "b001", 0f)).IsDone);
        Assert.True(runner.StartRoutine(BGM.AudioStopCoroutine(0.6f)).IsDone);
        BGM.Stop();
        Assert.Equal(0, Bundles.Loader.RefCount("b001"));
    }
}
