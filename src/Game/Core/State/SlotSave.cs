using Engine;

namespace Game.Core.State;

/// <summary>
/// The file steps of a slot save: the play-through into the slot file, then the slot's header. A failed step never
/// costs the save the slot already had, and the header lists what the slot file holds.
/// </summary>
internal static class SlotSave
{
    /// <summary>
    /// Writes the play-through into the slot (0 to 3) and updates and writes the header table; reports true only
    /// when both files were written. Every failure has written one error line by the time the routine ends. The
    /// slot's new picture, when one was taken for this save, stays with the new save, or gives way to the old one
    /// wherever the slot keeps its old save.
    /// </summary>
    public static IEnumerator<object?> SaveCoroutine(GameStates states, GameSlot slots, int slot, Action<bool> done,
        GameSlotScreenshot? pictures = null)
    {
        var fileName = GlobalStates.GetSlotFileName(slot);
        if (!SaveLoad2.IsFolderUsable(out var error))
        {
            Log.Error($"SaveSlot: {fileName} was not written: the save folder cannot be used: {error}");
            pictures?.Revert(slot);
            done(false);
            yield break;
        }
        // The file layer replaces a file in one step, so a failed slot write leaves the previous file as it was;
        // the copy is only for a header write that fails after the slot file was replaced.
        var backup = SlotBackup.Keep(fileName);
        var slotWrite = new FileRequest(fileName);
        yield return states.SaveCoroutine(fileName, slotWrite);
        if (!slotWrite.isSaved)
        {
            SlotBackup.Drop(fileName);
            pictures?.Revert(slot);
            done(false);
            yield break;
        }

        var previous = slots.GetGameHeader(slot);
        var previousUnreadable = previous is { isSave: true } && !slots.HasSave(slot);
        slots.SetGameHeader(slot, RenewedHeader(previous, states.chapter));
        // Dropping the copy in the write's own step leaves no moment in which a quit finds a finished save with a
        // copy that the next start would put back.
        var headerWrite = new FileRequest(GlobalStates.SLOTHEADER_FILENAME)
        {
            whenWritten = () =>
            {
                SlotBackup.Drop(fileName);
                pictures?.Commit(slot);
            },
        };
        yield return slots.SaveCoroutine(headerWrite);
        if (headerWrite.isSaved)
        {
            // Once more, should the removal have failed then: a copy left behind would be put back at the next start.
            SlotBackup.Drop(fileName);
            done(true);
            yield break;
        }
        // The header on disk still describes the slot's previous file: give that file back. Where that cannot be
        // done, the new file stays and the new header, which lists it, stays in memory for the next header write.
        var oldSaveBack = backup switch
        {
            SlotBackup.Result.Kept => SlotBackup.PutBack(fileName),
            SlotBackup.Result.NoFile => SaveLoad2.GetInstance().DeleteFile(fileName),
            _ => false,
        };
        if (oldSaveBack)
        {
            slots.SetGameHeader(slot, backup == SlotBackup.Result.Kept ? previous : null);
            if (previousUnreadable) slots.MarkUnreadable(slot);
            pictures?.Revert(slot);
        }
        else pictures?.Commit(slot);
        done(false);
    }

    /// <summary>A new header object, so the previous one stays intact until the header file is written.</summary>
    private static GameSlot.GameHeader RenewedHeader(GameSlot.GameHeader? previous, int chapter)
    {
        var now = DateTime.UtcNow;
        return new GameSlot.GameHeader
        {
            isSave = true,
            chapter = chapter,
            createDateTime = previous is { isSave: true } ? previous.createDateTime : now,
            updateDateTime = now,
        };
    }
}
