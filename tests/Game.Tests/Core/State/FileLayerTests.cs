/*
 * Checks the file layer against real files in a test folder: saving, loading, refusal while busy,
 * deletion, recovery after a crash and the wait at quit. Requests made through StartSave and
 * StartLoad finish when the headless engine steps, whereas host.Run drives a coroutine to its end.
 * Outcomes are read from the FileRequest, from the layer's shared flags and from the bytes on
 * disk. AtomicFile.beforeReplace is a static hook with which tests stop or break a write just
 * before the new file replaces the old one.
 */
using Engine;
using Game.Core.State;
using Xunit;

namespace Game.Tests.Core.State;

public sealed class FileLayerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each test gets its own host, and
    /// Dispose ends it.
    /// </summary>
    private readonly StateHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up on each use, so the layer first comes into being when a test asks for it, after
    /// the test has prepared its files.
    /// </summary>
    private SaveLoad2 Layer => SaveLoad2.GetInstance();

    [Fact]
    public void WriteIsBusyForItsFrameAndSavedAfterTheFrameEnd()
    {
        var request = Layer.StartSave("a.bin", new byte[] { 1, 2, 3 });
        Assert.True(Layer.isBusy);
        Assert.False(Layer.isSaved);
        Assert.False(request.isDone);
        host.Headless.Step();
        Assert.False(Layer.isBusy);
        Assert.True(Layer.isSaved);
        Assert.True(request is { isDone: true, isSaved: true, isRefused: false });
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(host.PathOf("a.bin")));
    }

    [Fact]
    public void WriteWhileAReadRunsIsRefusedAndSaysSo()
    {
        File.WriteAllBytes(host.PathOf("b.bin"), new byte[] { 9 });
        // A completed save leaves isSaved true, which lets the check below show that the refused
        // write did not touch the flag.
        host.Run(Layer.SaveCoroutine("ok.bin", new byte[] { 1 }));
        var read = Layer.StartLoad("b.bin");
        // The refusal is known at once, without a step. Since isDone is true for it as well, a
        // caller needs isRefused or isSaved to tell it from a finished write.
        var write = Layer.StartSave("b.bin", new byte[] { 7, 7 });
        Assert.True(write is { isDone: true, isRefused: true, isSaved: false });
        Assert.True(Layer.isSaved, "the running request's flags are left alone");
        Assert.True(Layer.isBusy);
        host.Headless.Step();
        Assert.Equal(new byte[] { 9 }, read.fileData);
        Assert.Equal(new byte[] { 9 }, File.ReadAllBytes(host.PathOf("b.bin")));
    }

    [Fact]
    public void RefusedLoadIsNotReadAsThePreviousRequestsData()
    {
        var good = new GameSettings { soundSE = 1 };
        File.WriteAllBytes(host.PathOf(GameSettings.FILENAME), good.WriteToBuffer()!);
        // Leaves the settings' bytes in the layer's shared fileData, where a refused load could
        // mistake them for its own.
        host.Run(Layer.LoadCoroutine(GameSettings.FILENAME));
        Assert.NotNull(Layer.fileData);

        // The pending save keeps the layer busy, so the load that follows is refused and the
        // object keeps its soundSE of 2 instead of taking the 1 from the file.
        Layer.StartSave("other.bin", new byte[] { 1 });
        var settings = new GameSettings { soundSE = 2 };
        host.Run(settings.LoadCoroutine());
        Assert.False(settings.isLoaded);
        Assert.Equal(2, settings.soundSE);

        // The step ends the save, so the same load is now accepted.
        host.Headless.Step();
        host.Run(settings.LoadCoroutine());
        Assert.True(settings.isLoaded);
        Assert.Equal(1, settings.soundSE);
    }

    [Fact]
    public void FailedWriteEndsNotSavedAndNotBusy()
    {
        // A plain file stands where a parent folder would have to be, so the path below it cannot
        // be created and the write fails.
        var blocker = host.PathOf("not-a-folder");
        File.WriteAllText(blocker, "x");
        var saved = AppPaths.PersistentDataPath;
        AppPaths.PersistentDataPath = Path.Combine(blocker, "sub");
        try
        {
            var request = Layer.StartSave("c.bin", new byte[] { 1 });
            host.Headless.Step();
            Assert.True(request is { isDone: true, isSaved: false });
            Assert.False(Layer.isSaved);
            Assert.False(Layer.isBusy);
            Assert.Single(Log.Errors, e => e.Contains("could not write c.bin"));
        }
        finally
        {
            // The path is static and would otherwise stay blocked after a failed assertion.
            AppPaths.PersistentDataPath = saved;
        }
    }

    [Fact]
    public void SaveInterruptedBeforeTheReplaceKeepsTheOldFileReadable()
    {
        host.Run(new GameSettings { soundSE = 1 }.SaveCoroutine());
        var before = File.ReadAllBytes(host.PathOf(GameSettings.FILENAME));

        // Throwing here ends the save just before the replace. The old file must keep its bytes,
        // and the temporary file must be cleaned up.
        AtomicFile.beforeReplace = _ => throw new IOException("power cut");
        var request = new FileRequest(GameSettings.FILENAME);
        host.Run(new GameSettings { soundSE = 5 }.SaveCoroutine(request));
        // The hook is static, so it is cleared before anything else is written.
        AtomicFile.beforeReplace = null;

        Assert.False(request.isSaved);
        Assert.Equal(before, File.ReadAllBytes(host.PathOf(GameSettings.FILENAME)));
        Assert.False(File.Exists(host.PathOf(GameSettings.FILENAME + AtomicFile.TEMP_SUFFIX)));
        var settings = new GameSettings();
        host.Run(settings.LoadCoroutine());
        Assert.True(settings.isLoaded);
        Assert.Equal(1, settings.soundSE);
    }

    [Fact]
    public void TemporaryFileLeftByACrashDoesNotDisturbReadsOrTheNextWrite()
    {
        host.Run(new GameSettings { soundBGM = 2 }.SaveCoroutine());
        // Planted after the first save, when the layer's clean-up at its start is already past.
        // Reads must ignore it, and the next write must succeed and leave no temporary file.
        File.WriteAllBytes(host.PathOf(GameSettings.FILENAME + AtomicFile.TEMP_SUFFIX), new byte[] { 1, 2 });
        var settings = new GameSettings();
        host.Run(settings.LoadCoroutine());
        Assert.Equal(2, settings.soundBGM);

        var request = new FileRequest(GameSettings.FILENAME);
        host.Run(new GameSettings { soundBGM = 4 }.SaveCoroutine(request));
        Assert.True(request.isSaved);
        host.Run(settings.LoadCoroutine());
        Assert.Equal(4, settings.soundBGM);
        Assert.False(File.Exists(host.PathOf(GameSettings.FILENAME + AtomicFile.TEMP_SUFFIX)));
    }

    [Fact]
    public void WriteWithoutDataKeepsTheExistingFile()
    {
        File.WriteAllBytes(host.PathOf("slot0.save"), new byte[] { 5 });
        var request = new FileRequest("slot0.save");
        // Null data counts as a failed save, not as an order to write an empty file.
        host.Run(Layer.SaveCoroutine("slot0.save", null, request));
        Assert.False(request.isSaved);
        Assert.False(Layer.isSaved);
        Assert.Equal(new byte[] { 5 }, File.ReadAllBytes(host.PathOf("slot0.save")));
    }

    [Fact]
    public void MissingFileReadsAsNoData()
    {
        var request = Layer.StartLoad("missing.bin");
        host.Headless.Step();
        // A missing file is an ordinary outcome: the request ends with null data and no error is
        // logged.
        Assert.True(request.isDone);
        Assert.Null(request.fileData);
        Assert.Null(Layer.fileData);
        Assert.False(Layer.isBusy);
        Assert.Empty(Log.Errors);
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("a/b")]
    [InlineData("")]
    public void NamesOutsideTheDataFolderAreRefused(string name)
    {
        // The first name would climb out of the data folder, the second would reach into a
        // subfolder, and the empty one names no file. Saving and deleting must both turn them
        // down.
        var request = Layer.StartSave(name, new byte[] { 1 });
        host.Headless.Step();
        Assert.False(request.isSaved);
        Assert.False(Layer.DeleteFile(name));
        Assert.False(File.Exists(Path.Combine(host.Headless.PersistentPath, "..", "escape")));
    }

    [Fact]
    public void DeleteFileReportsWhetherTheFileIsGone()
    {
        // Deleting a file that never existed counts as success, because the answer says whether
        // the file is gone, not whether something was removed.
        Assert.True(Layer.DeleteFile("never.save"));
        File.WriteAllBytes(host.PathOf("slot1.save"), new byte[] { 1 });
        Assert.True(Layer.DeleteFile("slot1.save"));
        Assert.False(File.Exists(host.PathOf("slot1.save")));

        // A directory under that name makes the deletion fail. The log is cleared first so that
        // the single error belongs to this call.
        Directory.CreateDirectory(host.PathOf("slot2.save"));
        Log.Clear();
        Assert.False(Layer.DeleteFile("slot2.save"));
        Assert.Single(Log.Errors);
    }

    [Fact]
    public void LayerIsOnePersistentObjectAndSendsTheAppOpenEvent()
    {
        var layer = Layer;
        Assert.Same(layer, SaveLoad2.GetInstance());
        Assert.Equal(SaveLoad2.OBJECT_NAME, layer.gameObject.name);
        Assert.True(layer.gameObject.IsPersistent);
        // No frame is stepped here, so the event may come from another thread; the check polls for
        // up to 30 s instead of looking once.
        Assert.True(SpinWait.SpinUntil(() => Analytics.Events.Contains(SaveLoad2.APP_OPEN_EVENT), 30_000));
    }

    [Fact]
    public void SlotFileRoundTripsThroughTheLayerWithTheDataOfTheFirstStep()
    {
        var state = new GameStates { label = "created" };
        // The body of a coroutine does not run until its first step. The label is therefore taken
        // when host.Start runs it, giving "first step", and neither the value at this call nor the
        // later change reaches the file.
        var save = state.SaveCoroutine(GlobalStates.GetSlotFileName(1));
        state.label = "first step";
        var routine = host.Start(save);
        state.label = "later";
        Assert.True(host.Headless.RunUntil(() => routine.IsDone));
        Assert.True(Layer.isSaved);
        Assert.Equal(GameStates.FILESIZE, new FileInfo(host.PathOf("slot1.save")).Length);

        var loaded = new GameStates();
        host.Run(loaded.LoadCoroutine("slot1.save"));
        Assert.True(loaded.isLoaded);
        Assert.Equal("first step", loaded.label);

        // A failed load resets the object, so the label ends up empty and the earlier value is not
        // kept.
        var missing = new GameStates { label = "keep?" };
        host.Run(missing.LoadCoroutine("slot2.save"));
        Assert.False(missing.isLoaded);
        Assert.Equal("", missing.label);
    }

    [Fact]
    public void SlotHeadersRoundTripThroughTheLayer()
    {
        var slot = new GameSlot();
        slot.SetGameHeader(3, new GameSlot.GameHeader { isSave = true, chapter = 2 });
        host.Run(slot.SaveCoroutine());
        // A fresh object makes sure that the header's values come from the file and not from
        // memory.
        var back = new GameSlot();
        host.Run(back.LoadCoroutine());
        Assert.True(back.isLoaded);
        Assert.Equal(2, back.GetGameHeader(3)!.chapter);
        Assert.Equal(GameSlot.FILESIZE, new FileInfo(host.PathOf(GlobalStates.SLOTHEADER_FILENAME)).Length);
    }

    /// <summary>
    /// The result stays false until the work has finished and is not locked, so it should be read
    /// only after Join has returned true.
    /// </summary>
    private static (Thread Thread, Func<bool> Result) Background(Func<bool> work)
    {
        var result = false;
        var thread = new Thread(() => result = work()) { IsBackground = true };
        thread.Start();
        return (thread, () => result);
    }

    /// <summary>
    /// SetLength gives the file its size without the test writing any content, so even a huge file
    /// is made quickly.
    /// </summary>
    private void WriteSparse(string fileName, long length)
    {
        using var file = new FileStream(host.PathOf(fileName), FileMode.Create);
        file.SetLength(length);
    }

    [Fact]
    public void SaveFilesFarLargerThanTheirFormatReadAsDamagedWithoutBeingReadIntoMemory()
    {
        // This is 314,572,800 bytes, the number the last assertion looks for in the log.
        const long huge = 300L * 1024 * 1024;
        WriteSparse(GameSettings.FILENAME, huge);
        // One byte over the limit, to test the boundary itself, while the other two files are far
        // beyond it.
        WriteSparse(GlobalStates.SLOTHEADER_FILENAME, GameSlot.MAX_FILE_SIZE + 1);
        WriteSparse(GlobalStates.GetSlotFileName(0), huge);
        var before = GC.GetAllocatedBytesForCurrentThread();

        var settings = new GameSettings { soundSE = 1 };
        host.Run(settings.LoadCoroutine());
        var slots = new GameSlot();
        host.Run(slots.LoadCoroutine());
        var states = new GameStates { label = "kept?" };
        host.Run(states.LoadCoroutine(GlobalStates.GetSlotFileName(0)));

        // The bound leaves room for ordinary work, yet reading a single 300 MB file into memory on
        // this thread would break it.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 16 * 1024 * 1024, "a huge file was read into memory");
        Assert.False(settings.isLoaded);
        // Damaged settings fall back to the default; the 1 set before the load is not kept.
        Assert.Equal(GameSettings.SOUND_DEFAULT, settings.soundSE);
        Assert.False(slots.isLoaded);
        Assert.Null(slots.GetGameHeader(0));
        Assert.False(states.isLoaded);
        Assert.Equal("", states.label);
        // The header's own line, then the slot file's twice: once when the slots are listed from their files, once read.
        Assert.Equal(4, Log.Errors.Count(e => e.Contains("read as damaged")));
        Assert.Contains(Log.Errors, e => e.Contains(GameSettings.FILENAME + " is " + huge + " bytes"));
    }

    [Fact]
    public void DataLargerThanTheLongestReadableFileAreNotWritten()
    {
        File.WriteAllBytes(host.PathOf("slot0.save"), new GameStates { label = "before" }.WriteToBuffer()!);
        // The label alone has as many characters as the longest readable file has bytes, so with
        // the rest of the data the buffer is too long and WriteToBuffer gives null.
        var states = new GameStates { label = new string('x', GameStates.MAX_FILE_SIZE) };
        Assert.Null(states.WriteToBuffer());
        var request = new FileRequest("slot0.save");
        host.Run(states.SaveCoroutine("slot0.save", request));
        Assert.False(request.isSaved);
        var back = new GameStates();
        Assert.True(back.ReadFromBuffer(File.ReadAllBytes(host.PathOf("slot0.save"))));
        Assert.Equal("before", back.label);
    }

    [Fact]
    public void TheNextStartRemovesTemporaryFilesAndPutsBackASlotFileKeptAsideForItsHeader()
    {
        var slot = host.PathOf("slot2.save");
        // These files are what a crash between writing a slot and writing its header leaves: the
        // new slot file, the previous one kept aside, and temporary files. There is no header file
        // for the new data.
        File.WriteAllBytes(slot, new GameStates { label = "new, header never written" }.WriteToBuffer()!);
        File.WriteAllBytes(slot + SlotBackup.SUFFIX, new GameStates { label = "previous" }.WriteToBuffer()!);
        File.WriteAllBytes(slot + SlotBackup.SUFFIX + AtomicFile.TEMP_SUFFIX, new byte[] { 1 });
        File.WriteAllBytes(host.PathOf(GlobalStates.SLOTHEADER_FILENAME + AtomicFile.TEMP_SUFFIX), new byte[] { 2 });

        // The first access starts the layer, and the clean-up is complete when it returns, without
        // a step.
        _ = Layer;

        var back = new GameStates();
        Assert.True(back.ReadFromBuffer(File.ReadAllBytes(slot)));
        Assert.Equal("previous", back.label);
        // The copy kept aside has taken the slot's place, so the slot file is all that remains in
        // the folder.
        Assert.Equal(new[] { "slot2.save" }, Directory.GetFiles(host.Headless.PersistentPath).Select(Path.GetFileName));
    }

    [Fact]
    public void QuittingWaitsForTheFileWriteInProgress()
    {
        // Created before the write begins, so its start-up work is over and it is there when the
        // quit is announced.
        _ = Layer;
        using var entered = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        // Holds the write open just before the replace: entered tells the test that the writer has
        // got there, and release lets it go on.
        AtomicFile.beforeReplace = _ =>
        {
            entered.Set();
            release.Wait();
        };
        var (writer, written) = Background(() => SaveLoad2.TryWrite("slot0.save", new byte[] { 4, 2 }));
        Assert.True(entered.Wait(30_000));
        var (quit, _) = Background(() =>
        {
            AppLifecycle.NotifyQuit();
            return true;
        });
        try
        {
            // Join gives false while the quit thread is still blocked, which is what is wanted
            // until the write is released.
            Assert.False(quit.Join(150), "the quit did not wait for the write");
            release.Set();
            Assert.True(quit.Join(30_000));
            // Once the quit is through, the write is done; the writer's thread may still be on its way out.
            Assert.Equal(new byte[] { 4, 2 }, File.ReadAllBytes(host.PathOf("slot0.save")));
            Assert.True(writer.Join(30_000) && written());
        }
        finally
        {
            // Set again in case an assertion failed earlier, because the writer would otherwise
            // wait for good. The static lifecycle state is reset for later tests.
            release.Set();
            AppLifecycle.Reset();
        }
    }

    [Fact]
    public void TheWaitForAWriteThatNeverEndsIsBounded()
    {
        using var release = new ManualResetEventSlim();
        using var entered = new ManualResetEventSlim();
        AtomicFile.beforeReplace = _ =>
        {
            entered.Set();
            release.Wait();
        };
        var (writer, written) = Background(() => SaveLoad2.TryWrite("slot0.save", new byte[] { 1 }));
        try
        {
            Assert.True(entered.Wait(30_000));
            // The writer is held for longer than the 20 ms allowed, so the wait gives up with
            // false and logs one error instead of blocking the quit.
            Assert.False(SaveLoad2.FinishPendingWrites(TimeSpan.FromMilliseconds(20)));
            Assert.Single(Log.Errors, e => e.Contains("did not end within"));
        }
        finally
        {
            release.Set();
        }
        // Giving up the wait does not abandon the write: once released it succeeds, and a second
        // wait finds nothing pending.
        Assert.True(writer.Join(30_000) && written());
        Assert.True(SaveLoad2.FinishPendingWrites(TimeSpan.FromMilliseconds(20)));
    }
}
