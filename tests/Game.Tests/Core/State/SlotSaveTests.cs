/*
 * Tests that SlotSave.SaveCoroutine either completes a slot save or leaves the earlier one as it
 * was, in the slot file, the header file, the picture and memory. A typical test makes a good
 * save, arms Fail so that writes to chosen files throw, saves again and compares the slot with
 * what it held before. AssertConsistent then checks that memory and disk agree and that no copies
 * or temporary files remain. Fail sets a static hook that stays active until it is replaced, so
 * the good save has to come first.
 */
using Engine;
using Game.Core.State;
using Xunit;

namespace Game.Tests.Core.State;

public sealed class SlotSaveTests : IDisposable
{
    private const int SLOT = 1;
    private readonly StateHost host = new();
    private readonly GameSlot slots = new();

    public void Dispose() => host.Dispose();

    private string SlotPath => host.PathOf(GlobalStates.GetSlotFileName(SLOT));

    private string HeaderPath => host.PathOf(GlobalStates.SLOTHEADER_FILENAME);

    /// <summary>
    /// saved starts as null, so a coroutine that ends without reporting a result fails here instead
    /// of passing for a failed save.
    /// </summary>
    private bool Save(int flag, int chapter = 0)
    {
        var states = new GameStates { chapter = chapter };
        states.SetFlag("a", flag);
        var saved = (bool?)null;
        host.Run(SlotSave.SaveCoroutine(states, slots, SLOT, ok => saved = ok));
        Assert.NotNull(saved);
        return saved!.Value;
    }

    private static int FlagIn(string path)
    {
        var states = new GameStates();
        Assert.True(states.ReadFromBuffer(File.ReadAllBytes(path)), "the slot file does not read");
        return states.GetFlag("a");
    }

    /// <summary>
    /// Makes replacing any file whose path ends in one of the suffixes throw, as a full disk would.
    /// Each call replaces the suffixes given before.
    /// </summary>
    private static void Fail(params string[] suffixes) => AtomicFile.beforeReplace = path =>
    {
        if (suffixes.Any(s => path.EndsWith(s, StringComparison.Ordinal))) throw new IOException("disk full");
    };

    private const string COPY = SlotBackup.SUFFIX;
    /// <summary>
    /// Also matches the header, whose name ends the same way, but not the kept copy slot1.save.bak.
    /// </summary>
    private const string SLOT_FILE = ".save";
    private const string HEADER = GlobalStates.SLOTHEADER_FILENAME;

    /// <summary>The slot is listed as saved, in memory and in the header file, exactly when its file exists and reads.</summary>
    private void AssertConsistent()
    {
        // Existence is not enough: the file must also read as a valid state.
        var fileReads = File.Exists(SlotPath) && new GameStates().ReadFromBuffer(File.ReadAllBytes(SlotPath));
        Assert.Equal(fileReads, slots.GetGameHeader(SLOT)?.isSave ?? false);
        var onDisk = new GameSlot();
        // A separate GameSlot takes the header from disk, so it cannot borrow the entries in
        // memory. With no header file it stays empty, which counts as not saved.
        if (File.Exists(HeaderPath)) Assert.True(onDisk.ReadFromBuffer(File.ReadAllBytes(HeaderPath)));
        Assert.Equal(fileReads, onDisk.GetGameHeader(SLOT)?.isSave ?? false);
        Assert.Empty(Directory.EnumerateFiles(host.Headless.PersistentPath, "*" + COPY));
        Assert.Empty(Directory.EnumerateFiles(host.Headless.PersistentPath, "*" + AtomicFile.TEMP_SUFFIX));
    }

    public static TheoryData<string[]> FailuresThatKeepThePreviousSave => new()
    {
        { new[] { COPY, SLOT_FILE } },
        { new[] { SLOT_FILE } },
        { new[] { HEADER } },
        // Without a copy of the earlier file nothing is replaced: neither a failed header write nor a run ended
        // before it could give the slot its earlier save back.
        { new[] { COPY } },
        { new[] { COPY, HEADER } },
    };

