using System.Buffers.Binary;
using System.Text;

namespace Game.Core.State;

/// <summary>
/// Little-endian reader of the save files, the counterpart of <see cref="SaveWriter"/>. Reading past the end or a
/// malformed length throws <see cref="InvalidDataException"/>; <see cref="TryRead"/> turns that into false.
/// </summary>
internal sealed class SaveReader
{
    private readonly byte[] data;
    private int position;

    public SaveReader(byte[] data) => this.data = data;

    /// <summary>Runs a reader body over a buffer; false for no buffer or when the data are broken.</summary>
    public static bool TryRead(byte[]? buffer, Action<SaveReader> body)
    {
        if (buffer == null) return false;
        try
        {
            body(new SaveReader(buffer));
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    /// <summary>The bytes not read yet.</summary>
    public int Remaining => data.Length - position;

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public short ReadInt16() => BinaryPrimitives.ReadInt16LittleEndian(Take(2));

    public long ReadInt64() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    public float ReadSingle() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public bool ReadBoolean() => Take(1)[0] != 0;

    /// <summary>A count field; a negative count is a broken file.</summary>
    public int ReadCount()
    {
        var count = ReadInt32();
        if (count < 0) throw new InvalidDataException("negative count " + count);
        return count;
    }

    /// <summary>A UTC date-time stored as ticks; ticks outside the valid range are a broken file.</summary>
    public DateTime ReadUtcTicks()
    {
        var ticks = ReadInt64();
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
            throw new InvalidDataException("tick count out of range " + ticks);
        return new DateTime(ticks, DateTimeKind.Utc);
    }

    public string ReadString()
    {
        var count = 0;
        for (var shift = 0; ; shift += 7)
        {
            // Five groups hold 35 bits; more, or a value beyond int, is not a length this writer makes.
            if (shift > 28) throw new InvalidDataException("malformed string length");
            var b = Take(1)[0];
            if (shift == 28 && b > 0x07) throw new InvalidDataException("malformed string length");
            count |= (b & 0x7F) << shift;
            if ((b & 0x80) == 0) break;
        }
        return Encoding.UTF8.GetString(Take(count));
    }

    /// <summary>As many characters as given, decoded from UTF-8 without a length prefix.</summary>
    public string ReadChars(int characters)
    {
        var decoder = Encoding.UTF8.GetDecoder();
        var sb = new StringBuilder();
        var one = new char[2];
        while (sb.Length < characters)
        {
            var b = Take(1);
            var n = decoder.GetChars(b, one, flush: false);
            sb.Append(one, 0, n);
        }
        return sb.ToString();
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count < 0 || count > data.Length - position) throw new InvalidDataException("read past the end of the data");
        var span = data.AsSpan(position, count);
        position += count;
        return span;
    }
}
