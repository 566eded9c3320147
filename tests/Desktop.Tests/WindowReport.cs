using System.Numerics;
using System.Text.Json;
using Engine;

namespace Desktop.Tests;

/// <summary>What a window run in a child process reports back: the letterbox and what the frame's list held.</summary>
public sealed record WindowReport(float Scale, float OffsetX, float OffsetY, string[] Texts, float[] TextBounds, float[]? AllTextBounds = null)
{
    public static WindowReport From(EngineHost host)
    {
        var texts = host.DrawList.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.WorldBounds).ToArray();
        var text = texts.FirstOrDefault();
        return new WindowReport(host.ScreenScale, host.ScreenOffset.X, host.ScreenOffset.Y, host.DrawList.Texts.ToArray(),
            new[] { text.x, text.y, text.width, text.height }, texts.SelectMany(t => new[] { t.x, t.y, t.width, t.height }).ToArray());
    }

    public Rect TextRect => new(TextBounds[0], TextBounds[1], TextBounds[2], TextBounds[3]);

    /// <summary>The world rectangles of every text of the frame, in drawing order.</summary>
    public IEnumerable<Rect> TextRects =>
        Enumerable.Range(0, (AllTextBounds?.Length ?? 0) / 4)
            .Select(i => new Rect(AllTextBounds![i * 4], AllTextBounds[i * 4 + 1], AllTextBounds[i * 4 + 2], AllTextBounds[i * 4 + 3]));

    /// <summary>World units to captured-frame pixels (origin bottom-left), as the window mapped them.</summary>
    public Vector2 WorldToScreen(Vector2 world) => world * Scale + new Vector2(OffsetX, OffsetY);

    public void Save(string path) => File.WriteAllText(path, JsonSerializer.Serialize(this));

    public static WindowReport Load(string path) => JsonSerializer.Deserialize<WindowReport>(File.ReadAllText(path))!;
}
