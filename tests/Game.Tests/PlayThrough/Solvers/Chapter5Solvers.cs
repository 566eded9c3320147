using System.Numerics;
using Engine;
using Game.Core.Input;
using Game.Puzzles.Framework;
using P5_1_re = Game.Puzzles.Puzzle5_1_re.Puzzle5_1_re;
using P5_2 = Game.Puzzles.Puzzle5_2.Puzzle5_2;
using P5_6_a = Game.Puzzles.Puzzle5_6_a.Puzzle5_6_a;
using P5_7 = Game.Puzzles.Puzzle5_7.Puzzle5_7;
using P5_9 = Game.Puzzles.Puzzle5_9.Puzzle5_9;
using T5_1_re = Content.Puzzles.Puzzle5_1_reTemplate;
using T5_6_a = Content.Puzzles.Puzzle5_6_aTemplate;
using T5_7 = Content.Puzzles.Puzzle5_7Template;

namespace Game.Tests.PlayThrough.Solvers;

/// <summary>The winning plays of the fifth chapter's puzzles, by pointer.</summary>
public static class Chapter5Solvers
{
    private static bool InputOn(PuzzleBase s) => s.GetComponent<GameInputTarget>()!.inputEnable;

    /// <summary>Picks the four pairs of photos of each of the three deals.</summary>
    public static void Solve5_1_re(PuzzlePointer p, P5_1_re s)
    {
        for (var phase = 0; phase < 3; phase++)
        {
            p.Until(() => s.phase == phase && s.activeMode == P5_1_re.Mode.Main && InputOn(s), $"5-1-re: deal {phase}");
            var rows = P5_1_re.imageObjDataList[phase];
            for (var pair = 0; pair < 4; pair++)
                foreach (var index in Enumerable.Range(0, rows.Length).Where(i => rows[i].pairNo == pair))
                {
                    var at = s.imageObjList[phase][index]!.rectTransform.anchoredPosition;
                    p.Tap(T5_1_re.Table.x + at.X, T5_1_re.Table.y - at.Y);
                }
        }
    }

    /// <summary>A set of routes that clears each phase: the mark and its cells from start to goal.</summary>
    public static readonly (P5_2.Mark Mark, int[] Cells)[][] Routes5_2 =
    {
        new[]
        {
            (P5_2.Mark.Yellow, new[] { 10, 3, 2, 1, 0 }),
            (P5_2.Mark.Blue, new[] { 48, 47, 46, 45, 38, 31, 32, 33 }),
            (P5_2.Mark.Purple, new[] { 39, 40, 41, 34, 27, 20, 13, 6, 5 }),
            (P5_2.Mark.Red, new[] { 36, 29, 22, 23, 24, 25, 26, 19, 12, 11, 4 }),
            (P5_2.Mark.Green, new[] { 30, 37, 44, 43, 42, 35, 28, 21, 14, 15 }),
            (P5_2.Mark.White, new[] { 18, 17, 16, 9, 8, 7 }),
        },
        new[]
        {
            (P5_2.Mark.Yellow, new[] { 15, 8, 1, 2, 3, 10, 17 }),
            (P5_2.Mark.Blue, new[] { 28, 35, 42, 43, 44, 45, 38 }),
            (P5_2.Mark.Purple, new[] { 47, 46, 39, 32, 31, 30, 37 }),
            (P5_2.Mark.Red, new[] { 12, 19, 18 }),
            (P5_2.Mark.Green, new[] { 0, 7, 14, 21, 22, 29, 36 }),
            (P5_2.Mark.White, new[] { 40, 33, 26, 25, 24, 23, 16, 9 }),
            (P5_2.Mark.Black, new[] { 11, 4, 5, 6, 13, 20, 27, 34, 41, 48 }),
        },
    };

    /// <summary>The screen point of the middle of a cell of the board (the marks' parent lies the board's top below the screen's top).</summary>
    public static Vector2 CellPoint5_2(int pos)
    {
        var local = P5_2.GetPosition(pos) + new Vector2(32, -32);
        return PuzzlePointer.At(local.X, global::Content.Puzzles.Puzzle5_2Template.BOARD_TOP - local.Y);
    }

