/*
 * Times how long the story takes to decode one generated script from start to end, without
 * stepping any frames. Run builds the script once, then for each pass resets the game states,
 * hands the script to the same Story component and drains its decoding coroutine by hand. The exit
 * code is 1 when the median is over the budget.
 */
using System.Diagnostics;
using System.Text;
using Engine;
using Game.Core.State;
using Game.Story;

namespace Bench;

/// <summary>Decoding a script of 10,000 immediate commands (labels, flags, conditions) in one decoding run, headless.</summary>
public static class DecodeBench
{
    private const int CommandCount = 10_000;
    private const int Runs = 30;
    private const double BudgetMs = 10;

    public static int Run()
    {
        Log.EchoToConsole = false;
        var headless = new HeadlessHost(global::App.Program.Identity);
        try
        {
            var story = new SceneObject(Story.SCENE_NAME).AddComponent<Story>();
            var script = new TextAsset("bench", BuildScript());
            var samples = new List<double>();
            for (var i = 0; i < Runs + 3; i++)
            {
                // Fresh states keep the flags of the last pass out of this one; they are made
                // before the watch starts, so their cost is not counted.
                GlobalStates.gameStates = new GameStates();
                var watch = Stopwatch.StartNew();
                story.storyData.SetScriptData(script);
                var run = story.DecodeScriptCoroutine();
                while (run.MoveNext()) { }
                watch.Stop();
                // The first three passes only warm up, which leaves 30 samples.
                if (i >= 3) samples.Add(watch.Elapsed.TotalMilliseconds);
            }
            var median = Program.Median(samples);
            Console.WriteLine($"decode {CommandCount} immediate commands: median {median:F2} ms (budget {BudgetMs} ms), last block {GlobalStates.gameStates.GetFlag("count")}");
            return median <= BudgetMs ? 0 : 1;
        }
        finally
        {
            headless.DeleteFolder();
        }
    }

    /// <summary>Blocks that decode ten commands each: a label, flags, conditions with a skipped else branch, a comment.</summary>
    private static string BuildScript()
    {
        // Makes 1,000 blocks of 15 lines, numbered from 0. Block 57, for example, sets f7 to 57
        // and then compares f7 with 57, so the branch that sets count is the one meant to run.
        var sb = new StringBuilder();
        for (var i = 0; i < CommandCount / 10; i++)
        {
            sb.Append("<LABEL>block_").Append(i).Append('\n');
            sb.Append("<FLAG>f").Append(i % 50).Append(',').Append(i).Append('\n');
            sb.Append("<IF_EQ>f").Append(i % 50).Append(',').Append(i).Append('\n');
            sb.Append("\t<FLAG>count,").Append(i).Append('\n');
            sb.Append("<ELSE>\n");
            sb.Append("\t<FLAG>never\n");
            sb.Append("<FI>\n");
            sb.Append("<IF_NOT_ITEM>3\n");
            sb.Append("\t<FLAG>no_item\n");
            sb.Append("<FI>\n");
            sb.Append("<IF_TUTOREAL>\n");
            sb.Append("\t<FLAG>tutorial\n");
            sb.Append("<FI>\n");
            sb.Append("<FLAG>last\n");
            sb.Append("# comment\n");
        }
        return sb.ToString();
    }
}
