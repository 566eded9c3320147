/*
 * Tests the journal book: which entry each category shows, how pages turn and are remembered, and
 * what holds while two pages cross-fade. Entries are put into the state before the scene is built,
 * then the book is opened and its click handlers are called directly. Change runs such a click to
 * the end of its fade, while tests that look inside a fade call the handler themselves and step
 * the frames. Page follows the active content object, so it names another object after a change.
 * Opening the view while the book is open closes it, which the tests use to reset it.
 */
using Engine;
using Game.Core.Audio;
using Game.Core.Tables;
using Game.UI.Panels;
using Game.UI.Widgets;

namespace Game.Tests.UI.Panels;

public class JournalWindowTests : PanelFixture
{
    /// <summary>
    /// Looked up anew at each use. To compare the page before and after a change, keep the earlier
    /// one in a local first, as the cross-fade test does.
    /// </summary>
    private JournalWindowContent Page => Journal.contentObjs[Journal.activeContentObj]!;

    private string Heading => Page.contentTextLeft!.text;

    /// <summary>
    /// The table holds line breaks as a backslash followed by an n. They are turned into real
    /// breaks here so that the result equals what the page shows.
    /// </summary>
    private string Text(string label) => Story.journalLocalizeDatas.GetText(label).Replace("\\n", "\n");

    private static CustomButtonBase Button(SceneObject obj) => obj.GetComponent<CustomButtonBase>()!;

    /// <summary>
    /// Lists the clips in the voices of the shared sound source at this moment, so an empty array
    /// means that nothing is playing there.
    /// </summary>
    private string[] Sounds() => CommonSE.GetInstance()!.audioSource!.Voices.Select(v => v.Clip.name).ToArray();

    private string Paper => CommonSE.GetInstance()!.audioClips[(int)CommonSE.SEType.Paper]!.name;

    private void OpenBook(Action? before = null)
    {
        // Anything the book should contain must be added in the callback, which runs before the
        // scene is built and the book opened.
        OpenScene(before: before);
        OpenView("JournalWindow");
    }

    /// <summary>Runs a category or page change to its end.</summary>
    private void Change(Action click)
    {
        click();
        // Runs slightly past the fade, because the book takes input again only when the fade has
        // ended. A following click then meets a book at rest.
        Headless.RunSeconds(JournalWindow.PAGE_DURATION + 0.05f);
    }

    private void Category(int i) => Change(() => Journal.OnCategoryButtonClick(Journal.categoryButtons[i]!));

    private void Next() => Change(() => Journal.OnPageNextButtonClick(Journal.nextButton!));

    private void Prev() => Change(() => Journal.OnPagePrevButtonClick(Journal.prevButton!));

    /// <summary>
    /// A button without a page to go to has to be both disabled and transparent. Checking the two
    /// together catches an invisible button that still reacts as well as a visible one that does
    /// not.
    /// </summary>
    private void AssertPageButtons(bool prev, bool next)
    {
        Assert.Equal(!prev, Button(Journal.prevButton!).Disabled);
        Assert.Equal(prev ? 1f : 0f, Alpha(Journal.prevButton!));
        Assert.Equal(!next, Button(Journal.nextButton!).Disabled);
        Assert.Equal(next ? 1f : 0f, Alpha(Journal.nextButton!));
    }

