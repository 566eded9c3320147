/*
 * Fixes the binary layout of a slot file as GameStates writes and reads it, across format versions
 * 1 to 7. The helpers build files field by field with Bytes, independently of SaveWriter, so an
 * error shared by writer and reader cannot hide. Filled supplies a state with many fields set for
 * the round trip and truncation tests. The remaining tests feed damaged, oversized or odd files,
 * where ReadFromBuffer must answer false or skip the excess instead of throwing. Field order
 * matters throughout: a field read too much or too little shifts all that follow.
 */
using Engine;
using Game.Core;
using Game.Core.State;
using Xunit;

namespace Game.Tests.Core.State;

public class SlotFileTests
{
    /// <summary>
    /// Log is static, so lines left by an earlier test would upset the tests that count errors.
    /// </summary>
    public SlotFileTests()
    {
        Log.EchoToConsole = false;
        Log.Clear();
    }

    /// <summary>
    /// The fields from the version number up to the two counter arrays, with the values of a
    /// cleared state. Files from version 5 on hold four more integers in the middle.
    /// </summary>
    private static Bytes ClearedUpToCounters(int version)
    {
        var b = new Bytes().I32(version).S("s1-1", "", "").I32(0, 0).S("", "", "", "").I32(0, 0, 0, 0, 0, 0, 0, 0);
        if (version >= 5) b.I32(0, 0, 0, 0);
        b.I32(-1, -1).F32(0, 0, 0, 0).S("", "").B(0, 0, 0, 1).I32(0, 0, 0);
        return b;
    }

    /// <summary>
    /// A counter array is stored as its 32-bit count followed by that many 16-bit values.
    /// </summary>
    private static Bytes Counters(Bytes b, int count, short value = 0)
    {
        b.I32(count);
        for (var i = 0; i < count; i++) b.I16(value);
        return b;
    }

    /// <summary>A cleared state's file, built field by field for the given version.</summary>
    private static Bytes ClearedFile(int version)
    {
        var b = Counters(Counters(ClearedUpToCounters(version), 70), 70);
        // An empty journalChr list, then journalDoc with one entry, 9, which a cleared state
        // already holds, then useItemNo at -1.
        b.I32(0).I32(1, 9).I32(-1);
        // Each version appended its fields here: bgmName from 2, LoopSeName from 3, chapter from 4
        // and the itemSynths count from 7. debugPuzzle follows them in every version, so it moves
        // back as fields are added.
        if (version >= 2) b.S("");
        if (version >= 3) b.S("");
        if (version >= 4) b.I32(0);
        if (version >= 7) b.I32(0);
        return b.S("");
    }

    /// <summary>
    /// Uses values that differ from the cleared ones, so that a field which is lost, or not cleared
    /// by a failed read, changes the bytes written.
    /// </summary>
    private static GameStates Filled()
    {
        var s = new GameStates
        {
            storyDataName = "s2-3", label = "L10", bgName = "bg_room", chrFocus = GameStates.ChrPos.Right,
            itemDisp = 4, fadeColor = new Color(0.25f, 0.5f, 0.75f, 1f), textName = "name", textLabel = "T1",
            isSerarch = true, isDreamtime = true, dispTutoreal = false, useItemNo = 12, bgmName = "bgm01",
            LoopSeName = "rain", chapter = 3, debugPuzzle = "p1",
        };
        s.AddDispObj(new GameStates.DispObjData { type = "image", x = 10, y = -20, w = 30, h = 40, file = "obj.png", tag = "a", jump = "J", item = "I", tips = "TIP", state = "open", anime = false, elipseScale = 0.5f, show = false });
        s.SetMoveObj(new GameStates.MoveObjData { name = "door", jump = "M1", x = 5, y = 6, dir = "left", tag = "m" });
        s.chrName[(int)GameStates.ChrPos.Center2] = "hero";
        s.chrOffset[0] = new Tools.IntPoint(-3, 7);
        s.chrOrder[1] = GameStates.ChrOrder.Back;
        // z is set before a, so the round trip can tell insertion order from sorted order.
        s.SetFlag("z", 1);
        s.SetFlag("a", -5);
        s.itemBag.AddRange(new[] { 3, 1 });
        s.itemJournal.Add(2);
        // Index 69 is the last of the 70 counters, and 300 does not fit in one byte.
        s.itemAdded[69] = 300;
        s.itemRemoved[0] = 2;
        s.journalChr.Add(5);
        s.AddJournalDocument(4);
        s.AddItemSynth(new GameStates.ItemSynth { item = 7, jump = "S", type = GameStates.ItemSynth.Type.On });
        return s;
    }

