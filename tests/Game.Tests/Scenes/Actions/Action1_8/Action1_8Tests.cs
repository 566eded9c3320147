/*
 * Checks the action that hands over journal documents and sends its pictures flying to the journal
 * button. One test looks at the state right after the first frame, the next follows the last
 * picture until it lands, and the last compares running times with different numbers of pictures.
 * The documents are recorded at the start, so they do not depend on the animation finishing.
 */
using Engine;
using Game.UI.Panels;
using StoryController = Game.Story.Story;
using Journal = Game.Scenes.Actions.Action1_8.Action1_8;

namespace Game.Tests.Scenes.Actions.Action1_8;

public class Action1_8Tests : ActionFixture
{
    [Fact]
    public void Documents_1_to_3_are_added_at_the_first_step_once_each_and_kept_by_a_save_made_at_once()
    {
        var story = OpenStage();
        // Document 2 is owned beforehand. The stage already has 9, so the list is 9, 2 before the
        // action; 1 is appended, 2 is skipped as a duplicate and 3 is appended, giving 9, 2, 1, 3.
        States.AddJournalDocument(2);
        Open<Journal>("action1_8");
        Headless.Step();

        Assert.Equal(new[] { 9, 2, 1, 3 }, States.journalDoc);
        SaveAndReload(story);
        Assert.Equal(new[] { 9, 2, 1, 3 }, States.journalDoc);
        // Each of them is a document of the journal's table, with its name and text.
        var fresh = StoryController.GetInstance()!;
        foreach (var no in Journal.JOURNAL_DOCUMENTS)
        {
            var doc = fresh.journalDocDatas.GetData(no);
            Assert.NotNull(doc);
            Assert.NotEqual("", fresh.journalLocalizeDatas.GetText(doc!.name));
            Assert.NotEqual("", fresh.journalLocalizeDatas.GetText(doc.text));
        }
    }

    [Fact]
    public void The_last_picture_lands_on_the_journal_button_which_flashes_and_the_bar_is_left_hidden_as_found()
    {
        OpenStage();
        var mainUI = MainUI.GetInstance()!;
        Assert.False(mainUI.isShow);
        var journal = Open<Journal>("action1_8");
        var flying = journal.pictures[Journal.FLY_INDEX]!;
        var button = mainUI.journalViewButton!;
        var barShown = false;

        // The picture fades once it has landed: it is at the button then, at a quarter of its size.
        Assert.True(Headless.RunUntil(() =>
        {
            // Remembers whether the bar was shown in any frame, since it is hidden both before and
            // after the action.
            barShown |= mainUI.isShow;
            return Tween.IsRunning(flying, "itemImageAlpha");
        }, 900));
        Assert.True(barShown);
        Assert.Equal(button.rect.anchoredPosition, flying.rect.anchoredPosition);
        Assert.Equal(0.25f, flying.rect.localScale.X, 3);
        // Equal anchored positions could still differ on the screen under different parents, so
        // the world positions are compared too.
        Assert.Equal(button.rect.LocalToWorldPoint(default), flying.rect.LocalToWorldPoint(default));
        Assert.True(button.GetComponent<ClipPlayer>()!.IsPlaying(MainUIButton.FLASH_CLIP));

        RunToClose(journal);
        Assert.False(mainUI.isShow);
        Assert.Equal(new[] { 1, 2, 3, 9 }, States.journalDoc.Order());
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void The_wait_for_the_pictures_follows_their_number()
    {
        OpenStage();
        // A first run settles the bar's own first show; the runs compared come after it.
        RunToClose(Open<Journal>("action1_8"));
        closeCount = 0;
        var withFive = RunToClose(Open<Journal>("action1_8"));
        closeCount = 0;
        var three = Open<Journal>("action1_8");
        // Shortened straight after opening, before the action works out its wait from the array's
        // length.
        three.pictures = three.pictures.Take(3).ToArray();
        var withThree = RunToClose(three);

        Assert.Equal(2.2f, Journal.PicturesFadeWait(5), 4);
        Assert.Equal(1.6f, Journal.PicturesFadeWait(3), 4);
        // Two pictures fewer shorten the wait by 2.2 - 1.6 = 0.6 s, that is 0.3 s a picture; the
        // range allows for whole frames.
        Assert.InRange(withFive - withThree, 0.55f, 0.7f);
        Assert.Empty(Log.Errors);
    }
}
