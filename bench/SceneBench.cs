using Game.Scenes;
using System.Diagnostics;
using Content.Core;
using Engine;
using Game.Core.Scene;
using Game.Core.State;
using Game.Story;

namespace Bench;

/// <summary>
/// Headless scene changes between the title and the story: the wall time from the change to the new scene's finished
/// set-up, and whether the loaded bundles and the managed heap stay level over many rounds.
/// </summary>
public static class SceneBench
{
    private const int Rounds = 40;
    private const int MaxFrames = 1200;
    private const double BudgetMs = 300;

    public static int Run()
    {
        Log.EchoToConsole = false;
        var headless = new HeadlessHost(global::App.Program.Identity);
        try
        {
            Content.DemoContent.RegisterAll();
            var titles = new List<double>();
            var stories = new List<double>();
            var bundles = new List<int>();
            var heap = new List<long>();
            for (var i = 0; i < Rounds; i++)
            {
                var title = Change(headless, Title.SCENE_NAME, () => Scenes.FindObjectOfType<Title>() is { activeMode: not Title.Mode.None });
                GlobalStates.gameStates = new GameStates { storyDataName = "s1-1" };
                var story = Change(headless, Story.SCENE_NAME, () => Story.GetInstance() is { isSetUp: true });
                if (title < 0 || story < 0)
                {
                    Console.Error.WriteLine($"round {i}: the {(title < 0 ? "title" : "story")} scene did not set up");
                    return 1;
                }
                titles.Add(title);
                stories.Add(story);
                bundles.Add(headless.Engine.Bundles.LoadedBundles.Count);
                GC.Collect();
                GC.WaitForPendingFinalizers();
                heap.Add(GC.GetTotalMemory(forceFullCollection: true));
            }
            // The first rounds warm up the caches; growth is judged over the second half.
            var half = Rounds / 2;
            Console.WriteLine($"scene change to the title: median {Program.Median(titles):F1} ms, max {titles.Skip(1).Max():F1} ms after the first; " +
                $"to the story: median {Program.Median(stories):F1} ms, max {stories.Skip(1).Max():F1} ms (budget {BudgetMs} ms)");
            Console.WriteLine($"over {Rounds} rounds: loaded bundles {bundles[half]} -> {bundles[^1]}, " +
                $"managed heap {heap[half] / 1024} KB -> {heap[^1] / 1024} KB");
            return Program.Median(titles) <= BudgetMs && Program.Median(stories) <= BudgetMs ? 0 : 1;
        }
        finally
        {
            headless.DeleteFolder();
        }
    }

    // Milliseconds from asking for the scene to its finished set-up, or -1 when it never finished.
    private static double Change(HeadlessHost headless, string scene, Func<bool> isSetUp)
    {
        var start = Stopwatch.GetTimestamp();
        SceneAssetManager.ChangeScene(scene, true);
        headless.Step();
        return headless.RunUntil(isSetUp, MaxFrames) ? Stopwatch.GetElapsedTime(start).TotalMilliseconds : -1;
    }
}
