/*
 * Blends clips in two steps: Add accumulates one clip's curve samples under each path and
 * property, then ApplyTo writes the results to the tree below root and empties the store. Numeric
 * properties are averaged by weight, while a sprite, which can't be mixed, comes from the heaviest
 * clip. The sums live in the instance between calls, so a frame's Add calls must come before its
 * ApplyTo.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Collects the weighted values that clips give the properties of an object tree in one frame, then applies
/// their weighted average. Shared by the clip player, the animator and the timeline's animation tracks.
/// </summary>
internal sealed class ClipPose
{
    private readonly Dictionary<(string Path, ClipProperty Property), (Vector4 Sum, float Weight, Sprite? Sprite, float SpriteWeight)> values = new();

    public void Add(AnimationClip clip, float time, float weight)
    {
        if (weight <= 0f) return;
        var local = clip.LocalTime(time);
        foreach (var curve in clip.CurveList)
        {
            var key = (curve.Path, curve.Property);
            values.TryGetValue(key, out var acc);
            if (curve.Property == ClipProperty.Sprite)
            {
                // On equal weights the clip added later wins.
                if (weight >= acc.SpriteWeight) { acc.Sprite = curve.SampleSprite(local); acc.SpriteWeight = weight; }
            }
            else
            {
                acc.Sum += curve.Sample(local) * weight;
                acc.Weight += weight;
            }
            // acc is a copy, all zero for a new key, so the sums last only once stored back.
            values[key] = acc;
        }
    }

    public void ApplyTo(SceneObject root)
    {
        foreach (var ((path, property), acc) in values)
        {
            var target = path.Length == 0 ? root : root.Find(path);
            if (target == null || target.IsDestroyed) continue;
            if (property == ClipProperty.Sprite)
            {
                if (acc.SpriteWeight > 0f && target.GetComponent<Image>() is { } img) img.sprite = acc.Sprite;
                continue;
            }
            if (acc.Weight <= 0f) continue;
            // Dividing by the total weight gives a lone clip at weight 0.25 its full value; alpha
            // 1 at 0.25 with alpha 0 at 0.75 gives 0.25.
            Apply(target, property, acc.Sum / acc.Weight);
        }
        values.Clear();
    }

    private static void Apply(SceneObject target, ClipProperty property, Vector4 v)
    {
        var rect = target.rect;
        switch (property)
        {
            case ClipProperty.Alpha:
                if (target.GetComponent<CanvasGroup>() is { } group) group.alpha = v.X;
                else if (target.GetComponent<Graphic>() is { } g) g.color = g.color with { a = v.X };
                break;
            case ClipProperty.Position:
                rect.anchoredPosition = new Vector2(v.X, v.Y);
                break;
            case ClipProperty.Scale:
                rect.localScale = new Vector3(v.X, v.Y, v.Z);
                break;
            case ClipProperty.Rotation:
                // Degrees are averaged as plain numbers, so 350 and 10 at equal weights give 180;
                // X and Y stay.
                rect.localEulerAngles = rect.localEulerAngles with { Z = v.X };
                break;
            case ClipProperty.Color:
                if (target.GetComponent<Graphic>() is { } graphic) graphic.color = new Color(v.X, v.Y, v.Z, v.W);
                break;
        }
    }
}
