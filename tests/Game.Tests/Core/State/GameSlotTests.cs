/*
 * Checks GameSlot, the table of four save slots, as a byte buffer and as loaded from disk. The
 * buffer holds a version, a count and a flag byte per slot, followed by chapter and two times
 * where the flag is 1. The disk tests put a header file and slot files into the folder of a
 * StateHost and check how LoadCoroutine reconciles them: intact slot files fill gaps in the
 * header, and a listed slot with an unreadable file shows as empty. A null entry differs from one
 * with isSave false, which was read as empty.
 */
using Engine;
using Game.Core.State;
using Xunit;

namespace Game.Tests.Core.State;

public class GameSlotTests
{
    private static readonly DateTime Created = new(2024, 3, 1, 10, 20, 30, DateTimeKind.Utc);
    private static readonly DateTime Updated = new(2025, 12, 31, 23, 59, 59, DateTimeKind.Utc);

    [Fact]
    public void EmptyTableHasTheExactLayout()
    {
        Assert.Equal(new Bytes().I32(3, 4).B(0, 0, 0, 0).Padded(1024), new GameSlot().WriteToBuffer());
    }

    [Fact]
    public void UnsavedHeaderIsWrittenLikeAnAbsentOneButReadsBackPresent()
    {
        var slot = new GameSlot();
        // Only the flag byte is written for an unsaved header, so chapter 4 is lost and the file
        // cannot tell this slot from the null ones; all four come back as headers with isSave
        // false.
        slot.SetGameHeader(1, new GameSlot.GameHeader { chapter = 4 });
        var file = slot.WriteToBuffer();
        Assert.Equal(new GameSlot().WriteToBuffer(), file);
        var back = new GameSlot();
        Assert.True(back.ReadFromBuffer(file));
        Assert.All(back.gameHeaders, h => Assert.False(Assert.IsType<GameSlot.GameHeader>(h).isSave));
    }

    [Fact]
    public void SavedHeaderHasTheExactLayoutAndReadsBackInUtc()
    {
        var slot = new GameSlot();
        slot.SetGameHeader(2, new GameSlot.GameHeader { isSave = true, chapter = 3, createDateTime = Created, updateDateTime = Updated });
        var expected = new Bytes().I32(3, 4).B(0, 0, 1).I32(3).I64(Created.Ticks).I64(Updated.Ticks).B(0).Padded(1024);
        var file = slot.WriteToBuffer();
        Assert.Equal(expected, file);

        var back = new GameSlot();
        Assert.True(back.ReadFromBuffer(file));
        var h = back.GetGameHeader(2)!;
        Assert.Equal((true, 3, Created, Updated), (h.isSave, h.chapter, h.createDateTime, h.updateDateTime));
        // DateTime equality ignores Kind and ticks do not carry it, so the comparison above would
        // pass with local times too; the kind needs its own check.
        Assert.Equal(DateTimeKind.Utc, h.updateDateTime.Kind);
        Assert.False(back.GetGameHeader(0)!.isSave);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void EarlyVersionsDropTheChapterText(int version)
    {
        // Versions 1 and 2 hold a text where version 3 has the chapter number. The reader has to
        // step over it, or the ticks behind it would be read from the wrong place; the chapter
        // stays 0.
        var file = new Bytes().I32(version, 4).B(1).S("第二章").I64(Created.Ticks).I64(Updated.Ticks).B(0, 0, 0).Padded(1024);
        var slot = new GameSlot();
        Assert.True(slot.ReadFromBuffer(file));
        var h = slot.GetGameHeader(0)!;
        Assert.Equal((true, 0, Created, Updated), (h.isSave, h.chapter, h.createDateTime, h.updateDateTime));
    }

    [Theory]
    // count in the file, slots that come back present
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(4, 4)]
    [InlineData(9, 4)]
    public void CountDecidesHowManyHeadersAreRead(int count, int present)
    {
        // A count below four leaves the remaining slots null; with 9 the table still takes only
        // its four.
        var file = new Bytes().I32(3, count).B(0, 0, 0, 0).Padded(1024);
        var slot = new GameSlot();
        Assert.True(slot.ReadFromBuffer(file));
        Assert.Equal(present, slot.gameHeaders.Count(h => h != null));
    }

