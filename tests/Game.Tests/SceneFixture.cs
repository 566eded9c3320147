using System.Numerics;
using Engine;
using Game.Core.Audio;
using Game.Core.Effects;
using Game.Core.Scene;
using Game.UI.Widgets;
using StoryController = Game.Story.Story;

namespace Game.Tests;

/// <summary>
/// The scenes around the story on the demo content: opens a scene by name and waits for its controller, finds
/// and taps objects by name (the test window is the virtual screen), and waits for the story scene.
/// </summary>
public abstract class SceneFixture : StoryFixture
{
    /// <summary>Changes to a scene and runs until its controller exists and the condition on it holds.</summary>
    protected T Open<T>(string sceneName, Func<T, bool>? until = null, int maxFrames = 900) where T : Component
    {
        SceneAssetManager.ChangeScene(sceneName, true);
        return WaitFor(until, maxFrames);
    }

    /// <summary>Runs until a controller of that type exists and the condition on it holds.</summary>
    protected T WaitFor<T>(Func<T, bool>? until = null, int maxFrames = 900) where T : Component
    {
        T? found = null;
        Assert.True(Headless.RunUntil(() => (found = Engine.Scenes.FindObjectOfType<T>()) != null && (until == null || until(found)), maxFrames),
            $"{typeof(T).Name} did not come up");
        return found!;
    }

    /// <summary>The active object of that name in the scene, searched depth first.</summary>
    protected SceneObject Find(string name) => TryFind(name) ?? throw new InvalidOperationException("no object " + name);

    protected SceneObject? TryFind(string name)
    {
        foreach (var root in Headless.Engine.Roots)
            if (FindIn(root, name) is { } found) return found;
        return null;
    }

    private static SceneObject? FindIn(SceneObject obj, string name)
    {
        if (obj.IsDestroyed || !obj.activeInHierarchy) return null;
        if (obj.name == name) return obj;
        foreach (var child in obj.Children)
            if (FindIn(child, name) is { } found) return found;
        return null;
    }

    protected static Vector2 Centre(SceneObject obj) => obj.rect.LocalToWorldPoint(obj.rect.rect.center);

    protected void TapOn(string name) => Headless.Tap(Centre(Find(name)));

    /// <summary>Runs until the story scene is set up; the story or a failure.</summary>
    protected StoryController WaitForStory(int maxFrames = 900)
    {
        StoryController? story = null;
        Assert.True(Headless.RunUntil(() => (story = StoryController.GetInstance()) is { isSetUp: true }, maxFrames), "the story did not start");
        return story!;
    }

    protected static bool CoverIsClear => !Fade3.GetInstance().isFade && Fade3.GetInstance().alpha == 0f;

    /// <summary>The choice box's buttons in order with their enabled state.</summary>
    protected static bool[] MenuEnabled(Game.UI.Windows.MsgBox box) =>
        box.gameObject.GetComponentsInChildren<CustomButtonBase>().Select(b => !b.Disabled).ToArray();

    protected static string? MusicName => BGM.GetInstance()?.audioSource?.clip?.name;

    protected static bool MusicPlaying => BGM.GetInstance()?.audioSource?.isPlaying ?? false;
}
