/*
 * Tests ShowHideControl2 on a panel laid out at (100, 50), whose hidden place is that position
 * plus hideTransformOffset. Make builds the panel and binds both completion events to a list, so a
 * test can check which events came and in what order. The tests then call Show or Hide, step
 * frames, and compare the alpha and the position along the way and at the end.
 */
using System.Numerics;
using Engine;
using Game.Core.Effects;

namespace Game.Tests.Core.Effects;

public class ShowHideControlTests : RuntimeFixture
{
    private (ShowHideControl2 Control, CanvasGroup Group, List<string> Events) Make(Vector3 offset)
    {
        var panel = new SceneObject("Panel");
        // Set before the control is added, so the control can only find (100, 50) as the laid-out
        // place.
        panel.rect.anchoredPosition = new Vector2(100, 50);
        var group = panel.AddComponent<CanvasGroup>();
        var control = panel.AddComponent<ShowHideControl2>();
        control.hideTransformOffset = offset;
        var events = new List<string>();
        control.OnShowComplete.Bind(o => events.Add("shown " + o.name));
        control.OnHideComplete.Bind(o => events.Add("hidden " + o.name));
        return (control, group, events);
    }

    [Fact]
    public void Hide_without_animation_jumps_to_the_offset_and_reports_before_returning()
    {
        var (control, group, events) = Make(new Vector3(-400, 0, 0));
        control.Hide(false);
        Assert.Equal(0f, group.alpha);
        // 100 - 400 = -300 for X, while Y keeps its 50. No frame has been stepped, so the event
        // also came from inside Hide.
        Assert.Equal(new Vector2(-300, 50), control.gameObject.rect.anchoredPosition);
        Assert.Equal(new[] { "hidden Panel" }, events);
        Assert.False(control.isShow);
    }

    [Fact]
    public void Show_slides_in_from_the_offset_and_fades_in_even_when_already_shown()
    {
        var (control, group, events) = Make(new Vector3(-400, 0, 0));
        // The panel is visible already, yet the show starts over from alpha 0 and from the hidden
        // place.
        control.Show(true);
        Assert.Equal(0f, group.alpha);
        Headless.Step();
        Assert.True(control.gameObject.rect.anchoredPosition.X < 100);
        Headless.Step(12);
        // The slide eases out: past half-way in distance while the fade is half-way in time.
        Assert.Equal(0.5f, group.alpha, 1);
        // -100 is half-way between -300 and 100.
        Assert.True(control.gameObject.rect.anchoredPosition.X > -100);
        Headless.Step(13);
        Assert.Equal(1f, group.alpha);
        Assert.Equal(new Vector2(100, 50), control.gameObject.rect.anchoredPosition);
        Assert.Equal(new[] { "shown Panel" }, events);
    }

    [Fact]
    public void A_hide_half_way_through_a_show_starts_from_the_alpha_reached_and_the_laid_out_place()
    {
        var (control, group, events) = Make(new Vector3(-400, 0, 0));
        control.Show(true);
        Headless.Step(12);
        // Kept to prove that the hide carries on down from this alpha and does not jump back to 1
        // first.
        var reached = group.alpha;
        control.Hide(true);
        Headless.Step();
        Assert.True(group.alpha < reached);
        // The slide out starts at the laid-out place, not where the panel was caught.
        Assert.InRange(control.gameObject.rect.anchoredPosition.X, 95f, 100f);
        Headless.Step(30);
        Assert.Equal(0f, group.alpha);
        Assert.Equal(new Vector2(-300, 50), control.gameObject.rect.anchoredPosition);
        // The interrupted show never reports; only the hide that replaced it does.
        Assert.Equal(new[] { "hidden Panel" }, events);
    }

    [Fact]
    public void A_zero_offset_only_fades()
    {
        var (control, group, _) = Make(Vector3.Zero);
        control.Hide(true);
        // Enough frames for the animated hide to end, after which the panel must not have moved.
        Headless.Step(30);
        Assert.Equal(0f, group.alpha);
        Assert.Equal(new Vector2(100, 50), control.gameObject.rect.anchoredPosition);
    }
}
