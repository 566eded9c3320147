namespace ContentGen;

/// <summary>The search scenes' hit marker: a light ring with a soft edge and a clear middle, so the piece under it stays visible.</summary>
public static class SearchScenePictures
{
    public const int MARK_SIZE = 96;

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write) =>
        write(HitMark(), Path.Combine(desktop, "story_asset_common", "ui-puzzle-hitmark-l.png"));

    private static Canvas HitMark()
    {
        var c = new Canvas(MARK_SIZE, MARK_SIZE);
        var centre = MARK_SIZE / 2f;
        for (var y = 0; y < MARK_SIZE; y++)
            for (var x = 0; x < MARK_SIZE; x++)
            {
                var r = MathF.Sqrt((x + 0.5f - centre) * (x + 0.5f - centre) + (y + 0.5f - centre) * (y + 0.5f - centre));
                // Full on a band from 36 to 42, fading out over 6 units either side.
                var d = Math.Max(0f, Math.Max(36f - r, r - 42f));
                var a = Math.Clamp(1f - d / 6f, 0f, 1f);
                if (a > 0f) c.Set(x, y, (255, 240, 150, (byte)(a * 230)));
            }
        return c;
    }
}
