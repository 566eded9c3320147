/*
 * Lays out text in one font and blends it onto a Canvas through StbTrueTypeSharp. Load builds the
 * instance from the font file under the given root. Measure and Draw scale by pixel height and add
 * up the same advances, so a caller can measure a label first and centre it by drawing at the same
 * size.
 */
using StbTrueTypeSharp;

namespace ContentGen;

/// <summary>Writes short labels into placeholder pictures with the game's own font.</summary>
public sealed unsafe class Glyphs
{
    private readonly StbTrueType.stbtt_fontinfo info;
    private readonly byte[] data;

    private Glyphs(byte[] data, StbTrueType.stbtt_fontinfo info)
    {
        this.data = data;
        this.info = info;
    }

    /// <summary>
    /// Gives null when the font file is missing or yields no font info; the picture sets then leave
    /// their labels out.
    /// </summary>
    public static Glyphs? Load(string root)
    {
        var path = Path.Combine(root, "content", "fonts", "NotoSansJP_400Regular.ttf");
        if (!File.Exists(path)) return null;
        var bytes = File.ReadAllBytes(path);
        var info = StbTrueType.CreateFont(bytes, 0);
        return info == null ? null : new Glyphs(bytes, info);
    }

    /// <summary>Width of a label at a pixel height.</summary>
    public int Measure(string text, float size)
    {
        var scale = StbTrueType.stbtt_ScaleForPixelHeight(info, size);
        float w = 0;
        foreach (var ch in text)
        {
            int adv, lsb;
            StbTrueType.stbtt_GetCodepointHMetrics(info, ch, &adv, &lsb);
            w += adv * scale;
        }
        return (int)MathF.Ceiling(w);
    }

    /// <summary>Draws a label with its top-left corner at (x, y), blending the glyphs' coverage over the picture.</summary>
    public void Draw(Canvas canvas, string text, int x, int y, float size, (byte R, byte G, byte B) colour)
    {
        var scale = StbTrueType.stbtt_ScaleForPixelHeight(info, size);
        int ascent, descent, gap;
        StbTrueType.stbtt_GetFontVMetrics(info, &ascent, &descent, &gap);
        // Glyph offsets count from the baseline, so the scaled ascent leads down to it from the
        // label's top.
        var baseline = y + (int)(ascent * scale);
        // Stays fractional so that advances add up unrounded; only each bitmap's position is cut
        // to whole pixels.
        float pen = x;
        foreach (var ch in text)
        {
            int w, h, ox, oy;
            var bitmap = StbTrueType.stbtt_GetCodepointBitmap(info, scale, scale, ch, &w, &h, &ox, &oy);
            for (var j = 0; j < h; j++)
                for (var i = 0; i < w; i++)
                    canvas.Blend((int)pen + ox + i, baseline + oy + j, colour, bitmap[j * w + i]);
            // Each character's bitmap is unmanaged memory, so it is freed before the next one.
            StbTrueType.stbtt_FreeBitmap(bitmap, null);
            int adv, lsb;
            StbTrueType.stbtt_GetCodepointHMetrics(info, ch, &adv, &lsb);
            pen += adv * scale;
        }
        GC.KeepAlive(data);
    }
}
