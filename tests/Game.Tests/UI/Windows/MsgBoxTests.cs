/*
 * Tests the choice box that asks a question, offers buttons and reports the picked index, or -1
 * for a cancel, after it has popped out. The constructor loads the texts and sounds and builds a
 * root with the button guide, which a box fills while it is up. Make builds a box without showing
 * it, and Shown also waits until the pop-in has ended and the mode is Main. Input is then sent by
 * mouse, key, pad or a direct call, and time is run, as picks are not reported at once.
 */
using System.Numerics;
using Content.Story;
using Engine;
using Game.Core.Audio;
using Game.Core.State;
using Game.Core.Tables;
using Game.UI.Widgets;
using Game.UI.Windows;

namespace Game.Tests.UI.Windows;

public class MsgBoxTests : RuntimeFixture
{
    private readonly SceneObject root;
    private readonly ButtonGuide guide;
    private readonly CommonSE shared;
    /// <summary>
    /// Receives the reported indexes through the listener that Make adds. A test that adds its own
    /// listener replaces that one, and this list then stays empty.
    /// </summary>
    private readonly List<int> picks = new();

    /// <summary>
    /// The order matters: the text table must exist before the global data is loaded, the load of
    /// the sounds must run to its end before their instance is fetched, and the root must exist
    /// before the guide is built in it.
    /// </summary>
    public MsgBoxTests()
    {
        Host.Bundles.Variant = "lang_ja";
        GlobalStates.termDatas = new TextDatas();
        MakeInputScene();
        Assert.True(RunToEnd(GlobalStates.LoadGlobalDataCoroutine(MakeRunner())));
        Assert.True(RunToEnd(CommonSE.LoadInstanceCoroutine(MakeRunner())));
        shared = CommonSE.GetInstance()!;
        root = new SceneObject("Screen");
        root.rect.Stretch();
        guide = ButtonGuideTemplate.Build(root);
    }

    /// <summary>A box from the story's template with a question and the given buttons (a "-" prefix disables one).</summary>
    private MsgBox Make(bool cancel, params string[] buttons)
    {
        var box = MsgBox.GetInstance(MsgBoxTemplate.Prefab.Instantiate(root))!;
        box.AddText("どうする？");
        // "-いいえ" becomes a disabled button labelled "いいえ": the dash is stripped from the label and
        // turned into the enabled flag.
        foreach (var b in buttons) box.AddButton(b.TrimStart('-'), !b.StartsWith('-'));
        box.AddOnSelectListener(picks.Add);
        box.cancelEnable = cancel;
        return box;
    }

    private MsgBox Shown(bool cancel, params string[] buttons)
    {
        var box = Make(cancel, buttons);
        box.Show();
        // The wait is limited, so a box that never reaches Main fails with a message and does not
        // hang the run.
        Assert.True(Headless.RunUntil(() => box.activeMode == MsgBox.Mode.Main, 60), "the box did not pop in");
        return box;
    }

    /// <summary>
    /// Corners 0 and 2 are opposite each other, so their average is the middle of the rectangle.
    /// </summary>
    private static Vector2 Centre(SceneObject obj)
    {
        var c = obj.rect.GetWorldCorners();
        return (c[0] + c[2]) / 2;
    }

    private static readonly Vector2 Outside = new(60, 600);

    /// <summary>
    /// A point 8 units in from two edges of the window, close enough to its corner to miss the
    /// buttons. A layout whose buttons reach into that corner would break the tests that use it.
    /// </summary>
    private Vector2 InsideWindowNotOnAButton(MsgBox box)
    {
        var c = box.windowTransform!.GetWorldCorners();
        return new Vector2(c[0].X + 8, c[2].Y - 8);
    }

    private string[] Sounds() => shared.audioSource!.Voices.Select(v => v.Clip.name).ToArray();

    /// <summary>
    /// The sound type's numeric value is the index into the loaded clips, so clip names can be
    /// compared with what the audio source plays.
    /// </summary>
    private string ClipOf(CommonSE.SEType type) => shared.audioClips[(int)type]!.name;

