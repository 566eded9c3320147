using Engine;
using Game.Core.Effects;
using Game.Core.State;
using Game.UI.Windows;

namespace Game.Story;

public partial class Story
{
    public const int AUTOSAVE_SLOT = 3;
    private const string BACKUP_SUFFIX = ".bak";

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
    /// Writes the play-through into a slot, then its header. Until the header is written the slot's previous file is
    /// kept aside, so a failed header write gives the player back the save they had.
    /// </summary>
    public IEnumerator<object?> SaveSlotCoroutine(int slot)
    {
        if (isSaving) yield break;
        isSaving = true;
        yield return WaitEndOfFrame.Instance;
        // Without a window there is no drawn frame to take.
        if (EngineHost.Current.Renderer != null) yield return GlobalStates.gameSlotScreenshot.CreateScreenShotCoroutine(slot);
        SetInputEnabled(false);
        var waitIcon = WaitIcon.GetInstance();
        yield return waitIcon.ShowCoroutine(0f, true);

        slot = Math.Clamp(slot, 0, AUTOSAVE_SLOT);
        var fileName = GlobalStates.GetSlotFileName(slot);
        var hadBackup = KeepBackup(fileName);
        var slotWrite = new FileRequest(fileName);
        yield return StartRoutine(States.SaveCoroutine(fileName, slotWrite));
        if (!slotWrite.isSaved)
        {
            RestoreBackup(fileName, hadBackup);
        }
        else
        {
            var previous = GlobalStates.gameSlot.GetGameHeader(slot);
            GlobalStates.gameSlot.SetGameHeader(slot, UpdatedHeader(previous));
            var headerWrite = new FileRequest(GlobalStates.SLOTHEADER_FILENAME);
            yield return GlobalStates.gameSlot.SaveCoroutine(headerWrite);
            if (!headerWrite.isSaved)
            {
                RestoreBackup(fileName, hadBackup);
                // Without a previous file there is nothing for a header to list.
                GlobalStates.gameSlot.SetGameHeader(slot, hadBackup ? previous : null);
            }
            else
            {
                DropBackup(fileName);
                if (slot != AUTOSAVE_SLOT) PopupMessage.GetInstance()?.Show(GlobalStates.GetString("SAVE_MESSAGE") ?? "");
            }
        }
        yield return waitIcon.HideCoroutine(true);
        SetInputEnabled(true);
        isSaving = false;
    }

    /// <summary>A new header object for the slot, so the previous one stays intact until the header file is written.</summary>
    private static GameSlot.GameHeader UpdatedHeader(GameSlot.GameHeader? previous)
    {
        var now = DateTime.UtcNow;
        var header = new GameSlot.GameHeader
        {
            createDateTime = previous is { isSave: true } ? previous.createDateTime : now,
            updateDateTime = now,
        };
        header.chapter = States.chapter;
        header.isSave = true;
        return header;
    }

    public IEnumerator<object?> LoadSlotCoroutine(int slot)
    {
        SetInputEnabled(false);
        slot = Math.Clamp(slot, 0, 2);
        var loaded = new GameStates();
        yield return StartRoutine(loaded.LoadCoroutine(GlobalStates.GetSlotFileName(slot)));
        SetInputEnabled(true);
        if (!loaded.isLoaded) yield break;
        GlobalStates.gameStates = loaded;
        ChangeScene(SCENE_NAME);
    }

    public IEnumerator<object?> SaveConfigCoroutine()
    {
        var waitIcon = WaitIcon.GetInstance();
        yield return waitIcon.ShowCoroutine(0f, true);
        yield return GlobalStates.gameSettings.SaveCoroutine();
        yield return waitIcon.HideCoroutine(true);
    }

    private void SetInputEnabled(bool sw)
    {
        if (gameInput != null) gameInput.isEnabled = sw;
    }

    private static bool KeepBackup(string fileName)
    {
        var path = SaveLoad2.GetFilePath(fileName);
        try
        {
            if (!File.Exists(path)) return false;
            File.Copy(path, path + BACKUP_SUFFIX, true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Slot backup of {fileName} failed: {ex.Message}");
            return false;
        }
    }

    /// <summary>Puts the previous slot file back, or removes the new one when the slot had none.</summary>
    private static void RestoreBackup(string fileName, bool hadBackup)
    {
        var path = SaveLoad2.GetFilePath(fileName);
        try
        {
            if (hadBackup) File.Move(path + BACKUP_SUFFIX, path, true);
            else SaveLoad2.GetInstance().DeleteFile(fileName);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Slot restore of {fileName} failed: {ex.Message}");
        }
    }

    private static void DropBackup(string fileName)
    {
        try { File.Delete(SaveLoad2.GetFilePath(fileName) + BACKUP_SUFFIX); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Slot backup of {fileName} could not be removed: {ex.Message}");
        }
    }
}
