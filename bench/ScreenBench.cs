/*
 * Plays one scenario in a real App window by resuming an iterator at the end of frames. Run opens
 * the game and hooks its frame events; Script picks the scenario's iterator, which drives the
 * game, waits through Until and For, and prints figures through Still or ReportFrames. A yielded
 * number is how many more frame ends to let pass before the next step, so nested iterators must be
 * passed on with foreach and yield return. The static recording fields are shared by FrameProbe,
 * the draw hook and the scenarios, so frames count only between StartFrames and ReportFrames.
 */
using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Desktop;
using Game.Core.Effects;
using Game.Core.Scene;
using Game.Core.State;
using Game.Puzzles.Framework;
using Game.Scenes;
using Game.UI.Windows;
using P12 = Game.Puzzles.Puzzle1_2.Puzzle1_2;
using P141 = Game.Puzzles.Puzzle1_4_1.Puzzle1_4_1;
using StoryController = Game.Story.Story;

namespace Bench;

/// <summary>
/// One App window played by a script of steps in real time, reporting what a player would feel: the CPU a still
/// screen costs per second ("cpu" lines) and the frames of a moment of play ("frames" lines: the longest frame, how
/// many took over 20 ms, and how many frames a moving screen dropped). The scenarios: title, story (a text waiting
/// for a tap), reveal (the first text appearing, then pages changing on taps), save (a slot save with its
/// screenshot from a waiting text), puzzle12 (its help page, the page turns, then the still puzzle), investigation
/// (a tutorial message, then the hall waiting for the player) and p141 (the meters of puzzle 1-4-1 played).
/// </summary>
public static class ScreenBench
{
    /// <summary>
    /// CompareBench runs these names in this order, and Script must have a case for each one.
    /// </summary>
    public static readonly string[] Scenarios = { "title", "story", "reveal", "save", "puzzle12", "investigation", "p141" };

    private const double SettleSeconds = 1.5;
    private const double StepLimitSeconds = 20;
    private static readonly Vector2 Middle = new(568, 300);

    private static readonly List<double> frameMs = new();
    private static long lastFrame;
    private static bool recording;
    private static readonly ShownFrames shown = new();

    public static int Run(string scenario, double seconds)
    {
        Log.EchoToConsole = false;
        using var game = App.Program.CreateGame();
        var probe = new SceneObject("FrameProbe");
        probe.MakePersistent();
        probe.AddComponent<FrameProbe>();
        game.FrameDrawn += g => { if (recording) shown.Drawn(g); };
        IEnumerator<int>? script = null;
        var wait = 0;
        var result = 1;
        game.FrameEnded += g =>
        {
            // A yield of 0 resumes the script at the very next frame end; a yield of 2 lets two
            // frame ends pass and resumes at the third.
            if (wait > 0) { wait--; return; }
            script ??= Script(g, scenario, seconds).GetEnumerator();
            try
            {
                if (script.MoveNext()) { wait = script.Current; return; }
                result = 0;
            }
            catch (TimeoutException ex)
            {
                Console.Error.WriteLine($"{scenario}: {ex.Message}");
            }
            g.Exit();
        };
        game.Run();
        Program.ReportErrors();
        return result;
    }

    /// <summary>
    /// Records the time from one frame's update to the next: the cadence of the game's steps, which a frame that
    /// works too long (drawing, loading, making glyphs) holds up.
    /// </summary>
    private sealed class FrameProbe : Component
    {
        protected override void OnUpdate()
        {
            var now = Stopwatch.GetTimestamp();
            if (recording && lastFrame != 0) frameMs.Add(Stopwatch.GetElapsedTime(lastFrame, now).TotalMilliseconds);
            // The stamp is kept even when not recording, so the first recorded gap starts at the
            // update just before it and not at the end of the last recording.
            lastFrame = now;
        }
    }

    private static double Now() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    private static IEnumerable<int> Script(DesktopGame g, string scenario, double seconds) => scenario switch
    {
        "title" => Title(g, seconds),
        "story" => Story(g, seconds),
        "reveal" => Reveal(g),
        "save" => Save(),
        "puzzle12" => Puzzle12(g, seconds),
        "investigation" => Investigation(g, seconds),
        "p141" => Puzzle141(g, seconds),
        _ => throw new TimeoutException("no such scenario"),
    };

    /// <summary>
    /// False while no Fade3 exists, so a wait on it also covers the time before the fade is there.
    /// </summary>
    private static bool Faded() => Scenes.FindObjectOfType<Fade3>() is { isFade: false, alpha: <= 0f };

    /// <summary>Waits a frame at a time until the condition holds; a step that never ends stops the run.</summary>
    private static IEnumerable<int> Until(Func<bool> condition, string what)
    {
        // The limit is taken when the wait is first stepped, not when Until is called. A condition
        // that already holds yields nothing, so the script goes on within the same frame.
        var limit = Now() + StepLimitSeconds;
        while (!condition())
        {
            if (Now() > limit) throw new TimeoutException("waited too long for " + what);
            yield return 0;
        }
    }

