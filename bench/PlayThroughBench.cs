using System.Diagnostics;
using Engine;
using Game.Core.State;
using Game.Tests.PlayThrough;
using StoryController = Game.Story.Story;

namespace Bench;

/// <summary>
/// The headless play-through of the whole game, from the first script to the true end and back on the title, played
/// by the tests' walkthrough: its wall time; at each chapter's first text the managed heap after a full collection,
/// the loaded bundles and the scene objects (these should stay level from chapter to chapter, since every scene
/// change gives back what the chapter before loaded); and in the busiest investigation of each chapter (the most
/// scene objects) the median cost of a story frame.
/// </summary>
public static class PlayThroughBench
{
    private static readonly Dictionary<string, int> ChapterOf = new()
    {
        ["s1-1"] = 1, ["s2-1"] = 2, ["d3-a"] = 3, ["s4-1"] = 4, ["s5-1"] = 5, ["epilogue"] = 6,
    };

    private const int TimedFrames = 120;

    public static int Run()
    {
        Log.EchoToConsole = false;
        var headless = new HeadlessHost(global::App.Program.Identity);
        try
        {
            Content.DemoContent.RegisterAll();
            var player = new StoryPlayer(headless);
            var chapter = 0;
            var starts = new List<string>();
            var busiest = new Dictionary<int, (int Objects, double FrameMs, string Where)>();
            player.AtFirstText = story =>
            {
                if (!ChapterOf.TryGetValue(GlobalStates.gameStates.storyDataName, out var c)) return;
                chapter = c;
                GC.Collect();
                GC.WaitForPendingFinalizers();
                var heap = GC.GetTotalMemory(forceFullCollection: true);
                starts.Add($"{GlobalStates.gameStates.storyDataName,-9} heap {heap / 1024,6} KB, " +
                    $"bundles {headless.Engine.Bundles.LoadedBundles.Count,3}, scene objects {CountObjects(headless),5}");
            };
            player.AtInvestigation = story =>
            {
                var objects = CountObjects(headless);
                if (busiest.TryGetValue(chapter, out var seen) && seen.Objects >= objects) return;
                busiest[chapter] = (objects, FrameMs(headless), $"{GlobalStates.gameStates.storyDataName} {GlobalStates.gameStates.label}");
            };
            var clock = Stopwatch.StartNew();
            StoryPlayer.OpenAsDebugMenu(headless, "s1-1");
            var done = player.PlayUntil(() => Engine.Scenes.FindObjectOfType<Game.Scenes.Title>() is { activeMode: Game.Scenes.Title.Mode.Main });
            clock.Stop();
            if (!done)
            {
                Console.Error.WriteLine($"the play-through stopped in {GlobalStates.gameStates.storyDataName} at {GlobalStates.gameStates.label}");
                return 1;
            }
            Console.WriteLine($"play-through to the true end: {clock.Elapsed.TotalSeconds:F1} s wall, {headless.Engine.FrameCount} frames " +
                $"({headless.Engine.FrameCount / 60.0:F0} s of game time), {player.Scripts.Distinct().Count()} scripts, {player.Puzzles.Count} puzzles");
            foreach (var line in starts) Console.WriteLine("  at " + line);
            foreach (var (c, b) in busiest.OrderBy(p => p.Key))
                Console.WriteLine($"  chapter {c} busiest investigation ({b.Where}): {b.Objects} scene objects, story frame median {b.FrameMs:F2} ms");
            Program.ReportErrors();
            return Log.Errors.Count == 0 ? 0 : 1;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"the play-through failed: {e.Message.Split('\n')[0]}");
            return 1;
        }
        finally
        {
            headless.DeleteFolder();
        }
    }

    // The median of a run of frames in which nothing is touched: the story's update and the draw-list build.
    private static double FrameMs(HeadlessHost headless)
    {
        var samples = new List<double>(TimedFrames);
        for (var i = 0; i < TimedFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            headless.Step();
            samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return Program.Median(samples);
    }

    private static int CountObjects(HeadlessHost headless)
    {
        var count = 0;
        var stack = new Stack<SceneObject>(headless.Engine.Roots);
        while (stack.Count > 0)
        {
            var obj = stack.Pop();
            if (obj.IsDestroyed) continue;
            count++;
            foreach (var child in obj.Children) stack.Push(child);
        }
        return count;
    }
}
