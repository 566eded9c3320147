using System.Numerics;
using Engine;

namespace Game.Core;

public static partial class Tools
{
    /// <summary>Puts the object and, in child order, every descendant on the render layer.</summary>
    public static void ChangeLayer(SceneObject obj, int layer)
    {
        obj.layer = layer;
        foreach (var child in obj.Children) ChangeLayer(child, layer);
    }

    /// <summary>
    /// A screen point (window pixels, origin bottom-left) in the local space of a canvas: an overlay canvas converts
    /// it through the screen, a canvas drawn by a camera through its rectangle ((0, 0) when that fails), and anything
    /// else, a canvas in the world, gives (0, 0).
    /// </summary>
    public static Vector2 ScreenPointToCanvasPoint(Component canvas, Vector2 point)
    {
        switch (canvas)
        {
            case Canvas overlay:
                return overlay.rectTransform.WorldToLocal(overlay.gameObject.Host.ScreenToWorld(point), out var local)
                    ? local
                    : Vector2.Zero;
            case SecondCanvas drawn:
                return drawn.rectTransform.ScreenToLocal(point, out var onCamera) ? onCamera : Vector2.Zero;
            default:
                return Vector2.Zero;
        }
    }

    /// <summary>
    /// Moves the object under another parent (as its last child) so that it stays where it is on the screen; its
    /// rotation and scale are kept as they were, which is right while neither parent is turned or scaled.
    /// </summary>
    public static void SetParentKeepingPlace(SceneObject obj, SceneObject parent)
    {
        var position = obj.rect.position;
        obj.SetParent(parent);
        obj.rect.position = position;
    }

    /// <summary>The index of a direct child of the parent; -1 when the object is not one.</summary>
    public static int GetChildIndex(SceneObject parent, SceneObject child) =>
        child.Parent == parent ? child.GetSiblingIndex() : -1;

    /// <summary>
    /// A 2a x 2b byte grid (rows of 2a) with 255 on the outline of an ellipse of half-axes a and b around (a, b),
    /// traced in fixed point with 6 fractional bits; empty for half-axes below 1.
    /// </summary>
    public static byte[] GetElipseBytes(int a, int b)
    {
        if (a < 1 || b < 1) return Array.Empty<byte>();
        int w = 2 * a, h = 2 * b;
        var bytes = new byte[w * h];
        void Mark(long col, long row)
        {
            if (col >= 0 && col < w && row >= 0 && row < h) bytes[row * w + col] = 255;
        }
        long bigX = 64L * a, bigY = 0;
        while (bigX >= 0)
        {
            long x = bigX / 64, y = bigY / 64;
            Mark(a + x, b + y);
            Mark(a - x, b - y);
            Mark(a - x, b + y);
            Mark(a + x, b - y);
            bigY += bigX * b / a / 64;
            bigX -= bigY * a / b / 64;
        }
        return bytes;
    }

    /// <summary>Alpha bytes (rows top to bottom) as colours (rows bottom to top) of the colour, scaled by each byte.</summary>
    public static Color[] AlphaToColors(byte[] alpha, int width, int height, Color color)
    {
        if (width <= 0 || height <= 0) return Array.Empty<Color>();
        var result = new Color[width * height];
        for (var r = 0; r < height; r++)
        {
            for (var c = 0; c < width; c++)
            {
                var i = r * width + c;
                var v = i < alpha.Length ? alpha[i] : (byte)0;
                result[(height - 1 - r) * width + c] = v > 0 ? color with { a = color.a * v / 255f } : Color.clear;
            }
        }
        return result;
    }
}
