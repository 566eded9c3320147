using Engine;

namespace Game.Story;

/// <summary>The overlay that marks a dream scene: it fades in, stays, and fades out and destroys itself.</summary>
public sealed class Dreamtime : Component
{
    public const float FADE_DURATION = 1f;
    private const string FADE_TWEEN_NAME = "DreamtimeAlpha";

    public SceneObject? effectGroup;
    public bool isShow;

    public static Dreamtime? GetInstance() => Engine.Scenes.FindObjectOfType<Dreamtime>();

    protected override void OnStart()
    {
        if (!isShow) GroupAlpha.Set(effectGroup, 0f);
    }

    public IEnumerator<object?> ShowCoroutine(bool isAnime)
    {
        isShow = true;
        if (isAnime && effectGroup != null)
        {
            GroupAlpha.Set(effectGroup, 0f);
            Fade(0f, 1f);
            yield return new WaitSeconds(FADE_DURATION);
        }
        else GroupAlpha.Set(effectGroup, 1f);
    }

    public IEnumerator<object?> HideCoroutine(bool isAnime)
    {
        isShow = false;
        if (isAnime && effectGroup != null)
        {
            // A hide during the fade-in takes over from full opacity, as a hide from a shown overlay does.
            Tween.Stop(effectGroup, FADE_TWEEN_NAME);
            Fade(1f, 0f);
            yield return new WaitSeconds(FADE_DURATION);
        }
        gameObject.Destroy();
    }

    private void Fade(float from, float to) => Tween.Value(effectGroup!, from, to, FADE_DURATION,
        new TweenOptions { Name = FADE_TWEEN_NAME, Ease = "linear", OnUpdate = "OnAlphaUpdate" });
}
