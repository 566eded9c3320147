namespace Content;

/// <summary>The demo content's templates and scenes, registered once at start-up.</summary>
public static class DemoContent
{
    /// <summary>The scene the desktop game starts on: the game's boot scene.</summary>
    public const string FIRST_SCENE = Core.CoreContent.BOOT_SCENE;

    /// <summary>
    /// Bundles decoded on a worker while the window opens: the title's backdrop first (the title's first frame shows
    /// it), then the shared sounds and the title's music.
    /// </summary>
    public static readonly string[] PREFETCHED_BUNDLES =
    {
        SceneTemplates.TitleSceneTemplate.BUNDLE,
        Game.Core.State.GlobalStates.COMMON_BUNDLE,
        Game.Scenes.Title.TITLE_MUSIC_BUNDLE,
    };

    /// <summary>Registers every demo template and scene.</summary>
    public static void RegisterAll()
    {
        Core.CoreContent.Register();
        Story.StorySceneTemplate.Register();
        Story.OverImageTemplate.Register();
        Story.StageTemplates.Register();
        SceneTemplates.SceneContent.Register();
        Windows.WindowTemplates.Register();
        Puzzles.PuzzleContent.Register();
        Actions.ActionContent.Register();
    }
}
