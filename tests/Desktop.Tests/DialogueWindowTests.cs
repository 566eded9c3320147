using Game.Scenes;
using System.Numerics;
using Content.Core;
using Engine;
using Engine.Desktop;
using Game.Core.Scene;
using Game.Core.State;
using Xunit;
using StoryController = Game.Story.Story;

namespace Desktop.Tests;

/// <summary>
/// Opens the real App's window, goes from the title into the story and taps through the first lines until two
/// characters stand on the gate's stage and the butler's page of Japanese text has fully appeared.
/// </summary>
public sealed class DialogueWindowTests
{
    private const int GiveUpAtFrame = 5000;
    private const string BUTLER_LINE = "ようこそお越しくださいました。お待ちしておりました、ミナ様。";

    [Fact]
    public void The_story_shows_the_text_window_with_japanese_text_over_a_background_with_two_characters()
    {
        var (frame, run) = WindowProcess.Run("dialogue");
        PngFile.Save(frame, Path.Combine(TestRun.Folder, "dialogue_frame.png"));
        Color At(Vector2 world)
        {
            var p = run.WorldToScreen(world);
            return frame.GetPixel((int)p.X, (int)p.Y);
        }

        // One drawn text per character of the page.
        Assert.Equal(BUTLER_LINE, string.Concat(run.Texts.Where(t => t.Length == 1)));
        // The window's left margin, beside its text, above the place the button bar keeps free.
        var window = At(new Vector2(40, Content.Dialogue.DialogueTemplates.TEXT_WINDOW_BOTTOM + 50));
        Assert.True(window.r < 0.15f && window.g < 0.15f, $"the text window should be dark, was {window}");
        var sky = At(new Vector2(20, 620));
        Assert.True(sky.b > sky.r && sky.b > 0.2f, $"the gate's sky should be blue, was {sky}");
        // The butler on the right in his blue coat, at full colour; Mina on the left, dimmed while he speaks (both
        // above the text window and its name plate).
        var butler = At(new Vector2(898, 340));
        Assert.True(butler.b > 0.45f && butler.b > butler.r, $"the butler's coat should show, was {butler}");
        var mina = At(new Vector2(238, 340));
        Assert.True(mina.r > mina.b && mina.r < 0.6f, $"Mina's dimmed red coat should show, was {mina}");
    }

    /// <summary>The child-process side: the title, then the story, tapped through until the butler speaks.</summary>
    internal static int RunWindow(string png, string report)
    {
        using var game = App.Program.CreateGame();
        // The way to the butler's line passes the whole stage section, half a minute of fades, waits and animations
        // at the player's pace; frames at a fixed step without waiting for the display reach it sooner.
        game.Unthrottled = true;
        var storyRequested = false;
        var holding = false;
        var captured = false;
        game.FrameEnded += g =>
        {
            var host = g.Host;
            if (g.FramesRun >= GiveUpAtFrame) g.Exit();
            if (holding)
            {
                host.Input.SetRaw("Mouse Left", false);
                holding = false;
                return;
            }
            if (!storyRequested)
            {
                if (Scenes.FindObjectOfType<Title>() is not { activeMode: Title.Mode.Main }) return;
                storyRequested = true;
                GlobalStates.gameStates = new GameStates();
                SceneAssetManager.ChangeScene(StoryController.SCENE_NAME, true);
                return;
            }
            if (StoryController.GetInstance() is not { activeMode: StoryController.Mode.InputWait } || captured) return;
            if (string.Concat(host.DrawList.Texts.Where(t => t.Length == 1)) == BUTLER_LINE)
            {
                captured = true;
                WindowReport.From(host).Save(report);
                g.CaptureToPng(png, ok =>
                {
                    captured = ok;
                    g.Exit();
                });
                return;
            }
            // A tap in the middle of the stage continues the story.
            host.Input.RawMousePosition = host.WorldToScreen(new Vector2(568, 400));
            host.Input.SetRaw("Mouse Left", true);
            holding = true;
        };
        game.Run();
        return captured ? 0 : 1;
    }
}
