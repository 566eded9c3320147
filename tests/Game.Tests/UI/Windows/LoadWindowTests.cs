/*
 * Checks the save and load window, whose bookmarks stand for the game's slots and whose callback
 * gives the chosen slot, or -1 when it is closed without a choice. The constructor fills the
 * global slot data with a full slot, an empty one and one without a screenshot, and fixes the
 * local time zone. Tests then open the window in Load or Save mode, tap, run the fade and read the
 * reported list. Changes to the slot data must come before the window is opened.
 */
using System.Numerics;
using Engine;
using Game.Core.Audio;
using Game.Core.State;
using Game.UI.Widgets;
using Game.UI.Windows;
using WindowType = Game.UI.Windows.LoadWindow.Type;

namespace Game.Tests.UI.Windows;

public class LoadWindowTests : WindowFixture, IDisposable
{
    /// <summary>
    /// Must lie off the panel, since a full tap here is expected to cancel.
    /// </summary>
    private static readonly Vector2 Outside = new(20, 20);
    /// <summary>
    /// Collects each value handed to the callback, so a test can check that there was one report as
    /// well as which slot it named.
    /// </summary>
    private readonly List<int> reported = new();

    // 2026-03-04 23:30:05 UTC; the slot was made a day earlier.
    private static readonly DateTime Updated = new(2026, 3, 4, 23, 30, 5, DateTimeKind.Utc);

    /// <summary>
    /// Slot 0 has data and a screenshot, slot 1 has no header, and slot 2 has data but no
    /// screenshot. The expected rows of the theories below depend on this layout.
    /// </summary>
    public LoadWindowTests()
    {
        // A fixed zone of +9 hours keeps the result the same on every machine. 23:30:05 UTC on 4
        // March becomes 08:30:05 on 5 March, so a missing conversion shows in the date as well as
        // in the time.
        SystemInfo.LocalTimeZone = TimeZoneInfo.CreateCustomTimeZone("test+9", TimeSpan.FromHours(9), "test+9", "test+9");
        // The creation time lies a day before the update time, so a bookmark that showed the wrong
        // one of the two would give 2026/03/04.
        GlobalStates.gameSlot.SetGameHeader(0, new GameSlot.GameHeader
        {
            isSave = true, chapter = 2, createDateTime = Updated.AddDays(-1), updateDateTime = Updated,
        });
        GlobalStates.gameSlot.SetGameHeader(1, null);
        GlobalStates.gameSlot.SetGameHeader(2, new GameSlot.GameHeader { isSave = true, chapter = 4, updateDateTime = Updated });
        GlobalStates.gameSlotScreenshot.screenshots[0] = new Texture(GameSlotScreenshot.SCREENSHOT_WIDTH,
            GameSlotScreenshot.SCREENSHOT_HEIGHT, "shot0");
        GlobalStates.gameSlotScreenshot.screenshots[2] = null;
    }

    /// <summary>
    /// Naming IDisposable again on the class makes a call through the interface land here and not
    /// in the fixture. The zone is reset first; the plain Dispose() call then reaches the inherited
    /// method, because an explicit implementation cannot be called by its simple name, so there is
    /// no recursion.
    /// </summary>
    void IDisposable.Dispose()
    {
        SystemInfo.LocalTimeZone = null;
        Dispose();
    }

    /// <summary>
    /// Leaves the window in Main with the sound record empty, ready for a tap. The list's own Add
    /// method serves as the callback.
    /// </summary>
    private LoadWindow Open(WindowType type)
    {
        LoadWindow.Show(Story, reported.Add, type);
        var window = LoadWindow.GetInstance()!;
        RunFade();
        Assert.Equal(LoadWindow.Mode.Main, window.activeMode);
        TakePlayedSounds();
        return window;
    }

    private void RunFade() => Headless.RunSeconds(LoadWindow.FADE_DURATION + 0.05f);

    private static LoadBookmark Mark(LoadWindow window, int slot) => window.bookmarkButtons[slot]!.GetComponent<LoadBookmark>()!;

    /// <summary>
    /// A hidden text object reads as "-", which keeps it apart from one that is visible but has
    /// nothing written in it.
    /// </summary>
    private static string Shown(Text? text) => text!.gameObject.activeSelf ? text.text : "-";

