using System.Text.Json;
using Engine;
using Engine.Desktop;
using Game.Core.Effects;
using Game.Scenes;
using Game.UI.Windows;
using Xunit;
using XnaMouse = Microsoft.Xna.Framework.Input.Mouse;

namespace Desktop.Tests;

/// <summary>
/// A click whose release is followed within the same frame by the pointer leaving the button: the window takes the
/// release where it happened, so the title's New game entry is chosen rather than the click being cancelled.
/// </summary>
public sealed class ReleasePositionWindowTests
{
    public const string JOB = "release-position";
    private const string FACTS_FILE = "release.json";
    private const int GiveUpAtFrame = 2400;

    public sealed record Facts(bool MenuOpened, string NextScene, int Chosen, int GaveUpAtStage);

    [Fact]
    public void A_release_followed_at_once_by_motion_away_is_judged_where_the_button_went_up()
    {
        WindowProcess.Run(JOB);
        var facts = JsonSerializer.Deserialize<Facts>(File.ReadAllText(Path.Combine(WindowProcess.FolderOf(JOB), FACTS_FILE)))!;
        Assert.True(facts.MenuOpened, $"the start menu did not open (gave up at stage {facts.GaveUpAtStage})");
        Assert.Equal(0, facts.Chosen);
        Assert.Equal(Opening.SCENE_NAME, facts.NextScene);
    }

    /// <summary>The child-process side: open the start menu, then press, release and move away before the next frame.</summary>
    internal static int RunWindow(string png, string report)
    {
        using var game = App.Program.CreateGame();
        var folder = Path.GetDirectoryName(report)!;
        var stage = 0;
        var wait = 0;
        var chosen = -2;
        var menuOpened = false;
        var reached = -1;
        var done = false;
        MsgBox? box = null;
        IEnumerator<int>? steps = null;
        (int X, int Y) entryAt = default;
        var pointerWaits = 0;

        game.FrameEnded += g =>
        {
            // A click that was lost leaves the title waiting: report what happened all the same.
            if (g.FramesRun == GiveUpAtFrame && stage < 4) (reached, stage, wait) = (stage, 4, 0);
            if (g.FramesRun >= GiveUpAtFrame + 600) g.Exit();
            if (wait > 0)
            {
                wait--;
                return;
            }
            var title = Scenes.FindObjectOfType<Title>();
            switch (stage)
            {
                case 0 when title is { activeMode: Title.Mode.Main } && Scenes.FindObjectOfType<Fade3>() is { isFade: false, alpha: 0f }:
                    var start = title.gameObject.Find("Buttons/Button_GameStart");
                    if (start == null) break;
                    steps = WindowPointer.Click(g, WindowPointer.Centre(start)).GetEnumerator();
                    stage = 1;
                    break;
                case 1:
                    if (steps!.MoveNext())
                    {
                        wait = steps.Current;
                        break;
                    }
                    stage = 2;
                    break;
                case 2 when (box = Scenes.FindObjectOfType<MsgBox>()) is { activeMode: MsgBox.Mode.Main }:
                    menuOpened = true;
                    box.onSelect.AddListener(i => chosen = i);
                    var entry = box.GetButtonWithIndex(0)!;
                    entryAt = WindowPointer.MoveTo(g, WindowPointer.Centre(entry));
                    wait = 2;
                    stage = 3;
                    break;
                case 3 when WindowPointer.Arrived(entryAt, ref pointerWaits):
                    // All three reach the window before its next frame reads the input.
                    WindowClick.At(g, entryAt);
                    XnaMouse.SetPosition(4, 4);
                    wait = 60;
                    stage = 4;
                    break;
                case 4:
                    var nextScene = title?.nextScene ?? (Scenes.FindObjectOfType<Opening>() != null ? Opening.SCENE_NAME : "");
                    var facts = new Facts(menuOpened, nextScene, chosen, reached);
                    File.WriteAllText(Path.Combine(folder, FACTS_FILE), JsonSerializer.Serialize(facts));
                    WindowReport.From(g.Host).Save(report);
                    g.CaptureToPng(png, ok =>
                    {
                        done = ok;
                        g.Exit();
                    });
                    stage = 5;
                    break;
            }
        };
        game.Run();
        return done ? 0 : 1;
    }
}
