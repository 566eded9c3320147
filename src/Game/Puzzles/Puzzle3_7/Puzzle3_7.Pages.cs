using System.Numerics;
using Engine;
using Game.Core.Audio;
using Game.Core.Effects;
using Game.Story;
using Game.UI.Widgets;

namespace Game.Puzzles.Puzzle3_7;

public sealed partial class Puzzle3_7
{
    protected override void OnOtherButtonClick(SceneObject obj)
    {
        switch (obj.name)
        {
            case PREV_BUTTON_NAME: StartPageTurn(true); break;
            case NEXT_BUTTON_NAME: StartPageTurn(false); break;
        }
    }

    // Only from play: a turn begun while a list is replaced or after the end would put the screen back in Main.
    private void StartPageTurn(bool isPrev)
    {
        if (IsMode(Mode.Main)) StartRoutine(ChagePage(isPrev));
    }

    /// <summary>Turns one page, when there is one that way; input is refused meanwhile.</summary>
    public IEnumerator<object?> ChagePage(bool isPrev)
    {
        SetInputEnable(false);
        SetMode(Mode.ChangePage);
        if (isPrev ? page > 0 : page < PAGE_MAX - 1)
        {
            CommonSE.PlaySE(CommonSE.SEType.Paper, 1f);
            page += isPrev ? -1 : 1;
            PageAnimator?.SetTrigger(isPrev ? PREV_TRIGGER : NEXT_TRIGGER);
            yield return new WaitSeconds(PAGE_TURN_WAIT);
            ChangePageButton(true);
        }
        SetInputEnable(true);
        // A find during the turn may have completed the list: the list change then goes on undisturbed.
        if (IsMode(Mode.ChangePage)) SetMode(Mode.Main);
    }

    /// <summary>No previous page on the first, no next page on the last; a button that is off is hidden too.</summary>
    public void ChangePageButton(bool isAnime)
    {
        SetPageButton(prevButton, page > 0, isAnime);
        SetPageButton(nextButton, page <= 1, isAnime);
    }

    private static void SetPageButton(SceneObject? button, bool on, bool isAnime)
    {
        if (button == null) return;
        button.GetComponent<CustomButtonBase>()?.SetEnabled(on);
        var alpha = GroupAlpha.Get(button);
        var target = on ? 1f : 0f;
        if (!isAnime)
        {
            GroupAlpha.Set(button, target);
            return;
        }
        if (on ? alpha > float.Epsilon : alpha <= float.Epsilon) return;
        Tween.Value(button, alpha, target, PAGE_BUTTON_FADE_DURATION, new TweenOptions { OnUpdate = nameof(TweenObject.OnAlphaUpdate) });
    }

    /// <summary>Page 0 with its buttons, without animation.</summary>
    public void InitPages()
    {
        page = 0;
        ChangePageButton(false);
    }
}
