using Game.Scenes;
using System.Numerics;
using Content.Core;
using Engine;
using Engine.Desktop;
using Game.Core.Scene;
using Game.Core.State;
using Game.Story;
using Game.UI.Windows;
using Microsoft.Xna.Framework.Input;
using Xunit;
using StoryController = Game.Story.Story;

namespace Desktop.Tests;

/// <summary>
/// Opens the real App's window, goes from the title into the story and, once the first text waits for a tap,
/// opens one of the modal windows over the stage: the settings with the credits over them, the save window over a
/// slot just saved with its screenshot, or a message window with its pointing arrow.
/// </summary>
public sealed class ModalWindowsWindowTests
{
    public const string CONFIG_JOB = "config-window";
    public const string SAVE_JOB = "save-window";
    public const string MESSAGE_JOB = "message-window";
    private const int GiveUpAtFrame = 3000;
    private const string MESSAGE = "矢印の先を調べてみよう。";
    private static readonly Vector2 ArrowPoint = new(300, 470);

    private static Color At(Texture frame, WindowReport run, Vector2 world)
    {
        var p = run.WorldToScreen(world);
        return frame.GetPixel((int)p.X, (int)p.Y);
    }

    [Fact]
    public void The_settings_window_shows_its_level_bars_under_the_credit_window()
    {
        var (frame, run) = WindowProcess.Run(CONFIG_JOB);
        PngFile.Save(frame, Path.Combine(TestRun.Folder, "config_window_frame.png"));
        Assert.Contains("クレジット", run.Texts);
        Assert.Contains(run.Texts, t => t.Contains("スペシャルサンクス"));
        Assert.Contains("閉じる", run.Texts);
        // The credit panel's dark face lies over the middle of the screen, over the settings window.
        var panel = At(frame, run, new Vector2(568, 560));
        Assert.True(panel.b > panel.r && panel.r < 0.2f, $"the credit window's panel should show, was {panel}");
    }

    [Fact]
    public void The_save_window_shows_the_screenshot_of_the_slot_just_saved()
    {
        var (frame, run) = WindowProcess.Run(SAVE_JOB);
        PngFile.Save(frame, Path.Combine(TestRun.Folder, "save_window_frame.png"));
        // The first script opens with the first chapter's card, so the slot was saved in chapter 1.
        Assert.Contains("第1章", run.Texts);
        Assert.Contains("新しいデータ", run.Texts);
        Assert.Contains("閉じる", run.Texts);
        // Slot 1 holds the picture of the stage; slot 2, empty, shows the bookmark's own face in the same place.
        var shot = At(frame, run, new Vector2(248, 417));
        var empty = At(frame, run, new Vector2(568, 417));
        var difference = Math.Abs(shot.r - empty.r) + Math.Abs(shot.g - empty.g) + Math.Abs(shot.b - empty.b);
        Assert.True(difference > 0.15f, $"the screenshot should show in the first bookmark, was {shot} against {empty}");
    }

    [Fact]
    public void The_message_window_shows_its_text_and_its_arrow_over_the_stage()
    {
        var (frame, run) = WindowProcess.Run(MESSAGE_JOB);
        PngFile.Save(frame, Path.Combine(TestRun.Folder, "message_window_frame.png"));
        Assert.Contains(MESSAGE, run.Texts);
        // The arrow's yellow shaft runs through the middle of its picture.
        var arrow = At(frame, run, new Vector2(ArrowPoint.X + 32, GlobalStates.VIRTUAL_SCREEN_HEIGHT - ArrowPoint.Y - 32));
        Assert.True(arrow.r > 0.8f && arrow.g > 0.6f && arrow.b < 0.4f, $"the arrow should show, was {arrow}");
    }

    /// <summary>The child-process side: the title, the story's first text, then the job's window until it takes input.</summary>
    internal static int RunWindow(string job, string png, string report)
    {
        // A slot saved by the test stays out of the player's own folder.
        AppPaths.PersistentDataPath = Path.Combine(Path.GetDirectoryName(png)!, "persistent");
        using var game = App.Program.CreateGame();
        game.Unthrottled = true;
        var storyRequested = false;
        var step = 0;
        var captured = false;
        game.FrameEnded += g =>
        {
            if (g.FramesRun >= GiveUpAtFrame) g.Exit();
            if (!storyRequested)
            {
                if (Scenes.FindObjectOfType<Title>() is not { activeMode: Title.Mode.Main }) return;
                storyRequested = true;
                GlobalStates.gameStates = new GameStates();
                SceneAssetManager.ChangeScene(StoryController.SCENE_NAME, true);
                return;
            }
            if (captured || StoryController.GetInstance() is not { activeMode: StoryController.Mode.InputWait } story) return;
            var ready = job switch
            {
                CONFIG_JOB => ConfigStep(g.Host, story, ref step),
                SAVE_JOB => SaveStep(story, ref step),
                _ => MessageStep(story, ref step),
            };
            if (!ready) return;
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

    private static bool ConfigStep(EngineHost host, StoryController story, ref int step)
    {
        switch (step)
        {
            case 0:
                ConfigWindow.Show(story, story.OnConfigWindowClose, true);
                step = 1;
                return false;
            case 1:
                if (ConfigWindow.GetInstance() is not { activeMode: ConfigWindow.Mode.Main } config) return false;
                // A tap on the credit button, through the pointer like a player's: the real pointer is moved there
                // (window pixels from the top left), as the window reads it every frame.
                var button = config.creditButtonText!.gameObject.Parent!;
                var at = host.WorldToScreen(button.rect.LocalToWorldPoint(button.rect.rect.center));
                Mouse.SetPosition((int)at.X, (int)(host.ScreenSize.Y - at.Y));
                step = 2;
                return false;
            case 2:
                host.Input.SetRaw("Mouse Left", true);
                step = 3;
                return false;
            case 3:
                host.Input.SetRaw("Mouse Left", false);
                step = 4;
                return false;
            default:
                return LegalWindow.GetInstance() is { activeMode: LegalWindow.Mode.Main };
        }
    }

    private static bool SaveStep(StoryController story, ref int step)
    {
        switch (step)
        {
            case 0:
                story.StartRoutine(story.SaveSlotCoroutine(0));
                step = 1;
                return false;
            case 1:
                if (story.isSaving || GlobalStates.gameSlot.GetGameHeader(0) is not { isSave: true }) return false;
                LoadWindow.Show(story, story.OnSaveWindowClose, LoadWindow.Type.Save);
                step = 2;
                return false;
            default:
                return LoadWindow.GetInstance() is { activeMode: LoadWindow.Mode.Main };
        }
    }

    private static bool MessageStep(StoryController story, ref int step)
    {
        var window = story.messageWindow!;
        if (step == 0)
        {
            window.Show(MessageWindow.Type.System, new List<List<string>> { new() { MESSAGE } }, -1, true,
                MessageArrow.ArrowType.LeftDown, (int)ArrowPoint.X, (int)ArrowPoint.Y, true);
            step = 1;
            return false;
        }
        return window.activeMode == MessageWindow.Mode.Main;
    }
}
