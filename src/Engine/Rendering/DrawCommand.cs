using System.Numerics;

namespace Engine;

/// <summary>What a draw command does.</summary>
public enum DrawKind
{
    /// <summary>A textured, tinted quad.</summary>
    Quad,
    /// <summary>One line of text.</summary>
    Text,
    /// <summary>Start clipping to a world rectangle (intersected with the current clip).</summary>
    PushClip,
    /// <summary>End the latest clip.</summary>
    PopClip,
    /// <summary>Draw the following commands into <see cref="DrawCommand.Target"/>, cleared to <see cref="DrawCommand.Color"/>.</summary>
    BeginTarget,
    /// <summary>Go back to drawing into the window.</summary>
    EndTarget,
}

/// <summary>
/// One entry of the draw list. Geometry is a rectangle in the source object's local space and the matrix that maps
/// it to world space (virtual-screen units, origin bottom-left, y up). The backend converts to its own pixels.
/// </summary>
public readonly struct DrawCommand
{
    /// <summary>The kind of command.</summary>
    public DrawKind Kind { get; init; }
    /// <summary>The texture of a quad.</summary>
    public Texture? Texture { get; init; }
    /// <summary>The pixel rectangle of the texture, y from the bottom.</summary>
    public Rect Source { get; init; }
    /// <summary>The local rectangle drawn.</summary>
    public Rect Local { get; init; }
    /// <summary>Local to world.</summary>
    public Matrix3x2 World { get; init; }
    /// <summary>Tint with the inherited opacity applied.</summary>
    public Color Color { get; init; }
    /// <summary>Additive blending.</summary>
    public bool Additive { get; init; }
    /// <summary>The text of a text line.</summary>
    public string? Text { get; init; }
    /// <summary>The font of a text line.</summary>
    public Font? Font { get; init; }
    /// <summary>The font size of a text line.</summary>
    public float FontSize { get; init; }
    /// <summary>The clip rectangle in world space of a push.</summary>
    public Rect Clip { get; init; }
    /// <summary>The render texture of a target command; commands inside draw in its pixel space (origin bottom-left).</summary>
    public Texture? Target { get; init; }
    /// <summary>The object that produced the command.</summary>
    public SceneObject? Source0 { get; init; }

    /// <summary>A quad command.</summary>
    public static DrawCommand Quad(Texture tex, Rect source, Rect local, Matrix3x2 world, Color color, bool additive, SceneObject? from) =>
        new() { Kind = DrawKind.Quad, Texture = tex, Source = source, Local = local, World = world, Color = color, Additive = additive, Source0 = from };

    /// <summary>A text-line command.</summary>
    public static DrawCommand TextLine(string text, Font font, float size, Rect local, Matrix3x2 world, Color color, SceneObject? from) =>
        new() { Kind = DrawKind.Text, Text = text, Font = font, FontSize = size, Local = local, World = world, Color = color, Source0 = from };

    /// <summary>The world-space centre of the command's rectangle.</summary>
    public Vector2 WorldCenter => Vector2.Transform(Local.center, World);

    /// <summary>The axis-aligned world bounds of the command's rectangle.</summary>
    public Rect WorldBounds
    {
        get
        {
            var a = Vector2.Transform(Local.min, World);
            var b = Vector2.Transform(Local.max, World);
            var c = Vector2.Transform(new Vector2(Local.x, Local.y + Local.height), World);
            var d = Vector2.Transform(new Vector2(Local.x + Local.width, Local.y), World);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }
}

/// <summary>
/// The frame's draw commands in drawing order. The list keeps the frame before it, so that a backend can tell whether
/// the new frame would show anything new (<see cref="Changed"/>) and leave the window as it is when not. Frames are
/// compared as they are drawn: corners rounded to whole pixels of the window and colours to the 256 steps of a
/// channel, so that a motion too small to show (a sub-pixel step of an easing) is no change.
/// </summary>
public sealed class DrawList
{
    private List<DrawCommand> commands = new();
    private List<DrawCommand> previous = new();
    // The pictures' versions when their commands were added: a picture edited in place changes the frame too.
    private List<int> versions = new();
    private List<int> previousVersions = new();
    // Render targets whose sections changed since the backend last drew; all of them after a clear.
    private readonly HashSet<Texture> targetsChanged = new();
    private bool allTargetsChanged = true;
    private float pixelsPerUnit = 1f;
    // The world rectangle holding every change since the backend last drew; null when the change is not a few
    // commands moved or recoloured in place (or nothing has been drawn yet), so that only a whole frame will do.
    private Rect? regionSinceDrawn;
    private bool wholeSinceDrawn = true;

    /// <summary>The commands.</summary>
    public IReadOnlyList<DrawCommand> Commands => commands;

    /// <summary>Number of commands.</summary>
    public int Count => commands.Count;

    /// <summary>
    /// False when the last build drew what the build before it drew, with the same pictures at the same versions,
    /// to the pixel and to the colour step: drawing it again would show the same frame. True after the first build
    /// and after <see cref="Clear"/>.
    /// </summary>
    public bool Changed { get; private set; } = true;

    /// <summary>
    /// True when some build since the backend last called <see cref="MarkDrawn"/> changed: a frame built but never
    /// drawn (two updates before one draw) still has to reach the window.
    /// </summary>
    public bool ChangedSinceDrawn { get; private set; } = true;

    /// <summary>
    /// Whether a render target's section (its commands between begin and end) changed in some build since the
    /// backend last drew; a target the list has not drawn before counts as changed. A backend that kept the
    /// target's pixels may leave an unchanged one as it is.
    /// </summary>
    public bool TargetChangedSinceDrawn(Texture target) => allTargetsChanged || targetsChanged.Contains(target);

    /// <summary>
    /// The world rectangle that holds everything drawn differently since the backend last drew, old places and new:
    /// a backend that kept its last frame need only draw this much again. Null when the whole frame has to be
    /// drawn: after <see cref="Clear"/>, before the first draw, when commands came or went, changed picture, text,
    /// font, clip or kind, or when a render target's section changed. Empty when nothing changed. A text line's
    /// rectangle is widened by its font size on every side, for glyphs that reach past the line's box.
    /// </summary>
    public Rect? ChangedRegionSinceDrawn => wholeSinceDrawn ? null : regionSinceDrawn ?? new Rect(0, 0, 0, 0);

    /// <summary>Tells the list that the backend has drawn its current commands.</summary>
    public void MarkDrawn()
    {
        regionSinceDrawn = null;
        wholeSinceDrawn = false;
        ChangedSinceDrawn = false;
        allTargetsChanged = false;
        targetsChanged.Clear();
    }

    /// <summary>Adds a command.</summary>
    public void Add(DrawCommand c)
    {
        commands.Add(c);
        versions.Add(c.Texture?.Version ?? 0);
    }

    /// <summary>Empties the list; the next build counts as changed.</summary>
    public void Clear()
    {
        commands.Clear();
        versions.Clear();
        previous.Clear();
        previousVersions.Clear();
        Changed = true;
        ChangedSinceDrawn = true;
        allTargetsChanged = true;
        wholeSinceDrawn = true;
    }

    /// <summary>Keeps the current commands as the previous frame's and starts an empty list drawn at a scale.</summary>
    internal void BeginBuild(float screenPixelsPerUnit)
    {
        (previous, commands) = (commands, previous);
        (previousVersions, versions) = (versions, previousVersions);
        commands.Clear();
        versions.Clear();
        // A target is drawn at one of its pixels a unit: the finer of the two grids misses no change in either.
        pixelsPerUnit = Math.Max(1f, screenPixelsPerUnit);
    }

    /// <summary>Compares the finished build with the previous frame's, as a whole and target by target.</summary>
    internal void EndBuild()
    {
        Changed = !SameRange(0, commands.Count, 0, previous.Count);
        if (!Changed) return;
        ChangedSinceDrawn = true;
        for (var i = 0; i < commands.Count; i++)
        {
            if (commands[i].Kind != DrawKind.BeginTarget || commands[i].Target is not { } target) continue;
            var end = SectionEnd(commands, i);
            var before = FindSection(previous, target);
            if (before < 0 || !SameRange(i, end, before, SectionEnd(previous, before))) targetsChanged.Add(target);
            i = end - 1;
        }
        if (!wholeSinceDrawn) AddChangedRegion();
    }

    // Widens the region by the commands that moved or changed colour; a change of any other kind needs the whole.
    private void AddChangedRegion()
    {
        if (targetsChanged.Count > 0 || commands.Count != previous.Count)
        {
            wholeSinceDrawn = true;
            return;
        }
        var region = regionSinceDrawn;
        for (var i = 0; i < commands.Count; i++)
        {
            var a = commands[i];
            var b = previous[i];
            if (versions[i] == previousVersions[i] && Same(a, b)) continue;
            var inPlace = a.Kind is DrawKind.Quad or DrawKind.Text && a.Kind == b.Kind && versions[i] == previousVersions[i]
                && ReferenceEquals(a.Texture, b.Texture) && ReferenceEquals(a.Font, b.Font) && a.Additive == b.Additive
                && a.FontSize.Equals(b.FontSize) && a.Source.Equals(b.Source)
                && string.Equals(a.Text, b.Text, StringComparison.Ordinal);
            if (!inPlace)
            {
                wholeSinceDrawn = true;
                return;
            }
            region = Union(region, Union(Reach(a), Reach(b)));
        }
        regionSinceDrawn = region;
    }

    private static Rect Reach(in DrawCommand c)
    {
        var r = c.WorldBounds;
        var pad = c.Kind == DrawKind.Text ? c.FontSize : 0f;
        return new Rect(r.x - pad, r.y - pad, r.width + 2 * pad, r.height + 2 * pad);
    }

    private static Rect Union(Rect? a, Rect b)
    {
        if (a is not { } r) return b;
        var x0 = MathF.Min(r.x, b.x);
        var y0 = MathF.Min(r.y, b.y);
        return new Rect(x0, y0, MathF.Max(r.x + r.width, b.x + b.width) - x0, MathF.Max(r.y + r.height, b.y + b.height) - y0);
    }

    private static int FindSection(List<DrawCommand> list, Texture target)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i].Kind == DrawKind.BeginTarget && ReferenceEquals(list[i].Target, target)) return i;
        return -1;
    }

    // The index after the end matching a begin (or the list's end).
    private static int SectionEnd(List<DrawCommand> list, int begin)
    {
        var depth = 0;
        for (var i = begin; i < list.Count; i++)
        {
            if (list[i].Kind == DrawKind.BeginTarget) depth++;
            else if (list[i].Kind == DrawKind.EndTarget && --depth == 0) return i + 1;
        }
        return list.Count;
    }

    private bool SameRange(int from, int to, int previousFrom, int previousTo)
    {
        if (to - from != previousTo - previousFrom) return false;
        for (int i = from, j = previousFrom; i < to; i++, j++)
            if (versions[i] != previousVersions[j] || !Same(commands[i], previous[j])) return false;
        return true;
    }

    private bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && ReferenceEquals(a.Texture, b.Texture) && ReferenceEquals(a.Font, b.Font)
        && ReferenceEquals(a.Target, b.Target) && a.Additive == b.Additive && a.FontSize.Equals(b.FontSize)
        && a.Source.Equals(b.Source) && SameColour(a.Color, b.Color) && SamePlace(a, b)
        && SameRect(a.Clip, b.Clip) && string.Equals(a.Text, b.Text, StringComparison.Ordinal);

    private static bool SameColour(Color a, Color b) =>
        Step(a.r) == Step(b.r) && Step(a.g) == Step(b.g) && Step(a.b) == Step(b.b) && Step(a.a) == Step(b.a);

    private static int Step(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    // Three corners fix a rectangle however it is turned, scaled or mirrored.
    private bool SamePlace(in DrawCommand a, in DrawCommand b)
    {
        if (a.Local.Equals(b.Local) && a.World.Equals(b.World)) return true;
        return SamePixel(a.Local.min, a.World, b.Local.min, b.World)
            && SamePixel(a.Local.max, a.World, b.Local.max, b.World)
            && SamePixel(new Vector2(a.Local.x, a.Local.y + a.Local.height), a.World, new Vector2(b.Local.x, b.Local.y + b.Local.height), b.World);
    }

    private bool SamePixel(Vector2 a, Matrix3x2 aWorld, Vector2 b, Matrix3x2 bWorld) =>
        Pixel(Vector2.Transform(a, aWorld)) == Pixel(Vector2.Transform(b, bWorld));

    private bool SameRect(Rect a, Rect b) => a.Equals(b) || (Pixel(a.min) == Pixel(b.min) && Pixel(a.max) == Pixel(b.max));

    private (int X, int Y) Pixel(Vector2 world) =>
        ((int)MathF.Round(world.X * pixelsPerUnit), (int)MathF.Round(world.Y * pixelsPerUnit));

    /// <summary>Every text line drawn this frame.</summary>
    public IEnumerable<string> Texts => commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!);
}
