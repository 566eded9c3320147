using System.Numerics;
using Content.Puzzles;
using Game.Core.Input;
using Game.Puzzles.Framework;
using P2_1 = Game.Puzzles.Puzzle2_1.Puzzle2_1;
using P2_2 = Game.Puzzles.Puzzle2_2.Puzzle2_2;
using P2_3 = Game.Puzzles.Puzzle2_3.Puzzle2_3;
using P2_6 = Game.Puzzles.Puzzle2_6.Puzzle2_6;
using P2_7 = Game.Puzzles.Puzzle2_7.Puzzle2_7;
using P2_9_a = Game.Puzzles.Puzzle2_9_a.Puzzle2_9_a;
using P2_9_b = Game.Puzzles.Puzzle2_9_b.Puzzle2_9_b;
using T2_2 = Content.Puzzles.Puzzle2_2Template;
using T2_3 = Content.Puzzles.Puzzle2_3Template;
using T2_7 = Content.Puzzles.Puzzle2_7Template;
using T2_9_a = Content.Puzzles.Puzzle2_9_aTemplate;

namespace Game.Tests.PlayThrough.Solvers;

/// <summary>The winning plays of the second chapter's puzzles (but the sliding bars), by pointer.</summary>
public static class Chapter2Solvers
{
    /// <summary>The screen point of a piece of a search screen's table: its middle, or a point of it from its top left.</summary>
    public static Vector2 PiecePoint(IEnumerable<SearchScreenFrame.PieceRow> table, string name, float? dx = null, float? dy = null)
    {
        var row = table.Single(r => r.Name == name);
        return SearchScreenFrame.ScreenPoint(row.X + (dx ?? row.W / 2), row.Y + (dy ?? row.H / 2));
    }

    private static bool InputOn(PuzzleBase s) => s.GetComponent<GameInputTarget>()!.inputEnable;

    /// <summary>Opens the five hiding places, then takes the ten diary pages.</summary>
    public static void Solve2_1(PuzzlePointer p, P2_1 s)
    {
        p.Until(() => s.activeMode == P2_1.Mode.Main, "2-1: play");
        foreach (var spot in new[] { "Rect0", "Rect1", "Rect2", "Rect3", "Rect4", "ItemPG" })
            p.Tap(PiecePoint(Puzzle2_1Template.Pieces, spot));
        // The slowest hiding place opens in 1.6 s.
        p.Seconds(1.7f);
        foreach (var page in new[] { "ItemPB", "ItemPC", "ItemPD", "ItemPE", "ItemPF", "ItemPG", "ItemP1", "ItemP2", "ItemP3", "ItemP4" })
            p.Tap(PiecePoint(Puzzle2_1Template.Pieces, page));
    }

    /// <summary>Swaps the letters of each of the five words into place from the left.</summary>
    public static void Solve2_2(PuzzlePointer p, P2_2 s)
    {
        for (var phase = 0; phase < P2_2.PHASE_MAX; phase++)
        {
            p.Until(() => s.phase == phase && s.activeMode == P2_2.Mode.Main && InputOn(s), $"2-2: word {phase}");
            var word = P2_2.wordStrings[phase];
            var len = P2_2.startWords[phase].Length;
            string Row() => string.Concat(Enumerable.Range(0, len).Select(k => P2_2.wordStrings[phase][s.GetWordNoWithPos(k)]));
            void TapSlot(int slot) =>
                p.Tap(T2_2.WordArea.x + P2_2.GetWordX(len, slot) + P2_2.WORD_W / 2, T2_2.WordArea.y + P2_2.WORD_Y + P2_2.WORD_H / 2);
            for (var k = 0; k < word.Length; k++)
            {
                if (Row()[k] == word[k]) continue;
                var t = Enumerable.Range(k + 1, word.Length - k - 1).First(t => Row()[t] == word[k] && Row()[t] != word[t]);
                TapSlot(k);
                p.Frames(2);
                TapSlot(t);
                p.Until(() => s.activeMode != P2_2.Mode.Move, "2-2: a swap", 120);
                if (s.activeMode == P2_2.Mode.PhaseEnd) break;
                p.Until(() => s.activeMode == P2_2.Mode.Main && InputOn(s), "2-2: the swap's end");
            }
            p.Until(() => s.activeMode != P2_2.Mode.PhaseEnd, $"2-2: the end of word {phase}");
        }
    }

