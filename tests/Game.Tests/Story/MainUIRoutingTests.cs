/*
 * Presses the buttons of the two bars, by calling the story's button handler or by a click, and
 * checks which panel, menu or script jump follows. ClickAndSettle waits for a panel change to end,
 * while tests that look at the moment of a change call the handler directly. OpenBox and Answer
 * deal with the menu's choice box, and further tests hand an answer straight to OnMenuSelect: 0
 * saves, 1 loads, 2 opens the settings, 3 goes to the title, 4 and -1 do nothing.
 * GlobalStates.isKivView selects between the two bars, and the tests set it before they open the
 * story.
 */
using Engine;
using Game.Core.Audio;
using Game.Core.State;
using Game.UI.Panels;
using Game.UI.Windows;
using StoryController = Game.Story.Story;

namespace Game.Tests.Story;

/// <summary>The bars' buttons routed by name, the panel changes they make, the menu and its answers, and the bar commands.</summary>
public class MainUIRoutingTests : StoryPanelFixture
{
    /// <summary>
    /// The script stops at the first SEARCH, so a flag is set by a jump to its label. Both labelled
    /// parts set a flag of the same name, which tells which button jumped, and end in investigation
    /// again.
    /// </summary>
    private const string SearchScript = """
        <SEARCH>
        <LABEL>kiv_back
        <FLAG>kiv_back
        <SEARCH>
        <LABEL>kiv_title
        <FLAG>kiv_title
        <SEARCH>
        """;

    private SceneObject BarButton(string name) => Bar.gameObject.Find("Window/Buttons/" + name)!;

    private SceneObject KivButton(string name) => KivBar.gameObject.Find("Window/Buttons/" + name)!;

    /// <summary>
    /// Any name not listed gives the hint panel, so a new panel needs its own arm here.
    /// </summary>
    private OverViewBase PanelNamed(string name) => name switch
    {
        "MoveView" => Move,
        "ItemView" => Bag,
        "JournalWindow" => Journal,
        _ => Hint,
    };

    private void ClickAndSettle(SceneObject button)
    {
        Story.OnMainUIButtonClick(button);
        // Listens before the frames of the wait pass, so the touch sound of the press is caught.
        Listen();
        Assert.True(Headless.RunUntil(() => !Story.isOpenViewing), "the panel change did not end");
    }

    private static MsgBox? OpenBox() => Engine.Scenes.FindObjectOfType<MsgBox>();

    /// <summary>Waits for the open choice box to pop in and answers it (-1 cancels).</summary>
    private MsgBox Answer(int index)
    {
        MsgBox? box = null;
        // A box that is still popping in does not end the wait; it has to reach Main mode. The
        // lambda keeps the box it found, so the same one is hidden and returned.
        Assert.True(Headless.RunUntil(() => (box = OpenBox()) is { activeMode: MsgBox.Mode.Main }, 120), "no choice box");
        box!.Hide(index);
        Assert.True(Headless.RunUntil(() => OpenBox() == null, 120), "the choice box stayed");
        return box;
    }

    [Theory]
    [InlineData("JournalViewButton", "JournalWindow")]
    [InlineData("JournalViewOpenButton", "JournalWindow")]
    [InlineData("ItemViewButton", "ItemView")]
    [InlineData("ItemViewOpenButton", "ItemView")]
    [InlineData("MoveViewButton", "MoveView")]
    [InlineData("MoveViewOpenButton", "MoveView")]
    [InlineData("HintButton", "HintWindow")]
    public void Each_panel_button_opens_its_panel_with_the_touch_sound_and_a_second_press_closes_it(string button, string panel)
    {
        OpenSearch(SearchScript);
        ClickAndSettle(BarButton(button));
        Assert.True(PanelNamed(panel).isShow);
        // While a panel is open the bar shares its input order, and after closing it goes back to
        // its default.
        Assert.Equal(Gate(PanelNamed(panel)).inputOrder, Gate(Bar).inputOrder);
        Assert.Equal(new[] { ClipOf(CommonSE.SEType.UITouch) }, Sounds);
        ClickAndSettle(BarButton(button));
        Assert.False(PanelNamed(panel).isShow);
        Assert.Equal(Bar.defaultInputOrder, Gate(Bar).inputOrder);
    }