    [Theory]
    [MemberData(nameof(FailuresThatKeepThePreviousSave))]
    public void AFailedSaveOverAnEarlierSaveGivesThePlayerThatSaveBack(string[] failing)
    {
        Assert.True(Save(flag: 1, chapter: 2));
        // Kept as a reference, since the failed save must put this same header object back and not
        // an equal one.
        var previous = slots.GetGameHeader(SLOT)!;
        var header = File.ReadAllBytes(HeaderPath);
        // Clears the log so that the errors found later belong to the failing save.
        Log.Clear();

        Fail(failing);
        Assert.False(Save(flag: 2, chapter: 3));

        Assert.Equal(1, FlagIn(SlotPath));
        Assert.Same(previous, slots.GetGameHeader(SLOT));
        // Guards against the kept header object having been changed in place to chapter 3.
        Assert.Equal(2, previous.chapter);
        Assert.Equal(header, File.ReadAllBytes(HeaderPath));
        Assert.NotEmpty(Log.Errors);
        AssertConsistent();
    }

    public static TheoryData<string[]> FailuresOfAFirstSave => new()
    {
        { new[] { COPY, SLOT_FILE } },
        { new[] { SLOT_FILE } },
        { new[] { HEADER } },
        { new[] { COPY, HEADER } },
    };

    [Theory]
    [MemberData(nameof(FailuresOfAFirstSave))]
    public void AFailedSaveIntoAnEmptySlotLeavesItEmpty(string[] failing)
    {
        // Armed before any save, so there is no earlier file, header or entry to return to.
        Fail(failing);
        Assert.False(Save(flag: 2));
        Assert.False(File.Exists(SlotPath));
        Assert.Null(slots.GetGameHeader(SLOT));
        Assert.NotEmpty(Log.Errors);
        AssertConsistent();
    }

    [Fact]
    public void AnUnusableSaveFolderFailsTheSaveWithOneErrorLine()
    {
        // A plain file in the place of the save folder, so nothing can be created below it.
        var blocker = host.PathOf("a-file");
        File.WriteAllText(blocker, "x");
        var saved = AppPaths.PersistentDataPath;
        AppPaths.PersistentDataPath = blocker;
        try
        {
            Assert.False(Save(flag: 1));
        }
        finally
        {
            AppPaths.PersistentDataPath = saved;
        }
        Assert.Single(Log.Errors, e => e.Contains("the save folder cannot be used"));
        // Together with the check above this means the folder error is the only line: the save
        // stops there and does not report each file in turn.
        Assert.Single(Log.Errors);
        Assert.Null(slots.GetGameHeader(SLOT));
    }

    /// <summary>
    /// Shared by the saves of one test, so the second save finds the first one's picture in memory.
    /// </summary>
    private readonly GameSlotScreenshot pictures = new();

    private string PicturePath => host.PathOf(GlobalStates.GetScreenshotFileName(SLOT));

    /// <summary>A slot save as the story makes it: the picture is taken first, then the files are written.</summary>
    private bool SaveWithPicture(int flag, byte shade)
    {
        // The shade of grey tells the pictures apart, and 64x36 is already 16:9, so nothing is
        // cropped away.
        pictures.CreateScreenShot(SLOT, Texture.Solid(64, 36, Color.FromBytes(shade, shade, shade)));
        var states = new GameStates();
        states.SetFlag("a", flag);
        var saved = (bool?)null;
        host.Run(SlotSave.SaveCoroutine(states, slots, SLOT, ok => saved = ok, pictures));
        return saved!.Value;
    }

