/*
 * Follows the title scene from its loading and animation, through its menus, to the opening, the
 * story, the collection, the debug menu and the settings. Tests wait for a mode, In, Start, Main
 * or Out, and then either tap a button or call the handler that a menu or window would call with
 * its choice. Saves are prepared in two places that must agree for Continue to be offered: the
 * slot's file and the header table in GlobalStates.gameSlot. What a choice did is read from
 * GlobalStates, the active scene and the error log.
 */
using Engine;
using Game.Core.Audio;
using Game.Core.Effects;
using Game.Core.Input;
using Game.Core.Scene;
using Game.Core.State;
using Game.Scenes;
using Game.UI.Windows;
using StoryController = Game.Story.Story;

namespace Game.Tests.Scenes;

public sealed class TitleTests : SceneFixture
{
    private Title OpenTitle() => Open<Title>(Title.SCENE_NAME, t => t.activeMode == Title.Mode.Main);

    /// <summary>
    /// Searched afresh at each use, so it is null before a box opens and again once it is gone.
    /// </summary>
    private MsgBox? Menu => Engine.Scenes.FindObjectOfType<MsgBox>();

    /// <summary>
    /// Writes the state to the automatic slot's file, waits for the write to end and then marks the
    /// slot as used. Without the mark the file alone would not be listed in the slot table.
    /// </summary>
    private void SaveAutosave(GameStates states)
    {
        var runner = new SceneObject("Runner").AddComponent<Runner>();
        var r = runner.StartRoutine(states.SaveCoroutine(GlobalStates.GetSlotFileName(GameSlot.AUTOSAVEDATA_SLOT)));
        Assert.True(Headless.RunUntil(() => r.IsDone));
        MarkAutosave(true);
    }

    /// <summary>
    /// Sets the header in memory and marks the table as loaded, so no header file is needed. It
    /// writes no save file, which lets a test claim a save that is damaged.
    /// </summary>
    private static void MarkAutosave(bool saved)
    {
        GlobalStates.gameSlot.isLoaded = true;
        GlobalStates.gameSlot.SetGameHeader(GameSlot.AUTOSAVEDATA_SLOT, new GameSlot.GameHeader { isSave = saved });
    }

    /// <summary>
    /// An empty component whose only use is StartRoutine: it carries save and load coroutines that
    /// belong to no scene.
    /// </summary>
    private sealed class Runner : Component;

