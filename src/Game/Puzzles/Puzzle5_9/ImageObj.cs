using Engine;
using Game.Core;
using Game.Core.Effects;
using Game.Story;
using Game.UI.Widgets;

namespace Game.Puzzles.Puzzle5_9;

/// <summary>
/// A pickable image of the final puzzle: a button that fades in and out and plays its "Click" clip when picked.
/// It can be hit from the start of its show to the start of its hide; its opacity follows over 0.6 s.
/// </summary>
public sealed class ImageObj : CustomAnimationButton
{
    public const float ANIME_DURATION = 0.6f;
    public const string DEFAULT_CLIP = "Default";
    public const string CLICK_CLIP = "Click";
    public const string ALPHA_TWEEN_NAME = "alphaAnime";

    /// <summary>The image's id: the index of the screen's pick table, 0 to 5.</summary>
    public int objID;

    public void SetNormalAnime() => clipPlayer?.Play(DEFAULT_CLIP);

    public IEnumerator<object?> PlayClickAnimeCoroutine()
    {
        if (clipPlayer == null) yield break;
        yield return Tools.PlayAnimationAndWait(clipPlayer, CLICK_CLIP);
    }

    public IEnumerator<object?> ShowCoroutine(bool isAnime) => FadeCoroutine(true, isAnime);

    public IEnumerator<object?> HideCoroutine(bool isAnime) => FadeCoroutine(false, isAnime);

    /// <summary>A new fade stops the running one and starts from the opacity it reached.</summary>
    private IEnumerator<object?> FadeCoroutine(bool show, bool isAnime)
    {
        targetEnable = show;
        Tween.Stop(gameObject, ALPHA_TWEEN_NAME);
        var to = show ? 1f : 0f;
        if (!isAnime)
        {
            GroupAlpha.Set(gameObject, to);
            yield break;
        }
        Tween.Value(gameObject, GroupAlpha.Get(gameObject), to, ANIME_DURATION, new TweenOptions
        {
            Name = ALPHA_TWEEN_NAME,
            Ease = "linear",
            OnUpdate = nameof(TweenObject.OnAlphaUpdate),
        });
        yield return new WaitSeconds(ANIME_DURATION);
        yield return null;
    }
}