    [Fact]
    public void ClearedStateHasTheExactLayout()
    {
        Assert.Equal(ClearedFile(7).Padded(8192), new GameStates().WriteToBuffer());
    }

    [Fact]
    public void RoundTripKeepsEveryField()
    {
        var original = Filled();
        var back = new GameStates();
        Assert.True(back.ReadFromBuffer(original.WriteToBuffer()));
        // Equal bytes cover only what the writer puts out; a field that was never written would
        // pass here, so the checks below look at values directly.
        Assert.Equal(original.WriteToBuffer(), back.WriteToBuffer());
        Assert.Equal(("s2-3", "L10", GameStates.ChrPos.Right, 3), (back.storyDataName, back.label, back.chrFocus, back.chapter));
        Assert.Equal(new[] { "z", "a" }, back.flagList.Keys);
        Assert.Equal("open", back.dispObjs[0].state);
        Assert.Equal((short)300, back.itemAdded[69]);
        Assert.Equal(GameStates.ItemSynth.Type.On, back.itemSynths[0].type);
    }

    [Fact]
    public void A_slot_saves_stamp_follows_the_last_field_and_a_file_without_one_reads_as_unstamped()
    {
        var stamped = new GameStates { saveStamp = 0x0102030405060708 }.WriteToBuffer()!;
        // The stamp is a 64-bit number right behind debugPuzzle, in space that is otherwise zero
        // fill.
        Assert.Equal(ClearedFile(7).I64(0x0102030405060708).Padded(8192), stamped);
        var back = new GameStates();
        Assert.True(back.ReadFromBuffer(stamped));
        Assert.Equal(0x0102030405060708, back.saveStamp);

        // Files written before the stamp, whether zero-filled or cut right after the last field, read as stamp 0.
        var older = ClearedFile(7).Data();
        // back still holds the stamp read above, so this also shows that reading an unstamped file
        // resets it to 0.
        Assert.True(back.ReadFromBuffer(older));
        Assert.Equal(0, back.saveStamp);
        Assert.True(back.ReadFromBuffer(ClearedFile(7).Padded(8192)));
        Assert.Equal(0, back.saveStamp);
    }

    [Fact]
    public void JournalDocumentNineStaysSingleOverSaveAndLoad()
    {
        var s = new GameStates();
        s.AddJournalDocument(4);
        // A new state already contains document 9. A reader that added the stored entries to that
        // list instead of replacing it would gain another 9 with each round.
        for (var i = 0; i < 3; i++)
        {
            var next = new GameStates();
            Assert.True(next.ReadFromBuffer(s.WriteToBuffer()));
            s = next;
        }
        Assert.Equal(new[] { 9, 4 }, s.journalDoc);
    }

    [Fact]
    public void OnlyTheFirstThirtyDisplayObjectsAreWritten()
    {
        var s = new GameStates();
        for (var i = 0; i < 35; i++) s.AddDispObj(new GameStates.DispObjData { tag = "t" + i });
        // Drops anything logged while adding, so the one line counted below comes from writing or
        // reading.
        Log.Clear();
        var back = new GameStates();
        Assert.True(back.ReadFromBuffer(s.WriteToBuffer()));
        Assert.Equal(Enumerable.Range(0, 30).Select(i => "t" + i), back.dispObjs.Select(d => d.tag));
        Assert.Single(Log.Errors, e => e.Contains("Count Over!"));
    }

