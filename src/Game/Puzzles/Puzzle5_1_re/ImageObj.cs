using System.Numerics;
using Engine;
using Game.Puzzles.Common;
using Game.UI.Widgets;

namespace Game.Puzzles.Puzzle5_1_re;

/// <summary>A photo: a checkable button whose checked look is its picked state, placed by its centre.</summary>
public sealed class ImageObj : CheckedAnimationButton
{
    public const string ADDITIVE_IMAGE_NAME = "AdditiveImage";
    public const string MOVE_EASE = "easeOutCubic";

    public int objNo;

    public Vector2 Size => rectTransform.sizeDelta;

    public void SetSprite(Sprite? sprite, Sprite? maskSprite)
    {
        var image = GetComponent<Image>();
        if (image != null)
        {
            image.sprite = sprite;
            if (sprite != null) image.SetNativeSize();
        }
        var additive = gameObject.Find(ADDITIVE_IMAGE_NAME)?.GetComponent<Image>();
        if (additive != null) additive.sprite = maskSprite;
    }

    /// <summary>With <paramref name="isLeftTop"/> the point is the photo's top left corner, otherwise its centre.</summary>
    public void SetPosition(Vector2 position, bool isLeftTop) =>
        rectTransform.anchoredPosition = isLeftTop ? position + new Vector2(Size.X / 2, -Size.Y / 2) : position;

    /// <summary>Flies the photo above the others and lands it last under its parent, drawn over the photos there.</summary>
    public IEnumerator<object?> MovePositionCoroutine(Vector2 position, float duration, SceneObject? moveParent, SceneObject? objParent)
    {
        ScreenObjects.SetParentKeepingPlace(gameObject, moveParent);
        ScreenTweens.AnchoredPosition(gameObject, rectTransform.anchoredPosition, position, duration, MOVE_EASE);
        yield return new WaitSeconds(duration);
        yield return null;
        ScreenObjects.SetParentKeepingPlace(gameObject, objParent);
    }
}
