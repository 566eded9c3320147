using System.Numerics;
using System.Text.Json;
using Engine;

namespace Desktop.Tests;

/// <summary>What a window run in a child process reports back: the letterbox and what the frame's list held.</summary>
public sealed record WindowReport(float Scale, float OffsetX, float OffsetY, string[] Texts, float[] TextBounds)
{
    public static WindowReport From(EngineHost host)
    {
        var text = host.DrawList.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.WorldBounds).FirstOrDefault();
        return new WindowReport(host.ScreenScale, host.ScreenOffset.X, host.ScreenOffset.Y, host.DrawList.Texts.ToArray(),
            new[] { text.x, text.y, text.width, text.height });
    }

    public Rect TextRect => new(TextBounds[0], TextBounds[1], TextBounds[2], TextBounds[3]);

    /// <summary>World units to captured-frame pixels (origin bottom-left), as the window mapped them.</summary>
    public Vector2 WorldToScreen(Vector2 world) => world * Scale + new Vector2(OffsetX, OffsetY);

    public void Save(string path) => File.WriteAllText(path, JsonSerializer.Serialize(this));

    public static WindowReport Load(string path) => JsonSerializer.Deserialize<WindowReport>(File.ReadAllText(path))!;
}
