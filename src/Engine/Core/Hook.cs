namespace Engine;

/// <summary>The component hooks the engine calls, named so that a failing one is reported by its name.</summary>
internal enum Hook
{
    OnCreate,
    OnStart,
    OnUpdate,
    OnLateUpdate,
    OnEnabled,
    OnDisabled,
    OnDestroyed,
}
