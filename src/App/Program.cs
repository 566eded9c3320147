using Content;
using Engine;
using Engine.Desktop;

namespace App;

/// <summary>The desktop executable: the MonoGame window, the game and the demo content.</summary>
public static class Program
{
    /// <summary>The window's title.</summary>
    public const string TITLE = "調査アドベンチャー";

    public static int Main()
    {
        try
        {
            using var game = CreateGame();
            game.Run();
            return 0;
        }
        catch (Exception ex)
        {
            Log.Error($"The game stopped: {ex.GetType().Name}: {ex.Message}");
            return 1;
        }
    }

    /// <summary>Builds the window's game with the demo content registered and the first scene queued.</summary>
    public static DesktopGame CreateGame()
    {
        DemoContent.RegisterAll();
        var host = new EngineHost();
        return new DesktopGame(host, h =>
        {
            if (Scenes.LoadBuiltIn(DemoContent.FIRST_SCENE) == null) h.Quit();
        }, TITLE);
    }
}
