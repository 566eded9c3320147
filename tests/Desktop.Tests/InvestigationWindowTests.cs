using System.Numerics;
using System.Text.Json;
using Content.Core;
using Engine;
using Engine.Desktop;
using Game.Core.Input;
using Game.Core.Scene;
using Game.Core.State;
using Game.Puzzles.Framework;
using Game.UI.Panels;
using Game.UI.Windows;
using Xunit;
using StoryController = Game.Story.Story;

namespace Desktop.Tests;

/// <summary>
/// Opens the real App's window and plays the hall's investigation (script s1-2) with the real pointer, clicking through
/// its texts and messages: the menu is opened and cancelled, the desk highlighted with its tooltip and examined, the
/// candle taken from the dark shelf, the bag opened and the match box combined with it, the garden visited without the
/// bar, and the lit candle dragged onto the candle stand. The menu, the highlighted desk, the open bag and the drag are
/// captured.
/// </summary>
public sealed class InvestigationWindowTests
{
    public const string JOB = "investigation";
    public const string MENU_FILE = "menu.png";
    public const string BAG_FILE = "bag.png";
    public const string DRAG_FILE = "drag.png";
    public const string DRAG_REPORT_FILE = "drag-report.json";
    public const string RESULT_FILE = "investigation.json";
    private const int GiveUpAtFrame = 20000;

    public sealed record Result(bool Investigated, string[] Flags, int[] Bag, bool AutoSaved);

    private static readonly string[] PlayFlags = { "desk_seen", "candle_lit", "garden_seen", "candle_set" };

    [Fact]
    public void The_hall_is_investigated_with_the_real_pointer_until_the_lit_candle_stands_in_its_stand()
    {
        var (frame, run) = WindowProcess.Run(JOB);
        var folder = WindowProcess.FolderOf(JOB);
        var result = JsonSerializer.Deserialize<Result>(File.ReadAllText(Path.Combine(folder, RESULT_FILE)))!;
        var drag = WindowReport.Load(Path.Combine(folder, DRAG_REPORT_FILE));
        PngFile.Save(frame, Path.Combine(TestRun.Folder, "investigation_desk.png"));
        foreach (var file in new[] { MENU_FILE, BAG_FILE, DRAG_FILE })
            File.Copy(Path.Combine(folder, file), Path.Combine(TestRun.Folder, "investigation_" + file), true);

        Assert.True(result.Investigated, "the hall should have been investigated to the end");
        Assert.Equal(PlayFlags, result.Flags);
        // The candle went into the stand; the match box stays for the chapter's later scripts.
        Assert.Equal(new[] { 3 }, result.Bag);
        Assert.True(result.AutoSaved);
        // The desk's tooltip over the highlighted desk, the dragged candle's name before the stand's.
        Assert.Contains("書斎の机", run.Texts);
        Assert.Contains("ろうそく + 燭台", drag.Texts);
        var deskPoint = run.WorldToScreen(new Vector2(170, 640 - 372));
        var frameDesk = frame.GetPixel((int)deskPoint.X, (int)deskPoint.Y);
        Assert.True(frameDesk.r > frameDesk.b + 0.1f, $"the desk's wood should show, was {frameDesk}");
    }

    /// <summary>The child-process side: the play-through as a script of pointer moves and clicks, one step a frame.</summary>
    internal static int RunWindow(string png, string report)
    {
        using var game = App.Program.CreateGame();
        game.Unthrottled = true;
        var folder = Path.GetDirectoryName(png)!;
        var wait = 0;
        var done = false;
        IEnumerator<int>? script = null;
        var holding = false;
        // A drag holds the button across frames: the window's own reading sees the real button up and leaves a held
        // raw button alone, so it stays down until the drag lets it go.
        void Hold(DesktopGame g, bool down)
        {
            holding = down;
            g.Host.Input.SetRaw("Mouse Left", down);
        }
        game.FrameEnded += g =>
        {
            if (g.FramesRun >= GiveUpAtFrame) g.Exit();
            if (holding) g.Host.Input.SetRaw("Mouse Left", true);
            if (wait > 0) { wait--; return; }
            script ??= Play(g).GetEnumerator();
            if (!script.MoveNext()) { done = true; g.Exit(); return; }
            wait = script.Current;
        };
        game.Run();
        return done && File.Exists(Path.Combine(folder, RESULT_FILE)) ? 0 : 1;

        IEnumerable<int> Play(DesktopGame g)
        {
            var host = g.Host;
            while (Scenes.FindObjectOfType<Game.Scenes.Title>() is not { activeMode: Game.Scenes.Title.Mode.Main }) yield return 1;
            // The hall's script as the debug menu opens it; the headless tests play the gate scene before it, which
            // takes the window longer than its time allows.
            GlobalStates.gameStates = new GameStates { storyDataName = "s1-2" };
            SceneAssetManager.ChangeScene(StoryController.SCENE_NAME, true);
            var investigated = false;
            var menuDone = false;
            var bagCaptured = false;
            while (true)
            {
                var story = StoryController.GetInstance();
                if (story is not { isSetUp: true })
                {
                    yield return 1;
                    continue;
                }
                // The investigation ends when the candle stands lit; the clock, the puzzle and the sequence after it
                // are played by the chapter's own window job.
                if (States.GetFlag("candle_set") != 0)
                {
                    investigated = true;
                    break;
                }
                var box = Scenes.FindObjectOfType<MsgBox>();
                IEnumerable<int> act;
                if (story.activeMode == StoryController.Mode.InputWait
                    || story.messageWindow is { isShow: true, activeMode: MessageWindow.Mode.Main })
                    act = Click(g, new Vector2(568, 300));
                else if (box is { activeMode: MsgBox.Mode.Main } && menuDone) act = Click(g, Centre(box.GetButtonWithIndex(0)!));
                else if (story.activeMode != StoryController.Mode.Search || story.isOpenViewing) act = new[] { 1 };
                else if (!menuDone)
                {
                    menuDone = true;
                    act = Menu(g, story, folder);
                }
                else if (States.GetFlag("desk_seen") == 0) act = Desk(g, png, report, v => Hold(g, v));
                else if (!States.itemBag.Contains(4)) act = Click(g, new Vector2(95, 640 - 195));
                else if (States.GetFlag("candle_lit") == 0)
                {
                    act = BagItem(g, story, 3, bagCaptured ? null : Path.Combine(folder, BAG_FILE), holdIt: false);
                    bagCaptured = true;
                }
                else if (States.isSerarchNoUI) act = Click(g, new Vector2(568, 320));
                else if (States.GetFlag("garden_seen") == 0) act = Exit(g, story, "garden");
                else if (States.GetFlag("candle_set") == 0) act = DragCandle(g, story, folder, v => Hold(g, v));
                else act = new[] { 1 };
                foreach (var w in act) yield return w;
            }
            var result = new Result(investigated, PlayFlags.Where(f => States.GetFlag(f) != 0).ToArray(), States.itemBag.ToArray(),
                File.Exists(SaveLoad2.GetFilePath("slot3.save")));
            File.WriteAllText(Path.Combine(folder, RESULT_FILE), JsonSerializer.Serialize(result));
        }
    }

