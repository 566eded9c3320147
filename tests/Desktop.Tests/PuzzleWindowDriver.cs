using System.Numerics;
using Engine;
using Engine.Desktop;
using Game.Core.Scene;
using Game.Core.State;
using Game.Puzzles.Framework;
using Game.Scenes;
using StoryController = Game.Story.Story;

namespace Desktop.Tests;

/// <summary>
/// Drives a puzzle in the real window: from the title into the story scene with an empty script, the puzzle opened
/// through the loader, and clicks that move the real pointer and reach the window as its own button events.
/// </summary>
internal sealed class PuzzleWindowDriver
{
    private readonly WindowClicks clicks = new();
    private int openStep;

    /// <summary>The screen the loader made, once it has.</summary>
    public PuzzleBase? Screen { get; private set; }

    /// <summary>Whether the story has heard the puzzle's close, and the result it heard.</summary>
    public bool Heard { get; private set; }

    public bool Won { get; private set; }

    /// <summary>True while the driver spends this frame waiting or clicking; the job does nothing else then.</summary>
    public bool Busy(DesktopGame g) => clicks.Busy(g);

    /// <summary>Advances the opening by a step a frame; true once the puzzle's screen exists.</summary>
    public bool Open(string name)
    {
        switch (openStep)
        {
            case 0:
                if (Scenes.FindObjectOfType<Title>() is not { activeMode: Title.Mode.Main }) return false;
                GlobalStates.gameStates = new GameStates();
                SceneAssetManager.ChangeScene(StoryController.SCENE_NAME, true);
                openStep++;
                return false;
            case 1:
                if (StoryController.GetInstance() is not { isSetUp: true } story) return false;
                // An empty script: the story rests while the puzzle runs over it.
                story.storyData.SetScriptData(new TextAsset("puzzle", ""));
                story.gameObject.AddComponent<CloseListener>().closed = w => (Won, Heard) = (w, true);
                story.StartRoutine(PuzzleBase.ShowPuzzleCoroutine(name, s => Screen = s));
                openStep++;
                return false;
            default:
                return Screen != null;
        }
    }

    /// <summary>Moves the real pointer there and clicks once it has arrived: the press is latched for the next frame.</summary>
    public void Click(DesktopGame g, Vector2 world) => clicks.Click(g, world);

    /// <summary>A picture the job captured besides its frame, also kept beside the tests under a name of its own.</summary>
    public static Texture Capture(string job, string file, string keptAs)
    {
        var folder = WindowProcess.FolderOf(job);
        var picture = Texture.Decode(File.ReadAllBytes(Path.Combine(folder, file)), file)!;
        PngFile.Save(picture, Path.Combine(TestRun.Folder, keptAs));
        return picture;
    }

    /// <summary>The colour of a captured picture at a place of the virtual screen given from its top left with y down.</summary>
    public static Color At(WindowReport run, Texture picture, float x, float yDown)
    {
        var p = run.WorldToScreen(new Vector2(x, GlobalStates.VIRTUAL_SCREEN_HEIGHT - yDown));
        return picture.GetPixel((int)p.X, (int)p.Y);
    }

    private sealed class CloseListener : Component
    {
        public Action<bool>? closed;

        public void OnPuzzleClose(bool isWin) => closed?.Invoke(isWin);
    }
}
