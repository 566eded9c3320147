using System.Numerics;

namespace Engine;

/// <summary>Turns the scene's active objects into draw commands, layer by layer.</summary>
internal static class DrawListBuilder
{
    private readonly record struct Layer(int Order, int Sequence, SceneObject Root, float Alpha);

    // Lists reused from frame to frame, so that building a steady scene's list allocates nothing.
    private sealed class Scratch
    {
        public readonly List<Layer> Layers = new();
        public readonly List<Layer> Pending = new();
        public readonly List<Layer> SubtreePending = new();
    }

    [ThreadStatic] private static Scratch? scratch;

    private static readonly Comparison<Layer> ByOrder = Compare;
    private static readonly IComparer<Layer> ByOrderComparer = Comparer<Layer>.Create(ByOrder);

    /// <summary>Builds the frame's list from the roots; it is compared with the last at the window's pixels per unit.</summary>
    public static void Build(IReadOnlyList<SceneObject> roots, DrawList list, float pixelsPerUnit)
    {
        var s = scratch ??= new Scratch();
        list.BeginBuild(pixelsPerUnit);
        // Second canvases go first, into their cameras' textures, so that images showing them show this frame.
        SecondCanvas.EmitAll(roots, list);
        var layers = s.Layers;
        var pending = s.Pending;
        layers.Clear();
        pending.Clear();
        var seq = 0;
        for (var r = 0; r < roots.Count; r++)
        {
            var root = roots[r];
            layers.Add(new Layer(root.GetComponent<Canvas>()?.sortingOrder ?? 0, seq++, root, 1f));
        }
        // Layers found inside a subtree are appended while drawing; sort what we have and then any nested ones.
        layers.Sort(ByOrder);
        for (var i = 0; i < layers.Count; i++)
        {
            var l = layers[i];
            var m = l.Root.Parent?.rect.LocalToWorld ?? Matrix3x2.Identity;
            Draw(l.Root, m, l.Alpha, list, pending, ref seq, isLayerRoot: true);
            if (pending.Count > 0)
            {
                // Nested layers go into the remaining order by their sorting order.
                layers.AddRange(pending);
                pending.Clear();
                layers.Sort(i + 1, layers.Count - i - 1, ByOrderComparer);
            }
        }
        layers.Clear();
        list.EndBuild();
    }

    /// <summary>Draws one subtree on its own (a second canvas), with the layers nested in it after it by their order.</summary>
    internal static void DrawSubtree(SceneObject obj, Matrix3x2 parentWorld, float alpha, DrawList list)
    {
        var pending = (scratch ??= new Scratch()).SubtreePending;
        pending.Clear();
        var seq = 0;
        Draw(obj, parentWorld, alpha, list, pending, ref seq, isLayerRoot: true, target: obj);
        if (pending.Count == 0) return;
        // Nested layers keep their place relative to the subtree, which is drawn in the target's space.
        Matrix3x2.Invert(obj.rect.LocalToWorld, out var fromScreen);
        var toTarget = fromScreen * obj.rect.LocalMatrix * parentWorld;
        pending.Sort(ByOrder);
        for (var i = 0; i < pending.Count; i++)
        {
            var l = pending[i];
            var m = (l.Root.Parent?.rect.LocalToWorld ?? Matrix3x2.Identity) * toTarget;
            Draw(l.Root, m, l.Alpha, list, pending, ref seq, isLayerRoot: true, target: obj);
        }
        pending.Clear();
    }

    private static int Compare(Layer a, Layer b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence);

    private static void Draw(SceneObject obj, Matrix3x2 parentWorld, float alpha, DrawList list, List<Layer> pending,
        ref int seq, bool isLayerRoot, SceneObject? target = null)
    {
        if (obj.IsDestroyed || !obj.activeSelf) return;
        // One pass with plain type tests: this runs for every object every frame, where a generic lookup per
        // component kind would cost more than the drawing decisions themselves.
        var components = obj.ComponentList;
        SecondCanvas? second = null;
        Canvas? canvas = null;
        RectMask? rectMask = null;
        var groupAlpha = 1f;
        foreach (var c in components)
        {
            if (c is CanvasGroup { enabled: true } g) groupAlpha *= g.alpha;
            if (c.destroyed) continue;
            if (second == null && c is SecondCanvas s) second = s;
            else if (canvas == null && c is Canvas cv) canvas = cv;
            else if (rectMask == null && c is RectMask m) rectMask = m;
        }
        if (obj != target && second is { enabled: true }) return;
        if (!isLayerRoot && canvas is { enabled: true })
        {
            pending.Add(new Layer(canvas.sortingOrder, seq++, obj, alpha));
            return;
        }
        alpha *= groupAlpha;
        if (alpha <= 0f) return;
        var world = obj.rect.LocalMatrix * parentWorld;
        foreach (var c in components)
            if (c is Graphic { enabled: true, IsDestroyed: false } gr) gr.Emit(list, world, alpha);
        var mask = rectMask is { enabled: true };
        if (mask)
        {
            var r = obj.rect.rect;
            var bounds = new DrawCommand { Local = r, World = world }.WorldBounds;
            list.Add(new DrawCommand { Kind = DrawKind.PushClip, Clip = bounds, Source0 = obj });
        }
        foreach (var child in obj.ChildList) Draw(child, world, alpha, list, pending, ref seq, false, target);
        if (mask) list.Add(new DrawCommand { Kind = DrawKind.PopClip, Source0 = obj });
    }
}
