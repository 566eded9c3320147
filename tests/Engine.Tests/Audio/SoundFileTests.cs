/*
 * Checks that sounds survive encoding and decoding, that damaged data is reported in the error
 * log, and that a bundle folder serves its sounds by name. Most WAV cases build their input with
 * WavReader.Encode and feed it, whole or cut, to WavReader.Decode; the Ogg cases use a sample file
 * and a bad byte string. Tests that count error lines clear Log first, so that earlier lines don't
 * count. The bundle test alone writes files, under a temporary folder that Dispose removes.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Audio;

public sealed class SoundFileTests : EngineFixture
{
    private readonly string content = Path.Combine(Path.GetTempPath(), "snd-" + Guid.NewGuid().ToString("N"));

    public override void Dispose()
    {
        // A test that wrote no files has no such folder; the resulting DirectoryNotFoundException
        // is an IOException, so it is swallowed here and base.Dispose still runs.
        try { Directory.Delete(content, true); } catch (IOException) { }
        base.Dispose();
    }

    [Fact]
    public void WaveRoundTripKeepsSamplesAndLength()
    {
        // 44100 values shared by 2 channels at 22050 Hz make 22050 frames, exactly one second.
        var samples = Enumerable.Range(0, 44100).Select(i => (short)(i % 2000 - 1000)).ToArray();
        var clip = new AudioClip("tone", 2, 22050, samples);
        var back = WavReader.Decode(WavReader.Encode(clip), "tone")!;
        Assert.Equal(2, back.Channels);
        Assert.Equal(22050, back.SampleRate);
        Assert.Equal(1f, back.length, 3);
        Assert.Equal(samples, back.Samples);
    }

    /// <summary>
    /// The cases are no bytes at all, a 12-byte RIFF/WAVE header with no chunks after it, and 16
    /// bytes without the RIFF tag.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 0, 0, 0, 0, (byte)'W', (byte)'A', (byte)'V', (byte)'E' })]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16 })]
    public void BrokenWaveFilesGiveOneErrorLineAndNoClip(byte[] data)
    {
        Log.Clear();
        Assert.Null(WavReader.Decode(data, "broken"));
        Assert.Single(Log.Errors);
    }

    [Fact]
    public void TruncatedWaveKeepsWhatItHas()
    {
        var bytes = WavReader.Encode(AudioClip.Silent("s", 1f, 8000));
        // Half of the 16000 sample bytes remain: 8000 bytes are 4000 mono 16-bit samples, or 0.5 s
        // at 8000 Hz.
        var cut = bytes.AsSpan(0, 44 + 8000).ToArray();
        Assert.Equal(0.5f, WavReader.Decode(cut, "s")!.length, 3);
    }

    [Theory]
    // bytes kept of a 1 s sound at 8000 Hz (a 44-byte header, then 16 000 bytes of samples)
    [InlineData(60, 16)]
    [InlineData(44 + 8000, 8000)]
    public void A_wave_cut_short_plays_what_it_holds_and_says_so_in_one_line(int kept, int held)
    {
        var bytes = WavReader.Encode(AudioClip.Silent("s", 1f, 8000));
        Log.Clear();
        Assert.NotNull(WavReader.Decode(bytes[..kept], "se_cut"));
        Assert.Equal($"Sound se_cut is cut short: its data chunk holds {held} of its 16000 bytes", Assert.Single(Log.Errors));
    }

    [Fact]
    public void A_whole_wave_decodes_without_a_line()
    {
        Log.Clear();
        Assert.NotNull(WavReader.Decode(WavReader.Encode(AudioClip.Silent("s", 0.5f, 8000)), "whole"));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void OggDecodesToItsLengthAndChannels()
    {
        // Half a second of a 440 Hz / 660 Hz stereo tone at 22050 Hz.
        var data = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "tone.ogg"));
        var clip = AudioFiles.Decode(data, "tone.ogg", "tone")!;
        Assert.Equal(2, clip.Channels);
        Assert.Equal(22050, clip.SampleRate);
        Assert.Equal(0.5f, clip.length, 2);
        Assert.True(clip.Samples.Max(s => Math.Abs((int)s)) > 4000);
    }

    [Fact]
    public void CorruptOggGivesOneErrorLine()
    {
        Log.Clear();
        Assert.Null(OggReader.Decode("OggS not really"u8.ToArray(), "bad"));
        Assert.Single(Log.Errors);
    }

    [Fact]
    public void BundlesLoadSoundsByName()
    {
        var bundle = Path.Combine(content, "Desktop", "sounds");
        Directory.CreateDirectory(bundle);
        File.WriteAllBytes(Path.Combine(bundle, "B001.wav"), WavReader.Encode(AudioClip.Silent("x", 0.25f)));
        Host.Bundles.Root = Path.Combine(content, "Desktop");
        var clip = Host.Bundles.LoadAsset<AudioClip>("sounds", "B001");
        Assert.NotNull(clip);
        // The clip was encoded as "x", so its name comes from the requested asset, not from the
        // sound data.
        Assert.Equal("B001", clip!.name);
        Assert.Equal(0.25f, clip.length, 3);
        Assert.Null(Host.Bundles.LoadAsset<AudioClip>("sounds", "missing"));
    }
}
