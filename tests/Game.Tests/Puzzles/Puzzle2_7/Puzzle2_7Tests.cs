/*
 * Plays a puzzle in which icons are read one by one in text bubbles and a door ends it once they
 * have been read. OpenPlaying must run first, since it sets the screen that the other helpers use.
 * Read does a full round of tap, fade in, tap and fade out, and so leaves the screen ready for the
 * next icon; TapIcon and TapDoor do only the tap, for checks in the middle of a round. The tests
 * cover the fades, the ticks, the unlocking of the door and both ways of closing.
 */
using Engine;
using Game.Core.State;
using Game.Puzzles.Puzzle2_7;
using Xunit;
using Screen = Game.Puzzles.Puzzle2_7.Puzzle2_7;
using Template = Content.Puzzles.Puzzle2_7Template;

namespace Game.Tests.Puzzles.Puzzle2_7;

public class Puzzle2_7Tests : PuzzleFixture
{
    private Screen screen = null!;

    private void OpenPlaying(bool isPuzzleView = false)
    {
        GlobalStates.isPuzzleView = isPuzzleView;
        screen = (Screen)Open("Puzzle2_7")!;
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
        ReadMessageWindow();
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.Main));
    }

    /// <summary>
    /// Template places are relative to the window and count y downwards like the pointer, so they
    /// are added without a change of sign; 30 leads from the corner into the icon.
    /// </summary>
    private void TapIcon(int i) => Tap(Template.Window.x + Template.Icons[i].X + 30, Template.Window.y + Template.Icons[i].Y + 30);

    private void TapDoor() => Tap(Template.Window.x + Template.Door.x + 45, Template.Window.y + Template.Door.y + 125);

    /// <summary>
    /// Looked up anew on each use, so its alpha is the present one; it needs an open screen.
    /// </summary>
    private CanvasGroup Bubbles => screen.textWindowGroup!.GetComponent<CanvasGroup>()!;

    /// <summary>Reads an icon: its bubble comes up, then a tap once it has faded in takes it away.</summary>
    private void Read(int i)
    {
        TapIcon(i);
        // The wait outlasts the fade. A tap made sooner would be refused and the bubble would stay
        // up.
        Headless.RunSeconds(0.25f);
        Tap(300, 300);
        Headless.RunSeconds(0.25f);
    }

    [Fact]
    public void A_bubble_shows_its_text_with_line_breaks_and_refuses_taps_while_it_fades()
    {
        OpenPlaying();
        TapIcon(0);
        var bubble = screen.textWindowGroup!.textWindows[0];
        Assert.True(bubble.gameObject.activeSelf);
        Assert.False(screen.textWindowGroup.textWindows[1].gameObject.activeSelf);
        var text = bubble.gameObject.Find(TextWindow.TEXT_NAME)!.GetComponent<Text>()!.text;
        Assert.Equal("古い時計。\n何かの手がかりかもしれない。", text);
        Assert.Equal(Screen.iconTextDatas[0].position, bubble.rectTransform.anchoredPosition);

        // This tap comes during the fade in and must be refused: the bubble goes on to full alpha.
        // The same tap after the fade takes it away.
        Tap(300, 300);
        Headless.RunSeconds(0.2f);
        Assert.Equal(1f, Bubbles.alpha, 3);
        Tap(300, 300);
        Headless.RunSeconds(0.25f);
        Assert.Equal(0f, Bubbles.alpha, 3);
        // Once the bubble is gone its group must stop taking taps, or it would keep them from the
        // icons.
        Assert.False(screen.textWindowGroup.targetEnable);
    }

    [Fact]
    public void An_icon_shows_its_tick_from_its_first_reading_on_and_the_others_none()
    {
        OpenPlaying();
        // Relies on the children of objParent standing in the same order as the template's icons.
        bool Ticked(int i) => screen.objParent!.GetChild(i).Find(Template.READ_MARK_NAME)!.activeSelf;
        Assert.DoesNotContain(Enumerable.Range(0, Template.Icons.Length), Ticked);
        Read(3);
        Assert.Equal(new[] { 3 }, Enumerable.Range(0, Template.Icons.Length).Where(Ticked));
        // A second reading must leave the tick on, not switch it off.
        Read(3);
        Assert.True(Ticked(3));
    }

    [Fact]
    public void The_exit_opens_with_the_twelfth_distinct_icon_and_ends_only_at_a_release_over_it_inside_the_window()
    {
        Analytics.Initialize();
        var events = Analytics.Events.Count;
        OpenPlaying();
        // Twelve readings but eleven different icons, as 3 comes twice: a plain count of readings
        // would open the exit here.
        foreach (var i in new[] { 3, 3, 0, 1, 2, 4, 5, 6, 7, 8, 9, 10 }) Read(i);
        Assert.False(screen.endTarget!.isEnable);
        TapDoor();
        Assert.Equal(Screen.Mode.Main, screen.activeMode);

        TapIcon(11);
        // The exit opens at the tap on the last icon, before its bubble has even faded in.
        Assert.True(screen.endTarget.isEnable);
        Headless.RunSeconds(0.25f);
        Tap(300, 300);
        Headless.RunSeconds(0.25f);

        // Pressed on the door, released outside the window: nothing.
        Headless.MoveMouse(At(Template.Window.x + Template.Door.x + 45, Template.Window.y + Template.Door.y + 125));
        Headless.Step();
        Hold(true);
        Headless.Step();
        // The press alone does not end the puzzle; the release decides.
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
        Headless.MoveMouse(At(Template.Window.x + Template.Window.width + 40, 300));
        Headless.Step();
        Hold(false);
        Headless.Step();
        Assert.Equal(Screen.Mode.Main, screen.activeMode);

        // Press and release both on the door now, so the mode changes, which shows that the failed
        // try before did not lock it.
        TapDoor();
        Assert.Equal(Screen.Mode.GameEnd, screen.activeMode);
        // The tap is answered at once: the door stays marked through the wait before its light.
        Headless.RunSeconds(0.5f);
        Assert.Equal(screen.endTarget.gameObject, screen.dispObjHitMark!.targetObj);
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 900), "the screen did not close");
        Assert.Equal(new[] { true }, Closes);
        // Exactly one event since the count was taken, sent by the end of the puzzle and not by
        // the readings.
        Assert.Equal(new[] { "select_content content_type=13_Pazzle" }, Analytics.Events.Skip(events));
    }

    [Fact]
    public void In_the_puzzle_collection_its_close_button_closes_it_as_a_loss()
    {
        OpenPlaying(isPuzzleView: true);
        Tap(1012 + 56, 29 + 24);
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 120));
        Assert.Equal(new[] { false }, Closes);
    }
}
