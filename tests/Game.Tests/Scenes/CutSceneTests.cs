/*
 * Tests the cut scenes that stand between story scripts: how they start, end by themselves or by a
 * tap, and hand the story its next script. A scene moves from In to Main when it is uncovered, to
 * Out when its end is triggered, and to None once the scene change has started. While it plays it
 * changes settings shared by the whole program, such as sleep timeout and master volume, so the
 * tests also check that these are put back when the story is up.
 */
using Engine;
using Game.Core.Audio;
using Game.Core.Effects;
using Game.Core.State;
using Game.Scenes;

namespace Game.Tests.Scenes;

public sealed class CutSceneTests : SceneFixture
{
    private const float Short = 1f;

    /// <summary>
    /// These settings outlive a scene, so each test starts from a known timeout of 30, which a
    /// later check expects back, and from a reset lifecycle.
    /// </summary>
    public CutSceneTests()
    {
        DisplaySettings.sleepTimeout = 30;
        AppLifecycle.Reset();
    }

    /// <summary>
    /// Replaces the real timeline at the path with a one-second one, so that a test can wait for
    /// its natural end.
    /// </summary>
    private static void UseShortTimeline(string path) =>
        TimelineAssets.Register(path, () => new TimelineAsset("short", duration: Short)
            .Add(new PictureTrack("Sky", "Sky").Show(0f, Short, null, Color.white)));

    /// <summary>
    /// A missing mixer parameter gives NaN, which equals neither 0 nor -80 and so fails whichever
    /// check reads it.
    /// </summary>
    private static float MasterDb => AudioMixer.Default.GetFloat("MasterVolume", out var dB) ? dB : float.NaN;

    private Ending OpenEnding() => Open<Ending>(Ending.SCENE_NAME, e => e.activeMode == Ending.Mode.Main);

    /// <summary>
    /// Two starting values show that the scene puts back the timeout it found, not a fixed one.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(DisplaySettings.SystemSetting)]
    public void TheEndOfTheTimelineLeadsIntoTheNextScriptKeepingThePlayThrough(int sleepTimeout)
    {
        DisplaySettings.sleepTimeout = sleepTimeout;
        UseShortTimeline(Ending.TIMELINE_PATH);
        var states = GlobalStates.gameStates;
        states.Clear();
        // As the first chapter's last script leaves it: at its end, with the bag the second chapter starts with.
        states.storyDataName = "s1-8";
        states.label = "s1-8_puzzle_1-9";
        foreach (var item in new[] { 3, 12, 2, 14, 1, 10, 11 }) states.AddItem(Game.Core.Tables.ItemList.ItemType.Bag, item);
        states.SetFlag("kept", 1);
        var ending = OpenEnding();
        Assert.Equal(DisplaySettings.NeverSleep, DisplaySettings.sleepTimeout);
        Assert.True(ending.director!.isPlaying);
        Assert.True(CoverIsClear);

        // The one-second timeline has to end the scene without a tap within 200 frames, a little
        // over three seconds.
        Assert.True(Headless.RunUntil(() => ending.activeMode == Ending.Mode.Out, 200));
        Assert.True(ending.isEnd);
        Assert.Equal(-80f, MasterDb);
        Assert.False(GameInputIsOn());
        var story = WaitForStory();
        Assert.Equal(0f, MasterDb);
        Assert.Equal(sleepTimeout, DisplaySettings.sleepTimeout);
        Assert.Equal("s2-1", states.storyDataName);
        // The label belongs to the script just finished; kept, it would name a place that is not
        // in s2-1. The bag and the flags do carry over.
        Assert.Equal("", states.label);
        Assert.Equal(new List<int> { 3, 12, 2, 14, 1, 10, 11 }, states.itemBag);
        Assert.Equal(1, states.GetFlag("kept"));
        Assert.NotNull(story.storyData.scriptData);
    }

    private static bool GameInputIsOn() => Game.Core.Input.GameInput.GetInstance()!.isEnabled;

    [Fact]
    public void ATapEndsTheSceneAtOnceSilencingEveryThingWhileItFadesAndASecondTapDoesNothing()
    {
        var ending = OpenEnding();
        Headless.RunSeconds(1f);
        var music = ending.gameObject.Find("Timeline/Music")!.GetComponent<AudioSource>()!;
        Assert.True(music.isPlaying);
        Assert.Equal("BGM", music.outputGroup!.name);

        TapOn(CutSceneTestsNames.Skip);
        Assert.Equal(Ending.Mode.Out, ending.activeMode);
        Headless.Step();
        Assert.Equal(-80f, MasterDb);
        Assert.False(ending.director!.isPlaying);
        Assert.False(music.isPlaying);
        Assert.True(Fade3.GetInstance().isFade);
        var latch = ending.modeState[0];
        // The handler is called directly, so the click arrives even while the fade covers the
        // button. An unchanged modeState[0] and a fade still running show that it restarted
        // nothing.
        ending.OnButtonClick(ending.gameObject);
        Assert.Equal(latch, ending.modeState[0]);
        Assert.True(Fade3.GetInstance().isFade);
        WaitForStory();
        Assert.Equal(0f, MasterDb);
        Assert.Equal(30, DisplaySettings.sleepTimeout);
    }

    [Fact]
    public void WhileTheApplicationIsPausedAHaltedTimelineDoesNotEndTheScene()
    {
        var ending = OpenEnding();
        Assert.True(Headless.RunUntil(() => ending.isStart));
        AppLifecycle.NotifyPause(true);
        Assert.True(ending.isPause);
        // A stopped director looks the same as a finished timeline. The pause state holds the end
        // back for the whole second, and the first step after resuming lets it through.
        ending.director!.Stop();
        Headless.RunSeconds(1f);
        Assert.Equal(Ending.Mode.Main, ending.activeMode);
        AppLifecycle.NotifyPause(false);
        Assert.False(ending.isPause);
        Headless.Step();
        Assert.Equal(Ending.Mode.Out, ending.activeMode);
    }

