/*
 * Checks how the widget layer of WidgetsScene looks in a real window over the story, and that a
 * choice box fills the button guide. The test method starts a child-process job and then compares
 * pixels, drawn texts and a JSON file of facts with the constants of WidgetsScene. RunWindow is
 * that job: its frame handler goes from title to story, builds the layer once, lets it settle and
 * then saves facts, report and picture before it exits.
 */
using Game.Scenes;
using System.Numerics;
using System.Text.Json;
using Content.Core;
using Engine;
using Engine.Desktop;
using Game.Core.Scene;
using Game.Core.State;
using Game.UI.Widgets;
using Game.UI.Windows;
using Xunit;
using StoryController = Game.Story.Story;

namespace Desktop.Tests;

/// <summary>
/// Opens the real App's window, goes into the story, lays the widget test layer over it and captures the animated
/// buttons in their states, the cursor around its target, and a choice box with the guide that its layer filled.
/// </summary>
public sealed class WidgetsWindowTests
{
    public const string FACTS_FILE = "widgets.json";
    private const int GiveUpAtFrame = 3000;
    /// <summary>
    /// Frames between building the layer and capturing it, which gives the buttons, cursor and box
    /// time to reach their looks: built at frame 200, they are captured at frame 245 at the
    /// earliest.
    /// </summary>
    private const int SETTLE_FRAMES = 45;

    /// <summary>
    /// GuideLabels are read from the guide's row, ExpectedGuideLabels from the game's string table;
    /// both are gathered in the child process, where the game is running.
    /// </summary>
    public sealed record Facts(string[] GuideLabels, string[] ExpectedGuideLabels, string BoxMode, int GuideEntries);

    [Fact]
    public void Animated_buttons_the_cursor_and_a_choice_box_with_its_guide_show_over_the_story()
    {
        var (frame, run) = WindowProcess.Run("widgets");
        PngFile.Save(frame, Path.Combine(TestRun.Folder, "widgets_frame.png"));
        var facts = JsonSerializer.Deserialize<Facts>(File.ReadAllText(Path.Combine(WindowProcess.FolderOf("widgets"), FACTS_FILE)))!;
        Color At(Vector2 world)
        {
            var p = run.WorldToScreen(world);
            return frame.GetPixel((int)p.X, (int)p.Y);
        }
        // Compares red, green and blue, each of which must differ by less than 0.1; alpha is
        // ignored. For an expected 0.5, a channel of 0.45 passes and 0.65 fails.
        void Near(string what, Color expected, Color c) =>
            Assert.True(MathF.Abs(expected.r - c.r) < 0.1f && MathF.Abs(expected.g - c.g) < 0.1f && MathF.Abs(expected.b - c.b) < 0.1f,
                $"{what}: expected {expected}, was {c}");

        // Same order as ButtonLooks and ButtonCentres, which are read with the same index.
        string[] states = { "normal", "pressed", "disabled", "checked", "checked and pressed" };
        for (var i = 0; i < states.Length; i++)
            Near($"{states[i]} button", WidgetsScene.ButtonLooks[i], At(WidgetsScene.ButtonCentres[i]));
        // Middle of the cursor's visible left margin: 160 / 2 + 8 / 2 = 84 left of the target's
        // centre at x 120 gives x 36, between the cursor's edge at 32 and the target's at 40.
        var left = WidgetsScene.TargetCentre - new Vector2(WidgetsScene.TargetSize.X / 2 + WidgetsScene.CURSOR_MARGIN / 2, 0);
        Near("cursor frame", WidgetsScene.Cursor, At(left));
        Near("framed target", WidgetsScene.Target, At(WidgetsScene.TargetCentre));

        Assert.Equal(MsgBox.Mode.Main.ToString(), facts.BoxMode);
        Assert.Contains(WidgetsScene.QUESTION, run.Texts);
        Assert.All(WidgetsScene.Choices, c => Assert.Contains(c, run.Texts));
        // Only the confirm entry is shown: no key moves the selection or cancels the box.
        Assert.Equal(1, facts.GuideEntries);
        Assert.Equal(facts.ExpectedGuideLabels, facts.GuideLabels);
        Assert.All(facts.GuideLabels, l => Assert.Contains(l, run.Texts));
    }

    /// <summary>The child-process side: the title, then the story; at its first text the test layer goes over it.</summary>
    internal static int RunWindow(string png, string report)
    {
        using var game = App.Program.CreateGame();
        game.Unthrottled = true;
        var storyRequested = false;
        var builtAt = -1;
        MsgBox? box = null;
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
            // A negative value means that the layer is not built yet; box is set in the same frame
            // as builtAt, so it is not null once this block is passed.
            if (builtAt < 0)
            {
                if (StoryController.GetInstance() is not { activeMode: StoryController.Mode.InputWait } story) return;
                var (built, buttons) = WidgetsScene.Build(story);
                WidgetsScene.SetStates(buttons);
                box = built;
                builtAt = g.FramesRun;
                return;
            }
            if (captured || g.FramesRun < builtAt + SETTLE_FRAMES) return;
            // Set at once so that later frames do not ask for a second capture; the callback then
            // replaces it with the real outcome, which decides the exit code.
            captured = true;
            var row = ButtonGuide.GetInstance()?.guideParentTransform?.gameObject;
            // A missing guide row gives an empty array and an entry without text gives an empty
            // string, so a broken guide fails the test's assertions rather than throwing here.
            var labels = row?.Children.Select(e => e.Find("Text")?.GetComponent<Text>()?.text ?? "").ToArray() ?? [];
            var expected = new[] { "KETTEI" }.Select(l => GlobalStates.GetString(l) ?? "").ToArray();
            var facts = new Facts(labels, expected, box!.activeMode.ToString(), row?.childCount ?? 0);
            File.WriteAllText(Path.Combine(Path.GetDirectoryName(png)!, FACTS_FILE), JsonSerializer.Serialize(facts));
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
