using Engine;

namespace Game.Core;

public static partial class Tools
{
    /// <summary>Plays a named clip from its start and waits as long as the clip lasts.</summary>
    public static IEnumerator<object?> PlayAnimationAndWait(ClipPlayer player, string name)
    {
        player.Stop(name);
        player.Play(name);
        yield return new WaitSeconds(player.GetClipLength(name));
    }
}
