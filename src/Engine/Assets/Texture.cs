using StbImageSharp;

namespace Engine;

/// <summary>
/// A picture with RGBA pixels (top row first); the backend uploads it when drawn. A picture decoded from a file may
/// give its CPU pixels up once the backend holds its copy (<see cref="DiscardPixels"/>): whoever reads the pixels
/// later gets them decoded again from the file, and from then on the picture keeps them (a hit test reads them on
/// every tap).
/// </summary>
public sealed class Texture
{
    /// <summary>Creates a blank (transparent) texture.</summary>
    public Texture(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "Texture sizes must be positive.");
        Width = width;
        Height = height;
        Name = name;
        pixels = new byte[width * height * 4];
    }

    /// <summary>Wraps existing RGBA pixels (top row first).</summary>
    public Texture(int width, int height, byte[] rgba, string name = "")
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("Pixel data does not match the size.", nameof(rgba));
        Width = width;
        Height = height;
        Name = name;
        pixels = rgba;
    }

    private byte[]? pixels;
    // The file this picture was decoded from, while its pixels are still exactly the file's.
    private string? sourcePath;
    private bool keepPixels;

    /// <summary>Width in pixels.</summary>
    public int Width { get; private set; }
    /// <summary>Height in pixels.</summary>
    public int Height { get; private set; }
    /// <summary>The asset name or a description.</summary>
    public string Name { get; set; }
    /// <summary>RGBA bytes, four per pixel, top row first; decoded again from the file when they were given up.</summary>
    public byte[] Pixels
    {
        get
        {
            keepPixels = true;
            return PixelsForUpload();
        }
    }

    /// <summary>True while the CPU pixels are given up (the backend's copy is what is drawn).</summary>
    public bool PixelsDiscarded => pixels == null;

    /// <summary>
    /// The pixels for the backend's upload: like <see cref="Pixels"/>, but reading them does not make the picture keep
    /// them. A file that can no longer be decoded gives a transparent picture (with one error line).
    /// </summary>
    public byte[] PixelsForUpload()
    {
        if (pixels != null) return pixels;
        var path = sourcePath!;
        byte[]? decoded = null;
        try
        {
            var img = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
            if (img.Width == Width && img.Height == Height) decoded = img.Data;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            Log.Error($"Picture {Name} could not be read again: {ex.Message}");
        }
        pixels = decoded ?? new byte[Width * Height * 4];
        if (decoded == null) sourcePath = null;
        return pixels;
    }

    /// <summary>Remembers the file these pixels were decoded from, so that they can be given up and read again.</summary>
    public void SetSourceFile(string path) => sourcePath = path;

    /// <summary>
    /// Gives the CPU pixels up when they can be decoded again from their file and nobody has read them on the CPU
    /// side; true when they were given up. Edited pictures and render targets keep theirs.
    /// </summary>
    public bool DiscardPixels()
    {
        if (pixels == null || sourcePath == null || keepPixels || IsRenderTarget) return pixels == null;
        pixels = null;
        return true;
    }

    /// <summary>Frees the backend's copy (the GPU texture) at once; the picture is uploaded again if drawn again.</summary>
    public void ReleaseBackend()
    {
        (BackendHandle as IDisposable)?.Dispose();
        BackendHandle = null;
        BackendVersion = -1;
    }
    /// <summary>Counts changes so that the backend knows when to upload again.</summary>
    public int Version { get; private set; }
    /// <summary>The backend's own copy (a GPU texture), owned by the backend.</summary>
    public object? BackendHandle { get; set; }
    /// <summary>The version the backend copy was made from.</summary>
    public int BackendVersion { get; set; } = -1;
    /// <summary>True for a render target written by the backend rather than from these pixels.</summary>
    public bool IsRenderTarget { get; init; }

    /// <summary>Marks the pixels as changed.</summary>
    public void Apply()
    {
        sourcePath = null;
        Version++;
    }

    /// <summary>Replaces the size and pixels at once.</summary>
    public void Replace(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("Pixel data does not match the size.", nameof(rgba));
        Width = width; Height = height; pixels = rgba; sourcePath = null; Version++;
    }

    /// <summary>The colour at (x, y) with y counted from the bottom row; transparent outside the picture.</summary>
    public Color GetPixel(int x, int y)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height) return Color.clear;
        var i = ((Height - 1 - y) * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Sets the colour at (x, y) with y counted from the bottom row; outside points are ignored.</summary>
    public void SetPixel(int x, int y, Color c)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height) return;
        var i = ((Height - 1 - y) * Width + x) * 4;
        var px = Pixels;
        sourcePath = null;
        px[i] = ToByte(c.r); px[i + 1] = ToByte(c.g); px[i + 2] = ToByte(c.b); px[i + 3] = ToByte(c.a);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>A solid-colour texture.</summary>
    public static Texture Solid(int width, int height, Color c, string name = "solid")
    {
        var t = new Texture(width, height, name);
        for (var i = 0; i < t.Pixels.Length; i += 4)
        {
            t.Pixels[i] = ToByte(c.r); t.Pixels[i + 1] = ToByte(c.g); t.Pixels[i + 2] = ToByte(c.b); t.Pixels[i + 3] = ToByte(c.a);
        }
        return t;
    }

    /// <summary>
    /// Decodes a PNG or JPEG file's bytes; null (with one error line) when they are not a picture. Bytes that do not
    /// begin as a PNG or JPEG file are refused before decoding, since the decoder would read many a run of random
    /// bytes as a picture of some older format without a signature and show noise without a word.
    /// </summary>
    public static Texture? Decode(byte[] data, string name)
    {
        if (!IsPngOrJpeg(data))
        {
            Log.Error($"Picture {name} could not be decoded: its {data.Length} bytes are neither a PNG nor a JPEG file");
            return null;
        }
        try
        {
            var img = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
            return new Texture(img.Width, img.Height, img.Data, name);
        }
        catch (Exception ex)
        {
            Log.Error($"Picture {name} could not be decoded: {Reason(ex.Message)}");
            return null;
        }
    }

    private static readonly byte[] PngSignature = { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A };

    private static bool IsPngOrJpeg(ReadOnlySpan<byte> data) =>
        data.StartsWith(PngSignature) || data.Length >= 3 && data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF;

    // The decoder's message may be a buffer of its own with nothing printable in it (a file cut short gives a run of
    // NULs): its control characters are dropped, and an empty message says what such a failure means.
    private static string Reason(string message)
    {
        var text = new string(message.Where(c => !char.IsControl(c)).ToArray()).Trim();
        return text.Length > 0 ? text : "the data end early or are damaged";
    }

    /// <summary>One shared white pixel, for coloured rectangles.</summary>
    public static Texture White { get; } = Solid(1, 1, Color.white, "white");
}
