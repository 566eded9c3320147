/*
 * Divides the picture area into a 4 by 4 grid of blocks, turns blocks into touch areas, and zooms
 * between a picture and the detail of one block. Both zooms start with ZoomStartCoroutine, which
 * finds the current background, then loads and places the new one; if that fails, the shown
 * background stays. They then set a pivot on each picture, tween size and position over
 * ZOOM_DURATION, and destroy the old background last. Points are measured from the top left with y
 * growing downwards, whereas anchored positions need y negated.
 */
using System.Numerics;
using System.Text;
using System.Text.Json;
using Engine;
using Game.Core.Effects;

namespace Game.Story;

public partial class Story
{
    public const string PZ_OBJ_TYPE = "ELLIPSE";

    private static readonly Vector2 DrawCenter = new(DRAW_CENTER_X, -DRAW_CENTER_Y);

    /// <summary>
    /// Blocks are numbered row by row from the top left: x 2, y 1 is block 6.
    /// </summary>
    public static int CALC_BLOCK(int x, int y) => x + BLOCK_NUM_X * y;

    /// <summary>
    /// The remainder gives the column and the quotient the row: block 6 is column 2, row 1, so its
    /// corner is (567, 166) and its centre (678, 242).
    /// </summary>
    public static Rect GetImageRectFromBlock(int block) => new(
        IMAGE_AREA_X + BLOCK_AREA_W * (block % BLOCK_NUM_X),
        IMAGE_AREA_Y + BLOCK_AREA_H * (block / BLOCK_NUM_X),
        BLOCK_AREA_W,
        BLOCK_AREA_H);

