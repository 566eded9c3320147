using Engine;

namespace Game.Core;

public static partial class Tools
{
    /// <summary>Plays a named clip from its start and waits as long as it lasts.</summary>
    public static IEnumerator<object?> PlayAnimationAndWait(IClipPlayer player, string name)
    {
        player.Stop(name);
        player.Play(name);
        yield return new WaitSeconds(Math.Max(0f, player.GetClipLength(name)));
    }
}
