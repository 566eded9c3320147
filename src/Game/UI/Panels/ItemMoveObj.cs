using Engine;
using Game.Core.Input;

namespace Game.UI.Panels;

/// <summary>
/// The icon that follows the pointer while a bag item is dragged over the stage. A show while it is shown keeps the
/// first item; a hide keeps the last item's number, so the story can still name the item after the drag.
/// </summary>
public sealed class ItemMoveObj : Component
{
    public const float FADE_DURATION = 0.2f;
    public const string FADE_TWEEN_NAME = "ItemMoveObjAlpha";

    private int _itemNo = -1;
    private bool _isShow = true;
    public bool isInit;
    public GameInput? gameInput;

    public int itemNo { get => _itemNo; set => _itemNo = value; }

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

    private void FollowPointer() => DragIcon.FollowPointer(this, gameInput);

    public void Show(int itemNo, Sprite? sprite, bool isAnime) => StartRoutine(ShowCoroutine(itemNo, sprite, isAnime));

    public void Hide(bool isAnime) => StartRoutine(HideCoroutine(isAnime));

    public IEnumerator<object?> ShowCoroutine(int itemNo, Sprite? sprite, bool isAnime)
    {
        if (_isShow) yield break;
        _itemNo = itemNo;
        var image = GetComponent<Image>();
        if (image != null)
        {
            image.sprite = sprite;
            image.SetNativeSize();
        }
        _isShow = true;
        FollowPointer();
        yield return DragIcon.FadeCoroutine(this, FADE_TWEEN_NAME, true, isAnime, FADE_DURATION);
    }

    public IEnumerator<object?> HideCoroutine(bool isAnime)
    {
        if (!_isShow) yield break;
        _isShow = false;
        yield return DragIcon.FadeCoroutine(this, FADE_TWEEN_NAME, false, isAnime, FADE_DURATION);
    }

}
