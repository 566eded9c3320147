using System.Numerics;
using Engine;
using Engine.Desktop;
using Microsoft.Xna.Framework;
using Vector2 = System.Numerics.Vector2;

namespace Desktop.Tests;

/// <summary>
/// A bare window that draws a small scene into its kept picture, moves one box, redraws only the changed region and
/// captures it, then draws the same frame whole, straight into the window, and captures that too.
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
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1000, PreferredBackBufferHeight = 760 };
    }

    /// <summary>The frame before the box moved, the one redrawn in part after it, and the same one drawn whole.</summary>
    public Texture? Before { get; private set; }

    /// <inheritdoc cref="Before" />
    public Texture? Partial { get; private set; }

    /// <inheritdoc cref="Before" />
    public Texture? Whole { get; private set; }

    /// <summary>The region the list asked to be drawn again; null when it asked for the whole frame.</summary>
    public Rect? Region { get; private set; }

    protected override void Initialize()
    {
        base.Initialize();
        renderer = new DesktopRenderer(GraphicsDevice);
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
        if (frames <= 3)
        {
            // The font and the first frames settle; the third is kept whole, then captured as it was.
            host.Update(1f / 60f);
            renderer!.Draw(host, host.DrawList, keepFrame: true, whole: false);
            if (frames == 3) renderer.CaptureFrame(f => Before = f);
        }
        else if (frames == 4)
        {
            box!.rectTransform.anchoredPosition += new Vector2(3, -6);
            host.Update(1f / 60f);
            Region = host.DrawList.ChangedRegionSinceDrawn;
            renderer!.Draw(host, host.DrawList, keepFrame: true, whole: false);
            renderer.CaptureFrame(f => Partial = f);
        }
        else if (frames == 5)
        {
            renderer!.Draw(host, host.DrawList);
            renderer.CaptureFrame(f => Whole = f);
        }
        renderer!.FinishFrame();
        if (Whole != null || frames > 600) Exit();
        base.Draw(gameTime);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) renderer?.Dispose();
        base.Dispose(disposing);
    }
}
