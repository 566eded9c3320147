using Engine;

namespace Game.Core.State;

public partial class GameStates
{
    public void ClearDispObjs() => dispObjs = new List<DispObjData>();

    /// <summary>Replaces the record with the same non-empty tag in place, or appends; an append at the limit writes an error line.</summary>
    public void AddDispObj(DispObjData data) =>
        ReplaceOrAdd(dispObjs, data, data.tag.Length > 0 ? d => d.tag == data.tag : null, "AddDispObj", DISPOBJ_COUNT_MAX);

    /// <summary>Removes the first record with the tag; false with an error line when there is none.</summary>
    public bool RemoveDispObj(string tag)
    {
        var i = dispObjs.FindIndex(d => d.tag == tag);
        if (i < 0)
        {
            Log.Error("RemoveDispObj: not Found: tag=" + tag);
            return false;
        }
        dispObjs.RemoveAt(i);
        return true;
    }

    /// <summary>The first record with a non-empty tag, or null.</summary>
    public DispObjData? GetDispObj(string? tag) =>
        string.IsNullOrEmpty(tag) ? null : dispObjs.Find(d => d.tag == tag);

    /// <summary>The record at an index, or null outside the list.</summary>
    public DispObjData? GetDispObj(int index) => index >= 0 && index < dispObjs.Count ? dispObjs[index] : null;

    /// <summary>The index of that very record object, or -1.</summary>
    public int GetDispObjDataIndex(DispObjData data) => dispObjs.FindIndex(d => ReferenceEquals(d, data));

    public void ClearMoveObjs() => moveObjs = new List<MoveObjData>();

    /// <summary>Removes the record with the same non-empty tag, then appends (so a replaced button moves to the end).</summary>
    public void SetMoveObj(MoveObjData data)
    {
        if (data.tag.Length > 0)
        {
            var old = GetMoveObj(data.tag);
            if (old != null) moveObjs.Remove(old);
        }
        moveObjs.Add(data);
        CheckCount("SetMoveObj", moveObjs.Count, MOVEOBJ_COUNT_MAX);
    }

    /// <summary>The first move button with exactly the tag (an empty tag finds the first untagged one).</summary>
    public MoveObjData? GetMoveObj(string? tag) => moveObjs.Find(m => m.tag == (tag ?? ""));

    public void DeleteMoveObj(string? tag)
    {
        var m = GetMoveObj(tag);
        if (m != null) moveObjs.Remove(m);
    }

    /// <summary>Empties the four character positions; the focus is kept.</summary>
    public void ClearChrs()
    {
        chrName = NewChrNames();
        chrOffset = new Tools.IntPoint[(int)ChrPos.Length];
        chrOrder = new ChrOrder[(int)ChrPos.Length];
    }

    private static readonly Dictionary<string, ChrPos> ChrPosWords = new(StringComparer.Ordinal)
    {
        ["other"] = ChrPos.Other,
        ["left"] = ChrPos.Left,
        ["right"] = ChrPos.Right,
        ["center"] = ChrPos.Center1,
        ["center2"] = ChrPos.Center2,
    };

    /// <summary>A position word of a script, trimmed and in any letter case; None for anything else.</summary>
    public static ChrPos StringToChrPos(string? pos) =>
        ChrPosWords.GetValueOrDefault((pos ?? "").Trim().ToLowerInvariant(), ChrPos.None);

    /// <summary>Clears the current dialogue text's label; the speaker is kept.</summary>
    public void ClearTexts() => textLabel = "";
}
