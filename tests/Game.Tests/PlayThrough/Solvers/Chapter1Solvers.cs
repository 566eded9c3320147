using System.Numerics;
using Engine;
using Game.Core.Input;
using P1_2 = Game.Puzzles.Puzzle1_2.Puzzle1_2;
using P1_4_1 = Game.Puzzles.Puzzle1_4_1.Puzzle1_4_1;
using P1_4_2 = Game.Puzzles.Puzzle1_4_2.Puzzle1_4_2;
using P1_4_3 = Game.Puzzles.Puzzle1_4_3.Puzzle1_4_3;
using P1_5 = Game.Puzzles.Puzzle1_5.Puzzle1_5;
using P1_6 = Game.Puzzles.Puzzle1_6.Puzzle1_6;
using P1_9 = Game.Puzzles.Puzzle1_9.Puzzle1_9;
using T1_4_2 = Content.Puzzles.Puzzle1_4_2Template;
using T1_4_3 = Content.Puzzles.Puzzle1_4_3Template;
using T1_9 = Content.Puzzles.Puzzle1_9Template;

namespace Game.Tests.PlayThrough.Solvers;

/// <summary>The winning plays of the first chapter's puzzles, by pointer.</summary>
public static class Chapter1Solvers
{
    /// <summary>Finds every listed piece, list by list, at a place where a touch finds that piece.</summary>
    public static void Solve1_2(PuzzlePointer p, P1_2 s)
    {
        for (var phase = 0; phase < P1_2.phaseDatas.Length; phase++)
        {
            p.Until(() => s.phase == phase && s.activeMode == P1_2.Mode.Main, $"1-2: list {phase}");
            foreach (var data in P1_2.phaseDatas[phase]) p.Tap(PlaceOf1_2(s, data.objNo));
        }
    }

    /// <summary>A screen point where a touch finds the piece now (the piece must be asked for by the current list).</summary>
    public static Vector2 PlaceOf1_2(P1_2 s, int objNo)
    {
        var data = P1_2.objDatas[objNo];
        var texture = s.objImages[objNo]!.texture;
        for (var py = 1; py < texture.Height; py += 2)
            for (var px = 1; px < texture.Width; px += 2)
            {
                if (texture.GetPixel(px, texture.Height - 1 - py).a <= 0f) continue;
                var at = PuzzlePointer.At(data.pt.X + px + 0.5f, data.pt.Y + py + 0.5f);
                if (s.GetHitObj(at.ToVector3())?.objNo == objNo) return at;
            }
        throw new Xunit.Sdk.XunitException("1-2: no place finds piece " + objNo);
    }

    private static readonly Vector2 LogPoint = PuzzlePointer.At(560, 320);

    /// <summary>Lands seven blows, each once both meters stand well inside their zones.</summary>
    public static void Solve1_4_1(PuzzlePointer p, P1_4_1 s)
    {
        static bool WellInside(Game.Puzzles.Puzzle1_4_1.Meter m) => m.pos >= m.zoneMin + 0.06f && m.pos <= m.zoneMax - 0.06f;
        // A miss repeats the blow, so the count of tries is only a guard.
        for (var tries = 0; tries < 3 * P1_4_1.PHASE_LENGTH && s.phase < P1_4_1.PHASE_LENGTH; tries++)
        {
            p.Until(() => s.activeMode == P1_4_1.Mode.Main, $"1-4-1: blow {s.phase}");
            // A press in the first moments of a blow is ignored.
            p.Seconds(0.45f);
            p.Until(() => WellInside(s.meterLong!) && WellInside(s.meterShort!), "1-4-1: the meters meeting in their zones");
            p.Tap(LogPoint);
            p.Until(() => s.activeMode != P1_4_1.Mode.HitCheck, "1-4-1: the blow's end", 900);
        }
    }

    /// <summary>Drags each tray picture of the three stage sets onto its place, reading the messages between the sets.</summary>
    public static void Solve1_4_2(PuzzlePointer p, P1_4_2 s)
    {
        // The sets' messages wait on their own panel for a tap.
        void UntilReading(Func<bool> condition, string what)
        {
            for (var i = 0; i < 1800 && !condition(); i++)
            {
                if (Game.Puzzles.Puzzle1_4_2.MessageView.GetInstance() is { activeMode: Game.Puzzles.Puzzle1_4_2.MessageView.Mode.Wait })
                    p.Tap(568, 300);
                else p.Idle();
            }
            if (!condition()) throw new Xunit.Sdk.XunitException("1-4-2: " + what + " did not happen");
        }

        for (var phase = 0; phase < 3; phase++)
        {
            UntilReading(() => s.activeMode == P1_4_2.Mode.Main && s.phase == phase, $"set {phase}");
            for (var slot = 0; slot < 4; slot++)
            {
                var item = new Vector2(930 + 40 + 55, 40 + 10 + slot * 122 + 55);
                var r = T1_4_2.Areas[phase][slot];
                var area = new Vector2(T1_4_2.Stage.x + r.x + r.width / 2, T1_4_2.Stage.y + r.y + r.height / 2);
                // A pull of 40 units starts the drag, and the dragged icon rides 80 units above the pointer.
                p.Press(PuzzlePointer.At(item.X, item.Y));
                p.MoveTo(PuzzlePointer.At(item.X, item.Y + 40));
                p.MoveTo(PuzzlePointer.At(area.X, area.Y + 80));
                p.Release();
            }
            var next = phase < 2 ? P1_4_2.Mode.PhaseChange : P1_4_2.Mode.GameEnd;
            p.Until(() => s.activeMode == next, $"1-4-2: the end of set {phase}", 300);
        }
    }

