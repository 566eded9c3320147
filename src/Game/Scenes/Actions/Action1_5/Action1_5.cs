using System.Numerics;
using Engine;
using Game.Core.Audio;
using static Game.Scenes.Actions.ActionSteps;

namespace Game.Scenes.Actions.Action1_5;

/// <summary>
/// The wagon shakes in front of a landscape that scrolls in two layers, the near one three times as fast, with its
/// own travel sound; the sequence fades itself in and out and changes nothing in the play-through.
/// </summary>
public sealed class Action1_5 : WagonRide
{
    public const float BG_SCROLL_NUM = 0.5f;
    public const float WOOD_SCROLL_RATE = 3f;
    public const float FADE_DURATION = 0.6f;
    public const float DURATION = 4f;

    public RectTransform? bgParent;
    public RectTransform? woodParent;
    public AudioClip? seAudioClip;

    public Action1_5() : base(20f, 10f) { }

    protected override void OnStart() => StartRoutine(ShowCoroutine());

    protected override void OnUpdate()
    {
        Scroll();
        ShakeWagon();
    }

    /// <summary>Both layers move right and wrap by their parent's width; only a strip past the width wraps.</summary>
    public void Scroll()
    {
        if (bgParent == null) return;
        var width = bgParent.size.X;
        var step = Time.deltaTime * width * BG_SCROLL_NUM;
        foreach (var strip in bgParent.gameObject.Children)
        {
            var x = strip.rect.anchoredPosition.X + step;
            if (x > width) x -= width;
            strip.rect.anchoredPosition = new Vector2(x, 0f);
        }
        if (woodParent == null) return;
        var woodWidth = woodParent.size.X;
        foreach (var strip in woodParent.gameObject.Children)
        {
            var p = strip.rect.anchoredPosition + new Vector2(step * WOOD_SCROLL_RATE, 0f);
            strip.rect.anchoredPosition = p.X > woodWidth ? new Vector2(p.X - woodWidth, 0f) : p;
        }
    }

    public IEnumerator<object?> ShowCoroutine()
    {
        SetAlpha(gameObject, 0f);
        yield return WaitEndOfFrame.Instance;

        var se = SE.GetInstance();
        if (seAudioClip != null) se?.Play(seAudioClip, 1f, FADE_DURATION);
        yield return FadeRootCoroutine(this, WINDOW_FADE_IN, 1f, FADE_DURATION);
        yield return new WaitSeconds(DURATION);

        se?.Stop(FADE_DURATION);
        yield return FadeRootCoroutine(this, WINDOW_FADE_OUT, 0f, FADE_DURATION);
        Close();
    }
}
