/*
 * Tests the scene's message window, which shows pages of text, turns them by taps and tells its
 * listeners once the hide has finished. The window is found in the scene and not created here, and
 * the constructor adds a listener that counts closes. Tests build their pages with Pages, call the
 * Show helper, run the fade and then tap. Taps take effect in Main, between the two fades, so the
 * fade has to be run before a tap is expected to do anything.
 */
using System.Numerics;
using Engine;
using Game.Core.Audio;
using Game.Story;
using Game.UI.Widgets;
using Game.UI.Windows;
using Type = Game.UI.Windows.MessageWindow.Type;

namespace Game.Tests.UI.Windows;

public class MessageWindowTests : WindowFixture
{
    /// <summary>
    /// Any spot clear of the window's own buttons would do: a tap here turns the page, or closes
    /// the window on the last one.
    /// </summary>
    private static readonly Vector2 Anywhere = new(200, 120);

    private readonly MessageWindow window;
    private int closes;

    public MessageWindowTests()
    {
        window = MessageWindow.GetInstance()!;
        // Added once per test instance, before the first show, so the count covers every close in
        // the test.
        window.OnClose.AddListener(_ => closes++);
    }

    /// <summary>
    /// Each argument is a page and "|" separates its lines: "一行目|二行目" is one page of two lines,
    /// which the window shows joined by a line break.
    /// </summary>
    private static List<List<string>> Pages(params string[] pages) =>
        pages.Select(p => p.Split('|').ToList()).ToList();

    /// <summary>
    /// The defaults give the plain case: the standard height through a negative windowY, no arrow,
    /// and an animated show. Tests name just the argument they are about.
    /// </summary>
    private void Show(Type type, List<List<string>> pages, int windowY = -1, bool isAnime = true,
        MessageArrow.ArrowType arrowType = MessageArrow.ArrowType.None, int arrowX = 0, int arrowY = 0) =>
        window.Show(type, pages, windowY, true, arrowType, arrowX, arrowY, isAnime);

    private void RunFade() => Headless.RunSeconds(MessageWindow.FADE_DURATION + 0.05f);

    /// <summary>
    /// The window has two text objects and uses one at a time, depending on the message type, so
    /// the active one is read.
    /// </summary>
    private string ShownText() =>
        (window.messageText!.activeSelf ? window.messageText : window.messageText2)!.GetComponent<Text>()!.text;

    [Fact]
    public void The_story_finds_the_scene_s_one_window_hidden_and_out_of_the_layer_choice()
    {
        Assert.Same(window, Story.messageWindow);
        Assert.Equal(0f, window.canvasGroup!.alpha);
        // While hidden, its input target is off, so the invisible window cannot take taps meant
        // for what lies below.
        Assert.False(window.GetComponent<Game.Core.Input.GameInputTarget>()!.targetEnable);
        Assert.False(window.arrow!.activeSelf);
    }

    [Fact]
    public void A_one_page_system_message_hides_the_previous_button_and_closes_on_the_first_tap()
    {
        Show(Type.System, Pages("一行目|二行目"));
        RunFade();
        Assert.Equal(MessageWindow.Mode.Main, window.activeMode);
        Assert.Equal("一行目\n二行目", ShownText());
        Assert.False(window.titleText!.activeSelf);
        // A system message has no title and uses the second text object; the help test below
        // expects the opposite on both counts.
        Assert.True(window.messageText2!.activeSelf);
        Assert.False(window.prevButton!.activeSelf);
        Assert.False(window.tutorealCheckButton!.activeSelf);
        Assert.False(window.menuButton!.activeSelf);

        Tap(Anywhere);
        // The window counts as closed from the tap on, but the listener hears of it only after the
        // fade.
        Assert.False(window.isShow);
        Assert.Equal(0, closes);
        RunFade();
        Assert.Equal(1, closes);
        Assert.False(window.GetComponent<Game.Core.Input.GameInputTarget>()!.targetEnable);
        // A further second shows that the close is not reported twice.
        Headless.RunSeconds(1f);
        Assert.Equal(1, closes);
    }

