using Engine;

namespace Game.Core.Effects;

/// <summary>A particle piece that follows the pointer and, once the button goes up, plays out and goes.</summary>
public sealed class tcheff02 : Component
{
    public float lifeTime = 7f;
    public Animator? anim;
    private bool released;

    protected override void OnStart() => anim ??= GetComponent<Animator>();

    protected override void OnUpdate()
    {
        PointerPlacement.MoveTo(gameObject, PointerPlacement.EnginePointer());
        if (released || !Engine.Input.State.GetMouseButtonUp(0)) return;
        released = true;
        StartRoutine(EffectLifetime.DestroyAfter(gameObject, lifeTime));
        anim?.SetBool("MouseUp", true);
    }
}
