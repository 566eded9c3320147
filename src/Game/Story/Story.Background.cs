using Engine;
using Game.Core.Effects;
using Game.Core.Scene;
using Game.Core.Tables;

namespace Game.Story;

public partial class Story
{
    private string StoryBundle => GetStoryAssetBundleName(States.storyDataName);

    private static string FirstField(string? param) => StoryData.SplitPasrams(param)[0].Trim();

    /// <summary>"&lt;BG&gt;": the old background fades out, then the new one fades in.</summary>
    public IEnumerator<object?> GoTagBGCoroutine(string param, bool isAnime)
    {
        if (IsColorFade()) isAnime = false;
        var fileName = FirstField(param);
        States.bgName = fileName;
        var fading = FadeOutBackgrounds(isAnime);
        if (isAnime && fading) yield return new WaitSeconds(BG_FADE_DURATION);
        if (fileName.Length == 0) yield break;
        yield return LoadBGCoroutine(fileName, isAnime);
    }

    /// <summary>"&lt;BG_FADE&gt;": the new background fades in over the old one.</summary>
    public IEnumerator<object?> GoTagBGFadeCoroutine(string param, bool isAnime)
    {
        if (IsColorFade()) isAnime = false;
        var fileName = FirstField(param);
        States.bgName = fileName;
        if (!isAnime) yield return LoadBGCoroutine(fileName, false);
        else if (fileName.Length == 0)
        {
            // A cross-fade to no picture fades the old one out, as "<BG>" does.
            if (FadeOutBackgrounds(true)) yield return new WaitSeconds(BG_FADE_DURATION);
        }
        else yield return BGFadeCoroutine(fileName);
    }

    /// <summary>Fades every background out and destroys it (at once without animation); true when there was one.</summary>
    private bool FadeOutBackgrounds(bool isAnime)
    {
        if (bgParent == null) return false;
        var any = false;
        foreach (var bg in bgParent.Children.ToArray())
        {
            if (bg.IsDestroying) continue;
            any = true;
            if (!isAnime)
            {
                bg.Destroy();
                continue;
            }
            Tween.Value(bg, GroupAlpha.Get(bg), 0f, BG_FADE_DURATION,
                new TweenOptions { OnUpdate = nameof(TweenObject.OnAlphaUpdate), OnComplete = nameof(TweenObject.OnCompleteDestroy) });
        }
        return any;
    }

    /// <summary>Replaces all backgrounds by one, optionally fading it in; does not record the name.</summary>
    public IEnumerator<object?> LoadBGCoroutine(string? fileName, bool isAnime)
    {
        if (bgParent != null)
            foreach (var bg in bgParent.Children.ToArray()) bg.Destroy();
        if (string.IsNullOrWhiteSpace(fileName)) yield break;
        Sprite? sprite = null;
        yield return LoadStorySprite(fileName, s => sprite = s);
        if (sprite == null) yield break;
        var obj = CreateBackground(sprite);
        if (obj == null || !isAnime) yield break;
        yield return FadeInBackground(obj);
    }

    /// <summary>Cross-fades from the top background to a new one.</summary>
    public IEnumerator<object?> BGFadeCoroutine(string fileName)
    {
        var old = bgParent != null && bgParent.childCount > 0 ? bgParent.GetChild(bgParent.childCount - 1) : null;
        Sprite? sprite = null;
        yield return LoadStorySprite(fileName, s => sprite = s);
        if (sprite == null) yield break;
        var obj = CreateBackground(sprite);
        if (obj == null) yield break;
        yield return FadeInBackground(obj);
        old?.Destroy();
    }

    /// <summary>Fades a new background in from transparent and waits for the fade.</summary>
    private static IEnumerator<object?> FadeInBackground(SceneObject obj)
    {
        GroupAlpha.Set(obj, 0f);
        Tween.Value(obj, 0f, 1f, BG_FADE_DURATION, new TweenOptions { OnUpdate = nameof(TweenObject.OnAlphaUpdate) });
        yield return new WaitSeconds(BG_FADE_DURATION);
    }

    /// <summary>Loads a picture of the current script's bundle by the picture rule and gives the bundle back.</summary>
    private IEnumerator<object?> LoadStorySprite(string fileName, Action<Sprite?> done) =>
        AssetLoader.LoadOrNullCoroutine(StoryBundle, StoryData.GetAssetName(fileName), done);

    private SceneObject? CreateBackground(Sprite sprite)
    {
        if (bgPrefab == null || bgParent == null) return null;
        var obj = bgPrefab.Instantiate(bgParent);
        var image = obj.GetComponent<Image>();
        if (image != null) image.sprite = sprite;
        return obj;
    }
}
