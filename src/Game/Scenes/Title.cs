using Engine;
using Game.Core;
using Game.Core.Audio;
using Game.Core.Effects;
using Game.Core.State;
using Game.UI.Windows;

namespace Game.Scenes;

/// <summary>
/// The title scene: loads the shared pieces, plays the title music and animation, then offers a new game, the
/// automatic save, a slot, the settings, the bonus menu and, where the scene holds its button, the debug menu.
/// </summary>
public sealed class Title : SceneController<Title.Mode>
{
    public enum Mode
    {
        None = -1,
        In = 0,
        Start = 1,
        Main = 2,
        Out = 3,
        Max = 4,
    }

    public const string SCENE_NAME = "Title";
    public const string MOVE_CLIP = "Move";

    /// <summary>The menus' entries in order, by term label; the second entry of each can be disabled.</summary>
    public static readonly string[] startMenuLabels = { "GAME_START_NEWGAME", "GAME_START_LOADAUTOSAVE", "GAME_START_LOADGAME", "CANCEL" };
    public static readonly string[] bonusMenuLabels = { "PUZZLE_COLLECTION", "SCENE_COLLECTION", "CANCEL" };

    public Template? msgBoxPrefab;
    public ClipPlayer? clipPlayer;

    // The loading of what the buttons need, which runs on while the cover lifts.
    private Routine? menuPieces;

    protected override Mode OutMode => Mode.Out;

    public static Title? GetInstance() => Engine.Scenes.FindObjectOfType<Title>();

    protected override void OnStart()
    {
        GlobalStates.isPuzzleView = false;
        GlobalStates.puzzleViewNo = 0;
        GlobalStates.KivViewStateInit();
        StartRoutine(LoadAssetCoroutine());
    }

    /// <summary>
    /// The loading chain, cut so that the title shows as soon as it can: what the first frame and the music need
    /// (the loader, the settings, the mixer and the music player, the glyphs of the name and the buttons) comes
    /// before the music starts and the cover lifts; what only the buttons need (the slot list and screenshots, the
    /// touch feedback, the shared sounds, the term texts) is loaded while the cover lifts, and the buttons wait for
    /// it (<see cref="TitleStartCoroutine"/>).
    /// </summary>
    public IEnumerator<object?> LoadAssetCoroutine()
    {
        yield return LoadSoundPiecesCoroutine();
        // The name and the buttons appear as the cover lifts: their glyphs are made while it is still down.
        yield return GlyphWarmUp.SceneRoutine();
        yield return PlayTitleMusicCoroutine();
        menuPieces = StartRoutine(LoadMenuPiecesCoroutine(withSlots: true));
        SetMode(Mode.In);
    }

    protected override void OnUpdate()
    {
        switch (activeMode)
        {
            case Mode.In:
                // Started once: it may wait a few frames in this mode for the buttons' pieces.
                if (FadeInUpdate() && modeState[1] == 0)
                {
                    modeState[1] = 1;
                    StartRoutine(TitleStartCoroutine());
                }
                break;
            case Mode.Out:
                OutUpdate();
                break;
        }
    }

    protected override void OnOutStart()
    {
        // The music runs on into the puzzle collection.
        if (nextScene != PuzzleSelect.SCENE_NAME) BGM.Stop();
    }

    /// <summary>
    /// The title animation, then the buttons. The animation waits for the pieces the buttons need, which have
    /// loaded while the cover lifted unless the machine is very slow (or the cover was already clear).
    /// </summary>
    public IEnumerator<object?> TitleStartCoroutine()
    {
        if (menuPieces != null) yield return menuPieces;
        SetMode(Mode.Start);
        if (clipPlayer != null) yield return Tools.PlayAnimationAndWait(clipPlayer, MOVE_CLIP);
        SetMode(Mode.Main);
    }