    private static GameStates States => GlobalStates.gameStates;

    private static void MoveTo(DesktopGame g, Vector2 world) => WindowPointer.MoveTo(g, world);

    private static IEnumerable<int> Click(DesktopGame g, Vector2 world) => WindowPointer.Click(g, world);

    private static Vector2 Centre(SceneObject obj) => WindowPointer.Centre(obj);

    private static IEnumerable<int> Capture(DesktopGame g, string png, string? report)
    {
        if (report != null) WindowReport.From(g.Host).Save(report);
        var saved = false;
        g.CaptureToPng(png, _ => saved = true);
        while (!saved) yield return 1;
    }

    private static IEnumerable<int> Menu(DesktopGame g, StoryController story, string folder)
    {
        foreach (var w in Click(g, Centre(story.mainUI!.gameObject.Find("Window/Buttons/MenuButton")!))) yield return w;
        while (Scenes.FindObjectOfType<MsgBox>() is not { activeMode: MsgBox.Mode.Main }) yield return 1;
        yield return 10;
        foreach (var w in Capture(g, Path.Combine(folder, MENU_FILE), null)) yield return w;
        var box = Scenes.FindObjectOfType<MsgBox>()!;
        foreach (var w in Click(g, Centre(box.GetButtonWithIndex(4)!))) yield return w;
        while (Scenes.FindObjectOfType<MsgBox>() != null) yield return 1;
    }

    /// <summary>Presses on the desk and holds: the desk is marked and named in the tooltip; the release examines it.</summary>
    private static IEnumerable<int> Desk(DesktopGame g, string png, string report, Action<bool> hold)
    {
        MoveTo(g, new Vector2(260, 640 - 405));
        yield return 2;
        hold(true);
        yield return 40;
        foreach (var w in Capture(g, png, report)) yield return w;
        hold(false);
        yield return 5;
    }

    /// <summary>Clicks the bar's button of a closed panel and waits until the panel has opened.</summary>
    internal static IEnumerable<int> OpenPanel(DesktopGame g, StoryController story, string button, OverViewBase panel)
    {
        if (!panel.isShow) foreach (var w in Click(g, Centre(story.mainUI!.gameObject.Find("Window/Buttons/" + button)!))) yield return w;
        while (!panel.isShow || story.isOpenViewing) yield return 1;
        yield return 10;
    }

    private static IEnumerable<int> BagItem(DesktopGame g, StoryController story, int itemNo, string? capture, bool holdIt)
    {
        foreach (var w in OpenPanel(g, story, "ItemViewButton", story.itemView!)) yield return w;
        if (capture != null) foreach (var w in Capture(g, capture, null)) yield return w;
        var item = story.itemView!.ItemObjs().First(b => b.itemData!.no == itemNo).gameObject;
        foreach (var w in Click(g, Centre(item))) yield return w;
        yield return 5;
    }

    private static IEnumerable<int> Exit(DesktopGame g, StoryController story, string tag)
    {
        foreach (var w in OpenPanel(g, story, "MoveViewButton", story.moveView!)) yield return w;
        var exit = story.moveView!.moveObjParent!.Children.First(c => c.GetComponent<Game.Story.MoveObj>()?.moveObjData?.tag == tag);
        foreach (var w in Click(g, Centre(exit))) yield return w;
        yield return 5;
    }

    /// <summary>Drags the lit candle out of the bag onto the candle stand, the finger held below it by the drag offset.</summary>
    private static IEnumerable<int> DragCandle(DesktopGame g, StoryController story, string folder, Action<bool> hold)
    {
        foreach (var w in OpenPanel(g, story, "ItemViewButton", story.itemView!)) yield return w;
        var start = Centre(story.itemView!.ItemObjs().First(b => b.itemData!.no == 4).gameObject);
        var stand = new Vector2(420, 640 - 330) - new Vector2(0, GameInput.MOUSE_DRAG_OFFSET_BASE.Y);
        var capture = Capture(g, Path.Combine(folder, DRAG_FILE), Path.Combine(folder, DRAG_REPORT_FILE));
        foreach (var w in WindowPointer.Drag(g, start, stand, hold, capture)) yield return w;
    }
}