    [Fact]
    public void WithoutItsTimelineTheSceneLogsItAndWaitsUncoveredForATap()
    {
        // The throwing factory plays the part of a missing asset. With no timeline there is
        // nothing to reach the end of, so the scene has to stay in Main, uncovered, until the
        // click.
        TimelineAssets.Register(Ending.TIMELINE_PATH, () => throw new InvalidOperationException("missing"));
        var ending = OpenEnding();
        Assert.Contains("Timeline asset not found: " + Ending.TIMELINE_PATH, Log.Errors);
        Headless.RunSeconds(3f);
        Assert.Equal(Ending.Mode.Main, ending.activeMode);
        Assert.True(CoverIsClear);
        ending.OnButtonClick(ending.gameObject);
        WaitForStory();
        Assert.Equal("s2-1", GlobalStates.gameStates.storyDataName);
    }

    [Fact]
    public void ATapWhileTheCoverIsStillOpaqueEndsTheSceneAndStartsNothing()
    {
        // A fade of zero length makes the cover opaque at once, and waiting for In then catches
        // the scene before it uncovers.
        Fade3.GetInstance().StartFadeOut(0f);
        var opening = Open<Opening>(Opening.SCENE_NAME, o => o.activeMode == Opening.Mode.In);
        opening.OnButtonClick(opening.gameObject);
        Assert.Equal(Opening.Mode.Out, opening.activeMode);
        Headless.Step();
        // The cover was opaque already, so the scene change started on that frame.
        Assert.Equal(Opening.Mode.None, opening.activeMode);
        var sawMain = false;
        var lowestCover = 1f;
        Assert.True(Headless.RunUntil(() =>
        {
            sawMain |= opening.activeMode == Opening.Mode.Main;
            // The cover is sampled only until the story is set up, because the story clears it for
            // itself afterwards. A lowest value of 1 means that the cut scene never showed
            // through.
            if (Game.Story.Story.GetInstance() is not { isSetUp: true }) lowestCover = Math.Min(lowestCover, Fade3.GetInstance().alpha);
            return Game.Story.Story.GetInstance() is { isSetUp: true } && opening.IsDestroyed;
        }, 300));
        Headless.RunSeconds(0.8f);
        Assert.False(sawMain);
        Assert.Null(opening.director!.playableAsset);
        Assert.False(opening.isStart);
        Assert.Equal(1f, lowestCover);
    }

    [Fact]
    public void OnceTheEndHasBeenTriggeredTheStartOfPlayNeitherStartsTheTimelineNorUncovers()
    {
        Fade3.GetInstance().StartFadeOut(0f);
        var opening = Open<Opening>(Opening.SCENE_NAME, o => o.activeMode == Opening.Mode.In);
        // The end as a tap sets it, with the scene change held back.
        opening.isEnd = true;
        // A second is left for the start of play to come round; it must find isEnd set and leave
        // both the director and the cover alone.
        Headless.RunSeconds(1f);
        Assert.Equal(Opening.Mode.In, opening.activeMode);
        Assert.Null(opening.director!.playableAsset);
        Assert.Equal(1f, Fade3.GetInstance().alpha);
    }

    [Theory]
    [InlineData(Ending2.SCENE_NAME, "epilogue")]
    [InlineData(Endgin2_2.SCENE_NAME, "epilogue")]
    [InlineData(Opening.SCENE_NAME, "s1-1")]
    public void EachCutSceneHandsTheStoryItsNextScript(string scene, string script)
    {
        GlobalStates.gameStates.Clear();
        SceneAssetManagerChange(scene);
        // The tap goes through the real button, so the test waits until the button exists and the
        // cover is clear.
        Assert.True(Headless.RunUntil(() => Engine.Scenes.ActiveSceneName == scene && TryFind(CutSceneTestsNames.Skip) != null && CoverIsClear, 300));
        Headless.RunSeconds(0.5f);
        Assert.Empty(Log.Errors);
        TapOn(CutSceneTestsNames.Skip);
        WaitForStory();
        Assert.Equal(script, GlobalStates.gameStates.storyDataName);
    }

    private static void SceneAssetManagerChange(string scene) => Game.Core.Scene.SceneAssetManager.ChangeScene(scene, true);

    [Fact]
    public void TheStorysChapterOneEndingPlaysTheEndingIntoTheSecondChapterUpToItsFirstChoice()
    {
        GlobalStates.gameSettings.isLoaded = true;
        var story = Run("<ENDING_CHAPTER1>");
        Assert.Equal("Ending", story.nextScene);
        var ending = WaitFor<Ending>(e => e.activeMode == Ending.Mode.Main);
        ending.OnButtonClick(ending.gameObject);
        var next = WaitForStory();
        Assert.Equal("s2-1", GlobalStates.gameStates.storyDataName);
        // The second chapter is tapped through until a message box is open for its choice, and the
        // script name is checked again to show that the story is still in s2-1.
        Assert.True(RunTapping(next, () => Engine.Scenes.FindObjectOfType<Game.UI.Windows.MsgBox>() is { activeMode: Game.UI.Windows.MsgBox.Mode.Main }, 3000));
        Assert.Equal("s2-1", GlobalStates.gameStates.storyDataName);
        Assert.Empty(Log.Errors);
    }
}

internal static class CutSceneTestsNames
{
    /// <summary>
    /// Taken from the template that defines the button, so a new name there reaches these tests as
    /// well.
    /// </summary>
    public const string Skip = global::Content.SceneTemplates.CutSceneTemplates.SKIP_BUTTON;
}
