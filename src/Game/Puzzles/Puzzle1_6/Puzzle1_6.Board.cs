/*
 * Keeps the board of a stone-placing puzzle: which stone lies on each cell, how many of each
 * colour are left, and which cells may take the selected colour. Cells, target markers and stones
 * share one index, the child order CreateStones gives both parents, so it has to run before the
 * lookups find anything. SetStone and RemoveStone change a cell and its colour's count, then
 * RenewPutArea works out the allowed cells again from the stones themselves. Counted placements
 * also go into a history, which UndoStone takes back from the end and ResetStone empties.
 */
using System.Numerics;
using Engine;
using Game.Core.Audio;
using Game.UI.Widgets;

namespace Game.Puzzles.Puzzle1_6;

public sealed partial class Puzzle1_6
{
    /// <summary>A target marker under the marker parent and a stone under the stone parent for every cell, centred on it.</summary>
    public void CreateStones()
    {
        if (stonePrefab == null || stoneTargetParent == null || stoneParent == null)
        {
            Log.Error("Puzzle1_6: no stone template or parents");
            return;
        }
        foreach (var area in stoneAreas)
        {
            // An area's position is its top left corner with y up, so the centre lies half a width
            // to the right and half a height down.
            var centre = new Vector2(area.position.X + STONE_W / 2f, area.position.Y - STONE_H / 2f);
            stonePrefab.Instantiate(stoneTargetParent).rect.anchoredPosition = centre;
            stonePrefab.Instantiate(stoneParent).rect.anchoredPosition = centre;
        }
    }

    /// <summary>
    /// A value that matches no button unchecks them all, and one outside the stone counts, such as
    /// -1, also hides every marker.
    /// </summary>
    public void SelectStone(int stoneType)
    {
        stoneSelect = stoneType;
        for (var i = 0; i < stoneButtons.Length; i++)
            stoneButtons[i]?.GetComponent<CustomButtonBase>()?.SetChecked(i == stoneType);
        RenewPutArea();
    }

    /// <summary>The first cell, in cell order, whose target marker's rectangle holds the screen point; -1 when none.</summary>
    public int CheckStoneTarget(Vector3 screenPoint)
    {
        var point = new Vector2(screenPoint.X, screenPoint.Y);
        for (var i = 0; i < stoneAreas.Length; i++)
            if (GetStoneTargetWithIndex(i)?.rectTransform.ContainsScreenPoint(point) == true) return i;
        return -1;
    }

    public Stone? GetStoneWithIndex(int index) => StoneOf(stoneParent, index);

    /// <summary>
    /// A missing stone also gives -1, the value CheckPutStone reads as an empty cell.
    /// </summary>
    public int GetStoneTypeWithIndex(int index) => GetStoneWithIndex(index)?.stoneType ?? -1;

    public Stone? GetStoneTargetWithIndex(int index) => StoneOf(stoneTargetParent, index);

    private static Stone? StoneOf(SceneObject? parent, int index) =>
        parent != null && index >= 0 && index < parent.childCount ? parent.GetChild(index).GetComponent<Stone>() : null;

    /// <summary>
    /// The placing rules are not tested here; call CheckPutStone first where they matter. Without
    /// isCountDown the stone costs nothing, cannot be undone and never ends the game.
    /// </summary>
    public void SetStone(int index, int stoneType, bool isCountDown)
    {
        var stone = GetStoneWithIndex(index);
        if (stone == null)
        {
            Log.Error("stone target is NULL: index=" + index);
            return;
        }
        if (stoneType < 0) return;
        stone.PutStone(stoneType);
        if (isCountDown)
        {
            stoneCounts[stoneType]--;
            RenewStoneCountText(stoneType);
            stoneHistorys.Add(new StoneHistory(index, stoneType));
            RenewUndoButtonState();
            // Must follow the decrement, since CheckEnd looks only at the counts: the stone that
            // brings the last one to 0 ends the game.
            if (CheckEnd()) SetMode(Mode.GameEnd);
        }
        RenewPutArea();
    }

