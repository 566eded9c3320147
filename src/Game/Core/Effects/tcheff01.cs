using System.Numerics;
using Engine;

namespace Game.Core.Effects;

/// <summary>A particle piece that lives a few seconds and, on drag, leaves more pieces at the pointer.</summary>
public sealed class tcheff01 : Component
{
    public float lifeTime = 7f;
    public Template? Prefab02;
    public SceneObject? EffParent;
    public Vector3 clickPosition;

    protected override void OnStart() => StartRoutine(EffectLifetime.DestroyAfter(gameObject, lifeTime));

    public void DragEff()
    {
        if (!Engine.Input.State.GetMouseButton(0) || Prefab02 == null) return;
        var pointer = PointerPlacement.EnginePointer();
        clickPosition = pointer.ToVector3();
        EffParent = gameObject.Parent;
        var made = Prefab02.Instantiate(EffParent);
        PointerPlacement.MoveTo(made, pointer);
    }
}
