using Engine;
using Game.Core.Audio;
using Game.Core.Effects;
using Game.Core.Scene;
using Game.Core.State;
using Game.UI.Windows;

namespace Game.Scenes;

/// <summary>
/// A built-in scene that plays a timeline and then hands over to the story: the display stays awake while it
/// plays, its sounds go through the music group, and it ends by itself when the timeline stops or at once on a
/// tap, silencing everything while it fades to black. Each cut-scene names its timeline and its next script.
/// </summary>
public abstract class CutScene<TMode> : SceneController<TMode> where TMode : struct, Enum
{
    public const float IN_WAIT = 0.6f;
    public const float START_ARM_DELAY = 0.1f;
    public const float MUTED_DB = -80f;
    public const string MUSIC_GROUP = "BGM";

    private static readonly TMode InMode = ModeOf(0);
    private static readonly TMode MainMode = ModeOf(1);
    private static readonly TMode OutModeValue = ModeOf(2);

    public TimelineDirector? director;
    public TimelineAsset? timelineAsset;
    public bool isStart;
    public bool isEnd;
    public bool isPause;
    public int defSleepTimeout = DisplaySettings.SystemSetting;

    protected override TMode OutMode => OutModeValue;

    /// <summary>The built-in resource path of the timeline.</summary>
    protected abstract string TimelinePath { get; }

    /// <summary>The script the story runs next from its start, or null to start the play-through as it stands.</summary>
    protected virtual string? NextScript => null;

    protected override void OnStart()
    {
        defSleepTimeout = DisplaySettings.sleepTimeout;
        DisplaySettings.sleepTimeout = DisplaySettings.NeverSleep;
        StartRoutine(LoadAssetCoroutine());
    }

    public IEnumerator<object?> LoadAssetCoroutine()
    {
        OverImage.LoadInstance();
        yield return TouchMark.LoadInstanceCoroutine(this);
        yield return AudioController.LoadInstanceCoroutine(this);
        timelineAsset = TimelineAssets.Load(TimelinePath);
        var group = AudioController.GetInstance()?.GetAudioMixerGroup(MUSIC_GROUP);
        foreach (var source in AudioSource.ActiveSources)
            if (source.outputGroup == null) source.outputGroup = group;
        SetMode(InMode);
    }

    protected override void OnUpdate()
    {
        if (!isPause && isStart && !isEnd && director is { isPlaying: false }) SetEnd();
        if (IsMode(InMode))
        {
            if (FirstFrame())
            {
                SceneAssetManager.UnloadOtherSceneBundle(gameObject.name);
                StartRoutine(InWaitCoroutine());
            }
        }
        else if (IsMode(OutModeValue)) OutUpdate();
    }

    public IEnumerator<object?> InWaitCoroutine()
    {
        var fade = Fade3.GetInstance();
        yield return new WaitSeconds(IN_WAIT);
        // A tap during the wait has ended the scene: nothing more starts, and the cover stays for the way out.
        if (isEnd) yield break;
        StartRoutine(PlayAnimationCoroutine());
        yield return null;
        if (isEnd) yield break;
        fade.StartFadeIn(0f);
        SetMode(MainMode);
    }

    public IEnumerator<object?> PlayAnimationCoroutine()
    {
        if (timelineAsset == null)
        {
            Log.Error("Timeline asset not found: " + TimelinePath);
            yield break;
        }
        if (director == null)
        {
            Log.Error("No timeline director in " + gameObject.name);
            yield break;
        }
        director.playableAsset = timelineAsset;
        director.Evaluate();
        while (!director.IsGraphValid) yield return null;
        director.Play();
        yield return new WaitSeconds(START_ARM_DELAY);
        isStart = true;
    }

    public void SetEnd()
    {
        isEnd = true;
        if (NextScript is { } script)
        {
            GlobalStates.gameStates.storyDataName = script;
            GlobalStates.gameStates.label = "";
        }
        ChangeScene(Story.Story.SCENE_NAME);
    }

    public void OnButtonClick(SceneObject obj)
    {
        if (!isEnd) SetEnd();
    }

    protected override void OnOutStart()
    {
        AudioController.GetInstance()?.SetMasterVolumeDB(MUTED_DB);
        director?.Stop();
        foreach (var source in AudioSource.ActiveSources) source.Stop();
    }

    protected override void OnOutEnd()
    {
        AudioController.GetInstance()?.SetMasterVolumeDB(0f);
        DisplaySettings.sleepTimeout = defSleepTimeout;
    }

    public void OnApplicationPause(bool paused) => isPause = paused;

    public void OnApplicationQuit() => director?.Stop();
}
