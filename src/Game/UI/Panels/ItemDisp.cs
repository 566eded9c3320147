using System.Numerics;
using Engine;
using Game.Core.Audio;
using Game.Core.Effects;
using Game.Core.Scene;
using Game.Core.Tables;

namespace Game.UI.Panels;

/// <summary>
/// The large display of something just found: a dimming back panel, the picture and a caption fade in; then the
/// picture either shrinks and flies into the main bar's bag or journal button, which flashes, or all of it fades out.
/// </summary>
public sealed class ItemDisp : Component
{
    public static float FADE_DURATION = 0.6f;
    public const string BACK_PANEL_ALPHA = "backPanelAlpha";
    public const string ITEM_IMAGE_ALPHA = "itemImageAlpha";
    public const string ITEM_IMAGE_SCALE = "itemImageScale";
    public const string ITEM_IMAGE_POSITION = "itemImagePosition";
    public const string NAME_TEXT_ALPHA = "nameTextAlpha";
    public const float MOVE_SCALE = 0.25f;
    public const float MOVE_DURATION = 0.5f;
    public const float MOVE_DELAY = 0.1f;
    public const float IMAGE_FADE_DURATION = 0.2f;
    public const float AFTER_WAIT = 0.3f;

    public SceneObject? backPanel;
    public SceneObject? itemImage;
    public SceneObject? nameText;
    public Vector2 itemImageDefaultPosition;
    public bool isInit;

    public static ItemDisp? GetInstance() => Engine.Scenes.FindObjectOfType<ItemDisp>();

    protected override void OnUpdate()
    {
        if (!isInit) Init();
    }

    // Also run by a show that comes before the first frame (a saved display rebuilt at set-up).
    private void Init()
    {
        isInit = true;
        SetAlpha(backPanel, 0f);
        SetAlpha(itemImage, 0f);
        if (itemImage != null) itemImageDefaultPosition = itemImage.rect.anchoredPosition;
        SetAlpha(nameText, 0f);
    }

    private bool IsCaptionActive => nameText != null && nameText.activeInHierarchy;

    /// <summary>Shows the picture of that file from the bundle with its caption; a missing picture logs and shows nothing.</summary>
    public IEnumerator<object?> ShowItemCoroutine(string fileName, string assetBundleName, string name, bool ringSE, bool isAnime)
    {
        if (!isInit) Init();
        Sprite? sprite = null;
        yield return AssetLoader.LoadOrNullCoroutine<Sprite>(assetBundleName, StoryData.GetAssetName(fileName), s => sprite = s);
        if (sprite == null) yield break;
        if (itemImage != null)
        {
            var image = itemImage.GetComponent<Image>();
            if (image != null)
            {
                image.sprite = sprite;
                image.SetNativeSize();
            }
            itemImage.rect.anchoredPosition = itemImageDefaultPosition;
            itemImage.rect.localScale = Vector3.One;
        }
        if (nameText != null)
        {
            nameText.SetActive(name.Length > 0);
            var text = nameText.GetComponent<Text>();
            if (name.Length > 0 && text != null) text.text = name;
        }
        StopAnime();
        var caption = IsCaptionActive;
        if (!isAnime)
        {
            SetAllAlpha(1f, caption);
            yield break;
        }
        if (ringSE) CommonSE.PlaySE(CommonSE.SEType.ItemView);
        FadeAll(1f, caption);
        yield return new WaitSeconds(FADE_DURATION);
    }

