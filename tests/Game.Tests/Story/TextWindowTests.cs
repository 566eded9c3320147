/*
 * Checks how the text window breaks text into lines, places and reveals its characters, shows the
 * speaker's name plate and switches the menu button. Text goes through LayoutLines or
 * SetTextCoroutine, and the results are read from the MessageText objects under the text parent,
 * one per visible character. Expected line lengths are worked out from the font's advance, so the
 * tests follow the size of the box. The later tests feed very long texts and require that only a
 * page's worth is made.
 */
using Engine;
using Game.Story;

namespace Game.Tests.Story;

public class TextWindowTests : DialogueFixture
{
    /// <summary>
    /// Each test needs a story scene for the window to exist; the empty script keeps the scene from
    /// showing text of its own.
    /// </summary>
    private TextWindow Window()
    {
        OpenStory("");
        return TextWindow.GetInstance()!;
    }

    /// <summary>
    /// Characters of a replaced page can still be children while their destruction is pending, so
    /// they are filtered out.
    /// </summary>
    private static List<MessageText> Characters(TextWindow window) =>
        window.textParent!.Children.Where(c => !c.IsDestroying).Select(c => c.GetComponent<MessageText>()!).ToList();

    private static string Shown(TextWindow window) => string.Concat(Characters(window).Select(c => c.GetComponent<Text>()!.text));

    /// <summary>How many of one full-width character fit on a line of the window.</summary>
    private static int PerLine(TextWindow window) =>
        (int)(window.textParentText!.rectTransform.size.X / Font.Default!.Advance('あ', window.textParentText.fontSize));

    [Fact]
    public void A_long_line_wraps_at_the_box_and_a_line_may_not_begin_with_a_full_stop()
    {
        var window = Window();
        var n = PerLine(window);
        // The text has 2n + 3 characters and a line holds n, so it needs a third line. The full
        // stop is character n + 1 and would open line two; one character is carried over, leaving
        // n - 1 on the first line.
        var lines = window.LayoutLines(new string('あ', n) + "。いう" + new string('え', n));
        Assert.Equal(3, lines.Count);
        // The full stop would open the second line: the character before it goes along.
        Assert.Equal(new string('あ', n - 1), lines[0]!.Trim());
        Assert.StartsWith("あ。いう", lines[1]!.Trim());
        // The layout must leave the window's own text component empty, as the visible characters
        // are separate objects.
        Assert.Equal("", window.textParentText!.text);
    }

    [Fact]
    public void Leading_empty_lines_vanish_an_inner_empty_line_leaves_a_gap_and_blanks_at_line_ends_are_not_shown()
    {
        var window = Window();
        // The first empty string takes no row. The text then fills row 0, the inner empty string
        // row 1 and the last string row 2, hence the offset of -2 intervals. Six characters
        // remain, so index 3 opens the last row, and it sits at X 0 because the blank before it
        // takes no space.
        window.StartRoutine(window.SetTextCoroutine(new[] { "", "一行目", "", "　三行目 " }, false));
        var chars = Characters(window);
        Assert.Equal("一行目三行目", Shown(window));
        Assert.Equal(0f, chars[0].rectTransform.anchoredPosition.Y);
        Assert.Equal(-2 * TextWindow.TEXT_INTERVAL_Y, chars[3].rectTransform.anchoredPosition.Y);
        Assert.Equal(0f, chars[3].rectTransform.anchoredPosition.X);
        Assert.True(chars[1].rectTransform.anchoredPosition.X > chars[0].rectTransform.anchoredPosition.X);
        // Without animation the characters are fully visible before any frame has been stepped.
        Assert.All(chars, c => Assert.Equal(1f, c.GetComponent<Text>()!.color.a));
    }

