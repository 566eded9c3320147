namespace Content.Core;

/// <summary>Registers the game core's templates and scenes: overlays, sound players, touch feedback, boot and title.</summary>
public static class CoreContent
{
    /// <summary>The game's title, shown by the title scene and the window.</summary>
    public const string GAME_TITLE = "止まった時計の屋敷";

    /// <summary>The scene the game starts on.</summary>
    public const string BOOT_SCENE = BootScene.NAME;

    public static void Register()
    {
        OverlayTemplates.Register();
        AudioTemplates.Register();
        TouchMarkTemplate.Register();
        BootScene.Register();
    }
}
