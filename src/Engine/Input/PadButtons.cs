namespace Engine;

/// <summary>The buttons of a game pad, by position (the face buttons as right, bottom, top and left).</summary>
[Flags]
public enum PadButtons
{
    /// <summary>No button.</summary>
    None = 0,
    /// <summary>Right face button.</summary>
    FaceRight = 1 << 0,
    /// <summary>Bottom face button.</summary>
    FaceBottom = 1 << 1,
    /// <summary>Top face button.</summary>
    FaceTop = 1 << 2,
    /// <summary>Left face button.</summary>
    FaceLeft = 1 << 3,
    /// <summary>Left shoulder.</summary>
    LeftShoulder = 1 << 4,
    /// <summary>Right shoulder.</summary>
    RightShoulder = 1 << 5,
    /// <summary>Left stick pressed in.</summary>
    LeftStick = 1 << 6,
    /// <summary>Right stick pressed in.</summary>
    RightStick = 1 << 7,
    /// <summary>Start.</summary>
    Start = 1 << 8,
    /// <summary>Back or select.</summary>
    Back = 1 << 9,
    /// <summary>Direction pad up.</summary>
    DPadUp = 1 << 10,
    /// <summary>Direction pad down.</summary>
    DPadDown = 1 << 11,
    /// <summary>Direction pad left.</summary>
    DPadLeft = 1 << 12,
    /// <summary>Direction pad right.</summary>
    DPadRight = 1 << 13,
}
