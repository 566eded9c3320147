namespace Game.Puzzles.Common;

/// <summary>How a screen opens its help once it has faded in.</summary>
public enum PuzzleHelpRule
{
    /// <summary>The help shows at once (or play starts at once without pages); the screen takes input meanwhile.</summary>
    Standard = 0,

    /// <summary>As standard, but the screen first refuses input until its play mode turns it on again.</summary>
    InputOff = 1,
}
