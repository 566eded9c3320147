/*
 * Checks that the second button bar reads the flag of its back button only when it goes from
 * hidden to shown, and that its fade and the main bar's can run at the same time.
 */
using Engine;
using Game.Core.State;

namespace Game.Tests.UI.Panels;

public class KivViewMainUITests : PanelFixture
{
    [Fact]
    public void The_back_button_follows_its_flag_as_it_stands_when_the_bar_shows()
    {
        OpenScene();
        var title = KivBar.gameObject.Find("Window/Buttons/TitleButton")!;
        GlobalStates.kivViewBackButtonEnable = false;
        RunRoutine(KivBar, KivBar.ShowCoroutine(true, false));
        Assert.False(KivBar.backButton!.activeSelf);
        Assert.True(title.activeSelf);

        // A change while shown waits for the next show.
        GlobalStates.kivViewBackButtonEnable = true;
        // The bar is already shown, so this call does not read the flag again. Only the hide and
        // show below do.
        RunRoutine(KivBar, KivBar.ShowCoroutine(true, false));
        Assert.False(KivBar.backButton.activeSelf);
        RunRoutine(KivBar, KivBar.HideCoroutine(false));
        RunRoutine(KivBar, KivBar.ShowCoroutine(true, false));
        Assert.True(KivBar.backButton.activeSelf);
    }

    [Fact]
    public void The_two_bars_fade_under_one_name_without_stopping_each_other()
    {
        OpenScene();
        // Both coroutines are started before either is finished, so the fades overlap. If one
        // stopped the other, an alpha would stay below 1.
        var main = Start(Bar, Bar.ShowCoroutine(true, true));
        var kiv = Start(KivBar, KivBar.ShowCoroutine(true, true));
        Finish(main);
        Finish(kiv);
        Headless.Step();
        Assert.Equal(1f, Alpha(Bar));
        Assert.Equal(1f, Alpha(KivBar));
        Assert.Equal(Game.UI.Panels.KivViewMainUI.Mode.Main, KivBar.activeMode);
    }
}
