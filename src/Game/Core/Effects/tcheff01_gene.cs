using System.Numerics;
using Engine;

namespace Game.Core.Effects;

/// <summary>Makes a particle piece at the pointer in every frame in which the button goes down.</summary>
public sealed class tcheff01_gene : Component
{
    public Template? Prefab01;
    public SceneObject? EffParent;
    public Vector3 clickPosition;

    protected override void OnUpdate()
    {
        if (!Engine.Input.State.GetMouseButtonDown(0) || Prefab01 == null) return;
        var pointer = PointerPlacement.EnginePointer();
        clickPosition = pointer.ToVector3();
        var made = Prefab01.Instantiate(EffParent);
        PointerPlacement.MoveTo(made, pointer);
    }
}