    [Theory]
    [InlineData(7, 3)]
    [InlineData(3, 3)]
    [InlineData(-1, 0)]
    [InlineData(int.MinValue, 0)]
    public void SlotNumbersAreClamped(int asked, int slot)
    {
        var table = new GameSlot();
        var header = new GameSlot.GameHeader();
        // The header is stored under a number in range, so this checks the clamping in
        // GetGameHeader: 7 finds slot 3, -1 finds slot 0.
        table.SetGameHeader(slot, header);
        Assert.Same(header, table.GetGameHeader(asked));
    }

    [Fact]
    public void EveryTruncationAndBadTickCountIsRejected()
    {
        var data = new Bytes().I32(3, 4).B(1).I32(2).I64(Created.Ticks).I64(Updated.Ticks).B(0, 0, 0).Data();
        // The saved slot ends at byte 29 of 32, so lengths 29 to 31 lack only flags of empty
        // slots; they are still refused, and no entry is left behind.
        for (var length = 0; length < data.Length; length++)
        {
            var slot = new GameSlot();
            Assert.False(slot.ReadFromBuffer(data[..length]), $"length {length}");
            Assert.All(slot.gameHeaders, Assert.Null);
        }
        Assert.True(new GameSlot().ReadFromBuffer(data));

        // Ticks below zero or beyond DateTime.MaxValue make the DateTime constructor throw; the
        // reader has to answer false instead.
        var badTicks = new Bytes().I32(3, 4).B(1).I32(2).I64(-1).I64(Updated.Ticks).B(0, 0, 0).Padded(1024);
        Assert.False(new GameSlot().ReadFromBuffer(badTicks));
        var tooLate = new Bytes().I32(3, 4).B(1).I32(2).I64(Created.Ticks).I64(long.MaxValue).B(0, 0, 0).Padded(1024);
        Assert.False(new GameSlot().ReadFromBuffer(tooLate));
    }

    /// <summary>
    /// The rows are all 1024 bytes long, so shortness is not what condemns them. Versions 1 to 3
    /// are the readable ones, and a count must not be negative; all zeros means version 0 with
    /// count 0.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedHeaders => new()
    {
        { "all zeros", new byte[1024] },
        { "a negative count", new Bytes().I32(3, -3).B(0, 0, 0, 0).Padded(1024) },
        { "version 0", new Bytes().I32(0, 4).B(0, 0, 0, 0).Padded(1024) },
        { "a later version", new Bytes().I32(4, 4).B(0, 0, 0, 0).Padded(1024) },
        { "a negative version", new Bytes().I32(-1, 4).B(0, 0, 0, 0).Padded(1024) },
        { "random bytes", RandomBytes(1024, seed: 38) },
    };

    private static byte[] RandomBytes(int length, int seed)
    {
        var data = new byte[length];
        new Random(seed).NextBytes(data);
        return data;
    }

    [Theory]
    [MemberData(nameof(DamagedHeaders))]
    public void A_header_whose_version_or_count_does_not_hold_reads_as_damaged(string damage, byte[] file)
    {
        var slots = new GameSlot();
        Assert.False(slots.ReadFromBuffer(file), damage);
        Assert.All(slots.gameHeaders, Assert.Null);
    }

    [Theory]
    [MemberData(nameof(DamagedHeaders))]
    public void A_damaged_header_that_parsed_before_no_longer_hides_the_intact_saves(string damage, byte[] header)
    {
        using var host = new StateHost();
        File.WriteAllBytes(host.PathOf(GlobalStates.SLOTHEADER_FILENAME), header);
        WriteSlot(host, 0, chapter: 2);
        WriteSlot(host, 2, chapter: 5);

        var slots = new GameSlot();
        host.Run(slots.LoadCoroutine());

        // isLoaded tells whether the header file itself was read; it stays false although the
        // table is filled from the slot files.
        Assert.False(slots.isLoaded, damage);
        Assert.Equal(new[] { true, false, true, false }, Enumerable.Range(0, 4).Select(slots.HasSave));
        Assert.Equal(5, slots.GetGameHeader(2)!.chapter);
        Assert.Single(Log.Errors, e => e.Contains("slotheader.save is damaged; slots 0, 2 are listed from their files"));
    }

