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
/// A quick hand's tap that ends outside the window: the motion onto a button, the press, the release and the pointer
/// leaving the window all reach it before one frame reads them. Each press and release counts where it happened, so
/// the title's Start opens its menu and the menu's New game entry is chosen, both by such taps.
/// </summary>
public sealed class LeaveBurstWindowTests
{
    public const string JOB = "leave-burst";
    private const string FACTS_FILE = "leave-burst.json";
    private const int GiveUpAtFrame = 2400;
    // Where the real pointer goes when it leaves: above and left of the window, on the display's bare root.
    private static readonly (int X, int Y) Outside = (-40, -40);

    public sealed record Facts(bool MenuOpened, string NextScene, int Chosen, int GaveUpAtStage);

    [Fact]
    public void A_tap_whose_pointer_leaves_the_window_in_the_same_frame_counts_where_it_was_pressed_and_released()
    {
        WindowProcess.Run(JOB);
        var facts = JsonSerializer.Deserialize<Facts>(File.ReadAllText(Path.Combine(WindowProcess.FolderOf(JOB), FACTS_FILE)))!;
        Assert.True(facts.MenuOpened, $"the start menu did not open (gave up at stage {facts.GaveUpAtStage})");
        Assert.Equal(0, facts.Chosen);
        Assert.Equal(Opening.SCENE_NAME, facts.NextScene);
    }

    /// <summary>The child-process side: Start, then New game, each by a burst that ends with the pointer outside.</summary>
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

        game.FrameEnded += g =>
        {
            // A tap that was lost leaves the title waiting: report what happened all the same.
            if (g.FramesRun == GiveUpAtFrame && stage < 3) (reached, stage, wait) = (stage, 3, 0);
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
                    Burst(g, WindowPointer.Centre(start));
                    wait = 30;
                    stage = 1;
                    break;
                case 1 when (box = Scenes.FindObjectOfType<MsgBox>()) is { activeMode: MsgBox.Mode.Main }:
                    menuOpened = true;
                    box.onSelect.AddListener(i => chosen = i);
                    Burst(g, WindowPointer.Centre(box.GetButtonWithIndex(0)!));
                    wait = 60;
                    stage = 2;
                    break;
                case 2:
                    (reached, stage) = (2, 3);
                    break;
                case 3:
                    var nextScene = title?.nextScene ?? (Scenes.FindObjectOfType<Opening>() != null ? Opening.SCENE_NAME : "");
                    var facts = new Facts(menuOpened, nextScene, chosen, reached);
                    File.WriteAllText(Path.Combine(folder, FACTS_FILE), JsonSerializer.Serialize(facts));
                    WindowReport.From(g.Host).Save(report);
                    g.CaptureToPng(png, ok =>
                    {
                        done = ok;
                        g.Exit();
                    });
                    stage = 4;
                    break;
            }
        };
        game.Run();
        return done ? 0 : 1;
    }

    /// <summary>
    /// The whole tap before the next frame: the motion onto the point, the press, the release, the pointer leaving
    /// the window (its leave event, and the device itself outside, as the polled state then reads it).
    /// </summary>
    private static void Burst(DesktopGame g, System.Numerics.Vector2 world)
    {
        var screen = g.Host.WorldToScreen(world);
        var height = g.GraphicsDevice.PresentationParameters.BackBufferHeight;
        var (x, y) = ((int)screen.X, height - 1 - (int)screen.Y);
        SdlEvents.MouseMotion(g.Window.Handle, x, y);
        SdlEvents.MouseButton(g.Window.Handle, true, x, y);
        SdlEvents.MouseButton(g.Window.Handle, false, x, y);
        XnaMouse.SetPosition(Outside.X, Outside.Y);
        SdlEvents.PointerLeft(g.Window.Handle);
    }
}
