using Engine;

namespace Game.Core.Effects;

/// <summary>Lets the helpers' animation wait drive the engine's clip player.</summary>
public sealed class ClipPlayerAdapter : IClipPlayer
{
    private readonly ClipPlayer player;

    public ClipPlayerAdapter(ClipPlayer player) => this.player = player;

    public void Stop(string name) => player.Stop(name);

    public void Play(string name) => player.Play(name);

    public float GetClipLength(string name) => player.GetClipLength(name);
}
