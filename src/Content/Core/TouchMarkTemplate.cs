/*
 * Builds the overlay that answers touches, with one ring made up front and a nested template from
 * which trail sprites can be made. Both looks are white shapes drawn in code, animated by a clip
 * stored under TouchMark.CLIP_NAME. The TouchMark component receives the ring, the trail template
 * and the trail's parent together, once they exist.
 */
using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Core.State;

namespace Content.Core;

/// <summary>The touch feedback overlay of the shared bundle: the press ring and the trail sprites.</summary>
public static class TouchMarkTemplate
{
    /// <summary>
    /// Higher than the fade cover's 900 and the busy indicator's 950.
    /// </summary>
    public const int SORTING_ORDER = 1000;

    public static void Register() =>
        Templates.Register(GlobalStates.COMMON_BUNDLE, TouchMark.TEMPLATE_NAME, _ => Build());

    private static SceneObject Build()
    {
        var root = OverlayTemplates.OverlayRoot(TouchMark.TEMPLATE_NAME, SORTING_ORDER);

        var ring = new SceneObject("EffectFirst", root);
        ring.rect.sizeDelta = new Vector2(96, 96);
        ring.AddComponent<Image>().sprite = PlaceholderShapes.Ring;
        // The 96-unit ring grows from about 29 units to about 115 in 0.35 seconds and reaches zero
        // alpha at the same moment.
        ring.AddComponent<ClipPlayer>().AddClip(new AnimationClip(TouchMark.CLIP_NAME)
            .Scale("", (0f, new Vector3(0.3f)), (0.35f, new Vector3(1.2f)))
            .Alpha("", (0f, 1f), (0.35f, 0f)));

        var trailParent = new SceneObject("EffectMoveParent", root);
        trailParent.rect.Stretch();

        root.AddComponent(new TouchMark
        {
            effectFirst = ring,
            effectMovePrefab = new Template("TouchMarkMove", BuildTrailSprite),
            effectMoveParent = trailParent,
        });
        return root;
    }

    private static SceneObject BuildTrailSprite(SceneObject? parent)
    {
        var obj = new SceneObject("TouchMarkMove", parent);
        obj.rect.sizeDelta = new Vector2(14, 14);
        obj.AddComponent<Image>().sprite = PlaceholderShapes.Dot;
        // Both tracks end at LIFESPAN, so changing that constant retimes them together; the
        // 14-unit dot shrinks to 2.8 units as it fades.
        obj.AddComponent<ClipPlayer>().AddClip(new AnimationClip(TouchMark.CLIP_NAME)
            .Scale("", (0f, new Vector3(1f)), (TouchMarkMoveObj.LIFESPAN, new Vector3(0.2f)))
            .Alpha("", (0f, 1f), (TouchMarkMoveObj.LIFESPAN, 0f)));
        obj.AddComponent<TouchMarkMoveObj>();
        obj.AddComponent<TweenObject>();
        return obj;
    }
}
