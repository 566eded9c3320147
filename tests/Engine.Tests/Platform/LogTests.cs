/*
 * Checks that the log keeps each message as one line of printable text. Lines are written with
 * Log.Error, or come from failed picture decodes, and are read back from Log.Errors or the
 * LineWritten event. Log.Printable does the escaping and serves as the measure: a stored line must
 * come out of it unchanged.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Platform;

public sealed class LogTests : EngineFixture
{
    [Theory]
    [InlineData("plain ASCII and 日本語 stay as they are", "plain ASCII and 日本語 stay as they are")]
    [InlineData("two\r\nlines\tand a tab", "two  lines and a tab")]
    [InlineData("bell\u0007 escape\u001B[31m nul\0", "bell\\x07 escape\\x1B[31m nul\\x00")]
    [InlineData("next line\u0085 separator\u2028", "next line\\x85 separator\\u2028")]
    [InlineData("reversed \u202Etxt.exe", "reversed \\u202Etxt.exe")]
    public void EveryLineIsStoredAsPrintableTextOnOneLine(string line, string stored)
    {
        Log.Error(line);
        Assert.Equal(stored, Log.Errors[^1]);
        Assert.Equal(stored, Log.Printable(line));
    }

    [Fact]
    public void APairOfSurrogatesStaysAndAnUnpairedHalfIsEscaped()
    {
        // Built in code: a lone half would not survive the test runner's case names.
        var line = "pair 😀, lone " + '\uD800' + " and " + '\uDC00' + "x";
        Log.Error(line);
        // The emoji is a full surrogate pair and stays; each half without its partner is written
        // as an escape.
        Assert.Equal("pair 😀, lone \\uD800 and \\uDC00x", Log.Errors[^1]);
    }

    [Fact]
    public void APictureThatCannotBeDecodedWritesOnlyPrintableText()
    {
        // The seed keeps the random blocks the same from run to run.
        var random = new Random(8);
        var broken = new List<byte[]>
        {
            new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 0x0D, 0x1B, 0x07 },
            "GIF89a\u0001\u0002\u001b\u0007"u8.ToArray(),
            PngWithUnknownChunk(new byte[] { 0x07, 0x1B, 0x0A, 0x0D }),
        };
        for (var i = 0; i < 50; i++)
        {
            var bytes = new byte[random.Next(1, 64)];
            random.NextBytes(bytes);
            broken.Add(bytes);
        }
        var seen = new List<string>();
        void Listen(LogLevel level, string line) => seen.Add(line);
        Log.LineWritten += Listen;
        try
        {
            foreach (var bytes in broken) Assert.Null(Texture.Decode(bytes, "broken"));
        }
        finally
        {
            // The event is static, so a listener left behind would go on hearing lines from later
            // tests. The method name makes an equal delegate, which is why this removes it.
            Log.LineWritten -= Listen;
        }
        // Exactly one line for each undecodable block, neither silence nor a second report.
        Assert.Equal(broken.Count, seen.Count);
        Assert.All(seen.Concat(Log.Errors), line => Assert.Equal(Log.Printable(line), line));
        Assert.All(seen, line => Assert.DoesNotContain(line, c => char.IsControl(c)));
    }

    // A valid start of a 1 x 1 picture, then a chunk whose type bytes are control characters.
    private static byte[] PngWithUnknownChunk(byte[] type)
    {
        // The eight signature bytes of a PNG. After them each chunk is a big-endian length, four
        // type bytes, the data and a four-byte checksum.
        var png = new List<byte> { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A };
        png.AddRange(new byte[] { 0, 0, 0, 13 });
        png.AddRange("IHDR"u8.ToArray());
        // The 13 header bytes: width 1, height 1, 8 bits per channel, colour type 6 (RGBA), then
        // compression, filter and interlace 0.
        png.AddRange(new byte[] { 0, 0, 0, 1, 0, 0, 0, 1, 8, 6, 0, 0, 0 });
        png.AddRange(new byte[4]);
        // Length 0: the second chunk has no data, so its type bytes are followed directly by the
        // checksum field.
        png.AddRange(new byte[] { 0, 0, 0, 0 });
        png.AddRange(type);
        png.AddRange(new byte[4]);
        return png.ToArray();
    }
}