    /// <summary>
    /// A step follows each change, so the button going down, the move and the release are seen in
    /// separate frames and at their own positions.
    /// </summary>
    private void Press(Vector2 from, Vector2 to)
    {
        Headless.MoveMouse(from);
        Hold(true);
        Headless.Step();
        Headless.MoveMouse(to);
        Headless.Step();
        Hold(false);
        Headless.Step();
    }

    [Fact]
    public void Buttons_are_numbered_among_buttons_only_a_disabled_one_counts_and_the_window_fits_the_content()
    {
        var box = Make(true, "はい", "-いいえ", "あとで");
        // A text after the buttons shows that texts take no button number. The children are text,
        // three buttons, text, so child 3 is button 2.
        box.AddText("二行目");
        var content = box.content!.gameObject;
        Assert.Equal(3, box.GetButtonCount());
        Assert.Equal("いいえ", box.GetButtonWithIndex(1)!.GetComponentInChildren<Text>()!.text);
        Assert.Equal(2, box.GetButtonIndexWithObject(content.GetChild(3)));
        // Child 0 is the question, which is no button and so gives -1. An index past the last
        // button gives null in the same spirit.
        Assert.Equal(-1, box.GetButtonIndexWithObject(content.GetChild(0)));
        Assert.Null(box.GetButtonWithIndex(3));
        // The buttons hand their input to the box, which decides whether a press counts.
        Assert.Same(box.gameObject, box.GetButtonWithIndex(0)!.GetComponent<CustomButtonBase>()!.inputTarget);

        box.Show();
        Headless.RunUntil(() => box.activeMode == MsgBox.Mode.Main, 60);
        Assert.Equal(content.rect.size, box.windowTransform!.size);
        Assert.Equal(Vector3.One, box.windowTransform.localScale);
        // Button 1 is disabled: it keeps its number, but a tap on it reports nothing, and the
        // later tap on the third button still reports 2.
        Headless.Tap(Centre(box.GetButtonWithIndex(1)!));
        Headless.RunSeconds(0.5f);
        Assert.Empty(picks);
        Headless.Tap(Centre(box.GetButtonWithIndex(2)!));
        Assert.Equal(new[] { ClipOf(CommonSE.SEType.Select) }, Sounds());
        Headless.RunSeconds(0.5f);
        Assert.Equal(new[] { 2 }, picks);
    }

    [Fact]
    public void Only_a_press_and_a_release_both_outside_the_window_cancel()
    {
        var box = Shown(true, "はい");
        var inside = InsideWindowNotOnAButton(box);
        // The two crossings are tried one after the other, out of the window and into it. Half a
        // second then gives a wrong cancel time to report.
        Press(inside, Outside);
        Press(Outside, inside);
        Headless.RunSeconds(0.5f);
        Assert.Empty(picks);
        Assert.Equal(MsgBox.Mode.Main, box.activeMode);

        // The two ends differ by 10 units, so the cancel depends on both being outside and not on
        // an exact match.
        Press(Outside, Outside + new Vector2(10, 0));
        // The mode leaves Main at the release, while the -1 arrives only after the pop-out.
        Assert.Equal(MsgBox.Mode.None, box.activeMode);
        Assert.Equal(new[] { ClipOf(CommonSE.SEType.Cancel) }, Sounds());
        Headless.RunSeconds(0.5f);
        Assert.Equal(new[] { -1 }, picks);
        Assert.False(guide.isDisp);
        Assert.Equal(0f, guide.guideParentTransform!.gameObject.GetComponent<CanvasGroup>()!.alpha);
    }

    [Fact]
    public void A_press_in_the_frame_after_the_pop_in_ended_cancels_nothing_and_a_later_one_cancels()
    {
        var box = Make(true, "はい");
        box.Show();
        Assert.True(Headless.RunUntil(() => box.activeMode == MsgBox.Mode.Main, 60), "the box did not pop in");
        // A click queued while the box popped in (or meant for the text before it) reaches it in its first frame.
        Press(Outside, Outside);
        Headless.RunSeconds(0.5f);
        Assert.Empty(picks);
        Assert.Equal(MsgBox.Mode.Main, box.activeMode);

        // The same gesture as before, so the one thing that differs is that the first frame in
        // Main has gone by.
        Press(Outside, Outside);
        Headless.RunSeconds(0.5f);
        Assert.Equal(new[] { -1 }, picks);
    }

