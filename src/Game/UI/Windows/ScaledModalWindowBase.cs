using System.Numerics;
using Engine;
using Game.Core.Audio;

namespace Game.UI.Windows;

/// <summary>
/// A modal window whose panel pops in and out by scale as it fades, and which a tap outside its panel closes: a press
/// outside is taken, and its release outside plays the cancel sound and hides the window.
/// </summary>
public abstract class ScaledModalWindowBase : ModalWindowBase
{
    public RectTransform? windowTransform;

    /// <summary>True while the window is shown and takes input.</summary>
    protected abstract bool IsMain { get; }

    /// <summary>What a tap outside does before the window hides.</summary>
    protected virtual void OnTapOutside() { }

    protected override void StartShowTweens() =>
        ModalWindow.StartShowTweens(gameObject, FadeDuration, nameof(OnScaleUpdate), nameof(OnAlphaUpdate),
            nameof(OnShowAlphaComplete));

    protected override void StartHideTweens() =>
        ModalWindow.StartHideTweens(gameObject, canvasGroup?.alpha ?? 1f, FadeDuration, nameof(OnScaleUpdate),
            nameof(OnAlphaUpdate), nameof(OnHideComplete));

    public void OnScaleUpdate(float scale)
    {
        if (windowTransform != null) windowTransform.localScale = new Vector3(scale, scale, 1f);
    }

    private bool IsOutsidePanel(Vector3 position) =>
        windowTransform != null && !windowTransform.ContainsScreenPoint(position.ToVector2());

    public override bool OnMousePush(Vector3 position) => IsMain && IsOutsidePanel(position);

    public override bool OnMouseMove(Vector3 position) => IsMain;

    public override bool OnMousePull(Vector3 position)
    {
        if (!IsMain || !IsOutsidePanel(position)) return false;
        CommonSE.PlaySE(CommonSE.SEType.Cancel, 1f);
        OnTapOutside();
        StartRoutine(HideCoroutine(true));
        return true;
    }

    public override bool OnMouseCancel(Vector3 position) => false;
}
