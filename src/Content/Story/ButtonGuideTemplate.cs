using System.Numerics;
using Content.Dialogue;
using Engine;
using Game.Core.Effects;
using Game.UI.Widgets;

namespace Content.Story;

/// <summary>
/// The story scene's pad guide: a row of icon-and-label entries in the upper right corner, clear of the text window
/// and of the choice boxes in the middle and drawn over their dimming, with a show-and-hide controller that slides
/// it up out of sight.
/// </summary>
public static class ButtonGuideTemplate
{
    public const int SORTING_ORDER = MsgBoxTemplate.SORTING_ORDER + 1;
    public const int ENTRY_FONT_SIZE = 22;

    /// <summary>The asset name of an icon's picture in "story_asset_common", by icon number (0 to 31).</summary>
    public static string IconAsset(int icon) => $"ui-padicon-{icon:00}-l";

    /// <summary>One entry: a dark plate holding the icon ("Image") and its label ("Text") side by side.</summary>
    public static readonly Template EntryPrefab = new("ButtonGuideItem", parent =>
    {
        var obj = new SceneObject("ButtonGuideItem", parent);
        obj.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.6f);
        obj.AddComponent(new LayoutGroup
        {
            spacing = 6f, padding = new Vector2(8f, 4f), childAlignment = TextAnchor.MiddleLeft, fitToContent = true,
        });
        new SceneObject("Image", obj).AddComponent<Image>();
        var text = new SceneObject("Text", obj).AddComponent<Text>();
        text.fontSize = ENTRY_FONT_SIZE;
        text.wrap = false;
        text.alignment = TextAnchor.MiddleLeft;
        return obj;
    });

    public static ButtonGuide Build(SceneObject parent)
    {
        var obj = new SceneObject("ButtonGuide", parent);
        obj.rect.Stretch();
        obj.AddComponent<Canvas>().sortingOrder = SORTING_ORDER;
        obj.AddComponent(new ShowHideControl2 { hideTransformOffset = new Vector3(0f, 80f, 0f), fadeDuration = 0.2f });

        var row = new SceneObject("Guide", obj);
        row.rect.SetAnchors(new Vector2(1f, 1f));
        row.rect.pivot = new Vector2(1f, 1f);
        row.rect.anchoredPosition = new Vector2(-16f, -12f);
        row.AddComponent<CanvasGroup>();
        row.AddComponent<TweenObject>();
        row.AddComponent(new LayoutGroup { spacing = 12f, childAlignment = TextAnchor.MiddleRight, fitToContent = true });

        // Of the guide's entries only the choice box's confirm is bound to a key (see the box's template); nothing
        // moves a box's selection or cancels it by a key, so those entries are not shown.
        var guide = new ButtonGuide
        {
            buttonGuidePrefab = EntryPrefab, guideParentTransform = row.rect, keyIcons = new[] { ButtonGuide.GuideIcon.Enter },
        };
        for (var i = 0; i < guide.iconSprites.Length; i++)
            guide.iconSprites[i] = Bundles.Loader.LoadAsset<Sprite>(DialogueTemplates.COMMON_BUNDLE, IconAsset(i));
        for (var i = 0; i < guide.iconSprites.Length; i++) Bundles.Loader.Release(DialogueTemplates.COMMON_BUNDLE);
        obj.AddComponent(guide);
        return guide;
    }
}