    [Fact]
    public void A_sound_header_that_lists_a_slot_as_empty_lists_that_slot_from_its_intact_file()
    {
        using var host = new StateHost();
        var table = new GameSlot();
        table.SetGameHeader(0, new GameSlot.GameHeader { isSave = true, chapter = 1 });
        File.WriteAllBytes(host.PathOf(GlobalStates.SLOTHEADER_FILENAME), table.WriteToBuffer()!);
        WriteSlot(host, 0, chapter: 1);
        WriteSlot(host, 1, chapter: 3);

        var slots = new GameSlot();
        host.Run(slots.LoadCoroutine());

        // The header parses, so isLoaded is true, and slot 1 is added from its file. Slot 0 is
        // listed already and so does not appear in the message.
        Assert.True(slots.isLoaded);
        Assert.True(slots.HasSave(1));
        Assert.Equal(3, slots.GetGameHeader(1)!.chapter);
        Assert.Single(Log.Errors, e => e.Contains("slotheader.save lists them as empty; slots 1 are listed from their files"));
    }

    /// <summary>
    /// A null array stands for a file that is not written at all. The two version 7 rows end in
    /// GameStates.FILESIZE zero bytes, so it is the script name, empty or pointing outside the
    /// folder, and not a lack of data that makes them unreadable.
    /// </summary>
    public static TheoryData<string, byte[]?> UnreadableSlotFiles => new()
    {
        { "random bytes", RandomBytes(300, seed: 3) },
        { "cut short", new GameStates { chapter = 2 }.WriteToBuffer()![..40] },
        { "zeros", new byte[GameStates.FILESIZE] },
        { "version 7 and no script name", new Bytes().I32(7).Data().Concat(new byte[GameStates.FILESIZE]).ToArray() },
        { "a script name that leaves the folder", new Bytes().I32(7).S("../s1-1").Data().Concat(new byte[GameStates.FILESIZE]).ToArray() },
        { "empty", Array.Empty<byte>() },
        { "missing", null },
    };

    [Theory]
    [MemberData(nameof(UnreadableSlotFiles))]
    public void A_listed_slot_whose_file_does_not_read_shows_as_empty_keeps_its_entry_and_logs_one_line(string damage, byte[]? file)
    {
        using var host = new StateHost();
        var table = new GameSlot();
        table.SetGameHeader(3, new GameSlot.GameHeader { isSave = true, chapter = 2 });
        File.WriteAllBytes(host.PathOf(GlobalStates.SLOTHEADER_FILENAME), table.WriteToBuffer()!);
        if (file != null) File.WriteAllBytes(host.PathOf(GlobalStates.GetSlotFileName(3)), file);

        var slots = new GameSlot();
        host.Run(slots.LoadCoroutine());
        // The second load meets the same file and must not log again.
        host.Run(slots.LoadCoroutine());

        Assert.True(slots.isLoaded);
        Assert.False(slots.HasSave(3), damage);
        // The entry stays, so the next header write does not drop a save whose file may read again later.
        Assert.True(slots.GetGameHeader(3)!.isSave);
        Assert.Equal("GameSlot: slot3.save is missing or damaged and cannot be loaded; slot 3 shows as empty", Assert.Single(Log.Errors));

        // A new header for the slot ends its showing as empty, though the file on disk has not
        // changed.
        slots.SetGameHeader(3, new GameSlot.GameHeader { isSave = true });
        Assert.True(slots.HasSave(3));
    }

    [Fact]
    public void RandomBytesNeverThrow()
    {
        var random = new Random(106);
        for (var i = 0; i < 500; i++)
        {
            var file = new byte[random.Next(0, 200)];
            random.NextBytes(file);
            new GameSlot().ReadFromBuffer(file);
        }
        Assert.False(new GameSlot().ReadFromBuffer(null));
    }

