/*
 * Animates a single character that is its own scene object with a text element. SetChar and
 * SetPosition come first, because Show takes the current colour and position as the final ones and
 * keeps them in textColor and textPosition. StopShow jumps to those stored values, so it relies on
 * an earlier Show. Hide plays the way out and ends by destroying the object, which StopHide does
 * at once. Colour and position run as two separately named tweens that StopTweens ends together.
 */
using System.Numerics;
using Engine;
using Game.Core.Effects;

namespace Game.Story;

/// <summary>One displayed character of the text window, with its show and hide animations.</summary>
public sealed class MessageText : Component
{
    public static readonly Vector2 SHOW_START_OFFSET = new(0, 32);
    public static readonly Vector2 HIDE_END_OFFSET = new(0, -16);
    public const float SHOW_DURATION = 0.4f;
    public const float SHOW_DELAY = 0.03f;
    public const float HIDE_DURATION = 0.6f;

    private const string ALPHA_TWEEN = "TextAlphaChange";
    private const string POSITION_TWEEN = "TextPositionChange";
    private const string EASE = "easeOutCubic";

    public Color textColor;
    public Vector2 textPosition;

    private Text? TextElement => GetComponent<Text>();

    public void SetChar(string c)
    {
        var text = TextElement;
        if (text == null) return;
        text.text = c;
        // The preferred size depends on the text, so the rectangle is sized only after the new
        // character is assigned.
        rectTransform.SetSize(new Vector2(text.preferredWidth, text.preferredHeight));
    }

    public void SetPosition(Vector2 pos) => rectTransform.anchoredPosition = pos;

    /// <summary>Starts the show animation of the character with that running index; the seconds until it ends.</summary>
    public float Show(int index, bool isAnime)
    {
        var text = TextElement;
        var colour = text?.color ?? Color.white;
        // Alpha is forced to 1, so a text that is transparent at the call still ends fully
        // visible.
        textColor = colour.WithAlpha(1f);
        var transparent = colour.WithAlpha(0f);
        if (text != null) text.color = transparent;
        textPosition = rectTransform.anchoredPosition;
        var start = textPosition + SHOW_START_OFFSET;
        StopTweens();
        // Only the colour needs setting here: the start offset was merely computed, so the
        // character already stands at its final place.
        if (!isAnime)
        {
            if (text != null) text.color = textColor;
            return 0f;
        }
        // Each character waits a little longer than the one before. Index 10 starts after 0.3 s
        // and the method returns 0.7 s, the delay plus the 0.4 s of the animation.
        var d = SHOW_DELAY * index;
        Tween.Value(gameObject, transparent, textColor, SHOW_DURATION,
            new TweenOptions { OnUpdate = nameof(TweenObject.OnTextColorUpdate), Name = ALPHA_TWEEN, Delay = d });
        Tween.Value(gameObject, start, textPosition, SHOW_DURATION,
            new TweenOptions { OnUpdate = nameof(TweenObject.OnAnchoredPositionUpdate), Name = POSITION_TWEEN, Delay = d, Ease = EASE });
        return d + SHOW_DURATION;
    }

    public void StopShow()
    {
        StopTweens();
        var text = TextElement;
        if (text != null) text.color = textColor;
        rectTransform.anchoredPosition = textPosition;
    }

    /// <summary>Starts the hide animation; the seconds until the character is gone.</summary>
    public float Hide(bool isAnime)
    {
        if (!isAnime)
        {
            gameObject.Destroy();
            return 0f;
        }
        // Starting from the current colour and position lets a hide that interrupts a show go on
        // from what is visible, without a jump.
        var colour = TextElement?.color ?? textColor;
        var position = rectTransform.anchoredPosition;
        StopTweens();
        Tween.Value(gameObject, colour, colour.WithAlpha(0f), HIDE_DURATION,
            new TweenOptions { OnUpdate = nameof(TweenObject.OnTextColorUpdate), Name = ALPHA_TWEEN });
        // Only this tween destroys the object on completion. The colour tween has the same
        // duration, so shortening this one alone would cut the fade off.
        Tween.Value(gameObject, position, position + HIDE_END_OFFSET, HIDE_DURATION,
            new TweenOptions
            {
                OnUpdate = nameof(TweenObject.OnAnchoredPositionUpdate), OnComplete = nameof(TweenObject.OnCompleteDestroy), Name = POSITION_TWEEN, Ease = EASE,
            });
        return HIDE_DURATION;
    }

    public void StopHide()
    {
        StopTweens();
        gameObject.Destroy();
    }

    private void StopTweens()
    {
        Tween.Stop(gameObject, ALPHA_TWEEN);
        Tween.Stop(gameObject, POSITION_TWEEN);
    }
}
