/*
 * Builds a mask sprite from the object's own picture and shows it on a child image, at start if
 * autoCreateMask is set and again after each SetSprite.
 */
using Engine;

namespace Game.Core.Effects;

/// <summary>Gives a picture's "AdditiveImage" child the white silhouette of the picture, for its glow.</summary>
public sealed class AdditiveImageCreator : Component
{
    public const string CHILD_NAME = "AdditiveImage";

    public bool autoCreateMask = true;

    protected override void OnStart()
    {
        if (autoCreateMask) CreateMask();
    }

    public void CreateMask()
    {
        var sprite = GetComponent<Image>()?.sprite;
        var child = gameObject.Find(CHILD_NAME)?.GetComponent<Image>();
        // Without a picture or a child image the child is left as it is.
        if (sprite == null || child == null) return;
        child.sprite = Tools.CreateMaskSprite(sprite);
        child.SetNativeSize();
    }

    public void SetSprite(Sprite sprite)
    {
        var image = GetComponent<Image>();
        if (image == null) return;
        image.sprite = sprite;
        image.SetNativeSize();
        // Comes last because CreateMask reads the new sprite back from the image.
        CreateMask();
    }
}
