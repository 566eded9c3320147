namespace Content.Core;

/// <summary>Registers the game core's templates and scenes: overlays, sound players, touch feedback, boot and title.</summary>
public static class CoreContent
{
    public static void Register()
    {
        OverlayTemplates.Register();
        AudioTemplates.Register();
        TouchMarkTemplate.Register();
    }
}
