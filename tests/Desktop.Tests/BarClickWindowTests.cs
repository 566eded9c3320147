using System.Numerics;
using System.Text.Json;
using Engine;
using Engine.Desktop;
using Game.Core.Scene;
using Game.Core.State;
using Game.Scenes;
using Game.UI.Windows;
using Xunit;
using StoryController = Game.Story.Story;

namespace Desktop.Tests;

/// <summary>
/// A player's clicks in the study (script s1-3) as the window hears them: the pointer's motion onto a thing and the
/// press and release arrive in one frame, while the pointer device itself is left resting elsewhere, as its polled
/// place may lag behind. The shelf is examined, its text closed, and after two seconds the bar's bag button and then
/// its menu button open at the first click; a press held on the stage follows the pointer's motion while held.
/// </summary>
public sealed class BarClickWindowTests
{
    public const string JOB = "bar-click";
    public const string RESULT_FILE = "bar-click.json";
    private const int GiveUpAtFrame = 20000;
    private static readonly Vector2 Shelf = new(210, 640 - 240);
    private static readonly Vector2 Rest = new(1100, 600);

    public sealed record Result(bool ShelfRead, bool BagOpened, bool MenuOpened, float[] HeldPath);

    [Fact]
    public void A_bar_button_opens_at_the_first_click_after_a_text_closes_and_a_held_press_follows_the_pointer()
    {
        WindowProcess.Run(JOB);
        var result = JsonSerializer.Deserialize<Result>(File.ReadAllText(Path.Combine(WindowProcess.FolderOf(JOB), RESULT_FILE)))!;
        Assert.True(result.ShelfRead, "the shelf's text should show and close");
        Assert.True(result.BagOpened, "the bag should open at the first click");
        Assert.True(result.MenuOpened, "the menu should open at the first click");
        // While held, the pointer's place went 300, 400, 500 units from the left, as the motion events put it.
        Assert.Equal(new[] { 300f, 400f, 500f }, result.HeldPath);
    }

    /// <summary>The child-process side: the study's investigation, then the clicks, one step a frame.</summary>
    internal static int RunWindow(string png, string report)
    {
        using var game = App.Program.CreateGame();
        game.Unthrottled = true;
        var folder = Path.GetDirectoryName(png)!;
        var wait = 0;
        var done = false;
        IEnumerator<int>? script = null;
        game.FrameEnded += g =>
        {
            if (g.FramesRun >= GiveUpAtFrame) g.Exit();
            if (wait > 0) { wait--; return; }
            script ??= Play(g).GetEnumerator();
            if (!script.MoveNext()) { done = true; g.Exit(); return; }
            wait = script.Current;
        };
        game.Run();
        return done && File.Exists(Path.Combine(folder, RESULT_FILE)) ? 0 : 1;

        IEnumerable<int> Play(DesktopGame g)
        {
            while (Scenes.FindObjectOfType<Title>() is not { activeMode: Title.Mode.Main }) yield return 1;
            GlobalStates.gameStates = new GameStates { storyDataName = "s1-3" };
            SceneAssetManager.ChangeScene(StoryController.SCENE_NAME, true);
            StoryController? story = null;
            // The opening texts, clicked through by the real pointer, until the study is investigated.
            while ((story = StoryController.GetInstance()) is not { isSetUp: true, activeMode: StoryController.Mode.Search })
            {
                if (story is { activeMode: StoryController.Mode.InputWait }) foreach (var w in WindowPointer.Click(g, new Vector2(568, 300))) yield return w;
                else yield return 1;
            }
            yield return 30;
            // The device rests in a corner from now on; every click below is heard as motion, press and release.
            WindowPointer.MoveTo(g, Rest);
            yield return 5;
            PlayerClick(g, Shelf);
            for (var i = 0; i < 600 && story.activeMode == StoryController.Mode.Search; i++) yield return 1;
            var shelfRead = story.activeMode != StoryController.Mode.Search;
            // Its texts and the pictures of what it held are closed by clicks until the study is investigated again.
            for (var i = 0; i < 40 && story.activeMode != StoryController.Mode.Search; i++)
            {
                PlayerClick(g, new Vector2(568, 300));
                yield return 40;
            }
            shelfRead &= story.activeMode == StoryController.Mode.Search;
            // Two seconds pass before the player reaches for the bar.
            yield return 120;
            PlayerClick(g, WindowPointer.Centre(story.mainUI!.gameObject.Find("Window/Buttons/ItemViewButton")!));
            for (var i = 0; i < 60 && !story.itemView!.isShow; i++) yield return 1;
            var bagOpened = story.itemView!.isShow;
            PlayerClick(g, WindowPointer.Centre(story.mainUI!.gameObject.Find("Window/Buttons/ItemViewButton")!));
            for (var i = 0; i < 120 && (story.itemView.isShow || story.isOpenViewing); i++) yield return 1;
            yield return 120;
            PlayerClick(g, WindowPointer.Centre(story.mainUI!.gameObject.Find("Window/Buttons/MenuButton")!));
            for (var i = 0; i < 60 && Scenes.FindObjectOfType<MsgBox>() == null; i++) yield return 1;
            var menuOpened = Scenes.FindObjectOfType<MsgBox>() != null;
            while (Scenes.FindObjectOfType<MsgBox>() is { } box)
            {
                if (box.activeMode == MsgBox.Mode.Main) PlayerClick(g, WindowPointer.Centre(box.GetButtonWithIndex(4)!));
                yield return 30;
            }

            // A press held on the bare wall, the pointer moving on while the device stays in its corner.
            var path = new List<float>();
            Motion(g, new Vector2(200, 400));
            SdlEvents.MouseButton(g.Window.Handle, true, Pixel(g, new Vector2(200, 400)).X, Pixel(g, new Vector2(200, 400)).Y);
            yield return 2;
            foreach (var x in new[] { 300f, 400f, 500f })
            {
                Motion(g, new Vector2(x, 400));
                yield return 2;
                path.Add(MathF.Round(g.Host.ScreenToWorld(g.Host.Input.mousePosition).X));
            }
            SdlEvents.MouseButton(g.Window.Handle, false, Pixel(g, new Vector2(500, 400)).X, Pixel(g, new Vector2(500, 400)).Y);
            yield return 5;
            WindowReport.From(g.Host).Save(report);
            var saved = false;
            g.CaptureToPng(png, _ => saved = true);
            while (!saved) yield return 1;
            File.WriteAllText(Path.Combine(folder, RESULT_FILE), JsonSerializer.Serialize(new Result(shelfRead, bagOpened, menuOpened, path.ToArray())));
        }
    }

    private static (int X, int Y) Pixel(DesktopGame g, Vector2 world)
    {
        var screen = g.Host.WorldToScreen(world);
        var height = g.GraphicsDevice.PresentationParameters.BackBufferHeight;
        return ((int)screen.X, height - 1 - (int)screen.Y);
    }

    private static void Motion(DesktopGame g, Vector2 world)
    {
        var (x, y) = Pixel(g, world);
        SdlEvents.MouseMotion(g.Window.Handle, x, y);
    }

    /// <summary>A click as the window hears a quick player: the motion onto the point, the press and the release, in one frame.</summary>
    private static void PlayerClick(DesktopGame g, Vector2 world)
    {
        var (x, y) = Pixel(g, world);
        SdlEvents.MouseMotion(g.Window.Handle, x, y);
        SdlEvents.MouseButton(g.Window.Handle, true, x, y);
        SdlEvents.MouseButton(g.Window.Handle, false, x, y);
    }
}