    public void OnButtonClick(SceneObject obj)
    {
        if (activeMode != Mode.Main) return;
        CommonSE.PlaySE(CommonSE.SEType.Select, 1f);
        switch (obj.name)
        {
            case "Button_GameStart":
                OpenMenu(startMenuLabels, IsStartEntryEnabled, OnMenuSelect);
                break;
            case "Button_Config":
                ConfigWindow.Show(this, OnConfigWindowClose, false);
                break;
            case "Button_Bonus":
                OpenMenu(bonusMenuLabels, i => i != 1 || GlobalStates.gameSettings.bonusKivView, OnBonusMenuSelect);
                break;
            case "DebugMenuButton":
                ChangeScene(DebugTitle.SCENE_NAME);
                break;
        }
    }

    private static bool IsStartEntryEnabled(int index) =>
        index != 1 || GlobalStates.gameSlot.HasSave(GameSlot.AUTOSAVEDATA_SLOT);

    /// <summary>A choice box of term texts; a tap outside it chooses -1.</summary>
    private MsgBox? OpenMenu(string[] labels, Func<int, bool> isEnabled, Action<int> onSelect)
    {
        if (msgBoxPrefab == null)
        {
            Log.Error("Title: no choice-box template");
            return null;
        }
        var box = msgBoxPrefab.Instantiate(gameObject).GetComponent<MsgBox>();
        if (box == null)
        {
            Log.Error("Title: the choice-box template has no MsgBox");
            return null;
        }
        for (var i = 0; i < labels.Length; i++) box.AddButton(GlobalStates.GetString(labels[i]) ?? "", isEnabled(i));
        box.AddOnSelectListener(onSelect);
        box.cancelEnable = true;
        box.Show();
        return box;
    }

    public void OnMenuSelect(int index)
    {
        switch (index)
        {
            case 0:
                GlobalStates.gameStates.Clear();
                ChangeScene(Opening.SCENE_NAME);
                break;
            case 1:
                StartRoutine(LoadSlotCoroutine(GameSlot.AUTOSAVEDATA_SLOT));
                break;
            case 2:
                LoadWindow.Show(this, OnLoadWindowClose, LoadWindow.Type.Load);
                break;
        }
    }

    public void OnBonusMenuSelect(int index)
    {
        switch (index)
        {
            case 0:
                ChangeScene(PuzzleSelect.SCENE_NAME);
                break;
            case 1:
                GlobalStates.isKivView = true;
                GlobalStates.gameStates.Clear();
                GlobalStates.gameStates.storyDataName = "kivview";
                ChangeScene(StorySceneName);
                break;
        }
    }

    public void OnConfigWindowClose(SceneObject obj) => StartRoutine(SaveConfigCoroutine());

    public IEnumerator<object?> SaveConfigCoroutine()
    {
        var icon = WaitIcon.GetInstance();
        yield return icon.ShowCoroutine(0f, true);
        yield return GlobalStates.gameSettings.SaveCoroutine();
        yield return icon.HideCoroutine(true);
    }

    public void OnLoadWindowClose(int slot)
    {
        if (slot >= 0 && slot < GameSlot.AUTOSAVEDATA_SLOT) StartRoutine(LoadSlotCoroutine(slot));
    }

    /// <summary>Reads a slot into a fresh state, so that a failed read leaves the current play-through as it was.</summary>
    public IEnumerator<object?> LoadSlotCoroutine(int slot)
    {
        if (gameInput != null) gameInput.isEnabled = false;
        slot = Tools.ClampInt(slot, 0, GameSlot.AUTOSAVEDATA_SLOT);
        var states = new GameStates();
        yield return states.LoadCoroutine(GlobalStates.GetSlotFileName(slot));
        if (gameInput != null) gameInput.isEnabled = true;
        if (!states.isLoaded)
        {
            GlobalStates.gameSlot.MarkUnreadable(slot);
            yield break;
        }
        GlobalStates.gameStates = states;
        ChangeScene(StorySceneName);
    }

    private const string StorySceneName = Story.Story.SCENE_NAME;
}
