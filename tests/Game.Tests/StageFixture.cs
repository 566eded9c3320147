using System.Numerics;
using Engine;
using Game.Story;
using StoryController = Game.Story.Story;

namespace Game.Tests;

/// <summary>The story scene with a test script; helpers to run one routine, to find objects and to point at them.</summary>
public abstract class StageFixture : StoryFixture
{
    protected EngineHost Host => Headless.Engine;

    private const string DONE_FLAG = "stage_lines_done";

    /// <summary>Opens the story and runs the script's lines until the last of them has ended.</summary>
    protected StoryController Stage(params string[] lines)
    {
        var story = Run(Lines(lines.Append("<FLAG>" + DONE_FLAG).ToArray()));
        Assert.True(Headless.RunUntil(() => States.GetFlag(DONE_FLAG) != 0, 1200), "the stage lines did not end");
        States.SetFlag(DONE_FLAG, 0);
        return story;
    }

    /// <summary>Loads the story scene again from the current play-through, as a slot load does, and waits for its set-up.</summary>
    protected StoryController Reopen(StoryController previous)
    {
        Game.Core.Scene.SceneAssetManager.ChangeScene(StoryController.SCENE_NAME, true);
        StoryController? fresh = null;
        Assert.True(Headless.RunUntil(() => (fresh = StoryController.GetInstance()) is { isSetUp: true } && fresh != previous, 900),
            "no fresh story scene");
        return fresh!;
    }

    /// <summary>Runs a routine on the story to its end and gives the seconds it took.</summary>
    protected float RunRoutine(StoryController story, IEnumerator<object?> routine, int maxFrames = 900)
    {
        var start = Host.GameSeconds;
        var r = story.StartRoutine(routine);
        Assert.True(Headless.RunUntil(() => r.IsDone, maxFrames), "the routine did not end");
        return Host.GameSeconds - start;
    }

    protected static List<SceneObject> Layer(StoryController story) =>
        story.dispObjParent!.Children.Where(c => !c.IsDestroyed).ToList();

    protected static DispObj Obj(StoryController story, string tag) =>
        story.GetDispObj(tag) ?? throw new Xunit.Sdk.XunitException("no display object tagged " + tag);

    /// <summary>Whether the object answers a touch at a layout point (x right, y down from the screen's top left).</summary>
    protected static bool HitAt(DispObj obj, float x, float y)
    {
        obj.gameInput!.mousePosition = new Vector3(x, GlobalHeight - y, 0);
        return obj.Contains();
    }

    private const float GlobalHeight = Game.Core.State.GlobalStates.VIRTUAL_SCREEN_HEIGHT;

    protected static float Alpha(SceneObject obj) => obj.GetComponent<CanvasGroup>()!.alpha;
}
