/*
 * Checks a tour of the title, bonus menu, puzzle collection, debug menu and opening in two halves
 * that meet only through files in the job's folder. The test starts the job, then reads back the
 * pictures, window reports and facts it left and asserts on them. RunWindow is the job itself: a
 * handler run at the end of a frame moves a phase number forward once the expected screen is
 * ready. It calls the screens' own handlers directly instead of moving the pointer. Capture
 * callbacks trigger the next move, so a picture is taken before its screen is left.
 */
using System.Numerics;
using System.Text.Json;
using Content.Core;
using Engine;
using Engine.Desktop;
using Game.Core.Audio;
using Game.Core.State;
using Game.Scenes;
using Game.UI.Windows;
using Xunit;

namespace Desktop.Tests;

/// <summary>
/// Opens the real App's window: the title after its animation with the bonus menu open, then the puzzle collection
/// chosen from that menu, capturing both; the title music plays on from one into the other.
/// </summary>
public sealed class ScenesWindowTests
{
    public const string JOB = "scenes";
    public const string MENU_FILE = "title-menu.png";
    public const string MENU_REPORT_FILE = "title-menu.json";
    public const string FACTS_FILE = "scenes.json";
    public const string DEBUG_FILE = "debug.png";
    public const string DEBUG_REPORT_FILE = "debug.json";
    public const string OPENING_FILE = "opening.png";
    public const string OPENING_REPORT_FILE = "opening.json";
    /// <summary>
    /// Compared with the frames run since the window opened, so it limits the whole tour and not a
    /// single phase.
    /// </summary>
    private const int GiveUpAtFrame = 3000;
    private const int SettleFrames = 30;

    /// <summary>
    /// Places travel as {x, y} arrays in world units: System.Text.Json skips public fields by
    /// default, and Vector2 keeps X and Y in fields.
    /// </summary>
    public sealed record Facts(string? TitleMusic, bool MusicPlayingInCollection, bool SameTrack, int Page, int Pages,
        float[] FirstButton, float[] DisabledButton);

    [Fact]
    public void TheTitleOffersItsBonusMenuAndTheCollectionOpensWithItsGridWhileTheMusicPlaysOn()
    {
        // Has to come first, since the files read below are written by this run. The frame and
        // report it returns are the collection's, which phase 3 saves; the other screens have
        // files of their own.
        var (frame, run) = WindowProcess.Run(JOB);
        var folder = WindowProcess.FolderOf(JOB);
        var menuFrame = Texture.Decode(File.ReadAllBytes(Path.Combine(folder, MENU_FILE)), "menu")!;
        var menuRun = WindowReport.Load(Path.Combine(folder, MENU_REPORT_FILE));
        var facts = JsonSerializer.Deserialize<Facts>(File.ReadAllText(Path.Combine(folder, FACTS_FILE)))!;
        PngFile.Save(menuFrame, Path.Combine(TestRun.Folder, "scenes_title_menu_frame.png"));
        PngFile.Save(frame, Path.Combine(TestRun.Folder, "scenes_collection_frame.png"));

        Assert.Contains(CoreContent.GAME_TITLE, menuRun.Texts);
        Assert.Contains("パズルコレクション", menuRun.Texts);
        Assert.Contains("シーンコレクション", menuRun.Texts);
        Assert.Equal(Title.TITLE_MUSIC_ASSET, facts.TitleMusic);
        Assert.True(facts.MusicPlayingInCollection);
        Assert.True(facts.SameTrack);
        Assert.Equal((0, 4), (facts.Page, facts.Pages));

        // A puzzle reached shows its chapter-1 blue plate; one not reached shows dimmed.
        Color At(float[] world)
        {
            // The world point is converted with the saved report of the same window, then cut down
            // to a whole pixel.
            var p = run.WorldToScreen(new Vector2(world[0], world[1]));
            return frame.GetPixel((int)p.X, (int)p.Y);
        }
        var open = At(facts.FirstButton);
        Assert.True(open.b > open.r + 0.2f && open.b > 0.45f, $"the first puzzle's button should be blue, was {open}");
        var dim = At(facts.DisabledButton);
        Assert.True(dim.b < 0.35f && dim.b > dim.r, $"a puzzle not reached should be dimmed, was {dim}");
        Assert.Contains("パズルコレクション", run.Texts);

        var debugRun = WindowReport.Load(Path.Combine(folder, DEBUG_REPORT_FILE));
        PngFile.Save(Texture.Decode(File.ReadAllBytes(Path.Combine(folder, DEBUG_FILE)), "debug")!,
            Path.Combine(TestRun.Folder, "scenes_debug_frame.png"));
        Assert.Contains("Part1StoryButton", debugRun.Texts);
        Assert.Contains("DebugPuzzle", debugRun.Texts);
        Assert.DoesNotContain("s1-3", debugRun.Texts);
        Assert.Contains(debugRun.Texts, t => t.StartsWith("FPS:", StringComparison.Ordinal));

        var openingRun = WindowReport.Load(Path.Combine(folder, OPENING_REPORT_FILE));
        var opening = Texture.Decode(File.ReadAllBytes(Path.Combine(folder, OPENING_FILE)), "opening")!;
        PngFile.Save(opening, Path.Combine(TestRun.Folder, "scenes_opening_frame.png"));
        Assert.Contains(Content.SceneTemplates.CutSceneTemplates.Specs[0].Captions[0], openingRun.Texts);
        // World y grows upwards, so 580 is a place high on the left of the picture.
        var p = openingRun.WorldToScreen(new Vector2(60, 580));
        var sky = opening.GetPixel((int)p.X, (int)p.Y);
        Assert.True(sky.b > sky.r && sky.b > 0.1f, $"the opening's night sky should show, was {sky}");
    }

