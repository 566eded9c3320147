namespace Game.Core;

/// <summary>What the helpers need of an animation-clip player: stop and play a named clip, and its length.</summary>
public interface IClipPlayer
{
    void Stop(string name);
    void Play(string name);
    float GetClipLength(string name);
}
