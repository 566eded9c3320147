using Engine;

namespace Content.Core;

/// <summary>Small white shapes drawn in code for the touch feedback and the cut-scenes' light (tinted by their images).</summary>
public static class PlaceholderShapes
{
    private static Sprite? ring;
    private static Sprite? dot;
    private static Sprite? glow;

    public static Sprite Ring => ring ??= Make("touch_ring", 64, (d, r) => d > r - 7 && d <= r - 1 ? 1f : 0f);

    public static Sprite Dot => dot ??= Make("touch_dot", 16, (d, r) => Math.Clamp(r - d, 0f, 1f));

    /// <summary>A disc that fades from its solid core to nothing at its rim.</summary>
    public static Sprite Glow => glow ??= Make("glow", 128, (d, r) => Math.Clamp((r - d) / (r * 0.6f), 0f, 1f));

    private static Sprite Make(string name, int size, Func<float, float, float> alphaAt)
    {
        var pixels = new byte[size * size * 4];
        var r = size / 2f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var dx = x + 0.5f - r;
                var dy = y + 0.5f - r;
                var a = alphaAt(MathF.Sqrt(dx * dx + dy * dy), r);
                var i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(a * 255);
            }
        return Sprite.FromTexture(new Texture(size, size, pixels, name), name);
    }
}