    /// <summary>The child-process side.</summary>
    internal static int RunWindow(string png, string report)
    {
        using var game = App.Program.CreateGame();
        game.Unthrottled = true;
        var folder = Path.GetDirectoryName(png)!;
        // Phases 2, 4, 7 and 10 have no case below: frames pass idly there until the capture
        // callback sets the next phase or exits, which keeps a capture from being requested twice.
        var phase = 0;
        var wait = 0;
        var captured = 0;
        string? music = null;
        object? track = null;
        game.FrameEnded += g =>
        {
            if (g.FramesRun >= GiveUpAtFrame) g.Exit();
            switch (phase)
            {
                case 0:
                    if (Scenes.FindObjectOfType<Title>() is not { activeMode: Title.Mode.Main } title) return;
                    GlobalStates.gameSettings.isLoaded = true;
                    // Set before the collection opens, so that it has both kinds of button to
                    // sample: index 0 is reached, index 4 is not.
                    GlobalStates.gameSettings.puzzleList = new List<int> { 1, 2 };
                    GlobalStates.gameSettings.bonusKivView = true;
                    music = BGM.GetInstance()?.audioSource?.clip?.name;
                    // The voice object is kept to be compared by reference later; the clip's name
                    // alone could not tell music playing on from the same music started again.
                    track = BGM.GetInstance()?.audioSource?.Voices.FirstOrDefault();
                    title.OnButtonClick(title.gameObject.Find("Buttons/Button_Bonus")!);
                    phase = 1;
                    return;
                case 1:
                    // The counter rises only on frames where the menu is in its main mode, because
                    // the left side of the test returns first; the 30th such frame goes on.
                    if (Scenes.FindObjectOfType<MsgBox>() is not { activeMode: MsgBox.Mode.Main } || ++wait < SettleFrames) return;
                    wait = 0;
                    phase = 2;
                    WindowReport.From(g.Host).Save(Path.Combine(folder, MENU_REPORT_FILE));
                    g.CaptureToPng(Path.Combine(folder, MENU_FILE), ok =>
                    {
                        if (ok) captured++;
                        else g.Exit();
                        // Done inside the callback so that the menu is still open in the picture.
                        // Entry 0 is chosen on the title first, then the box is hidden with the
                        // same index.
                        Scenes.FindObjectOfType<Title>()?.OnBonusMenuSelect(0);
                        Scenes.FindObjectOfType<MsgBox>()?.Hide(0);
                        phase = 3;
                    });
                    return;
                case 3:
                    // The collection must be in its main mode and the fade over before settling
                    // frames count, or the sampled colours would be tinted by the fade.
                    if (Scenes.FindObjectOfType<PuzzleSelect>() is not { activeMode: PuzzleSelect.Mode.Main } select
                        || Game.Core.Effects.Fade3.GetInstance().isFade || ++wait < SettleFrames) return;
                    phase = 4;
                    var source = BGM.GetInstance()?.audioSource;
                    float[] Centre(SceneObject obj)
                    {
                        var c = obj.rect.LocalToWorldPoint(obj.rect.rect.center);
                        // Samples 40 units above the button's centre: a centre at (200, 300) gives
                        // {200, 340}.
                        return new[] { c.X, c.Y + 40f };
                    }
                    // The null check matters: with no voice at either time, null == null would
                    // otherwise pass as the same track.
                    var facts = new Facts(music, source?.isPlaying ?? false, track != null && source?.Voices.FirstOrDefault() == track,
                        select.currentPage, select.pageLen, Centre(select.selectButtons[0]!), Centre(select.selectButtons[4]!));
                    File.WriteAllText(Path.Combine(folder, FACTS_FILE), JsonSerializer.Serialize(facts));
                    WindowReport.From(g.Host).Save(report);
                    g.CaptureToPng(png, ok =>
                    {
                        if (ok) captured++;
                        else g.Exit();
                        select.OnButtonClick(select.gameObject.Find(PuzzleSelect.BACK_BUTTON)!);
                        phase = 5;
                    });
                    return;
                case 5:
                    if (Scenes.FindObjectOfType<Title>() is not { activeMode: Title.Mode.Main } back) return;
                    back.OnButtonClick(back.gameObject.Find("Buttons/DebugMenuButton")!);
                    phase = 6;
                    // Phase 3 left the counter at 30, so without this reset the debug menu would
                    // be captured without settling.
                    wait = 0;
                    return;
                case 6:
                    if (Scenes.FindObjectOfType<DebugTitle>() is not { activeMode: DebugTitle.Mode.Main } debug || ++wait < SettleFrames) return;
                    phase = 7;
                    WindowReport.From(g.Host).Save(Path.Combine(folder, DEBUG_REPORT_FILE));
                    g.CaptureToPng(Path.Combine(folder, DEBUG_FILE), ok =>
                    {
                        if (ok) captured++;
                        else g.Exit();
                        debug.OnButtonClick(debug.gameObject.Find("MainMenu/TitleBackButton")!);
                        phase = 8;
                    });
                    return;
                case 8:
                    if (Scenes.FindObjectOfType<Title>() is not { activeMode: Title.Mode.Main } last) return;
                    // Picks entry 0 straight on the title, with no start menu opened, which leads
                    // to the opening.
                    last.OnMenuSelect(0);
                    phase = 9;
                    wait = 0;
                    return;
                case 9:
                    // Into the timeline: the first caption is up and the light is rising.
                    if (Scenes.FindObjectOfType<Opening>() is not { activeMode: Opening.Mode.Main } || ++wait < 150) return;
                    phase = 10;
                    WindowReport.From(g.Host).Save(Path.Combine(folder, OPENING_REPORT_FILE));
                    g.CaptureToPng(Path.Combine(folder, OPENING_FILE), ok =>
                    {
                        // The window ends here whether or not the picture succeeded; only the
                        // count tells the two apart.
                        if (ok) captured++;
                        g.Exit();
                    });
                    return;
            }
        };
        game.Run();
        // Four pictures are due: bonus menu, collection, debug menu and opening. Giving up early
        // or failing a capture leaves fewer, and the process reports 1.
        return captured == 4 ? 0 : 1;
    }
}
