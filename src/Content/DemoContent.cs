using Engine;

namespace Content;

/// <summary>The demo content's templates and scenes, registered once at start-up.</summary>
public static class DemoContent
{
    /// <summary>The scene the desktop game starts on.</summary>
    public const string FIRST_SCENE = "FirstScene";

    /// <summary>The bundle that holds the first scene's pictures.</summary>
    public const string FIRST_SCENE_BUNDLE = "first_scene";

    /// <summary>The line the first scene shows.</summary>
    public const string FIRST_LINE = "調査を始めよう。";

    /// <summary>Registers every demo template and scene.</summary>
    public static void RegisterAll()
    {
        Templates.RegisterBuiltInScene(FIRST_SCENE, _ => FirstScene.Build());
    }
}
