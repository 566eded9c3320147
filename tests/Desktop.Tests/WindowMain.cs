/*
 * Turns one command-line job name into one window run inside this process and passes the run's
 * result back as the exit code. A static table maps names to delegates; its initializer fills the
 * fixed entries and the static constructor adds the families whose names come from other classes'
 * lists, so the table is complete before Main looks anything up. Main prepares the output folder
 * and points persistent data into it before it calls the job, since a job may read or write there
 * from its first step. WindowProcess.Run on the test side starts this entry point, treats a
 * non-zero code as failure and then reads the two files back.
 */
using Engine;
using Engine.Desktop;

namespace Desktop.Tests;

/// <summary>
/// The child-process side of the window tests: MonoGame allows one window per process, so every test opens its
/// window in a fresh process that captures a frame to "frame.png" and its report to "report.json" in a folder.
/// </summary>
public static class WindowMain
{
    public const int CaptureAtFrame = 60;
    public const string PROCESS_END_JOB = "process-end";
    private const int GiveUpAtFrame = 900;

    /// <summary>The window jobs by name: each gets the frame's and the report's path.</summary>
    private static readonly Dictionary<string, Func<string, string, string, int>> Jobs = new()
    {
        [PROCESS_END_JOB] = (_, _, folder) => ProcessEndTests.RunChild(folder),
        [JitProfileTests.JOB] = (_, _, folder) => JitProfileTests.Run(folder),
        ["title"] = (png, report, folder) => TitleWindowJob.Run(png, report, Path.Combine(folder, TitleWindowJob.FACTS_FILE)),
        ["renderer-probe"] = (png, report, _) => RendererProbeRun(png, report),
        [DesktopRendererTests.PARTIAL_JOB] = (png, report, folder) => PartialRedrawRun(png, report, folder),
        ["animation"] = (png, report, _) => AnimationWindowTests.RunWindow(png, report),
        ["dialogue"] = (png, report, _) => DialogueWindowTests.RunWindow(png, report),
        ["stage"] = (png, report, _) => StageWindowTests.RunWindow(png, report),
        ["panels"] = (png, report, _) => PanelWindowTests.RunWindow(png, report),
        ["host"] = (png, report, _) => HostWindowTests.RunWindow(png, report),
        [ReleasePositionWindowTests.JOB] = (png, report, _) => ReleasePositionWindowTests.RunWindow(png, report),
        [ConfirmKeyWindowTests.JOB] = (png, report, _) => ConfirmKeyWindowTests.RunWindow(png, report),
        [ReleasePositionWindowTests.LEAVE_JOB] = (png, report, _) => ReleasePositionWindowTests.RunWindow(png, report, leaves: true),
        ["items"] = (png, report, _) => ItemWindowTests.RunWindow(png, report),
        ["devices"] = (png, report, _) => DevicesWindow.Run(png, report),
        ["widgets"] = (png, report, _) => WidgetsWindowTests.RunWindow(png, report),
        [ModalWindowsWindowTests.CONFIG_JOB] = (png, report, _) => ModalWindowsWindowTests.RunWindow(ModalWindowsWindowTests.CONFIG_JOB, png, report),
        [ModalWindowsWindowTests.SAVE_JOB] = (png, report, _) => ModalWindowsWindowTests.RunWindow(ModalWindowsWindowTests.SAVE_JOB, png, report),
        [ModalWindowsWindowTests.MESSAGE_JOB] = (png, report, _) => ModalWindowsWindowTests.RunWindow(ModalWindowsWindowTests.MESSAGE_JOB, png, report),
        [ScenesWindowTests.JOB] = (png, report, _) => ScenesWindowTests.RunWindow(png, report),
        [PuzzleWindowTests.JOB] = (png, report, _) => PuzzleWindowTests.RunWindow(png, report),
        [Chapter1PuzzleWindowTests.JOB_PREFIX + "Puzzle1_9"] = (png, report, _) => Chapter1PuzzleWindowTests.RunWindow("Puzzle1_9", png, report),
        [Chapter1PuzzleWindowTests.JOB_PREFIX + "Puzzle1_4_1"] = (png, report, _) => Chapter1PuzzleWindowTests.RunWindow("Puzzle1_4_1", png, report),
        [Chapter1PuzzleWindowTests.JOB_PREFIX + "Puzzle1_4_3"] = (png, report, _) => Chapter1PuzzleWindowTests.RunWindow("Puzzle1_4_3", png, report),
        [ClearEffectWindowTests.JOB] = (png, report, _) => ClearEffectWindowTests.RunWindow(png, report),
        [InvestigationWindowTests.JOB] = (png, report, _) => InvestigationWindowTests.RunWindow(png, report),
        [ChapterOnePuzzlesWindowTests.JOB] = (png, report, _) => ChapterOnePuzzlesWindowTests.RunWindow(png, report),
        [Chapter3PuzzleWindowTests.JOB] = (png, report, _) => Chapter3PuzzleWindowTests.RunWindow(png, report),
        [Chapter4PuzzleWindowTests.JOB_PREFIX + "Puzzle4_1"] = (png, report, _) => Chapter4PuzzleWindowTests.RunWindow("Puzzle4_1", png, report),
        [Chapter4PuzzleWindowTests.JOB_PREFIX + "Puzzle4_2_a"] = (png, report, _) => Chapter4PuzzleWindowTests.RunWindow("Puzzle4_2_a", png, report),
        [Chapter4PuzzleWindowTests.JOB_PREFIX + "Puzzle4_4"] = (png, report, _) => Chapter4PuzzleWindowTests.RunWindow("Puzzle4_4", png, report),
        [Chapter5PuzzleWindowTests.JOB_PREFIX + "Puzzle5_1_re"] = (png, report, _) => Chapter5PuzzleWindowTests.RunWindow("Puzzle5_1_re", png, report),
        [Chapter5PuzzleWindowTests.JOB_PREFIX + "Puzzle5_2"] = (png, report, _) => Chapter5PuzzleWindowTests.RunWindow("Puzzle5_2", png, report),
        [Chapter5PuzzleWindowTests.JOB_PREFIX + "Puzzle5_6_a"] = (png, report, _) => Chapter5PuzzleWindowTests.RunWindow("Puzzle5_6_a", png, report),
        [Chapter5PuzzleWindowTests.JOB_PREFIX + "Puzzle5_7"] = (png, report, _) => Chapter5PuzzleWindowTests.RunWindow("Puzzle5_7", png, report),
        [BarClickWindowTests.JOB] = (png, report, _) => BarClickWindowTests.RunWindow(png, report),
        [TextViewerWindowTests.JOB] = (png, report, _) => TextViewerWindowTests.RunWindow(png, report),
        [Puzzle5_9WindowTests.JOB] = (png, report, _) => Puzzle5_9WindowTests.RunWindow(png, report),
    };

