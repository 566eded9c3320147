using StbImageWriteSharp;

namespace Engine;

/// <summary>Encoding pictures as JPEG or PNG files and decoding them.</summary>
public static class ImageCodec
{
    /// <summary>JPEG bytes of the texture at a quality of 1..100 (out-of-range values are clamped); alpha is dropped.</summary>
    public static byte[] EncodeJpeg(Texture texture, int quality)
    {
        using var ms = new MemoryStream();
        new ImageWriter().WriteJpg(texture.Pixels, texture.Width, texture.Height, ColorComponents.RedGreenBlueAlpha, ms,
            Math.Clamp(quality, 1, 100));
        return ms.ToArray();
    }

    /// <summary>PNG bytes of the texture, alpha kept.</summary>
    public static byte[] EncodePng(Texture texture) => PngWriter.Encode(texture.Pixels, texture.Width, texture.Height);

    /// <summary>Decodes PNG or JPEG bytes; null (one error line) when they are not a picture.</summary>
    public static Texture? Decode(byte[]? data, string name)
    {
        if (data == null || data.Length == 0)
        {
            Log.Error($"Picture {name} has no data");
            return null;
        }
        return Texture.Decode(data, name);
    }
}
