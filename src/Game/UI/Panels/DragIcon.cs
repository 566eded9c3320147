using System.Numerics;
using Engine;
using Game.Core;
using Game.Core.Input;

namespace Game.UI.Panels;

/// <summary>
/// What the drag icons of the bag and of the puzzles share: following the pointer, the places a drop is judged at,
/// and their named fade.
/// </summary>
public static class DragIcon
{
    /// <summary>Places the icon on the pointer (with the drag offset, when it is on), in its parent's space.</summary>
    public static void FollowPointer(Component icon, GameInput? gameInput)
    {
        var parent = icon.gameObject.Parent;
        if (gameInput == null || parent == null) return;
        if (parent.rect.ScreenToLocal(gameInput.mousePosition.ToVector2(), out var local)) icon.rectTransform.anchoredPosition = local;
    }

    /// <summary>
    /// The screen points a drop of the icon is judged at, so that a drop counts wherever the floating picture
    /// visibly covers its target: the raised pointer <paramref name="pointer"/> (screen pixels) first, then the points
    /// of a grid of <paramref name="grid"/> by <paramref name="grid"/> over the icon's rectangle where its picture is
    /// drawn, nearest the pointer first. An icon without a picture counts all over its rectangle.
    /// </summary>
    public static IEnumerable<Vector2> CoverPoints(Component icon, Vector2 pointer, int grid = COVER_GRID)
    {
        yield return pointer;
        var host = icon.gameObject.Host;
        var rt = icon.rectTransform;
        // The icon follows the pointer in its own update, which may come after this frame's input: the picture is
        // taken where the pointer puts it, its pivot on the pointer.
        var shift = host.ScreenToWorld(pointer) - Vector2.Transform(Vector2.Zero, rt.LocalToWorld);
        var c = rt.GetWorldCorners();
        var (min, max) = (Vector2.Min(c[0], c[2]), Vector2.Max(c[0], c[2]));
        var points = new List<Vector2>();
        for (var i = 0; i < grid; i++)
            for (var j = 0; j < grid; j++)
            {
                var world = min + (max - min) * new Vector2((i + 0.5f) / grid, (j + 0.5f) / grid);
                if (Tools.ContainsImage(icon.gameObject, icon.gameObject.Parent?.rect, world)) points.Add(host.WorldToScreen(world + shift));
            }
        foreach (var p in points.OrderBy(p => Vector2.DistanceSquared(p, pointer))) yield return p;
    }

    public const int COVER_GRID = 5;

    /// <summary>
    /// The named fade on the icon's own object: a show fades in from transparent, a hide fades out from where the
    /// icon stands; without animation the icon is set at once.
    /// </summary>
    public static IEnumerator<object?> FadeCoroutine(Component icon, string tweenName, bool show, bool isAnime, float duration)
    {
        Tween.Stop(icon.gameObject, tweenName);
        var group = icon.GetComponent<CanvasGroup>();
        var to = show ? 1f : 0f;
        if (!isAnime)
        {
            if (group != null) group.alpha = to;
            yield break;
        }
        var from = show ? 0f : group?.alpha ?? 0f;
        if (group != null) group.alpha = from;
        Tween.Value(icon.gameObject, from, to, duration, new TweenOptions { Name = tweenName, OnUpdate = PanelFade.ALPHA_HANDLER });
        yield return new WaitSeconds(duration);
    }
}
