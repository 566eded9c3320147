/*
 * Boot runs as a routine first and as a per-frame mode machine after it. OnUpdate does nothing
 * while the mode is None, so nothing leaves this scene until LoadCoroutine ends by setting In. In
 * passes to Out, which starts the fade and scene change and then returns to None.
 */
using Engine;
using Game.Core.Effects;
using Game.Core.State;

namespace Game.Core.Scene;

/// <summary>The boot scene's component: sets up the bundle loader and the language, reads the settings, then goes to the title.</summary>
public sealed class Main : Component
{
    public enum Mode
    {
        None = -1,
        In = 0,
        Main = 1,
        Out = 2,
        Max = 3,
    }

    public const string FIRST_SCENE = "Title";

    public Mode activeMode = Mode.None;
    public readonly int[] modeState = new int[2];
    public string nextScene = "";

    private Routine? leaving;

    protected override void OnStart() => StartRoutine(LoadCoroutine());

    public IEnumerator<object?> LoadCoroutine()
    {
        yield return SceneAssetManager.InitializeCoroutine();
        SceneAssetManager.RenewVariants();
        yield return GlobalStates.gameSettings.LoadCoroutine();
        // Reached with missing or damaged settings too, since that load falls back to defaults.
        SetMode(Mode.In);
    }

    public void SetMode(Mode mode)
    {
        activeMode = mode;
        // Step 0 lets the next Out start its routine.
        modeState[0] = 0;
        modeState[1] = 0;
    }

    public void ChangeScene(string sceneName)
    {
        nextScene = sceneName;
        SetMode(Mode.Out);
    }

    protected override void OnUpdate()
    {
        switch (activeMode)
        {
            case Mode.In:
                ChangeScene(FIRST_SCENE);
                break;
            case Mode.Out:
                // Without this step, each frame would start another fade.
                if (modeState[0] == 0)
                {
                    modeState[0] = 1;
                    leaving = StartRoutine(SceneAssetManager.FadeOutAndChangeSceneCoroutine(nextScene, gameObject.name, Fade3.DURATION));
                }
                // The routine is done once the scene change has started, not when the new scene is
                // up.
                if (leaving is { IsDone: true }) SetMode(Mode.None);
                break;
        }
    }
}
