using System.Numerics;

namespace Engine;

/// <summary>One reading of a game pad: held buttons, sticks (y up, -1..1) and triggers (0..1).</summary>
public readonly record struct GamePadReading(
    bool Connected,
    PadButtons Buttons = PadButtons.None,
    Vector2 LeftStick = default,
    Vector2 RightStick = default,
    float LeftTrigger = 0f,
    float RightTrigger = 0f)
{
    /// <summary>No pad.</summary>
    public static GamePadReading Disconnected => new(false);

    /// <summary>True while a button is held.</summary>
    public bool IsDown(PadButtons b) => Connected && (Buttons & b) != 0;
}
