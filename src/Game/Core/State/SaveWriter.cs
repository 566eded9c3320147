using System.Buffers.Binary;
using System.Text;
using Engine;

namespace Game.Core.State;

/// <summary>
/// Little-endian writer of the save files. The buffer starts zero-filled at a file's nominal size; when the data
/// outgrow it, it grows to the larger of twice its size and the size needed. The file is always the whole buffer.
/// </summary>
internal sealed class SaveWriter
{
    private byte[] buffer;
    private int position;

    public SaveWriter(int initialSize) => buffer = new byte[Math.Max(1, initialSize)];

    /// <summary>
    /// Runs a writer body; the whole buffer, or null with one error line when serialising failed or the buffer
    /// outgrew the longest file its reader accepts (such a file could be written but never read back).
    /// </summary>
    public static byte[]? TryWrite(string what, int initialSize, long maxSize, Action<SaveWriter> body)
    {
        try
        {
            var w = new SaveWriter(initialSize);
            body(w);
            var data = w.ToArray();
            if (data.Length <= maxSize) return data;
            Log.Error($"{what}: the data take {data.Length} bytes, more than the {maxSize} a file can hold; nothing is written");
            return null;
        }
        catch (Exception ex) when (ex is IndexOutOfRangeException or NullReferenceException or InvalidOperationException or ArgumentException)
        {
            Log.Error($"{what}: could not serialise: {ex.GetType().Name}: {ex.Message}");
            return null;
        }
    }

    /// <summary>The whole buffer, zeros after the data included.</summary>
    public byte[] ToArray() => buffer;

    public void Write(int value) => BinaryPrimitives.WriteInt32LittleEndian(Take(4), value);

    public void Write(short value) => BinaryPrimitives.WriteInt16LittleEndian(Take(2), value);

    public void Write(long value) => BinaryPrimitives.WriteInt64LittleEndian(Take(8), value);

    public void Write(float value) => BinaryPrimitives.WriteSingleLittleEndian(Take(4), value);

    public void Write(bool value) => Take(1)[0] = value ? (byte)1 : (byte)0;

    /// <summary>UTF-8 byte count as a 7-bit variable-length integer, then the bytes.</summary>
    public void Write(string? value)
    {
        var bytes = Encoding.UTF8.GetBytes(value ?? "");
        var count = (uint)bytes.Length;
        while (count >= 0x80)
        {
            Take(1)[0] = (byte)(count | 0x80);
            count >>= 7;
        }
        Take(1)[0] = (byte)count;
        WriteRaw(bytes);
    }

    /// <summary>Bytes without a length prefix.</summary>
    public void WriteRaw(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Take(bytes.Length));

    private Span<byte> Take(int count)
    {
        var needed = position + count;
        if (needed > buffer.Length)
        {
            var grown = new byte[Math.Max(buffer.Length * 2, needed)];
            buffer.AsSpan(0, position).CopyTo(grown);
            buffer = grown;
        }
        var span = buffer.AsSpan(position, count);
        position = needed;
        return span;
    }
}