    [Fact]
    public void The_journal_button_while_the_bag_is_open_switches_panels_in_one_change()
    {
        OpenSearch(SearchScript);
        ClickAndSettle(BarButton("ItemViewButton"));
        // Called without settling, so both flags must have changed before the call returns.
        Story.OnMainUIButtonClick(BarButton("JournalViewButton"));
        Assert.False(Bag.isShow);
        Assert.True(Journal.isShow);
        Assert.Equal(Gate(Journal).inputOrder, Gate(Bar).inputOrder);
    }

    [Fact]
    public void A_real_click_on_the_bag_button_opens_the_bag_and_one_on_its_open_twin_closes_it()
    {
        OpenSearch(SearchScript);
        // Click is used in place of a call to OnMainUIButtonClick, so the press has to find its
        // way to that handler by itself.
        Click(BarButton("ItemViewButton"));
        Assert.True(Headless.RunUntil(() => Bag.isShow && !Story.isOpenViewing));
        Headless.RunSeconds(0.3f);
        Click(BarButton("ItemViewOpenButton"));
        Assert.True(Headless.RunUntil(() => !Bag.isShow && !Story.isOpenViewing));
    }

    [Fact]
    public void The_menu_opens_during_a_panel_change_and_leaves_the_panels_as_that_change_leaves_them()
    {
        OpenSearch(SearchScript);
        Story.OnMainUIButtonClick(BarButton("ItemViewButton"));
        // Confirms that the change is still running, since otherwise the menu press below would
        // not fall into it.
        Assert.True(Story.isOpenViewing);
        Story.OnMainUIButtonClick(BarButton("MenuButton"));
        Assert.True(Headless.RunUntil(() => !Story.isOpenViewing));
        Assert.True(Bag.isShow);
        Assert.True(Headless.RunUntil(() => OpenBox() is { activeMode: MsgBox.Mode.Main }, 120));
        Assert.Equal(StoryController.menuLabels.Select(l => GlobalStates.GetString(l)), ButtonTexts(OpenBox()!));
        Answer(4);
    }

    /// <summary>
    /// A missing button or text gives null rather than being skipped, so a gap shows up in the
    /// comparison with the labels.
    /// </summary>
    private static IEnumerable<string?> ButtonTexts(MsgBox box) =>
        Enumerable.Range(0, box.GetButtonCount()).Select(i => box.GetButtonWithIndex(i)?.GetComponentInChildren<Text>(true)?.text);

    [Theory]
    [InlineData("MenuButton")]
    [InlineData("HelpButton")]
    public void The_menu_and_help_buttons_close_the_open_panel_and_open_the_five_answer_menu(string button)
    {
        OpenSearch(SearchScript);
        ClickAndSettle(BarButton("HintButton"));
        Story.OnMainUIButtonClick(BarButton(button));
        Assert.False(Hint.isShow);
        Assert.True(Headless.RunUntil(() => OpenBox() is { activeMode: MsgBox.Mode.Main }, 120));
        var box = OpenBox()!;
        Assert.Equal(5, box.GetButtonCount());
        Assert.True(box.cancelEnable);
        Assert.Equal(StoryController.Mode.Search, Story.activeMode);
        // The mode is Search before and after the cancel: the menu lies over investigation without
        // leaving it.
        Answer(-1);
        Assert.Equal(StoryController.Mode.Search, Story.activeMode);
    }

