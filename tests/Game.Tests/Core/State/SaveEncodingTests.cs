/*
 * Pins down the byte format that SaveWriter produces and SaveReader accepts. The tests write a
 * value and compare the resulting array with bytes worked out by hand, or give hand-made bytes to
 * the reader. ToArray returns the whole buffer with its zero fill, so the tests compare a prefix
 * or include the padding.
 */
using Xunit;
using Game.Core.State;

namespace Game.Tests.Core.State;

public class SaveEncodingTests
{
    /// <summary>
    /// Each byte carries seven bits, lowest group first, and its top bit says that another follows.
    /// 300 is 0x12C: the low seven bits 0x2C with the top bit set give 0xAC, and 300 &gt;&gt; 7
    /// leaves 0x02.
    /// </summary>
    [Theory]
    [InlineData(0, new byte[] { 0x00 })]
    [InlineData(127, new byte[] { 0x7F })]
    [InlineData(128, new byte[] { 0x80, 0x01 })]
    [InlineData(300, new byte[] { 0xAC, 0x02 })]
    [InlineData(16384, new byte[] { 0x80, 0x80, 0x01 })]
    public void StringLengthIsASevenBitVariableInteger(int length, byte[] prefix)
    {
        var w = new SaveWriter(4);
        w.Write(new string('a', length));
        var file = w.ToArray();
        Assert.Equal(prefix, file[..prefix.Length]);
        Assert.Equal(new string('a', length), new SaveReader(file).ReadString());
    }

    [Fact]
    public void StringLengthCountsUtf8BytesNotCharacters()
    {
        // One character, but three bytes in UTF-8, so the length prefix must be 3.
        var w = new SaveWriter(16);
        w.Write("あ");
        Assert.Equal(new byte[] { 3, 0xE3, 0x81, 0x82 }, w.ToArray()[..4]);
    }

    [Theory]
    // initial size, bytes written, file size: twice the buffer, or what is needed when that is more
    [InlineData(128, 128, 128)]
    [InlineData(128, 129, 256)]
    [InlineData(128, 300, 300)]
    [InlineData(8192, 8193, 16384)]
    [InlineData(8192, 16384, 16384)]
    [InlineData(8192, 16385, 16385)]
    public void BufferGrowsToTwiceItsSizeOrTheSizeNeeded(int initial, int written, int fileSize)
    {
        var w = new SaveWriter(initial);
        // The fill value is not 0, so written bytes can be told from the zero fill behind them.
        w.WriteRaw(Enumerable.Repeat((byte)7, written).ToArray());
        var file = w.ToArray();
        Assert.Equal(fileSize, file.Length);
        Assert.All(file[..written], b => Assert.NotEqual(0, b));
        Assert.All(file[written..], b => Assert.Equal(0, b));
    }

    [Theory]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01 })] // six groups
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0x0F })]       // beyond int
    [InlineData(new byte[] { 0x80 })]                               // cut in the middle
    [InlineData(new byte[] { 0x05, 0x41, 0x41 })]                   // fewer bytes than announced
    public void MalformedStringsAreBrokenData(byte[] data)
    {
        Assert.False(SaveReader.TryRead(data, r => r.ReadString()));
    }

    [Fact]
    public void AnyNonZeroByteReadsAsTrue()
    {
        var r = new SaveReader(new byte[] { 0, 1, 2, 0xFF });
        Assert.Equal(new[] { false, true, true, true }, new[] { r.ReadBoolean(), r.ReadBoolean(), r.ReadBoolean(), r.ReadBoolean() });
    }

    [Fact]
    public void NumbersAreLittleEndian()
    {
        var w = new SaveWriter(32);
        w.Write(0x01020304);
        w.Write((short)-2);
        w.Write(0x0102030405060708L);
        w.Write(1f);
        // The values take 4 + 2 + 8 + 4 = 18 bytes and the rest of the 32 is zero fill. 1f has the
        // bit pattern 0x3F800000, hence 0, 0, 0x80, 0x3F.
        Assert.Equal(new Bytes().B(4, 3, 2, 1).B(0xFE, 0xFF).B(8, 7, 6, 5, 4, 3, 2, 1).B(0, 0, 0x80, 0x3F).Padded(32), w.ToArray());
    }
}
