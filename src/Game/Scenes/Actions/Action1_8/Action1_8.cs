using Engine;
using Game.Core.Audio;
using Game.Core.Effects;
using Game.Core.State;
using Game.UI.Panels;
using static Game.Scenes.Actions.ActionSteps;

namespace Game.Scenes.Actions.Action1_8;

/// <summary>
/// Five pictures fade in one after another, gather on the middle one, and the last flies into the journal button
/// of the main bar, which flashes. Journal documents 1 to 3 are added at the very start, so a save from any point
/// of the sequence on has them. The bar is shown for the flight and hidden again, as the story had it.
/// </summary>
public sealed class Action1_8 : ActionBase
{
    public const float FADE_DURATION = 0.6f;
    public const float PICTURE_DELAY = 0.3f;
    public const int GATHER_INDEX = 2;
    public const int FLY_INDEX = 4;
    public static readonly int[] JOURNAL_DOCUMENTS = { 1, 2, 3 };

    public SceneObject? backPanel;
    public SceneObject?[] pictures = Array.Empty<SceneObject?>();

    protected override void OnStart() => StartRoutine(ShowCoroutine());

    /// <summary>Step 3's wait: every picture's fade has ended, and a short rest.</summary>
    public static float PicturesFadeWait(int count) => FADE_DURATION + Math.Max(0, count - 1) * PICTURE_DELAY + 0.4f;

    public IEnumerator<object?> ShowCoroutine()
    {
        foreach (var no in JOURNAL_DOCUMENTS) GlobalStates.gameStates.AddJournalDocument(no);
        SetAlpha(gameObject, 0f);
        foreach (var picture in pictures) SetAlpha(picture, 0f);
        yield return WaitEndOfFrame.Instance;

        yield return FadeRootCoroutine(this, WINDOW_FADE_IN, 1f, FADE_DURATION);

        for (var i = 0; i < pictures.Length; i++) TweenAlpha(pictures[i], 0f, 1f, "linear", FADE_DURATION, PICTURE_DELAY * i);
        yield return new WaitSeconds(PicturesFadeWait(pictures.Length));

        var flying = Picture(FLY_INDEX);
        if (Picture(GATHER_INDEX) is { } gather)
        {
            var meeting = gather.rect.anchoredPosition;
            Routine? flyingMove = null;
            for (var i = 0; i <= FLY_INDEX; i++)
            {
                if (i == GATHER_INDEX || TweenObject.GetInstance(Picture(i)) is not { } tweenObject) continue;
                var move = tweenObject.StartRoutine(tweenObject.ChangeAnchoredPositionCoroutine(null, meeting, "easeOutCubic", 1f, 0f,
                    TweenObject.CompleteType.None));
                if (i == FLY_INDEX) flyingMove = move;
            }
            if (flyingMove != null) yield return flyingMove;
            else yield return new WaitSeconds(1f);
        }
        else yield return new WaitSeconds(1f);

        for (var i = 0; i < FLY_INDEX; i++) Picture(i)?.SetActive(false);
        var mainUI = MainUI.GetInstance();
        var journalButton = mainUI?.journalViewButton;
        var buttonPlace = journalButton?.rect.anchoredPosition ?? flying?.rect.anchoredPosition ?? default;
        if (backPanel != null)
            TweenAlpha(backPanel, GetAlpha(backPanel), 0f, "linear", FADE_DURATION, 0f, "backPanelAlpha");
        yield return new WaitSeconds(FADE_DURATION);

        if (mainUI != null) yield return mainUI.ShowCoroutine(false, true);

        CommonSE.PlaySE(CommonSE.SEType.ItemIn, 1f);
        if (flying != null)
        {
            Tween.Value(flying, 0.5f, 0.25f, 0.5f,
                new TweenOptions { Name = "itemImageScale", OnUpdate = nameof(TweenObject.OnScaleUpdate) });
            TweenPosition(flying, buttonPlace, "easeInCubic", 0.4f, 0.1f, "itemImagePosition");
        }
        yield return new WaitSeconds(0.5f);

        if (flying != null) TweenAlpha(flying, GetAlpha(flying), 0f, "linear", 0.2f, 0f, "itemImageAlpha");
        if (journalButton?.GetComponent<MainUIButton>() is { } flash) yield return flash.FlashCoroutine();
        yield return new WaitSeconds(0.3f);

        if (mainUI != null) yield return mainUI.HideCoroutine(true);
        yield return new WaitSeconds(0.3f);
        Close();
    }

    private SceneObject? Picture(int index) => index < pictures.Length ? pictures[index] : null;
}
