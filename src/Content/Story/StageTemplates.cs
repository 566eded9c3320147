using System.Numerics;
using Engine;
using Game.Core.Audio;
using Game.Core.Effects;
using Game.Story;
using StoryController = Game.Story.Story;

namespace Content.Story;

/// <summary>
/// The display-object stage of the story scene: the display-object and hit-mark templates, the scene's sound-effect
/// and loop players, and the dream overlay of the bundle "dreamtime".
/// </summary>
public static class StageTemplates
{
    public const int DREAMTIME_SORTING_ORDER = 10;
    public const string DREAMTIME_VEIL = "dreamtime-veil-l";
    public const float HIT_MARK_SIZE = 96f;

    /// <summary>
    /// A picture or touch area, anchored and pivoted at its top left corner so that a record's ("x", "y") and a block
    /// rectangle both give that corner; its touch rectangle is a centred child that the record's scale resizes.
    /// </summary>
    public static readonly Template DispObjPrefab = new("DispObj", parent =>
    {
        var obj = new SceneObject("DispObj", parent);
        obj.rect.SetAnchors(new Vector2(0f, 1f));
        obj.rect.pivot = new Vector2(0f, 1f);
        obj.AddComponent<Image>();
        obj.AddComponent<CanvasGroup>();
        obj.AddComponent<TweenObject>();
        var hit = new SceneObject(DispObj.COLLISION_TARGET_NAME, obj);
        hit.rect.SetAnchors(new Vector2(0.5f, 0.5f));
        obj.AddComponent<DispObj>();
        return obj;
    });

    public static readonly Template DispObjHitMarkPrefab = new("DispObjHitMark", parent =>
    {
        var obj = new SceneObject("DispObjHitMark", parent);
        obj.rect.SetAnchors(new Vector2(0f, 1f));
        obj.rect.sizeDelta = new Vector2(HIT_MARK_SIZE, HIT_MARK_SIZE);
        obj.AddComponent<Image>().color = new Color(1f, 0.95f, 0.5f, 0.45f);
        obj.AddComponent<CanvasGroup>().alpha = 0f;
        var clips = obj.AddComponent<ClipPlayer>();
        clips.AddClip(new AnimationClip(DispObjHitMark.BLINK_CLIP, loop: true)
            .Alpha("", (0f, 0.2f), (0.4f, 1f), (0.8f, 0.2f)));
        clips.AddClip(new AnimationClip(DispObjHitMark.DEFAULT_CLIP, length: 0.1f).Alpha("", (0f, 0f), (0.1f, 0f)));
        obj.AddComponent<DispObjHitMark>();
        return obj;
    });

    public static void Register()
    {
        Templates.Register(StoryController.DREAMTIME_BUNDLE, StoryController.DREAMTIME_ASSET, _ => BuildDreamtime());
        AnimatedObjectTemplates.Register();
    }

    /// <summary>Gives the story its display-object templates and its sound-effect player on the story's own source.</summary>
    public static void SetUpStage(StoryController story, SceneObject storyObject)
    {
        story.dispObjPrefab = DispObjPrefab;
        story.dispObjHitMarkPrefab = DispObjHitMarkPrefab;
        var source = storyObject.GetComponent<AudioSource>() ?? storyObject.AddComponent<AudioSource>();
        source.outputGroupName = "SE";
        storyObject.AddComponent(new SE { audioSource = source });
    }

    private static SceneObject BuildDreamtime()
    {
        var root = new SceneObject(StoryController.DREAMTIME_ASSET);
        root.rect.Stretch();
        root.AddComponent<Canvas>().sortingOrder = DREAMTIME_SORTING_ORDER;
        var effect = new SceneObject("Effect", root);
        effect.rect.Stretch();
        var image = effect.AddComponent<Image>();
        image.sprite = Bundles.Loader.LoadAsset<Sprite>(StoryController.DREAMTIME_BUNDLE, DREAMTIME_VEIL);
        Bundles.Loader.Release(StoryController.DREAMTIME_BUNDLE);
        if (image.sprite == null) image.color = new Color(0.47f, 0.27f, 0.67f, 0.35f);
        effect.AddComponent<CanvasGroup>();
        effect.AddComponent<TweenObject>();
        root.AddComponent(new Dreamtime { effectGroup = effect });
        return root;
    }
}
