using System.Numerics;

namespace Engine.Desktop;

/// <summary>
/// The desktop host's text viewer: a text the game asks the host to show (an agreement, say) appears over the dimmed
/// game in a panel of wrapped lines with a close button. While it is open it takes all input and the game sees none:
/// the mouse wheel and a drag scroll the lines, a click on the close button or the Escape key closes it. Placed on
/// the virtual screen, so it is letterboxed with the game. An empty text shows an empty panel.
/// </summary>
internal sealed class HostTextViewer
{
    public const string CLOSE_LABEL = "閉じる";
    public const float FONT_SIZE = 24f;

    /// <summary>The panel on the virtual screen (y up).</summary>
    public static readonly Rect Panel = new(88, 28, 960, 584);

    /// <summary>The close button, centred along the panel's bottom.</summary>
    public static readonly Rect CloseButton = new(Panel.x + (Panel.width - 180) / 2, Panel.y + 16, 180, 52);

    // The lines' area inside the panel, above the close button.
    private static readonly Rect TextArea = new(Panel.x + 32, (CloseButton.y + CloseButton.height) + 16, Panel.width - 64, (Panel.y + Panel.height) - 24 - ((CloseButton.y + CloseButton.height) + 16));

    private static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    private static readonly Color PanelColour = new(0.08f, 0.08f, 0.12f, 1f);
    private static readonly Color ButtonColour = new(0.25f, 0.3f, 0.5f, 1f);

    private readonly List<string> lines = new();
    private float scroll;
    private int wheelAtOpen;
    private bool dragging;
    private bool pressedOnClose;
    private float dragFromY;
    private float scrollAtDrag;

    /// <summary>True while a text is shown.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The name of the text shown last.</summary>
    public string Name { get; private set; } = "";

    /// <summary>The wrapped lines of the shown text.</summary>
    public IReadOnlyList<string> Lines => lines;

    /// <summary>Opens the viewer on a text, wrapped to the panel's width; the mouse wheel counts from its value now.</summary>
    public void Open(string name, string text, int wheel)
    {
        Name = name;
        lines.Clear();
        var font = Font.Default;
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n')) Wrap(font, paragraph);
        scroll = 0f;
        wheelAtOpen = wheel;
        dragging = false;
        pressedOnClose = false;
        IsOpen = true;
    }

    public void Close() => IsOpen = false;

    private static float LineStep(Font? font) => (font?.LineHeight(FONT_SIZE) ?? FONT_SIZE) * 1.15f;

    private float MaxScroll => Math.Max(0f, lines.Count * LineStep(Font.Default) - TextArea.height);

    // Breaks a paragraph wherever the next character would pass the area's width; Japanese needs no word breaks.
    private void Wrap(Font? font, string paragraph)
    {
        if (font == null || paragraph.Length == 0)
        {
            lines.Add(paragraph);
            return;
        }
        var start = 0;
        for (var i = 1; i <= paragraph.Length; i++)
        {
            if (i - start > 1 && TextLayout.Measure(font, paragraph, start, i, FONT_SIZE) > TextArea.width)
            {
                lines.Add(paragraph[start..(i - 1)]);
                start = i - 1;
            }
        }
        lines.Add(paragraph[start..]);
    }

    /// <summary>Takes one frame's input: scrolling by the wheel (in its own steps) or a drag, closing by the button or Escape.</summary>
    public void Update(InputState input, EngineHost host, int wheel)
    {
        if (!IsOpen) return;
        if (input.GetKeyDown("Escape"))
        {
            Close();
            return;
        }
        var step = LineStep(Font.Default);
        scroll -= (wheel - wheelAtOpen) / 120f * step * 3f;
        wheelAtOpen = wheel;
        var world = host.ScreenToWorld(input.mousePosition);
        if (input.GetKeyDown("Mouse Left"))
        {
            pressedOnClose = CloseButton.Contains(world);
            dragging = !pressedOnClose && TextArea.Contains(world);
            dragFromY = world.Y;
            scrollAtDrag = scroll;
        }
        else if (dragging && input.GetKey("Mouse Left")) scroll = scrollAtDrag + (world.Y - dragFromY);
        if (input.GetKeyUp("Mouse Left"))
        {
            if (pressedOnClose && CloseButton.Contains(world)) Close();
            dragging = false;
            pressedOnClose = false;
        }
        scroll = Math.Clamp(scroll, 0f, MaxScroll);
    }

    /// <summary>Adds the viewer's drawing after everything the game drew.</summary>
    public void AppendTo(DrawList list, EngineHost host)
    {
        if (!IsOpen) return;
        list.Add(Quad(new Rect(0, 0, host.VirtualWidth, host.VirtualHeight), Dim));
        list.Add(Quad(Panel, PanelColour));
        list.Add(Quad(CloseButton, ButtonColour));
        var font = Font.Default;
        if (font == null) return;
        var height = font.LineHeight(FONT_SIZE);
        var label = TextLayout.Measure(font, CLOSE_LABEL, 0, CLOSE_LABEL.Length, FONT_SIZE);
        list.Add(Line(font, CLOSE_LABEL, CloseButton.x + (CloseButton.width - label) / 2, CloseButton.y + (CloseButton.height - height) / 2, label));
        list.Add(new DrawCommand { Kind = DrawKind.PushClip, Clip = TextArea });
        var step = LineStep(font);
        // The first line's top lies on the area's top, raised by the scroll; only the lines in view are drawn.
        var first = Math.Max(0, (int)(scroll / step));
        for (var i = first; i < lines.Count; i++)
        {
            var bottom = (TextArea.y + TextArea.height) + scroll - (i + 1) * step;
            if (bottom + step < TextArea.y) break;
            if (lines[i].Length == 0) continue;
            var width = TextLayout.Measure(font, lines[i], 0, lines[i].Length, FONT_SIZE);
            list.Add(Line(font, lines[i], TextArea.x, bottom, width));
        }
        list.Add(new DrawCommand { Kind = DrawKind.PopClip });
    }

    private static DrawCommand Line(Font font, string text, float x, float y, float width) =>
        DrawCommand.TextLine(text, font, FONT_SIZE, new Rect(0, 0, width, font.LineHeight(FONT_SIZE)),
            Matrix3x2.CreateTranslation(x, y), Color.white, null);

    private static DrawCommand Quad(Rect r, Color colour) =>
        DrawCommand.Quad(Texture.White, new Rect(0, 0, Texture.White.Width, Texture.White.Height),
            new Rect(0, 0, r.width, r.height), Matrix3x2.CreateTranslation(r.x, r.y), colour, false, null);
}
