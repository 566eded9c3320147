using System.Numerics;
using Engine;
using Game.Core.Input;
using Game.Core.Scene;
using Game.Core.State;
using Game.Puzzles.Framework;
using Game.Scenes;
using Game.Scenes.Actions.ActionFin;
using Game.Story;
using Game.UI.Panels;
using Game.UI.Widgets;
using Game.UI.Windows;
using StoryController = Game.Story.Story;

namespace Game.Tests.PlayThrough;

/// <summary>
/// Plays the demo game headlessly as a player would, with pointer input only: taps through texts, message windows,
/// the item display and the end card, wins every puzzle through <see cref="PuzzleSolvers"/>, and at investigation
/// or a choice takes the next <see cref="Step"/> of the current script's walkthrough (a choice without a step takes
/// its first answer). Scene changes (cut-scenes, the title) are waited out; on the title a new game is not started
/// by itself.
/// </summary>
public sealed class StoryPlayer
{
    private readonly HeadlessHost host;
    private readonly PuzzlePointer pointer;
    private readonly Dictionary<string, Queue<Step>> steps = new();
    private string? script;
    private StoryController? lastStory;

    public StoryPlayer(HeadlessHost host, bool trueEnd = true)
    {
        this.host = host;
        pointer = new PuzzlePointer(host);
        TrueEnd = trueEnd;
    }

    /// <summary>For the final puzzle: pick only the picture with id 1 (true) or another one as well.</summary>
    public bool TrueEnd { get; set; }

    /// <summary>The scripts in the order they started, each once per start.</summary>
    public List<string> Scripts { get; } = new();

    /// <summary>The puzzle screens won, by type name, in order.</summary>
    public List<string> Puzzles { get; } = new();

    /// <summary>
    /// Called once at the first text of each script that starts (before the tap that answers it), with the story;
    /// a test may save and load there.
    /// </summary>
    public Action<StoryController>? AtFirstText { get; set; }

    /// <summary>Called each time investigation waits for the player, before the next step is taken.</summary>
    public Action<StoryController>? AtInvestigation { get; set; }

    /// <summary>Steps a test takes in a script instead of its walkthrough's, by script name.</summary>
    public Dictionary<string, Step[]> StepsFor { get; } = new();

    private bool firstTextSeen;

    private static GameStates States => GlobalStates.gameStates;

    /// <summary>Opens a script as the debug menu does: a cleared play-through whose bag holds the script's listed items.</summary>
    public static void OpenAsDebugMenu(HeadlessHost host, string script)
    {
        var entry = DebugTitle.scriptButtons.First(b => b.Script == script);
        var states = GlobalStates.gameStates;
        states.Clear();
        states.storyDataName = script;
        foreach (var item in entry.Items) states.AddItem(Game.Core.Tables.ItemList.ItemType.Bag, item);
        var previous = StoryController.GetInstance();
        SceneAssetManager.ChangeScene(StoryController.SCENE_NAME, true);
        Assert.True(host.RunUntil(() => StoryController.GetInstance() is { isSetUp: true } s && s != previous, 900),
            $"the story did not open on {script}");
    }

    /// <summary>Saves the play-through into a slot through the story, as the menu does, and waits for the save to end.</summary>
    public static void SaveSlot(HeadlessHost host, StoryController story, int slot)
    {
        var save = story.StartRoutine(story.SaveSlotCoroutine(slot));
        Assert.True(host.RunUntil(() => save.IsDone, 900), $"{GlobalStates.gameStates.storyDataName}: saving slot {slot} did not end");
    }

    /// <summary>Loads a slot through the story, as the menu does, and gives the fresh story scene that replaces it.</summary>
    public static StoryController LoadSlot(HeadlessHost host, StoryController story, int slot)
    {
        story.StartRoutine(story.LoadSlotCoroutine(slot));
        StoryController? fresh = null;
        Assert.True(host.RunUntil(() => (fresh = StoryController.GetInstance()) is { isSetUp: true } && fresh != story, 900),
            $"{GlobalStates.gameStates.storyDataName}: loading slot {slot} gave no fresh story");
        return fresh!;
    }

