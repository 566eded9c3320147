/*
 * Checks the message arrow and the skip control on hand-built scene objects, without opening a
 * story. MakeArrow and MakeSkip put together the parts each widget works with and add the widget
 * itself after them. The tests then start its routines, step frames or tap the screen, and read
 * the group's alpha, the playing clip and the show and disabled flags.
 */
using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Story;
using Game.UI.Widgets;
using ArrowType = Game.Story.MessageArrow.ArrowType;

namespace Game.Tests.Story;

public class ArrowAndSkipTests : RuntimeFixture
{
    /// <summary>
    /// The sideways part comes first in a corner's word: "rightdown" is known, while "upleft" gives
    /// None just as an empty or null word does.
    /// </summary>
    [Theory]
    [InlineData("  top ", ArrowType.Up)]
    [InlineData("Bottom", ArrowType.Down)]
    [InlineData("rightdown", ArrowType.RightDown)]
    [InlineData("LEFTUP", ArrowType.LeftUp)]
    [InlineData("upleft", ArrowType.None)]
    [InlineData("", ArrowType.None)]
    [InlineData(null, ArrowType.None)]
    public void Direction_words_ignore_case_and_blanks(string? word, ArrowType expected) =>
        Assert.Equal(expected, MessageArrow.StringToArrowType(word));

    /// <summary>
    /// The clips carry the names of the directions because the arrow plays its clip by that name.
    /// The arrow is added last, so that the group, tween, clips and picture are there for it from
    /// the start.
    /// </summary>
    private (MessageArrow Arrow, Image Image, CanvasGroup Group, ClipPlayer Clips) MakeArrow()
    {
        var obj = new SceneObject("Arrow");
        var group = obj.AddComponent<CanvasGroup>();
        obj.AddComponent<TweenObject>();
        var clips = obj.AddComponent<ClipPlayer>();
        foreach (var name in new[] { "Left", "Up", "Right", "Down", "LeftUp", "LeftDown", "RightUp", "RightDown" })
            clips.AddClip(new AnimationClip(name, loop: true, length: 1f));
        var image = new SceneObject("Image", obj).AddComponent<Image>();
        var arrow = obj.AddComponent<MessageArrow>();
        return (arrow, image, group, clips);
    }

    [Fact]
    public void An_arrow_loads_its_direction_once_places_itself_below_the_origin_and_plays_that_clip()
    {
        var (arrow, image, group, clips) = MakeArrow();
        // Without animation everything happens before the routine's first wait, so the results can
        // be read with no frame stepped. The y value counts downwards and changes its sign: 100
        // becomes -100.
        arrow.StartRoutine(arrow.SetObjCoroutine(ArrowType.RightDown, 500, 100, false));
        Assert.Equal("ui-sistem-allow-d-l", image.sprite!.name);
        Assert.Equal(new Vector2(500, -100), arrow.rectTransform.anchoredPosition);
        Assert.Equal(1f, group.alpha);
        Assert.True(clips.IsPlaying("RightDown"));

        // The same direction again keeps the picture it holds: nothing is loaded.
        image.sprite = null;
        arrow.StartRoutine(arrow.SetObjCoroutine(ArrowType.RightDown, 10, 20, false));
        Assert.Null(image.sprite);
        Assert.Equal(new Vector2(10, -20), arrow.rectTransform.anchoredPosition);

        // None hides the arrow through its alpha; the object itself stays.
        arrow.StartRoutine(arrow.SetObjCoroutine(ArrowType.None, 0, 0, false));
        Assert.Equal(0f, group.alpha);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void An_animated_arrow_fades_in_over_a_fifth_of_a_second()
    {
        var (arrow, _, group, _) = MakeArrow();
        arrow.SetObj(ArrowType.Left, 0, 0, true);
        Assert.Equal(0f, group.alpha);
        // Leaves 0.1 seconds over the fade of 0.2.
        Headless.RunSeconds(0.3f);
        Assert.Equal(1f, group.alpha);
    }

    private sealed class Skip : CustomButton;

    /// <summary>
    /// The control covers x 900 to 1136 and y 500 to 640, and the button inside it x 940 to 1080
    /// and y 540 to 584. The button's input order of 5 against the control's 4 lets it take a touch
    /// first while it is enabled.
    /// </summary>
    private (SkipUI Skip, CanvasGroup Group, CustomButtonBase Button) MakeSkip()
    {
        MakeInputScene();
        var obj = new SceneObject("SkipUI");
        Place(obj, 900, 500, 236, 140);
        var group = obj.AddComponent<CanvasGroup>();
        var buttonObj = new SceneObject("SkipButton", obj);
        Place(buttonObj, 40, 40, 140, 44);
        buttonObj.AddComponent<Image>();
        var button = new Skip { inputOrder = 5 };
        buttonObj.AddComponent(button);
        var skip = new SkipUI { canvasGroup = group, skipButton = button, inputOrder = 4 };
        obj.AddComponent(skip);
        Headless.Step();
        return (skip, group, button);
    }

    [Fact]
    public void A_touch_shows_the_skip_control_a_second_touch_hides_it_and_the_button_takes_input_only_while_shown()
    {
        var (skip, group, button) = MakeSkip();
        var clicks = 0;
        button.OnClick.AddListener(_ => clicks++);
        var onButton = new Vector2(1000, 560);
        Assert.True(button.Disabled);
        // The button lies under this touch but is disabled, so the touch falls through to the
        // control, which shows itself without a click being counted.
        Headless.Tap(onButton);
        Assert.Equal(0, clicks);
        Assert.True(skip.isShow);
        Assert.False(button.Disabled);
        Headless.RunSeconds(0.3f);
        Assert.Equal(1f, group.alpha);

        Headless.Tap(onButton);
        Assert.Equal(1, clicks);

        // This point is on the control but beside the button. That it hides the control also shows
        // that the click before did not, or this touch would have shown it again.
        Headless.Tap(new Vector2(920, 620));
        Assert.False(skip.isShow);
        Assert.True(button.Disabled);
        Headless.RunSeconds(0.3f);
        Assert.Equal(0f, group.alpha);
    }

    [Fact]
    public void The_skip_control_hides_by_itself_five_seconds_after_it_was_shown_and_a_quick_second_touch_reverses_the_fade()
    {
        var (skip, group, _) = MakeSkip();
        skip.Show(true);
        // 4.9 and then 5.1 seconds after Show lie on either side of the five-second limit.
        Headless.RunSeconds(4.9f);
        Assert.True(skip.isShow);
        Headless.RunSeconds(0.2f);
        Assert.False(skip.isShow);

        skip.Show(true);
        // Six frames are 0.1 seconds, which stops the fade partway.
        Headless.Step(6);
        var reached = group.alpha;
        Assert.InRange(reached, 0.1f, 0.9f);
        skip.Hide(true);
        Headless.Step();
        // Hiding must start from the alpha reached and replace the running fade; if that one went
        // on, the alpha would rise here.
        Assert.True(group.alpha < reached);
        Headless.RunSeconds(0.3f);
        Assert.Equal(0f, group.alpha);
    }
}