    public void RemoveStone(int index, int stoneType, bool renewDisp)
    {
        var stone = GetStoneWithIndex(index);
        if (stone == null)
        {
            Log.Error("stone target is NULL: index=" + index);
            return;
        }
        if (stoneType < 0) return;
        stone.HideStone();
        // The stone goes back to the supply even when renewDisp is false; the caller must then
        // refresh the texts and markers itself.
        stoneCounts[stoneType]++;
        if (!renewDisp) return;
        RenewStoneCountText(stoneType);
        RenewPutArea();
    }

    /// <summary>
    /// Whether a stone of the colour may go on the cell: stones of it are left, the cell is empty, a neighbour holds
    /// the colour, and no two neighbours next to each other around the cell both hold it (that would close a triangle).
    /// </summary>
    public bool CheckPutStone(int index, int stoneType)
    {
        if (stoneType < 0 || stoneType >= stoneCounts.Length || stoneCounts[stoneType] <= 0) return false;
        if (index < 0 || index >= stoneAreas.Length || GetStoneTypeWithIndex(index) >= 0) return false;
        var chains = stoneAreas[index].chains;
        var touches = false;
        foreach (var n in chains)
            if (Holds(n, stoneType)) touches = true;
        if (!touches) return false;
        // Compares neighbours in consecutive AROUND_ORDER entries: the colour at entries 0 and 1
        // refuses the cell, at 0 and 2 with 1 free those pairs pass. The loop does not wrap, so
        // the last and first entries are compared only if the order repeats its first entry at the
        // end.
        for (var i = 0; i + 1 < AROUND_ORDER.Length; i++)
            if (Holds(chains[AROUND_ORDER[i]], stoneType) && Holds(chains[AROUND_ORDER[i + 1]], stoneType)) return false;
        return true;
    }

    private bool Holds(int index, int stoneType) => index >= 0 && GetStoneTypeWithIndex(index) == stoneType;

    public void RenewPutArea()
    {
        var left = stoneSelect >= 0 && stoneSelect < stoneCounts.Length && stoneCounts[stoneSelect] > 0;
        for (var i = 0; i < stoneAreas.Length; i++)
        {
            stonePutAreas[i] = CheckPutStone(i, stoneSelect);
            var marker = GetStoneTargetWithIndex(i);
            if (marker == null) continue;
            if (stonePutAreas[i] && left) marker.PutAreaStone(stoneSelect);
            else marker.HideStone();
        }
    }

    public void RenewStoneCountText(int stoneType)
    {
        if (stoneType < 0 || stoneType >= stoneCountTexts.Length) return;
        var text = stoneCountTexts[stoneType];
        if (text != null) text.text = stoneCounts[stoneType].ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public bool CheckEnd()
    {
        foreach (var count in stoneCounts)
            if (count > 0) return false;
        return true;
    }

    public bool UndoStone(bool renewDisp)
    {
        if (renewDisp) CommonSE.PlaySE(CommonSE.SEType.Cancel, 1f);
        if (stoneHistorys.Count == 0) return false;
        var last = stoneHistorys[^1];
        RemoveStone(last.index, last.stoneType, renewDisp);
        // The entry goes even if RemoveStone found no stone, so ResetStone's loop always comes to
        // an end.
        stoneHistorys.RemoveAt(stoneHistorys.Count - 1);
        if (renewDisp) RenewUndoButtonState();
        return true;
    }

    public void ResetStone()
    {
        CommonSE.PlaySE(CommonSE.SEType.Cancel, 1f);
        // Undoes silently until the history is empty, then refreshes the display once. Stones set
        // without a countdown are not in the history and stay.
        while (UndoStone(false)) { }
        for (var i = 0; i < stoneCounts.Length; i++) RenewStoneCountText(i);
        RenewPutArea();
        RenewUndoButtonState();
    }

    public void RenewUndoButtonState()
    {
        var any = stoneHistorys.Count > 0;
        undoButton?.GetComponent<CustomButtonBase>()?.SetEnabled(any);
        resetButton?.GetComponent<CustomButtonBase>()?.SetEnabled(any);
    }
}
