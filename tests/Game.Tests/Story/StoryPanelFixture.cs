using System.Numerics;
using Engine;
using Game.Core.Audio;
using Game.Core.State;
using Game.UI.Windows;
using Game.Tests.UI.Panels;
using StoryController = Game.Story.Story;

namespace Game.Tests.Story;

/// <summary>
/// The demo story scene with its bars and panels, driven as a player drives it: investigation entered, pointer
/// presses and releases at layout points, the shared sounds heard, a slot saved and loaded again.
/// </summary>
public abstract class StoryPanelFixture : PanelFixture
{
    private readonly HashSet<AudioVoice> heard = new();

    /// <summary>The names of the shared sounds started since the test began, in order.</summary>
    protected List<string> Sounds { get; } = new();

    /// <summary>Opens the story on a script and runs until investigation has begun.</summary>
    protected void OpenSearch(string script, Action? before = null)
    {
        before?.Invoke();
        Story = OpenStory(script);
        WaitForSearch();
    }

    protected void WaitForSearch() => WaitForMode(StoryController.Mode.Search);

    protected void WaitForMode(StoryController.Mode mode) =>
        Assert.True(RunListening(() => Story.activeMode == mode, 1200), $"the story did not reach {mode} (mode {Story.activeMode})");

    /// <summary>Runs frames until the condition holds, noting every shared sound that starts.</summary>
    protected bool RunListening(Func<bool> condition, int maxFrames = 900)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            Listen();
            if (condition()) return true;
            Headless.Step();
        }
        Listen();
        return condition();
    }

    protected void Listen()
    {
        if (CommonSE.GetInstance()?.audioSource is not { } source) return;
        foreach (var voice in source.Voices)
            if (heard.Add(voice)) Sounds.Add(voice.Clip.name);
    }

    protected static string ClipOf(CommonSE.SEType type) => CommonSE.GetInstance()!.audioClips[(int)type]!.name;

    /// <summary>A layout point (x right, y down from the top left) as a screen point.</summary>
    protected static Vector2 At(float x, float y) => new(x, GlobalStates.VIRTUAL_SCREEN_HEIGHT - y);

    protected void PointAt(Vector2 screen)
    {
        Headless.MoveMouse(screen);
        Headless.Step();
        Listen();
    }

    protected void PressAt(Vector2 screen)
    {
        PointAt(screen);
        Hold(true);
        Headless.Step();
        Listen();
    }

    protected void Release()
    {
        Hold(false);
        Headless.Step();
        Listen();
    }

    protected void Click(SceneObject button) => Click(CentreOf(button));

    /// <summary>Saves slot 0, changes the play-through afterwards, and loads the slot again as the menu does.</summary>
    protected void SaveAndLoadSlot0()
    {
        RunRoutine(Story, Story.SaveSlotCoroutine(0));
        States.SetFlag("after_save", 1);
        var old = Story;
        old.StartRoutine(old.LoadSlotCoroutine(0));
        Assert.True(Headless.RunUntil(() => StoryController.GetInstance() is { isSetUp: true } s && s != old, 900), "no fresh story scene");
        Story = StoryController.GetInstance()!;
        Assert.Equal(0, States.GetFlag("after_save"));
    }

    /// <summary>
    /// Plays the demo as a player would until the condition holds: taps through texts and messages, takes the first
    /// answer of a choice, wins the puzzle, and investigates the hall: the desk, the candle lit by the match box,
    /// the garden and back, then the silver key dragged onto the clock.
    /// </summary>
    protected bool PlayDemo(Func<bool> condition, int maxFrames = 30000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            var story = StoryController.GetInstance();
            if (story == null || !story.isSetUp)
            {
                Headless.Step();
                continue;
            }
            Story = story;
            var box = Engine.Scenes.FindObjectOfType<MsgBox>();
            var puzzle = Engine.Scenes.FindObjectOfType<Game.Puzzles.Framework.PuzzleBase>();
            if (story.activeMode == StoryController.Mode.InputWait) TapStage();
            else if (story.messageWindow is { isShow: true, activeMode: MessageWindow.Mode.Main }) TapStage();
            else if (box is { activeMode: MsgBox.Mode.Main }) box.Hide(0);
            else if (puzzle is { isShow: true } && story.activeMode == StoryController.Mode.Wait) puzzle.Hide(true, false);
            else if (story.activeMode == StoryController.Mode.Search && !story.isOpenViewing) Investigate();
            else Headless.Step();
        }
        return condition();
    }

    private void Investigate()
    {
        if (States.GetFlag("desk_seen") == 0) Click(At(260, 405));
        else if (States.GetFlag("candle_lit") == 0) Click(BagButton(3));
        else if (States.isSerarchNoUI) Click(At(560, 300));
        else if (States.GetFlag("garden_seen") == 0) Click(ExitButton("garden"));
        else if (States.GetFlag("clock_open") == 0)
        {
            var item = BagButton(1);
            PressAt(CentreOf(item));
            PointAt(CentreOf(item) + new Vector2(40f, 0f));
            PointAt(At(570, 260) - new Vector2(0f, Game.Core.Input.GameInput.MOUSE_DRAG_OFFSET_BASE.Y));
            Release();
        }
        else Headless.Step();
    }

    protected void Click(Vector2 screen)
    {
        PressAt(screen);
        Release();
    }

    /// <summary>Opens the bag from the bar and gives the button of that item.</summary>
    private SceneObject BagButton(int itemNo)
    {
        OpenPanelFromBar("ItemViewButton", Bag);
        return Bag.ItemObjs().First(b => b.itemData!.no == itemNo).gameObject;
    }

    private SceneObject ExitButton(string tag)
    {
        OpenPanelFromBar("MoveViewButton", Move);
        return Move.moveObjParent!.Children.First(c => c.GetComponent<Game.Story.MoveObj>()!.moveObjData!.tag == tag);
    }

    private void OpenPanelFromBar(string button, Game.UI.Panels.OverViewBase panel)
    {
        Click(Bar.gameObject.Find("Window/Buttons/" + button)!);
        Assert.True(Headless.RunUntil(() => panel.isShow && !Story.isOpenViewing), "the panel did not open");
        Headless.RunSeconds(0.1f);
    }
}
