using System.Numerics;

namespace Engine;

/// <summary>An axis-aligned rectangle given by its corner and size.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    /// <summary>Left-bottom corner.</summary>
    public Vector2 min => new(x, y);
    /// <summary>Right-top corner.</summary>
    public Vector2 max => new(x + width, y + height);
    /// <summary>Centre point.</summary>
    public Vector2 center => new(x + width / 2, y + height / 2);
    /// <summary>Width and height.</summary>
    public Vector2 size => new(width, height);
    /// <summary>True when the point lies inside or on the edge.</summary>
    public bool Contains(Vector2 p) => p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height;
    /// <summary>The overlap of two rectangles (empty size when they do not meet).</summary>
    public Rect Intersect(Rect o)
    {
        var x0 = Math.Max(x, o.x); var y0 = Math.Max(y, o.y);
        var x1 = Math.Min(x + width, o.x + o.width); var y1 = Math.Min(y + height, o.y + o.height);
        return new Rect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}

/// <summary>
/// The layout of a scene object inside its parent's rectangle: anchors (fractions of the parent), a pivot
/// (fraction of its own size), an anchored position of the pivot from the anchor point, a size delta added to the
/// anchored span, and a scale and rotation about the pivot. Coordinates grow to the right and upwards.
/// </summary>
public sealed class RectTransform
{
    private readonly SceneObject owner;

    internal RectTransform(SceneObject owner) => this.owner = owner;

    /// <summary>Lower-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMin { get; set; } = new(0.5f, 0.5f);
    /// <summary>Upper-right anchor.</summary>
    public Vector2 anchorMax { get; set; } = new(0.5f, 0.5f);
    /// <summary>Pivot, as a fraction of the own rectangle.</summary>
    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);
    /// <summary>Position of the pivot relative to the anchor reference point.</summary>
    public Vector2 anchoredPosition { get; set; }
    /// <summary>Size added to the span between the anchors (the size itself when both anchors meet).</summary>
    public Vector2 sizeDelta { get; set; } = new(100, 100);
    /// <summary>Scale about the pivot (z is kept but not drawn).</summary>
    public Vector3 localScale { get; set; } = Vector3.One;
    /// <summary>Rotation in degrees; z turns anticlockwise on the screen.</summary>
    public Vector3 localEulerAngles { get; set; }
    /// <summary>Depth offset, kept for move tweens in three dimensions; not drawn.</summary>
    public float localZ { get; set; }

    /// <summary>The object.</summary>
    public SceneObject gameObject => owner;

    /// <summary>Sets both anchors to one point.</summary>
    public void SetAnchors(Vector2 point) { anchorMin = point; anchorMax = point; }

    /// <summary>Stretches the rectangle over the whole parent.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero; anchorMax = Vector2.One; sizeDelta = Vector2.Zero; anchoredPosition = Vector2.Zero;
    }

    /// <summary>The parent's rectangle in its own local space (the virtual screen for a root).</summary>
    private Rect ParentRect => owner.Parent?.rect.rect ?? new Rect(0, 0, owner.Host.VirtualWidth, owner.Host.VirtualHeight);

    private (Vector2 refMin, Vector2 refMax) AnchorRefs()
    {
        var p = ParentRect;
        return (p.min + p.size * anchorMin, p.min + p.size * anchorMax);
    }

    /// <summary>The own rectangle in local space, relative to the pivot.</summary>
    public Rect rect
    {
        get
        {
            var size = this.size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The resolved width and height.</summary>
    public Vector2 size
    {
        get
        {
            var (a, b) = AnchorRefs();
            return b - a + sizeDelta;
        }
    }

    /// <summary>Sets the size by adjusting the size delta.</summary>
    public void SetSize(Vector2 size)
    {
        var (a, b) = AnchorRefs();
        sizeDelta = size - (b - a);
    }

    /// <summary>
    /// The lower-left corner's offset from the lower-left anchor point; setting it moves that corner alone, so the
    /// upper-right corner stays where it is.
    /// </summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var shift = value - offsetMin;
            sizeDelta -= shift;
            anchoredPosition += shift * (Vector2.One - pivot);
        }
    }

    /// <summary>
    /// The upper-right corner's offset from the upper-right anchor point; setting it moves that corner alone, so the
    /// lower-left corner stays where it is.
    /// </summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var shift = value - offsetMax;
            sizeDelta += shift;
            anchoredPosition += shift * pivot;
        }
    }

    /// <summary>The pivot's position in the parent's local space.</summary>
    public Vector2 localPosition
    {
        get
        {
            var (a, b) = AnchorRefs();
            return a + (b - a) * pivot + anchoredPosition;
        }
        set
        {
            var (a, b) = AnchorRefs();
            anchoredPosition = value - (a + (b - a) * pivot);
        }
    }

    /// <summary>The rotation about the screen axis in degrees.</summary>
    public float rotationZ
    {
        get => localEulerAngles.Z;
        set => localEulerAngles = localEulerAngles with { Z = value };
    }

    /// <summary>Maps the own local space into the parent's local space.</summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(localScale.X, localScale.Y)
        * Matrix3x2.CreateRotation(localEulerAngles.Z * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(localPosition);

    /// <summary>Maps the own local space into world space (virtual-screen units, origin bottom-left).</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            var m = LocalMatrix;
            for (var p = owner.Parent; p != null; p = p.Parent) m *= p.rect.LocalMatrix;
            return m;
        }
    }

    /// <summary>The pivot's world position; setting it moves the object there.</summary>
    public Vector2 position
    {
        get => Vector2.Transform(Vector2.Zero, LocalToWorld);
        set
        {
            var parentToWorld = owner.Parent?.rect.LocalToWorld ?? Matrix3x2.Identity;
            Matrix3x2.Invert(parentToWorld, out var inv);
            localPosition = Vector2.Transform(value, inv);
        }
    }

    /// <summary>Converts a world point to this object's local space; false when the transform cannot be inverted.</summary>
    public bool WorldToLocal(Vector2 world, out Vector2 local)
    {
        if (!Matrix3x2.Invert(LocalToWorld, out var inv)) { local = default; return false; }
        local = Vector2.Transform(world, inv);
        return true;
    }

    /// <summary>Converts a local point to world space.</summary>
    public Vector2 LocalToWorldPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>Converts a screen point (window pixels, origin bottom-left) into this object's local space.</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local) =>
        WorldToLocal(owner.Host.ScreenToWorld(screen), out local);

    /// <summary>True when a screen point lies inside this object's rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => ScreenToLocal(screen, out var local) && rect.Contains(local);

    /// <summary>The four world corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector2[] GetWorldCorners()
    {
        var r = rect; var m = LocalToWorld;
        return new[]
        {
            Vector2.Transform(new Vector2(r.x, r.y), m), Vector2.Transform(new Vector2(r.x, r.y + r.height), m),
            Vector2.Transform(new Vector2(r.x + r.width, r.y + r.height), m), Vector2.Transform(new Vector2(r.x + r.width, r.y), m),
        };
    }
}
