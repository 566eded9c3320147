using Engine;
using Game.Story;
using Game.UI.Windows;

namespace Game.Puzzles.Framework;

public abstract partial class PuzzleScreen<TMode>
{
    public const int HELP_WINDOW_Y = -1;

    /// <summary>
    /// Shows the help pages in the scene's message window. At the start the window's close begins play (Start in
    /// most screens), and a screen without help begins at once; from the help button the window only shows, and its
    /// close changes nothing. A screen that has begun to hide shows no help.
    /// </summary>
    protected void ShowHelp(bool isStart)
    {
        // A closing screen opens nothing over the story it is handing back to.
        if (isHideStarted) return;
        if (helpTexts == null)
        {
            // Without pages the help button has nothing to show, and must not send the play back to its start.
            if (isStart) OnStartHelpClose(null);
            return;
        }
        var window = MessageWindow.GetInstance();
        if (window == null)
        {
            // Play goes on without its help rather than wait for a window that is not there.
            Log.Error("Puzzle help: no MessageWindow in the scene");
            if (isStart) OnStartHelpClose(null);
            return;
        }
        window.OnClose.RemoveAllListeners();
        if (isStart) window.OnClose.AddListener(OnStartHelpClose);
        window.Show(MessageWindow.Type.PuzzleHelp, helpTexts, HELP_WINDOW_Y, true, MessageArrow.ArrowType.None, 0, 0, true);
    }
}