    // Slot: no-data text, date, time, chapter, screenshot shown, pressable.
    [Theory]
    [InlineData(WindowType.Load, 0, "-", "2026/03/05", "08:30:05", "第2章", true, true)]
    [InlineData(WindowType.Load, 1, "データがありません", "-", "-", "-", false, false)]
    [InlineData(WindowType.Load, 2, "-", "2026/03/05", "08:30:05", "第4章", false, true)]
    [InlineData(WindowType.Save, 0, "-", "2026/03/05", "08:30:05", "第2章", true, true)]
    [InlineData(WindowType.Save, 1, "新しいデータ", "-", "-", "-", false, true)]
    [InlineData(WindowType.Save, 2, "-", "2026/03/05", "08:30:05", "第4章", false, true)]
    public void Each_bookmark_shows_its_slot_s_local_update_time_or_no_data_by_mode(WindowType type, int slot,
        string noData, string date, string time, string chapter, bool screenshot, bool pressable)
    {
        // The slot data is the same for both modes, so the differences come from the mode: the
        // empty slot 1 has another text in Save and can be pressed there, as a new save may go
        // into it.
        var window = Open(type);
        var mark = Mark(window, slot);
        Assert.Equal((noData, date, time, chapter),
            (Shown(mark.noDataText), Shown(mark.dateText), Shown(mark.timeText), Shown(mark.capterText)));
        Assert.Equal(screenshot, mark.ssImage!.gameObject.activeSelf);
        // Compares the texture object itself, not its size or name, so the bookmark must show this
        // slot's own screenshot.
        if (screenshot) Assert.Same(GlobalStates.gameSlotScreenshot.screenshots[slot], mark.ssImage.sprite!.texture);
        Assert.Equal(pressable, !window.bookmarkButtons[slot]!.GetComponent<CustomButtonBase>()!.Disabled);
        // The mode's numeric value is the index into the logo sprites, so the enum and that array
        // must keep the same order.
        Assert.Same(window.logoSprites[(int)type], window.logoImage!.sprite);
        // Two nulls would pass the comparison above, so the sprite is also required to exist.
        Assert.NotNull(window.logoImage.sprite);
    }

    /// <summary>
    /// Chapters 1 to 5 get a number. The values just outside, 0 and 6, are tried along with a
    /// negative one and both ends of the int range.
    /// </summary>
    [Theory]
    // chapter in the header, chapter text shown
    [InlineData(0, "")]
    [InlineData(1, "第1章")]
    [InlineData(5, "第5章")]
    [InlineData(6, "")]
    [InlineData(-1, "")]
    [InlineData(int.MinValue, "")]
    [InlineData(int.MaxValue, "")]
    public void A_chapter_outside_the_story_s_chapters_shows_no_number(int chapter, string shown)
    {
        GlobalStates.gameSlot.gameHeaders[0]!.chapter = chapter;
        var mark = Mark(Open(WindowType.Load), 0);
        // Reads the text directly and not through Shown, which would turn a hidden object into
        // "-".
        Assert.Equal(shown, mark.capterText!.text);
        // A chapter out of range affects its own text alone; the slot still counts as saved and
        // keeps its date.
        Assert.Equal("2026/03/05", Shown(mark.dateText));
    }

    [Theory]
    [InlineData(WindowType.Load, "データがありません", false)]
    [InlineData(WindowType.Save, "新しいデータ", true)]
    public void A_slot_whose_file_was_found_unreadable_shows_as_empty(WindowType type, string noData, bool pressable)
    {
        // Slot 2 still has its header from the constructor, so it is the mark that makes it look
        // empty: not pressable in Load, free to be written in Save.
        GlobalStates.gameSlot.MarkUnreadable(2);
        var window = Open(type);
        var mark = Mark(window, 2);
        Assert.Equal((noData, "-", "-"), (Shown(mark.noDataText), Shown(mark.dateText), Shown(mark.capterText)));
        Assert.Equal(pressable, !window.bookmarkButtons[2]!.GetComponent<CustomButtonBase>()!.Disabled);
    }

    /// <summary>
    /// Covers loading a full slot, saving into an empty one and saving over a full one.
    /// </summary>
    [Theory]
    [InlineData(WindowType.Load, 0)]
    [InlineData(WindowType.Save, 1)]
    [InlineData(WindowType.Save, 2)]
    public void A_pressed_bookmark_closes_the_window_and_reports_its_place_after_the_hide(WindowType type, int slot)
    {
        var window = Open(type);
        TapOn(window.bookmarkButtons[slot]!);
        Assert.Equal(new[] { CommonSE.SEType.Select }, TakePlayedSounds());
        // The tap has been taken and its sound played, but the slot is held back until the fade
        // has run.
        Assert.Empty(reported);
        RunFade();
        Assert.Equal(new[] { slot }, reported);
        Assert.Null(LoadWindow.GetInstance());
    }