    [Fact]
    public void TheTitleLoadsTheSharedPiecesPlaysItsMusicAndAnimationThenOffersItsButtons()
    {
        // Start is the stage between the fade-in and Main, while the title's animation plays.
        var title = Open<Title>(Title.SCENE_NAME, t => t.activeMode == Title.Mode.Start);
        Assert.Equal(Title.TITLE_MUSIC_ASSET, MusicName);
        Assert.True(MusicPlaying);
        Assert.True(CoverIsClear);
        // Settings have to be loaded only if a settings file exists; with none on disk the flag
        // may stay false.
        Assert.True(GlobalStates.gameSettings.isLoaded || !File.Exists(SaveLoad2.GetFilePath(GameSettings.FILENAME)));
        Assert.NotNull(GlobalStates.GetString("CANCEL"));
        Assert.True(title.clipPlayer!.IsPlaying(Title.MOVE_CLIP));
        Assert.True(Headless.RunUntil(() => title.activeMode == Title.Mode.Main));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void TheCoverStartsToLiftWithTheMusicWhileWhatOnlyTheButtonsNeedIsStillLoading()
    {
        // Makes the cover opaque first, as otherwise there would be no lifting to observe.
        Fade3.GetInstance().StartFadeOut(0f);
        // Catches the moment when the fade runs while the mode is still In.
        var title = Open<Title>(Title.SCENE_NAME, t => t.activeMode == Title.Mode.In && Fade3.GetInstance().isFade);
        Assert.True(Fade3.GetInstance().alpha > 0f);
        Assert.True(MusicPlaying);
        // The text table is the sign that loading is still going on: it is missing here and
        // present once Start is reached.
        Assert.Null(GlobalStates.GetString("CANCEL"));

        Assert.True(Headless.RunUntil(() => title.activeMode == Title.Mode.Start));
        Assert.NotNull(GlobalStates.GetString("CANCEL"));
        Assert.NotNull(CommonSE.GetInstance());
        Assert.True(GlobalStates.gameSlot.isLoaded || !File.Exists(SaveLoad2.GetFilePath(GlobalStates.SLOTHEADER_FILENAME)));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void ButtonsActOnlyOnceTheTitleAnimationHasEnded()
    {
        var title = Open<Title>(Title.SCENE_NAME, t => t.activeMode == Title.Mode.Start);
        // Silences the shared sound source, so that an empty voice list after the tap means the
        // refused button made no click sound either.
        CommonSE.GetInstance()!.audioSource!.Stop();
        TapOn("Button_GameStart");
        Assert.Null(Menu);
        Assert.Empty(CommonSE.GetInstance()!.audioSource!.Voices);

        Assert.True(Headless.RunUntil(() => title.activeMode == Title.Mode.Main));
        TapOn("Button_GameStart");
        Assert.NotNull(Menu);
        Assert.NotEmpty(CommonSE.GetInstance()!.audioSource!.Voices);
    }

    /// <summary>
    /// One flag per button, from the top. The second start entry, Continue, follows the automatic
    /// save; the second bonus entry, the scene collection, follows bonusKivView. The rest are
    /// enabled in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, false, new[] { true, false, true, true }, new[] { true, false, true })]
    [InlineData(true, true, new[] { true, true, true, true }, new[] { true, true, true })]
    public void TheContinueAndSceneCollectionEntriesAreEnabledOnlyWhenThereIsSomethingToOpen(
        bool autosave, bool kivView, bool[] startMenu, bool[] bonusMenu)
    {
        MarkAutosave(autosave);
        GlobalStates.gameSettings.isLoaded = true;
        GlobalStates.gameSettings.bonusKivView = kivView;
        var title = OpenTitle();
        title.OnButtonClick(Find("Button_GameStart"));
        Assert.Equal(startMenu, MenuEnabled(Menu!));
        // The first box is removed and a frame run, so that Menu finds the bonus box and not this
        // one.
        Menu!.gameObject.Destroy();
        Headless.Step();
        title.OnButtonClick(Find("Button_Bonus"));
        Assert.Equal(bonusMenu, MenuEnabled(Menu!));
    }

    /// <summary>
    /// -1 stands for a tap outside the box; 3 is the index of the fourth button, which cancels.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void CancellingTheStartMenuOrTappingOutsideItLeavesTheTitleAsItWas(int choice)
    {
        var title = OpenTitle();
        // The object is kept to show below that cancelling did not swap the play-through for
        // another.
        var states = GlobalStates.gameStates;
        states.SetFlag("kept", 1);
        TapOn("Button_GameStart");
        Assert.True(Headless.RunUntil(() => Menu is { activeMode: MsgBox.Mode.Main }));
        // A tap outside the box in its first frame of input is dropped; a player's tap comes later.
        Headless.Step();
        if (choice < 0) Headless.Tap(new System.Numerics.Vector2(30, 30));
        else Headless.Tap(Centre(Menu!.gameObject.GetComponentsInChildren<Game.UI.Widgets.CustomButtonBase>()[choice].gameObject));
        Assert.True(Headless.RunUntil(() => Menu == null, 120));
        // Gives a choice taken by mistake time to start leaving the title before the state is
        // compared.
        Headless.RunSeconds(0.5f);
        Assert.Equal(Title.Mode.Main, title.activeMode);
        Assert.Same(states, GlobalStates.gameStates);
        Assert.Equal(1, states.GetFlag("kept"));
        Assert.Equal(Title.SCENE_NAME, Engine.Scenes.ActiveSceneName);
    }

    // Each key tapped down and up between two frames, as a quick hand or a still title's slow frames make it.
    [Theory]
    [InlineData("Z")]
    [InlineData("Enter")]
    [InlineData("Space")]
    public void TheConfirmKeyConfirmsTheFirstAnswerOfTheStartMenu(string key)
    {
        var title = OpenTitle();
        TapOn("Button_GameStart");
        Assert.True(Headless.RunUntil(() => Menu is { activeMode: MsgBox.Mode.Main }));
        Headless.Step(3);
        Headless.TapKey(key);
        Assert.True(Headless.RunUntil(() => title.activeMode == Title.Mode.Out, 60), "the start menu did not take the key");
        // The opening is where the first answer leads, so the next scene tells which answer the
        // key confirmed.
        Assert.Equal(Opening.SCENE_NAME, title.nextScene);
    }

    [Fact]
    public void ANewGameClearsThePlayThroughAndPlaysTheOpeningIntoTheFirstScript()
    {
        var title = OpenTitle();
        GlobalStates.gameStates.SetFlag("old_game", 1);
        // Starts from another script than the first, so that finding "s1-1" at the end can't be a
        // leftover.
        GlobalStates.gameStates.storyDataName = "s1-2";
        // Calls the handler with the answer's index, as the box would: 0 is a new game, 1 is
        // Continue.
        title.OnMenuSelect(0);
        // Input goes off within the call, so no second choice can be made while the title is
        // leaving.
        Assert.False(GameInput.GetInstance()!.isEnabled);
        var opening = WaitFor<Opening>(o => o.activeMode == Opening.Mode.Main, 300);
        Assert.False(MusicPlaying);
        Assert.Equal(0, GlobalStates.gameStates.GetFlag("old_game"));
        // A click on the opening ends it early and leads on to the story.
        opening.OnButtonClick(opening.gameObject);
        var story = WaitForStory();
        Assert.Equal("s1-1", GlobalStates.gameStates.storyDataName);
        Assert.NotNull(story.storyData.scriptData);
    }

    [Fact]
    public void ContinueReadsTheAutomaticSaveIntoAFreshStateAndEntersTheStory()
    {
        // The saved state is an object of its own with values the current play-through lacks, so
        // they can only arrive by way of the file.
        var saved = new GameStates();
        saved.Clear();
        saved.storyDataName = "s1-2";
        saved.SetFlag("from_save", 7);
        SaveAutosave(saved);
        // Held to show that loading installs another state object in place of this one.
        var before = GlobalStates.gameStates;
        var title = OpenTitle();
        title.OnMenuSelect(1);
        WaitForStory();
        Assert.NotSame(before, GlobalStates.gameStates);
        Assert.Equal(7, GlobalStates.gameStates.GetFlag("from_save"));
        Assert.Equal("s1-2", GlobalStates.gameStates.storyDataName);
    }

    [Fact]
    public void LoadingFromTheSlotWindowReadsThatSlotAndAClosedWindowDoesNothing()
    {
        var saved = new GameStates();
        saved.Clear();
        saved.SetFlag("slot_one", 1);
        var runner = new SceneObject("Runner").AddComponent<Runner>();
        var r = runner.StartRoutine(saved.SaveCoroutine(GlobalStates.GetSlotFileName(1)));
        Assert.True(Headless.RunUntil(() => r.IsDone));
        var title = OpenTitle();
        // Neither call may load anything: -1 means the window was closed without a choice, and the
        // automatic slot is not accepted from this window.
        title.OnLoadWindowClose(-1);
        title.OnLoadWindowClose(GameSlot.AUTOSAVEDATA_SLOT);
        Headless.RunSeconds(0.5f);
        Assert.Equal(Title.Mode.Main, title.activeMode);

        // Slot 1 was written without a header entry, so the load goes by the slot number and its
        // file.
        title.OnLoadWindowClose(1);
        WaitForStory();
        Assert.Equal(1, GlobalStates.gameStates.GetFlag("slot_one"));
    }

    [Fact]
    public void ACorruptAutomaticSaveLeavesTheTitleUsableAndThePlayThroughUntouched()
    {
        // The header claims a save while the file holds just five bytes, so the damage shows only
        // when the file is read.
        MarkAutosave(true);
        File.WriteAllBytes(SaveLoad2.GetFilePath(GlobalStates.GetSlotFileName(GameSlot.AUTOSAVEDATA_SLOT)), new byte[] { 1, 2, 3, 4, 5 });
        var states = GlobalStates.gameStates;
        states.SetFlag("current", 3);
        var title = OpenTitle();
        title.OnMenuSelect(1);
        // Time for the attempt to fail. Afterwards the title must be back in Main with input on,
        // or the player would be stuck.
        Headless.RunSeconds(1f);
        Assert.Equal(Title.Mode.Main, title.activeMode);
        Assert.True(GameInput.GetInstance()!.isEnabled);
        Assert.Same(states, GlobalStates.gameStates);
        Assert.Equal(3, states.GetFlag("current"));
        Assert.Equal(Title.SCENE_NAME, Engine.Scenes.ActiveSceneName);
        // Once found unreadable, the automatic save is no longer offered, and the finding was logged once.
        Assert.Single(Log.Errors, e => e.Contains("slot3.save is missing or damaged"));
        title.OnButtonClick(Find("Button_GameStart"));
        // Index 1 is Continue.
        Assert.False(MenuEnabled(Menu!)[1]);
    }

    [Fact]
    public void An_automatic_save_listed_by_the_header_whose_file_is_random_bytes_is_not_offered()
    {
        // Here the header goes to disk as a file, so the title loads the slot table itself instead
        // of finding it set in memory.
        var table = new GameSlot();
        table.SetGameHeader(GameSlot.AUTOSAVEDATA_SLOT, new GameSlot.GameHeader { isSave = true, chapter = 2 });
        File.WriteAllBytes(SaveLoad2.GetFilePath(GlobalStates.SLOTHEADER_FILENAME), table.WriteToBuffer()!);
        var noise = new byte[600];
        // The fixed seed gives the same bytes on each run.
        new Random(38).NextBytes(noise);
        File.WriteAllBytes(SaveLoad2.GetFilePath(GlobalStates.GetSlotFileName(GameSlot.AUTOSAVEDATA_SLOT)), noise);
        var title = OpenTitle();
        // Nothing has been chosen yet, so the damage must be found before the menu offers the
        // entry, and logged a single time.
        title.OnButtonClick(Find("Button_GameStart"));
        Assert.False(MenuEnabled(Menu!)[1]);
        Assert.Single(Log.Errors, e => e.Contains("slot3.save is missing or damaged"));
    }

    [Fact]
    public void TheSettingsButtonOpensTheSettingsWindow()
    {
        OpenTitle();
        TapOn("Button_Config");
        // The window is not there at once after the tap, so its instance is awaited.
        Assert.True(Headless.RunUntil(() => ConfigWindow.GetInstance() != null, 120), "the settings window did not open");
    }

    [Fact]
    public void ClosingTheSettingsWindowSavesTheSettings()
    {
        var title = OpenTitle();
        // Changed in memory only; the close handler is what has to bring it to disk.
        GlobalStates.gameSettings.soundBGM = 1;
        title.OnConfigWindowClose(title.gameObject);
        Assert.True(Headless.RunUntil(() => File.Exists(SaveLoad2.GetFilePath(GameSettings.FILENAME))));
        // The file can exist before the save has ended, so a further half second passes before it
        // is read and the wait icon checked.
        Headless.RunSeconds(0.5f);
        // Read into a new object, so the value can come only from the file.
        var read = new GameSettings();
        var runner = new SceneObject("Runner").AddComponent<Runner>();
        var r = runner.StartRoutine(read.LoadCoroutine());
        Assert.True(Headless.RunUntil(() => r.IsDone));
        Assert.Equal(1, read.soundBGM);
        Assert.False(Game.Core.Effects.WaitIcon.GetInstance().isShow);
    }

    [Fact]
    public void TheMusicRunsOnIntoTheCollectionAndBackButStopsForTheDebugMenu()
    {
        var title = OpenTitle();
        var clip = BGM.GetInstance()!.audioSource!.clip;
        title.OnBonusMenuSelect(0);
        var select = WaitFor<PuzzleSelect>(s => s.activeMode == PuzzleSelect.Mode.Main);
        Assert.True(MusicPlaying);
        Assert.Same(clip, BGM.GetInstance()!.audioSource!.clip);
        // The same clip would also be found after a restart. Keeping the voice object and
        // comparing it after the way back shows that the playing itself was not interrupted.
        var voice = BGM.GetInstance()!.audioSource!.Voices[0];

        select.OnButtonClick(Find(PuzzleSelect.BACK_BUTTON));
        // The title is a new instance after the return, so the variable has to be set again before
        // the next click.
        title = WaitFor<Title>(t => t.activeMode == Title.Mode.Main);
        Assert.Same(voice, BGM.GetInstance()!.audioSource!.Voices[0]);

        title.OnButtonClick(Find("DebugMenuButton"));
        WaitFor<DebugTitle>(d => d.activeMode == DebugTitle.Mode.Main);
        Assert.False(MusicPlaying);
    }

    [Fact]
    public void TheSceneCollectionEntryStartsTheStoryOnItsScriptInTheSceneCollectionView()
    {
        var title = OpenTitle();
        title.OnBonusMenuSelect(1);
        // The view flag is set within the call and must outlast the change of scene, which is why
        // it is checked again in the story.
        Assert.True(GlobalStates.isKivView);
        WaitForStory();
        Assert.Equal("kivview", GlobalStates.gameStates.storyDataName);
        Assert.True(GlobalStates.isKivView);
    }

    [Fact]
    public void EnteringTheTitleClearsTheViewFlagsWhateverCameBefore()
    {
        // Each value is set away from what the title should leave, so that a field it forgot to
        // reset would fail below.
        GlobalStates.isPuzzleView = true;
        GlobalStates.puzzleViewNo = 5;
        GlobalStates.isKivView = true;
        GlobalStates.kivViewBackLabel = "back";
        GlobalStates.kivViewTitleBackLabel = "title";
        GlobalStates.kivViewBackButtonEnable = false;
        Open<Title>(Title.SCENE_NAME);
        // Main is not awaited: the flags must be cleared by the first frame after the scene opens.
        Headless.Step();
        Assert.False(GlobalStates.isPuzzleView);
        Assert.Equal(0, GlobalStates.puzzleViewNo);
        Assert.False(GlobalStates.isKivView);
        Assert.Equal("", GlobalStates.kivViewBackLabel);
        Assert.Equal("", GlobalStates.kivViewTitleBackLabel);
        Assert.True(GlobalStates.kivViewBackButtonEnable);
    }
}
