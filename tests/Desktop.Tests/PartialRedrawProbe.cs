using System.Numerics;
using Engine;
using Engine.Desktop;
using Microsoft.Xna.Framework;
using Vector2 = System.Numerics.Vector2;

namespace Desktop.Tests;

/// <summary>
/// A bare window that draws a small scene into its kept picture, moves one box twice, redraws only the changed
/// region each time and shows only those pixels (as the game's window does), then draws the same frame whole,
/// straight into the window, and swaps it. It captures the back buffer of the frame before the moves, of the last
/// partial frame and of the whole one, and reads what the window showed after each of those.
/// </summary>
internal sealed class PartialRedrawProbe : Microsoft.Xna.Framework.Game
{
    private readonly EngineHost host;
    private DesktopRenderer? renderer;
    private Image? box;
    private int frames;

    public PartialRedrawProbe(EngineHost host)
    {
        this.host = host;
        DesktopRenderer.KeepBackBuffer(new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1000, PreferredBackBufferHeight = 760 });
    }

    /// <summary>The frame before the box moved, the one redrawn in part after it, and the same one drawn whole.</summary>
    public Texture? Before { get; private set; }

    /// <inheritdoc cref="Before" />
    public Texture? Partial { get; private set; }

    /// <inheritdoc cref="Before" />
    public Texture? Whole { get; private set; }

    /// <summary>The region the list asked to be drawn again; null when it asked for the whole frame.</summary>
    public Rect? Region { get; private set; }

    /// <summary>What the window showed after the frame before the moves, the last partial one and the whole one.</summary>
    public byte[]? ShownBefore { get; private set; }

    /// <inheritdoc cref="ShownBefore" />
    public byte[]? ShownPartial { get; private set; }

    /// <inheritdoc cref="ShownBefore" />
    public byte[]? ShownWhole { get; private set; }

    /// <summary>Frames shown by copying only their changed pixels rather than by a swap.</summary>
    public int PartialPresents { get; private set; }

    /// <summary>Whether this platform can show frames in part at all.</summary>
    public bool PresentsInPart => renderer?.PresentsInPart ?? false;

    protected override void Initialize()
    {
        base.Initialize();
        renderer = new DesktopRenderer(GraphicsDevice);
        // As the game's window does on its first still frame: the first kept frame after it is still drawn whole.
        renderer.PrepareKeptFrame();
        var pp = GraphicsDevice.PresentationParameters;
        host.ScreenSize = new Vector2(pp.BackBufferWidth, pp.BackBufferHeight);
        Add("Ground", new Vector2(568, 320), new Vector2(1136, 640), new Engine.Color(0.3f, 0.4f, 0.5f));
        Add("Under", new Vector2(300, 300), new Vector2(200, 120), new Engine.Color(0.9f, 0.2f, 0.2f, 0.6f));
        var label = new SceneObject("Label");
        label.rect.anchoredPosition = new Vector2(400, 320);
        label.rect.SetSize(new Vector2(500, 60));
        label.AddComponent<Text>().text = "調査を始めよう。Hello";
        box = Add("Box", new Vector2(320, 310), new Vector2(24, 18), Engine.Color.white);
    }

    private static Image Add(string name, Vector2 at, Vector2 size, Engine.Color color)
    {
        var o = new SceneObject(name);
        o.rect.anchoredPosition = at;
        o.rect.SetSize(size);
        var image = o.AddComponent<Image>();
        image.sprite = Sprite.FromTexture(Texture.White);
        image.color = color;
        return image;
    }

    protected override void Draw(GameTime gameTime)
    {
        frames++;
        var pp = GraphicsDevice.PresentationParameters;
        // What the last frame showed, read before this one draws.
        var shown = frames is 4 or 6 or 7 ? WindowGrab.Shown(pp.BackBufferWidth, pp.BackBufferHeight) : null;
        if (frames == 4) ShownBefore = shown;
        if (frames == 6) ShownPartial = shown;
        if (frames == 7) ShownWhole = shown;
        if (frames <= 3)
        {
            // The font and the first frames settle; the third is kept whole, then captured as it was.
            host.Update(1f / 60f);
            renderer!.Draw(host, host.DrawList, keepFrame: true, whole: false);
            if (frames == 3) renderer.CaptureFrame(f => Before = f);
        }
        else if (frames is 4 or 5)
        {
            // The second move finds the back buffer holding the first move's frame, and copies only the region.
            box!.rectTransform.anchoredPosition += new Vector2(3, -6);
            host.Update(1f / 60f);
            Region = host.DrawList.ChangedRegionSinceDrawn;
            renderer!.Draw(host, host.DrawList, keepFrame: true, whole: false);
            if (frames == 5) renderer.CaptureFrame(f => Partial = f);
        }
        else if (frames == 6)
        {
            renderer!.Draw(host, host.DrawList);
            renderer.CaptureFrame(f => Whole = f);
        }
        renderer!.FinishFrame();
        if (frames >= 7) Exit();
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        if (renderer?.PresentKept() == true)
        {
            PartialPresents++;
            return;
        }
        base.EndDraw();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) renderer?.Dispose();
        base.Dispose(disposing);
    }
}
