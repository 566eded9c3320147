using Engine;
using Game.Scenes.Actions;
using StoryController = Game.Story.Story;

namespace Game.Tests.Scenes.Actions;

/// <summary>
/// The story scene with a test script, for the action sequences: a sequence is made as the story's ACTION command
/// makes it (template loaded from the bundle of its name, instance at the top level, close event subscribed), and
/// a slot save and load shows what the sequence left.
/// </summary>
public abstract class ActionFixture : StageFixture
{
    /// <summary>The script whose bundle holds the pictures that the sequence under test puts on the stage.</summary>
    protected virtual string StageScript => "s1-2";

    protected int closeCount;
    protected SceneObject? closedWith;

    /// <summary>Opens the story on the stage script's bundle and runs the lines.</summary>
    protected StoryController OpenStage(params string[] lines) => OpenStageOf(StageScript, lines);

    /// <summary>Opens the story on that script's bundle and runs the lines.</summary>
    protected StoryController OpenStageOf(string script, params string[] lines)
    {
        States.storyDataName = script;
        return Stage(lines);
    }

    /// <summary>Makes the sequence of a template as the story does; the caller may set fields before the next frame.</summary>
    protected T Open<T>(string template) where T : ActionBase
    {
        var loaded = Bundles.Loader.LoadAsset<Template>(template, template);
        Assert.NotNull(loaded);
        var action = loaded!.Instantiate(null).GetComponent<T>();
        Assert.NotNull(action);
        action!.OnClose.AddListener(o =>
        {
            closeCount++;
            closedWith = o;
            Bundles.Loader.ReleaseAll(template);
        });
        return action;
    }

    /// <summary>Runs until the sequence has closed and gives the seconds from now.</summary>
    protected float RunToClose(ActionBase action, int maxFrames = 1200)
    {
        var start = Host.GameSeconds;
        Assert.True(Headless.RunUntil(() => closeCount > 0, maxFrames), $"{action.GetType().Name} did not close");
        Assert.Equal(1, closeCount);
        Assert.Same(action.gameObject, closedWith);
        var seconds = Host.GameSeconds - start;
        Assert.True(action.gameObject.IsDestroyed);
        return seconds;
    }

    /// <summary>Saves into slot 1, loads it again and gives the fresh story scene once it is set up.</summary>
    protected StoryController SaveAndReload(StoryController story)
    {
        var save = story.StartRoutine(story.SaveSlotCoroutine(1));
        Assert.True(Headless.RunUntil(() => save.IsDone), "the save did not end");
        story.StartRoutine(story.LoadSlotCoroutine(1));
        StoryController? fresh = null;
        Assert.True(Headless.RunUntil(() => (fresh = StoryController.GetInstance()) is { isSetUp: true } && fresh != story, 900),
            "no fresh story scene");
        return fresh!;
    }
}
