/*
 * Measures the managed bytes a frame allocates on the stepping thread, in two scenes of one
 * headless host. Run waits for the title's main mode and measures it, then puts fresh game states
 * in place, changes to the story and measures again once it waits for input. The figures are only
 * printed: the exit code is 1 when a scene misses its frame limit, and the host's folder is
 * deleted either way.
 */
using Game.Scenes;
using Content.Core;
using Engine;
using Game.Core.Scene;
using Game.Core.State;
using StoryController = Game.Story.Story;

namespace Bench;

/// <summary>Bytes the frame loop allocates per headless frame in steady scenes: the still title and a text waiting for a tap.</summary>
public static class AllocBench
{
    private const int SettleFrames = 180;
    private const int MeasuredFrames = 600;

    public static int Run()
    {
        Log.EchoToConsole = false;
        var headless = new HeadlessHost(global::App.Program.Identity);
        try
        {
            Content.DemoContent.RegisterAll();
            SceneAssetManager.ChangeScene(Title.SCENE_NAME, true);
            if (!headless.RunUntil(() => Scenes.FindObjectOfType<Title>() is { activeMode: Title.Mode.Main }, 1200))
            {
                Console.Error.WriteLine("the title did not set up");
                return 1;
            }
            Report("still title", headless);

            GlobalStates.gameStates = new GameStates { storyDataName = "s1-1" };
            SceneAssetManager.ChangeScene(StoryController.SCENE_NAME, true);
            if (!headless.RunUntil(() => StoryController.GetInstance() is { activeMode: StoryController.Mode.InputWait }, 3000))
            {
                Console.Error.WriteLine("the story did not reach its first text");
                return 1;
            }
            Report("story text waiting for a tap", headless);
            return 0;
        }
        finally
        {
            headless.DeleteFolder();
        }
    }

    private static void Report(string what, HeadlessHost headless)
    {
        // These frames are stepped before the counter is read, so what they allocate stays out of
        // the figure.
        headless.Step(SettleFrames);
        // The counter only grows, so a collection during the measured frames does not lower the
        // difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        headless.Step(MeasuredFrames);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"{what}: {bytes / (double)MeasuredFrames:F0} bytes allocated per frame " +
            $"({headless.Engine.DrawList.Count} draw commands, {MeasuredFrames} frames)");
    }
}
