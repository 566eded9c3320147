namespace Content;

/// <summary>The demo content's templates and scenes, registered once at start-up.</summary>
public static class DemoContent
{
    /// <summary>The scene the desktop game starts on: the game's boot scene.</summary>
    public const string FIRST_SCENE = Core.CoreContent.BOOT_SCENE;

    /// <summary>Registers every demo template and scene.</summary>
    public static void RegisterAll()
    {
        Core.CoreContent.Register();
        Story.StorySceneTemplate.Register();
        Story.OverImageTemplate.Register();
        Story.StageTemplates.Register();
        Story.PlainTitleNewGame.Register();
        Windows.WindowTemplates.Register();
        Puzzles.PuzzleContent.Register();
        Actions.ActionContent.Register();
    }
}
