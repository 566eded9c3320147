/*
 * Covers saving and loading of story slots: the files on disk, the header table, the messages and
 * the state the story is left in. Save runs SaveSlotCoroutine on the story until it ends, and the
 * asserts then read GlobalStates.gameSlot and the slot files. A load that succeeds brings up a new
 * story, so tests wait for another instance with isSetUp; one that fails leaves the old story in
 * Main mode. Write errors come from AtomicFile.beforeReplace, a static hook that gets the path of
 * each file about to be replaced and may throw.
 */
using Engine;
using Game.Core.Effects;
using Game.Core.State;
using Game.UI.Windows;
using StoryController = Game.Story.Story;

namespace Game.Tests.Story;

public class SaveLoadTests : StoryPanelFixture
{
    /// <summary>
    /// Waits for the routine to end whether or not the save worked. Tests that make a write fail
    /// rely on this and check the outcome themselves.
    /// </summary>
    private void Save(StoryController story, int slot)
    {
        var routine = story.StartRoutine(story.SaveSlotCoroutine(slot));
        Assert.True(Headless.RunUntil(() => routine.IsDone), "the save did not end");
    }

    private static string SlotPath(int slot) => SaveLoad2.GetFilePath(GlobalStates.GetSlotFileName(slot));

    /// <summary>
    /// Decodes the file into a separate GameStates, so a check sees what is on disk and the running
    /// state stays as it is.
    /// </summary>
    private static GameStates ReadSlot(int slot)
    {
        var loaded = new GameStates();
        Assert.True(loaded.ReadFromBuffer(File.ReadAllBytes(SlotPath(slot))));
        return loaded;
    }

    [Fact]
    public void APlayThroughSavedMidScriptContinuesAtItsLabelInAFreshStoryScene()
    {
        // Stop partway through the demo script: at the gate, with the bell route decided.
        var story = Run(Lines("<LABEL>s1-1_gate", "<FLAG>route,1", "<FLAG>from_save,5"));
        States.chapter = 2;
        Save(story, 1);
        var header = GlobalStates.gameSlot.GetGameHeader(1)!;
        Assert.True(header.isSave);
        Assert.Equal(2, header.chapter);
        // The first save of a slot gives both times the same value; a later save moves only the
        // update time.
        Assert.Equal(header.createDateTime, header.updateDateTime);

        // Overwriting the flag after the save means that the 5 read below can only have come from
        // the slot.
        States.SetFlag("from_save", 0);
        story.StartRoutine(story.LoadSlotCoroutine(1));
        // The old story stays the current instance for a while, so the wait must ask for a
        // different one that has also finished its setup.
        Assert.True(Headless.RunUntil(() => StoryController.GetInstance() is { } s && s != story && s.isSetUp), "no fresh story scene");
        var fresh = StoryController.GetInstance()!;
        Assert.Equal(5, States.GetFlag("from_save"));
        Assert.True(PlayDemo(() => fresh.activeMode == StoryController.Mode.Out));

        // Decoding went on from the gate, not from the top: the opening flags were never set.
        Assert.Equal(0, States.GetFlag("visit"));
        Assert.Equal("s1-8", States.storyDataName);
        Assert.Equal(1, States.GetFlag("chapter1_clear"));
        Assert.Equal("Ending", fresh.nextScene);
    }

    [Fact]
    public void LoadingASlotOfAnotherScriptGivesBackTheBundleOfTheScriptThatRan()
    {
        var story = Run("<FLAG>a,1");
        // Only the name changes here; s1-2 is never run. The slot then names one script while the
        // bundle held is that of s1-1.
        States.storyDataName = "s1-2";
        Save(story, 0);
        States.storyDataName = "s1-1";
        Assert.True(Headless.Engine.Bundles.RefCount("s1-1") > 0);

        story.StartRoutine(story.LoadSlotCoroutine(0));
        Assert.True(Headless.RunUntil(() => StoryController.GetInstance() is { isSetUp: true } s && s != story, 300));
        // After the load the state names s1-2, so the release has to go by the script that ran.
        // Releasing by the loaded name would leave s1-1 counted.
        Assert.Equal(0, Headless.Engine.Bundles.RefCount("s1-1"));
        Assert.True(Headless.Engine.Bundles.RefCount("s1-2") > 0);
    }

