using System.Numerics;

namespace Engine;

/// <summary>
/// Makes its object's subtree a canvas of its own, drawn by <see cref="worldCamera"/> into the camera's texture
/// rather than onto the screen. The object's rectangle is mapped onto the whole texture; its opacity is its own
/// (its canvas group and those below it), not that of the objects above it. Without a camera or texture the
/// subtree is not drawn.
/// </summary>
public sealed class SecondCanvas : Component
{
    /// <summary>The camera that draws this canvas.</summary>
    public CanvasCamera? worldCamera { get; set; }

    /// <summary>The matrix from the object's own space into the camera texture's pixels, or null when it cannot draw.</summary>
    public Matrix3x2? ToTexture()
    {
        var tex = worldCamera.Alive() ? worldCamera!.targetTexture : null;
        var r = rectTransform.rect;
        if (tex == null || r.width <= 0f || r.height <= 0f) return null;
        return Matrix3x2.CreateTranslation(-r.x, -r.y) * Matrix3x2.CreateScale(tex.Width / r.width, tex.Height / r.height);
    }

    /// <summary>Adds, for every active second canvas in the tree, its drawing into its camera's texture.</summary>
    internal static void EmitAll(IReadOnlyList<SceneObject> roots, DrawList list)
    {
        for (var i = 0; i < roots.Count; i++) Visit(roots[i], list);
    }

    private static void Visit(SceneObject obj, DrawList list)
    {
        if (obj.IsDestroyed || !obj.activeSelf) return;
        // Plain type tests: every object is visited every frame.
        foreach (var c in obj.ComponentList)
        {
            if (c.destroyed || c is not SecondCanvas canvas) continue;
            if (!canvas.enabled) break;
            canvas.Emit(list);
            return;
        }
        foreach (var child in obj.ChildList) Visit(child, list);
    }

    private void Emit(DrawList list)
    {
        if (ToTexture() is not { } toTexture) return;
        // Draw's own step applies the object's local matrix; undo it so that the object's space maps straight onto the texture.
        if (!Matrix3x2.Invert(rectTransform.LocalMatrix, out var undoLocal)) return;
        var camera = worldCamera!;
        list.Add(new DrawCommand { Kind = DrawKind.BeginTarget, Target = camera.targetTexture, Color = camera.backgroundColor, Source0 = camera.gameObject });
        DrawListBuilder.DrawSubtree(gameObject, undoLocal * toTexture, 1f, list);
        list.Add(new DrawCommand { Kind = DrawKind.EndTarget, Target = camera.targetTexture, Source0 = camera.gameObject });
    }
}