    /// <summary>
    /// Runs after the Jobs initializer, so the table already exists here. Entries go in through the
    /// indexer, which silently replaces an entry of the same name, so a prefix shared between two
    /// families would lose jobs instead of throwing.
    /// </summary>
    static WindowMain()
    {
        // A foreach variable is new on each pass, so every delegate keeps its own script.
        foreach (var script in Chapter1WindowTests.Scripts)
            Jobs[Chapter1WindowTests.JOB_PREFIX + script] = (png, report, _) => Chapter1WindowTests.RunWindow(script, png, report);
        // Groups are numbered from 1 in job names and in the call: with three groups the names end
        // in 1, 2 and 3, and RunWindow gets that same one-based number.
        for (var group = 1; group <= FirstTapWindowTests.Groups.Length; group++)
        {
            // A for loop has a single variable for all passes. Without this copy every delegate
            // would see its final value, Groups.Length + 1, when the job runs.
            var n = group;
            Jobs[FirstTapWindowTests.JOB_PREFIX + n] = (png, report, _) => FirstTapWindowTests.RunWindow(n, png, report);
        }
        // These jobs get the folder in place of the frame path.
        foreach (var name in PuzzleLookJob.Puzzles)
            Jobs[PuzzleLookJob.JOB_PREFIX + name] = (_, report, folder) => PuzzleLookJob.RunWindow(name, folder, report);
    }

