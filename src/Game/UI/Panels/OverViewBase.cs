using Engine;
using Game.Core.Input;

namespace Game.UI.Panels;

/// <summary>
/// Base of the story scene's panels that the story opens one at a time. A panel's scene object carries its input
/// gate and bears the name the story's opener is given for it; its show does nothing while it is shown and its hide
/// nothing while it is hidden, and each sets <see cref="isShow"/> and its gate in its first step.
/// </summary>
public abstract class OverViewBase : InputTargetBase
{
    private bool _isShow;
    public CanvasGroup? canvasGroup;

    public bool isShow { get => _isShow; set => _isShow = value; }

    /// <summary>Registers as an input target and takes the panel's opacity from its own object.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        canvasGroup = GetComponent<CanvasGroup>();
    }

    /// <summary>The per-step handler of the panel's named fades.</summary>
    public void OnAlphaUpdate(float alpha)
    {
        if (canvasGroup != null) canvasGroup.alpha = alpha;
    }

    public abstract IEnumerator<object?> ShowCoroutine(bool isAnime);

    public abstract IEnumerator<object?> HideCoroutine(bool isAnime);

    /// <summary>The panel's input gate on its own object.</summary>
    protected GameInputTarget? Gate => GetComponent<GameInputTarget>();

    /// <summary>Lets the panel's gate take part in the choice of the active layer, or takes it out.</summary>
    protected void SetTargetEnable(bool sw)
    {
        var gate = Gate;
        if (gate != null) gate.targetEnable = sw;
    }
}
