using Game.Scenes;
using System.Numerics;
using Content.Core;
using Engine;
using Engine.Desktop;
using Game.Core.Audio;
using Game.Core.Scene;
using Game.Core.State;
using Xunit;
using StoryController = Game.Story.Story;

namespace Desktop.Tests;

/// <summary>
/// Opens the real App's window, goes from the title into the first script's stage section and captures the frame in
/// which the seal appears: the replaced vase, the lamp and the opened door stand over the hall while the music plays.
/// </summary>
public sealed class StageWindowTests
{
    private const int GiveUpAtFrame = 3000;
    private const string STAGE_LABEL = "s1-1_hall_stage";

    [Fact]
    public void The_stage_shows_the_replaced_vase_the_lamp_and_the_opened_door_over_the_hall()
    {
        var (frame, run) = WindowProcess.Run("stage");
        PngFile.Save(frame, Path.Combine(TestRun.Folder, "stage_frame.png"));
        Color At(float x, float yDown)
        {
            var p = run.WorldToScreen(new Vector2(x, GlobalStates.VIRTUAL_SCREEN_HEIGHT - yDown));
            return frame.GetPixel((int)p.X, (int)p.Y);
        }

        var vase = At(300, 420);
        Assert.True(vase.r > 0.6f && vase.r > vase.b + 0.3f, $"the replacing red vase should show, was {vase}");
        var lamp = At(910, 130);
        Assert.True(lamp.r > 0.8f && lamp.g > 0.6f && lamp.b < 0.5f, $"the lamp's light should show, was {lamp}");
        // The door has slid open to the left and shows the dark frame behind it.
        var frameBehind = At(230, 300);
        Assert.True(frameBehind.r < 0.2f && frameBehind.g < 0.2f, $"the opened door should show its frame, was {frameBehind}");
    }

    /// <summary>The child-process side: the title, then the story at the stage section, until the seal's record exists.</summary>
    internal static int RunWindow(string png, string report)
    {
        using var game = App.Program.CreateGame();
        // The stage section's fades, waits and animations run at a fixed step, without waiting for the display.
        game.Unthrottled = true;
        var storyRequested = false;
        var captured = false;
        game.FrameEnded += g =>
        {
            if (g.FramesRun >= GiveUpAtFrame) g.Exit();
            if (!storyRequested)
            {
                if (Scenes.FindObjectOfType<Title>() is not { activeMode: Title.Mode.Main }) return;
                storyRequested = true;
                GlobalStates.gameStates = new GameStates { label = STAGE_LABEL };
                SceneAssetManager.ChangeScene(StoryController.SCENE_NAME, true);
                return;
            }
            if (captured || GlobalStates.gameStates.GetDispObj("seal") == null) return;
            // Only with the music playing does the frame count: the stage's first command started it.
            if (BGM.GetInstance()?.audioSource is not { isPlaying: true }) return;
            captured = true;
            WindowReport.From(g.Host).Save(report);
            g.CaptureToPng(png, ok =>
            {
                captured = ok;
                g.Exit();
            });
        };
        game.Run();
        return captured ? 0 : 1;
    }
}
