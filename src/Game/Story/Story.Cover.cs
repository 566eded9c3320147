using System.Globalization;
using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Core.Tables;

namespace Game.Story;

public partial class Story
{
    /// <summary>Records the cover colour in the play-through and changes the cover to it.</summary>
    public IEnumerator<object?> SetFadeColorCoroutine(Color color, float duration, bool isAnime)
    {
        States.fadeColor = color;
        animationCount++;
        try
        {
            if (blackImage == null) yield break;
            if (isAnime)
            {
                Tween.Value(blackImage.gameObject, blackImage.color, color, duration,
                    new TweenOptions { OnUpdate = nameof(TweenObject.OnImageColorUpdate) });
                yield return new WaitSeconds(duration);
            }
            else blackImage.color = color;
        }
        finally
        {
            animationCount--;
        }
    }

    /// <summary>True while the colour cover is fully opaque; stage changes behind it then happen at once.</summary>
    public bool IsColorFade() => blackImage != null && blackImage.color.a >= 1f - float.Epsilon;

    public IEnumerator<object?> GoTagFadeCoroutine(string param, Color color, bool isAnime)
    {
        var duration = ReadMilliseconds(StoryData.SplitPasrams(param)[0], BLACK_FADE_DURATION);
        yield return SetFadeColorCoroutine(color, duration, isAnime);
    }

    public IEnumerator<object?> GoTagColorCoroutine(string param, Color color, bool isAnime)
    {
        var fields = StoryData.SplitPasrams(param);
        var alpha = 1f;
        var alphaField = fields[0].Trim();
        // "NaN" and "Infinity" parse as floats but are no alpha: they would poison the cover colour and the save.
        if (alphaField.Length > 0)
            alpha = float.TryParse(alphaField, NumberStyles.Float, CultureInfo.InvariantCulture, out var a) && float.IsFinite(a) ? a : 0f;
        var duration = fields.Length > 1 ? ReadMilliseconds(fields[1], BLACK_FADE_DURATION) : BLACK_FADE_DURATION;
        yield return SetFadeColorCoroutine(color with { a = alpha }, duration, isAnime);
    }

    /// <summary>A time field in milliseconds as seconds; an empty field gives the default, an unreadable one 0.</summary>
    private static float ReadMilliseconds(string field, float defaultSeconds)
    {
        var s = field.Trim();
        if (s.Length == 0) return defaultSeconds;
        return int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ms) ? ms / 1000f : 0f;
    }

    public IEnumerator<object?> GoTagWaitCoroutine(string param, bool isAnime)
    {
        var field = StoryData.SplitPasrams(param)[0].Trim();
        var duration = field.ToUpperInvariant() switch
        {
            "" => DEFAULT_WAIT,
            "SCENE_IN" => SCENEIN_WAIT,
            "ITEM_DISP" => ITEMDISP_WAIT,
            _ => ReadMilliseconds(field, DEFAULT_WAIT),
        };
        if (!isAnime) yield break;
        // Measured on the monotonic clock: a change of the wall clock must neither end nor stretch the wait.
        var start = RealTime.Seconds;
        modeMainSkip = false;
        while (!modeMainSkip && RealTime.Seconds - start < duration) yield return WaitEndOfFrame.Instance;
    }

    private Routine? shakeRoutine;

    public IEnumerator<object?> GoTagShakeCoroutine(string param, bool isAnime)
    {
        // One shake at a time: a second one would take the shaken place as its rest and leave the stage off it.
        // A shake asked to stop that has not yet put the stage back simply goes on.
        if (shakeRoutine is { IsDone: false }) shakeLoop = true;
        else shakeRoutine = StartRoutine(ShakeCoroutine());
        yield break;
    }

    public IEnumerator<object?> ShakeCoroutine()
    {
        if (shakeTarget == null) yield break;
        var rest = shakeTarget.rect.anchoredPosition;
        shakeLoop = true;
        while (true)
        {
            if (!shakeLoop || !shakeTarget.Alive())
            {
                if (shakeTarget.Alive()) shakeTarget.rect.anchoredPosition = rest;
                yield break;
            }
            var dx = GameRandom.Range(-SHAKE_WIDTH / 2f, SHAKE_WIDTH / 2f);
            var dy = GameRandom.Range(-SHAKE_HEIGHT / 2f, SHAKE_HEIGHT / 2f);
            shakeTarget.rect.anchoredPosition = rest + new Vector2(dx, dy);
            yield return null;
        }
    }

    public IEnumerator<object?> GoTagShakeStopCoroutine(string param, bool isAnime)
    {
        shakeLoop = false;
        yield break;
    }
}
