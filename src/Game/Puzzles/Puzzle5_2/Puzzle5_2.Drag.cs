using System.Numerics;
using Engine;
using Game.Core.Audio;
using Game.Story;

namespace Game.Puzzles.Puzzle5_2;

public sealed partial class Puzzle5_2
{
    public LineObj? GetLineObj(int pos) =>
        lineParent != null && pos >= 0 && pos < lineParent.childCount ? lineParent.GetChild(pos).GetComponent<LineObj>() : null;

    public void ShowLine(int pos, Dir dir) => GetLineObj(pos)?.Show(pos, dir);

    public void HideLine(int pos) => GetLineObj(pos)?.Hide();

    public int GetStartPos(Mark mark) => mark is >= Mark.Yellow and < Mark.Max ? PHASE_MARK_START_POS[phase, (int)mark] : UNUSED_POS;

    public int GetGoalPos(Mark mark) => mark is >= Mark.Yellow and < Mark.Max ? PHASE_MARK_GOAL_POS[phase, (int)mark] : UNUSED_POS;

    public bool IsMarkGoal(int pos, Mark mark) => pos >= 0 && GetGoalPos(mark) == pos;

    public bool IsAnotherMarkGoal(int pos, Mark mark)
    {
        for (var m = Mark.Yellow; m < Mark.Max; m++)
            if (m != mark && IsMarkGoal(pos, m)) return true;
        return false;
    }

    /// <summary>Every mark the phase uses stands on its own goal; free cells may remain.</summary>
    public bool CheckPhaseEnd()
    {
        for (var m = Mark.Yellow; m < Mark.Max; m++)
        {
            var goal = GetGoalPos(m);
            if (goal >= 0 && banStates[goal].mark != m) return false;
        }
        return true;
    }

    public void ClearBanStates()
    {
        foreach (var state in banStates) state.Clear();
    }

    /// <summary>
    /// One step of a drag toward the cell under a point of the marks' parent: onto a free neighbour (not another
    /// mark's goal, and never onward from the mark's own goal), or back onto the cell just left, taking its segment
    /// away. Anything else, a cell further away included, leaves the mark where it is.
    /// </summary>
    public void MoveMarkObj(Vector2 movePosition, MarkObj markObj)
    {
        var c = markObj.pos;
        var m = markObj.mark;
        var t = PositionToPos(movePosition);
        if (t < 0 || t == c || c < 0 || c >= BAN_MAX) return;
        var d = CalcDirWithPos(c, t);
        if (d == Dir.None) return;
        var target = banStates[t];
        if (target.mark == Mark.None)
        {
            if (IsAnotherMarkGoal(t, m) || IsMarkGoal(c, m)) return;
            banStates[c].dir = d;
            banStates[c].mark = m;
            target.dir = d;
            target.mark = m;
            ShowLine(c, d);
        }
        else
        {
            if (target.mark != m || target.dir != Opposite(d)) return;
            banStates[c].Clear();
            HideLine(t);
        }
        PlaySE(SEType.S029);
        markObj.SetPos(t);
    }

    private Vector2 ToMarkParent(Vector3 position)
    {
        if (markParent == null) return new Vector2(float.NaN);
        return markParent.rect.ScreenToLocal(new Vector2(position.X, position.Y), out var local) ? local : new Vector2(float.NaN);
    }

    public bool OnMarkObjPush(Vector3 position, SceneObject obj)
    {
        if (activeMode != Mode.Main) return false;
        PlaySE(SEType.S029);
        return true;
    }

    public bool OnMarkObjMove(Vector3 position, SceneObject obj)
    {
        if (activeMode != Mode.Main) return false;
        var mark = obj.GetComponent<MarkObj>();
        if (mark != null) MoveMarkObj(ToMarkParent(position), mark);
        return true;
    }

    /// <summary>The release takes a last step, then the phase is over when every mark stands on its goal.</summary>
    public bool OnMarkObjPull(Vector3 position, SceneObject obj)
    {
        if (activeMode != Mode.Main) return false;
        var mark = obj.GetComponent<MarkObj>();
        if (mark != null) MoveMarkObj(ToMarkParent(position), mark);
        EndDrag();
        return true;
    }

    public bool OnMarkObjCancel(Vector3 position, SceneObject obj)
    {
        if (activeMode != Mode.Main) return false;
        EndDrag();
        return true;
    }

    private void EndDrag()
    {
        PlaySE(SEType.S030);
        if (!CheckPhaseEnd()) return;
        SetInputEnable(false);
        SetMode(Mode.PhaseClear);
    }

    public void OnResetButtonClick(SceneObject obj)
    {
        if (activeMode != Mode.Main) return;
        CommonSE.PlaySE(CommonSE.SEType.Select, 1f);
        PhaseReset();
    }

    /// <summary>Every mark back on its start cell, no route drawn, no phase picture shown.</summary>
    public void PhaseReset()
    {
        ClearBanStates();
        HideAllLines();
        foreach (var graph in phaseEndGraphs) GroupAlpha.Set(graph, 0f);
        foreach (var mark in Marks())
        {
            var start = GetStartPos(mark.mark);
            if (start < 0) continue;
            mark.SetPos(start);
            banStates[start].mark = mark.mark;
        }
    }

    private void HideAllLines()
    {
        for (var pos = 0; pos < BAN_MAX; pos++) HideLine(pos);
    }

    public IEnumerable<MarkObj> Marks() =>
        markParent == null
            ? Enumerable.Empty<MarkObj>()
            : markParent.Children.Where(c => !c.IsDestroying && !c.IsDestroyed).Select(c => c.GetComponent<MarkObj>()).OfType<MarkObj>();
}
