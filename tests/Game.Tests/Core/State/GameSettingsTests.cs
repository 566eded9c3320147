/*
 * Pins the binary format of GameSettings and what it does with files it cannot read. The buffer
 * tests build a file by hand with Bytes (signature, version, fields, padding) and compare it with
 * WriteToBuffer or feed it to ReadFromBuffer. The LoadCoroutine tests put a real file under a
 * StateHost and also check the error log. A refused file has to leave the default settings, not a
 * half-read mix.
 */
using Game.Core.State;
using Xunit;

namespace Game.Tests.Core.State;

public class GameSettingsTests
{
    /// <summary>
    /// Eight characters of signature and a 32-bit version, 12 bytes in all; the fields start right
    /// after them.
    /// </summary>
    private static Bytes Header(int version) => new Bytes().Raw("KIVS0101").I32(version);

    [Fact]
    public void DefaultSettingsFileHasTheExactLayout()
    {
        // After the 12 header bytes come both sound levels, the hold type and a list count of 0,
        // then one flag byte: 29 bytes, filled up to 128.
        var expected = Header(4).I32(3, 3, 0, 0).B(0).Padded(128);
        Assert.Equal(expected, new GameSettings().WriteToBuffer());
    }

    [Fact]
    public void RoundTripKeepsEveryField()
    {
        var s = new GameSettings { soundSE = 5, soundBGM = 1, joyHoldType = 2, bonusKivView = true };
        s.AddPuzzleList(12);
        s.AddPuzzleList(3);
        var back = new GameSettings();
        Assert.True(back.ReadFromBuffer(s.WriteToBuffer()));
        Assert.Equal((5, 1, 2, true), (back.soundSE, back.soundBGM, back.joyHoldType, back.bonusKivView));
        Assert.Equal(new[] { 12, 3 }, back.puzzleList);
    }

    [Theory]
    [InlineData("KIVS0100")]
    [InlineData("kivs0101")]
    [InlineData("XXXXXXXX")]
    [InlineData("\0\0\0\0\0\0\0\0")]
    public void AnyOtherHeaderLoadsTheDefaults(string header)
    {
        // The body is a complete version 4 file with values that differ from the defaults, so
        // skipping the signature check would show 5, 5 and true below. Starting from soundSE 1
        // shows that a refusal also resets the object.
        var file = new Bytes().Raw(header).I32(4, 5, 5, 1, 0).B(1).Padded(128);
        var s = new GameSettings { soundSE = 1 };
        Assert.False(s.ReadFromBuffer(file));
        Assert.Equal((3, 3, false), (s.soundSE, s.soundBGM, s.bonusKivView));
    }

    [Theory]
    // version, whether the puzzle list and the scene-collection flag are read
    [InlineData(1, false, false)]
    [InlineData(2, true, false)]
    [InlineData(3, true, true)]
    [InlineData(9, true, true)]
    public void OlderVersionsReadOnlyTheFieldsTheyHad(int version, bool hasList, bool hasKivView)
    {
        // Version 1 stops after these three numbers, version 2 adds the list and version 3 the
        // flag. Version 9 is accepted and read with the newest layout.
        var data = Header(version).I32(5, 4, 1);
        if (hasList) data.I32(2, 7, 8);
        if (hasKivView) data.B(1);
        // What follows the last field of an older version must be ignored, even if it looks like data.
        var file = data.B(0xFF, 0xFF, 0xFF, 0xFF, 1).Padded(128);
        var s = new GameSettings();
        Assert.True(s.ReadFromBuffer(file));
        Assert.Equal((5, 4, 1), (s.soundSE, s.soundBGM, s.joyHoldType));
        Assert.Equal(hasList ? new[] { 7, 8 } : Array.Empty<int>(), s.puzzleList);
        Assert.Equal(hasKivView, s.bonusKivView);
    }

