using Game.Scenes;
using System.Numerics;
using System.Text.Json;
using Content.Core;
using Engine;
using Engine.Desktop;
using Game.Core.Scene;
using Game.Core.State;
using Xunit;
using StoryController = Game.Story.Story;

namespace Desktop.Tests;

/// <summary>
/// The window host at the player's pace: a click whose press and release both arrive between two frames moves the
/// story on and a key tapped as quickly is seen down for a frame, a minimised window pauses and runs no frames until
/// restored, and a still screen is not drawn again.
/// </summary>
public sealed class HostWindowTests
{
    private const int GiveUpAtFrame = 2400;
    // Frames within which a key tap sent to the window must have reached the game.
    private const int KeyTapFrames = 30;
    public const string FACTS_FILE = "host.json";

    public sealed record Facts(bool StoryMovedOn, string[] PageBefore, string[] PageAfter, bool[] PauseNotices,
        int FramesWhileMinimised, int FramesDrawnWhileStill, bool KeyTapSeen);

    [Fact]
    public void A_quick_click_moves_the_story_on_a_quick_key_tap_is_seen_and_a_minimised_window_pauses_without_frames()
    {
        WindowProcess.Run("host");
        var facts = JsonSerializer.Deserialize<Facts>(File.ReadAllText(Path.Combine(WindowProcess.FolderOf("host"), FACTS_FILE)))!;
        Assert.True(facts.StoryMovedOn, $"the page stayed at {string.Concat(facts.PageBefore)}");
        Assert.NotEqual(string.Concat(facts.PageBefore), string.Concat(facts.PageAfter));
        Assert.Equal(new[] { true, false }, facts.PauseNotices);
        Assert.Equal(0, facts.FramesWhileMinimised);
        Assert.Equal(0, facts.FramesDrawnWhileStill);
        Assert.True(facts.KeyTapSeen, "a key pressed and released between two frames should be seen down for a frame");
    }

    /// <summary>The child-process side: the title, a still second, minimise and restore, then the story, a quick click and a quick key.</summary>
    internal static int RunWindow(string png, string report)
    {
        using var game = App.Program.CreateGame();
        var folder = Path.GetDirectoryName(report)!;
        var notices = new List<bool>();
        AppLifecycle.PauseChanged += p => notices.Add(p);
        var stage = 0;
        var mark = 0;
        var drawnMark = 0;
        var stillDrawn = -1;
        var minimisedFrames = -1;
        string[] before = Array.Empty<string>();
        string[] after = Array.Empty<string>();
        var done = false;
        Timer? restore = null;

        string[] Page(EngineHost host) => host.DrawList.Texts.Where(t => t.Length == 1).ToArray();

        game.FrameEnded += g =>
        {
            var host = g.Host;
            if (g.FramesRun >= GiveUpAtFrame) g.Exit();
            switch (stage)
            {
                case 0 when Scenes.FindObjectOfType<Title>() is { activeMode: Title.Mode.Main } && Scenes.FindObjectOfType<Game.Core.Effects.Fade3>() is { isFade: false, alpha: 0f }:
                    stage = 1;
                    mark = g.FramesRun;
                    break;
                case 1 when g.FramesRun == mark + 30:
                    // Half a second of a still title: nothing new to show, so nothing drawn.
                    drawnMark = g.FramesDrawn;
                    stage = 2;
                    mark = g.FramesRun;
                    break;
                case 2 when g.FramesRun == mark + 30:
                    stillDrawn = g.FramesDrawn - drawnMark;
                    mark = g.FramesRun;
                    SdlEvents.Minimised(g.Window.Handle, true);
                    restore = new Timer(_ => SdlEvents.Minimised(g.Window.Handle, false), null, 600, Timeout.Infinite);
                    stage = 3;
                    break;
                case 3:
                    // The first frame after the restore.
                    minimisedFrames = g.FramesRun - mark - 1;
                    GlobalStates.gameStates = new GameStates { storyDataName = "s1-1" };
                    SceneAssetManager.ChangeScene(StoryController.SCENE_NAME, true);
                    stage = 4;
                    break;
                case 4 when StoryController.GetInstance() is { activeMode: StoryController.Mode.InputWait }:
                    mark = g.FramesRun;
                    stage = 5;
                    break;
                case 5 when g.FramesRun == mark + 30:
                    before = Page(host);
                    var at = host.WorldToScreen(new Vector2(568, 400));
                    var height = (int)host.ScreenSize.Y;
                    // Both arrive before the next frame reads the input.
                    SdlEvents.MouseButton(g.Window.Handle, true, (int)at.X, height - (int)at.Y);
                    SdlEvents.MouseButton(g.Window.Handle, false, (int)at.X, height - (int)at.Y);
                    mark = g.FramesRun;
                    stage = 6;
                    break;
                case 6 when g.FramesRun >= mark + 120 || !Page(host).SequenceEqual(before) && StoryController.GetInstance() is { activeMode: StoryController.Mode.InputWait }:
                    after = Page(host);
                    // "B" drives nothing in the game: a tap of it down and up before the next frame.
                    SdlEvents.Key(g.Window.Handle, true, 'b', 5);
                    SdlEvents.Key(g.Window.Handle, false, 'b', 5);
                    mark = g.FramesRun;
                    stage = 7;
                    break;
                // A loop that runs behind updates twice before it reads the window's events again, so the tap
                // may reach the game a frame or two later: what counts is that some frame sees it down.
                case 7 when host.Input.GetKeyDown("B") || g.FramesRun >= mark + KeyTapFrames:
                    var facts = new Facts(!after.SequenceEqual(before), before, after, notices.ToArray(), minimisedFrames, stillDrawn,
                        host.Input.GetKeyDown("B"));
                    File.WriteAllText(Path.Combine(folder, FACTS_FILE), JsonSerializer.Serialize(facts));
                    WindowReport.From(host).Save(report);
                    g.CaptureToPng(png, ok =>
                    {
                        done = ok;
                        g.Exit();
                    });
                    stage = 8;
                    break;
            }
        };
        game.Run();
        restore?.Dispose();
        return done ? 0 : 1;
    }
}