    [Fact]
    public void A_three_page_help_pages_forward_by_taps_and_back_by_the_previous_button_which_shows_from_page_two()
    {
        Show(Type.PuzzleHelp, Pages("一", "二", "三"));
        RunFade();
        // Drops the sound of the show itself, so the empty record checked further down speaks for
        // page turns in both directions.
        TakePlayedSounds();
        Assert.True(window.titleText!.activeSelf);
        Assert.Equal("遊び方", window.titleText.GetComponent<Text>()!.text);
        Assert.True(window.messageText!.activeSelf);
        Assert.False(window.messageText2!.activeSelf);
        Assert.False(window.prevButton!.activeSelf);

        Tap(Anywhere);
        Assert.Equal((1, "二"), (window.currentPage, ShownText()));
        Assert.True(window.prevButton.activeSelf);
        Assert.Equal("前へ", window.prevButtonText!.text);
        TapOn(window.prevButton);
        Assert.Equal((0, "一"), (window.currentPage, ShownText()));
        Assert.False(window.prevButton.activeSelf);

        // Back on page index 0, two taps lead to index 2, the last page. The tap after that has no
        // page to turn to and closes the window.
        Tap(Anywhere);
        Tap(Anywhere);
        Assert.Equal(2, window.currentPage);
        Assert.Empty(TakePlayedSounds());
        Tap(Anywhere);
        RunFade();
        Assert.Equal(1, closes);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_tutorial_check_means_tutorials_off_and_each_click_inverts_the_play_through_s_switch(bool dispTutoreal)
    {
        States.dispTutoreal = dispTutoreal;
        Show(Type.Tutoreal, Pages("チュートリアル"));
        RunFade();
        var check = window.tutorealCheckButton!.GetComponent<CustomButtonBase>()!;
        Assert.True(window.tutorealCheckButton.activeSelf);
        Assert.False(window.prevButton!.activeSelf);
        Assert.Equal("次回から表示しない", window.tutorealCheckButtonText!.text);
        // The check box says "do not show again", so it is the inverse of the flag: with
        // dispTutoreal true it starts clear, and a click checks it and sets the flag to false.
        Assert.Equal(!dispTutoreal, check.Checked);

        TapOn(window.tutorealCheckButton);
        Assert.Equal(!dispTutoreal, States.dispTutoreal);
        Assert.Equal(dispTutoreal, check.Checked);
        // The message has a single page, yet the tap on the check box is the button's own and does
        // not close it.
        Assert.True(window.isShow);
        // The second click must undo the first completely, which shows that the button inverts the
        // flag and does not just set it.
        TapOn(window.tutorealCheckButton);
        Assert.Equal(dispTutoreal, States.dispTutoreal);
        Assert.Equal(!dispTutoreal, check.Checked);
    }

    [Theory]
    [InlineData(-1, -135f)]
    [InlineData(0, 0f)]
    [InlineData(200, -200f)]
    public void The_window_hangs_window_y_below_its_anchor_and_135_for_a_negative_value(int windowY, float anchoredY)
    {
        Show(Type.System, Pages("a"), windowY);
        // Y grows upwards in anchored positions, so 200 below the anchor reads as -200. Zero is a
        // real position; only the negative case falls back to 135.
        Assert.Equal(anchoredY, window.windowTransform!.anchoredPosition.Y);
    }

    [Fact]
    public void Without_animation_the_window_is_opaque_and_in_main_at_once_and_silent()
    {
        Show(Type.System, Pages("a"), isAnime: false);
        // No time has been stepped since the show, so the final state must be reached within the
        // call itself.
        Assert.Equal(1f, window.canvasGroup!.alpha);
        Assert.Equal(MessageWindow.Mode.Main, window.activeMode);
        Assert.Empty(TakePlayedSounds());

        window.Hide(false);
        Assert.Equal(0f, window.canvasGroup.alpha);
        // Without animation the hide also reports within the call, and there is no fade to wait
        // for.
        Assert.Equal(1, closes);
    }

    [Fact]
    public void An_animated_show_rings_the_system_window_sound_and_fades_in_over_0_6_s()
    {
        Show(Type.System, Pages("a"));
        Assert.Equal(new[] { CommonSE.SEType.SystemWindow }, TakePlayedSounds());
        Headless.RunSeconds(0.3f);
        // Half of the 0.6 s has passed, so the alpha should be near 0.5. The wide range leaves
        // room for the curve of the fade and for frame steps.
        Assert.InRange(window.canvasGroup!.alpha, 0.3f, 0.7f);
        // The mode stays None until the fade ends, which goes with taps being ignored during it.
        Assert.Equal(MessageWindow.Mode.None, window.activeMode);
        RunFade();
        Assert.Equal(1f, window.canvasGroup.alpha);
    }

    [Fact]
    public void Taps_during_the_fades_are_swallowed()
    {
        // Two pages make a tap that slipped through visible, as it would move the page index from
        // 0 to 1.
        Show(Type.System, Pages("一", "二"));
        Headless.RunSeconds(0.2f);
        Tap(Anywhere);
        Assert.True(window.isShow);
        Assert.Equal(0, window.currentPage);
        RunFade();
        // These two taps come after the fade: the first turns to the last page and the second
        // closes.
        Tap(Anywhere);
        Tap(Anywhere);
        Assert.False(window.isShow);
        // A tap during the fade-out neither reopens nor closes again, and reaches nothing below.
        Headless.RunSeconds(0.2f);
        // The story's mode is kept to show that the tap during the fade-out is swallowed and not
        // passed to the story below.
        var storyMode = Story.activeMode;
        Tap(Anywhere);
        Assert.Equal(storyMode, Story.activeMode);
        RunFade();
        Assert.Equal(1, closes);
    }

    [Fact]
    public void A_show_while_shown_is_ignored_and_its_listener_hears_the_running_show_close()
    {
        Show(Type.System, Pages("最初"));
        RunFade();
        var late = 0;
        // Registered before the second show, which is then refused. The listener belongs to the
        // window and not to a show, so the close of the first message reaches it.
        window.OnClose.AddListener(_ => late++);
        Show(Type.PuzzleHelp, Pages("次", "その次"));
        Assert.Equal(Type.System, window.messageType);
        Assert.Equal("最初", ShownText());
        Tap(Anywhere);
        RunFade();
        Assert.Equal((1, 1), (closes, late));
    }

    [Fact]
    public void An_empty_list_of_pages_shows_nothing_and_never_closes()
    {
        // With no page to show the call has no effect, so there is nothing for the later tap to
        // close either.
        Show(Type.System, new List<List<string>>());
        RunFade();
        Assert.False(window.isShow);
        Assert.Equal(0f, window.canvasGroup!.alpha);
        Tap(Anywhere);
        RunFade();
        Assert.Equal(0, closes);
    }

    [Fact]
    public void The_arrow_points_from_the_given_spot_while_shown_and_goes_with_the_close()
    {
        Show(Type.System, Pages("ここを見て"), arrowType: MessageArrow.ArrowType.Up, arrowX: 300, arrowY: 200);
        var arrow = window.arrow!;
        Assert.True(arrow.activeSelf);
        // The Y given to Show counts downwards, so 200 becomes -200 in the anchored position, as
        // with the window's own height.
        Assert.Equal(new Vector2(300, -200), arrow.rect.anchoredPosition);
        // Checked before any time is run: the arrow is opaque at once and does not wait for the
        // window's fade.
        Assert.Equal(1f, arrow.GetComponent<CanvasGroup>()!.alpha);
        Assert.NotNull(arrow.Find("Image")!.GetComponent<Image>()!.sprite);
        // The clip that plays bears the name of the arrow's direction.
        Assert.True(arrow.GetComponent<ClipPlayer>()!.IsPlaying("Up"));
        RunFade();
        Tap(Anywhere);
        RunFade();
        Assert.False(arrow.activeSelf);
        Assert.Empty(Log.Errors);
    }
}