    /// <summary>
    /// Expects a job name and an output folder. Returns 2 for a wrong argument count or an unknown
    /// name, otherwise whatever the job returns; some jobs also use 2 for a failure of their own.
    /// </summary>
    public static int Main(string[] args)
    {
        // Scene looks are matched by prefix, before the table, because the rest of the name is
        // free text handed to the job. They therefore have no entry in Jobs and the usage line
        // doesn't list them.
        if (args.Length == 2 && args[0].StartsWith(SceneLookJob.JOB_PREFIX, StringComparison.Ordinal))
        {
            Directory.CreateDirectory(args[1]);
        // Saves and settings go into the job's own folder, never the player's, and never a window running beside it.
        AppPaths.PersistentDataPath = Path.Combine(args[1], "persistent");
            // The range drops the prefix, so the job receives only what follows it; a bare prefix
            // gives an empty string.
            return SceneLookJob.RunWindow(args[0][SceneLookJob.JOB_PREFIX.Length..], args[1]);
        }
        // The count is tested first, so args[0] is never read from an empty array. Names are
        // compared exactly, including case.
        if (args.Length != 2 || !Jobs.TryGetValue(args[0], out var job))
        {
            Console.Error.WriteLine($"usage: Desktop.Tests <{string.Join('|', Jobs.Keys)}> <output folder>");
            return 2;
        }
        // Creates missing parents too and does nothing when the folder exists. The test side
        // deletes the folder before it starts the child, so this is what brings it back.
        Directory.CreateDirectory(args[1]);
        // Saves and settings go into the job's own folder, never the player's, and never a window running beside it.
        AppPaths.PersistentDataPath = Path.Combine(args[1], "persistent");
        // WindowProcess.Run opens these same two file names, so a change here must be made there
        // as well.
        return job(Path.Combine(args[1], "frame.png"), Path.Combine(args[1], "report.json"), args[1]);
    }

    /// <summary>
    /// Runs the partial redraw probe and leaves three pictures, the report, the region's size and
    /// the window comparison in the folder. Returns 1 when a capture is missing or a picture can't
    /// be saved, 2 when no region was recorded, and 0 when all was written.
    /// </summary>
    private static int PartialRedrawRun(string png, string report, string folder)
    {
        var host = new EngineHost(global::App.Program.Identity);
        using var probe = new PartialRedrawProbe(host);
        probe.Run();
        // Checks and unwraps the three captures together; nothing is written unless all of them
        // exist.
        if (probe.Before is not { } before || probe.Partial is not { } partial || probe.Whole is not { } whole) return 1;
        if (probe.Region is not { } region) return 2;
        // Taken after Run has returned, so it describes the draw list and scale as the host last
        // held them.
        WindowReport.From(host).Save(report);
        File.WriteAllText(Path.Combine(folder, DesktopRendererTests.REGION_FILE), $"{region.width} {region.height}");
        // What the window showed: the partial frames against the whole one, and the moves against the frame before.
        var shown = probe is { ShownBefore: { } b, ShownPartial: { } p, ShownWhole: { } w }
            ? $"{probe.PartialPresents} {WindowGrab.Differing(p, w)} {WindowGrab.Differing(b, w)} {probe.PresentsInPart}"
            : $"{probe.PartialPresents} unread";
        // Holds either four numbers parted by spaces or the present count and "unread". WindowGrab
        // gives null where the window can't be read, so a reader must accept both forms.
        File.WriteAllText(Path.Combine(folder, DesktopRendererTests.SHOWN_FILE), shown);
        // The partial frame goes to the path of frame.png, which the test side decodes as the
        // job's frame. && stops at the first failed save, so later pictures may be absent when the
        // result is 1.
        return PngFile.Save(before, Path.Combine(folder, DesktopRendererTests.BEFORE_FILE))
            && PngFile.Save(whole, Path.Combine(folder, DesktopRendererTests.WHOLE_FILE)) && PngFile.Save(partial, png) ? 0 : 1;
    }

    /// <summary>
    /// Draws the renderer test scene in a 1000 by 760 window and saves the captured frame and its
    /// report; returns 1 if no frame was captured or the picture can't be saved.
    /// </summary>
    private static int RendererProbeRun(string png, string report)
    {
        var host = new EngineHost(global::App.Program.Identity);
        // Created once outside the scene delegate, so the delegate uses the same target whenever
        // it is called.
        var target = new Texture(64, 64, "target") { IsRenderTarget = true };
        using var probe = new RendererProbe(host, 1000, 760, () => DesktopRendererTests.Scene(target));
        probe.Run();
        if (probe.Frame == null) return 1;
        WindowReport.From(host).Save(report);
        return PngFile.Save(probe.Frame, png) ? 0 : 1;
    }
}
