/*
 * Follows the story as it gives control to another screen and takes it back. A typical test opens
 * a script that ends in the done line, waits until the puzzle, card, window or box is up, inspects
 * it, closes it by Hide or a key, and waits for the done flag. While a puzzle, card or message is
 * up the story is in Wait; during a choice it stays in Main, so the box has a wait of its own.
 * Results come back through flags, through the chapter in the state or as a jump to a label.
 */
using Engine;
using Game.Core.State;
using Game.Core.Tables;
using Game.Puzzles.Framework;
using Game.Scenes.Actions.ActionChapter;
using Game.Scenes.Actions.ActionFin;
using Game.Story;
using Game.UI.Windows;
using StoryController = Game.Story.Story;

namespace Game.Tests.Story;

/// <summary>The hand-offs to puzzles, action sequences, the message window and the choice box, and the way back.</summary>
public class HandOffTests : StoryPanelFixture
{
    /// <summary>
    /// Appended to the scripts as their last step: its flag turns nonzero only once the story has
    /// gone on past the command under test.
    /// </summary>
    private const string Done = "<FLAG>done";

    /// <summary>
    /// The optional action runs before the story is opened, so state the script depends on is in
    /// place from the start. Story is replaced by each call, and the other helpers then refer to
    /// the newest one.
    /// </summary>
    private void Open(string script, Action? before = null)
    {
        before?.Invoke();
        Story = OpenStory(script);
    }

    /// <summary>
    /// Plays on until the done flag is set; on a timeout the message names the mode in which the
    /// story got stuck.
    /// </summary>
    private void WaitDone() =>
        Assert.True(RunListening(() => States.GetFlag("done") != 0, 1500), $"the script did not go on (mode {Story.activeMode})");

    /// <summary>
    /// Searched anew at every read, so it is null before the puzzle opens and never a stale
    /// reference held by the test.
    /// </summary>
    private static PuzzleBase? Puzzle => Engine.Scenes.FindObjectOfType<PuzzleBase>();

    private static MsgBox? OpenBox() => Engine.Scenes.FindObjectOfType<MsgBox>();

    /// <summary>
    /// Waits for the box to reach its Main mode, not just to exist, so that an answer given next
    /// meets a box that is fully open. The condition stores the box it found at each poll.
    /// </summary>
    private MsgBox WaitForBox()
    {
        MsgBox? box = null;
        Assert.True(Headless.RunUntil(() => (box = OpenBox()) is { activeMode: MsgBox.Mode.Main }, 300), "no choice box");
        return box!;
    }

    /// <summary>
    /// Takes the first text below each child of the content, inactive ones included. The title is a
    /// child as well, so expected lists begin with it.
    /// </summary>
    private static IEnumerable<string?> Texts(MsgBox box) =>
        box.content!.gameObject.Children.Select(c => c.GetComponentInChildren<Text>(true)?.text);

    /// <summary>
    /// Both conditions are needed: the puzzle has to be visible and the story has to have handed
    /// over to it.
    /// </summary>
    private void WaitForPuzzle() =>
        Assert.True(Headless.RunUntil(() => Puzzle is { isShow: true } && Story.activeMode == StoryController.Mode.Wait, 600),
            $"no puzzle (mode {Story.activeMode})");

    private static int PuzzleNo(string id) => GlobalStates.puzzleDataList.GetNoWithName(id);

