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
/// release where it happened, so the title's New game entry is chosen rather than the click being cancelled. A quick
/// hand's tap that ends outside the window (the motion onto the button, the press, the release and the pointer
/// leaving the window all before one frame reads them) counts where it was pressed and released too: Start opens its
/// menu and New game is chosen, both by such taps.
/// </summary>
public sealed class ReleasePositionWindowTests
{
    public const string JOB = "release-position";
    public const string LEAVE_JOB = "leave-burst";
    private const string FACTS_FILE = "release.json";
    private const int GiveUpAtFrame = 2400;
    // Where the real pointer goes when it leaves the window: above and left of it, on the display's bare root.
    private static readonly (int X, int Y) Outside = (-40, -40);

    public sealed record Facts(bool MenuOpened, string NextScene, int Chosen, int GaveUpAtStage);

    [Fact]
    public void A_release_followed_at_once_by_motion_away_is_judged_where_the_button_went_up() => AssertNewGameChosen(JOB);

    [Fact]
    public void A_tap_whose_pointer_leaves_the_window_in_the_same_frame_counts_where_it_was_pressed_and_released() =>
        AssertNewGameChosen(LEAVE_JOB);

    private static void AssertNewGameChosen(string job)
    {
        WindowProcess.Run(job);
        var facts = JsonSerializer.Deserialize<Facts>(File.ReadAllText(Path.Combine(WindowProcess.FolderOf(job), FACTS_FILE)))!;
        Assert.True(facts.MenuOpened, $"the start menu did not open (gave up at stage {facts.GaveUpAtStage})");
        Assert.Equal(0, facts.Chosen);
        Assert.Equal(Opening.SCENE_NAME, facts.NextScene);
    }

    /// <summary>
    /// The child-process side: open the start menu, then press, release and move away before the next frame; with
    /// <paramref name="leaves"/> both taps are bursts that end with the pointer outside the window.
    /// </summary>
    internal static int RunWindow(string png, string report, bool leaves = false)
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
                    if (leaves)
                    {
                        Burst(g, WindowPointer.Centre(start));
                        (wait, stage) = (30, 2);
                        break;
                    }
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
                    if (leaves)
                    {
                        Burst(g, WindowPointer.Centre(entry));
                        (wait, stage) = (60, 4);
                        break;
                    }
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
