namespace Engine;

/// <summary>The keyboard's stand-in for a pad: which keys press each named button and push each named axis.</summary>
public static class KeyboardMap
{
    /// <summary>Keys (by key name) that hold each named button.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> Buttons = new Dictionary<string, string[]>
    {
        ["Circle"] = new[] { "Z", "Enter", "Space" },
        ["Cross"] = new[] { "X", "Escape", "Back" },
        ["Triangle"] = new[] { "C" },
        ["Square"] = new[] { "V" },
        ["L1"] = new[] { "Q" },
        ["R1"] = new[] { "E" },
        ["L2"] = new[] { "D1" },
        ["R2"] = new[] { "D3" },
        ["L3"] = new[] { "F" },
        ["R3"] = new[] { "G" },
        ["Start"] = new[] { "Tab" },
    };

    /// <summary>Keys (by key name) that push each named axis to -1 and to +1.</summary>
    public static readonly IReadOnlyDictionary<string, (string Negative, string Positive)> Axes =
        new Dictionary<string, (string, string)>
        {
            ["CrossX"] = ("Left", "Right"),
            ["CrossY"] = ("Down", "Up"),
            ["LeftStickX"] = ("A", "D"),
            ["LeftStickY"] = ("S", "W"),
            ["RightStickX"] = ("J", "L"),
            ["RightStickY"] = ("K", "I"),
            // One axis for both triggers: L2 pushes it up, R2 down.
            ["Trigger"] = ("D3", "D1"),
        };
}
