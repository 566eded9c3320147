using System.Numerics;
using Engine;
using Game.Core.Input;

namespace Game.UI.Windows;

/// <summary>
/// A masked view over a long text that the pointer drags up and down. The text's object is the view's content: it
/// hangs from the view's top edge and grows to the height of its lines, so a new text needs nothing but setting.
/// </summary>
public sealed class TextScrollArea : InputTargetBase
{
    public Text? text;
    public SceneObject? scrollBar;
    private float pressY;
    private float pressScroll;
    private float fittedHeight = -1f;

    private RectTransform? Content => text?.rectTransform;

    /// <summary>How far the text is scrolled up from its first line, in layout units.</summary>
    public float scrollPosition => Content?.anchoredPosition.Y ?? 0f;

    /// <summary>How far the text can scroll: its height beyond the view's, 0 for a text that fits.</summary>
    public float scrollMax => Math.Max(0f, (Content?.sizeDelta.Y ?? 0f) - rectTransform.size.Y);

    protected override void OnUpdate() => Fit();

    private void Fit()
    {
        var content = Content;
        if (content == null) return;
        var height = text!.preferredHeight;
        if (height == fittedHeight) return;
        fittedHeight = height;
        content.sizeDelta = new Vector2(content.sizeDelta.X, height);
        ScrollTo(scrollPosition);
    }

    public void ScrollTo(float position)
    {
        var content = Content;
        if (content == null) return;
        content.anchoredPosition = new Vector2(content.anchoredPosition.X, Math.Clamp(position, 0f, scrollMax));
        PlaceScrollBar();
    }

    // The bar runs down the view's right edge, as long as the share of the text in view.
    private void PlaceScrollBar()
    {
        if (scrollBar == null) return;
        var max = scrollMax;
        scrollBar.SetActive(max > 0f);
        if (max <= 0f) return;
        var view = rectTransform.size.Y;
        var length = view * view / (view + max);
        var bar = scrollBar.rect;
        bar.sizeDelta = new Vector2(bar.sizeDelta.X, length);
        bar.anchoredPosition = new Vector2(bar.anchoredPosition.X, -(view - length) * scrollPosition / max);
    }

    private bool LocalY(Vector3 position, out float y)
    {
        var ok = rectTransform.ScreenToLocal(position.ToVector2(), out var local);
        y = local.Y;
        return ok;
    }

    public override bool OnMousePush(Vector3 position)
    {
        if (!LocalY(position, out pressY)) return false;
        Fit();
        pressScroll = scrollPosition;
        return true;
    }

    public override bool OnMouseMove(Vector3 position)
    {
        if (LocalY(position, out var y)) ScrollTo(pressScroll + (y - pressY));
        return true;
    }

    public override bool OnMousePull(Vector3 position) => true;

    public override bool OnMouseCancel(Vector3 position) => true;
}
