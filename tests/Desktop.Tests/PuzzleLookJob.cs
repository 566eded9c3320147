using Engine;
using Engine.Desktop;
using Game.Puzzles.Framework;

namespace Desktop.Tests;

/// <summary>
/// A window job for looking at a puzzle as a player first meets it: it opens the puzzle named by the job through the
/// loader, captures its first help page, clicks the help away with the real pointer, and captures the board once in
/// play and again a few seconds later, each to a picture in the job's own folder.
/// </summary>
public static class PuzzleLookJob
{
    public const string JOB_PREFIX = "look-";
    private const int GiveUpAtFrame = 4000;
    private const int LaterFrames = 180;
    public const string LATER_PICTURE = "later.png";

    /// <summary>The puzzles of the later chapters, each looked at by the job of its name after the prefix.</summary>
    public static readonly string[] Puzzles =
    {
        "Puzzle2_1", "Puzzle2_2", "Puzzle2_3", "Puzzle2_4", "Puzzle2_6", "Puzzle2_7", "Puzzle2_9_a", "Puzzle2_9_b",
        "Puzzle3_1", "Puzzle3_3", "Puzzle3_6_1", "Puzzle3_6_2", "Puzzle3_6_3", "Puzzle3_7", "Puzzle3_9",
        "Puzzle4_1", "Puzzle4_2_a", "Puzzle4_4", "Puzzle5_1_re", "Puzzle5_2", "Puzzle5_6_a", "Puzzle5_7", "Puzzle5_9",
    };

    internal static int RunWindow(string name, string folder, string report)
    {
        using var game = App.Program.CreateGame();
        game.Unthrottled = true;
        var step = 0;
        var wait = 0;
        var captures = 0;
        PuzzleBase? screen = null;
        game.FrameEnded += g =>
        {
            if (g.FramesRun >= GiveUpAtFrame) g.Exit();
            if (wait > 0) { wait--; return; }
            switch (step)
            {
                case 0:
                    if (StoryWindowStart.LeaveTitle()) step++;
                    return;
                case 1:
                    if (StoryWindowStart.RestingStory("puzzle") is not { } story) return;
                    story.StartRoutine(PuzzleBase.ShowPuzzleCoroutine(name, s => screen = s));
                    step++;
                    return;
                case 2:
                    if (screen is { isShow: true } && captures == 0 && WindowPuzzleHelp.Mode(screen) == "None")
                        Capture(g, folder, "help", ref captures);
                    if (!WindowPuzzleHelp.ClickAway(g, screen, ref wait)) return;
                    wait = 30;
                    step++;
                    return;
                case 3:
                    Capture(g, folder, "play", ref captures);
                    wait = LaterFrames;
                    step++;
                    return;
                case 4:
                    Capture(g, folder, Path.GetFileNameWithoutExtension(LATER_PICTURE), ref captures);
                    WindowReport.From(g.Host).Save(report);
                    step++;
                    if (ShowSolved(screen)) wait = 10;
                    return;
                case 5:
                    if (screen is Game.Puzzles.Puzzle3_9.Puzzle3_9) Capture(g, folder, "solved", ref captures);
                    step++;
                    return;
                default:
                    g.Exit();
                    return;
            }
        };
        game.Run();
        return captures >= 2 ? 0 : 1;
    }

    // Where a board shows its goal only once solved, its pieces are set right for a last look.
    private static bool ShowSolved(PuzzleBase? screen)
    {
        if (screen is not Game.Puzzles.Puzzle3_9.Puzzle3_9 board) return false;
        foreach (var piece in board.objParent!.GetComponentsInChildren<Game.Puzzles.Puzzle3_9.ImageObj>())
        {
            var data = Game.Puzzles.Puzzle3_9.Puzzle3_9.imageObjDatas[piece.imageObjNo];
            piece.SetImageObj(piece.imageObjNo, data.endDir, board.imageObjImages[data.type]);
        }
        return true;
    }

    private static void Capture(DesktopGame g, string folder, string what, ref int captures)
    {
        g.CaptureToPng(Path.Combine(folder, what + ".png"));
        captures++;
    }
}
