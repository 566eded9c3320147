using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Puzzles.Puzzle1_2;

/// <summary>
/// One picture piece: scenery or an object that a list can ask for. An object piece blinks through its white
/// silhouette in the child "Additive" while the pointer rests on it; scenery never blinks.
/// </summary>
public sealed class ImageObj : Component
{
    public enum ImageObjType
    {
        BG = 0,
        Item = 1,
        Length = 2,
    }

    public const string ADDITIVE_NAME = "Additive";
    public const string BLINK_TRIGGER = "Blink";
    public const string IDLE_TRIGGER = "Idle";

    private ImageObjType _imageObjType;
    private int _objNo;
    public bool isBlink;
    public Animator? animator;

    public ImageObjType imageObjType { get => _imageObjType; set => _imageObjType = value; }
    public int objNo { get => _objNo; set => _objNo = value; }

    protected override void OnCreate() => animator ??= GetComponent<Animator>();

    public void SetObj(int objNo, Sprite? sprite, ImageObjType type)
    {
        var image = GetComponent<Image>();
        if (image != null)
        {
            image.sprite = sprite;
            image.SetNativeSize();
        }
        imageObjType = type;
        this.objNo = objNo;
        if (type != ImageObjType.Item || sprite == null) return;
        var additive = gameObject.Find(ADDITIVE_NAME)?.GetComponent<Image>();
        if (additive == null) return;
        additive.sprite = Tools.CreateMaskSprite(sprite);
        additive.SetNativeSize();
    }

    public void SetBlink()
    {
        if (imageObjType != ImageObjType.Item || isBlink) return;
        isBlink = true;
        animator?.SetTrigger(BLINK_TRIGGER);
    }

    public void SetIdle()
    {
        if (imageObjType != ImageObjType.Item || !isBlink) return;
        isBlink = false;
        animator?.SetTrigger(IDLE_TRIGGER);
    }

    /// <summary>Whether a point of the picture window's frame lies on one of the piece's opaque pixels.</summary>
    public bool Contains(Vector2 point) => Tools.ContainsImage2(gameObject, point);
}
