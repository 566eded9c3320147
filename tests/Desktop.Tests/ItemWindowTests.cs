using Game.Scenes;
using System.Numerics;
using Content.Core;
using Engine;
using Engine.Desktop;
using Game.Core.Scene;
using Game.Core.State;
using Game.Core.Tables;
using Game.UI.Panels;
using Xunit;
using StoryController = Game.Story.Story;
using XnaMouse = Microsoft.Xna.Framework.Input.Mouse;

namespace Desktop.Tests;

/// <summary>
/// Opens the real App's window and, in the story scene with demo items and journal entries, opens the bag, drags an
/// item out of it, shows an obtained item and flies it into the bar, and opens the journal on each category,
/// capturing each moment.
/// </summary>
public sealed class ItemWindowTests
{
    private const int GiveUpAtFrame = 4000;
    private const int SettleFrames = 40;
    public static readonly string[] Captures = { "bag", "drag", "display", "flight", "journal-0", "journal-1", "journal-2" };
    private static readonly int[] BagItems = { 1, 2, 3, 4, 7, 8, 9, 10 };
    // The dragged item and where the pointer leaves its icon, in world units with y down.
    private const int DRAGGED = 2;
    private static readonly Vector2 DropPoint = new(760f, 300f);
    // Frames into the fly-in: the fades (0.6 s), the bar's show (0.2 s) and most of the flight.
    private const int FLIGHT_FRAMES = 66;

    private static (Texture Frame, WindowReport Report) Load(string folder, string name) =>
        (Texture.Decode(File.ReadAllBytes(Path.Combine(folder, name + ".png")), name)!,
            WindowReport.Load(Path.Combine(folder, name + ".json")));

    private static Color At((Texture Frame, WindowReport Report) shot, float x, float yDown)
    {
        var p = shot.Report.WorldToScreen(new Vector2(x, GlobalStates.VIRTUAL_SCREEN_HEIGHT - yDown));
        return shot.Frame.GetPixel((int)p.X, (int)p.Y);
    }

    private static bool Near(Color c, (int R, int G, int B) expected, float tolerance = 0.12f) =>
        MathF.Abs(c.r - expected.R / 255f) < tolerance && MathF.Abs(c.g - expected.G / 255f) < tolerance
        && MathF.Abs(c.b - expected.B / 255f) < tolerance;

    [Fact]
    public void The_bag_opens_an_item_drags_out_an_obtained_item_flies_into_the_bar_and_the_journal_shows_each_category()
    {
        WindowProcess.Run("items");
        var folder = WindowProcess.FolderOf("items");
        var shots = Captures.ToDictionary(n => n, n => Load(folder, n));
        foreach (var (name, shot) in shots) PngFile.Save(shot.Frame, Path.Combine(TestRun.Folder, $"items_{name}_frame.png"));

        // The bag: its dark window above the bar and the first item's grey-blue badge, left of its label.
        var bag = shots["bag"];
        // Above the first row, over the demo's character: dark while the bag is open, the character's pink once it closes.
        Assert.True(At(bag, 200f, 320f) is var w && w.r < 0.15f && w.b < 0.25f, $"the bag window should be dark, was {At(bag, 200f, 320f)}");
        // Two rows: the window's top lies 225 units above its lower edge at 110, the first badge 67.5 below that top.
        Assert.True(Near(At(bag, 107f, 372.5f), (150, 160, 175)), $"the key's badge should show, was {At(bag, 107f, 372.5f)}");

        // The drag: the bag has closed and the dragged clock's golden badge follows the pointer.
        var drag = shots["drag"];
        Assert.True(At(drag, 200f, 320f).r > 0.6f, $"the bag should have closed, was {At(drag, 200f, 320f)}");
        // The story's hand-over switches the drag offset on: the icon rides that far above the pointer.
        var iconY = DropPoint.Y - Game.Core.Input.GameInput.MOUSE_DRAG_OFFSET_BASE.Y;
        Assert.True(Near(At(drag, DropPoint.X - 30f, iconY), (190, 150, 60)), $"the icon should show, was {At(drag, DropPoint.X - 30f, iconY)}");

        // The display: the ticket's orange plate over the dimmed stage with its caption.
        var display = shots["display"];
        Assert.Contains("古い切符", display.Report.Texts);
        Assert.True(Near(At(display, 468f, 218f), (200, 120, 60)), $"the picture should show, was {At(display, 468f, 218f)}");

        // The flight: the bar is up, the caption gone, the shrinking plate on its way down to the bag button.
        var flight = shots["flight"];
        Assert.DoesNotContain("古い切符", flight.Report.Texts);
        var journal = At(flight, 108f, 560f);
        Assert.True(journal.b > journal.r + 0.15f, $"the bar's journal button should show, was {journal}");

        // The journal on each category: the first entry's heading and the checked tab in gold.
        string[] headings = { "色あせた写真", "ミナ", "古い手紙" };
        for (var i = 0; i < 3; i++)
        {
            var shot = shots["journal-" + i];
            Assert.Contains(headings[i], shot.Report.Texts);
            // Left of the tab's label, halfway up the tab above the book's top edge.
            var tab = At(shot, 138f + i * 180f, 33f);
            Assert.True(Near(tab, (217, 158, 51), 0.15f), $"tab {i} should be checked, was {tab}");
        }
    }

    private sealed record Step(Func<StoryController, bool> Ready, Action<StoryController, DesktopGame> Act, int Settle, string? Capture);

