using System.Numerics;
using Engine;
using Game.Core;
using Game.Core.Effects;

namespace Game.UI.Widgets;

/// <summary>
/// The pad guide bar: a row of entries, each a pad-button icon and a label. A screen fills the entry list and asks
/// for a rebuild; a shown row fades out before the new one fades in. A nested counter shows and hides the whole bar.
/// </summary>
public sealed partial class ButtonGuide : Component
{
    public const string DISP_ALPHA_TWEEN = "DispAlpha";
    public const float DISP_FADE_DURATION = 0.1f;

    public int playerID;
    public Template? buttonGuidePrefab;
    public RectTransform? guideParentTransform;
    public Sprite?[] iconSprites = new Sprite?[(int)GuideIcon.Max];
    public readonly List<ButtonGuideItem> buttonGuideItems = new();
    private bool _isDisp;
    public ShowHideControl2? showHideCtrl;
    public int showHideCount = 1;
    public bool isInit;

    /// <summary>
    /// The icons that some key of the scene acts on; an entry with any other icon is left out of the row, so the
    /// guide never offers a button that does nothing. Null (the default) shows every entry.
    /// </summary>
    public GuideIcon[]? keyIcons;

    public bool isDisp => _isDisp;

    public static ButtonGuide? GetInstance() => Engine.Scenes.FindObjectOfType<ButtonGuide>();

    private SceneObject? GuideParent => guideParentTransform?.gameObject;

    protected override void OnCreate() => showHideCtrl = GetComponent<ShowHideControl2>();

    protected override void OnStart()
    {
        if (isInit) return;
        isInit = true;
        SetParentAlpha(0f);
    }

    public void Clear() => buttonGuideItems.Clear();

    public void Add(GuideIcon icon, string text, Color textColor) =>
        buttonGuideItems.Add(new ButtonGuideItem { icon = icon, text = text, textColor = textColor });

    public void Add(GuideIcon icon, string text) => Add(icon, text, Color.white);

    public void RenewDisp()
    {
        if (_isDisp)
        {
            ClearDisp(true);
            return;
        }
        var parent = GuideParent;
        if (!parent.Alive())
        {
            Log.Error($"ButtonGuide on {gameObject.Path} has no entry parent");
            return;
        }
        Tween.Stop(parent, DISP_ALPHA_TWEEN);
        foreach (var old in parent!.Children) old.Destroy();
        foreach (var item in buttonGuideItems)
            if (keyIcons == null || Array.IndexOf(keyIcons, item.icon) >= 0) BuildEntry(parent, item);
        Tween.Value(parent, ParentAlpha, 1f, DISP_FADE_DURATION, new TweenOptions
        {
            Name = DISP_ALPHA_TWEEN, OnUpdate = nameof(TweenObject.OnAlphaUpdate),
        });
        _isDisp = true;
    }

    private void BuildEntry(SceneObject parent, ButtonGuideItem item)
    {
        if (buttonGuidePrefab == null)
        {
            Log.Error($"ButtonGuide on {gameObject.Path} has no entry template");
            return;
        }
        var entry = buttonGuidePrefab.Instantiate(parent);
        if (entry.Find("Image")?.GetComponent<Image>() is { } image)
        {
            var sprite = GetGuideIconSprite(item.icon);
            image.sprite = sprite;
            if (sprite != null) image.rectTransform.SetSize(sprite.rect.size);
        }
        if (entry.Find("Text")?.GetComponent<Text>() is { } text)
        {
            text.text = item.text;
            text.color = item.textColor;
            // The height a text needs depends on its width, so the width is settled first.
            var rect = text.rectTransform;
            rect.SetSize(new Vector2(text.preferredWidth, rect.size.Y));
            rect.SetSize(new Vector2(text.preferredWidth, text.preferredHeight));
        }
    }

    public void ClearDisp() => ClearDisp(false);

    public void ClearDisp(bool isSetShow)
    {
        var parent = GuideParent;
        if (!parent.Alive()) return;
        Tween.Stop(parent, DISP_ALPHA_TWEEN);
        Tween.Value(parent!, ParentAlpha, 0f, DISP_FADE_DURATION, new TweenOptions
        {
            Name = DISP_ALPHA_TWEEN,
            OnUpdate = nameof(TweenObject.OnAlphaUpdate),
            OnComplete = isSetShow ? nameof(OnHideAlphaComplete2) : nameof(OnHideAlphaComplete),
            OnCompleteTarget = gameObject,
        });
    }

    public void OnHideAlphaComplete() => _isDisp = false;

    public void OnHideAlphaComplete2()
    {
        _isDisp = false;
        RenewDisp();
    }

    public void Show(bool isAnime)
    {
        showHideCount++;
        if (showHideCtrl != null && !showHideCtrl.isShow) showHideCtrl.Show(isAnime);
    }

    public void Hide(bool isAnime)
    {
        showHideCount--;
        if (showHideCount <= 0 && showHideCtrl != null && showHideCtrl.isShow) showHideCtrl.Hide(isAnime);
    }

    /// <summary>The picture of an icon; Enter and Cancel are drawn as the language's confirm and cancel buttons.</summary>
    public Sprite? GetGuideIconSprite(GuideIcon icon)
    {
        var ja = Tools.IsLangJa();
        if (icon == GuideIcon.Cancel) icon = ja ? GuideIcon.Cross : GuideIcon.Circle;
        else if (icon == GuideIcon.Enter) icon = ja ? GuideIcon.Circle : GuideIcon.Cross;
        var index = (int)icon;
        return index >= 0 && index < iconSprites.Length ? iconSprites[index] : null;
    }

    private float ParentAlpha => GuideParent?.GetComponent<CanvasGroup>()?.alpha ?? 1f;

    private void SetParentAlpha(float alpha)
    {
        if (GuideParent?.GetComponent<CanvasGroup>() is { } group) group.alpha = alpha;
    }
}