    /// <summary>Flies the picture into the bar's journal button (type Journal) or bag button (any other type).</summary>
    public IEnumerator<object?> MoveItemCoroutine(ItemList.ItemType type, bool isAnime)
    {
        if (!isInit) Init();
        StopAnime();
        var caption = IsCaptionActive;
        if (!isAnime)
        {
            SetAllAlpha(0f, caption);
            yield break;
        }
        var mainUI = MainUI.GetInstance();
        var button = type == ItemList.ItemType.Journal ? mainUI?.journalViewButton : mainUI?.itemViewButton;
        var target = button?.rect.anchoredPosition ?? itemImageDefaultPosition;

        FadeAlpha(backPanel, BACK_PANEL_ALPHA, 0f, FADE_DURATION);
        if (caption) FadeAlpha(nameText, NAME_TEXT_ALPHA, 0f, FADE_DURATION);
        yield return new WaitSeconds(FADE_DURATION);

        if (mainUI != null) yield return mainUI.StartRoutine(mainUI.ShowCoroutine(false, true));

        CommonSE.PlaySE(CommonSE.SEType.ItemIn);
        if (itemImage != null)
        {
            Tween.Value(itemImage, 1f, MOVE_SCALE, MOVE_DURATION, new TweenOptions
            {
                Name = ITEM_IMAGE_SCALE, OnUpdate = nameof(TweenObject.OnScaleUpdate),
            });
            Tween.Value(itemImage, itemImage.rect.anchoredPosition, target, MOVE_DURATION - MOVE_DELAY, new TweenOptions
            {
                Name = ITEM_IMAGE_POSITION, Ease = "easeInCubic", Delay = MOVE_DELAY,
                OnUpdate = nameof(TweenObject.OnAnchoredPositionUpdate),
            });
        }
        yield return new WaitSeconds(MOVE_DURATION);

        FadeAlpha(itemImage, ITEM_IMAGE_ALPHA, 0f, IMAGE_FADE_DURATION);
        var flash = button?.GetComponent<MainUIButton>();
        if (flash != null) yield return flash.StartRoutine(flash.FlashCoroutine());
        yield return new WaitSeconds(AFTER_WAIT);

        if (mainUI != null) yield return mainUI.StartRoutine(mainUI.HideCoroutine(true));
        yield return new WaitSeconds(AFTER_WAIT);
    }

    /// <summary>Fades the whole display out; animated it takes the fade and a short pause after it.</summary>
    public IEnumerator<object?> CloseItemCoroutine(bool isAnime)
    {
        if (!isInit) Init();
        StopAnime();
        var caption = IsCaptionActive;
        if (!isAnime)
        {
            SetAllAlpha(0f, caption);
            yield break;
        }
        FadeAll(0f, caption);
        yield return new WaitSeconds(FADE_DURATION);
        yield return new WaitSeconds(AFTER_WAIT);
    }

    /// <summary>Fades the caption out without waiting, so it gives way to the dialogue; nothing while the caption is off.</summary>
    public void HideNameText()
    {
        if (!IsCaptionActive) return;
        FadeAlpha(nameText, NAME_TEXT_ALPHA, 0f, FADE_DURATION);
    }

    public void StopAnime()
    {
        Tween.Stop(backPanel, BACK_PANEL_ALPHA);
        Tween.Stop(itemImage, ITEM_IMAGE_ALPHA);
        Tween.Stop(itemImage, ITEM_IMAGE_SCALE);
        Tween.Stop(itemImage, ITEM_IMAGE_POSITION);
        Tween.Stop(nameText, NAME_TEXT_ALPHA);
    }

    /// <summary>Back panel, picture and, when it is on, the caption at once.</summary>
    private void SetAllAlpha(float alpha, bool caption)
    {
        SetAlpha(backPanel, alpha);
        SetAlpha(itemImage, alpha);
        if (caption) SetAlpha(nameText, alpha);
    }

    private void FadeAll(float alpha, bool caption)
    {
        FadeAlpha(backPanel, BACK_PANEL_ALPHA, alpha, FADE_DURATION);
        FadeAlpha(itemImage, ITEM_IMAGE_ALPHA, alpha, FADE_DURATION);
        if (caption) FadeAlpha(nameText, NAME_TEXT_ALPHA, alpha, FADE_DURATION);
    }

    /// <summary>A named fade of an object's group from its current alpha, applied by the object's tween receiver.</summary>
    private static void FadeAlpha(SceneObject? obj, string tweenName, float to, float duration)
    {
        if (obj == null) return;
        Tween.Stop(obj, tweenName);
        var from = obj.GetComponent<CanvasGroup>()?.alpha ?? 0f;
        Tween.Value(obj, from, to, duration, new TweenOptions { Name = tweenName, OnUpdate = PanelFade.ALPHA_HANDLER });
    }

    private static void SetAlpha(SceneObject? obj, float alpha)
    {
        var group = obj?.GetComponent<CanvasGroup>();
        if (group != null) group.alpha = alpha;
    }
}
