using System.Numerics;
using Engine;
using Game.Core.Input;
using Game.Core.State;
using Game.UI.Panels;
using Game.UI.Widgets;
using StoryController = Game.Story.Story;

namespace Game.Tests.UI.Panels;

/// <summary>The demo story scene with an idle script, its bars and panels at hand, and helpers to run their routines.</summary>
public abstract class PanelFixture : StoryFixture
{
    protected const string IdleScript = "<LABEL>idle";

    protected StoryController Story { get; set; } = null!;
    protected MainUI Bar => Story.mainUI!;
    protected KivViewMainUI KivBar => Story.kivViewMainUI!;
    protected MoveView Move => Story.moveView!;
    protected HintWindow Hint => Story.hintWindow!;
    protected ItemView Bag => Story.itemView!;
    protected ItemDisp Disp => Story.itemDisp!;
    protected JournalWindow Journal => Story.journalWindow!;

    /// <summary>Opens the story scene (after optional changes to the fresh play-through) and lets an idle script settle.</summary>
    protected void OpenScene(string script = IdleScript, Action? before = null)
    {
        before?.Invoke();
        Story = Run(script);
    }

    /// <summary>Holds the primary pointer button down or lets it go; the next frame delivers it.</summary>
    protected void Hold(bool down) => Headless.Engine.Input.SetRaw("Mouse Left", down);

    protected static GameInputTarget Gate(Component c) => c.GetComponent<GameInputTarget>()!;

    protected static float Alpha(Component c) => c.GetComponent<CanvasGroup>()!.alpha;

    protected static float Alpha(SceneObject obj) => obj.GetComponent<CanvasGroup>()!.alpha;

    /// <summary>Starts a routine on a component, as the opener starts the panels' routines on them.</summary>
    protected static Routine Start(Component host, IEnumerator<object?> routine) => host.StartRoutine(routine);

    protected void Finish(Routine routine) => Assert.True(Headless.RunUntil(() => routine.IsDone), "the routine did not end");

    /// <summary>Starts a routine and runs frames until it ends.</summary>
    protected void RunRoutine(Component host, IEnumerator<object?> routine) => Finish(Start(host, routine));

    /// <summary>Runs the story's opener to its end.</summary>
    protected void OpenView(string name) => RunRoutine(Story, Story.OpenViewCoroutine(name));

    protected static GameStates.MoveObjData MoveRecord(string tag, string jump = "here") =>
        new() { name = "exit_" + tag, jump = jump, x = 100, y = 100, dir = "LEFT", tag = tag };

    protected static CustomButtonBase ButtonOf(SceneObject obj) => obj.GetComponent<CustomButtonBase>()!;

    /// <summary>A screen point (window pixels, origin bottom-left) at the centre of an object's rectangle.</summary>
    protected static Vector2 CentreOf(SceneObject obj)
    {
        var c = obj.rect.GetWorldCorners();
        return obj.Host.WorldToScreen((c[0] + c[2]) / 2);
    }
}
