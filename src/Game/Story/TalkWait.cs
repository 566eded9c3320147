/*
 * Fades the indicator by tweening its CanvasGroup's alpha while a clip plays on its image. Show
 * and Hide give their tweens one shared name, so each stops the other's unfinished fade and
 * carries on from the alpha reached, without a jump.
 */
using Engine;
using Game.Core.Effects;

namespace Game.Story;

/// <summary>The blinking continue indicator under a page of text that waits for a tap.</summary>
public sealed class TalkWait : Component
{
    public const float FADE_DURATION = 0.2f;
    private const string TWEEN_NAME = "alphaUpdate";
    private const string CLIP = "Play";

    public ClipPlayer? clipPlayer;

    private CanvasGroup? Group => GetComponent<CanvasGroup>();

    protected override void OnCreate() => clipPlayer = gameObject.Find("Image_talk_wait")?.GetComponent<ClipPlayer>();

    protected override void OnStart()
    {
        if (Group != null) Group.alpha = 0f;
    }

    public void Show()
    {
        Tween.Stop(gameObject, TWEEN_NAME);
        Tween.Value(gameObject, Group?.alpha ?? 0f, 1f, FADE_DURATION,
            new TweenOptions { OnUpdate = nameof(TweenObject.OnAlphaUpdate), Name = TWEEN_NAME });
        // Stopped first so that a clip still running from an earlier Show starts again.
        clipPlayer?.Stop(CLIP);
        clipPlayer?.Play(CLIP);
    }

    public void Hide()
    {
        Tween.Stop(gameObject, TWEEN_NAME);
        // The clip is stopped from OnComplete, so the indicator keeps moving until it has faded
        // out.
        Tween.Value(gameObject, Group?.alpha ?? 0f, 0f, FADE_DURATION,
            new TweenOptions { OnUpdate = nameof(TweenObject.OnAlphaUpdate), OnComplete = nameof(OnHideComplete), Name = TWEEN_NAME });
    }

    public void OnHideComplete() => clipPlayer?.Stop(CLIP);
}
