using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Core.State;
using Game.Story;
using Game.UI.Widgets;
using StoryController = Game.Story.Story;

namespace Content.Dialogue;

/// <summary>
/// The dialogue stage of the story scene: background and character templates, the text window with its name
/// plate, menu button and continue mark, and the skip control.
/// </summary>
public static class DialogueTemplates
{
    public const string COMMON_BUNDLE = "story_asset_common";
    public const int TEXT_FONT_SIZE = 40;
    public const int MENU_INPUT_ORDER = 2;

    /// <summary>The room the text leaves clear before the menu button at the window's upper right.</summary>
    public const float MENU_TEXT_MARGIN = 24f;

    private const float MENU_WIDTH = 112f;
    public const int SKIP_INPUT_ORDER = 3;

    // Horizontal places of the character positions Left, Right, Center1, Center2 on the 1136-unit stage.
    private static readonly float[] ChrPositionX = { -330f, 330f, 0f, 160f };

    /// <summary>
    /// A full-screen picture whose top left corner lies on its anchor, the screen's top left corner: the zooms move
    /// and scale backgrounds about points given from that corner.
    /// </summary>
    public static readonly Template BackgroundPrefab = new("BG", parent =>
    {
        var obj = new SceneObject("BG", parent);
        obj.rect.SetAnchors(new Vector2(0f, 1f));
        obj.rect.pivot = new Vector2(0f, 1f);
        obj.rect.sizeDelta = new Vector2(GlobalStates.VIRTUAL_SCREEN_WIDTH, GlobalStates.VIRTUAL_SCREEN_HEIGHT);
        obj.AddComponent<Image>();
        obj.AddComponent<CanvasGroup>();
        obj.AddComponent<TweenObject>();
        return obj;
    });

    public static readonly Template CharacterPrefab = new("Chr", parent =>
    {
        var obj = new SceneObject("Chr", parent);
        obj.rect.SetAnchors(new Vector2(0.5f, 0f));
        obj.rect.pivot = new Vector2(0.5f, 0f);
        obj.AddComponent<Image>();
        obj.AddComponent<CanvasGroup>();
        obj.AddComponent<TweenObject>();
        return obj;
    });

    public static readonly Template MessageTextPrefab = new("MessageText", parent =>
    {
        var obj = new SceneObject("MessageText", parent);
        obj.rect.SetAnchors(new Vector2(0f, 1f));
        obj.rect.pivot = new Vector2(0f, 1f);
        var text = obj.AddComponent<Text>();
        text.fontSize = TEXT_FONT_SIZE;
        text.wrap = false;
        text.color = Color.white;
        obj.AddComponent<MessageText>();
        obj.AddComponent<TweenObject>();
        return obj;
    });

    /// <summary>Gives the story its stage templates, lets its cover take colour tweens and spreads the character positions.</summary>
    public static void SetUpStage(StoryController story)
    {
        story.bgPrefab = BackgroundPrefab;
        var cover = story.blackImage?.gameObject;
        if (cover != null && cover.GetComponent<TweenObject>() == null) cover.AddComponent<TweenObject>();
        story.chrPrefab = CharacterPrefab;
        for (var i = 0; i < ChrPositionX.Length; i++)
        {
            if (story.chrParents[i] != null) story.chrParents[i]!.rect.anchoredPosition = new Vector2(ChrPositionX[i], 0);
            if (story.chrBackParents[i] != null) story.chrBackParents[i]!.rect.anchoredPosition = new Vector2(ChrPositionX[i], 0);
        }
    }

    private static Sprite? Picture(string asset)
    {
        var sprite = Bundles.Loader.LoadAsset<Sprite>(COMMON_BUNDLE, asset);
        Bundles.Loader.Release(COMMON_BUNDLE);
        return sprite;
    }

    /// <summary>An object placed by one anchor point that is also its pivot.</summary>
    internal static SceneObject Box(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        obj.rect.SetAnchors(anchor);
        obj.rect.pivot = anchor;
        obj.rect.anchoredPosition = position;
        obj.rect.sizeDelta = size;
        return obj;
    }

    /// <summary>The text window's bottom edge: just above the button bar, which may show under a text.</summary>
    public const float TEXT_WINDOW_BOTTOM = Content.Story.PanelTemplates.BAR_BOTTOM + Content.Story.PanelTemplates.BAR_BUTTON_SIZE + 8f;

