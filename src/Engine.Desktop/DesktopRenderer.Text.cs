using FontStashSharp;
using Microsoft.Xna.Framework;
using SNVector2 = System.Numerics.Vector2;

namespace Engine.Desktop;

public sealed partial class DesktopRenderer
{
    private bool DrawText(DrawCommand c)
    {
        if (c.Font is not { } font || string.IsNullOrEmpty(c.Text) || c.FontSize <= 0) return false;
        var system = fonts.Get(font);
        if (system == null) return false;
        var l = c.Local;
        // The line's rectangle: its top edge is the top of the line, as the engine laid it out.
        var tl = ToPixels(SNVector2.Transform(new SNVector2(l.x, l.y + l.height), c.World));
        var tr = ToPixels(SNVector2.Transform(new SNVector2(l.x + l.width, l.y + l.height), c.World));
        var axis = SNVector2.TransformNormal(SNVector2.UnitX, c.World);
        var worldScale = axis.Length();
        if (worldScale < 1e-4f) return false;
        var pixelSize = c.FontSize * worldScale * space.Scale;
        // Rasterise at a whole pixel size near the wanted one and scale the small rest, so that resizing the
        // window does not create a new glyph cache for every size it passes through.
        var rasterSize = Math.Max(1, (int)MathF.Round(pixelSize));
        var rest = pixelSize / rasterSize;
        var rotation = l.width > 0 ? MathF.Atan2(tr.Y - tl.Y, tr.X - tl.X) : MathF.Atan2(-axis.Y, axis.X);
        Begin(normal);
        batch.DrawString(system.GetFont(rasterSize), c.Text, new Vector2(tl.X, tl.Y), ToXna(c.Color),
            rotation, Vector2.Zero, new Vector2(rest, rest));
        return true;
    }
}
