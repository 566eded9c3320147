using Engine;
using Game.Core.Audio;
using Game.Core.Effects;
using Game.Core.Input;
using Game.Core.Scene;
using Game.Core.State;

namespace Content.Core;

/// <summary>
/// The plain title scene's component: loads the shared pieces every scene needs (settings, sound players, touch
/// feedback), starts the title music and fades in. The full title replaces it.
/// </summary>
public sealed class PlainTitle : Component
{
    public const string MUSIC_ASSET = "B001";
    public const string MUSIC_BUNDLE = "b001";

    public GameInput? gameInput;

    public bool isReady { get; private set; }

    protected override void OnCreate() => gameInput = GameInput.GetInstance();

    protected override void OnStart() => StartRoutine(LoadAssetCoroutine());

    private IEnumerator<object?> LoadAssetCoroutine()
    {
        yield return SceneAssetManager.InitializeCoroutine();
        SceneAssetManager.RenewVariants();
        if (!GlobalStates.gameSettings.isLoaded) yield return GlobalStates.gameSettings.LoadCoroutine();
        // One shared piece a frame, so that no single frame carries them all.
        yield return TouchMark.LoadInstanceCoroutine(this);
        yield return null;
        yield return AudioController.LoadInstanceCoroutine(this);
        yield return null;
        yield return CommonSE.LoadInstanceCoroutine(this);
        yield return null;
        yield return BGM.LoadInstanceCoroutine(this);
        yield return null;
        if (BGM.GetInstance() is { audioSource.isPlaying: false })
            yield return BGM.AudioPlayCoroutine(this, MUSIC_ASSET, MUSIC_BUNDLE, 0f);
        SceneAssetManager.UnloadOtherSceneBundle(gameObject.name);
        Fade3.GetInstance().StartFadeIn(Fade3.DURATION);
        isReady = true;
    }

    protected override void OnDestroyed() => SceneAssetManager.UnloadSceneBundle(gameObject.name);
}