    /// <summary>The child-process side: the title, then the story with a filled bag and journal, and the steps above.</summary>
    internal static int RunWindow(string png, string report)
    {
        using var game = App.Program.CreateGame();
        game.Unthrottled = true;
        var folder = Path.GetDirectoryName(png)!;
        Routine? running = null;
        bool Done(StoryController _) => running is not { IsDone: false };
        void Open(StoryController s, string panel) => running = s.StartRoutine(s.OpenViewCoroutine(panel));
        var steps = new List<Step>
        {
            new(s => s is { activeMode: StoryController.Mode.InputWait, mainUI: not null }, (s, _) =>
            {
                s.mainUI!.StartRoutine(s.mainUI.ShowCoroutine(true, false));
                Open(s, "ItemView");
            }, SettleFrames, "bag"),
            new(Done, (s, g) => Drag(s, g), SettleFrames, "drag"),
            new(Done, (s, g) =>
            {
                // The end of the drag, as the story's release will do it.
                g.Host.Input.SetRaw("Mouse Left", false);
                s.itemMoveObj!.GetComponent<ItemMoveObj>()!.Hide(false);
                Game.UI.Windows.TipsWindow.GetInstance()?.Hide();
                var item = s.itemList.GetData(7)!;
                running = s.itemDisp!.StartRoutine(s.itemDisp.ShowItemCoroutine(item.file, "s1-1", s.objLocalizeDatas.GetText(item.name), true, true));
            }, SettleFrames, "display"),
            new(Done, (s, _) => running = s.itemDisp!.StartRoutine(s.itemDisp.MoveItemCoroutine(ItemList.ItemType.Bag, true)),
                FLIGHT_FRAMES, "flight"),
            new(Done, (s, _) => Open(s, "JournalWindow"), SettleFrames, "journal-0"),
            new(Done, (s, _) => s.journalWindow!.OnCategoryButtonClick(s.journalWindow.categoryButtons[1]!), SettleFrames, "journal-1"),
            new(Done, (s, _) => s.journalWindow!.OnCategoryButtonClick(s.journalWindow.categoryButtons[2]!), SettleFrames, "journal-2"),
        };
        var phase = -1;
        var settleUntil = -1;
        var capturing = false;
        var captured = 0;
        game.FrameEnded += g =>
        {
            if (g.FramesRun >= GiveUpAtFrame) g.Exit();
            if (phase == -1)
            {
                if (Scenes.FindObjectOfType<Title>() is not { activeMode: Title.Mode.Main }) return;
                GlobalStates.gameStates = FilledStates();
                SceneAssetManager.ChangeScene(StoryController.SCENE_NAME, true);
                phase = 0;
                return;
            }
            var story = StoryController.GetInstance();
            if (story == null || capturing || phase >= steps.Count) return;
            var step = steps[phase];
            if (settleUntil < 0)
            {
                if (!step.Ready(story)) return;
                step.Act(story, g);
                settleUntil = g.FramesRun + step.Settle;
                return;
            }
            if (g.FramesRun < settleUntil) return;
            capturing = true;
            var name = step.Capture!;
            WindowReport.From(g.Host).Save(Path.Combine(folder, name + ".json"));
            if (phase == 0) WindowReport.From(g.Host).Save(report);
            g.CaptureToPng(Path.Combine(folder, name + ".png"), ok =>
            {
                if (ok) captured++;
                if (phase == 0 && ok) File.Copy(Path.Combine(folder, name + ".png"), png, true);
                capturing = false;
                settleUntil = -1;
                phase++;
                if (!ok || phase >= steps.Count) g.Exit();
            });
        };
        game.Run();
        return captured == steps.Count ? 0 : 1;
    }

    private static GameStates FilledStates()
    {
        var states = new GameStates();
        foreach (var no in BagItems) states.AddItem(ItemList.ItemType.Bag, no);
        foreach (var no in new[] { 11, 5, 6 }) states.AddItem(ItemList.ItemType.Journal, no);
        foreach (var no in new[] { 3, 1, 2 }) states.AddJournalCharactor(no);
        states.AddJournalDocument(1);
        return states;
    }

    /// <summary>
    /// Presses the bag's clock and moves the press 40 units, as the pointer would, which closes the bag; then shows the
    /// icon as the story's hand-over does and puts the pointer at the drop point, where the icon follows it.
    /// </summary>
    private static void Drag(StoryController story, DesktopGame game)
    {
        var item = story.itemView!.ItemObjs()[DRAGGED - 1];
        var corners = item.rectTransform.GetWorldCorners();
        var start = game.Host.WorldToScreen((corners[0] + corners[2]) / 2);
        // The press is held, as a player's is while dragging: a capture handed over without one would be let go.
        game.Host.Input.SetRaw("Mouse Left", true);
        item.OnMousePush(start.ToVector3());
        item.OnMouseMove((start + new Vector2(0f, 40f)).ToVector3());
        story.itemMoveObj!.GetComponent<ItemMoveObj>()!.Show(DRAGGED, item.GetComponent<Image>()!.sprite, true);
        var drop = game.Host.WorldToScreen(new Vector2(DropPoint.X, GlobalStates.VIRTUAL_SCREEN_HEIGHT - DropPoint.Y));
        var pp = game.GraphicsDevice.PresentationParameters;
        XnaMouse.SetPosition((int)drop.X, pp.BackBufferHeight - (int)drop.Y);
    }
}