    /// <summary>
    /// Writes the slot file alone and leaves the header file untouched, which lets a test make the
    /// two disagree.
    /// </summary>
    private static void WriteSlot(StateHost host, int slot, int chapter)
    {
        var states = new GameStates { chapter = chapter };
        File.WriteAllBytes(host.PathOf(GlobalStates.GetSlotFileName(slot)), states.WriteToBuffer()!);
    }

    /// <summary>
    /// The first row holds version 3, count 4 and a set flag, then ends inside the chapter number;
    /// the second is too short for a version; null means no header file.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 3, 0, 0, 0, 4, 0, 0, 0, 1, 2 })]
    [InlineData(new byte[] { 0xFF, 0xFF })]
    [InlineData(null)]
    public void AHeaderFileThatDoesNotReadListsTheIntactSlotFilesAsSaved(byte[]? damagedHeader)
    {
        using var host = new StateHost();
        if (damagedHeader != null) File.WriteAllBytes(host.PathOf(GlobalStates.SLOTHEADER_FILENAME), damagedHeader);
        WriteSlot(host, 0, chapter: 2);
        WriteSlot(host, 3, chapter: 4);
        // Version 7 and one stray byte: the file exists but is cut off, so slot 1 stays null just
        // like slot 2, which has no file, and the log does not name it.
        File.WriteAllBytes(host.PathOf(GlobalStates.GetSlotFileName(1)), new byte[] { 7, 0, 0, 0, 9 });
        var written = File.GetLastWriteTimeUtc(host.PathOf(GlobalStates.GetSlotFileName(0)));

        var slots = new GameSlot();
        host.Run(slots.LoadCoroutine());

        Assert.False(slots.isLoaded);
        var first = slots.GetGameHeader(0)!;
        Assert.Equal((true, 2, written), (first.isSave, first.chapter, first.updateDateTime));
        Assert.True(first.createDateTime <= first.updateDateTime);
        Assert.Equal(DateTimeKind.Utc, first.updateDateTime.Kind);
        Assert.Equal((true, 4), (slots.GetGameHeader(3)!.isSave, slots.GetGameHeader(3)!.chapter));
        Assert.Null(slots.GetGameHeader(1));
        Assert.Null(slots.GetGameHeader(2));
        Assert.Single(Log.Errors, e => e.Contains("slots 0, 3 are listed from their files"));
    }

    [Fact]
    public void AfterADamagedHeaderTheNextSaveKeepsTheOtherSlotsListed()
    {
        using var host = new StateHost();
        File.WriteAllBytes(host.PathOf(GlobalStates.SLOTHEADER_FILENAME), new byte[] { 1 });
        WriteSlot(host, 0, chapter: 1);
        WriteSlot(host, 2, chapter: 3);
        var slots = new GameSlot();
        // Loading fills slots 0 and 2 of the table from their files, so the save into slot 1
        // starts from a table that already lists them.
        host.Run(slots.LoadCoroutine());

        host.Run(SlotSave.SaveCoroutine(new GameStates { chapter = 5 }, slots, 1, _ => { }));

        var onDisk = new GameSlot();
        host.Run(onDisk.LoadCoroutine());
        // A fresh table reads the header back from disk; isLoaded shows that the one-byte file was
        // replaced by one that parses.
        Assert.True(onDisk.isLoaded);
        Assert.Equal(new[] { 1, 5, 3 }, Enumerable.Range(0, 3).Select(i => onDisk.GetGameHeader(i)!.chapter));
        Assert.All(Enumerable.Range(0, 3), i => Assert.True(onDisk.GetGameHeader(i)!.isSave));
    }

    [Fact]
    public void AMissingHeaderWithNoSlotFilesIsAnEmptyTableWithoutALogLine()
    {
        using var host = new StateHost();
        var slots = new GameSlot();
        host.Run(slots.LoadCoroutine());
        // With neither header nor slot files nothing is lost, so there is no error line; a missing
        // header beside intact slot files does log.
        Assert.False(slots.isLoaded);
        Assert.All(slots.gameHeaders, Assert.Null);
        Assert.Empty(Log.Errors);
    }
}
