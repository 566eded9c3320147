using Engine;
using Game.Core;

namespace Game.UI.Panels;

/// <summary>One of the journal's two alternating page objects: a picture, a heading on the left, a description on the right.</summary>
public sealed class JournalWindowContent : Component
{
    public const string IMAGE_NAME = "Image";
    public const string TEXT_LEFT_NAME = "TextLeft";
    public const string TEXT_RIGHT_NAME = "TextRight";
    public const string ALPHA_TWEEN_NAME = "AlphaChange";

    public Image? contentImage;
    public Text? contentTextLeft;
    public Text? contentTextRight;

    protected override void OnCreate()
    {
        contentImage = gameObject.Find(IMAGE_NAME)?.GetComponent<Image>();
        contentTextLeft = gameObject.Find(TEXT_LEFT_NAME)?.GetComponent<Text>();
        contentTextRight = gameObject.Find(TEXT_RIGHT_NAME)?.GetComponent<Text>();
    }

    /// <summary>Sets both texts (the description kept clear of forbidden line starts) and the picture; no sprite hides the picture.</summary>
    public void SetContent(string textLeft, string textRight, Sprite? sprite)
    {
        if (contentTextLeft != null) contentTextLeft.text = textLeft;
        if (contentTextRight != null)
        {
            contentTextRight.text = textRight;
            Tools.Kinsoku(contentTextRight);
        }
        if (contentImage == null) return;
        contentImage.gameObject.SetActive(sprite != null);
        if (sprite == null) return;
        contentImage.sprite = sprite;
        contentImage.SetNativeSize();
    }

    public float Alpha => GetComponent<CanvasGroup>()?.alpha ?? 0f;

    /// <summary>Sets the page's alpha at once; a fade still running would undo it when it ends, so it stops first.</summary>
    public void SetAlpha(float alpha)
    {
        Tween.Stop(gameObject, ALPHA_TWEEN_NAME);
        var group = GetComponent<CanvasGroup>();
        if (group != null) group.alpha = alpha;
    }

    /// <summary>Fades the page from its current alpha to the target and waits as long; a later fade replaces a running one.</summary>
    public IEnumerator<object?> AlphaChangeCoroutine(float alpha, float duration)
    {
        Tween.Stop(gameObject, ALPHA_TWEEN_NAME);
        Tween.Value(gameObject, Alpha, alpha, duration, new TweenOptions { Name = ALPHA_TWEEN_NAME, OnUpdate = PanelFade.ALPHA_HANDLER });
        yield return new WaitSeconds(duration);
    }
}
