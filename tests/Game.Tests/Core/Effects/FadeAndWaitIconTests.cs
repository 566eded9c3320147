/*
 * Tests the Fade3 cover and the WaitIcon indicator, both reached through GetInstance. The cover
 * tests start fades and read the alpha, the isFade flag and the animator's Play and Stop triggers,
 * clearing a trigger first where only a later call should set it. The indicator tests move its
 * reference count with Show and Hide and step frames to watch the alpha follow.
 */
using Engine;
using Game.Core.Effects;

namespace Game.Tests.Core.Effects;

public class FadeAndWaitIconTests : RuntimeFixture
{
    [Fact]
    public void A_new_cover_is_opaque_and_survives_a_scene_change()
    {
        var fade = Fade3.GetInstance();
        Headless.Step();
        Assert.Equal(1f, fade.alpha);
        Templates.RegisterBuiltInScene("FadeTestScene", _ => new SceneObject("FadeTestScene"));
        Engine.Scenes.LoadBuiltIn("FadeTestScene");
        // The cover was made before the load, so these frames give the scene change time to
        // destroy it if it belonged to the old scene.
        Headless.Step(2);
        Assert.True(fade.Alive());
        Assert.Same(fade, Fade3.GetInstance());
    }

    [Fact]
    public void A_fade_to_the_alpha_it_has_ends_at_once_and_a_zero_duration_jumps()
    {
        var fade = Fade3.GetInstance();
        fade.StartFadeIn(0f);
        Assert.Equal(0f, fade.alpha);
        Headless.Step();
        Assert.Equal(0f, fade.alpha);

        // Cleared so that the check below can only see the trigger set by the second fade, which
        // has no distance to cover and starts no tween.
        fade.animator!.ResetTrigger("Stop");
        fade.StartFadeIn(0.6f);
        Assert.False(fade.isFade);
        Assert.True(fade.animator.IsTriggerSet("Stop"));
        Assert.Equal(0, Tween.CountRunning(fade.gameObject));

        fade.StartFadeOut(0f);
        Assert.Equal(1f, fade.alpha);
        Assert.True(fade.animator.IsTriggerSet("Play"));
        Assert.False(fade.isFade);
    }

    [Fact]
    public void A_fade_runs_linearly_and_a_new_fade_starts_from_the_alpha_reached()
    {
        var fade = Fade3.GetInstance();
        fade.StartFadeIn(0f);
        fade.StartFadeOut(Fade3.DURATION);
        Assert.True(fade.isFade);
        // 18 frames are 0.3 s, and an alpha of 0.5 makes that half of Fade3.DURATION.
        Headless.Step(18);
        Assert.Equal(0.5f, fade.alpha, 2);
        fade.animator!.ResetTrigger("Stop");
        fade.StartFadeIn(0.3f);
        // The new fade runs from 0.5 to 0 in 0.3 s, or 18 frames, so 9 frames give 0.25. Starting
        // again from 1 would give 0.5. Stop is set only when the fade ends, one frame inside the
        // next 10.
        Headless.Step(9);
        Assert.False(fade.animator.IsTriggerSet("Stop"));
        Assert.Equal(0.25f, fade.alpha, 2);
        Assert.True(fade.isFade);
        Headless.Step(10);
        Assert.False(fade.isFade);
        Assert.Equal(0f, fade.alpha);
        Assert.True(fade.animator!.IsTriggerSet("Stop"));
    }

    [Fact]
    public void Overlapping_users_show_the_indicator_once_and_the_last_hide_fades_it_out()
    {
        var icon = WaitIcon.GetInstance();
        Assert.False(icon.imageObject!.activeSelf);
        // Two shows bring the count to 2, so the first hide leaves one user and the indicator
        // stays fully visible.
        icon.Show(0f, false);
        icon.Show(0f, false);
        Headless.RunSeconds(0.3f);
        Assert.Equal(1f, icon.alpha);
        icon.Hide();
        Headless.RunSeconds(0.3f);
        Assert.Equal(1f, icon.alpha);
        Assert.True(icon.isShow);
        icon.Hide();
        Headless.RunSeconds(0.3f);
        Assert.Equal(0f, icon.alpha);
        Assert.False(icon.imageObject.activeSelf);
    }

    [Fact]
    public void A_show_with_a_delay_cancelled_before_it_starts_never_becomes_visible()
    {
        var icon = WaitIcon.GetInstance();
        icon.Show(0.5f, false);
        var seen = 0f;
        // 12 frames are 0.2 s, inside the 0.5 s delay; the 60 after the hide go well past it.
        // Keeping the highest alpha catches even a flash of one frame.
        for (var i = 0; i < 12; i++) { Headless.Step(); seen = Math.Max(seen, icon.alpha); }
        icon.Hide();
        for (var i = 0; i < 60; i++) { Headless.Step(); seen = Math.Max(seen, icon.alpha); }
        Assert.Equal(0f, seen);
        Assert.Equal(0, icon.refCount);
    }

    [Fact]
    public void The_save_mark_comes_and_goes_at_once_while_the_indicator_fades()
    {
        var icon = WaitIcon.GetInstance();
        var host = new SceneObject("Saver").AddComponent<Recorder>();
        // The routine runs up to its first wait inside StartRoutine, so the save mark is already
        // on while the alpha has not moved and the routine is still waiting.
        var show = host.StartRoutine(icon.ShowCoroutine(0f, true));
        Assert.True(icon.saveImageObject!.activeSelf);
        Assert.Equal(0f, icon.alpha);
        Assert.False(show.IsDone);
        Headless.RunSeconds(0.25f);
        Assert.True(show.IsDone);
        var hide = host.StartRoutine(icon.HideCoroutine(true));
        Assert.False(icon.saveImageObject.activeSelf);
        Assert.True(icon.alpha > 0.9f);
        Headless.RunSeconds(0.25f);
        Assert.True(hide.IsDone);
    }

    [Fact]
    public void A_hide_without_a_show_leaves_the_count_below_zero_and_the_next_show_hidden()
    {
        var icon = WaitIcon.GetInstance();
        // The count is not held at zero: this hide makes it -1, and the next show only brings it
        // back to 0, which does not count as shown. An unmatched hide therefore cancels a later
        // show.
        icon.Hide();
        Assert.Equal(-1, icon.refCount);
        icon.Show(0f, false);
        Headless.RunSeconds(0.3f);
        Assert.Equal(0, icon.refCount);
        Assert.False(icon.isShow);
        Assert.Equal(0f, icon.alpha);
    }

    /// <summary>
    /// Empty on purpose: a component is needed to start routines on.
    /// </summary>
    private sealed class Recorder : Component { }
}
