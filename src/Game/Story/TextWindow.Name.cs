/*
 * Changes the speaker's name plate: it clears the text, loads the new picture unless the plate
 * already holds it, then swaps at once or fades the old one out and the new one in. The sprite's
 * own name serves as the record of the current speaker, and an empty name hides the plate.
 */
using Engine;
using Game.Core.Effects;
using Game.Core.Scene;
using Game.Core.Tables;

namespace Game.Story;

public sealed partial class TextWindow
{
    /// <summary>Clears the text and changes the speaker's name plate.</summary>
    public IEnumerator<object?> SetNameCoroutine(string? name, bool isAnime)
    {
        var image = nameImage?.GetComponent<Image>();
        var group = nameImage?.GetComponent<CanvasGroup>();
        var oldName = image?.sprite?.name ?? "";
        var newName = string.IsNullOrEmpty(name) ? "" : StoryData.GetAssetName(NAME_IMAGE_PREFIX + name);
        yield return ClearTextCoroutine(isAnime);
        // A hidden plate keeps its sprite, so equal names alone do not prove that the speaker is
        // visible; the alpha decides.
        var plateShown = group != null && group.alpha > float.Epsilon;
        if (newName == oldName && plateShown) yield break;

        // Stays null for an empty name or a picture that did not load; either way the plate ends
        // up hidden.
        Sprite? chosen = null;
        if (newName.Length > 0 && newName != oldName)
        {
            yield return AssetLoader.LoadOrNullCoroutine<Sprite>(NAME_IMAGE_ASSETBUNDLE, newName, s => chosen = s);
        }
        // The same speaker after the plate was hidden: the plate still holds that picture, so show it again.
        else if (newName.Length > 0) chosen = image?.sprite;

        if (image == null || group == null || nameImage == null) yield break;
        // With the window hidden or animation off, the plate changes without any wait.
        if (!isShow || !isAnime)
        {
            if (chosen != null)
            {
                image.sprite = chosen;
                image.SetNativeSize();
                group.alpha = 1f;
            }
            else group.alpha = 0f;
            yield break;
        }
        if (plateShown)
        {
            Tween.Value(nameImage, group.alpha, 0f, NAME_CHANGE_DURATION, new TweenOptions { OnUpdate = nameof(TweenObject.OnAlphaUpdate) });
            yield return new WaitSeconds(NAME_CHANGE_DURATION);
            yield return null;
        }
        if (chosen == null) yield break;
        image.sprite = chosen;
        image.SetNativeSize();
        Tween.Value(nameImage, group.alpha, 1f, NAME_CHANGE_DURATION, new TweenOptions { OnUpdate = nameof(TweenObject.OnAlphaUpdate) });
        yield return new WaitSeconds(NAME_CHANGE_DURATION);
        yield return null;
    }
}