    [Fact]
    public void Characters_appear_one_after_another_and_the_page_takes_the_last_delay_plus_the_show_time()
    {
        var window = Window();
        var routine = window.StartRoutine(window.SetTextCoroutine(new[] { "あいうえおかきくけこさ" }, true));
        var chars = Characters(window);
        // Eleven characters are 0.03 s apart, so index 10 starts at 0.3 s and is still invisible
        // at 0.25 s. It ends at 0.7 s, which lies between the two later checks at 0.65 s and 0.75
        // s.
        Headless.RunSeconds(0.25f);
        Assert.True(chars[0].GetComponent<Text>()!.color.a > 0f);
        Assert.Equal(0f, chars[10].GetComponent<Text>()!.color.a);
        // 0.03 s x 10 + 0.4 s.
        Headless.RunSeconds(0.4f);
        Assert.False(routine.IsDone);
        Headless.RunSeconds(0.1f);
        Assert.True(routine.IsDone);
        // textPosition is the resting place, which the character must have reached when the
        // routine ends.
        Assert.Equal(chars[10].textPosition, chars[10].rectTransform.anchoredPosition);
    }

    [Fact]
    public void The_name_plate_shows_each_speaker_hides_without_one_and_logs_a_missing_picture()
    {
        var window = Window();
        var plate = window.nameImage!;
        var image = plate.GetComponent<Image>()!;
        var group = plate.GetComponent<CanvasGroup>()!;
        window.StartRoutine(window.SetNameCoroutine("butler", false));
        // The speaker's name is put between "ui-talk-name-" and "-l" to find the picture.
        Assert.Equal("ui-talk-name-butler-l", image.sprite!.name);
        Assert.Equal(1f, group.alpha);

        window.StartRoutine(window.SetNameCoroutine("", false));
        // The plate is hidden through its alpha and stays in the scene.
        Assert.Equal(0f, group.alpha);
        // The same speaker after the plate was hidden shows again.
        window.StartRoutine(window.SetNameCoroutine("butler", false));
        Assert.Equal(1f, group.alpha);

        window.StartRoutine(window.SetNameCoroutine("nobody", false));
        // With no picture for the speaker the plate is hidden, so the previous speaker's name does
        // not stay up.
        Assert.Equal(0f, group.alpha);
        Assert.Contains("Asset Load Error: ui-talk-name-nobody-l", Log.Errors);
    }

    [Fact]
    public void The_same_speaker_twice_in_a_shown_window_keeps_the_plate_without_a_flicker_and_a_new_one_cross_fades()
    {
        var window = Window();
        window.StartRoutine(window.ShowCoroutine(false));
        var group = window.nameImage!.GetComponent<CanvasGroup>()!;
        var image = window.nameImage.GetComponent<Image>()!;
        window.StartRoutine(window.SetNameCoroutine("mina", true));
        Headless.RunSeconds(0.3f);
        Assert.Equal(1f, group.alpha);
        var sprite = image.sprite;

        var again = window.StartRoutine(window.SetNameCoroutine("mina", true));
        // Looks at every frame, since a fade out and in again would also end at alpha 1 and pass a
        // single check at the end.
        for (var i = 0; i < 20; i++)
        {
            Headless.Step();
            Assert.Equal(1f, group.alpha);
        }
        Assert.True(again.IsDone);
        Assert.Same(sprite, image.sprite);

        window.StartRoutine(window.SetNameCoroutine("yu", true));
        // At 0.1 s the plate is caught in the middle of its change; 0.4 s later the new picture
        // must be fully visible.
        Headless.RunSeconds(0.1f);
        Assert.InRange(group.alpha, 0.01f, 0.99f);
        Headless.RunSeconds(0.4f);
        Assert.Equal("ui-talk-name-yu-l", image.sprite!.name);
        Assert.Equal(1f, group.alpha);
    }

    [Fact]
    public void The_menu_button_takes_input_and_looks_enabled_only_once_the_window_has_shown()
    {
        var window = Window();
        Headless.Step();
        var menu = window.menuButton!;
        Assert.False(menu.targetEnable);
        window.StartRoutine(window.ShowCoroutine(true));
        Headless.RunSeconds(0.3f);
        Assert.True(menu.targetEnable);
        Assert.False(menu.Disabled);
        Assert.Equal(TextWindow.Mode.Main, window.activeMode);
        // Hiding shuts off the button and the mode in the call itself. No frame is stepped before
        // the checks, so a press during the fade-out finds the button disabled.
        window.StartRoutine(window.HideCoroutine(true));
        Assert.False(menu.targetEnable);
        Assert.Equal(TextWindow.Mode.None, window.activeMode);
    }