    /// <summary>The "&lt;OBJ&gt;" parameter of a block's touch area; written by a JSON writer so any label stays one string.</summary>
    public static string PzObjParam(int block, string jumpLabel)
    {
        var r = GetImageRectFromBlock(block);
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteString("type", PZ_OBJ_TYPE);
            w.WriteNumber("x", (int)r.x);
            w.WriteNumber("y", (int)r.y);
            w.WriteNumber("w", (int)r.width);
            w.WriteNumber("h", (int)r.height);
            w.WriteString("goto", jumpLabel);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    public IEnumerator<object?> GoTagPzObjCoroutine(string param, bool isAnime)
    {
        var json = ReadJson(param);
        var pos = -1;
        var jumpLabel = "";
        json?.Read("pos", ref pos);
        json?.Read("goto", ref jumpLabel);
        if (pos < 0 || jumpLabel.Trim().Length == 0) yield break;
        yield return GoTagObjCoroutine(PzObjParam(pos, jumpLabel), isAnime);
    }

    public IEnumerator<object?> GoTagPzZoomCoroutine(string param, bool isZoomout, bool isAnime)
    {
        var json = ReadJson(param);
        var pos = -1;
        var bg = "";
        json?.Read("pos", ref pos);
        json?.Read("bg", ref bg);
        bg = bg.Trim();
        if (pos < 0 || bg.Length == 0) yield break;
        // Set before the picture loads, on the animated and the plain path alike, so a stage
        // rebuilt from States gets the new background.
        States.bgName = bg;
        if (!isAnime) yield return LoadBGCoroutine(bg, false);
        else if (isZoomout) yield return PZZoomoutCoroutine(bg, pos);
        else yield return PZZoominCoroutine(bg, pos);
    }

    /// <summary>
    /// Enlarges the old picture around the block until the block reaches the draw centre, while the
    /// new one grows out of the block and fades in. ZOOM_SCALE equals the grid's 4, so a picture
    /// area of 888 by 608 starts at 222 by 152, exactly one block.
    /// </summary>
    public IEnumerator<object?> PZZoominCoroutine(string fileName, int pos)
    {
        SceneObject? old = null, fresh = null;
        yield return ZoomStartCoroutine(fileName, o => old = o, n => fresh = n);
        if (fresh == null) yield break;
        var c = GetImageRectFromBlock(pos).center;
        var at = new Vector2(c.X, -c.Y);
        if (old != null)
        {
            var s = old.rect.sizeDelta;
            SetZoomPivot(old, c);
            // Both pictures use the same ease and the same 1 to 4 growth, which keeps the new one
            // fitted to its block throughout.
            ZoomTween(old, s, s * ZOOM_SCALE, at, DrawCenter, "easeInOutCubic");
        }
        var size = fresh.rect.sizeDelta;
        SetZoomPivot(fresh, new Vector2(DRAW_CENTER_X, DRAW_CENTER_Y));
        // Replaces the position SetZoomPivot has just set, so the picture waits over the block,
        // invisible, before its tweens run.
        fresh.rect.anchoredPosition = at;
        GroupAlpha.Set(fresh, 0f);
        ZoomTween(fresh, size / ZOOM_SCALE, size, at, DrawCenter, "easeInOutCubic");
        Tween.Value(fresh, 0f, 1f, ZOOM_DURATION, new TweenOptions { Ease = "linear", OnUpdate = nameof(TweenObject.OnAlphaUpdate) });
        yield return new WaitSeconds(ZOOM_DURATION);
        // Kept until now because it shows through the new picture during the fade.
        old?.Destroy();
    }

    public IEnumerator<object?> PZZoomoutCoroutine(string fileName, int pos)
    {
        SceneObject? old = null, fresh = null;
        yield return ZoomStartCoroutine(fileName, o => old = o, n => fresh = n);
        if (fresh == null) yield break;
        var c = GetImageRectFromBlock(pos).center;
        var at = new Vector2(c.X, -c.Y);
        // Takes the old picture's place in the layer, leaving the old one in front to shrink and
        // fade away over it.
        if (old != null) fresh.SetSiblingIndex(old.GetSiblingIndex());
        var size = fresh.rect.sizeDelta;
        SetZoomPivot(fresh, c);
        // Starts four times too large with the block at the draw centre, then settles at full size
        // with the block back in its own place.
        ZoomTween(fresh, size * ZOOM_SCALE, size, DrawCenter, at, "easeOutCubic");
        if (old == null)
        {
            yield return new WaitSeconds(ZOOM_DURATION);
            yield break;
        }
        var s = old.rect.sizeDelta;
        SetZoomPivot(old, new Vector2(DRAW_CENTER_X, DRAW_CENTER_Y));
        ZoomTween(old, s, s / ZOOM_SCALE, DrawCenter, at, "easeOutCubic");
        Tween.Value(old, GroupAlpha.Get(old), 0f, ZOOM_DURATION, new TweenOptions { Ease = "easeOutExpo", OnUpdate = nameof(TweenObject.OnAlphaUpdate) });
        yield return new WaitSeconds(ZOOM_DURATION);
        old.Destroy();
    }

    /// <summary>Loads the detail picture and puts it on a new background over the layer's last one.</summary>
    private IEnumerator<object?> ZoomStartCoroutine(string fileName, Action<SceneObject?> oldFound, Action<SceneObject> created)
    {
        // Must be read before CreateBackground, or the search would return the new picture.
        // Results go out through callbacks because an iterator cannot have ref or out parameters.
        var old = LastBackground();
        oldFound(old);
        Sprite? sprite = null;
        yield return LoadStorySprite(fileName, s => sprite = s);
        if (sprite == null) yield break;
        var fresh = CreateBackground(sprite);
        if (fresh == null)
        {
            Log.Error("PZ_ZOOM: the story has no background layer or template");
            yield break;
        }
        created(fresh);
    }

    private SceneObject? LastBackground()
    {
        if (bgParent == null) return null;
        // Searches from the top and skips backgrounds already being destroyed, which can still be
        // among the children.
        for (var i = bgParent.childCount - 1; i >= 0; i--)
            if (!bgParent.GetChild(i).IsDestroying) return bgParent.GetChild(i);
        return null;
    }

    /// <summary>Moves the pivot to a point of the picture (screen units from its top left) without moving the picture.</summary>
    private static void SetZoomPivot(SceneObject picture, Vector2 point)
    {
        var s = picture.rect.sizeDelta;
        // Pivot y counts from the bottom, hence the 1 minus: on a picture of 1134 by 636 the point
        // (567, 318) gives (0.5, 0.5). The position is set outright, so the picture stays put only
        // if its top left lies at the origin; its size must not be zero.
        picture.rect.pivot = new Vector2(point.X / s.X, 1f - point.Y / s.Y);
        picture.rect.anchoredPosition = new Vector2(point.X, -point.Y);
    }

    private static void ZoomTween(SceneObject picture, Vector2 fromSize, Vector2 toSize, Vector2 fromPos, Vector2 toPos, string ease)
    {
        Tween.Value(picture, fromSize, toSize, ZOOM_DURATION, new TweenOptions { Ease = ease, OnUpdate = nameof(TweenObject.OnSizeUpdate) });
        Tween.Value(picture, fromPos, toPos, ZOOM_DURATION, new TweenOptions { Ease = ease, OnUpdate = nameof(TweenObject.OnAnchoredPositionUpdate) });
    }
}
