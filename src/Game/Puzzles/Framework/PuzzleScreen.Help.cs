using Engine;

namespace Game.Puzzles.Framework;

public abstract partial class PuzzleScreen<TMode>
{
    /// <summary>
    /// Shows the help pages in the scene's message window. At the start the window's close leads to Start, and a
    /// screen without help starts at once; from the help button the window only shows, and its close changes nothing.
    /// </summary>
    protected void ShowHelp(bool isStart)
    {
        if (helpTexts == null)
        {
            if (isStart) SetMode(ModeStart);
            return;
        }
        // Until the message window is part of the scene, the help is skipped rather than block the start.
        Log.Error("Puzzle help: no message window");
        if (isStart) SetMode(ModeStart);
    }
}
