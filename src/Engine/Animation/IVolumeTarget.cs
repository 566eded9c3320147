namespace Engine;

/// <summary>Something with a volume that a tween can drive, such as an audio source.</summary>
public interface IVolumeTarget
{
    /// <summary>The volume, 0..1.</summary>
    float volume { get; set; }
}