    [Fact]
    public void A_box_opened_by_the_listener_of_a_closing_one_fills_the_guide_again()
    {
        MsgBox? second = null;
        var first = Make(false, "次へ");
        // Replaces the listener from Make. The second box is created inside the report of the
        // first, while the first is still on its way out, so the clean-up of the first must not
        // empty the guide that the second has just filled.
        first.AddOnSelectListener(_ =>
        {
            second = Make(true, "はい");
            second.Show();
        });
        first.Show();
        Assert.True(Headless.RunUntil(() => first.activeMode == MsgBox.Mode.Main, 60));
        Headless.Tap(Centre(first.GetButtonWithIndex(0)!));
        // The limit is longer than elsewhere because it spans the pop-out of the first box and the
        // pop-in of the second.
        Assert.True(Headless.RunUntil(() => second is { activeMode: MsgBox.Mode.Main }, 90));
        Headless.RunSeconds(0.3f);
        Assert.True(guide.isDisp);
        // The second box's three entries, of which the row shows the one a key acts on.
        Assert.Equal(3, guide.buttonGuideItems.Count);
        Assert.Equal(1, guide.guideParentTransform!.gameObject.childCount);
        Assert.Equal(1f, guide.guideParentTransform.gameObject.GetComponent<CanvasGroup>()!.alpha);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_guide_offers_back_only_when_the_box_can_be_cancelled_and_taps_outside_are_swallowed_otherwise(bool cancel)
    {
        var box = Shown(cancel, "はい");
        Headless.RunSeconds(0.3f);
        var entries = guide.buttonGuideItems.Select(i => i.text).ToArray();
        // Take(2) leaves off BACK for a box that cannot be cancelled; the order of the entries is
        // part of the check.
        var expected = new[] { "SELECT", "KETTEI", "BACK" }.Take(cancel ? 3 : 2).Select(l => GlobalStates.GetString(l)).ToArray();
        Assert.Equal(expected, entries);
        Assert.All(entries, l => Assert.NotEqual("", l));
        // No key moves the selection or cancels a box, so the row shows only the confirm entry.
        var labels = guide.guideParentTransform!.gameObject.Children
            .Select(e => e.Find("Text")!.GetComponent<Text>()!.text).ToArray();
        Assert.Equal(new[] { GlobalStates.GetString("KETTEI") }, labels);

        // The rest is about the box that cannot be cancelled: a tap outside causes no pick and no
        // sound, and the box stays in Main.
        if (cancel) return;
        Headless.Tap(Outside);
        Headless.RunSeconds(0.5f);
        Assert.Empty(picks);
        Assert.Empty(Sounds());
        Assert.Equal(MsgBox.Mode.Main, box.activeMode);
    }

    // A quick tap goes down and up again before the next frame reads the keys, as a real key often does.
    [Theory]
    [InlineData("Z", "はい", 0, false)]
    [InlineData("Enter", "はい", 0, false)]
    [InlineData("Space", "はい", 0, false)]
    [InlineData("Z", "はい", 0, true)]
    [InlineData("Enter", "はい", 0, true)]
    [InlineData("Space", "はい", 0, true)]
    [InlineData("Z", "-はい", -2, false)]
    [InlineData("Space", "-はい", -2, true)]
    [InlineData("X", "はい", -2, false)]
    [InlineData("X", "はい", -2, true)]
    public void The_confirm_key_confirms_the_first_button_as_the_guide_says(string key, string first, int pick, bool quick)
    {
        // The second button is enabled in every case, so a confirm key on a disabled first button
        // must not move on to it. X reports nothing although this box can be cancelled.
        Shown(true, first, "いいえ");
        if (quick) Headless.TapKey(key);
        else Headless.Press(key);
        // Long enough for the flash of the button and the pop-out, after which the pick is
        // reported.
        Headless.RunSeconds(1f);
        // -2: nothing reported, the box still waits.
        Assert.Equal(pick == -2 ? Array.Empty<int>() : new[] { pick }, picks);
    }

    [Theory]
    [InlineData(PadButtons.FaceRight, 0)]
    [InlineData(PadButtons.FaceBottom, -2)]
    public void The_pad_s_circle_confirms_the_first_button_and_its_other_face_buttons_do_not(PadButtons button, int pick)
    {
        Shown(true, "はい", "いいえ");
        // The pad is read as a state, so the button is held for one step and then released by a
        // reading without it.
        Host.Input.Devices.SetPad(0, new GamePadReading(true, button));
        Headless.Step();
        Host.Input.Devices.SetPad(0, new GamePadReading(true));
        Headless.RunSeconds(1f);
        Assert.Equal(pick == -2 ? Array.Empty<int>() : new[] { pick }, picks);
    }

    [Fact]
    public void Clicks_during_the_pop_in_the_pop_out_and_an_enter_flash_are_dropped_and_one_pick_is_reported_after_the_pop_out()
    {
        var box = Make(true, "はい", "いいえ");
        box.Show();
        // Six frames in, the box is still popping in, so the tap on the second button has to be
        // lost.
        Headless.Step(6);
        Headless.Tap(Centre(box.GetButtonWithIndex(1)!));
        Assert.True(Headless.RunUntil(() => box.activeMode == MsgBox.Mode.Main, 60));
        Assert.Empty(picks);

        // A listener added again replaces the first one.
        var late = new List<(int Pick, float Alpha)>();
        // Records the box's alpha along with the pick, so the check below can tell that the box
        // was fully transparent when it reported.
        box.AddOnSelectListener(i => late.Add((i, box.canvasGroup!.alpha)));
        // Confirms button 0 and makes it flash as pressed. The mode is still Main during the
        // flash, so the tap on button 1 needs to be refused for another reason than the mode.
        box.EnterSelect();
        var first = box.GetButtonWithIndex(0)!.GetComponent<CustomButtonBase>()!;
        Assert.True(first.Pressed);
        Headless.Tap(Centre(box.GetButtonWithIndex(1)!));
        Assert.Equal(MsgBox.Mode.Main, box.activeMode);
        Assert.True(Headless.RunUntil(() => box.activeMode == MsgBox.Mode.None, 10));
        Assert.Equal(new[] { ClipOf(CommonSE.SEType.Select) }, Sounds());
        // Now in the pop-out, a tap and a second confirm are both tried, and neither may add a
        // report or change the pick.
        Headless.Tap(Centre(box.GetButtonWithIndex(1)!));
        box.EnterSelect();
        Headless.RunSeconds(0.2f);
        Assert.Empty(late);
        Assert.True(Headless.RunUntil(() => late.Count > 0, 30));
        Assert.Equal(new[] { (0, 0f) }, late);
        // The box is marked for destruction when it reports and is gone one frame later.
        Assert.True(box.gameObject.IsDestroying);
        Headless.Step();
        Assert.False(box.gameObject.Alive());
        Assert.Empty(picks);
    }

    [Fact]
    public void A_box_hidden_by_code_before_its_pop_in_has_started_still_reports_once()
    {
        var box = Make(true, "はい");
        box.Show();
        // Called before any frame has run, so the hide meets a box whose pop-in has not begun. It
        // must still report its index once and remove the box.
        box.Hide(0);
        Headless.RunSeconds(0.6f);
        Assert.Equal(new[] { 0 }, picks);
        Assert.False(box.gameObject.Alive());
    }

    [Fact]
    public void Enter_on_a_box_whose_first_button_is_disabled_or_that_has_no_buttons_does_nothing()
    {
        var box = Shown(true, "-はい", "いいえ");
        box.EnterSelect();
        // The flag shows that the confirm was refused outright and is not merely waiting for a
        // flash to end.
        Assert.False(box.isEnterSelect);
        Headless.RunSeconds(0.6f);
        Assert.Empty(picks);
        Assert.Equal(MsgBox.Mode.Main, box.activeMode);

        // A box without buttons has no first button to look up, so the confirm must cope with
        // finding none and log no error.
        var empty = Shown(true);
        empty.EnterSelect();
        Assert.False(empty.isEnterSelect);
        Assert.Empty(Log.Errors);
    }
}
