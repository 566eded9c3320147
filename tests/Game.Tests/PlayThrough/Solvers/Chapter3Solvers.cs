using System.Numerics;
using Engine;
using Game.Core.Input;
using Game.Puzzles.Jigsaw;
using L3_1 = Content.Puzzles.Puzzle3_1Layout;
using L3_3 = Content.Puzzles.Puzzle3_3Layout;
using L3_6 = Content.Puzzles.Puzzle3_6Layout;
using L3_7 = Content.Puzzles.Puzzle3_7Layout;
using L3_9 = Content.Puzzles.Puzzle3_9Layout;
using P3_1 = Game.Puzzles.Puzzle3_1.Puzzle3_1;
using P3_3 = Game.Puzzles.Puzzle3_3.Puzzle3_3;
using P3_7 = Game.Puzzles.Puzzle3_7.Puzzle3_7;
using P3_9 = Game.Puzzles.Puzzle3_9.Puzzle3_9;
using T3_7 = Content.Puzzles.Puzzle3_7Template;

namespace Game.Tests.PlayThrough.Solvers;

/// <summary>The winning plays of the third chapter's puzzles, by pointer.</summary>
public static class Chapter3Solvers
{
    /// <summary>The room's tasks with the point of each piece to tap (from its top left; its middle when none), the book last.</summary>
    public static readonly (string Name, float? Dx, float? Dy)[] Tasks3_1 =
    {
        ("ObjF1", null, null), ("ObjH1", null, null), ("ObjI1B", null, null), ("ObjL1", null, null),
        ("RectG", 10f, 10f), ("RectK", 10f, 10f), ("RectM", 10f, 10f), ("ObjJ1A", null, null),
        ("Item0", null, null), ("Item1", null, null), ("Item2", null, null), ("ObjD1", null, null),
    };

    /// <summary>The screen point at the centre of a piece of the room's layout, or at a place of it (y down) when given.</summary>
    public static Vector2 PiecePoint3_1(string name, float? dx = null, float? dy = null)
    {
        var piece = L3_1.Pieces.Single(q => q.Name == name);
        return PuzzlePointer.At(L3_1.WINDOW_X + piece.X + (dx ?? piece.W / 2f), L3_1.WINDOW_Y + piece.Y + (dy ?? piece.H / 2f));
    }

    /// <summary>Tidies the twelve things of the room.</summary>
    public static void Solve3_1(PuzzlePointer p, P3_1 s)
    {
        p.Until(() => s.activeMode == P3_1.Mode.Main, "3-1: play");
        foreach (var (name, dx, dy) in Tasks3_1) p.Tap(PiecePoint3_1(name, dx, dy));
    }

    /// <summary>Turns every tile upright, a quarter turn a tap.</summary>
    public static void Solve3_3(PuzzlePointer p, P3_3 s)
    {
        p.Until(() => s.activeMode == P3_3.Mode.Main, "3-3: play");
        var tiles = s.gameObject.GetComponentsInChildren<Game.Puzzles.Puzzle3_3.ImageObj>();
        for (var no = 0; no < L3_3.TILE_COUNT; no++)
        {
            var tile = tiles.Single(t => t.imageObjNo == no);
            var at = PuzzlePointer.At(L3_3.BOARD_X + P3_3.OBJ_POSITION[no, 0] + L3_3.TILE_SIZE / 2f,
                L3_3.BOARD_Y - P3_3.OBJ_POSITION[no, 1] + L3_3.TILE_SIZE / 2f);
            for (var taps = 0; tile.dir != 0 && taps < 4; taps++)
            {
                p.Tap(at);
                p.Until(() => !s.isRotate, "3-3: a turn", 60);
            }
        }
    }

    /// <summary>Puts each free piece of a jigsaw onto its place: whichever piece the press takes is dragged to its own place.</summary>
    public static void SolveJigsaw<TMode>(PuzzlePointer p, JigsawScreen<TMode> s) where TMode : struct, Enum
    {
        var main = Enum.Parse<TMode>("Main");
        p.Until(() => s.activeMode.Equals(main) && s.GetComponent<GameInputTarget>()!.inputEnable, s.GetType().Name + ": play");
        var area = L3_6.AreaAt(s.GetType().Name[^1] - '0');
        Vector2 AreaPoint(Vector2 at) => PuzzlePointer.At(area.X + at.X, area.Y - at.Y);
        var count = s.EndPositions.Count;
        for (var i = 0; i < count; i++)
        {
            var free = s.objParent!.GetComponentsInChildren<JigsawPiece>().First(piece => piece.targetEnable);
            var from = free.rectTransform.anchoredPosition;
            p.Press(AreaPoint(from));
            var taken = InputTargetManager.GetInstance()!.captureTarget as JigsawPiece
                ?? throw new Xunit.Sdk.XunitException(s.GetType().Name + ": the press took no piece");
            var end = s.EndPositions[taken.imageObjNo];
            var size = taken.rectTransform.size;
            var target = new Vector2(end.X + size.X / 2, end.Y - size.Y / 2);
            p.MoveTo(AreaPoint(from + target - taken.rectTransform.anchoredPosition));
            p.Release();
        }
    }

    /// <summary>Finds the things of each of the four lists, turning the book's pages to them.</summary>
    public static void Solve3_7(PuzzlePointer p, P3_7 s)
    {
        static Vector2 Centre(Rect r) => PuzzlePointer.At(r.x + r.width / 2, r.y + r.height / 2);
        foreach (var list in P3_7.phaseDatas)
        {
            p.Until(() => s.activeMode == P3_7.Mode.Main, "3-7: a list", 600);
            foreach (var data in list)
            {
                var (page, thing) = Enumerable.Range(0, L3_7.Pages.Length)
                    .SelectMany(pg => L3_7.Pages[pg].Select(t => (pg, t))).First(x => x.t.ObjNo == data.objNo);
                while (s.page != page)
                {
                    p.Tap(Centre(s.page < page ? T3_7.NextButtonRect : T3_7.PrevButtonRect));
                    p.Until(() => s.activeMode == P3_7.Mode.Main, "3-7: a page turn", 600);
                }
                p.Tap(L3_7.WINDOW_X + thing.X + thing.W / 2f, L3_7.WINDOW_Y + thing.Y + thing.H / 2f);
                p.Seconds(0.3f);
            }
        }
    }

    /// <summary>Turns every piece of the pipes until it points a right way.</summary>
    public static void Solve3_9(PuzzlePointer p, P3_9 s)
    {
        p.Until(() => s.activeMode == P3_9.Mode.Main, "3-9: play");
        var pieces = s.objParent!.GetComponentsInChildren<Game.Puzzles.Puzzle3_9.ImageObj>();
        for (var no = 0; no < P3_9.imageObjDatas.Length; no++)
        {
            var d = P3_9.imageObjDatas[no];
            var piece = pieces.Single(x => x.imageObjNo == no);
            if (!d.isRotate) continue;
            var at = PuzzlePointer.At(L3_9.BOARD_X + d.x + L3_9.PIECE_SIZE / 2f, L3_9.BOARD_Y - d.y + L3_9.PIECE_SIZE / 2f);
            for (var taps = 0; !P3_9.CheckDir(piece.dir, d.endDir, d.type) && taps < 4; taps++)
            {
                p.Tap(at);
                p.Until(() => !s.isRotate, "3-9: a turn", 60);
            }
        }
    }
}
