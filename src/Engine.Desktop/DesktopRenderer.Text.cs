using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SNVector2 = System.Numerics.Vector2;

namespace Engine.Desktop;

public sealed partial class DesktopRenderer
{
    private readonly Dictionary<int, string> glyphStrings = new();
    private RenderTarget2D? scratch;

    // Each glyph is placed at the pen position the engine's layout measured: the rasteriser rounds its own advances,
    // which would let a long line drift past the width the layout gave it.
    private bool DrawText(DrawCommand c)
    {
        if (c.Font is not { } font || string.IsNullOrEmpty(c.Text) || c.FontSize <= 0) return false;
        var system = fonts.Get(font);
        if (system == null) return false;
        var l = c.Local;
        // The line's rectangle: its top edge is the top of the line, as the engine laid it out.
        var tl = ToPixels(SNVector2.Transform(new SNVector2(l.x, l.y + l.height), c.World));
        var axis = SNVector2.TransformNormal(SNVector2.UnitX, c.World);
        var worldScale = axis.Length();
        if (worldScale < 1e-4f) return false;
        var pixelsPerUnit = worldScale * space.Scale;
        var pixelSize = c.FontSize * pixelsPerUnit;
        // Rasterise at a whole pixel size near the wanted one and scale the small rest, so that resizing the
        // window does not create a new glyph cache for every size it passes through.
        var rasterSize = Math.Max(1, (int)MathF.Round(pixelSize));
        var rest = pixelSize / rasterSize;
        var across = SNVector2.Normalize(new SNVector2(axis.X, -axis.Y));
        var rotation = MathF.Atan2(across.Y, across.X);
        var sprite = system.GetFont(rasterSize);
        var color = ToXna(c.Color);
        Begin(normal);
        var text = c.Text;
        var pen = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                cp = char.ConvertToUtf32(text[i], text[++i]);
            if (cp > ' ')
            {
                var at = tl + across * (pen * pixelsPerUnit);
                batch.DrawString(sprite, GlyphString(cp), new Vector2(at.X, at.Y), color, rotation, Vector2.Zero,
                    new Vector2(rest, rest));
            }
            pen += font.Advance(cp, c.FontSize);
        }
        return true;
    }

    /// <summary>
    /// Draws a picture and a glyph once into a scratch target, so that the first real frame does not also pay for
    /// readying the drawing path (the device's shaders, the glyph atlas and their code). The glyph is left out
    /// while the font is still being read on its worker: start-up does not wait for it, and the first scene's texts
    /// are readied behind its cover.
    /// </summary>
    public void WarmUp(Font? font) => IntoScratch(() =>
    {
        if (GpuTexture(Texture.White) is { } white) batch.Draw(white, new Rectangle(0, 0, 8, 8), Microsoft.Xna.Framework.Color.White);
        if (font != null && fonts.IsReady(font) && fonts.Get(font) is { } system)
            batch.DrawString(system.GetFont(24), GlyphString(0x3042), Vector2.Zero, Microsoft.Xna.Framework.Color.White);
    });

    /// <inheritdoc />
    /// <remarks>
    /// The glyphs are drawn into a scratch target at the size the window's scale gives them now, which puts them
    /// into the rasteriser's atlas; a later change of the window's size makes new ones as it draws.
    /// </remarks>
    public void PrepareGlyphs(Font font, float fontSize, string characters)
    {
        if (string.IsNullOrEmpty(characters) || fontSize <= 0 || fonts.Get(font) is not { } system) return;
        var scale = EngineHost.CurrentOrNull?.ScreenScale ?? 1f;
        var sprite = system.GetFont(Math.Max(1, (int)MathF.Round(fontSize * scale)));
        IntoScratch(() => batch.DrawString(sprite, characters, Vector2.Zero, Microsoft.Xna.Framework.Color.White));
    }

    // Draws between frames into a small target of its own and goes back to the window.
    private void IntoScratch(Action draw)
    {
        scratch ??= new RenderTarget2D(device, 64, 64);
        device.SetRenderTarget(scratch);
        device.Clear(Microsoft.Xna.Framework.Color.Transparent);
        device.ScissorRectangle = new Rectangle(0, 0, 64, 64);
        batch.Begin(SpriteSortMode.Deferred, normal, SamplerState.LinearClamp, DepthStencilState.None, scissored);
        draw();
        batch.End();
        device.SetRenderTarget(null);
    }

    private string GlyphString(int codepoint)
    {
        if (!glyphStrings.TryGetValue(codepoint, out var s))
        {
            s = char.ConvertFromUtf32(codepoint);
            glyphStrings[codepoint] = s;
        }
        return s;
    }
}