    /// <summary>Draws each phase's routes, a drag through the cells each.</summary>
    public static void Solve5_2(PuzzlePointer p, P5_2 s)
    {
        for (var phase = 0; phase < Routes5_2.Length; phase++)
        {
            p.Until(() => s.phase == phase && s.activeMode == P5_2.Mode.Main && InputOn(s), $"5-2: phase {phase}", 1200);
            foreach (var (_, cells) in Routes5_2[phase])
                p.Drag(CellPoint5_2(cells[0]), cells.Skip(1).Select(CellPoint5_2).ToArray());
        }
    }

    /// <summary>The lists of things to find; the curtain of the second list is only tapped.</summary>
    private static readonly string[][] Lists5_6_a =
    {
        new[] { "Item0", "Item1", "Item2" },
        new[] { "Curtain", "Item3", "Item4", "Item5" },
        new[] { "Item6", "Item7", "Item8" },
        new[] { "Item9" },
    };

    /// <summary>Finds the things of the four lists.</summary>
    public static void Solve5_6_a(PuzzlePointer p, P5_6_a s)
    {
        for (var list = 0; list < Lists5_6_a.Length; list++)
        {
            p.Until(() => s.phase == list && s.activeMode == P5_6_a.Mode.Main && InputOn(s), $"5-6-a: list {list}", 1200);
            foreach (var name in Lists5_6_a[list])
            {
                var piece = T5_6_a.Pieces.First(x => x.Name == name);
                p.Tap(T5_6_a.WindowRect.x + piece.X + piece.W / 2, T5_6_a.WindowRect.y + piece.Y + piece.H / 2);
            }
            p.Seconds(P5_6_a.REMOVE_DURATION + 0.1f);
        }
    }

    /// <summary>A winning sequence of jumps from the start: (from, over, to).</summary>
    public static readonly (int From, int Over, int To)[] Jumps5_7 =
    {
        (1, 3, 6), (0, 2, 3), (6, 3, 1), (4, 5, 6), (8, 6, 3), (1, 3, 6), (7, 6, 5),
    };

    /// <summary>Jumps the pieces until one is left: a tap on the piece, then on the spot it jumps to.</summary>
    public static void Solve5_7(PuzzlePointer p, P5_7 s)
    {
        static Vector2 SpotPoint(int spot)
        {
            var at = P5_7.imageObjDataList[spot].position;
            return PuzzlePointer.At(T5_7.Board.x + at.X + T5_7.PIECE_SIZE / 2f, T5_7.Board.y - at.Y + T5_7.PIECE_SIZE / 2f);
        }
        foreach (var (from, _, to) in Jumps5_7)
        {
            p.Until(() => s.activeMode == P5_7.Mode.Main && InputOn(s), $"5-7: the jump from {from}");
            p.Tap(SpotPoint(from));
            p.Frames(2);
            p.Tap(SpotPoint(to));
            p.Frames();
        }
    }

    /// <summary>
    /// Picks a picture each turn until the meter is full. For the true end only the moon (id 1) is picked; otherwise
    /// the first pick is the picture of id 0, which fills the meter faster, and the moon after it.
    /// </summary>
    public static void Solve5_9(PuzzlePointer p, P5_9 s, bool trueEnd)
    {
        const int MOON = 1;
        for (var pick = 0; pick < 40 && s.activeMode != P5_9.Mode.GameEnd; pick++)
        {
            var image = s.Images().Single(i => i.objID == (trueEnd || pick > 0 ? MOON : 0));
            p.Until(() => s.activeMode == P5_9.Mode.Main && InputOn(s) && image.targetEnable
                && image.GetComponent<CanvasGroup>()!.alpha == 1f, "5-9: a turn showing the picture", 1500);
            p.Tap(p.CentreOf(image.gameObject));
            p.Until(() => s.activeMode == P5_9.Mode.ImageObjClicked, "5-9: the pick", 30);
            p.Until(() => s.activeMode != P5_9.Mode.ImageObjClicked, "5-9: the pick's scoring", 600);
        }
    }
}