    [Fact]
    public void The_text_window_s_menu_button_opens_the_menu_while_a_text_waits()
    {
        Story = OpenStory("<TEXT>{\"text\":\"txt_s1-1_001\"}");
        WaitForMode(StoryController.Mode.InputWait);
        Headless.RunSeconds(0.5f);
        Click(Story.textWindow!.menuButton!.gameObject);
        Assert.True(Headless.RunUntil(() => OpenBox() != null, 60), "no menu");
        // The click on the menu button must not count as the tap that moves the text on, so the
        // mode stays InputWait with the menu open and after it.
        Assert.Equal(StoryController.Mode.InputWait, Story.activeMode);
        Answer(4);
        Assert.Equal(StoryController.Mode.InputWait, Story.activeMode);
    }

    [Fact]
    public void A_click_while_the_story_decodes_waits_or_is_idle_does_nothing_and_makes_no_sound()
    {
        OpenScene();
        Assert.Equal(StoryController.Mode.Main, Story.activeMode);
        foreach (var mode in new[] { StoryController.Mode.Main, StoryController.Mode.Wait, StoryController.Mode.None })
        {
            // The mode is forced by hand, and no frame passes before the presses, so the story has
            // no chance to change it.
            Story.activeMode = mode;
            Story.OnMainUIButtonClick(BarButton("ItemViewButton"));
            Story.OnMainUIButtonClick(BarButton("MenuButton"));
        }
        // Two frames give a box or panel that was started after all time to appear before the
        // checks.
        Headless.Step(2);
        Listen();
        Assert.False(Bag.isShow);
        Assert.Null(OpenBox());
        Assert.Empty(Sounds);
    }

    [Theory]
    [InlineData(0, LoadWindow.Type.Save)]
    [InlineData(1, LoadWindow.Type.Load)]
    public void The_save_and_load_answers_open_the_slot_window_in_their_mode(int answer, LoadWindow.Type type)
    {
        OpenSearch(SearchScript);
        Story.OnMenuSelect(answer);
        Assert.True(Headless.RunUntil(() => LoadWindow.GetInstance() != null, 120), "no slot window");
        Assert.Equal(type, LoadWindow.GetInstance()!.windowType);
        Assert.Equal(1, LoadWindow.GetInstance()!.OnClose.ListenerCount);
    }

    [Theory]
    [InlineData("Z")]
    [InlineData("Enter")]
    [InlineData("Space")]
    public void The_confirm_key_tapped_between_two_frames_takes_the_menu_s_first_answer(string key)
    {
        OpenSearch(SearchScript);
        Story.OnMainUIButtonClick(BarButton("MenuButton"));
        Assert.True(Headless.RunUntil(() => OpenBox() is { activeMode: MsgBox.Mode.Main }, 120));
        // No key moves the selection first, so the confirm key takes answer 0, which is save;
        // hence the slot window in Save mode below.
        Headless.Step(3);
        Headless.TapKey(key);
        Assert.True(Headless.RunUntil(() => LoadWindow.GetInstance() != null, 120), "the menu did not take the key");
        Assert.Equal(LoadWindow.Type.Save, LoadWindow.GetInstance()!.windowType);
    }

    [Fact]
    public void The_settings_answer_opens_the_settings_with_the_tutorial_group_and_its_close_saves_them()
    {
        OpenSearch(SearchScript);
        Story.OnMenuSelect(2);
        Assert.True(Headless.RunUntil(() => ConfigWindow.GetInstance() != null, 120), "no settings window");
        Assert.True(ConfigWindow.GetInstance()!.isTutorial);
        var settings = SaveLoad2.GetFilePath(GameSettings.FILENAME);
        // Deleted while the window is open, so a file found later was written after this point, on
        // closing.
        File.Delete(settings);
        ConfigWindow.GetInstance()!.OnClose.Invoke(ConfigWindow.GetInstance()!.gameObject);
        Assert.True(Headless.RunUntil(() => File.Exists(settings), 120), "the settings were not saved");
    }

