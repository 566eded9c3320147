/*
 * Synthesises short mono sounds into one float buffer whose length is fixed at construction. Tone
 * and Noise add onto what the buffer already holds and return the same instance, so calls chain
 * and layers overlap. Samples may pass 1 while mixing; only Write limits them, so loud overlaps
 * clip there.
 */
namespace SoundGen;

/// <summary>A mono sample buffer at 22050 Hz with a few synthesis helpers, written as 16-bit PCM WAV.</summary>
public sealed class Wave
{
    public const int SampleRate = 22050;

    private readonly float[] samples;

    public Wave(float seconds) => samples = new float[(int)(seconds * SampleRate)];

    public float Seconds => samples.Length / (float)SampleRate;

    /// <summary>Adds a tone with a short attack and an exponential decay; the frequency may glide to another.</summary>
    public Wave Tone(float start, float length, float freq, float amp, float decay = 6f, float glideTo = 0f, Shape shape = Shape.Sine)
    {
        var from = (int)(start * SampleRate);
        var count = (int)(length * SampleRate);
        var phase = 0.0;
        for (var i = 0; i < count && from + i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            // The glide is linear: 400 to 200 over 1 s gives 300 at t = 0.5. Zero or less keeps
            // freq constant.
            var f = glideTo > 0f ? freq + (glideTo - freq) * (t / length) : freq;
            // Summing the phase step by step keeps the wave continuous while f changes; computing
            // it from f * t would bend the glide wrongly.
            phase += 2 * Math.PI * f / SampleRate;
            var attack = Math.Min(1f, t / 0.005f);
            // Fades out over the last 10 ms, as the decay alone may leave a level that would click
            // when cut.
            var release = Math.Min(1f, (length - t) / 0.01f);
            var env = attack * release * MathF.Exp(-decay * t);
            samples[from + i] += amp * env * Osc(phase, shape);
        }
        return this;
    }

    /// <summary>Adds filtered noise (a rumble or a rustle), shaped by a decay.</summary>
    public Wave Noise(float start, float length, float amp, float smoothing, float decay, int seed)
    {
        var rng = new Random(seed);
        var from = (int)(start * SampleRate);
        var count = (int)(length * SampleRate);
        var last = 0f;
        for (var i = 0; i < count && from + i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            var raw = (float)(rng.NextDouble() * 2 - 1);
            // One-pole low-pass: smoothing 1 passes the raw noise, smaller values make it duller
            // and quieter.
            last += (raw - last) * smoothing;
            var release = Math.Min(1f, (length - t) / 0.01f);
            samples[from + i] += amp * last * release * MathF.Exp(-decay * t);
        }
        return this;
    }

    private static float Osc(double phase, Shape shape) => shape switch
    {
        Shape.Square => Math.Sin(phase) >= 0 ? 0.6f : -0.6f,
        Shape.Triangle => (float)(2 / Math.PI * Math.Asin(Math.Sin(phase))),
        _ => (float)Math.Sin(phase),
    };

    public void Write(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var w = new BinaryWriter(File.Create(path));
        var dataBytes = samples.Length * 2;
        w.Write("RIFF"u8);
        // Counts the bytes after this field: one second has 44100 data bytes, giving 44136.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(SampleRate);
        w.Write(SampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        // Clamping comes before the cast because a sum beyond 1 would not fit a short.
        foreach (var s in samples) w.Write((short)(Math.Clamp(s, -1f, 1f) * 32767));
    }
}
