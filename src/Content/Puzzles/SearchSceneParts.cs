using System.Numerics;
using Engine;
using Game.Puzzles.Common;
using Game.Story;
using static Content.Puzzles.ScreenParts;

namespace Content.Puzzles;

/// <summary>
/// Building blocks of the search-scene templates: the scene's window with the piece parent, the marker's parent and
/// the layer that taken pieces fly in, the pieces themselves, and the puzzles' blinking hit marker. Pieces are
/// anchored and pivoted at their parent's top left and placed with y down, as the marker expects.
/// </summary>
public static class SearchSceneParts
{
    public const string HIT_MARK_BUNDLE = "story_asset_common";
    public const string HIT_MARK_PICTURE = "ui-puzzle-hitmark";
    public const float HIT_MARK_SIZE = 96f;

    /// <summary>The parts of a search scene's window, all in the window's frame.</summary>
    public readonly record struct SearchWindow(RectTransform WindowMask, SceneObject ObjParent, SceneObject MarkParent, SceneObject MoveParent);

    /// <summary>
    /// A ring that pulses while a piece is under the finger ("Blink") and fades away at rest ("Default"); it is
    /// centred on the piece it marks.
    /// </summary>
    public static readonly Template HitMarkPrefab = new("PuzzleHitMark", parent =>
    {
        var obj = new SceneObject("PuzzleHitMark", parent);
        obj.rect.SetAnchors(new Vector2(0f, 1f));
        obj.rect.sizeDelta = new Vector2(HIT_MARK_SIZE, HIT_MARK_SIZE);
        var image = obj.AddComponent<Image>();
        image.sprite = Picture(HIT_MARK_BUNDLE, HIT_MARK_PICTURE);
        if (image.sprite == null) image.color = new Color(1f, 0.95f, 0.5f, 0.45f);
        obj.AddComponent<CanvasGroup>().alpha = 0f;
        var clips = obj.AddComponent<ClipPlayer>();
        clips.AddClip(new AnimationClip(DispObjHitMark.BLINK_CLIP, loop: true)
            .Alpha("", (0f, 0.3f), (0.35f, 1f), (0.7f, 0.3f))
            .Scale("", (0f, new Vector3(0.9f, 0.9f, 1f)), (0.35f, new Vector3(1.1f, 1.1f, 1f)), (0.7f, new Vector3(0.9f, 0.9f, 1f))));
        clips.AddClip(new AnimationClip(DispObjHitMark.DEFAULT_CLIP, length: 0.1f).Alpha("", (0f, 0f), (0.1f, 0f)));
        obj.AddComponent<DispObjHitMark>();
        return obj;
    });

    /// <summary>The window of a search scene at a place of the screen (y down): a mask over the pieces and the marker, and a layer above it.</summary>
    public static SearchWindow Window(SceneObject parent, Rect window)
    {
        var mask = Box("WindowMask", parent, window.x, window.y, window.width, window.height);
        mask.AddComponent<RectMask>();
        var objParent = Box("ObjParent", mask, 0, 0, window.width, window.height);
        var markParent = Box("HitMarkParent", mask, 0, 0, window.width, window.height);
        var moveParent = Box("MoveParent", parent, window.x, window.y, window.width, window.height);
        return new SearchWindow(mask.rect, objParent, markParent, moveParent);
    }

    /// <summary>A piece at a place of the window (y down): its picture at native size (or the given size without one), a group opacity and a tween receiver.</summary>
    public static SceneObject Piece(SceneObject objParent, string name, float x, float y, float w, float h, Sprite? sprite) =>
        FadingPicture(Box(name, objParent, x, y, w, h), sprite);

    /// <summary>The piece's tap area, at a place of the piece (y down).</summary>
    public static RectTransform CollisionTarget(SceneObject piece, float x, float y, float w, float h) =>
        Box(SearchImageObj.COLLISION_TARGET_NAME, piece, x, y, w, h).rect;
}
