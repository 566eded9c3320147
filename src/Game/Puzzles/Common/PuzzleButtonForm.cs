namespace Game.Puzzles.Common;

/// <summary>When a screen's buttons play the common select sound.</summary>
public enum PuzzleButtonForm
{
    /// <summary>For every click, before the button's name is looked at.</summary>
    Standard = 0,

    /// <summary>Only in the branches of the names the screen knows; its own names play their own sounds.</summary>
    SoundPerButton = 1,
}
