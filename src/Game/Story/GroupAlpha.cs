using Engine;

namespace Game.Story;

/// <summary>The group opacity of a stage object, for objects that may or may not carry a canvas group.</summary>
internal static class GroupAlpha
{
    public static float Get(SceneObject? obj, float fallback = 1f) => obj?.GetComponent<CanvasGroup>()?.alpha ?? fallback;

    public static void Set(SceneObject? obj, float alpha)
    {
        var group = obj?.GetComponent<CanvasGroup>();
        if (group != null) group.alpha = alpha;
    }
}
