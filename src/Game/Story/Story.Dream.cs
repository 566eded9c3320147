/*
 * Starts and ends the story's dream state, with an overlay on screen to match. The start coroutine
 * instantiates the overlay from a loaded template and waits for its show; the end one finds it
 * again through Dreamtime.GetInstance, as no reference is kept here.
 */
using Engine;
using Game.Core.Scene;

namespace Game.Story;

public partial class Story
{
    public const string DREAMTIME_ASSET = "Dreamtime";
    public const string DREAMTIME_BUNDLE = "dreamtime";

    public IEnumerator<object?> GoTagDreamtimeCoroutine(bool isAnime)
    {
        // Set ahead of the exits below, so the state records the dream even when no new overlay
        // appears.
        States.isDreamtime = true;
        // The dream is already on screen: a second overlay would only darken it twice.
        if (Dreamtime.GetInstance() is { isShow: true }) yield break;
        Template? template = null;
        yield return AssetLoader.LoadOrNullCoroutine<Template>(DREAMTIME_BUNDLE, DREAMTIME_ASSET, t => template = t);
        if (template == null) yield break;
        var overlay = template.Instantiate(null).GetComponent<Dreamtime>();
        if (overlay == null)
        {
            Log.Error("Dreamtime: the template has no Dreamtime component");
            yield break;
        }
        yield return overlay.ShowCoroutine(isAnime);
    }

    public IEnumerator<object?> GoTagDreamtimeEndCoroutine(bool isAnime)
    {
        // Cleared before the lookup, so the dream ends in the state even with no overlay to hide.
        States.isDreamtime = false;
        var overlay = Dreamtime.GetInstance();
        if (overlay == null) yield break;
        yield return overlay.HideCoroutine(isAnime);
    }
}
