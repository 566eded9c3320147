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
/// the new frame would show anything new (<see cref="Changed"/>) and leave the window as it is when not.
/// </summary>
public sealed class DrawList
{
    private List<DrawCommand> commands = new();
    private List<DrawCommand> previous = new();
    // The pictures' versions when their commands were added: a picture edited in place changes the frame too.
    private List<int> versions = new();
    private List<int> previousVersions = new();

    /// <summary>The commands.</summary>
    public IReadOnlyList<DrawCommand> Commands => commands;

    /// <summary>Number of commands.</summary>
    public int Count => commands.Count;

    /// <summary>
    /// False when the last build produced exactly the commands of the build before it, with the same pictures at the
    /// same versions: drawing it again would show the same frame. True after the first build and after <see cref="Clear"/>.
    /// </summary>
    public bool Changed { get; private set; } = true;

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
    }

    /// <summary>Keeps the current commands as the previous frame's and starts an empty list.</summary>
    internal void BeginBuild()
    {
        (previous, commands) = (commands, previous);
        (previousVersions, versions) = (versions, previousVersions);
        commands.Clear();
        versions.Clear();
    }

    /// <summary>Compares the finished build with the previous frame's.</summary>
    internal void EndBuild()
    {
        var same = commands.Count == previous.Count;
        for (var i = 0; same && i < commands.Count; i++)
            same = versions[i] == previousVersions[i] && Same(commands[i], previous[i]);
        Changed = !same;
    }

    private static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && ReferenceEquals(a.Texture, b.Texture) && ReferenceEquals(a.Font, b.Font)
        && ReferenceEquals(a.Target, b.Target) && a.Additive == b.Additive && a.FontSize.Equals(b.FontSize)
        && a.Source.Equals(b.Source) && a.Local.Equals(b.Local) && a.World.Equals(b.World) && a.Color.Equals(b.Color)
        && a.Clip.Equals(b.Clip) && string.Equals(a.Text, b.Text, StringComparison.Ordinal);

    /// <summary>Every text line drawn this frame.</summary>
    public IEnumerable<string> Texts => commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!);
}