    [Fact]
    public void A_book_without_journal_items_opens_on_the_none_page_without_picture_or_page_buttons()
    {
        OpenBook();
        Assert.True(Journal.isShow);
        Assert.Equal(0, Journal.activeCategory);
        Assert.Equal(Text("None"), Heading);
        // The comparison above would also hold if the label and the heading were both empty, so
        // this rules that out.
        Assert.NotEqual("", Heading);
        Assert.Equal("", Page.contentTextRight!.text);
        Assert.False(Page.contentImage!.gameObject.activeSelf);
        Assert.Equal(1f, Page.Alpha);
        AssertPageButtons(false, false);
        Assert.True(Button(Journal.categoryButtons[0]!).Checked);
        Assert.False(Button(Journal.categoryButtons[1]!).Checked);
        Assert.Equal(1f, Alpha(Journal));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void No_journal_description_wraps_a_single_character_onto_a_line_of_its_own()
    {
        OpenBook();
        var area = Page.contentTextRight!;
        // Takes the labels from the table itself, so a description added later is checked without
        // a change here.
        var labels = TextLines.Split(Story.journalLocalizeDatas.labelDatas!.text).Where(l => l.EndsWith("_text")).ToList();
        Assert.NotEmpty(labels);
        var orphans = new List<string>();
        foreach (var label in labels)
        {
            var text = Text(label);
            // The text is set on the page directly, without the entry being in the journal. One
            // text area is reused, so each description is measured at the width the book really
            // gives it.
            Page.SetContent("", text, null);
            orphans.AddRange(Game.Tests.Story.DemoTextFitTests.Orphans(Game.Tests.Story.DemoTextFitTests.LaidOut(area), text.Split('\n'))
                .Select(line => $"{label}: 「{line}」"));
        }
        // The lines of all labels are gathered first, so that a failure names every one of them
        // and not just the first.
        Assert.True(orphans.Count == 0, string.Join("\n", orphans));
    }

    [Fact]
    public void Entries_follow_the_table_s_order_not_the_order_they_were_gained_and_show_their_pictures_and_texts()
    {
        OpenBook(() =>
        {
            // Gained in the order 8, 1, 3, while the pages are expected as 1, 3, 8.
            States.AddJournalCharactor(8);
            States.AddJournalCharactor(1);
            States.AddJournalCharactor(3);
        });
        Category(1);
        var chrs = new JournalChrDatas();
        chrs.SetData(Bundles.Loader.LoadAsset<TextAsset>("story_asset_common", "journal_charactor"));
        var headings = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            headings.Add(Heading);
            // Three headings are read but only two pages turned, which leaves the book on the
            // entry of number 8 for the checks after the loop.
            if (i < 2) Next();
        }
        Assert.Equal(new[] { chrs.GetData(1)!.name, chrs.GetData(3)!.name, chrs.GetData(8)!.name }.Select(Text), headings);
        Assert.Equal(Text(chrs.GetData(8)!.text), Page.contentTextRight!.text);
        Assert.Equal("journal_chr008-l", Page.contentImage!.sprite!.name);
        Assert.True(Page.contentImage.gameObject.activeSelf);
        // Makes sure that the table really contains an escaped break, without which the conversion
        // in Text would go untested.
        Assert.Contains('\n', Text("jitem_011_text"));
    }

    [Fact]
    public void The_page_buttons_show_only_where_there_is_a_page_to_turn_to()
    {
        OpenBook(() =>
        {
            foreach (var no in new[] { 5, 6, 13 }) States.AddItem(ItemList.ItemType.Journal, no);
            // The journal holds one document by now although no document was added by hand. It
            // gives category 2 the single page on which neither page button may show.
            Assert.Equal(new[] { 9 }, States.journalDoc);
        });
        // Three items make three pages, so the checks meet the first page, a middle one and the
        // last.
        AssertPageButtons(false, true);
        Next();
        AssertPageButtons(true, true);
        Next();
        AssertPageButtons(true, false);
        Assert.Equal(Text("jitem_011"), Heading);
        Assert.Contains("\n", Page.contentTextRight!.text);
        Category(2);
        AssertPageButtons(false, false);
        // The handler is called although its button is disabled: on the only page the index must
        // stay 0 and not drop to -1.
        Prev();
        Assert.Equal(0, Journal.categoryPages[2]);
    }

    [Fact]
    public void Each_category_reopens_on_its_last_page_until_the_book_is_closed()
    {
        OpenBook(() =>
        {
            foreach (var no in new[] { 1, 2, 3, 5 }) States.AddJournalCharactor(no);
            States.AddJournalDocument(1);
            States.AddJournalDocument(2);
        });
        // Leaves category 1 on its third page (index 2) and category 2 on its second (index 1).
        // Each index has to survive the visit to the other category.
        Category(1);
        Next();
        Next();
        var third = Heading;
        Category(2);
        Next();
        Category(1);
        Assert.Equal(2, Journal.categoryPages[1]);
        Assert.Equal(third, Heading);
        Category(2);
        Assert.Equal(1, Journal.categoryPages[2]);

        // The first call closes the open book and the second opens it anew, which forgets both
        // remembered pages.
        OpenView("JournalWindow");
        Assert.False(Journal.isShow);
        OpenView("JournalWindow");
        // The empty item category clamps its page to -1.
        Assert.Equal(0, Journal.activeCategory);
        Assert.Equal(new[] { -1, 0, 0 }, Journal.categoryPages);
        Assert.Equal(Text("None"), Heading);
    }