    private string SettingsFile => SaveLoad2.GetFilePath(GameSettings.FILENAME);

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, -1)]
    public void A_puzzle_hands_back_with_its_result_in_the_flag(bool isWin, int result)
    {
        // The flag starts at 5, so a 0 after a win is a value written by the hand-back and not the
        // default of an unset flag. The id is trimmed and the field after the comma does not
        // change which puzzle opens.
        Open("<FLAG>puzzle_result,5\n<PUZZLE> 1-2 ,x\n" + Done);
        WaitForPuzzle();
        // The script must not run on while the puzzle is open.
        Assert.Equal(0, States.GetFlag("done"));
        Puzzle!.Hide(isWin, false);
        WaitDone();
        Assert.Equal(result, States.GetFlag(StoryController.PUZZLE_RESULT_FLAG));
    }

    [Fact]
    public void The_first_reach_of_a_puzzle_saves_the_settings_and_a_later_one_does_not()
    {
        Open("<PUZZLE>1-2\n" + Done);
        WaitForPuzzle();
        var no = PuzzleNo("1-2");
        // Makes sure the lookup gave a real number before the list is searched for it.
        Assert.True(no > 0);
        Assert.Contains(no, GlobalStates.gameSettings.puzzleList);
        Assert.True(File.Exists(SettingsFile));
        Puzzle!.Hide(true, false);
        WaitDone();

        // The file layer keeps a copy of the file it replaces, so an untouched file is told by its time.
        var old = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(SettingsFile, old);
        // Reset because the first run left the flag set.
        States.SetFlag("done", 0);
        Open("<PUZZLE>1-2\n" + Done);
        WaitForPuzzle();
        Assert.Equal(old, File.GetLastWriteTimeUtc(SettingsFile));
    }

    [Fact]
    public void The_puzzle_collection_s_replay_never_touches_the_settings()
    {
        // The view flag is set before opening. The puzzle still appears as usual, but neither the
        // list in memory nor the settings file is changed.
        Open("<PUZZLE>1-2\n" + Done, () => GlobalStates.isPuzzleView = true);
        WaitForPuzzle();
        Assert.Empty(GlobalStates.gameSettings.puzzleList);
        Assert.False(File.Exists(SettingsFile));
    }

    [Fact]
    public void A_puzzle_the_global_list_lacks_opens_all_the_same_without_touching_the_settings()
    {
        Open("<PUZZLE>1-2\n" + Done);
        // The empty list is put in after the story is open and before the wait in which the puzzle
        // appears, so the command finds no number for 1-2.
        GlobalStates.puzzleDataList = new PuzzleList();
        WaitForPuzzle();
        Assert.Empty(GlobalStates.gameSettings.puzzleList);
    }

    [Fact]
    public void A_puzzle_without_its_template_writes_one_error_line_and_the_script_goes_on()
    {
        Templates.Unregister("puzzle1_4_1", "Puzzle1_4_1");
        Open("<PUZZLE>1-4-1\n" + Done);
        WaitDone();
        Assert.Null(Puzzle);
        // The whole log is compared, so a second error line would fail the test as well.
        Assert.Equal(new[] { "Asset Load Error: Puzzle1_4_1" }, Log.Errors);
    }

    [Fact]
    public void An_empty_puzzle_id_goes_on_at_once()
    {
        // The first field is empty after trimming; the second one must not be taken as the id in
        // its place.
        Open("<PUZZLE> ,1-2\n" + Done);
        WaitDone();
        Assert.Null(Puzzle);
        Assert.Null(OpenBox());
    }

    /// <summary>
    /// The answers are indices: 0 is Win and gives 0, 1 is Lose and gives -1, and the cancel value
    /// -1 counts as a loss too.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, -1)]
    [InlineData(-1, -1)]
    public void An_id_the_story_lacks_asks_in_the_debug_box_and_the_answer_is_the_result(int answer, int result)
    {
        Open("<FLAG>puzzle_result,5\n<PUZZLE>9-9\n" + Done);
        var box = WaitForBox();
        Assert.Equal(new[] { "Puzzle: 9-9", "Win", "Lose" }, Texts(box));
        Assert.True(box.cancelEnable);
        box.Hide(answer);
        WaitDone();
        Assert.Equal(result, States.GetFlag(StoryController.PUZZLE_RESULT_FLAG));
    }

    [Theory]
    [InlineData("Z")]
    [InlineData("Space")]
    public void The_confirm_key_answers_the_debug_box_with_a_win(string key)
    {
        // With the flag preset to 5, a final 0 can only come from the Win answer.
        Open("<FLAG>puzzle_result,5\n<PUZZLE>9-9\n" + Done);
        WaitForBox();
        Headless.Step(3);
        Headless.TapKey(key);
        WaitDone();
        Assert.Equal(0, States.GetFlag(StoryController.PUZZLE_RESULT_FLAG));
    }

    /// <summary>
    /// The id written after the command is ignored and the one in the state is used: 9-9 is unknown
    /// and brings up the debug box, 1-2 opens the real puzzle. Neither way may log an error.
    /// </summary>
    [Theory]
    [InlineData("9-9", false)]
    [InlineData("1-2", true)]
    public void The_debug_puzzle_command_opens_the_play_through_s_debug_puzzle(string id, bool isScreen)
    {
        Open("<DEBUGPUZZLE>1-4-1\n" + Done, () => States.debugPuzzle = id);
        if (isScreen) WaitForPuzzle();
        else Assert.Contains("Puzzle: " + id, Texts(WaitForBox()));
        Assert.Empty(Log.Errors);
    }

    private static ActionChapter? Card => Engine.Scenes.FindObjectOfType<ActionChapter>();

    /// <summary>
    /// Names and the fade field are read without regard to case or blanks. A chapter that is no
    /// number becomes 0, and a missing fade field means true.
    /// </summary>
    [Theory]
    [InlineData("chapter,3", 3, true)]
    [InlineData("Chapter , 2 , FALSE", 2, false)]
    [InlineData("CHAPTER,x,true", 0, true)]
    [InlineData("chapter", 4, true)]
    public void The_chapter_card_takes_the_chapter_and_the_fade_from_its_fields_and_hands_back_when_it_ends(string param, int chapter, bool fadeIn)
    {
        Open("<ACTION>" + param + "\n" + Done, () => States.chapter = 4);
        Assert.True(Headless.RunUntil(() => Card != null && Story.activeMode == StoryController.Mode.Wait, 300), "no chapter card");
        // Without a chapter field the card itself shows 1, while the chapter in the state keeps
        // the 4 set before opening. The two values are therefore checked apart.
        Assert.Equal(param == "chapter" ? 1 : chapter, Card!.chapter);
        Assert.Equal(fadeIn, Card.isFadeIn);
        Assert.Equal(chapter, States.chapter);
        // The story remembers the bundle name while the card is up; the reference count of 0 after
        // the hand-back shows that the load was released.
        Assert.Equal("actionchapter", Story.actionAssetBundleName);
        WaitDone();
        Assert.Equal(0, Headless.Engine.Bundles.RefCount("actionchapter"));
    }

    [Fact]
    public void The_next_slot_save_after_a_chapter_card_records_its_chapter()
    {
        Open("<ACTION>chapter,3\n" + Done);
        WaitDone();
        // The slot header takes the chapter the card left in the state, so no further command is
        // needed between card and save.
        RunRoutine(Story, Story.SaveSlotCoroutine(1));
        Assert.Equal(3, GlobalStates.gameSlot.GetGameHeader(1)!.chapter);
    }

    [Fact]
    public void The_end_card_takes_its_end_type_as_the_chapter()
    {
        // The number after the name ends up in two places, the card's end type and the chapter in
        // the state.
        Open("<ACTION>fin,2\n" + Done);
        ActionFin? fin = null;
        Assert.True(Headless.RunUntil(() => (fin = Engine.Scenes.FindObjectOfType<ActionFin>()) != null, 300), "no end card");
        Assert.Equal(2, fin!.endType);
        Assert.Equal(2, States.chapter);
        Assert.Equal(StoryController.Mode.Wait, Story.activeMode);
    }

    [Fact]
    public void The_clear_effect_gives_back_its_load_of_the_shared_bundle_at_once_and_nothing_at_its_close()
    {
        Open("<FLAG>before\n<ACTION>cleareffect\n" + Done);
        var bundles = Headless.Engine.Bundles;
        Assert.True(Headless.RunUntil(() => States.GetFlag("before") != 0));
        // The count is taken as a baseline instead of expecting 0, because the bundle is shared
        // and may be held elsewhere. Releasing it once too often at the close would show as a
        // count below this value.
        var held = bundles.RefCount(StoryController.CLEAR_EFFECT_BUNDLE);
        Assert.True(Headless.RunUntil(() => Story.activeMode == StoryController.Mode.Wait, 300));
        Assert.Equal(held, bundles.RefCount(StoryController.CLEAR_EFFECT_BUNDLE));
        // An empty name leaves nothing for the close to release.
        Assert.Equal("", Story.actionAssetBundleName);
        WaitDone();
        Assert.Equal(held, bundles.RefCount(StoryController.CLEAR_EFFECT_BUNDLE));
    }

    /// <summary>
    /// A known sequence whose asset is absent logs one error, while an unknown or empty name is
    /// passed over silently. In every case the script goes on and no reference to the bundle
    /// remains.
    /// </summary>
    [Theory]
    [InlineData("1-2", "Asset Load Error: action1_2")]
    [InlineData("zzz", null)]
    [InlineData("", null)]
    public void A_missing_sequence_or_an_unknown_name_goes_on_after_the_command(string param, string? error)
    {
        // Every sequence of the table exists in the demo: take one away for the missing case.
        if (error != null) Templates.Unregister("action1_2", "action1_2");
        Open("<ACTION>" + param + "\n" + Done);
        WaitDone();
        Assert.Equal(error == null ? Array.Empty<string>() : new[] { error }, Log.Errors);
        Assert.Equal(0, Headless.Engine.Bundles.RefCount("action1_2"));
    }

    private MessageWindow Window => Story.messageWindow!;

    /// <summary>
    /// The window has to be visible and the story has to be waiting for it before a test reads or
    /// closes it.
    /// </summary>
    private void WaitForMessage() =>
        Assert.True(Headless.RunUntil(() => Window.isShow && Story.activeMode == StoryController.Mode.Wait, 300), "no message");

    /// <summary>
    /// The type is trimmed and compared without regard to case. With tutorials switched off, a
    /// tutorial line is passed over at once, but any other type, even an empty one, still shows as
    /// a system message.
    /// </summary>
    [Theory]
    [InlineData("tutoreal", true)]
    [InlineData(" TUTOREAL ", true)]
    [InlineData("system", false)]
    [InlineData("", false)]
    public void Tutorials_show_only_while_switched_on_and_any_other_type_is_a_system_message(string type, bool isTutorial)
    {
        Open("<MESSAGE>{\"type\":\"" + type + "\",\"text\":\"msg_tutorial_search\"}\n" + Done, () => States.dispTutoreal = false);
        if (isTutorial)
        {
            WaitDone();
            Assert.False(Window.isShow);
            return;
        }
        WaitForMessage();
        Assert.Equal(MessageWindow.Type.System, Window.messageType);
        Assert.Equal(new[] { Story.textLocalizeDatas.GetText("msg_tutorial_search") }, Window.texts.Single());
    }

    [Fact]
    public void A_tutorial_splits_its_text_into_lines_and_the_window_s_close_hands_back()
    {
        Open("<MESSAGE>{\"type\":\"TUTOREAL\",\"text\":\"msg_tutorial_item\",\"SE\":false}\n" + Done);
        WaitForMessage();
        Assert.Equal(MessageWindow.Type.Tutoreal, Window.messageType);
        // One page holding two lines: the text is split within the page, not across pages.
        Assert.Equal(2, Window.texts.Single().Count);
        // Exactly one listener, so closing the window hands back once.
        Assert.Equal(1, Window.OnClose.ListenerCount);
        Window.Hide(false);
        WaitDone();
    }

    /// <summary>
    /// A preset brings its own position and ignores the fields, so HINT lands at 904, 467 and not
    /// at 1, 2. A plain direction such as leftup uses the fields, here 300, 200.
    /// </summary>
    [Theory]
    [InlineData("{\"arrow\":\"HINT\",\"arrowX\":1,\"arrowY\":2}", MessageArrow.ArrowType.RightDown, 904, 467)]
    [InlineData("{\"arrow\":\" journal \"}", MessageArrow.ArrowType.Down, 108, 425)]
    [InlineData("{\"arrow\":\"leftup\",\"arrowX\":300,\"arrowY\":200}", MessageArrow.ArrowType.LeftUp, 300, 200)]
    public void A_message_arrow_points_by_preset_or_by_direction(string arrow, MessageArrow.ArrowType type, int x, int y)
    {
        // Cuts off the closing brace so that the text can be added as one more field of the same
        // object.
        var param = arrow[..^1] + ",\"text\":\"msg_tutorial_hint\"}";
        Open("<MESSAGE>" + param + "\n" + Done);
        WaitForMessage();
        Headless.Step(2);
        var messageArrow = Window.arrow!.GetComponent<MessageArrow>()!;
        Assert.True(Window.arrow.activeSelf);
        Assert.Equal(type, messageArrow.arrowType);
        // Script positions count y downwards and the anchored position counts it upwards, so 467
        // is expected as -467.
        Assert.Equal(new System.Numerics.Vector2(x, -y), messageArrow.rectTransform.anchoredPosition);
    }

    [Fact]
    public void A_message_without_an_arrow_hides_it()
    {
        // The word is neither a preset nor a direction, which has the same effect as giving no
        // arrow.
        Open("<MESSAGE>{\"arrow\":\"nowhere\",\"text\":\"msg_tutorial_hint\"}\n" + Done);
        WaitForMessage();
        Assert.False(Window.arrow!.activeSelf);
    }

    /// <summary>
    /// The first answer has a usable goto, the second has no label, and the third has both a goto
    /// without a target and a jump with blanks around it. Each path sets one flag of its own and
    /// then reaches the shared end label; the path of c simply falls into it.
    /// </summary>
    private const string SelectScript = """
        <SELECT>{"title":"select_title_01","select":[{"name":"select_01_a","goto":"a"},{"name":"select_01_b"},{"name":"select_01_c","goto":"nowhere","jump":" c "}]}
        <FLAG>next_line
        <GOTO>end
        <LABEL>a
        <FLAG>chose_a
        <GOTO>end
        <LABEL>c
        <FLAG>chose_c
        <LABEL>end
        <FLAG>done
        """;

    [Theory]
    [InlineData(0, "chose_a")]
    [InlineData(1, "next_line")]
    [InlineData(2, "chose_c")]
    [InlineData(-1, "next_line")]
    public void A_choice_jumps_to_its_answer_s_label_and_a_cancel_or_an_answer_without_one_takes_the_next_line(int answer, string flag)
    {
        Open(SelectScript);
        var box = WaitForBox();
        Assert.Equal(new[] { "どうする？", "扉をたたく", "庭を回る", "引き返す" }, Texts(box));
        // Unlike a puzzle or a message, the choice leaves the story in Main while the box is open.
        Assert.Equal(StoryController.Mode.Main, Story.activeMode);
        box.Hide(answer);
        WaitDone();
        Assert.Equal(1, States.GetFlag(flag));
        // The sum of 1 shows that no second path ran after the chosen one.
        Assert.Equal(1, new[] { "chose_a", "chose_c", "next_line" }.Sum(f => States.GetFlag(f)));
    }

    [Theory]
    [InlineData("Z")]
    [InlineData("Enter")]
    [InlineData("Space")]
    public void The_confirm_key_tapped_between_two_frames_takes_the_first_answer(string key)
    {
        // No answer is picked beforehand, so the key has to fall on the first one, which leads to
        // label a.
        Open(SelectScript);
        WaitForBox();
        Headless.Step(3);
        Headless.TapKey(key);
        WaitDone();
        Assert.Equal(1, States.GetFlag("chose_a"));
    }

    [Fact]
    public void An_answer_whose_label_the_script_lacks_takes_the_next_line()
    {
        // The failed jump leaves the cursor in place, so play goes on as if the answer had no
        // label.
        Open("<SELECT>{\"select\":[{\"name\":\"select_01_a\",\"goto\":\"nowhere\"}]}\n<FLAG>next_line\n" + Done);
        WaitForBox().Hide(0);
        WaitDone();
        Assert.Equal(1, States.GetFlag("next_line"));
    }

    /// <summary>
    /// An empty array is valid and passes without a word. A missing array, or an object in its
    /// place, is logged as one broken line; the script continues either way and no box opens.
    /// </summary>
    [Theory]
    [InlineData("{\"select\":[]}", false)]
    [InlineData("{\"title\":\"select_title_01\"}", true)]
    [InlineData("{\"select\":{}}", true)]
    public void A_choice_without_answers_goes_on_and_one_without_the_array_is_a_broken_line(string param, bool broken)
    {
        Open("<SELECT>" + param + "\n" + Done);
        WaitDone();
        Assert.Null(OpenBox());
        Assert.Equal(broken ? 1 : 0, Log.Errors.Count(e => e.StartsWith("Broken <SELECT> line")));
        Assert.Equal(broken ? 1 : 0, Log.Errors.Count);
    }

    [Fact]
    public void The_select_parameter_reads_jump_after_goto()
    {
        // When both fields are present jump wins, otherwise it takes the value of goto, and
        // without either it is empty rather than null. Callers can therefore read jump alone. JSON
        // that is not an object gives null.
        var p = StoryController.SelectParam.CreateFromJson("{\"select\":[{\"goto\":\"g\",\"jump\":\"j\"},{\"goto\":\"g\"},{}]}")!;
        Assert.Equal(new[] { "j", "g", "" }, p.select.Select(s => s.jump));
        Assert.Equal("", p.title);
        Assert.Null(StoryController.SelectParam.CreateFromJson("[1]"));
    }
}
