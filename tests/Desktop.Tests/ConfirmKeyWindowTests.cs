using System.Text.Json;
using Engine;
using Engine.Desktop;
using Game.Core.Effects;
using Game.Scenes;
using Game.UI.Windows;
using Xunit;

namespace Desktop.Tests;

/// <summary>
/// The confirm key reaching the real window: on the title's start menu, Z, Enter and Space each go down and up
/// before the window's next frame (a quick tap on a still screen), and each confirms the menu's first answer.
/// </summary>
public sealed class ConfirmKeyWindowTests
{
    public const string JOB = "confirm-key";
    private const string FACTS_FILE = "confirm-key.json";
    private const int GiveUpAtFrame = 3000;
    private const int AnswerFrames = 180;

    /// <summary>The SDL key and scan codes of the three confirm keys.</summary>
    private static readonly (string Name, int KeyCode, int ScanCode)[] Keys =
    {
        ("Z", 'z', 29), ("Enter", '\r', 40), ("Space", ' ', 44),
    };

    public sealed record Facts(Dictionary<string, int> Picks, bool TitleKept);

    [Fact]
    public void Z_Enter_and_Space_tapped_in_one_frame_each_confirm_the_title_s_start_menu()
    {
        WindowProcess.Run(JOB);
        var facts = JsonSerializer.Deserialize<Facts>(File.ReadAllText(Path.Combine(WindowProcess.FolderOf(JOB), FACTS_FILE)))!;
        // -2: the box never answered; -3: the box never opened.
        Assert.Equal(Keys.ToDictionary(k => k.Name, _ => 0), facts.Picks);
        Assert.True(facts.TitleKept);
    }

    /// <summary>The child-process side: for each key, open the start menu, take its answer, tap the key.</summary>
    internal static int RunWindow(string png, string report)
    {
        using var game = App.Program.CreateGame();
        var folder = Path.GetDirectoryName(report)!;
        var picks = Keys.ToDictionary(k => k.Name, _ => -3);
        var next = 0;
        var stage = 0;
        var mark = 0;
        var done = false;
        MsgBox? box = null;

        game.FrameEnded += g =>
        {
            if (g.FramesRun >= GiveUpAtFrame + 600) g.Exit();
            var title = Scenes.FindObjectOfType<Title>();
            if (g.FramesRun == GiveUpAtFrame && stage < 3) stage = 3;
            switch (stage)
            {
                case 0 when next == Keys.Length:
                    stage = 3;
                    break;
                case 0 when title is { activeMode: Title.Mode.Main } && Scenes.FindObjectOfType<MsgBox>() == null
                    && Scenes.FindObjectOfType<Fade3>() is { isFade: false, alpha: 0f }:
                    var start = title.gameObject.Find("Buttons/Button_GameStart");
                    if (start == null) break;
                    title.OnButtonClick(start);
                    stage = 1;
                    break;
                case 1 when (box = Scenes.FindObjectOfType<MsgBox>()) is { activeMode: MsgBox.Mode.Main }:
                    // The answer comes here instead of starting a game, so the title stays for the next key.
                    var key = Keys[next];
                    picks[key.Name] = -2;
                    box.AddOnSelectListener(i => picks[key.Name] = i);
                    mark = g.FramesRun;
                    stage = 2;
                    break;
                case 2 when g.FramesRun == mark + 3:
                    // Both reach the window before its next frame reads the keys.
                    SdlEvents.Key(g.Window.Handle, true, Keys[next].KeyCode, Keys[next].ScanCode);
                    SdlEvents.Key(g.Window.Handle, false, Keys[next].KeyCode, Keys[next].ScanCode);
                    break;
                case 2 when !box.Alive() || g.FramesRun >= mark + AnswerFrames:
                    box?.gameObject.Destroy();
                    next++;
                    stage = 0;
                    break;
                case 3:
                    var facts = new Facts(picks, title != null && title.nextScene == "");
                    File.WriteAllText(Path.Combine(folder, FACTS_FILE), JsonSerializer.Serialize(facts));
                    WindowReport.From(g.Host).Save(report);
                    g.CaptureToPng(png, ok =>
                    {
                        done = ok;
                        g.Exit();
                    });
                    stage = 4;
                    break;
            }
        };
        game.Run();
        return done ? 0 : 1;
    }
}
