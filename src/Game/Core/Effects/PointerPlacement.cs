using System.Numerics;
using Engine;

namespace Game.Core.Effects;

/// <summary>Puts touch-feedback pieces where the pointer is.</summary>
internal static class PointerPlacement
{
    /// <summary>Moves an object's pivot to a screen point (window pixels), through its parent's local space.</summary>
    public static void MoveTo(SceneObject obj, Vector2 screen)
    {
        var world = obj.Host.ScreenToWorld(screen);
        obj.rect.position = world;
    }

    /// <summary>The engine's own pointer: the first touch, or else the mouse.</summary>
    public static Vector2 EnginePointer()
    {
        var state = Engine.Input.State;
        return state.touchCount > 0 ? state.GetTouch(0).position : state.mousePosition;
    }
}
