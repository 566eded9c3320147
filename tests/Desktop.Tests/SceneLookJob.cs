using System.Numerics;
using Engine;
using Engine.Desktop;
using Game.Core.Scene;
using Game.Core.State;
using StoryController = Game.Story.Story;
using XnaMouse = Microsoft.Xna.Framework.Input.Mouse;

namespace Desktop.Tests;

/// <summary>
/// A window job for looking at a script's opening as a player meets it: it opens the script as the debug menu does,
/// clicks through its texts with the real pointer, captures each text page and the first moment the player may look
/// around, each to a picture in the job's own folder.
/// </summary>
public static class SceneLookJob
{
    public const string JOB_PREFIX = "look-scene-";
    private const int GiveUpAtFrame = 6000;
    private const int MaxTexts = 24;

    internal static int RunWindow(string script, string folder)
    {
        using var game = App.Program.CreateGame();
        game.Unthrottled = true;
        var step = 0;
        var wait = 0;
        var texts = 0;
        var done = false;
        var sawBox = false;
        game.FrameEnded += g =>
        {
            if (g.FramesRun >= GiveUpAtFrame)
            {
                g.CaptureToPng(Path.Combine(folder, "last.png"));
                Console.Error.WriteLine($"gave up in mode {StoryController.GetInstance()?.activeMode}");
                g.Exit();
            }
            if (wait > 0) { wait--; return; }
            switch (step)
            {
                case 0:
                    if (Scenes.FindObjectOfType<Game.Scenes.Title>() is not { activeMode: Game.Scenes.Title.Mode.Main }) return;
                    var entry = Game.Scenes.DebugTitle.scriptButtons.First(b => b.Script == script);
                    var states = GlobalStates.gameStates;
                    states.Clear();
                    states.storyDataName = script;
                    foreach (var item in entry.Items) states.AddItem(Game.Core.Tables.ItemList.ItemType.Bag, item);
                    SceneAssetManager.ChangeScene(StoryController.SCENE_NAME, true);
                    step++;
                    return;
                case 2:
                    // The capture is taken as the next frame is drawn, and ends the window.
                    return;
                default:
                    if (StoryController.GetInstance() is not { isSetUp: true } story) return;
                    if (story.activeMode == StoryController.Mode.Search)
                    {
                        g.CaptureToPng(Path.Combine(folder, "search.png"), _ => g.Exit());
                        done = true;
                        step = 2;
                        return;
                    }
                    if (Scenes.FindObjectOfType<Game.UI.Windows.MsgBox>() is { activeMode: Game.UI.Windows.MsgBox.Mode.Main } && !sawBox)
                    {
                        sawBox = true;
                        g.CaptureToPng(Path.Combine(folder, $"choice-{texts:00}.png"));
                        return;
                    }
                    if (story.activeMode != StoryController.Mode.InputWait) return;
                    if (texts < MaxTexts) g.CaptureToPng(Path.Combine(folder, $"text-{texts:00}.png"));
                    texts++;
                    // On the text window, where a player clicks to go on.
                    var p = g.Host.WorldToScreen(new Vector2(568, 90));
                    XnaMouse.SetPosition((int)p.X, g.GraphicsDevice.PresentationParameters.BackBufferHeight - 1 - (int)p.Y);
                    WindowClick.AtPointer(g);
                    wait = 20;
                    return;
            }
        };
        game.Run();
        return done || texts > 0 ? 0 : 1;
    }
}
