/*
 * Collects bytes through chained calls, each appending its values and returning the same instance,
 * then hands them out as a new array, either as they are or zero-filled to a fixed size. Numbers
 * go through BitConverter and so take the byte order of the machine.
 */
using Xunit;
using System.Text;

namespace Game.Tests.Core.State;

/// <summary>Builds expected file bytes by hand, independently of the game's writer.</summary>
internal sealed class Bytes
{
    private readonly List<byte> data = new();

    public int Count => data.Count;

    public Bytes I32(params int[] values)
    {
        foreach (var v in values) data.AddRange(BitConverter.GetBytes(v));
        return this;
    }

    public Bytes I16(params short[] values)
    {
        foreach (var v in values) data.AddRange(BitConverter.GetBytes(v));
        return this;
    }

    public Bytes I64(long value)
    {
        data.AddRange(BitConverter.GetBytes(value));
        return this;
    }

    public Bytes F32(params float[] values)
    {
        foreach (var v in values) data.AddRange(BitConverter.GetBytes(v));
        return this;
    }

    public Bytes B(params byte[] values)
    {
        data.AddRange(values);
        return this;
    }

    /// <summary>Short strings only: a one-byte length is enough for them.</summary>
    public Bytes S(params string[] values)
    {
        foreach (var v in values)
        {
            var utf8 = Encoding.UTF8.GetBytes(v);
            // The limit counts UTF-8 bytes, not characters: at 3 bytes each, 42 kana fit and 43 do
            // not.
            if (utf8.Length > 127) throw new ArgumentException("test strings stay short");
            data.Add((byte)utf8.Length);
            data.AddRange(utf8);
        }
        return this;
    }

    /// <summary>
    /// No length is written in front, unlike S.
    /// </summary>
    public Bytes Raw(string ascii)
    {
        data.AddRange(Encoding.ASCII.GetBytes(ascii));
        return this;
    }

    public byte[] Data() => data.ToArray();

    /// <summary>The data zero-filled to a file size.</summary>
    public byte[] Padded(int size)
    {
        var file = new byte[size];
        // Throws if more than size bytes were collected; nothing is cut off.
        data.CopyTo(file);
        return file;
    }
}
