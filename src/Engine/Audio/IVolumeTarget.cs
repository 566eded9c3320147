namespace Engine;

/// <summary>Anything with a volume that a tween can drive.</summary>
public interface IVolumeTarget
{
    /// <summary>The volume, 0 (silent) to 1 (full).</summary>
    float volume { get; set; }
}