    [Fact]
    public void EveryTruncationOfTheDataIsRejected()
    {
        var s0 = new GameSettings { soundSE = 5, bonusKivView = true };
        s0.AddPuzzleList(4);
        var data = Header(4).I32(5, 3, 0, 1, 4).B(1).Data();
        Assert.Equal(data, s0.WriteToBuffer()![..data.Length]);
        // The data is 33 bytes long: 12 of header, 20 for five numbers and 1 flag. From length 16
        // on soundSE is whole in the file, yet it must still come back as 3.
        for (var length = 0; length < data.Length; length++)
        {
            var s = new GameSettings();
            Assert.False(s.ReadFromBuffer(data[..length]), $"length {length}");
            Assert.Equal((3, false), (s.soundSE, s.bonusKivView));
            Assert.Empty(s.puzzleList);
        }
        Assert.True(new GameSettings().ReadFromBuffer(data));
    }

    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "14 random bytes", RandomFile(14, seed: 1) },
        { "128 random bytes", RandomFile(128, seed: 2) },
        { "cut after the header", Header(4).Data() },
    };

    private static byte[] RandomFile(int length, int seed)
    {
        var file = new byte[length];
        new Random(seed).NextBytes(file);
        return file;
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_settings_file_loads_the_defaults_with_one_line_however_often_it_is_read(string damage, byte[] file)
    {
        using var host = new StateHost();
        File.WriteAllBytes(host.PathOf(GameSettings.FILENAME), file);
        var settings = new GameSettings { soundSE = 5 };
        host.Run(settings.LoadCoroutine());
        host.Run(settings.LoadCoroutine());
        Assert.False(settings.isLoaded, damage);
        Assert.Equal((3, 3), (settings.soundSE, settings.soundBGM));
        Assert.Equal($"GameSettings: gamesetting ({file.Length} bytes) is damaged; the default settings are used",
            Assert.Single(Engine.Log.Errors));
    }

    [Fact]
    public void A_missing_settings_file_loads_the_defaults_without_a_line()
    {
        using var host = new StateHost();
        var settings = new GameSettings();
        host.Run(settings.LoadCoroutine());
        Assert.False(settings.isLoaded);
        Assert.Empty(Engine.Log.Errors);
    }

    [Fact]
    public void RandomBytesNeverThrow()
    {
        var random = new Random(105);
        for (var i = 0; i < 500; i++)
        {
            var file = new byte[random.Next(0, 300)];
            random.NextBytes(file);
            // Even runs with at least 12 bytes get a valid header, so that the random rest reaches
            // the field parsing instead of failing at the signature.
            if (i % 2 == 0 && file.Length >= 12) Header(4).Data().CopyTo(file, 0);
            new GameSettings().ReadFromBuffer(file);
        }
    }

    [Fact]
    public void HugeCountIsABrokenFileNotAHang()
    {
        // Only 100 bytes follow the count, room for 25 entries, so the reader has to give up early
        // and not work through 2147483647 entries.
        var file = Header(4).I32(3, 3, 0, int.MaxValue).Padded(128);
        Assert.False(new GameSettings().ReadFromBuffer(file));
    }

    [Fact]
    public void PuzzleListGrowsTheFileAndIgnoresDuplicates()
    {
        var s = new GameSettings();
        for (var no = 1; no <= 30; no++) Assert.True(s.AddPuzzleList(no));
        Assert.False(s.AddPuzzleList(7));
        Assert.Equal(30, s.puzzleList.Count);
        var file = s.WriteToBuffer()!;
        // Thirty entries need 12 + 16 + 120 + 1 = 149 bytes, too many for 128, so the file grows
        // to 256.
        Assert.Equal(256, file.Length);
        var back = new GameSettings();
        Assert.True(back.ReadFromBuffer(file));
        Assert.Equal(Enumerable.Range(1, 30), back.puzzleList);
    }

    [Fact]
    public void OnlyTheFirstHundredPuzzlesAreWritten()
    {
        var s = new GameSettings();
        for (var no = 0; no < 120; no++) s.AddPuzzleList(no);
        var back = new GameSettings();
        Assert.True(back.ReadFromBuffer(s.WriteToBuffer()));
        Assert.Equal(Enumerable.Range(0, 100), back.puzzleList);
    }

    [Theory]
    [InlineData(-1, -80f)]
    [InlineData(0, -80f)]
    [InlineData(3, -10f)]
    [InlineData(5, 0f)]
    [InlineData(6, 0f)]
    [InlineData(int.MaxValue, 0f)]
    public void LevelsAreKeptAsReadAndClampedWhereUsed(int level, float db)
    {
        var file = Header(4).I32(level, level, 0, 0).B(0).Padded(128);
        var s = new GameSettings();
        Assert.True(s.ReadFromBuffer(file));
        // The reader keeps an out-of-range level as it stands; GetVolumeDb limits it to 0 through
        // 5, so -1 gives the volume of 0 and 6 that of 5.
        Assert.Equal(level, s.soundSE);
        Assert.Equal(db, GameSettings.GetVolumeDb(s.soundSE));
    }

    [Fact]
    public void CopyMakesAnIndependentPuzzleList()
    {
        var s = new GameSettings { soundBGM = 0, bonusKivView = true };
        s.AddPuzzleList(2);
        var d = new GameSettings();
        s.Copy(d);
        // Added after the copy: a list shared by both objects would show 9 in d as well.
        s.AddPuzzleList(9);
        Assert.Equal(new[] { 2 }, d.puzzleList);
        Assert.Equal((0, true), (d.soundBGM, d.bonusKivView));
    }
}
