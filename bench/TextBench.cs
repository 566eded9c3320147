using System.Diagnostics;
using System.Text;
using Engine;
using Game.Core.Scene;
using Game.Core.State;
using Game.Story;

namespace Bench;

/// <summary>
/// Showing a dialogue text of growing length in the story's text window, headless: the line-start rule, one object
/// per character, one frame and the clearing. The time per character must stay about the same up to a text of 1 MB.
/// </summary>
public static class TextBench
{
    private static readonly int[] Lengths = { 20_000, 80_000, 340_000 };
    private const double MaxGrowth = 2.0;

    public static int Run()
    {
        Log.EchoToConsole = false;
        var headless = new HeadlessHost(global::App.Program.Identity);
        try
        {
            Content.DemoContent.RegisterAll();
            GlobalStates.gameStates = new GameStates();
            SceneAssetManager.ChangeScene(Story.SCENE_NAME, true);
            Story? story = null;
            if (!headless.RunUntil(() => (story = Story.GetInstance()) is { isSetUp: true }, 1200))
            {
                Console.Error.WriteLine("the story scene did not set up");
                return 1;
            }
            story!.storyData.SetScriptData(new TextAsset("bench", ""));
            var window = TextWindow.GetInstance()!;
            var perChar = new List<double>();
            foreach (var length in Lengths)
            {
                var text = Text(length);
                var watch = Stopwatch.StartNew();
                window.StartRoutine(window.SetTextCoroutine(new[] { text }, false));
                headless.Step();
                window.StartRoutine(window.ClearTextCoroutine(false));
                headless.Step();
                watch.Stop();
                var ms = watch.Elapsed.TotalMilliseconds;
                perChar.Add(ms / length);
                Console.WriteLine($"text of {length} characters ({Encoding.UTF8.GetByteCount(text) / 1024} KB): {ms:F0} ms, {1000 * ms / length:F2} ms per 1000");
            }
            var growth = perChar[^1] / perChar[0];
            Console.WriteLine($"time per character, longest over shortest: {growth:F2} (at most {MaxGrowth})");
            return growth <= MaxGrowth ? 0 : 1;
        }
        finally
        {
            headless.DeleteFolder();
        }
    }

    // Wrapped lines that would each begin with a full stop, so that the line-start rule mends every one.
    private static string Text(int length)
    {
        var sb = new StringBuilder(length);
        while (sb.Length < length) sb.Append("あいうえおかきくけこさしすせそたちつてとなにぬねの。");
        return sb.ToString(0, length);
    }
}
