using Engine;
using Game.Core.Effects;
using Game.Scenes;

namespace Bench;

/// <summary>
/// The App's window in this process, telling when its start-up steps land: the first drawn frame, the title's first
/// frame, the title's fade-in starting, the first frame drawn with the cover lifting, and the title ready for
/// taps; then it stays open until its window is closed, or with <paramref name="exitWhenShown"/> closes once the
/// first frame under the lifting cover is shown, so that the process as a whole can be timed beside a bare window
/// that closes at its first frame ("bare 0"). Each line is "milestone NAME MS" after process start.
/// </summary>
public static class TitleShownChild
{
    public static int Run(bool exitWhenShown = false)
    {
        Log.EchoToConsole = false;
        using var game = App.Program.CreateGame();
        var said = new HashSet<string>();
        void Say(string name)
        {
            if (!said.Add(name)) return;
            Console.WriteLine(FormattableString.Invariant($"milestone {name} {Program.SecondsSinceProcessStart() * 1000:F0}"));
        }
        game.FrameDrawn += g =>
        {
            Say("first-drawn-frame");
            var title = Scenes.FindObjectOfType<Title>();
            if (title == null) return;
            Say("title-first-frame");
            var fade = Scenes.FindObjectOfType<Fade3>();
            if (fade is { alpha: < 1f })
            {
                Say("cover-lifting");
                if (exitWhenShown) g.Exit();
            }
            if (title.activeMode == Title.Mode.Main && fade is { isFade: false, alpha: <= 0f }) Say("title-ready");
        };
        game.FrameEnded += _ =>
        {
            if (Scenes.FindObjectOfType<Title>() is { activeMode: >= Title.Mode.In }) Say("fade-in-starts");
        };
        game.Run();
        Program.ReportErrors();
        return 0;
    }
}
