using Engine;

namespace Game.Core.Effects;

/// <summary>A particle piece that follows the engine's pointer every frame.</summary>
public sealed class tchParticle : Component
{
    protected override void OnUpdate() => PointerPlacement.MoveTo(gameObject, PointerPlacement.EnginePointer());
}
