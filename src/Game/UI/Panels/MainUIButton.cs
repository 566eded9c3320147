using Engine;
using Game.Core;
using Game.Core.Effects;

namespace Game.UI.Panels;

/// <summary>
/// Rides on the bar's bag and journal buttons: gives the "AdditiveImage" child the button's white silhouette, and
/// flashes the button when a picture flies into it.
/// </summary>
public sealed class MainUIButton : Component
{
    public const string FLASH_CLIP = "Flash";
    public const string DEFAULT_CLIP = "Default";

    protected override void OnStart() => InitAdditiveImage();

    /// <summary>A silhouette set in the scene stays; otherwise the child gets the one of the button's own picture.</summary>
    public void InitAdditiveImage()
    {
        var child = gameObject.Find(AdditiveImageCreator.CHILD_NAME)?.GetComponent<Image>();
        var sprite = GetComponent<Image>()?.sprite;
        if (child == null || child.sprite != null || sprite == null) return;
        child.sprite = Tools.CreateMaskSprite(sprite);
        child.SetNativeSize();
    }

    /// <summary>Plays "Flash", waits as long as it lasts, then plays "Default"; nothing without a clip player.</summary>
    public IEnumerator<object?> FlashCoroutine()
    {
        var clipPlayer = GetComponent<ClipPlayer>();
        if (clipPlayer == null) yield break;
        clipPlayer.Play(FLASH_CLIP);
        yield return new WaitSeconds(clipPlayer.GetClipLength(FLASH_CLIP));
        clipPlayer.Play(DEFAULT_CLIP);
    }
}