    private static IEnumerable<int> For(double seconds)
    {
        var until = Now() + seconds;
        while (Now() < until) yield return 0;
    }

    /// <summary>Settles, then measures the process's CPU over the seconds of a still screen.</summary>
    private static IEnumerable<int> Still(DesktopGame g, string name, double seconds)
    {
        foreach (var w in For(SettleSeconds)) yield return w;
        var cpuFrom = Process.GetCurrentProcess().TotalProcessorTime;
        var from = Now();
        var drawn = g.FramesDrawn;
        foreach (var w in For(seconds)) yield return w;
        // Divides by the time that really passed, as the wait overruns a little. The CPU time is
        // that of all the process's threads: 0.5 s of it over 4 s gives 0.125, and several busy
        // threads can bring it above 1.
        var cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuFrom).TotalSeconds / (Now() - from);
        Console.WriteLine(FormattableString.Invariant($"cpu {name} {cpu:F4} drawn {g.FramesDrawn - drawn}"));
    }

    private static void StartFrames()
    {
        frameMs.Clear();
        shown.Restart();
        recording = true;
    }

    /// <summary>
    /// The recorded frames: the longest, those over 20 ms, and on a screen that moves all the time the steps missed
    /// (an update that came one or more whole steps late).
    /// </summary>
    private static void ReportFrames(string name, bool moving = false)
    {
        recording = false;
        // A gap counts as its nearest whole number of 60 Hz steps, less the one it should take:
        // 16.7 ms gives 0, 24 ms rounds to 1 step and gives 0, 50 ms is 3 steps and gives 2. Max
        // keeps a very short gap, which rounds to 0 steps, from taking one off the sum.
        var dropped = frameMs.Sum(ms => Math.Max(0, (int)Math.Round(ms * 60.0 / 1000.0) - 1));
        var longest = frameMs.Count == 0 ? 0 : frameMs.Max();
        Console.WriteLine(FormattableString.Invariant($"frames {name} longest {longest:F1} over20 {frameMs.Count(f => f > 20)} frames {frameMs.Count}")
            + (moving ? $" dropped {dropped}" : "") + shown.Figures());
    }

    private static IEnumerable<int> AtTitle() =>
        Until(() => Scenes.FindObjectOfType<Game.Scenes.Title>() is { activeMode: Game.Scenes.Title.Mode.Main } && Faded(), "the title");

    /// <summary>
    /// Goes through the title first and swaps in the new game states before the scene change. It
    /// ends when the story is set up, which does not promise that a text is waiting or the fade is
    /// over, so callers wait for those themselves.
    /// </summary>
    private static IEnumerable<int> IntoStory(string? script = null)
    {
        foreach (var w in AtTitle()) yield return w;
        GlobalStates.gameStates = script == null ? new GameStates() : new GameStates { storyDataName = script };
        SceneAssetManager.ChangeScene(StoryController.SCENE_NAME, true);
        foreach (var w in Until(() => StoryController.GetInstance() is { isSetUp: true }, "the story")) yield return w;
    }

    private static bool Waiting() => StoryController.GetInstance() is { activeMode: StoryController.Mode.InputWait };

    private static IEnumerable<int> Click(DesktopGame g, Vector2 world)
    {
        BenchPointer.MoveTo(g, world);
        // Lets frames pass with the pointer already at its new place, since BenchPointer.Click
        // presses wherever the pointer rests.
        yield return 2;
        BenchPointer.Click(g);
        yield return 1;
    }

    private static IEnumerable<int> Title(DesktopGame g, double seconds)
    {
        foreach (var w in AtTitle()) yield return w;
        foreach (var w in Still(g, "title", seconds)) yield return w;
    }

    private static IEnumerable<int> Story(DesktopGame g, double seconds)
    {
        foreach (var w in IntoStory()) yield return w;
        foreach (var w in Until(() => Waiting() && Faded(), "the first text")) yield return w;
        foreach (var w in Still(g, "text-waiting", seconds)) yield return w;
    }

    private const int Pages = 6;

    private static IEnumerable<int> Reveal(DesktopGame g)
    {
        foreach (var w in IntoStory()) yield return w;
        // Recording begins once the cover is gone, so the scene's loading and fade stay out of the
        // text's figures.
        foreach (var w in Until(Faded, "the cover")) yield return w;
        StartFrames();
        foreach (var w in Until(Waiting, "the first text")) yield return w;
        ReportFrames("text-reveal");
        foreach (var w in For(0.5)) yield return w;
        StartFrames();
        for (var page = 0; page < Pages; page++)
        {
            foreach (var w in Click(g, Middle)) yield return w;
            // The old text's wait must be seen to end first; otherwise the next line would be
            // satisfied by the text that was just tapped.
            foreach (var w in Until(() => !Waiting(), "the tap")) yield return w;
            foreach (var w in Until(Waiting, "the next text")) yield return w;
            foreach (var w in For(0.3)) yield return w;
        }
        ReportFrames("page-change");
    }

    private static IEnumerable<int> Save()
    {
        foreach (var w in IntoStory()) yield return w;
        foreach (var w in Until(() => Waiting() && Faded(), "the first text")) yield return w;
        foreach (var w in For(1)) yield return w;
        StartFrames();
        var story = StoryController.GetInstance()!;
        // The save runs as the story's own routine while this script only polls it, so the
        // recording covers the frames it is spread over.
        var save = story.StartRoutine(story.SaveSlotCoroutine(0));
        foreach (var w in Until(() => save.IsDone, "the save")) yield return w;
        foreach (var w in For(1)) yield return w;
        ReportFrames("save");
    }

    /// <summary>
    /// An iterator cannot have out parameters, so the screen is handed over through opened, which
    /// is called after the last wait and has run by the time the caller's foreach ends.
    /// </summary>
    private static IEnumerable<int> OpenPuzzle(string name, Action<PuzzleBase> opened)
    {
        foreach (var w in IntoStory()) yield return w;
        var story = StoryController.GetInstance()!;
        story.storyData.SetScriptData(new TextAsset("puzzle", ""));
        PuzzleBase? screen = null;
        story.StartRoutine(PuzzleBase.ShowPuzzleCoroutine(name, s => screen = s));
        foreach (var w in Until(() => screen is { isShow: true }, name)) yield return w;
        opened(screen!);
    }

    private static IEnumerable<int> Puzzle12(DesktopGame g, double seconds)
    {
        P12? puzzle = null;
        foreach (var w in OpenPuzzle("Puzzle1_2", s => puzzle = (P12)s)) yield return w;
        foreach (var w in Still(g, "help-page", seconds)) yield return w;
        StartFrames();
        while (puzzle!.activeMode != P12.Mode.Main)
        {
            foreach (var w in Click(g, new Vector2(568, 320))) yield return w;
            foreach (var w in For(0.6)) yield return w;
        }
        ReportFrames("help-page-turn");
        foreach (var w in Still(g, "puzzle1-2", seconds)) yield return w;
    }

    private static IEnumerable<int> Investigation(DesktopGame g, double seconds)
    {
        foreach (var w in IntoStory("s1-2")) yield return w;
        var tutorialMeasured = false;
        var limit = Now() + 60;
        while (true)
        {
            if (Now() > limit) throw new TimeoutException("the hall's investigation did not begin");
            var story = StoryController.GetInstance()!;
            if (story.activeMode == StoryController.Mode.Search && !story.isOpenViewing && Faded()) break;
            if (story.messageWindow is { isShow: true, activeMode: MessageWindow.Mode.Main } && !tutorialMeasured)
            {
                // The flag keeps later messages from being measured; only after the measuring does
                // the check below tap this one away.
                tutorialMeasured = true;
                foreach (var w in Still(g, "tutorial", seconds)) yield return w;
            }
            if (Waiting() || story.messageWindow is { isShow: true, activeMode: MessageWindow.Mode.Main })
            {
                foreach (var w in Click(g, Middle)) yield return w;
                foreach (var w in For(0.3)) yield return w;
            }
            else yield return 0;
        }
        foreach (var w in Still(g, "investigation", seconds)) yield return w;
    }

    private static IEnumerable<int> Puzzle141(DesktopGame g, double seconds)
    {
        P141? puzzle = null;
        foreach (var w in OpenPuzzle("Puzzle1_4_1", s => puzzle = (P141)s)) yield return w;
        while (puzzle!.activeMode == P141.Mode.None)
        {
            foreach (var w in Click(g, new Vector2(568, 320))) yield return w;
            foreach (var w in For(0.6)) yield return w;
        }
        foreach (var w in Until(() => puzzle.activeMode == P141.Mode.Main, "the meters")) yield return w;
        BenchPointer.MoveTo(g, new Vector2(568, 320));
        StartFrames();
        // At least 6 s are played even when fewer were asked for: 4 gives 6, 10 stays 10. A won
        // game ends the loop sooner.
        var until = Now() + Math.Max(seconds, 6);
        while (Now() < until && puzzle.activeMode != P141.Mode.GameWin)
        {
            if (puzzle.activeMode == P141.Mode.Main && puzzle.mainElapse >= 0.5f && Inside(puzzle.meterLong!) && Inside(puzzle.meterShort!))
            {
                // No move is needed, since the pointer was put in place before the recording. The
                // 3 holds off the next look at the meters until the fourth frame end.
                BenchPointer.Click(g);
                yield return 3;
            }
            else yield return 0;
        }
        ReportFrames("puzzle1-4-1", moving: true);
    }

    /// <summary>
    /// Stays 0.1 inside both ends of the zone: a zone from 0.3 to 0.8 takes positions from 0.4 to
    /// 0.7, and one narrower than 0.2 takes none.
    /// </summary>
    private static bool Inside(Game.Puzzles.Puzzle1_4_1.Meter m) => m.pos >= m.zoneMin + 0.1f && m.pos <= m.zoneMax - 0.1f;
}
