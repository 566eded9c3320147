using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Scenes.Actions.ActionFin;
using static Content.Puzzles.ScreenParts;
using Chapter = Game.Scenes.Actions.ActionChapter.ActionChapter;
using Fin = Game.Scenes.Actions.ActionFin.ActionFin;

namespace Content.Actions;

/// <summary>
/// The chapter title card "actionchapter" and the end card "actionfin", each in the bundle of its name. They lie
/// over the story's stage and its cover, so the chapter title shows on a black screen.
/// </summary>
public static class ActionCardTemplates
{
    public const string CHAPTER_NAME = "actionchapter";
    public const string FIN_NAME = "actionfin";
    public const int SORTING_ORDER = 200;
    public const int FIN_INPUT_ORDER = 12;
    public const float CHAPTER_CLIP_LENGTH = 3f;

    /// <summary>The end titles by end type: 0 the ending in the fog, 1 the true ending.</summary>
    public static readonly string[] EndTitles = { "actionfin-end1", "actionfin-end2" };

    public static void Register()
    {
        Templates.Register(CHAPTER_NAME, CHAPTER_NAME, _ => BuildChapter());
        Templates.Register(FIN_NAME, FIN_NAME, _ => BuildFin());
    }

    private static SceneObject BuildChapter()
    {
        var root = Root(CHAPTER_NAME, SORTING_ORDER);
        var title = new SceneObject("ChapterImage", root);
        title.rect.sizeDelta = new Vector2(640, 160);
        // The template's own picture: a plain band, shown when a chapter has no picture of its own.
        var image = title.AddComponent<Image>();
        image.color = new Color(1f, 1f, 1f, 0.9f);
        title.AddComponent<CanvasGroup>().alpha = 0f;
        var clips = root.AddComponent<ClipPlayer>();
        clips.AddClip(new AnimationClip(Chapter.PLAY_CLIP, length: CHAPTER_CLIP_LENGTH)
            .Alpha("ChapterImage", (0f, 0f), (0.8f, 1f), (2.2f, 1f), (CHAPTER_CLIP_LENGTH, 0f))
            .Scale("ChapterImage", (0f, new Vector3(0.96f, 0.96f, 1f)), (CHAPTER_CLIP_LENGTH, new Vector3(1.04f, 1.04f, 1f))));
        root.AddComponent(new Chapter { clipPlayer = clips, chapterImage = image });
        return root;
    }

    private static SceneObject BuildFin()
    {
        var root = Root(FIN_NAME, SORTING_ORDER);
        var parent = Stretched("ObjParent", root);
        parent.AddComponent<CanvasGroup>();
        parent.AddComponent<TweenObject>();
        var card = new Fin { objParent = parent, endTitleSprites = EndTitles.Select(t => Picture(FIN_NAME, t)).ToArray() };
        card.moveObjs[(int)Fin.MoveObjs.ImageBG] = Part("ImageBG", parent, Picture(FIN_NAME, "actionfin-bg"), null);
        card.moveObjs[(int)Fin.MoveObjs.ImageLogoFin] = Part("ImageLogoFin", parent, Picture(FIN_NAME, "actionfin-logo"), new Vector2(0, 90));
        card.moveObjs[(int)Fin.MoveObjs.ImageEndX] = Part("ImageEndX", parent, null, new Vector2(0, -110));
        root.AddComponent(new ActionFinInput { inputOrder = FIN_INPUT_ORDER });
        root.AddComponent(card);
        return root;
    }

    /// <summary>A picture of the card at its native size about a point from the centre, or stretched over the screen without one.</summary>
    private static SceneObject Part(string name, SceneObject parent, Sprite? sprite, Vector2? centre)
    {
        var obj = new SceneObject(name, parent);
        var image = obj.AddComponent<Image>();
        image.sprite = sprite;
        if (centre is { } at)
        {
            obj.rect.anchoredPosition = at;
            obj.rect.sizeDelta = new Vector2(560, 120);
            if (sprite != null) image.SetNativeSize();
        }
        else obj.rect.Stretch();
        if (sprite == null && centre == null) image.color = Color.black;
        obj.AddComponent<CanvasGroup>().alpha = 0f;
        obj.AddComponent<TweenObject>();
        return obj;
    }
}
