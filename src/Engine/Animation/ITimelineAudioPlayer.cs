namespace Engine;

/// <summary>What a timeline's audio track plays its sounds through (an audio source of the scene).</summary>
public interface ITimelineAudioPlayer
{
    /// <summary>Starts a sound <paramref name="offset"/> seconds into it at a volume 0..1.</summary>
    void PlayTimelineSound(object sound, float offset, float volume);

    /// <summary>Stops the sound started last.</summary>
    void StopTimelineSound();
}
