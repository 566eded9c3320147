/*
 * Keeps one board piece's number and direction, and turns its picture to match. Puzzle3_9 calls
 * SetImageObj while building the board and runs RotateCoroutine for an accepted tap. When that
 * ends, its CheckEnd compares dir with the wanted direction.
 */
using Engine;
using Game.Core;
using Game.Core.Effects;

namespace Game.Puzzles.Puzzle3_9;

/// <summary>A piece of the turning board: its number, the direction it shows and its child "Image", the picture that turns.</summary>
public sealed class ImageObj : Component
{
    public const float ROTATE_DURATION = 0.2f;
    public const string ROTATE_TWEEN_NAME = "RotUpdate";
    public const string ROTATE_EASE = "easeOutQuad";
    public const string IMAGE_NAME = "Image";
    /// <summary>
    /// Negative because clockwise turns lower the Z angle; direction 2 shows as -90.
    /// </summary>
    public const float EIGHTH_TURN = -45f;
    public const int DIR_LENGTH = 8;

    public int imageObjNo;
    public int dir;
    public SceneObject? targetImage;

    public void SetImageObj(int no, int dir, Sprite? sprite)
    {
        targetImage = gameObject.Find(IMAGE_NAME);
        imageObjNo = no;
        this.dir = dir;
        if (targetImage == null)
        {
            Log.Error(nameof(Puzzle3_9) + ": a piece has no child " + IMAGE_NAME);
            return;
        }
        var image = targetImage.GetComponent<Image>();
        if (image != null)
        {
            image.sprite = sprite;
            if (sprite != null) image.SetNativeSize();
        }
        targetImage.rect.rotationZ = dir * EIGHTH_TURN;
    }

    /// <summary>A quarter turn clockwise (two directions); the angle runs on past -270 rather than back.</summary>
    public IEnumerator<object?> RotateCoroutine()
    {
        var d = dir;
        // Stored wrapped, so direction 7 becomes 1, while the tween uses the unwrapped d and runs
        // from -315 to -405.
        dir = Tools.RepeatInt(d + 2, DIR_LENGTH);
        if (targetImage != null)
        {
            Tween.Stop(targetImage, ROTATE_TWEEN_NAME);
            Tween.Value(targetImage, d * EIGHTH_TURN, (d + 2) * EIGHTH_TURN, ROTATE_DURATION, new TweenOptions
            {
                Name = ROTATE_TWEEN_NAME,
                Ease = ROTATE_EASE,
                OnUpdate = nameof(TweenObject.OnRotateZUpdate),
            });
        }
        // Waits even without a picture, so the caller blocks further taps equally long.
        yield return new WaitSeconds(ROTATE_DURATION);
    }
}