    /// <summary>Picks the stand of the hit ball after each of the three juggles.</summary>
    public static void Solve1_4_3(PuzzlePointer p, P1_4_3 s)
    {
        for (var phase = 0; phase < 3; phase++)
        {
            p.Until(() => s.activeMode == P1_4_3.Mode.Main, $"1-4-3: juggle {phase}", 60 * 60);
            var stand = Array.IndexOf(s.stand, s.answerIndex, 0, P1_4_3.PHASE_BALL_MAX[s.phase]);
            var at = P1_4_3.STAND_POSITION[stand];
            p.Tap(T1_4_3.Board.x + at.X, T1_4_3.Board.y - at.Y);
            p.Until(() => s.activeMode != P1_4_3.Mode.Main, "1-4-3: the pick", 60);
        }
    }

    /// <summary>Untangles each of the three phases by dragging every medal onto its place on a circle.</summary>
    public static void Solve1_5(PuzzlePointer p, P1_5 s)
    {
        // The window's frame starts at (150, 30) on the screen, y down; its local space has y up.
        static Vector2 ScreenOf(Vector2 local) => PuzzlePointer.At(150 + local.X, 30 - local.Y);
        for (var phase = 0; phase < 3; phase++)
        {
            p.Until(() => s.activeMode == P1_5.Mode.Main && s.phase == phase, $"1-5: phase {phase}");
            var n = s.medalParent!.childCount;
            for (var i = 0; i < n && s.activeMode == P1_5.Mode.Main; i++)
                p.Drag(PickPoint1_5(s, i, ScreenOf), ScreenOf(s.CirclePoint(150, i, n)));
        }
    }

    /// <summary>A screen point on the medal where a press picks that medal (none drawn later lies over it there).</summary>
    private static Vector2 PickPoint1_5(P1_5 s, int i, Func<Vector2, Vector2> screenOf)
    {
        var medal = s.medalParent!.GetChild(i);
        var centre = medal.rect.anchoredPosition;
        for (var dy = -24; dy <= 24; dy += 6)
            for (var dx = -24; dx <= 24; dx += 6)
            {
                var at = screenOf(centre + new Vector2(dx, dy));
                if (s.GetHitObj(at.ToVector3()) == medal) return at;
            }
        throw new Xunit.Sdk.XunitException("1-5: medal " + i + " cannot be picked");
    }

    /// <summary>A fill of the whole board in an order the rules allow: (cell, colour).</summary>
    public static readonly (int Cell, int Colour)[] Solution1_6 =
    {
        (4, 3), (0, 3), (5, 1), (1, 1), (2, 1), (3, 1), (12, 1), (15, 2), (16, 3), (17, 4), (19, 0), (20, 5), (13, 5),
        (7, 5), (6, 5), (22, 2), (23, 4), (24, 0), (28, 2), (29, 4), (30, 4), (31, 0), (32, 0), (27, 0), (21, 0),
        (14, 0), (8, 0), (33, 2), (34, 2), (35, 2), (36, 2),
    };

    /// <summary>Fills the board stone by stone, choosing each stone's colour first.</summary>
    public static void Solve1_6(PuzzlePointer p, P1_6 s)
    {
        p.Until(() => s.activeMode == P1_6.Mode.Main, "1-6: play");
        p.Frames();
        foreach (var (cell, colour) in Solution1_6)
        {
            // The colours stand in two columns at (800, 150); the board's frame starts at (40, 60), a stone 39 square.
            if (s.stoneSelect != colour) p.Tap(800 + colour % 2 * 150 + 30, 150 + colour / 2 * 100 + 30);
            var area = P1_6.stoneAreas[cell];
            p.Tap(40 + area.position.X + 19.5f, 60 - area.position.Y + 19.5f);
        }
    }

    /// <summary>A shortest solution from the start: the place of the photo to touch, and the end to go to.</summary>
    public static readonly (int From, int To)[] Solution1_9 =
    {
        (7, 8), (6, 9), (3, 6), (2, 10), (1, 7), (0, 11), (7, 0), (6, 1), (5, 2), (4, 3),
        (11, 4), (10, 5), (9, 6), (8, 7), (3, 8), (7, 9), (6, 10), (2, 6), (1, 7), (0, 11),
    };

    /// <summary>Slides the photos along the track; where a photo could go two ways, a second tap picks the end.</summary>
    public static void Solve1_9(PuzzlePointer p, P1_9 s)
    {
        static Vector2 PlacePoint(int place)
        {
            var at = P1_9.photoPosData[place].position;
            return PuzzlePointer.At(T1_9.Board.x + at.X, T1_9.Board.y - at.Y);
        }
        p.Until(() => s.activeMode == P1_9.Mode.Main && s.photoParent!.GetComponent<GameInputTarget>()!.targetEnable, "1-9: play");
        foreach (var (from, to) in Solution1_9)
        {
            p.Tap(PlacePoint(from));
            if (s.activeMode == P1_9.Mode.Select)
            {
                p.Frames(2);
                p.Tap(PlacePoint(to));
            }
            p.Until(() => s.activeMode is P1_9.Mode.Main or P1_9.Mode.GameEnd, "1-9: the slide to " + to, 300);
            p.Frames(2);
        }
    }
}