    /// <summary>Plays until the condition holds; false when it still does not after the frame limit.</summary>
    public bool PlayUntil(Func<bool> condition, int maxFrames = 200_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Act();
        }
        return condition();
    }

    /// <summary>One move: whatever the screen waits for, or a frame when it waits for nothing.</summary>
    private void Act()
    {
        var story = StoryController.GetInstance();
        if (story == null || !story.isSetUp || story.IsDestroyed)
        {
            if (Engine.Scenes.FindObjectOfType<ActionFinInput>() == null)
            {
                host.Step();
                return;
            }
        }
        if (story != null && story.isSetUp) Track(story);

        var puzzle = Engine.Scenes.FindObjectOfType<PuzzleBase>();
        var box = Engine.Scenes.FindObjectOfType<MsgBox>();
        var fin = Engine.Scenes.FindObjectOfType<ActionFinInput>();
        if (puzzle is { isShow: true } && story?.activeMode == StoryController.Mode.Wait)
        {
            PuzzleSolvers.Solve(host, puzzle, TrueEnd);
            Puzzles.Add(puzzle.GetType().Name);
            Assert.True(host.RunUntil(() => puzzle.IsDestroyed || !puzzle.isShow, 1800), $"{puzzle.GetType().Name} did not close after its win");
        }
        else if (box is { activeMode: MsgBox.Mode.Main }) Choose(box);
        else if (story?.messageWindow is { isShow: true, activeMode: MessageWindow.Mode.Main }) TapStage();
        else if (story?.activeMode == StoryController.Mode.InputWait)
        {
            if (!firstTextSeen)
            {
                firstTextSeen = true;
                AtFirstText?.Invoke(story);
                if (StoryController.GetInstance() != story) return;
            }
            TapStage();
        }
        else if (fin != null) TapStage();
        else if (story?.activeMode == StoryController.Mode.Search && !story.isOpenViewing) Investigate(story);
        else host.Step();
    }

    private void Track(StoryController story)
    {
        var name = States.storyDataName;
        if (story == lastStory && name == script) return;
        // A fresh story scene on the same script (a slot load) is not a new start.
        var fresh = name != script;
        lastStory = story;
        script = name;
        if (!fresh) return;
        Scripts.Add(name);
        firstTextSeen = false;
        steps[name] = new Queue<Step>(StepsFor.TryGetValue(name, out var own) ? own : Walkthrough.For(name));
    }

    /// <summary>How many walkthrough steps of the current script have not been taken yet.</summary>
    public int StepsLeft => Queue.Count;

    private Queue<Step> Queue => script != null && steps.TryGetValue(script, out var q) ? q : new Queue<Step>();

    private void Choose(MsgBox box)
    {
        var index = Queue.TryPeek(out var next) && next is Step.Choose c ? c.Index : 0;
        if (next is Step.Choose) Queue.Dequeue();
        var button = box.GetButtonWithIndex(index);
        Assert.True(button != null, $"{script}: the choice box has no answer {index}");
        Click(CentreOf(button!));
        host.RunSeconds(0.1f);
    }

    private void Investigate(StoryController story)
    {
        AtInvestigation?.Invoke(story);
        Assert.True(Queue.TryDequeue(out var step),
            $"{script}: investigation began with no step left in the walkthrough (label {States.label})");
        switch (step)
        {
            case Step.Tap t:
                Click(CentreOf(DispObjOf(story, t.Tag).gameObject));
                break;
            case Step.TapAt p:
                Click(At(p.X, p.Y));
                break;
            case Step.Drag d:
                DragItem(story, d.Item, DispObjOf(story, d.Tag));
                break;
            case Step.DragAt a:
                DragItemTo(story, a.Item, At(a.X, a.Y));
                break;
            case Step.Combine c:
                Click(CentreOf(BagButton(story, c.Item)));
                break;
            case Step.Exit e:
                Click(CentreOf(ExitButton(story, e.Tag)));
                break;
            case Step.BarButton b:
                Click(CentreOf(ShownBarButton(story, b.Name)));
                break;
            case Step.Journal:
                LookAtPanel(story, story.journalWindow, "JournalViewButton", "JournalViewOpenButton");
                break;
            case Step.Hint:
                LookAtPanel(story, story.hintWindow, "HintButton", "HintButton");
                break;
            case Step.Choose:
                Assert.Fail($"{script}: the walkthrough picks an answer but the story investigates");
                break;
        }
        host.RunSeconds(0.2f);
    }

    private DispObj DispObjOf(StoryController story, string tag)
    {
        var obj = story.GetDispObj(tag);
        Assert.True(obj is { isShow: true }, $"{script}: no shown display object \"{tag}\" to use");
        return obj!;
    }

    private void DragItem(StoryController story, int itemNo, DispObj target) =>
        DragItemTo(story, itemNo, CentreOf(target.collisionTarget?.gameObject ?? target.gameObject));

    /// <summary>Drags a bag item so that its picture, floating above the pointer, lands on that screen point.</summary>
    private void DragItemTo(StoryController story, int itemNo, Vector2 goal)
    {
        var item = BagButton(story, itemNo);
        var from = CentreOf(item);
        PressAt(from);
        PointAt(from + new Vector2(40f, 0f));
        PointAt(goal - new Vector2(0f, GameInput.MOUSE_DRAG_OFFSET_BASE.Y));
        Release();
    }

    private SceneObject BagButton(StoryController story, int itemNo)
    {
        OpenPanel(story, story.itemView, "ItemViewButton");
        var button = story.itemView!.ItemObjs().FirstOrDefault(b => b.itemData?.no == itemNo);
        Assert.True(button != null, $"{script}: item {itemNo} is not in the bag [{string.Join(", ", States.itemBag)}]");
        return button!.gameObject;
    }

    private SceneObject ExitButton(StoryController story, string tag)
    {
        OpenPanel(story, story.moveView, "MoveViewButton");
        var exit = story.moveView!.moveObjParent!.Children
            .FirstOrDefault(c => c.GetComponent<MoveObj>()?.moveObjData?.tag == tag);
        Assert.True(exit != null, $"{script}: no exit \"{tag}\" in the move panel");
        return exit!;
    }

    private void OpenPanel(StoryController story, OverViewBase? panel, string button)
    {
        Assert.True(panel != null, $"{script}: the story has no panel for {button}");
        if (panel!.isShow) return;
        Click(CentreOf(BarButton(story, button)));
        Assert.True(host.RunUntil(() => panel.isShow && !story.isOpenViewing, 300), $"{script}: {button} opened nothing");
        host.RunSeconds(0.1f);
    }

    private void LookAtPanel(StoryController story, OverViewBase? panel, string open, string close)
    {
        OpenPanel(story, panel, open);
        host.RunSeconds(0.3f);
        Click(CentreOf(BarButton(story, close)));
        Assert.True(host.RunUntil(() => !panel!.isShow && !story.isOpenViewing, 300), $"{script}: {close} did not close its panel");
    }

    private SceneObject BarButton(StoryController story, string name)
    {
        var button = story.mainUI?.gameObject.Find("Window/Buttons/" + name);
        Assert.True(button is { activeInHierarchy: true }, $"{script}: the bar's {name} is not there (is the bar shown?)");
        return button!;
    }

    private SceneObject ShownBarButton(StoryController story, string name)
    {
        var bar = story.kivViewMainUI is { isShow: true } ? story.kivViewMainUI.gameObject : story.mainUI?.gameObject;
        var button = bar?.Find("Window/Buttons/" + name);
        Assert.True(button is { activeInHierarchy: true }, $"{script}: no {name} on the bar that is shown");
        return button!;
    }

    private void TapStage() => host.Tap(new Vector2(560, 400));

    private void Click(Vector2 screen) => pointer.Drag(screen);

    private void PointAt(Vector2 screen) => pointer.MoveTo(screen);

    private void PressAt(Vector2 screen) => pointer.Press(screen);

    private void Release() => pointer.Release();

    /// <summary>A layout point (x right, y down from the top left) as a screen point.</summary>
    public static Vector2 At(float x, float y) => PuzzlePointer.At(x, y);

    private Vector2 CentreOf(SceneObject obj) => pointer.CentreOf(obj);
}