    [Theory]
    [InlineData(4)]
    [InlineData(-1)]
    public void Cancel_and_a_cancelled_box_do_nothing(int answer)
    {
        OpenSearch(SearchScript);
        Story.OnMenuSelect(answer);
        Headless.Step(5);
        Assert.Null(LoadWindow.GetInstance());
        Assert.Null(ConfigWindow.GetInstance());
        Assert.Equal(StoryController.Mode.Search, Story.activeMode);
    }

    [Fact]
    public void Back_to_the_title_in_investigation_entered_with_an_automatic_save_does_not_save_again()
    {
        OpenSearch(SearchScript);
        // Entering investigation may already have written slot3.save, so it is deleted first and a
        // file found at the end would be a new save. As the next test shows, a save is on disk by
        // the time the mode is Out, so the check can follow that wait directly.
        var slot3 = SaveLoad2.GetFilePath("slot3.save");
        File.Delete(slot3);
        Story.OnMenuSelect(3);
        WaitForMode(StoryController.Mode.Out);
        Assert.Equal("Title", Story.nextScene);
        Assert.False(File.Exists(slot3));
    }

    /// <summary>
    /// The two values are opposites: with isKivView set no slot is written.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Back_to_the_title_while_a_text_waits_saves_first_outside_the_scene_collection(bool kivView, bool saves)
    {
        GlobalStates.isKivView = kivView;
        Story = OpenStory("<TEXT>{\"text\":\"txt_s1-1_001\"}");
        WaitForMode(StoryController.Mode.InputWait);
        Story.OnMenuSelect(3);
        WaitForMode(StoryController.Mode.Out);
        Assert.Equal(saves, File.Exists(SaveLoad2.GetFilePath("slot3.save")));
    }

    [Theory]
    [InlineData("BackButton", "kiv_back")]
    [InlineData("TitleButton", "kiv_title")]
    public void The_scene_collection_buttons_jump_to_their_labels_and_leave_investigation(string button, string flag)
    {
        GlobalStates.isKivView = true;
        // The labels are set by a line before the first SEARCH, so they are in place when the
        // buttons are pressed.
        OpenSearch("<KIVVIEW_SEARCH_UI_LABEL>{\"back\":\"kiv_back\",\"title\":\"kiv_title\"}\n" + SearchScript);
        Story.OnMainUIButtonClick(KivButton(button));
        Assert.Equal(StoryController.Mode.None, Story.activeMode);
        WaitForSearch();
        Assert.Equal(1, States.GetFlag(flag));
    }

    [Theory]
    [InlineData("")]
    [InlineData("<KIVVIEW_SEARCH_UI_LABEL>{\"back\":\" \",\"title\":\"\"}\n")]
    public void Scene_collection_buttons_with_unset_labels_only_sound_though_the_script_has_unlabelled_lines(string labels)
    {
        GlobalStates.isKivView = true;
        // The text without "text" and the bare LABEL both have an empty label. Looking up an unset
        // label as an empty string would match them and go on to set the jumped flag.
        OpenSearch(labels + "<SEARCH>\n<TEXT>{\"name\":\"a\"}\n<LABEL>\n<FLAG>jumped\n<SEARCH>");
        Story.OnMainUIButtonClick(KivButton("BackButton"));
        Story.OnMainUIButtonClick(KivButton("TitleButton"));
        Listen();
        Headless.RunSeconds(1f);
        Assert.Equal(StoryController.Mode.Search, Story.activeMode);
        Assert.Equal(0, States.GetFlag("jumped"));
        Assert.Equal(2, Sounds.Count(s => s == ClipOf(CommonSE.SEType.UITouch)));
    }

    [Fact]
    public void A_scene_collection_label_the_script_lacks_only_sounds()
    {
        GlobalStates.isKivView = true;
        // Back names a label the script lacks and title is not set at all; both end in the touch
        // sound alone.
        OpenSearch("<KIVVIEW_SEARCH_UI_LABEL>{\"back\":\"nowhere\"}\n" + SearchScript);
        Story.OnMainUIButtonClick(KivButton("BackButton"));
        Story.OnMainUIButtonClick(KivButton("TitleButton"));
        Listen();
        Assert.Equal(StoryController.Mode.Search, Story.activeMode);
        Assert.Equal(2, Sounds.Count(s => s == ClipOf(CommonSE.SEType.UITouch)));
    }

