using Engine;

namespace Game.Puzzles.Puzzle5_6_a;

/// <summary>One entry of the panel of items to find: the item's picture, and its checked picture once it is found.</summary>
public sealed class InfoImageObj : Component
{
    public const string NORMAL_IMAGE_NAME = "NormalImage";
    public const string CHECK_IMAGE_NAME = "CheckImage";
    public const string DEFAULT_CLIP = "Default";
    public const string CHECK_CLIP = "Check";

    public void SetImage(Sprite? normalImage, Sprite? checkImage)
    {
        SetCheck(false);
        SetSprite(NORMAL_IMAGE_NAME, normalImage);
        SetSprite(CHECK_IMAGE_NAME, checkImage);
    }

    public void SetCheck(bool sw) => GetComponent<ClipPlayer>()?.Play(sw ? CHECK_CLIP : DEFAULT_CLIP);

    private void SetSprite(string childName, Sprite? sprite)
    {
        var image = gameObject.Find(childName)?.GetComponent<Image>();
        if (image == null) return;
        image.sprite = sprite;
        if (sprite != null) image.SetNativeSize();
    }
}