    [Fact]
    public void SavingAgainChangesOnlyTheUpdateTimeAndShowsTheSaveMessage()
    {
        var story = Run("<FLAG>a,1");
        Save(story, 0);
        var first = GlobalStates.gameSlot.GetGameHeader(0)!;
        // Copied before the second save, so the comparison still means something if that save
        // updates the same header object.
        var created = first.createDateTime;
        // Gives the clock time to move on, as the update time must be strictly later than the
        // creation time.
        Thread.Sleep(5);
        Save(story, 0);
        var second = GlobalStates.gameSlot.GetGameHeader(0)!;
        Assert.Equal(created, second.createDateTime);
        Assert.True(second.updateDateTime > created);
        Assert.Equal(GlobalStates.GetString("SAVE_MESSAGE"), PopupMessage.GetInstance()!.text!.text);
        // The backup exists only during a save; a finished one leaves none behind.
        Assert.False(File.Exists(SlotPath(0) + ".bak"));
    }

    [Fact]
    public void TheAutomaticSaveShowsNoMessage()
    {
        var story = Run("<FLAG>a,1");
        var routine = story.StartRoutine(story.SaveAutosaveCoroutine());
        Assert.True(Headless.RunUntil(() => routine.IsDone));
        Assert.True(story.isAutoSSaved);
        Assert.True(File.Exists(SlotPath(3)));
        // A slot save puts SAVE_MESSAGE into this text, so an empty text shows that the automatic
        // save skipped the notice.
        Assert.Equal("", PopupMessage.GetInstance()!.text!.text);
    }

    [Fact]
    public void ASecondSaveWhileOneRunsIsDropped()
    {
        var story = Run("<FLAG>a,1");
        var writes = new List<string>();
        // The hook only records here, which gives the exact order in which the files are replaced.
        AtomicFile.beforeReplace = path => writes.Add(Path.GetFileName(path));
        var first = story.StartRoutine(story.SaveSlotCoroutine(0));
        var second = story.StartRoutine(story.SaveSlotCoroutine(2));
        Assert.True(second.IsDone);
        Assert.True(Headless.RunUntil(() => first.IsDone));
        // The picture and the slot file each have their .bak written first, and the header table
        // comes last. A failing header write therefore finds both backups already made. No name
        // belongs to slot 2, so the dropped save wrote nothing.
        Assert.Equal(new[] { "screenshot0.jpg.bak", "screenshot0.jpg", "slot0.save.bak", "slot0.save", GlobalStates.SLOTHEADER_FILENAME },
            writes);
        Assert.Null(GlobalStates.gameSlot.GetGameHeader(2));
        Assert.False(story.isSaving);
        Assert.True(story.gameInput!.isEnabled);
    }

    [Fact]
    public void AFailedHeaderWriteKeepsThePreviousSaveOfTheSlot()
    {
        var story = Run("<FLAG>a,1");
        Save(story, 0);
        var previous = GlobalStates.gameSlot.GetGameHeader(0)!;
        var previousUpdate = previous.updateDateTime;

        // Memory now holds 2 while the slot holds 1, so the value read back tells which of the two
        // saves survived.
        States.SetFlag("a", 2);
        AtomicFile.beforeReplace = FailHeader;
        Save(story, 0);

        Assert.Equal(1, ReadSlot(0).GetFlag("a"));
        // The header must be the same object with its old time: the failed save may neither
        // replace it nor change it in place.
        Assert.Same(previous, GlobalStates.gameSlot.GetGameHeader(0));
        Assert.Equal(previousUpdate, previous.updateDateTime);
        Assert.False(File.Exists(SlotPath(0) + ".bak"));
        Assert.True(story.gameInput!.isEnabled);
        Assert.False(story.isSaving);
    }

    [Fact]
    public void AFailedHeaderWriteIntoAnEmptySlotLeavesItEmptyAndTheNextSaveMakesAFreshHeader()
    {
        var story = Run("<FLAG>a,1");
        AtomicFile.beforeReplace = FailHeader;
        Save(story, 2);
        // With no earlier save to return to, undoing the failed one means that the slot file is
        // gone again.
        Assert.False(File.Exists(SlotPath(2)));
        Assert.Null(GlobalStates.gameSlot.GetGameHeader(2));

        AtomicFile.beforeReplace = null;
        Save(story, 2);
        var header = GlobalStates.gameSlot.GetGameHeader(2)!;
        Assert.True(header.isSave);
        // Equal times show that the header was made by this save and that nothing of the failed
        // attempt was kept.
        Assert.Equal(header.createDateTime, header.updateDateTime);
    }

    [Fact]
    public void LoadingAMissingSlotLeavesTheStoryAsItIs()
    {
        var story = Run("<FLAG>a,3");
        var states = States;
        var routine = story.StartRoutine(story.LoadSlotCoroutine(0));
        Assert.True(Headless.RunUntil(() => routine.IsDone));
        // The state must be the same object, so a load may not swap it before the slot has been
        // read.
        Assert.Same(states, States);
        Assert.Equal(StoryController.Mode.Main, story.activeMode);
        Assert.True(story.gameInput!.isEnabled);
    }

