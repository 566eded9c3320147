/*
 * Shows, moves and hides the drag icon. Show and Hide start coroutines that flip _isShow first and
 * then fade through DragIcon, and OnUpdate keeps the icon on the pointer only while that flag is
 * set. The flag also guards both coroutines, so showing a shown icon or hiding a hidden one does
 * nothing.
 */
using Engine;
using Game.Core.Input;
using Game.UI.Panels;

namespace Game.Puzzles.Puzzle1_4_2;

/// <summary>
/// The icon that follows the pointer while a tray item is dragged: the item's picture with its silhouette, which
/// blinks while the pointer is over the item's own drop area. It hides itself, at once, in its first frame.
/// </summary>
public sealed class ItemMoveObj : Component
{
    public const float FADE_DURATION = 0.2f;
    public const string FADE_TWEEN_NAME = "ItemMoveObjAlpha";
    public const string ADDITIVE_NAME = "AdditiveImage";
    public const string PLAY_BLINK_TRIGGER = "PlayBlink";
    public const string STOP_BLINK_TRIGGER = "StopBlink";

    /// <summary>
    /// Starts as true so that the hide in the first frame gets past the guard in HideCoroutine;
    /// with false the icon would not be hidden there.
    /// </summary>
    private bool _isShow = true;
    public bool isInit;
    public GameInput? gameInput;
    public bool isBlink;

    public bool isShow { get => _isShow; set => _isShow = value; }

    protected override void OnCreate() => gameInput = GameInput.GetInstance();

    protected override void OnUpdate()
    {
        if (!isInit)
        {
            isInit = true;
            StartRoutine(HideCoroutine(false));
        }
        if (_isShow) FollowPointer();
    }

    private void FollowPointer()
    {
        if (!gameInput.Alive()) gameInput = GameInput.GetInstance();
        DragIcon.FollowPointer(this, gameInput);
    }

    public void Show(Sprite? sprite, Sprite? maskSprite, bool isAnime) => StartRoutine(ShowCoroutine(sprite, maskSprite, isAnime));

    public void Hide(bool isAnime) => StartRoutine(HideCoroutine(isAnime));

    public IEnumerator<object?> ShowCoroutine(Sprite? sprite, Sprite? maskSprite, bool isAnime)
    {
        if (_isShow) yield break;
        SetPicture(GetComponent<Image>(), sprite);
        SetPicture(gameObject.Find(ADDITIVE_NAME)?.GetComponent<Image>(), maskSprite);
        _isShow = true;
        // Places the icon before the fade begins, so it does not appear where the last drag ended.
        FollowPointer();
        yield return DragIcon.FadeCoroutine(this, FADE_TWEEN_NAME, true, isAnime, FADE_DURATION);
    }

    public IEnumerator<object?> HideCoroutine(bool isAnime)
    {
        if (!_isShow) yield break;
        _isShow = false;
        // Ends the blinking with the drag, so the next one starts with isBlink false.
        SetBlink(false);
        yield return DragIcon.FadeCoroutine(this, FADE_TWEEN_NAME, false, isAnime, FADE_DURATION);
    }

    public void SetBlink(bool sw)
    {
        // A trigger is sent only on a change, so calling this every frame does not restart the
        // animation.
        if (isBlink == sw) return;
        GetComponent<Animator>()?.SetTrigger(sw ? PLAY_BLINK_TRIGGER : STOP_BLINK_TRIGGER);
        isBlink = sw;
    }

    private static void SetPicture(Image? image, Sprite? sprite)
    {
        if (image == null) return;
        image.sprite = sprite;
        if (sprite != null) image.SetNativeSize();
    }

}
