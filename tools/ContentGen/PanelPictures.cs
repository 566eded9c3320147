namespace ContentGen;

/// <summary>
/// Placeholders of the story's bars and move panel: the bar buttons in their closed and open looks, the
/// scene collection's two buttons, and the six move arrows with their white silhouettes.
/// </summary>
public static class PanelPictures
{
    public const int BUTTON_SIZE = 80;
    public const int MOVE_ARROW_SIZE = 96;

    private static readonly (byte, byte, byte, byte) White = (255, 255, 255, 255);
    private static readonly (byte, byte, byte, byte) Cream = (255, 250, 235, 255);
    private static readonly (byte, byte, byte, byte) Teal = (30, 120, 130, 230);
    private static readonly (byte, byte, byte) Closed = (40, 60, 110);
    private static readonly (byte, byte, byte) Open = (230, 180, 60);

    // Bar buttons: file stem, label, colour.
    private static readonly (string File, string Label, (byte, byte, byte) Colour)[] BarButtons =
    {
        ("ui-btn-journal", "手帳", Closed),
        ("ui-btn-journal-open", "手帳", Open),
        ("ui-btn-item", "道具", Closed),
        ("ui-btn-item-open", "道具", Open),
        ("ui-btn-move", "移動", Closed),
        ("ui-btn-move-open", "移動", Open),
        ("ui-btn-hint", "ヒント", Closed),
        ("ui-btn-menu", "メニュー", (70, 70, 80)),
        ("ui-btn-help", "ヘルプ", (70, 70, 80)),
        ("ui-btn-title", "タイトル", (110, 50, 60)),
        ("ui-btn-back", "戻る", (50, 90, 70)),
    };

    // Move arrows by letter, as the move buttons name them: the direction each points to.
    private static readonly (char Letter, float Dx, float Dy)[] MoveArrows =
    {
        ('a', 0, -1), ('b', 0, 1), ('c', 1, 0), ('d', -1, 0), ('e', 1, -1), ('f', -1, -1),
    };

    public static void Write(string desktop, Glyphs? glyphs, Action<Canvas, string> write)
    {
        var common = Path.Combine(desktop, "story_asset_common");
        foreach (var (file, label, colour) in BarButtons)
            write(BarButton(label, colour, glyphs), Path.Combine(common, file + "-l.png"));
        foreach (var (letter, dx, dy) in MoveArrows)
        {
            write(MoveArrow(dx, dy, false), Path.Combine(common, $"ui-arrow-{letter}-l.png"));
            write(MoveArrow(dx, dy, true), Path.Combine(common, $"ui-arrow-{letter}_mask-l.png"));
        }
    }

    /// <summary>A square plate with a light rim and its label; the corners are cut, so the silhouette shows a shape.</summary>
    private static Canvas BarButton(string label, (byte R, byte G, byte B) colour, Glyphs? glyphs)
    {
        const int s = BUTTON_SIZE;
        const int cut = 10;
        var c = new Canvas(s, s);
        for (var y = 0; y < s; y++)
        {
            var inset = Math.Max(0, Math.Max(cut - y, y - (s - 1 - cut)));
            c.FillRect(inset, y, s - inset * 2, 1, (230, 230, 240, 255));
            if (y >= 3 && y < s - 3)
            {
                var inner = Math.Max(3, inset + 2);
                c.FillRect(inner, y, s - inner * 2, 1, (colour.R, colour.G, colour.B, 245));
            }
        }
        if (glyphs != null)
        {
            var size = label.Length > 2 ? 18 : 26;
            var w = glyphs.Measure(label, size);
            var dark = colour.R + colour.G + colour.B > 450;
            glyphs.Draw(c, label, (s - w) / 2, (s - size) / 2 - 2, size, dark ? ((byte)40, (byte)30, (byte)10) : ((byte)255, (byte)255, (byte)255));
        }
        return c;
    }

    /// <summary>A round badge with a thick arrow through it, pointing along (dx, dy) with y down; or its white silhouette.</summary>
    private static Canvas MoveArrow(float dx, float dy, bool silhouette)
    {
        const int s = MOVE_ARROW_SIZE;
        var c = new Canvas(s, s);
        var len = MathF.Sqrt(dx * dx + dy * dy);
        var (ux, uy) = (dx / len, dy / len);
        var r = s / 2f;
        for (var y = 0; y < s; y++)
            for (var x = 0; x < s; x++)
            {
                var px = x + 0.5f - r;
                var py = y + 0.5f - r;
                var d = MathF.Sqrt(px * px + py * py);
                if (d > r - 1) continue;
                var along = px * ux + py * uy;
                var across = MathF.Abs(py * ux - px * uy);
                var arrow = (along > 2 && along < 34 && across < (34 - along) * 0.85f) || (along <= 2 && along > -30 && across < 9);
                var light = silhouette || arrow || d > r - 5;
                c.Set(x, y, silhouette ? White : light ? Cream : Teal);
            }
        return c;
    }
}