    [Fact]
    public void SlotWindowResultsOutsideThePlayerSlotsAreIgnored()
    {
        var story = Run("<FLAG>a,3");
        // -1 and 3 lie just outside the player slots 0 to 2. Slot 3 belongs to the automatic save,
        // so its file must not appear through the save window.
        story.OnSaveWindowClose(-1);
        story.OnSaveWindowClose(3);
        story.OnLoadWindowClose(-1);
        // Leaves time for a wrongly started save or load to show its effect before the checks.
        Headless.RunSeconds(0.5f);
        Assert.False(File.Exists(SlotPath(3)));
        Assert.Equal(StoryController.Mode.Main, story.activeMode);
    }

    [Fact]
    public void WithAnUnusableSaveFolderEverySaveEndsWithOneErrorLineTheIconHiddenAndInputBack()
    {
        var story = Run("<FLAG>a,1");
        Save(story, 0);
        var header = GlobalStates.gameSlot.GetGameHeader(0);
        var blocker = SaveLoad2.GetFilePath("a-file");
        // An ordinary file takes the place of the save folder, so no path below it can be created
        // and the writes fail without the hook.
        File.WriteAllText(blocker, "x");
        var folder = AppPaths.PersistentDataPath;
        AppPaths.PersistentDataPath = blocker;
        try
        {
            // The entries are functions, so each routine is created inside the loop, after the log
            // has been cleared.
            foreach (var save in new Func<IEnumerator<object?>>[] { () => story.SaveSlotCoroutine(1), story.SaveAutosaveCoroutine, story.SaveConfigCoroutine })
            {
                Log.Clear();
                var routine = story.StartRoutine(save());
                Assert.True(Headless.RunUntil(() => routine.IsDone), "the save did not end");
                Headless.RunSeconds(0.5f);
                // The log is cleared for each kind of save, so one failure must give exactly one
                // error line, however many files it would have written.
                Assert.Single(Log.Errors);
                Assert.False(WaitIcon.GetInstance().isShow);
                Assert.Equal(0f, WaitIcon.GetInstance().alpha);
                Assert.True(story.gameInput!.isEnabled);
                Assert.False(story.isSaving);
            }
        }
        finally
        {
            // The path is static; without the restore a failed assert would pass the broken folder
            // on to later tests.
            AppPaths.PersistentDataPath = folder;
        }
        Assert.Same(header, GlobalStates.gameSlot.GetGameHeader(0));
        Assert.Null(GlobalStates.gameSlot.GetGameHeader(1));
    }

    [Theory]
    // slot, whether the player is told in the message window
    [InlineData(0, true)]
    [InlineData(StoryController.AUTOSAVE_SLOT, false)]
    public void A_failed_slot_save_tells_the_player_in_the_message_window(int slot, bool told)
    {
        var story = Run("<FLAG>a,1");
        AtomicFile.beforeReplace = path =>
        {
            // The ending matches slot0.save but not slot0.save.bak, so the error strikes when the
            // slot file itself is replaced, after its backup.
            if (path.EndsWith(".save", StringComparison.Ordinal)) throw new IOException("disk full");
        };
        Save(story, slot);
        Headless.RunSeconds(MessageWindow.FADE_DURATION + 0.1f);

        var window = MessageWindow.GetInstance()!;
        Assert.Equal(told, window.isShow);
        // Single also fails if the window holds more than one message.
        if (told) Assert.Equal(new[] { "セーブできませんでした" }, window.texts.Single());
        Assert.Equal("", PopupMessage.GetInstance()!.text!.text);
        Assert.False(story.isSaving);
        Assert.True(story.gameInput!.isEnabled);
    }

    [Fact]
    public void A_slot_file_that_does_not_load_is_logged_once_and_then_shows_as_empty()
    {
        var story = Run("<FLAG>a,1");
        Save(story, 1);
        // The header table still lists the slot after this overwrite; the failed load is what
        // makes HasSave turn false.
        File.WriteAllBytes(SlotPath(1), new byte[] { 7, 0, 0, 0, 0xFF, 0xFF, 0xFF });
        Log.Clear();
        var routine = story.StartRoutine(story.LoadSlotCoroutine(1));
        Assert.True(Headless.RunUntil(() => routine.IsDone));
        Assert.False(GlobalStates.gameSlot.HasSave(1));
        Assert.Single(Log.Errors, e => e.Contains("slot1.save is missing or damaged"));
        Assert.Equal(StoryController.Mode.Main, story.activeMode);
    }

    /// <summary>
    /// Throws only for the header table, which is written last, so the picture and the slot file
    /// have already been replaced when the save fails.
    /// </summary>
    private static void FailHeader(string path)
    {
        if (path.EndsWith(GlobalStates.SLOTHEADER_FILENAME, StringComparison.Ordinal)) throw new IOException("disk full");
    }
}
