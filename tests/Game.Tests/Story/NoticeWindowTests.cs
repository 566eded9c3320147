/*
 * Checks the popup notice, the tooltip and the overlay image against simulated time in a headless
 * engine. A test opens an empty story, takes the window from its static accessor, changes it or
 * moves the mouse, and lets time pass with Headless.Step or Headless.RunSeconds. Fades advance in
 * those calls, so an assert straight after Show or Hide sees flags and text that change at once,
 * while alpha and position need time to run first.
 */
using System.Numerics;
using Engine;
using Game.UI.Windows;

namespace Game.Tests.Story;

public class NoticeWindowTests : StoryFixture
{
    /// <summary>
    /// The null-forgiving marks mean that a missing window object or CanvasGroup ends the test with
    /// an exception instead of a failed assert.
    /// </summary>
    private static float Alpha(SceneObject? obj) => obj!.GetComponent<CanvasGroup>()!.alpha;

    [Fact]
    public void ASecondNoticeOnlyReplacesTheTextOfTheRunningOne()
    {
        OpenStory("");
        var popup = PopupMessage.GetInstance()!;
        Headless.Step();
        Assert.Equal(0f, Alpha(popup.windowObject));
        popup.Show("一回目");
        Headless.RunSeconds(0.3f);
        popup.Show("二回目");
        Assert.Equal("二回目", popup.text!.text);
        // The first notice's clock holds: 0.6 s in, 1 s held, 0.6 s out.
        Headless.RunSeconds(1.0f);
        // 1.3 s after the first Show lies inside the hold, which runs from 0.6 s to 1.6 s.
        Assert.Equal(1f, Alpha(popup.windowObject), 2);
        Assert.True(popup.isShow);
        // At 1.7 s the hold is over and isShow is false, though the fade out still runs until 2.2
        // s. Had the second Show restarted the clock, it would stand at 1.4 s and the notice would
        // still be shown.
        Headless.RunSeconds(0.4f);
        Assert.False(popup.isShow);
        Headless.RunSeconds(0.6f);
        Assert.Equal(0f, Alpha(popup.windowObject), 2);
    }

    [Fact]
    public void ANoticeDuringItsFadeOutFadesInAgainFromWhereItWas()
    {
        OpenStory("");
        var popup = PopupMessage.GetInstance()!;
        popup.Show("a");
        // 1.6 s covers the fade in and the hold; 0.3 s more is half of the 0.6 s fade out, so the
        // alpha is somewhere in the middle.
        Headless.RunSeconds(1.6f + 0.3f);
        var midway = Alpha(popup.windowObject);
        Assert.InRange(midway, 0.2f, 0.8f);
        popup.Show("b");
        Headless.Step();
        Assert.True(popup.isShow);
        // A fade in that restarted from zero would fall below the midway value here.
        Assert.True(Alpha(popup.windowObject) >= midway);
        Headless.RunSeconds(0.6f);
        Assert.Equal(1f, Alpha(popup.windowObject), 2);
    }

    [Fact]
    public void TheTooltipDodgesThePointerInTheTopBand()
    {
        OpenStory("");
        var tips = TipsWindow.GetInstance()!;
        var parent = tips.windowObject!.Parent!;
        var width = parent.rect.sizeDelta.X;
        var centre = new Vector2(GlobalStatesWidth / 2f, GlobalStatesHeight / 2f);
        tips.Show("調べる");
        Headless.RunSeconds(0.3f);
        Assert.Equal(TipsWindow.Mode.Main, tips.activeMode);

        (Vector2 Pointer, float X, TipsWindow.PosType Side)[] cases =
        {
            (new Vector2(-100, 250), 0.25f * width, TipsWindow.PosType.Right),
            (new Vector2(-300, 260), 0.25f * width, TipsWindow.PosType.Right),
            (new Vector2(100, 250), -0.25f * width, TipsWindow.PosType.Left),
            (new Vector2(100, 150), 0f, TipsWindow.PosType.Center),
        };
        // The cases share one tooltip and run in order: it goes right, stays right, crosses to the
        // left, then returns to the centre once the pointer drops from 250 to 150 above the
        // middle.
        foreach (var (pointer, x, side) in cases)
        {
            Headless.MoveMouse(centre + pointer);
            Headless.RunSeconds(0.3f);
            Assert.Equal(side, tips.posType);
            Assert.Equal(x, tips.windowObject.rect.anchoredPosition.X, 1);
        }
    }

    [Fact]
    public void TooltipShowWhileShownAndHideWhileHiddenOnlySetTheText()
    {
        OpenStory("");
        var tips = TipsWindow.GetInstance()!;
        tips.Hide();
        Headless.Step();
        Assert.False(tips.isShow);
        tips.Show("a");
        Headless.RunSeconds(0.3f);
        tips.Show("b");
        Assert.Equal("b", tips.text!.text);
        Assert.Equal(1f, Alpha(tips.windowObject), 2);
        tips.Hide();
        // The mode changes at once in Hide; only the alpha needs the 0.3 s that follow.
        Assert.Equal(TipsWindow.Mode.None, tips.activeMode);
        Headless.RunSeconds(0.3f);
        Assert.Equal(0f, Alpha(tips.windowObject), 2);
    }

    [Fact]
    public void EveryScenesCallMakesOneOverlayThatFadesIn()
    {
        OpenStory("");
        var first = OverImage.Instance!;
        // OpenStory has already made the overlay, so both calls must find that one and add no
        // second root object.
        OverImage.LoadInstance();
        OverImage.LoadInstance();
        Assert.Same(first, OverImage.Instance);
        Assert.Single(Headless.Engine.Roots, r => r.name == "OverImageCanvas");
        Assert.True(first.gameObject.IsPersistent);
        Headless.RunSeconds(0.7f);
        Assert.Equal(1f, first.canvasGroup!.alpha, 2);
    }

    private const int GlobalStatesWidth = Game.Core.State.GlobalStates.VIRTUAL_SCREEN_WIDTH;
    private const int GlobalStatesHeight = Game.Core.State.GlobalStates.VIRTUAL_SCREEN_HEIGHT;
}
