namespace Engine;

/// <summary>Loads sound files (".wav", ".ogg") from bundles as clips.</summary>
public static class AudioFiles
{
    /// <summary>Adds the sound loader to a bundle loader.</summary>
    public static void AddTo(AssetBundles bundles) => bundles.AddLoader(Load);

    /// <summary>Decodes a sound file by its extension; null (one error line) when it is not a sound this layer plays.</summary>
    public static AudioClip? Decode(byte[] data, string fileName, string name) =>
        Path.GetExtension(fileName).ToLowerInvariant() switch
        {
            ".wav" => WavReader.Decode(data, name),
            ".ogg" => OggReader.Decode(data, name),
            _ => null,
        };

    private static object? Load(string path, string asset, Type type)
    {
        if (type != typeof(AudioClip)) return null;
        return Decode(File.ReadAllBytes(path), path, asset);
    }
}