    /// <summary>The text window near the bottom of the screen, clear of the button bar's buttons.</summary>
    public static TextWindow BuildTextWindow(SceneObject parent)
    {
        var obj = Box("TextWindow", parent, new Vector2(0.5f, 0f), new Vector2(0, TEXT_WINDOW_BOTTOM), new Vector2(1100, 180));
        obj.AddComponent<Image>().sprite = Picture("ui-talk-window-l");
        obj.AddComponent<CanvasGroup>().alpha = 0f;

        var plate = Box("NameImage", obj, new Vector2(0f, 1f), new Vector2(24, 30), new Vector2(240, 44));
        plate.AddComponent<Image>();
        plate.AddComponent<CanvasGroup>().alpha = 0f;
        plate.AddComponent<TweenObject>();

        var textParent = Box("TextParent", obj, new Vector2(0f, 1f), new Vector2(48, -28), new Vector2(900, 130));
        var measure = textParent.AddComponent<Text>();
        measure.fontSize = TEXT_FONT_SIZE;
        measure.color = Color.clear;

        // The button is narrow enough that the text's full width ends a margin short of it.
        var menu = Box("MenuButton", obj, new Vector2(1f, 1f), new Vector2(-16, -14), new Vector2(MENU_WIDTH, 44));
        menu.AddComponent<Image>().sprite = Picture("ui-talk-menu-l");
        var menuButton = new CustomButton { inputOrder = MENU_INPUT_ORDER };
        menuButton.OnClick.Bind(o => StoryController.GetInstance()?.OnMainUIButtonClick(o));
        menu.AddComponent(menuButton);

        var talkWait = BuildTalkWait(obj, new Vector2(-40, 20));

        var window = new TextWindow
        {
            messageTextPrefab = MessageTextPrefab,
            windowTransform = obj.rect,
            nameImage = plate,
            textParent = textParent,
            menuButton = menuButton,
            talkWait = talkWait,
        };
        obj.AddComponent(window);
        return window;
    }

    private const float TalkWaitSteps = 2.5f;

    /// <summary>
    /// The bobbing continue mark, placed from its parent's lower right corner. It bobs in whole-pixel steps five
    /// times a second: a page that waits for a tap is then redrawn only at those steps.
    /// </summary>
    public static TalkWait BuildTalkWait(SceneObject parent, Vector2 position)
    {
        var wait = Box("TalkWait", parent, new Vector2(1f, 0f), position, new Vector2(24, 18));
        wait.AddComponent<CanvasGroup>().alpha = 0f;
        wait.AddComponent<TweenObject>();
        var mark = new SceneObject("Image_talk_wait", wait);
        mark.rect.Stretch();
        mark.AddComponent<Image>().sprite = Picture("ui-talk-wait-l");
        mark.AddComponent<ClipPlayer>().AddClip(new AnimationClip("Play", loop: true, stepsPerSecond: TalkWaitSteps)
            .Position("", (0f, Vector2.Zero), (0.4f, new Vector2(0, -6)), (0.8f, Vector2.Zero)));
        return wait.AddComponent<TalkWait>();
    }

    /// <summary>The skip control in the upper right corner: invisible until its area is touched.</summary>
    public static SkipUI BuildSkipUI(SceneObject parent)
    {
        var obj = Box("SkipUI", parent, new Vector2(1f, 1f), Vector2.Zero, new Vector2(220, 90));
        var group = obj.AddComponent<CanvasGroup>();
        var button = Box("SkipButton", obj, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(140, 44));
        button.AddComponent<Image>().sprite = Picture("ui-skip-btn-l");
        var skipButton = new CustomButton { inputOrder = SKIP_INPUT_ORDER + 1 };
        button.AddComponent(skipButton);
        var skip = new SkipUI { canvasGroup = group, skipButton = skipButton, inputOrder = SKIP_INPUT_ORDER };
        obj.AddComponent(skip);
        return skip;
    }

    /// <summary>A pointing arrow with its picture child and one looping nudge per direction.</summary>
    public static MessageArrow BuildMessageArrow(SceneObject parent)
    {
        var obj = Box("MessageArrow", parent, new Vector2(0f, 1f), Vector2.Zero, new Vector2(64, 64));
        obj.AddComponent<CanvasGroup>().alpha = 0f;
        obj.AddComponent<TweenObject>();
        var image = new SceneObject("Image", obj);
        image.AddComponent<Image>();
        var clips = obj.AddComponent<ClipPlayer>();
        Vector2[] nudges =
        {
            new(-1, 0), new(0, 1), new(1, 0), new(0, -1), new(-1, 1), new(-1, -1), new(1, 1), new(1, -1),
        };
        var arrow = obj.AddComponent<MessageArrow>();
        for (var i = 0; i < nudges.Length; i++)
            clips.AddClip(new AnimationClip(arrow.animeNames[i], loop: true)
                .Position("Image", (0f, Vector2.Zero), (0.3f, nudges[i] * 8f), (0.6f, Vector2.Zero)));
        return arrow;
    }
}