    [Fact]
    public void UI_ON_shows_the_bar_without_input_and_investigation_then_gives_it_its_input()
    {
        Story = OpenStory("<UI_ON>\n<FLAG>shown\n<TEXT>{\"text\":\"txt_s1-1_001\"}\n<SEARCH>");
        WaitForMode(StoryController.Mode.InputWait);
        Assert.True(Bar.isShow);
        // Shown and usable are separate: UI_ON sets isShow but leaves the gate off, and SEARCH
        // turns it on.
        Assert.False(Gate(Bar).targetEnable);
        // The tap ends the text, which lets the script go on to SEARCH.
        TapStage();
        WaitForSearch();
        Assert.True(Bar.isShow);
        Assert.True(Gate(Bar).targetEnable);
    }

    /// <summary>How opaque an object is drawn: its own and its parents' group alphas, 0 when it is inactive.</summary>
    private static float SeenAlpha(SceneObject obj)
    {
        // Checked first, because an inactive object is not drawn even with alphas of 1.
        if (!obj.activeInHierarchy) return 0f;
        var alpha = 1f;
        // Starts at the object itself and multiplies up to the root: 0.5 on a button inside a
        // window at 0.5 gives 0.25, and a single 0 hides it.
        for (var o = obj; o != null; o = o.Parent)
            if (o.GetComponent<CanvasGroup>() is { } group) alpha *= group.alpha;
        return alpha;
    }

    /// <summary>Which menu buttons a player sees: the dialogue window's own, the bar's, or both.</summary>
    private string[] SeenMenuButtons()
    {
        var seen = new List<string>();
        // The threshold treats the last trace of a fade as unseen.
        if (SeenAlpha(Story.textWindow!.menuButton!.gameObject) > 0.01f) seen.Add("text window");
        if (SeenAlpha(BarButton("MenuButton")) > 0.01f) seen.Add("bar");
        return seen.ToArray();
    }

    [Fact]
    public void A_text_over_the_shown_bar_shows_only_its_own_menu_button_and_investigation_only_the_bar_s()
    {
        Story = OpenStory("<UI_ON>\n<TEXT>{\"text\":\"txt_s1-1_001\"}\n<TEXT_OFF>\n<SEARCH>");
        WaitForMode(StoryController.Mode.InputWait);
        // The bar can have isShow true while its button is not seen, which is why alphas are
        // compared, once half a second has passed for fades.
        Headless.RunSeconds(0.5f);
        Assert.True(Bar.isShow);
        Assert.Equal(new[] { "text window" }, SeenMenuButtons());
        TapStage();
        WaitForSearch();
        Headless.RunSeconds(0.5f);
        Assert.Equal(new[] { "bar" }, SeenMenuButtons());
        // The bar's button is back in full and takes the tap that opens the menu.
        Click(BarButton("MenuButton"));
        Assert.True(Headless.RunUntil(() => OpenBox() is { activeMode: MsgBox.Mode.Main }, 120), "the bar's menu button did not open the menu");
    }

    [Fact]
    public void UI_ON_in_the_scene_collection_shows_its_bar_and_UI_OFF_hides_both_bars()
    {
        GlobalStates.isKivView = true;
        Story = Run("<UI_ON>");
        Assert.True(KivBar.isShow);
        Assert.False(Bar.isShow);
        Assert.False(Gate(KivBar).targetEnable);
        RunRoutine(Story, Story.GoTagUIOnOffCoroutine(false, "", true));
        Assert.False(KivBar.isShow);
        RunRoutine(Story, Story.GoTagUIOnOffCoroutine(true, "", true));
        Assert.True(KivBar.isShow);
        Assert.Equal(StoryController.Mode.Main, Story.activeMode);
    }
}
