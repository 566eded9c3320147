using Engine;

namespace Game.Core.Effects;

/// <summary>Scheduled destruction of short-lived effect pieces.</summary>
internal static class EffectLifetime
{
    public static IEnumerator<object?> DestroyAfter(SceneObject obj, float seconds)
    {
        yield return new WaitSeconds(seconds);
        obj.Destroy();
    }
}
