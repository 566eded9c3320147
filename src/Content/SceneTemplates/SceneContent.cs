namespace Content.SceneTemplates;

/// <summary>Registers the scenes around the story: title, puzzle collection, debug menu and the cut-scenes.</summary>
public static class SceneContent
{
    public static void Register()
    {
        TitleSceneTemplate.Register();
        PuzzleSelectSceneTemplate.Register();
        DebugTitleSceneTemplate.Register();
        CutSceneTemplates.Register();
    }
}