    [Fact]
    public void The_open_category_s_button_plays_nothing_and_changes_nothing()
    {
        OpenBook();
        // Lets a second pass so that a sound still running from the opening cannot be mistaken for
        // one made by the clicks.
        Headless.RunSeconds(1f);
        var page = Journal.activeContentObj;
        var clip = Journal.bookBaseNum;
        Journal.OnCategoryButtonClick(Journal.categoryButtons[0]!);
        // The next button is not a category button. Passed to this handler it must be ignored just
        // like the button of the open category.
        Journal.OnCategoryButtonClick(Journal.nextButton!);
        Headless.Step();
        Assert.Empty(Sounds());
        Assert.Equal(page, Journal.activeContentObj);
        Assert.Equal(clip, Journal.bookBaseNum);

        // The counter-check: another category does play the paper sound, once, so the silence
        // above is not due to a mute sound source.
        Journal.OnCategoryButtonClick(Journal.categoryButtons[2]!);
        Headless.Step();
        Assert.Equal(new[] { Paper }, Sounds());
    }

    [Fact]
    public void The_base_clips_run_in_turn_with_every_change_the_opening_included()
    {
        OpenScene(before: () => States.AddJournalCharactor(1));
        var clips = Journal.bookBase!.GetComponent<ClipPlayer>()!;
        var seen = new List<string>();
        void Note()
        {
            var clip = Journal.bookBaseAnimationTriggers[Journal.bookBaseNum];
            // A clip is checked right after the change that starts it, so Note has to be called
            // before further frames run.
            Assert.True(clips.IsPlaying(clip), clip + " should be fading in");
            seen.Add(clip);
        }
        // Started but not run to its end, because the opening already counts as a change and its
        // clip must be caught while it begins.
        Start(Story, Story.OpenViewCoroutine("JournalWindow"));
        Note();
        foreach (var category in new[] { 1, 2, 0 })
        {
            Headless.RunSeconds(JournalWindow.PAGE_DURATION + 0.05f);
            Journal.OnCategoryButtonClick(Journal.categoryButtons[category]!);
            Note();
        }
        // Three clips serve four changes: the opening takes PageA, the two following changes PageB
        // and Default, and the last one wraps round to PageA.
        Assert.Equal(new[] { "PageA", "PageB", "Default", "PageA" }, seen);
    }

    [Fact]
    public void The_book_refuses_input_while_the_pages_cross_fade()
    {
        OpenBook(() => States.AddJournalCharactor(1));
        var gate = Gate(Journal);
        Assert.True(gate.inputEnable);
        // Kept before the click, since Page names the incoming page from then on.
        var old = Page;
        Journal.OnCategoryButtonClick(Journal.categoryButtons[1]!);
        Headless.RunSeconds(JournalWindow.PAGE_DURATION / 2);
        Assert.False(gate.inputEnable);
        // Half-way both pages are partly visible. The range is wide because whole frames seldom
        // land exactly on the middle.
        Assert.InRange(old.Alpha, 0.2f, 0.8f);
        Assert.InRange(Page.Alpha, 0.2f, 0.8f);
        Headless.RunSeconds(JournalWindow.PAGE_DURATION / 2 + 0.05f);
        Assert.True(gate.inputEnable);
        Assert.Equal(0f, old.Alpha);
        Assert.Equal(1f, Page.Alpha);
    }

    [Fact]
    public void A_book_closed_and_reopened_during_a_cross_fade_shows_its_first_page_and_keeps_the_other_hidden()
    {
        OpenBook(() => States.AddJournalCharactor(1));
        Journal.OnCategoryButtonClick(Journal.categoryButtons[1]!);
        // One frame is enough to get the fade going but not to end it, so the book closes in the
        // middle of it.
        Headless.Step();
        OpenView("JournalWindow");
        Assert.False(Journal.isShow);
        OpenView("JournalWindow");
        Assert.True(Journal.isShow);

        // Long after the old fades would have ended: the page opened on stays shown.
        Headless.RunSeconds(JournalWindow.PAGE_DURATION + 0.05f);
        Assert.Equal(0, Journal.activeCategory);
        Assert.Equal(1f, Page.Alpha);
        // A fade left running would have raised the page of category 1 by now, or lowered the one
        // shown.
        Assert.All(Journal.contentObjs.Where(c => c != Page), c => Assert.Equal(0f, c!.Alpha));
    }

    [Fact]
    public void Opening_another_panel_closes_the_book_and_switches_the_bar_s_journal_pair_back()
    {
        OpenBook();
        Assert.True(Bar.journalViewOpenButton!.activeSelf);
        OpenView("ItemView");
        Assert.False(Journal.isShow);
        Assert.False(Gate(Journal).targetEnable);
        Assert.Equal(0f, Alpha(Journal));
        Assert.True(Bag.isShow);
        // The book is hidden as soon as the other view has opened, but the bar's button pair still
        // needs its own fade before the open-look button is deactivated.
        Headless.RunSeconds(0.3f);
        Assert.False(Bar.journalViewOpenButton!.activeSelf);
        Assert.True(Bar.itemViewOpenButton!.activeSelf);
    }
}
