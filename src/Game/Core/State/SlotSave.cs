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
    /// <remarks>
    /// The steps on disk, in order: the earlier picture kept aside and the new one written (when the picture was
    /// taken), the earlier slot file kept aside, the new slot file renamed into place, the header renamed into place
    /// (the save is complete from here), the picture's kept copy removed, the slot file's kept copy removed. The
    /// slot file carries the header's update time as its stamp, so a run ended at any of these instants is settled
    /// at the next start by comparing the two (<see cref="SlotBackup.Settle"/>).
    /// </remarks>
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
        // The file layer settles what an earlier run left when it is made: that must come before this save keeps
        // anything aside, or it would take this save's copies for leftovers.
        SaveLoad2.GetInstance();
        // Nothing is replaced without its earlier state kept aside: without it a failed header write or a run
        // ended before it could not give the slot its earlier save back.
        var pictureUnguarded = pictures?.IsUnguarded(slot) == true;
        if (pictureUnguarded) Log.Error($"SaveSlot: {fileName} was not written: the slot's earlier picture could not be kept aside");
        if (pictureUnguarded || !SlotBackup.Keep(fileName))
        {
            pictures?.Revert(slot);
            done(false);
            yield break;
        }
        var previous = slots.GetGameHeader(slot);
        var previousUnreadable = previous is { isSave: true } && !slots.HasSave(slot);
        var renewed = RenewedHeader(previous, states.chapter);
        states.saveStamp = renewed.updateDateTime.Ticks;
        var slotWrite = new FileRequest(fileName);
        yield return states.SaveCoroutine(fileName, slotWrite);
        if (!slotWrite.isSaved)
        {
            // The file layer replaces a file in one step, so the slot file is still the earlier one.
            SlotBackup.Drop(fileName);
            pictures?.Revert(slot);
            done(false);
            yield break;
        }

        slots.SetGameHeader(slot, renewed);
        // Dropping the copies in the write's own step leaves no moment in which a quit finds a finished save with
        // copies; the picture's goes first, so that a kept slot-file copy always tells a save was under way.
        var headerWrite = new FileRequest(GlobalStates.SLOTHEADER_FILENAME)
        {
            whenWritten = () =>
            {
                pictures?.Commit(slot);
                SlotBackup.Drop(fileName);
            },
        };
        yield return slots.SaveCoroutine(headerWrite);
        if (headerWrite.isSaved)
        {
            // Once more, should the removal have failed then: the next start would settle it as complete anyway.
            SlotBackup.Drop(fileName);
            done(true);
            yield break;
        }
        // The header on disk still describes the slot's earlier state: give it back. Where that cannot be done, the
        // new file and the copies stay, and the new header, which lists the new file, stays in memory for the next
        // header write; until one is written, the next start puts the earlier files back.
        if (SlotBackup.PutBack(fileName))
        {
            slots.SetGameHeader(slot, previous);
            if (previousUnreadable) slots.MarkUnreadable(slot);
            pictures?.Revert(slot);
        }
        done(false);
    }

    /// <summary>
    /// A new header object, so the previous one stays intact until the header file is written. Its update time is
    /// never the previous one's to the tick, since it is the stamp that tells the new slot file from the earlier one.
    /// </summary>
    private static GameSlot.GameHeader RenewedHeader(GameSlot.GameHeader? previous, int chapter)
    {
        var now = DateTime.UtcNow;
        if (previous != null && now.Ticks == previous.updateDateTime.Ticks) now = now.AddTicks(1);
        return new GameSlot.GameHeader
        {
            isSave = true,
            chapter = chapter,
            createDateTime = previous is { isSave: true } ? previous.createDateTime : now,
            updateDateTime = now,
        };
    }
}
