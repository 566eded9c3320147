using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Core.Input;

namespace Game.Puzzles.Puzzle2_7;

/// <summary>
/// The bubbles: one shows at a time, fading in over 0.2 s; while one shows, the group takes every press over its
/// rectangle, and a press once the fade has ended dismisses it. Presses during a fade are taken and do nothing.
/// </summary>
public sealed class TextWindowGroup : InputTargetBase
{
    public const string ALPHA_TWEEN_NAME = "DispAlpha";
    public const float FADE_TIME = 0.2f;

    public List<TextWindow> textWindows = new();
    public bool isWaiting;

    protected override void OnStart()
    {
        foreach (var window in textWindows) window.gameObject.SetActive(false);
        targetEnable = false;
        if (GetComponent<CanvasGroup>() is { } group) group.alpha = 0f;
    }

    public bool Show(string text, int type, Vector2 pos)
    {
        if (isWaiting) return false;
        StartRoutine(ShowCoroutine(text, type, pos));
        return true;
    }

    public IEnumerator<object?> ShowCoroutine(string text, int type, Vector2 pos)
    {
        isWaiting = true;
        targetEnable = true;
        for (var i = 0; i < textWindows.Count; i++)
        {
            textWindows[i].gameObject.SetActive(i == type);
            if (i == type) textWindows[i].SetText(text, pos);
        }
        Fade(0.1f, 1f);
        yield return new WaitSeconds(FADE_TIME);
        isWaiting = false;
    }

    public IEnumerator<object?> HideCoroutine()
    {
        isWaiting = true;
        Puzzle2_7.GetInstance()?.PlaySE(Puzzle2_7.SEType.S030);
        Fade(1f, 0f);
        yield return new WaitSeconds(FADE_TIME);
        targetEnable = false;
        isWaiting = false;
    }

    private void Fade(float from, float to)
    {
        Tween.Stop(gameObject, ALPHA_TWEEN_NAME);
        Tween.Value(gameObject, from, to, FADE_TIME, new TweenOptions
        {
            Name = ALPHA_TWEEN_NAME,
            OnUpdate = nameof(TweenObject.OnAlphaUpdate),
        });
    }

    public override bool OnMousePush(Vector3 position)
    {
        if (!isWaiting) StartRoutine(HideCoroutine());
        return true;
    }

    public override bool OnMouseMove(Vector3 position) => true;

    public override bool OnMousePull(Vector3 position) => true;

    public override bool OnMouseCancel(Vector3 position) => true;
}
