/*
 * Checks the mixer's volume sums and the playing state of audio sources, without real sound. Mixer
 * tests build their own mixer and set decibel parameters, then read the gain of a group, which
 * includes the gain of its parents. Source tests put an AudioSource on a new object, give it
 * silent clips of known length and let game time run. What a source plays shows up in its Voices:
 * one for its clip and one for each one-shot, all scaled by volume and group.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Audio;

public sealed class AudioTests : EngineFixture
{

    private static AudioSource NewSource() => new SceneObject("Speaker").AddComponent<AudioSource>();

    /// <summary>
    /// Gain is 10 to the power of dB / 20: -20 gives 0.1 and 6 gives 1.9953. From -80 down it is
    /// exactly 0 rather than a very small number.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-6f, 0.5012f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(6f, 1.9953f)]
    public void MixerDecibelsBecomeGain(float dB, float gain)
    {
        var mixer = new AudioMixer(TestIdentity.MixerGroups);
        Assert.True(mixer.SetFloat("SEVolume", dB));
        var se = mixer.FindGroup("SE")!;
        Assert.Equal(gain, se.Gain, 3);
        Assert.True(mixer.GetFloat("SEVolume", out var back));
        // Values under the floor are stored as -80, so setting -200 reads back as -80.
        Assert.Equal(Math.Max(dB, -80f), back);
    }

    [Fact]
    public void A_group_whose_parent_is_not_listed_before_it_hangs_under_the_master_with_one_error_line()
    {
        // "Speech" is not in the list, so "Voice" falls under "Main", the group without a parent,
        // and its parameter still works.
        var mixer = new AudioMixer(new MixerGroupSpec[] { new("Main", null, "MainVolume"), new("Voice", "Speech", "VoiceVolume") });
        Assert.Equal("Main/Voice", mixer.FindGroup("Voice")!.Path);
        Assert.True(mixer.SetFloat("VoiceVolume", -20f));
        Assert.Single(Log.Errors);
        // With no groups given there is still a master, but it has no parameter to set.
        Assert.Equal("Master", new AudioMixer().Master.name);
        Assert.Empty(new AudioMixer().ParameterNames);
    }

    [Fact]
    public void MasterScalesEveryGroupAndUnknownNamesAreRefused()
    {
        var mixer = new AudioMixer(TestIdentity.MixerGroups);
        mixer.SetFloat("MasterVolume", -20f);
        mixer.SetFloat("BGMVolume", -20f);
        // Gains multiply down the tree: 0.1 for the master times 0.1 for BGM is 0.01, while SE has
        // only the master's 0.1.
        Assert.Equal(0.01f, mixer.FindGroup("BGM")!.Gain, 4);
        Assert.Equal(0.1f, mixer.FindGroup("SE")!.Gain, 4);
        mixer.SetFloat("MasterVolume", -80f);
        Assert.Equal(0f, mixer.FindGroup("SE")!.Gain);

        Assert.False(mixer.SetFloat("Nope", 0f));
        Assert.False(mixer.GetFloat("Nope", out _));
        Assert.Equal("Master/SE", mixer.FindGroup("SE")!.Path);
        Assert.Null(mixer.FindGroup("Voice"));
    }

    [Fact]
    public void SourceIsPlayingForItsClipsLengthInGameTime()
    {
        var src = NewSource();
        src.clip = AudioClip.Silent("tone", 0.5f);
        src.Play();
        Assert.True(src.isPlaying);
        Headless.RunSeconds(0.45f);
        Assert.True(src.isPlaying);
        // 0.45 and 0.1 seconds add up to 0.55, just past the clip's 0.5.
        Headless.RunSeconds(0.1f);
        Assert.False(src.isPlaying);
    }

    [Fact]
    public void LoopingSourceKeepsPlayingUntilStopped()
    {
        var src = NewSource();
        src.clip = AudioClip.Silent("loop", 0.25f);
        src.loop = true;
        src.Play();
        Headless.RunSeconds(1f);
        Assert.True(src.isPlaying);
        // After four lengths of the clip the time is still within one length, so it wraps around
        // at each pass.
        Assert.InRange(src.time, 0f, 0.25f);
        src.Stop();
        Assert.False(src.isPlaying);
    }

    [Fact]
    public void OneShotsOverlapAndScaleTheSourceVolume()
    {
        var src = NewSource();
        src.volume = 0.8f;
        src.PlayOneShot(AudioClip.Silent("a", 1f), 0.7f);
        Headless.RunSeconds(0.5f);
        src.PlayOneShot(AudioClip.Silent("b", 1f), 0.5f);
        Assert.Equal(2, src.Voices.Count);
        // The gain is the source volume times the one-shot's own scale: 0.8 * 0.7 = 0.56, and 0.8
        // * 0.5 = 0.4 for the second.
        Assert.Equal(0.56f, src.Voices[0].Gain, 4);
        Assert.Equal(0.4f, src.Voices[1].Gain, 4);
        // The first shot lasts from 0 to 1 second and the second from 0.5 to 1.5, so at 1.1 only
        // the second is left, and at 1.6 none.
        Headless.RunSeconds(0.6f);
        Assert.Single(src.Voices);
        Assert.True(src.isPlaying);
        Headless.RunSeconds(0.5f);
        Assert.False(src.isPlaying);
    }

    [Fact]
    public void SettingTheClipStopsItButNotTheOneShots()
    {
        var src = NewSource();
        src.clip = AudioClip.Silent("a", 2f);
        src.Play();
        src.PlayOneShot(AudioClip.Silent("b", 2f));
        // Changing the clip ends the voice that played it; one-shots hold their own clip and go
        // on.
        src.clip = null;
        Assert.Single(src.Voices);
        Assert.True(src.Voices[0].IsOneShot);
        // Without a clip Play does nothing, so the one-shot is still the only voice.
        src.Play();
        Assert.Single(src.Voices);
    }

    [Fact]
    public void OutputGroupGainFollowsTheMixer()
    {
        var src = NewSource();
        src.outputGroupName = "SE";
        src.clip = AudioClip.Silent("a", 1f);
        src.Play();
        // AudioMixer.Default is shared by all sources, so the volume is put back even if a check
        // fails; otherwise later tests could run muted.
        try
        {
            AudioMixer.Default.SetFloat("SEVolume", -80f);
            // The voice is already playing, so its gain follows the mixer live and is not fixed
            // when it starts.
            Assert.Equal(0f, src.Voices[0].Gain);
            AudioMixer.Default.SetFloat("SEVolume", 0f);
            Assert.Equal(1f, src.Voices[0].Gain);
        }
        finally
        {
            AudioMixer.Default.SetFloat("SEVolume", 0f);
        }
        // Cleared so that the single error counted below belongs to the unknown group name.
        Log.Clear();
        src.outputGroupName = "Voice";
        Assert.Null(src.outputGroup);
        Assert.Single(Log.Errors);
    }

    [Fact]
    public void ActiveSourcesListsOnlyLiveEnabledSourcesOnActiveObjects()
    {
        var a = NewSource();
        var b = NewSource();
        var c = NewSource();
        b.enabled = false;
        c.gameObject.SetActive(false);
        var d = NewSource();
        Component.Destroy(d.gameObject);
        // Destroying takes effect at the end of the frame, so one frame must pass before the
        // source leaves the list.
        Headless.Step();
        var active = AudioSource.ActiveSources;
        Assert.Contains(a, active);
        Assert.DoesNotContain(b, active);
        Assert.DoesNotContain(c, active);
        Assert.DoesNotContain(d, active);
    }

    [Fact]
    public void DisabledSourcesStopAndRefuseToPlay()
    {
        var src = NewSource();
        src.clip = AudioClip.Silent("a", 1f);
        src.Play();
        src.gameObject.SetActive(false);
        Assert.False(src.isPlaying);
        // Both calls are ignored while the object is inactive and do not throw; after it is active
        // again, Play works as usual.
        src.Play();
        src.PlayOneShot(AudioClip.Silent("b", 1f));
        Assert.False(src.isPlaying);
        src.gameObject.SetActive(true);
        src.Play();
        Assert.True(src.isPlaying);
    }
}
