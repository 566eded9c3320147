/*
 * Times 300 rounds of saving slot 0 with its header file and reading both back, then prints the
 * median and the longest time of each half. One filled state is built up front and saved in every
 * round, while the loads go into new objects. The coroutines are started on a small component and
 * driven by stepping the headless engine until each is done, so those frames are part of the
 * measured time. A round whose flags do not report success ends the run with 1.
 */
using System.Diagnostics;
using Engine;
using Game.Core.State;

namespace Bench;

/// <summary>Slot save and load (slot file and header, screenshot apart) of a well-filled play-through, headless.</summary>
public static class SlotBench
{
    public static int Run()
    {
        Log.EchoToConsole = false;
        var headless = new HeadlessHost(global::App.Program.Identity);
        try
        {
            var state = FilledState();
            var slot = new GameSlot();
            var runner = new SceneObject("runner").AddComponent<Runner>();
            var saves = new List<double>();
            var loads = new List<double>();
            for (var i = 0; i < 300; i++)
            {
                // The file layer's routines run over frames; an empty headless frame costs microseconds.
                var sw = Stopwatch.StartNew();
                // New requests for each round, so the isSaved flags checked below can only come
                // from this round's writes.
                var save = new FileRequest("slot0.save");
                var header = new FileRequest(GlobalStates.SLOTHEADER_FILENAME);
                RunToEnd(headless, runner.StartRoutine(state.SaveCoroutine("slot0.save", save)));
                slot.SetGameHeader(0, new GameSlot.GameHeader());
                RunToEnd(headless, runner.StartRoutine(slot.SaveCoroutine(header)));
                saves.Add(sw.Elapsed.TotalMilliseconds);
                if (!save.isSaved || !header.isSaved) { Console.Error.WriteLine("slot bench: save failed"); return 1; }

                sw.Restart();
                var loaded = new GameStates();
                var headers = new GameSlot();
                RunToEnd(headless, runner.StartRoutine(loaded.LoadCoroutine("slot0.save")));
                RunToEnd(headless, runner.StartRoutine(headers.LoadCoroutine()));
                loads.Add(sw.Elapsed.TotalMilliseconds);
                if (!loaded.isLoaded || !headers.isLoaded) { Console.Error.WriteLine("slot bench: read back failed"); return 1; }
            }
            Console.WriteLine($"slot save (file + header): median {Program.Median(saves):F3} ms, max {saves.Max():F3} ms");
            Console.WriteLine($"slot load (file + header): median {Program.Median(loads):F3} ms, max {loads.Max():F3} ms");
            return 0;
        }
        finally
        {
            headless.DeleteFolder();
        }
    }

    private sealed class Runner : Component { }

    /// <summary>
    /// Steps whole engine frames until the routine reports done, so the saves and loads run
    /// strictly one after another; a routine already done costs no step.
    /// </summary>
    private static void RunToEnd(HeadlessHost headless, Routine routine)
    {
        while (!routine.IsDone) headless.Step();
    }

    private static GameStates FilledState()
    {
        var s = new GameStates();
        // Stops at 29 records because the list reports an error once it holds thirty; the last
        // one, i = 28, gets x 840, y 280 and obj28.png.
        for (var i = 0; i < 29; i++)
            s.AddDispObj(GameStates.DispObjData.CreateFromJson(
                $"{{\"type\":\"image\",\"x\":{i * 30},\"y\":{i * 10},\"file\":\"obj{i:D2}.png\",\"tag\":\"obj{i}\",\"jump\":\"label_{i}\",\"tips\":\"tip_{i}\"}}"));
        for (var i = 0; i < 100; i++) s.SetFlag("flag_" + i, i);
        for (var i = 1; i <= 20; i++) s.AddItem(Game.Core.Tables.ItemList.ItemType.Bag, i);
        return s;
    }
}
