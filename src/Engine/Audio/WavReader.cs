namespace Engine;

/// <summary>Reads RIFF WAVE files: integer PCM of 8, 16, 24 or 32 bits and 32-bit float, mono or stereo.</summary>
public static class WavReader
{
    /// <summary>Decodes a WAVE file's bytes; null (one error line) when they are not a WAVE file this reader knows.</summary>
    public static AudioClip? Decode(byte[] data, string name)
    {
        try
        {
            return DecodeOrThrow(data, name);
        }
        catch (Exception ex) when (ex is InvalidDataException or ArgumentException or IndexOutOfRangeException)
        {
            Log.Error($"Sound {name} could not be decoded: {ex.Message}");
            return null;
        }
    }

    private static AudioClip DecodeOrThrow(byte[] data, string name)
    {
        var span = data.AsSpan();
        if (span.Length < 12 || !Tag(span, 0, "RIFF") || !Tag(span, 8, "WAVE")) throw new InvalidDataException("not a RIFF WAVE file");
        int format = 0, channels = 0, rate = 0, bits = 0;
        var pos = 12;
        ReadOnlySpan<byte> pcm = default;
        var havePcm = false;
        while (pos + 8 <= span.Length)
        {
            var size = BitConverter.ToInt32(data, pos + 4);
            if (size < 0) throw new InvalidDataException("bad chunk size");
            var body = pos + 8;
            var len = (int)Math.Min(size, span.Length - body);
            if (Tag(span, pos, "fmt "))
            {
                if (len < 16) throw new InvalidDataException("short format chunk");
                format = BitConverter.ToUInt16(data, body);
                channels = BitConverter.ToUInt16(data, body + 2);
                rate = BitConverter.ToInt32(data, body + 4);
                bits = BitConverter.ToUInt16(data, body + 14);
                // The extensible format keeps the real format code in its sub-format GUID.
                if (format == 0xFFFE && len >= 26) format = BitConverter.ToUInt16(data, body + 24);
            }
            else if (Tag(span, pos, "data"))
            {
                pcm = span.Slice(body, len);
                havePcm = true;
                // What is there still plays, but a sound cut short should not go silent without a word.
                if (len < size) Log.Error($"Sound {name} is cut short: its data chunk holds {len} of its {size} bytes");
            }
            pos = body + len + (len & 1);
        }
        if (channels == 0 || !havePcm) throw new InvalidDataException("missing format or data chunk");
        if (channels > 2) throw new InvalidDataException($"{channels} channels are not supported");
        if (rate <= 0) throw new InvalidDataException("bad sample rate");
        var bytesPer = bits / 8;
        if (!((format == 1 && bytesPer is 1 or 2 or 3 or 4) || (format == 3 && bits == 32)))
            throw new InvalidDataException($"sample format {format}/{bits} bits is not supported");
        var count = pcm.Length / bytesPer / channels * channels;
        var samples = new short[count];
        for (var i = 0; i < count; i++)
        {
            var o = i * bytesPer;
            samples[i] = (format, bytesPer) switch
            {
                (3, _) => FloatToShort(BitConverter.ToSingle(pcm.Slice(o, 4))),
                (_, 1) => (short)((pcm[o] - 128) << 8),
                (_, 2) => BitConverter.ToInt16(pcm.Slice(o, 2)),
                (_, 3) => (short)(pcm[o + 1] | (pcm[o + 2] << 8)),
                _ => (short)(BitConverter.ToInt32(pcm.Slice(o, 4)) >> 16),
            };
        }
        return new AudioClip(name, channels, rate, samples);
    }

    /// <summary>A float sample in -1..1 as a 16-bit sample.</summary>
    public static short FloatToShort(float v) => (short)Math.Clamp((int)MathF.Round(v * 32767f), -32768, 32767);

    private static bool Tag(ReadOnlySpan<byte> s, int at, string tag) =>
        at + 4 <= s.Length && s[at] == tag[0] && s[at + 1] == tag[1] && s[at + 2] == tag[2] && s[at + 3] == tag[3];

    /// <summary>Writes 16-bit PCM samples as a WAVE file (used by the sound generators and tests).</summary>
    public static byte[] Encode(AudioClip clip)
    {
        var dataBytes = clip.Samples.Length * 2;
        using var ms = new MemoryStream(44 + dataBytes);
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8); w.Write(36 + dataBytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)clip.Channels); w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * clip.Channels * 2); w.Write((short)(clip.Channels * 2)); w.Write((short)16);
        w.Write("data"u8); w.Write(dataBytes);
        foreach (var s in clip.Samples) w.Write(s);
        w.Flush();
        return ms.ToArray();
    }
}
