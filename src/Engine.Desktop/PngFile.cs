namespace Engine.Desktop;

/// <summary>Writes captured frames (or any engine texture) to PNG files.</summary>
public static class PngFile
{
    /// <summary>Writes a texture as a PNG; false (with one error line) when the file cannot be written.</summary>
    public static bool Save(Texture texture, string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null) Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, ImageCodec.EncodePng(texture));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Frame could not be written to {path}: {ex.Message}");
            return false;
        }
    }
}