    [Fact]
    public void An_empty_slot_of_a_load_window_cannot_be_pressed()
    {
        var window = Open(WindowType.Load);
        TapOn(window.bookmarkButtons[1]!);
        // Gives a wrongly accepted press the time it would need to close the window and report.
        RunFade();
        Assert.True(window.isShow);
        Assert.Empty(reported);
        Assert.Empty(TakePlayedSounds());
    }

    [Fact]
    public void The_close_button_reports_minus_one_with_the_select_sound()
    {
        var window = Open(WindowType.Load);
        Assert.Equal("閉じる", window.closeButton!.Find("Text")!.GetComponent<Text>()!.text);
        TapOn(window.closeButton);
        Assert.Equal(new[] { CommonSE.SEType.Select }, TakePlayedSounds());
        RunFade();
        // -1 cannot be mistaken for a slot, as slots count from 0.
        Assert.Equal(new[] { -1 }, reported);
    }

    [Fact]
    public void A_tap_outside_reports_minus_one_with_the_cancel_sound_and_one_ending_inside_does_nothing()
    {
        var window = Open(WindowType.Save);
        var inside = window.windowTransform!.LocalToWorldPoint(new Vector2(-400, -250));
        // A press inside the panel, away from the buttons, is not the window's.
        Tap(inside);
        // Only the release is inside here, and that is enough to make the gesture no cancel.
        Press(Outside);
        Release(inside);
        RunFade();
        Assert.True(window.isShow);
        Assert.Empty(TakePlayedSounds());

        Tap(Outside);
        Assert.Equal(new[] { CommonSE.SEType.Cancel }, TakePlayedSounds());
        RunFade();
        Assert.Equal(new[] { -1 }, reported);
    }

    [Fact]
    public void Presses_during_the_fades_change_nothing()
    {
        // Calls Show directly because Open would run the whole fade, and the first taps have to
        // fall within it.
        LoadWindow.Show(Story, reported.Add, WindowType.Save);
        var window = LoadWindow.GetInstance()!;
        Headless.RunSeconds(0.1f);
        TapOn(window.bookmarkButtons[0]!);
        Tap(Outside);
        Assert.True(window.isShow);
        RunFade();
        // The one press that counts. The taps 0.1 s later meet the fade-out, so neither slot 0 nor
        // -1 joins the 2 in the list.
        TapOn(window.bookmarkButtons[2]!);
        Headless.RunSeconds(0.1f);
        TapOn(window.bookmarkButtons[0]!);
        Tap(Outside);
        RunFade();
        Assert.Equal(new[] { 2 }, reported);
    }

    [Fact]
    public void A_missing_template_gives_one_error_line_no_window_and_the_input_back()
    {
        Assert.True(Templates.Unregister(LoadWindow.ASSETBUNDLE_NAME, LoadWindow.TEMPLATE_NAME));
        Log.Clear();
        LoadWindow.Show(Story, reported.Add, WindowType.Load);
        // Time is run so that a window or report arriving late would be caught by the checks
        // below.
        RunFade();
        Assert.Null(LoadWindow.GetInstance());
        Assert.Equal(new[] { "Asset Load Error: LoadWindow" }, Log.Errors);
        Assert.True(Input.isEnabled);
        Assert.Empty(reported);
    }

    [Fact]
    public void A_chapter_term_that_is_no_format_shows_as_it_is_with_one_error_line()
    {
        // The terms are global, so the set in use is kept aside and put back in the finally block
        // even when an assertion fails.
        var terms = GlobalStates.termDatas;
        GlobalStates.termDatas = new Game.Core.Tables.TextDatas();
        // The second asset names the term that the first one's row holds. "{x}" has no numeric
        // index, so .NET formatting rejects the string, and the method must fall back to the raw
        // term.
        GlobalStates.termDatas.SetData(new TextAsset("t", "0\t第{x}章"), new TextAsset("l", "LOAD_CHAPTER"));
        try
        {
            // The chapter text comes from a static method, so no window has to be opened for this
            // case.
            Assert.Equal("第{x}章", LoadBookmark.ChapterText(3));
            Assert.Single(Log.Errors);
        }
        finally
        {
            GlobalStates.termDatas = terms;
        }
    }
}
