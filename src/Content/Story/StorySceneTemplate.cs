/*
 * Assembles the story scene in code whenever the registered factory runs, and returns its root.
 * Build lays out the stage layers, then lets the dialogue, item, panel and window templates hang
 * their parts on the same root, keeping the few objects that the story controller needs. Those
 * references are set on the controller, the two SetUpStage calls complete it, and only then is it
 * attached to the root.
 */
using System.Numerics;
using Content.Dialogue;
using Engine;
using Game.Core.Audio;
using Game.Core.Effects;
using Game.Core.Input;
using Game.Core.State;
using Game.Story;
using Game.UI.Windows;
using StoryController = Game.Story.Story;

namespace Content.Story;

/// <summary>The story scene "Story" of the bundle "story_scene": the stage layers, the story's input and its notices.</summary>
public static class StorySceneTemplate
{
    public const string BUNDLE = "story_scene";
    /// <summary>
    /// Dispatcher order of the stage's touch area. It stays below the panels' areas (6), their
    /// buttons (7) and the bar's buttons (8), so raising it past them would change which of them
    /// ranks first for a touch.
    /// </summary>
    public const int STORY_INPUT_ORDER = 1;

    private static readonly string[] ChrPositionNames = { "Left", "Right", "Center1", "Center2" };

    public static void Register()
    {
        Templates.RegisterScene(BUNDLE, StoryController.SCENE_NAME, _ => Build());
    }

    public static SceneObject Build()
    {
        var root = new SceneObject(StoryController.SCENE_NAME);
        root.rect.Stretch();
        root.AddComponent<Canvas>();

        var input = new SceneObject("Input", root);
        input.AddComponent<GameInput>();
        input.AddComponent<InputTargetManager>();

        // Whatever moves this layer carries its children along: background, display objects, both
        // character layers and hit marks. The black image, text window, panels and bars hang on
        // the root instead, so they stay still while the stage shakes.
        var shake = Layer("ShakeTarget", root);
        var bg = Layer("BG", shake);
        var dispObjs = Layer("DispObj", shake);
        var chrBack = Layer("ChrBack", shake);
        var chrFront = Layer("Chr", shake);
        var hitMark = Layer("DispObjHitMark", shake);

        var black = Layer("BlackImage", root);
        var blackImage = black.AddComponent<Image>();
        blackImage.color = Color.clear;
        black.AddComponent<TweenObject>();

        ItemPanelTemplates.BuildItemDisp(root);
        DialogueTemplates.BuildTextWindow(root);
        var storyInput = Layer("StoryInput", root);
        var storyTarget = new StoryInputTarget { inputOrder = STORY_INPUT_ORDER };
        storyInput.AddComponent(storyTarget);
        // The target now has two ranks: its own dispatcher order, and the gate on its layer, which
        // an open panel's gate exceeds by one.
        PanelTemplates.GateStoryInput(storyInput, storyTarget);
        DialogueTemplates.BuildSkipUI(root);
        PanelTemplates.Build(root);
        // StageTemplates.SetUpStage finds this source on the root and reuses it for the SE player.
        // The looping sound has its own object and source, because the loop flag belongs to the
        // source and would make one-off effects repeat.
        root.AddComponent<AudioSource>();
        var loop = new SceneObject("LoopSE", root);
        loop.AddComponent<AudioSource>().loop = true;
        loop.AddComponent<LoopSE>();

        Puzzles.SubCamera.Build();
        BuildPopup(root);
        BuildTips(root);
        ButtonGuideTemplate.Build(root);
        Windows.MessageWindowTemplate.Build(root);
        var itemMoveObj = ItemPanelTemplates.BuildItemMoveObj(root);

        var story = new StoryController
        {
            bgParent = bg,
            dispObjParent = dispObjs,
            blackImage = blackImage,
            dispObjHitMarkParent = hitMark,
            shakeTarget = shake,
            msgBoxPrefab = MsgBoxTemplate.Prefab,
            itemMoveObj = itemMoveObj,
            searchCaptureTarget = storyTarget,
        };
        // The index ties the two arrays together: place 2 is "Center1" in both the back and the
        // front layer. The names therefore occur twice in the scene, once under each parent, and
        // reordering them moves characters to other positions.
        for (var i = 0; i < ChrPositionNames.Length; i++)
        {
            story.chrBackParents[i] = Layer(ChrPositionNames[i], chrBack);
            story.chrParents[i] = Layer(ChrPositionNames[i], chrFront);
        }
        DialogueTemplates.SetUpStage(story);
        StageTemplates.SetUpStage(story, root);
        // Attached last, so that the component never sits on the root with its parents and
        // templates still unset.
        root.AddComponent(story);
        return root;
    }

    private static SceneObject Layer(string name, SceneObject parent)
    {
        var obj = new SceneObject(name, parent);
        obj.rect.Stretch();
        return obj;
    }

    private static void BuildPopup(SceneObject root)
    {
        var obj = new SceneObject("PopupMessage", root);
        obj.rect.Stretch();
        // Anchor and pivot are both the top centre, so the window's upper edge lies 40 units below
        // the top of the screen.
        var window = Panel("Window", obj, new Vector2(0, -40), new Vector2(420, 72), new Vector2(0.5f, 1f));
        var text = Caption(window, 28);
        obj.AddComponent(new PopupMessage { windowObject = window, text = text });
    }

    private static void BuildTips(SceneObject root)
    {
        // A fixed-size parent: its width is what the tooltip dodges by.
        var obj = new SceneObject("TipsWindow", root);
        obj.rect.sizeDelta = new Vector2(GlobalStates.VIRTUAL_SCREEN_WIDTH, GlobalStates.VIRTUAL_SCREEN_HEIGHT);
        // Centred on its parent and raised by 250, the 56-unit window spans 222 to 278 above the
        // middle.
        var window = Panel("Window", obj, new Vector2(0, 250), new Vector2(480, 56), new Vector2(0.5f, 0.5f));
        var text = Caption(window, 24);
        obj.AddComponent(new TipsWindow { windowObject = window, text = text });
    }

    private static SceneObject Panel(string name, SceneObject parent, Vector2 position, Vector2 size, Vector2 anchor)
    {
        var window = new SceneObject(name, parent);
        window.rect.SetAnchors(anchor);
        // Using the anchor as pivot makes the position an offset between matching points of window
        // and parent. The window starts at alpha 0 and stays invisible until something raises it.
        window.rect.pivot = anchor;
        window.rect.anchoredPosition = position;
        window.rect.sizeDelta = size;
        window.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.75f);
        window.AddComponent<CanvasGroup>().alpha = 0f;
        window.AddComponent<TweenObject>();
        return window;
    }

    private static Text Caption(SceneObject window, int fontSize)
    {
        var obj = new SceneObject("Text", window);
        obj.rect.Stretch();
        // On a stretched rect the delta is added to the parent's size, so the negative values are
        // margins: the 420 by 72 popup leaves 396 by 64 for its text.
        obj.rect.sizeDelta = new Vector2(-24, -8);
        var text = obj.AddComponent<Text>();
        text.fontSize = fontSize;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = Color.white;
        return text;
    }
}
