using Engine;

namespace Game.Core.Input;

/// <summary>The input gate of one screen layer; other components set its fields.</summary>
public sealed class GameInputTarget : Component
{
    public int inputOrder;
    public bool inputEnable = true;
    public bool targetEnable = true;
}