    [Fact]
    public void VersionOneFileLoadsWithTheLaterFieldsEmpty()
    {
        var file = ClearedFile(1).Padded(8192);
        // Reads into a filled state on purpose: fields that a version 1 file lacks must be
        // cleared, not keep their old values.
        var s = Filled();
        Assert.True(s.ReadFromBuffer(file));
        Assert.Equal(("", "", 0), (s.bgmName, s.LoopSeName, s.chapter));
        Assert.All(s.chrOrder, o => Assert.Equal(GameStates.ChrOrder.Front, o));
        Assert.Empty(s.itemSynths);
        Assert.Equal(new GameStates().WriteToBuffer(), s.WriteToBuffer());
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    public void DisplayObjectStateIsReadFromVersionSix(int version)
    {
        // One display object, written by hand. Its last string, state, exists only from version 6;
        // reading it from a version 5 file would shift every later field.
        var b = new Bytes().I32(version).S("s1-1", "", "").I32(1)
            .S("image").I32(1, 2, 3, 4).S("f").B(1).F32(1f).S("tag", "", "").B(1, 1, 1).S("");
        if (version >= 6) b.S("lit");
        b.I32(0).S("", "", "", "").I32(0, 0, 0, 0, 0, 0, 0, 0).I32(0, 0, 0, 0)
            .I32(-1, -1).F32(0, 0, 0, 0).S("", "").B(0, 0, 0, 1).I32(0, 0, 0);
        // Both versions are below 7, so there is no itemSynths count between chapter and
        // debugPuzzle.
        Counters(Counters(b, 70), 70).I32(0).I32(1, 9).I32(-1).S("", "").I32(0).S("");
        var s = new GameStates();
        Assert.True(s.ReadFromBuffer(b.Padded(8192)));
        Assert.Equal(version >= 6 ? "lit" : "", s.dispObjs.Single().state);
        Assert.Equal((1, 2, 3, 4, "tag"), (s.dispObjs[0].x, s.dispObjs[0].y, s.dispObjs[0].w, s.dispObjs[0].h, s.dispObjs[0].tag));
    }

    [Fact]
    public void TheRecordsWriteAndReadTheirOwnEntries()
    {
        var d = new GameStates.DispObjData { type = "image", x = 1, y = 2, w = 3, h = 4, file = "f", tag = "t", jump = "j", item = "i", blink = false, tips = "p", state = "s" };
        // Starting at one byte forces the buffer to grow while the records are written. The result
        // may end in zero fill, so only the expected length is compared.
        var w = new SaveWriter(1);
        d.WriteObjData(w);
        new GameStates.ItemSynth { item = 7, jump = "S", type = GameStates.ItemSynth.Type.On }.WriteObjData(w);
        // In the group 1, 0, 1 the middle byte is blink, the one flag set to false above.
        var expected = new Bytes().S("image").I32(1, 2, 3, 4).S("f").B(1).F32(1f).S("t", "j", "i").B(1, 0, 1).S("p", "s")
            .I32(7).S("S").I32(1).Data();
        Assert.Equal(expected, w.ToArray().Take(expected.Length));

        var r = new SaveReader(w.ToArray());
        var back = new GameStates.DispObjData();
        back.ReadObjData(r, GameStates.VERSION);
        var synth = new GameStates.ItemSynth();
        synth.ReadObjData(r);
        Assert.Equal(d.ToString(), back.ToString());
        Assert.Equal("item=7, jump=S, type=On", synth.ToString());
    }

    [Fact]
    public void HigherVersionReadsLikeTheCurrentOne()
    {
        var file = Filled().WriteToBuffer()!;
        // Overwrites the version, the first four bytes of the file. The fields depend on minimum
        // versions, so 12 is read with the layout of version 7.
        BitConverter.GetBytes(12).CopyTo(file, 0);
        var s = new GameStates();
        Assert.True(s.ReadFromBuffer(file));
        Assert.Equal(3, s.chapter);
        Assert.Single(s.itemSynths);
    }

    [Fact]
    public void EveryTruncationLoadsAsFalseAndLeavesTheStateCleared()
    {
        var full = Filled().WriteToBuffer()!;
        var length = DataLength(Filled());
        var cleared = new GameStates().WriteToBuffer();
        // Tries every length short of the full data, so a cut falls inside each kind of field. A
        // new filled state each time proves that the failed read cleared it.
        for (var cut = 0; cut < length; cut++)
        {
            var s = Filled();
            Assert.False(s.ReadFromBuffer(full[..cut]), $"length {cut}");
            Assert.Equal(cleared, s.WriteToBuffer());
        }
        // The data without zero fill or stamp are complete, which marks the exact border between
        // false and true.
        Assert.True(new GameStates().ReadFromBuffer(full[..length]));
    }

    /// <summary>
    /// Counts the bytes up to the end of debugPuzzle by stripping trailing zeros. It holds only
    /// while saveStamp is 0, since a stamp would lie behind that string and be counted too.
    /// </summary>
    private static int DataLength(GameStates s)
    {
        var file = s.WriteToBuffer()!;
        // The data end before the zero fill; the last field is a string whose length byte may itself be 0.
        var end = file.Length;
        while (end > 0 && file[end - 1] == 0) end--;
        // An empty debugPuzzle is a single 0 byte, which the loop has stripped as well, so it is
        // added back.
        return end + (s.debugPuzzle.Length == 0 ? 1 : 0);
    }

    [Fact]
    public void OversizedFileReadsAndRandomBytesNeverThrow()
    {
        var big = new byte[100_000];
        Filled().WriteToBuffer()!.CopyTo(big, 0);
        // The noise begins at 9000, beyond the 8192 bytes the state takes up, so it must not
        // affect the result.
        new Random(1).NextBytes(big.AsSpan(9000));
        var s = new GameStates();
        Assert.True(s.ReadFromBuffer(big));
        Assert.Equal("s2-3", s.storyDataName);

        // A fixed seed makes a failing run repeatable.
        var random = new Random(102);
        for (var i = 0; i < 300; i++)
        {
            var file = new byte[random.Next(0, 9000)];
            random.NextBytes(file);
            // Every third file gets a valid version number, so that the random bytes also reach
            // the fields behind it. The result does not matter here, only that nothing is thrown.
            if (i % 3 == 0 && file.Length > 4) BitConverter.GetBytes(7).CopyTo(file, 0);
            new GameStates().ReadFromBuffer(file);
        }
        Assert.False(new GameStates().ReadFromBuffer(null));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(69)]
    [InlineData(70)]
    [InlineData(75)]
    public void CounterFieldsBeyondSeventyAreSkippedSoLaterFieldsStayAligned(int count)
    {
        // With a count of 75, five values of each array have no place but must still be read past;
        // left unread, those 10 bytes would be taken for the next fields.
        var b = ClearedUpToCounters(7);
        Counters(b, count, 4);
        Counters(b, count, 5);
        // In order: journalChr with 8, journalDoc with 9, useItemNo, bgmName, LoopSeName, chapter,
        // no itemSynths, debugPuzzle.
        b.I32(1, 8).I32(1, 9).I32(33).S("bgm", "se").I32(2).I32(0).S("dbg");
        var s = new GameStates();
        Assert.True(s.ReadFromBuffer(b.Padded(8192)));
        Assert.Equal(Math.Min(count, 70), s.itemAdded.Count(v => v == 4));
        Assert.Equal(Math.Min(count, 70), s.itemRemoved.Count(v => v == 5));
        Assert.Equal((8, 33, "bgm", "se", 2, "dbg"), (s.journalChr.Single(), s.useItemNo, s.bgmName, s.LoopSeName, s.chapter, s.debugPuzzle));
    }

    [Fact]
    public void LargeStateGrowsTheFileToTwiceTheBuffer()
    {
        // The 8000 characters and two arrays of 70 counters alone exceed 8192 bytes but stay below
        // 16384, so doubling the buffer once is enough.
        var s = new GameStates { debugPuzzle = new string('x', 8000) };
        var file = s.WriteToBuffer()!;
        Assert.Equal(16384, file.Length);
        var back = new GameStates();
        Assert.True(back.ReadFromBuffer(file));
        Assert.Equal(s.debugPuzzle, back.debugPuzzle);
    }

    [Fact]
    public void NegativeCountIsABrokenFile()
    {
        // The -1 stands where the number of display objects belongs.
        var b = new Bytes().I32(7).S("s1-1", "", "").I32(-1);
        Assert.False(new GameStates().ReadFromBuffer(b.Padded(8192)));
    }
}