    [Fact]
    public void A_huge_text_with_a_line_start_mark_on_every_line_shows_its_first_page_within_a_few_frames()
    {
        var story = OpenStory("");
        var window = TextWindow.GetInstance()!;
        var n = PerLine(window);
        // Every wrapped line would begin with a full stop, so the line-start rule mends each one.
        var line = new string('あ', n) + "。";
        var text = string.Concat(Enumerable.Repeat(line, 30_000 / line.Length));
        // Replaces the script of the running story; setting the mode to Main then makes it play
        // the new text.
        story.storyData.SetScriptData(new TextAsset("huge", "<TEXT>{\"text2\":\"" + text + "\"}"));
        story.SetMode(Game.Story.Story.Mode.Main);
        // The cap of 120 frames is the time budget: if the page takes longer, the loop ends in
        // another mode and the next check fails.
        var frames = 0;
        while (story.activeMode != Game.Story.Story.Mode.InputWait && frames++ < 120) TapStage();
        Assert.Equal(Game.Story.Story.Mode.InputWait, story.activeMode);
        var shown = Shown(window);
        // The page must be an exact beginning of the text, with no character lost or doubled by
        // the carrying.
        Assert.StartsWith(shown, text);
        var chars = Characters(window);
        // Counts the distinct row heights, which shows that the page is filled to its last line.
        Assert.Equal(window.PageLines, chars.Select(c => c.textPosition.Y).Distinct().Count());
        // A full stop never opens a line: each one sits on the line of the character before it.
        for (var i = 1; i < chars.Count; i++)
            if (chars[i].GetComponent<Text>()!.text == "。")
                Assert.Equal(chars[i - 1].textPosition.Y, chars[i].textPosition.Y);
    }

    /// <summary>
    /// The line breaks are a backslash followed by the letter n, as scripts write them, so the
    /// second text has 200,000 x 5 = 1,000,000 characters. The third begins with a visible
    /// character because leading empty lines would vanish.
    /// </summary>
    public static TheoryData<string, string> HugeTexts => new()
    {
        { "one paragraph of a million characters", new string('字', 1_000_000) },
        { "a million characters with a line break every few", string.Concat(Enumerable.Repeat("あいう\\n", 200_000)) },
        { "half a million line breaks", "始" + string.Concat(Enumerable.Repeat("\\n", 500_000)) + "末" },
    };

    [Theory]
    [MemberData(nameof(HugeTexts))]
    public void A_text_of_a_million_characters_makes_only_the_characters_of_the_lines_the_screen_can_show(string what, string text)
    {
        var window = Window();
        window.StartRoutine(window.SetTextCoroutine(Game.Core.Tables.TextDatas.SplitText(text), false));
        var chars = Characters(window);
        // The bound allows one character more per line than fits by width.
        Assert.True(chars.Count <= window.PageLines * (PerLine(window) + 1), $"{what}: {chars.Count} characters made");
        Assert.True(window.PageLines is >= 3 and <= 16, $"{window.PageLines} lines a page");
        // Rows go downwards from 0 in steps of the interval, so the last one on the page lies just
        // above this limit.
        Assert.All(chars, c => Assert.True(c.textPosition.Y > -window.PageLines * TextWindow.TEXT_INTERVAL_Y));
    }

    [Fact]
    public void The_lines_of_a_page_are_those_the_whole_text_would_give()
    {
        var window = Window();
        var n = PerLine(window);
        // Each line break falls where the line-start rule carries a character, also right after the page.
        var line = new string('あ', n - 1) + "い。";
        // Three repeats more than the page has lines: the text must run on past the page, and the
        // comparison below needs the start of the line after the last one.
        var text = string.Concat(Enumerable.Repeat(line, window.PageLines + 3));
        var page = window.LayoutLines(text);
        // Builds the reference by laying out the whole text in the window's own text component.
        // Kinsoku may change the text, so it is read back afterwards, and both text and lines are
        // taken before the component is cleared.
        window.textParentText!.text = text;
        Game.Core.Tools.Kinsoku(window.textParentText);
        var whole = window.textParentText.text;
        var wholeLines = window.textParentText.lines;
        window.textParentText.text = "";
        Assert.Equal(window.PageLines, page.Count);
        for (var i = 0; i < page.Count; i++)
            Assert.Equal(whole.Substring(wholeLines[i].startCharIdx, wholeLines[i + 1].startCharIdx - wholeLines[i].startCharIdx), page[i]);
    }
}
