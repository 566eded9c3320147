using Engine;
using Game.Core.Audio;
using Game.Core.Effects;
using Game.Core.Input;
using Game.Core.Scene;
using Game.Core.State;
using Game.UI.Windows;

namespace Game.Scenes;

/// <summary>
/// What the title, the puzzle collection, the cut-scenes and the debug menu share: a mode with a first-frame latch,
/// the scene change behind the cover, and the release of the scene's bundle at destruction. The object that carries
/// the component bears the scene's name, which is handed on as the back scene and names the bundle to release.
/// </summary>
public abstract class SceneController<TMode> : Component where TMode : struct, Enum
{
    public const string TITLE_MUSIC_ASSET = "B001";
    public const string TITLE_MUSIC_BUNDLE = "b001";

    /// <summary>The mode before set-up and after the scene change has started.</summary>
    public static readonly TMode None = ModeOf(-1);

    public GameInput? gameInput;
    public TMode activeMode = None;
    public readonly int[] modeState = new int[2];
    public string nextScene = "";

    /// <summary>The mode that fades out and changes scene.</summary>
    protected abstract TMode OutMode { get; }

    protected static TMode ModeOf(int value) => (TMode)Enum.ToObject(typeof(TMode), value);

    protected bool IsMode(TMode mode) => EqualityComparer<TMode>.Default.Equals(activeMode, mode);

    protected override void OnCreate() => gameInput = GameInput.GetInstance();

    public void SetMode(TMode mode)
    {
        modeState[0] = 0;
        modeState[1] = 0;
        activeMode = mode;
    }

    public void ChangeScene(string sceneName)
    {
        if (gameInput != null) gameInput.isEnabled = false;
        nextScene = sceneName;
        SetMode(OutMode);
    }

    /// <summary>True once per mode, on its first frame.</summary>
    protected bool FirstFrame()
    {
        if (modeState[0] != 0) return false;
        modeState[0] = 1;
        return true;
    }

    /// <summary>The fade-in mode: releases what nothing uses and fades the cover away; true once the fade has ended.</summary>
    protected bool FadeInUpdate()
    {
        var fade = Fade3.GetInstance();
        if (FirstFrame())
        {
            SceneAssetManager.UnloadOtherSceneBundle(gameObject.name);
            OnFadeInStart();
            fade.StartFadeIn(Fade3.DURATION);
        }
        return !fade.isFade;
    }

    /// <summary>
    /// The way out: fades the cover to opaque, then changes to <see cref="nextScene"/> and rests in <see cref="None"/>.
    /// The last step before the change (<see cref="OnOutEnd"/>) runs once the cover is opaque, so the change itself
    /// goes through the game's one cover change with nothing left to fade.
    /// </summary>
    protected void OutUpdate()
    {
        var fade = Fade3.GetInstance();
        if (FirstFrame())
        {
            OnOutStart();
            fade.StartFadeOut(Fade3.DURATION);
        }
        if (fade.isFade) return;
        OnOutEnd();
        StartRoutine(SceneAssetManager.FadeOutAndChangeSceneCoroutine(nextScene, gameObject.name, 0f));
        SetMode(None);
    }

    /// <summary>Called on the first frame of the fade-in, before the cover starts to fade.</summary>
    protected virtual void OnFadeInStart() { }

    /// <summary>Called on the first frame of <see cref="OutMode"/>, before the cover starts to fade.</summary>
    protected virtual void OnOutStart() { }

    /// <summary>Called once the cover is opaque, just before the scene change.</summary>
    protected virtual void OnOutEnd() { }

    protected override void OnDestroyed() => SceneAssetManager.UnloadSceneBundle(gameObject.name);

    /// <summary>
    /// The shared pieces a menu scene needs, each only when it is not loaded yet; the slot headers and screenshots
    /// only where the scene shows slots. Files that were missing or unreadable are tried again.
    /// </summary>
    protected IEnumerator<object?> LoadSharedAssetsCoroutine(bool withSlots)
    {
        yield return LoadSoundPiecesCoroutine();
        yield return LoadMenuPiecesCoroutine(withSlots);
    }

    /// <summary>
    /// What a scene needs before its cover lifts and its music starts: the bundle loader, the overlay picture, the
    /// settings (their volumes), the mixer holder and the music player, each only when it is not loaded yet.
    /// </summary>
    protected IEnumerator<object?> LoadSoundPiecesCoroutine()
    {
        yield return SceneAssetManager.InitializeCoroutine();
        SceneAssetManager.RenewVariants();
        OverImage.LoadInstance();
        if (!GlobalStates.gameSettings.isLoaded) yield return GlobalStates.gameSettings.LoadCoroutine();
        yield return AudioController.LoadInstanceCoroutine(this);
        yield return BGM.LoadInstanceCoroutine(this);
    }

    /// <summary>
    /// What a menu scene's buttons need: the slot headers and screenshots (only where the scene shows slots), the
    /// touch feedback, the shared sounds, the puzzle list and the term texts, each only when it is not loaded yet.
    /// Meant to follow <see cref="LoadSoundPiecesCoroutine"/>: the shared sounds play through its mixer.
    /// </summary>
    protected IEnumerator<object?> LoadMenuPiecesCoroutine(bool withSlots)
    {
        if (withSlots && !GlobalStates.gameSlot.isLoaded) yield return GlobalStates.gameSlot.LoadCoroutine();
        if (withSlots && !GlobalStates.gameSlotScreenshot.isLoaded) yield return GlobalStates.gameSlotScreenshot.LoadAllCoroutine(this);
        // One shared piece a frame, so that no single frame carries them all.
        yield return TouchMark.LoadInstanceCoroutine(this);
        yield return null;
        yield return CommonSE.LoadInstanceCoroutine(this);
        yield return null;
        yield return GlobalStates.LoadGlobalDataCoroutine(this);
    }

    /// <summary>Starts the title music at full level unless music plays already (it runs on between title and collection).</summary>
    protected IEnumerator<object?> PlayTitleMusicCoroutine()
    {
        if (BGM.GetInstance() is { audioSource.isPlaying: true }) yield break;
        yield return BGM.AudioPlayCoroutine(this, TITLE_MUSIC_ASSET, TITLE_MUSIC_BUNDLE, 0f);
    }
}
