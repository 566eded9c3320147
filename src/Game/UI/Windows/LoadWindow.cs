using Engine;
using Game.Core.Audio;

namespace Game.UI.Windows;

/// <summary>
/// The slot window: the player picks one of the three player slots to save into or to load. It saves and loads
/// nothing itself: its close event carries the chosen slot, or -1 when it was closed without a choice. Built from
/// a template each time it opens, destroyed after it has hidden.
/// </summary>
public sealed class LoadWindow : ModedScaledWindow<LoadWindow.Mode>
{
    public enum Type
    {
        Load = 0,
        Save = 1,
    }

    public enum Mode
    {
        None = -1,
        Main = 0,
        Max = 1,
    }

    /// <summary>The close event; its argument is the chosen slot, -1 for none.</summary>
    public sealed class CloseEvent : GameEvent<int>;

    public const string TEMPLATE_NAME = "LoadWindow";
    public const string ASSETBUNDLE_NAME = "etc_asset_common";
    public const string BOOKMARK_NAME_PREFIX = "Image_btn-";

    public readonly CloseEvent OnClose = new();
    public static float FADE_DURATION = 0.3f;
    public Image? logoImage;
    public Sprite?[] logoSprites = new Sprite?[2];
    public SceneObject?[] bookmarkButtons = new SceneObject?[3];
    public int selectSlot = -1;
    public Type windowType;

    public static LoadWindow? GetInstance() => Engine.Scenes.FindObjectOfType<LoadWindow>();

    protected override float FadeDuration => FADE_DURATION;

    /// <summary>Opens a slot window on the caller's component and returns at once.</summary>
    public static void Show(Component behaviour, Action<int> onCloseEvent, Type type) =>
        behaviour.StartRoutine(ShowWindowCoroutine(behaviour, onCloseEvent, type));

    public static IEnumerator<object?> ShowWindowCoroutine(Component behaviour, Action<int> onCloseEvent, Type type) =>
        ModalWindow.OpenCoroutine<LoadWindow>(behaviour, ASSETBUNDLE_NAME, TEMPLATE_NAME, window =>
        {
            window.OnClose.AddListener(onCloseEvent);
            window.windowType = type;
        });

    protected override IEnumerator<object?> PrepareShowCoroutine()
    {
        var logo = (int)windowType;
        if (logoImage != null && logo >= 0 && logo < logoSprites.Length) logoImage.sprite = logoSprites[logo];
        for (var slot = 0; slot < bookmarkButtons.Length; slot++)
            bookmarkButtons[slot]?.GetComponent<LoadBookmark>()?.SetData(slot, windowType);
        yield break;
    }

    public void OnButtonClick(SceneObject obj)
    {
        if (obj.name.StartsWith(BOOKMARK_NAME_PREFIX, StringComparison.Ordinal))
        {
            CommonSE.PlaySE(CommonSE.SEType.Select, 1f);
            // The slot is the bookmark's place in the window, not a number in its name.
            selectSlot = GetGroupIndex(bookmarkButtons, obj);
            StartRoutine(HideCoroutine(true));
        }
        else if (obj.name == ModalWindow.CLOSE_BUTTON_NAME)
        {
            selectSlot = -1;
            CommonSE.PlaySE(CommonSE.SEType.Select, 1f);
            StartRoutine(HideCoroutine(true));
        }
    }

    protected override void OnTapOutside() => selectSlot = -1;

    public override void OnHideComplete()
    {
        OnClose.Invoke(selectSlot);
        base.OnHideComplete();
    }
}
