/*
 * Measures what one frame of the story scene costs without a window, in time and in allocated
 * bytes. The global state is filled with display objects first, then the scene is loaded and
 * stepped until it reports that it is set up. After a warm-up, one pass of 600 frames is timed
 * frame by frame and a second pass of 600 counts allocations. The exit code is 1 when the scene
 * does not set up or the median is over budget.
 */
using System.Diagnostics;
using Engine;
using Game.Core.Scene;
using Game.Core.State;
using Game.Story;

namespace Bench;

/// <summary>One headless frame of the story scene (update and draw-list build) with 30 display objects on the stage.</summary>
public static class StageBench
{
    // The record list reports an error line once it holds thirty; the most it holds quietly is one fewer.
    private const int Objects = 29;
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 600;
    private const double BudgetMs = 2;

    public static int Run()
    {
        Log.EchoToConsole = false;
        var headless = new HeadlessHost(global::App.Program.Identity);
        try
        {
            Content.DemoContent.RegisterAll();
            GlobalStates.gameStates = new GameStates { storyDataName = "s1-1" };
            // Added before the scene change, so the records are already in the state when the
            // scene sets up. Of 29 records, kinds 0 to 4 of Record come five times each and kind 5
            // four times.
            for (var i = 0; i < Objects; i++) GlobalStates.gameStates.AddDispObj(Record(i));
            SceneAssetManager.ChangeScene(Story.SCENE_NAME, true);
            Story? story = null;
            // The condition also stores the instance it finds, and its pattern fails on null, so
            // story is not null once this succeeds.
            if (!headless.RunUntil(() => (story = Story.GetInstance()) is { isSetUp: true }, 1200))
            {
                Console.Error.WriteLine("the story scene did not set up");
                return 1;
            }
            // The empty script goes in before the warm-up, which keeps the swap itself out of the
            // samples.
            story!.storyData.SetScriptData(new TextAsset("bench", ""));
            headless.Step(WarmUpFrames);
            var samples = new List<double>();
            for (var i = 0; i < MeasuredFrames; i++)
            {
                var start = Stopwatch.GetTimestamp();
                headless.Step();
                samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            var median = Program.Median(samples);
            // Counted in a pass of its own, so the growth of the sample list is not included. The
            // counter covers this thread only; 307,200 bytes over the 600 frames would print as
            // 512.
            var before = GC.GetAllocatedBytesForCurrentThread();
            headless.Step(MeasuredFrames);
            var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)MeasuredFrames;
            Console.WriteLine($"story frame with {story.dispObjParent!.childCount} display objects " +
                $"({headless.Engine.DrawList.Count} draw commands): median {median:F3} ms (budget {BudgetMs} ms), " +
                $"{perFrame:F0} bytes allocated per frame");
            Program.ReportErrors();
            // A median of exactly 2 ms still passes; the allocation figure is printed but does not
            // affect the result.
            return median <= BudgetMs ? 0 : 1;
        }
        finally
        {
            headless.DeleteFolder();
        }
    }

    /// <summary>Pictures, touch areas and the two clip and trigger objects, spread over the stage.</summary>
    private static GameStates.DispObjData Record(int i) => (i % 6) switch
    {
        0 => new() { type = "IMAGE", file = "s1-1-vase-01.png", x = 40 * i, y = 300, tag = "o" + i },
        1 => new() { type = "IMAGE_ELLIPSE", file = "s1-1-letter-01.png", x = 30 * i, y = 380, elipseScale = 0.5f, tag = "o" + i },
        2 => new() { type = "ELLIPSE", x = 35 * i, y = 20, w = 100, h = 100, tag = "o" + i },
        3 => new() { type = "OBJ", x = 35 * i, y = 500, w = 60, h = 60, tag = "o" + i },
        4 => new() { type = "ANIMATE", file = "anim_lamp", tag = "o" + i },
        _ => new() { type = "ANIMATE", file = "anim_door", state = "Open", tag = "o" + i },
    };
}