    /// <summary>Puts every head into its own slot by swaps, well inside the minute the countdown gives.</summary>
    public static void Solve2_3(PuzzlePointer p, P2_3 s)
    {
        void TapSlot(int slot)
        {
            var at = T2_3.SlotPosition(slot);
            p.Tap(T2_3.Board.x + at.X + T2_3.HEAD_W / 2, T2_3.Board.y - at.Y + T2_3.HEAD_H / 2);
        }
        for (var slot = 0; slot < 10; slot++)
        {
            p.Until(() => s.activeMode == P2_3.Mode.Main && InputOn(s), "2-3: play", 600);
            var from = s.GetPosWithObjNo(slot);
            if (from == slot) continue;
            TapSlot(slot);
            p.Frames(2);
            TapSlot(from);
            p.Until(() => s.activeMode != P2_3.Mode.Move, "2-3: a swap", 120);
            if (s.activeMode == P2_3.Mode.GameEnd) return;
        }
    }

    /// <summary>Finds the twelve map pieces.</summary>
    public static void Solve2_6(PuzzlePointer p, P2_6 s)
    {
        p.Until(() => s.activeMode == P2_6.Mode.Main, "2-6: play");
        for (var n = P2_6.ITEM_COUNT_MAX - 1; n >= 0; n--) p.Tap(PiecePoint(Puzzle2_6Template.Pieces, "ItemMap" + n));
    }

    /// <summary>Reads all twelve icons, each bubble taken away once it has faded in, then goes through the door.</summary>
    public static void Solve2_7(PuzzlePointer p, P2_7 s)
    {
        p.Until(() => s.activeMode == P2_7.Mode.Main, "2-7: play");
        foreach (var icon in T2_7.Icons)
        {
            p.Tap(T2_7.Window.x + icon.X + 30, T2_7.Window.y + icon.Y + 30);
            p.Seconds(0.25f);
            p.Tap(300, 300);
            p.Seconds(0.25f);
        }
        p.Until(() => s.endTarget!.isEnable, "2-7: the door opening", 60);
        p.Tap(T2_7.Window.x + T2_7.Door.x + 45, T2_7.Window.y + T2_7.Door.y + 125);
    }

    /// <summary>Shoots each gang member of the three waves in the head while it stands out of cover, never Morgan.</summary>
    public static void Solve2_9_a(PuzzlePointer p, P2_9_a s)
    {
        for (var phase = 0; phase < P2_9_a.PHASE_MAX; phase++)
        {
            p.Until(() => s.phase == phase && s.activeMode == P2_9_a.Mode.Main && InputOn(s), $"2-9-a: wave {phase}");
            foreach (var type in P2_9_a.phaseGangs[phase])
            {
                var figure = s.GetObjWithObjType(type)!.GetComponent<Game.Puzzles.Puzzle2_9_a.ImageObj>()!;
                Vector2 Head() => p.CentreOf(figure.hitTarget!);
                // Leaned out the member stands still at its place for a second.
                p.Until(() => Vector2.Distance(figure.rectTransform.anchoredPosition, figure.defaultPosition) < 0.5f
                    && s.GetHitObject(Head()) == figure.gameObject && figure.ContainsHitTarget(Head()), $"2-9-a: {type} out of cover", 1200);
                p.Tap(Head());
                p.Seconds(0.45f);
            }
        }
    }

    /// <summary>Opens the cupboard's lid and inner spot, takes the keys, then the one behind the last door.</summary>
    public static void Solve2_9_b(PuzzlePointer p, P2_9_b s)
    {
        var pieces = Puzzle2_9_bTemplate.Pieces;
        p.Until(() => s.activeMode == P2_9_b.Mode.Main, "2-9-b: play");
        p.Tap(PiecePoint(pieces, "Rect1"));
        p.Seconds(0.25f);
        p.Tap(PiecePoint(pieces, "Rect2"));
        p.Seconds(0.25f);
        foreach (var key in Enumerable.Range(0, 8).Select(i => "Key" + i).Append("ItemM")) p.Tap(PiecePoint(pieces, key));
        p.Tap(PiecePoint(pieces, "Rect0"));
        p.Seconds(0.25f);
        p.Tap(PiecePoint(pieces, "ItemN"));
    }
}