    public static TheoryData<string[]> FailuresOfASaveWithAPicture => new()
    {
        { new[] { SLOT_FILE } },
        { new[] { HEADER } },
        // No copy of the earlier picture could be made: the earlier file is never touched.
        { new[] { COPY, SLOT_FILE } },
        // A full disk: no copy, no picture, no slot file, no header can be written.
        { new[] { COPY, PICTURE, SLOT_FILE, HEADER } },
    };

    /// <summary>
    /// Matches the picture but not its kept copy, which ends in the copy suffix.
    /// </summary>
    private const string PICTURE = ".jpg";

    [Theory]
    [MemberData(nameof(FailuresOfASaveWithAPicture))]
    public void A_failed_save_leaves_the_slot_with_the_picture_of_the_save_it_kept(string[] failing)
    {
        Assert.True(SaveWithPicture(flag: 1, shade: 40));
        var oldPicture = pictures.screenshots[SLOT];
        var oldFile = File.ReadAllBytes(PicturePath);

        // The new picture is created before the slot files are written, so by the time the save
        // fails the old one has to be brought back both in memory and on disk.
        Fail(failing);
        Assert.False(SaveWithPicture(flag: 2, shade: 220));

        Assert.Equal(1, FlagIn(SlotPath));
        Assert.Same(oldPicture, pictures.screenshots[SLOT]);
        Assert.Equal(oldFile, File.ReadAllBytes(PicturePath));
        AssertConsistent();
    }

    [Fact]
    public void A_picture_that_cannot_be_written_leaves_the_new_save_without_the_earlier_saves_picture()
    {
        Assert.True(SaveWithPicture(flag: 1, shade: 40));
        // Only the picture fails, which does not stop the save. The earlier picture must go all
        // the same, or the slot would show it beside a save it does not belong to.
        Fail(PICTURE);
        Assert.True(SaveWithPicture(flag: 2, shade: 220));
        Assert.Equal(2, FlagIn(SlotPath));
        Assert.False(File.Exists(PicturePath));
        Assert.Single(Log.Errors, e => e.Contains("could not write screenshot1.jpg"));
        AssertConsistent();
    }

    [Fact]
    public void A_failed_first_save_leaves_the_slot_without_a_picture_and_a_complete_save_keeps_the_new_one()
    {
        Fail(HEADER);
        Assert.False(SaveWithPicture(flag: 1, shade: 40));
        Assert.Null(pictures.screenshots[SLOT]);
        Assert.False(File.Exists(PicturePath));

        // Lifts the failure, so the same slot can now be saved completely.
        AtomicFile.beforeReplace = null;
        Assert.True(SaveWithPicture(flag: 2, shade: 220));
        var picture = pictures.screenshots[SLOT]!;
        // 220 / 255 is about 0.86. The tolerance allows for small colour changes and is still far
        // from the 0.16 of shade 40.
        Assert.Equal(220f / 255f, picture.GetPixel(10, 10).r, 0.02f);
        Assert.True(File.Exists(PicturePath));
        AssertConsistent();
    }

    [Fact]
    public void A_run_that_ended_during_a_save_gets_the_old_picture_back_with_the_old_save_at_the_next_start()
    {
        // Lays out the folder as a save cut short leaves it: new files in place, earlier ones
        // beside them as copies. No header lists the new save, so nothing shows it was completed
        // and the copies win. The pictures are compared as bytes only, so one byte each is enough.
        File.WriteAllBytes(SlotPath, new GameStates { label = "new" }.WriteToBuffer()!);
        File.WriteAllBytes(SlotPath + COPY, new GameStates { label = "old" }.WriteToBuffer()!);
        File.WriteAllBytes(PicturePath, new byte[] { 2 });
        File.WriteAllBytes(PicturePath + COPY, new byte[] { 1 });

        SaveLoad2.RecoverLeftovers();

        Assert.Equal(new byte[] { 1 }, File.ReadAllBytes(PicturePath));
        Assert.False(File.Exists(PicturePath + COPY));
        Assert.False(File.Exists(SlotPath + COPY));
    }
}
