using System.Numerics;
using Engine.Desktop;
using Game.Core.State;
using Game.Puzzles.Framework;
using P12 = Game.Puzzles.Puzzle1_2.Puzzle1_2;
using P141 = Game.Puzzles.Puzzle1_4_1.Puzzle1_4_1;
using P143 = Game.Puzzles.Puzzle1_4_3.Puzzle1_4_3;
using P19 = Game.Puzzles.Puzzle1_9.Puzzle1_9;
using T143 = Content.Puzzles.Puzzle1_4_3Template;
using T19 = Content.Puzzles.Puzzle1_9Template;
using XnaMouse = Microsoft.Xna.Framework.Input.Mouse;

namespace Desktop.Tests;

/// <summary>
/// The real pointer's moves that win the first chapter's puzzles that a window job plays by clicks: 1-9 by a known
/// shortest solution, 1-4-1 by clicking while both meters stand in their zones, 1-4-3 by clicking the stand of the
/// hit ball, and 1-2 by clicking each listed object where the puzzle's own hit test finds it uncovered.
/// </summary>
internal sealed class Chapter1PuzzleMoves
{
    /// <summary>The puzzles these moves can win.</summary>
    public static readonly Type[] Played = { typeof(P12), typeof(P141), typeof(P143), typeof(P19) };

    /// <summary>Puzzle 1-9's shortest solution: the place of the photo to click, and the end to pick where the way forks.</summary>
    private static readonly (int From, int To)[] Solution =
    {
        (7, 8), (6, 9), (3, 6), (2, 10), (1, 7), (0, 11), (7, 0), (6, 1), (5, 2), (4, 3),
        (11, 4), (10, 5), (9, 6), (8, 7), (3, 8), (7, 9), (6, 10), (2, 6), (1, 7), (0, 11),
    };

    // The grid on which a search for an uncovered listed object probes the 1-2 picture, in layout units.
    private const int ProbeStep = 4;

    private readonly Action<DesktopGame, Vector2> click;
    // A listed object clicked is passed over for a while, so that one that flies off is not clicked twice.
    private const int RetryAfterLooks = 90;

    private readonly Dictionary<(int Phase, int ObjNo), int> clickedAtLook = new();
    private int looks;
    private int move;

    /// <param name="click">Moves the real pointer to a world point and clicks there once it has arrived.</param>
    public Chapter1PuzzleMoves(Action<DesktopGame, Vector2> click) => this.click = click;

    /// <summary>Clicks the pointer has made on the window itself, without moving it first (the meters' blows).</summary>
    public int Blows { get; private set; }

    /// <summary>Frames the job should skip after a blow, so the puzzle sees the press before the next look.</summary>
    public int WaitAfterBlow { get; private set; }

    /// <summary>The puzzle's mode by name, for the job to tell help pages and play apart.</summary>
    public static string Mode(PuzzleBase screen) => screen switch
    {
        P12 s => s.activeMode.ToString(),
        P19 s => s.activeMode.ToString(),
        P141 s => s.activeMode.ToString(),
        P143 s => s.activeMode.ToString(),
        _ => "",
    };

    /// <summary>One look at the puzzle: the move it waits for, if any.</summary>
    public void Play(DesktopGame g, PuzzleBase current)
    {
        WaitAfterBlow = 0;
        looks++;
        switch (current)
        {
            case P19 p19:
                if (move >= Solution.Length) return;
                var (from, to) = Solution[move];
                if (p19.activeMode == P19.Mode.Main && p19.GetPosPhotoNo(from) < 0 && p19.GetPosPhotoNo(to) >= 0)
                {
                    move++;
                    return;
                }
                if (p19.activeMode == P19.Mode.Main) click(g, PlaceOf19(from));
                else if (p19.activeMode == P19.Mode.Select) click(g, PlaceOf19(to));
                return;
            case P141 p141:
                if (p141.activeMode != P141.Mode.Main || p141.mainElapse < 0.5f) return;
                if (WellInside(p141.meterLong!) && WellInside(p141.meterShort!))
                {
                    // The pointer already rests on the window: the press lands in the next frame.
                    WindowClick.AtPointer(g);
                    Blows++;
                    WaitAfterBlow = 3;
                }
                else MoveTo(g, new Vector2(568, 320));
                return;
            case P143 p143:
                if (p143.activeMode != P143.Mode.Main) return;
                var stand = Array.IndexOf(p143.stand, p143.answerIndex, 0, P143.PHASE_BALL_MAX[p143.phase]);
                var position = P143.STAND_POSITION[stand];
                click(g, new Vector2(T143.Board.x + position.X, GlobalStates.VIRTUAL_SCREEN_HEIGHT - (T143.Board.y - position.Y)));
                return;
            case P12 p12:
                if (p12.activeMode != P12.Mode.Main) return;
                if (UncoveredListedObject(g, p12) is { } point) click(g, point);
                return;
        }
    }

    /// <summary>A world point where the puzzle's hit test finds a listed object not clicked yet; null when none shows.</summary>
    private Vector2? UncoveredListedObject(DesktopGame g, P12 puzzle)
    {
        for (var y = ProbeStep / 2; y < GlobalStates.VIRTUAL_SCREEN_HEIGHT; y += ProbeStep)
            for (var x = ProbeStep / 2; x < GlobalStates.VIRTUAL_SCREEN_WIDTH; x += ProbeStep)
            {
                var world = new Vector2(x, y);
                var screen = g.Host.WorldToScreen(world);
                if (puzzle.GetHitObj(new Vector3(screen, 0f)) is not { } piece) continue;
                var key = (puzzle.phase, piece.objNo);
                if (clickedAtLook.TryGetValue(key, out var at) && looks - at < RetryAfterLooks) continue;
                clickedAtLook[key] = looks;
                return world;
            }
        return null;
    }

    private static void MoveTo(DesktopGame g, Vector2 world)
    {
        var screenPoint = g.Host.WorldToScreen(world);
        var height = g.GraphicsDevice.PresentationParameters.BackBufferHeight;
        XnaMouse.SetPosition((int)screenPoint.X, height - 1 - (int)screenPoint.Y);
    }

    private static bool WellInside(Game.Puzzles.Puzzle1_4_1.Meter m) => m.pos >= m.zoneMin + 0.1f && m.pos <= m.zoneMax - 0.1f;

    private static Vector2 PlaceOf19(int place)
    {
        var p = P19.photoPosData[place].position;
        return new Vector2(T19.Board.x + p.X, GlobalStates.VIRTUAL_SCREEN_HEIGHT - (T19.Board.y - p.Y));
    }
}
