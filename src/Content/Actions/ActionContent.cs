namespace Content.Actions;

/// <summary>Registers the action sequences that the story's ACTION command opens, each in the bundle of its name.</summary>
public static class ActionContent
{
    public static void Register()
    {
        StageActionTemplates.Register();
        MergeActionTemplates.Register();
        RideActionTemplates.Register();
        WhirlActionTemplate.Register();
        PictureActionTemplates.Register();
    }
}
