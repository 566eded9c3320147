using Engine;
using Game.Core.Tables;

namespace Game.Core.State;

public partial class GameStates
{
    private const int POSITIONS = (int)ChrPos.Length;

    /// <summary>The slot file's bytes: the whole (possibly grown) buffer.</summary>
    public byte[]? WriteToBuffer() => SaveWriter.TryWrite("GameStates", FILESIZE, MAX_FILE_SIZE, Write);

    private void Write(SaveWriter w)
    {
        w.Write(VERSION);
        w.Write(storyDataName);
        w.Write(label);
        w.Write(bgName);
        WriteList(w, dispObjs, DISPOBJ_COUNT_MAX, d => d.WriteObjData(w));
        WriteList(w, moveObjs, MOVEOBJ_COUNT_MAX, m =>
        {
            w.Write(m.name);
            w.Write(m.jump);
            w.Write(m.x);
            w.Write(m.y);
            w.Write(m.dir);
            w.Write(m.tag);
        });
        for (var i = 0; i < POSITIONS; i++) w.Write(chrName[i]);
        for (var i = 0; i < POSITIONS; i++)
        {
            w.Write(chrOffset[i].x);
            w.Write(chrOffset[i].y);
        }
        for (var i = 0; i < POSITIONS; i++) w.Write((int)chrOrder[i]);
        w.Write((int)chrFocus);
        w.Write(itemDisp);
        w.Write(fadeColor.r);
        w.Write(fadeColor.g);
        w.Write(fadeColor.b);
        w.Write(fadeColor.a);
        w.Write(textName);
        w.Write(textLabel);
        w.Write(isSerarch);
        w.Write(isSerarchNoUI);
        w.Write(isDreamtime);
        w.Write(dispTutoreal);
        WriteList(w, flagList.ToList(), FLAG_COUNT_MAX, f =>
        {
            w.Write(f.Key);
            w.Write(f.Value);
        });
        WriteList(w, itemBag, ITEM_COUNT_MAX, w.Write);
        WriteList(w, itemJournal, ITEM_COUNT_MAX, w.Write);
        WriteList(w, itemAdded, ITEM_COUNT_MAX, w.Write);
        WriteList(w, itemRemoved, ITEM_COUNT_MAX, w.Write);
        WriteList(w, journalChr, ITEM_COUNT_MAX, w.Write);
        WriteList(w, journalDoc, ITEM_COUNT_MAX, w.Write);
        w.Write(useItemNo);
        w.Write(bgmName);
        w.Write(LoopSeName);
        w.Write(chapter);
        WriteList(w, itemSynths, ITEMSYNTH_COUNT_MAX, s => s.WriteObjData(w));
        w.Write(debugPuzzle);
        // After the last field, in the zero fill that every reader skips: files without it read as stamp 0, and a
        // state never saved into a slot is written exactly as before.
        if (saveStamp != 0) w.Write(saveStamp);
    }

    /// <summary>
    /// Refills this instance from a slot file; false, and a cleared instance, for no data or a broken file. A file
    /// whose version is below 1 or whose script name is empty or no asset name (a file of zeros, say) is broken too.
    /// </summary>
    public bool ReadFromBuffer(byte[]? buffer)
    {
        Clear();
        var ok = SaveReader.TryRead(buffer, Read);
        if (!ok) Clear();
        return ok;
    }

    private void Read(SaveReader r)
    {
        var version = r.ReadInt32();
        // A file of zeros parses field by field; only a version the game wrote and a script to go back to make a save.
        if (version < 1) throw new InvalidDataException("no slot file version: " + version);
        storyDataName = r.ReadString();
        if (!AssetBundles.IsValidName(storyDataName)) throw new InvalidDataException("no script name: " + storyDataName);
        label = r.ReadString();
        bgName = r.ReadString();
        ReadList(r, () =>
        {
            var d = new DispObjData();
            d.ReadObjData(r, version);
            AddDispObj(d);
        });
        ReadList(r, () => SetMoveObj(new MoveObjData
        {
            name = r.ReadString(),
            jump = r.ReadString(),
            x = r.ReadInt32(),
            y = r.ReadInt32(),
            dir = r.ReadString(),
            tag = r.ReadString(),
        }));
        for (var i = 0; i < POSITIONS; i++) chrName[i] = r.ReadString();
        for (var i = 0; i < POSITIONS; i++) chrOffset[i] = new Tools.IntPoint(r.ReadInt32(), r.ReadInt32());
        if (version >= 5)
            for (var i = 0; i < POSITIONS; i++) chrOrder[i] = (ChrOrder)r.ReadInt32();
        chrFocus = (ChrPos)r.ReadInt32();
        itemDisp = r.ReadInt32();
        fadeColor = new Color(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
        textName = r.ReadString();
        textLabel = r.ReadString();
        isSerarch = r.ReadBoolean();
        isSerarchNoUI = r.ReadBoolean();
        isDreamtime = r.ReadBoolean();
        dispTutoreal = r.ReadBoolean();
        ReadList(r, () => SetFlag(r.ReadString(), r.ReadInt32()));
        ReadList(r, () => itemBag.Add(r.ReadInt32()));
        ReadList(r, () => itemJournal.Add(r.ReadInt32()));
        ReadCounters(r, itemAdded);
        ReadCounters(r, itemRemoved);
        ReadList(r, () => journalChr.Add(r.ReadInt32()));
        ReadList(r, () => AddJournalDocument(r.ReadInt32()));
        useItemNo = r.ReadInt32();
        if (version >= 2) bgmName = r.ReadString();
        if (version >= 3) LoopSeName = r.ReadString();
        if (version >= 4) chapter = r.ReadInt32();
        if (version >= 7)
        {
            ReadList(r, () =>
            {
                var s = new ItemSynth();
                s.ReadObjData(r);
                AddItemSynth(s);
            });
        }
        debugPuzzle = r.ReadString();
        saveStamp = r.Remaining >= sizeof(long) ? r.ReadInt64() : 0;
    }

    /// <summary>Writes this state to a slot file; the data are taken when the routine is first advanced.</summary>
    public IEnumerator<object?> SaveCoroutine(string fileName, FileRequest? request = null) =>
        SaveFileRoutines.Save(fileName, WriteToBuffer, request);

    /// <summary>Reads a slot file into this instance and sets <see cref="isLoaded"/> to the outcome.</summary>
    public IEnumerator<object?> LoadCoroutine(string fileName) =>
        SaveFileRoutines.LoadRecord(fileName, MAX_FILE_SIZE, ReadFromBuffer, ok => isLoaded = ok);

    private static void WriteList<T>(SaveWriter w, IReadOnlyList<T> list, int max, Action<T> entry)
    {
        var count = Math.Min(list.Count, max);
        w.Write(count);
        for (var i = 0; i < count; i++) entry(list[i]);
    }

    private static void ReadList(SaveReader r, Action entry)
    {
        var count = r.ReadCount();
        for (var i = 0; i < count; i++) entry();
    }

    // Only 70 counters exist; any beyond are read and dropped so the fields after them stay aligned.
    private static void ReadCounters(SaveReader r, short[] counters)
    {
        var count = r.ReadCount();
        for (var i = 0; i < count; i++)
        {
            var value = r.ReadInt16();
            if (i < counters.Length) counters[i] = value;
        }
    }
}
