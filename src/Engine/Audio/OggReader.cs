/*
 * Decodes the whole Ogg Vorbis stream into memory block by block, turning each float into a 16-bit
 * sample through WavReader; failures inside, including its own throws, end in one catch that logs
 * and returns null.
 */
using NVorbis;

namespace Engine;

/// <summary>Reads Ogg Vorbis files into clips.</summary>
public static class OggReader
{
    /// <summary>Decodes an Ogg Vorbis file's bytes; null (one error line) when they cannot be decoded.</summary>
    public static AudioClip? Decode(byte[] data, string name)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(data, writable: false), closeOnDispose: true);
            var channels = reader.Channels;
            if (channels is < 1 or > 2) throw new InvalidDataException($"{channels} channels are not supported");
            // Only a starting capacity, at most 16,777,216 samples; a longer sound still decodes
            // because the list grows.
            var samples = new List<short>((int)Math.Min(reader.TotalSamples * channels, 1 << 24));
            // A multiple of the channel count, so a block holds whole frames: 8192 floats for
            // stereo.
            var buffer = new float[4096 * channels];
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
                for (var i = 0; i < read; i++) samples.Add(WavReader.FloatToShort(buffer[i]));
            if (samples.Count == 0) throw new InvalidDataException("no samples");
            return new AudioClip(name, channels, reader.SampleRate, samples.ToArray());
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Log.Error($"Sound {name} could not be decoded: {ex.Message}");
            return null;
        }
    }
}
