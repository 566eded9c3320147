using Content;
using Engine;
using Engine.Desktop;

namespace App;

/// <summary>The desktop executable: the MonoGame window, the game and the demo content.</summary>
public static class Program
{
    /// <summary>The window's title.</summary>
    public const string TITLE = Content.Core.CoreContent.GAME_TITLE;

    /// <summary>The game's folder in the user's local application data folder.</summary>
    public const string PERSISTENT_FOLDER = "StoryAdventure";

    /// <summary>The game as the engine runs it.</summary>
    public static GameIdentity Identity => Game.Core.GameIdentities.Create(TITLE, PERSISTENT_FOLDER);

    /// <summary>
    /// Runs the game until its window closes (by its close button, the game's own quit or a terminate signal, which
    /// all end it the same way) and returns 0; 1 when it stopped on an error.
    /// </summary>
    public static int Main()
    {
        JitProfile.Start(PERSISTENT_FOLDER);
        try
        {
            using var game = CreateGame();
            using (CloseOnTerminate.Watch(game)) game.Run();
            return 0;
        }
        catch (Exception ex)
        {
            Log.Error($"The game stopped: {ex.GetType().Name}: {ex.Message}");
            return 1;
        }
    }

    /// <summary>
    /// Builds the window's game with the first scene queued. The demo content is registered and its first bundles
    /// are read on a worker while the window and its device come up; the first scene waits for that.
    /// </summary>
    public static DesktopGame CreateGame()
    {
        var host = new EngineHost(Identity);
        var content = Task.Run(() =>
        {
            DemoContent.RegisterAll();
            foreach (var bundle in DemoContent.PREFETCHED_BUNDLES) host.Bundles.Prefetch(bundle);
        });
        return new DesktopGame(host, h =>
        {
            content.Wait();
            if (Scenes.LoadBuiltIn(DemoContent.FIRST_SCENE) == null) h.Quit();
        });
    }
}
