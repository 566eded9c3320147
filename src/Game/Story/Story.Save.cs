using Engine;
using Game.Core.Effects;
using Game.Core.State;
using Game.UI.Windows;

namespace Game.Story;

public partial class Story
{
    public const int AUTOSAVE_SLOT = 3;

    public void OnSaveWindowClose(int slot) => StartRoutine(OnSaveWindowCloseCoroutine(slot));

    public IEnumerator<object?> OnSaveWindowCloseCoroutine(int slot)
    {
        if (slot is >= 0 and <= 2) yield return StartRoutine(SaveSlotCoroutine(slot));
    }

    public void OnLoadWindowClose(int slot)
    {
        if (slot is >= 0 and <= 2) StartRoutine(LoadSlotCoroutine(slot));
    }

    public void OnConfigWindowClose(SceneObject? obj) => StartRoutine(SaveConfigCoroutine());

    public IEnumerator<object?> SaveAutosaveCoroutine()
    {
        isAutoSSaved = true;
        yield return StartRoutine(SaveSlotCoroutine(AUTOSAVE_SLOT));
    }

    /// <summary>
    /// Writes the play-through into a slot, then its header. A failed write never costs the slot the save it had;
    /// every ending, failed or not, hides the busy indicator and gives the input back.
    /// </summary>
    public IEnumerator<object?> SaveSlotCoroutine(int slot)
    {
        if (isSaving) yield break;
        isSaving = true;
        yield return WaitEndOfFrame.Instance;
        // Without a window there is no drawn frame to take; without a usable folder the picture could not be kept,
        // and the save below reports the folder.
        if (EngineHost.Current.Renderer != null && SaveLoad2.IsFolderUsable(out _))
            yield return StartRoutine(GlobalStates.gameSlotScreenshot.CreateScreenShotCoroutine(slot));
        SetInputEnabled(false);
        var waitIcon = WaitIcon.GetInstance();
        yield return waitIcon.ShowCoroutine(0f, true);

        slot = Math.Clamp(slot, 0, AUTOSAVE_SLOT);
        var saved = false;
        // A routine of its own: should it fail unexpectedly, it ends with its error line and this one goes on.
        yield return StartRoutine(SlotSave.SaveCoroutine(States, GlobalStates.gameSlot, slot, ok => saved = ok,
            GlobalStates.gameSlotScreenshot));
        if (saved && slot != AUTOSAVE_SLOT) PopupMessage.GetInstance()?.Show(GlobalStates.GetString("SAVE_MESSAGE") ?? "");
        yield return waitIcon.HideCoroutine(true);
        SetInputEnabled(true);
        // The player chose the slot and expects the outcome; the automatic save fails with its log line only.
        if (!saved && slot != AUTOSAVE_SLOT) ShowSaveFailedMessage();
        isSaving = false;
    }

    public const string SAVE_FAILED_LABEL = "SAVE_FAILED_MESSAGE";

    /// <summary>
    /// Tells the player in the message window that the save did not happen; the window closes on the player's tap
    /// as any message does. Without a window or a text, or while the window shows something else, the save's error
    /// line stands alone.
    /// </summary>
    private void ShowSaveFailedMessage()
    {
        var window = messageWindow.Alive() ? messageWindow : messageWindow = MessageWindow.GetInstance();
        var text = GlobalStates.GetString(SAVE_FAILED_LABEL);
        if (window == null || string.IsNullOrEmpty(text) || window.isShow) return;
        // A listener left from a script's message would move the story on when this window closes.
        window.OnClose.RemoveAllListeners();
        window.Show(MessageWindow.Type.System, new List<List<string>> { new() { text } }, -1, true,
            MessageArrow.ArrowType.None, 0, 0, true);
    }

    public IEnumerator<object?> LoadSlotCoroutine(int slot)
    {
        SetInputEnabled(false);
        slot = Math.Clamp(slot, 0, 2);
        var loaded = new GameStates();
        yield return StartRoutine(loaded.LoadCoroutine(GlobalStates.GetSlotFileName(slot)));
        SetInputEnabled(true);
        if (!loaded.isLoaded)
        {
            GlobalStates.gameSlot.MarkUnreadable(slot);
            yield break;
        }
        GlobalStates.gameStates = loaded;
        ChangeScene(SCENE_NAME);
    }

    public IEnumerator<object?> SaveConfigCoroutine()
    {
        var waitIcon = WaitIcon.GetInstance();
        yield return waitIcon.ShowCoroutine(0f, true);
        yield return StartRoutine(GlobalStates.gameSettings.SaveCoroutine());
        yield return waitIcon.HideCoroutine(true);
    }

    private void SetInputEnabled(bool sw)
    {
        if (gameInput != null) gameInput.isEnabled = sw;
    }
}
