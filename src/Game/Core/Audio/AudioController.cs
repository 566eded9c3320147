/*
 * Feeds the volume levels from the game settings to an audio mixer and looks up its groups by
 * name. LoadInstanceCoroutine fills the static instance through a callback and at once applies the
 * stored music and effects levels. Until that callback has run GetInstance returns null, so
 * callers such as BGM and LoopSE reach it through a null check.
 */
using Engine;
using Game.Core.Scene;
using Game.Core.State;

namespace Game.Core.Audio;

/// <summary>Holds the mixer: turns the settings' levels into its decibel parameters and hands out its groups.</summary>
public sealed class AudioController : Component
{
    public const string TEMPLATE_NAME = "AudioController";

    public const string MASTER_GROUP = "Master";
    public const string SE_GROUP = "SE";
    public const string BGM_GROUP = "BGM";
    public const string MASTER_VOLUME = "MasterVolume";
    public const string SE_VOLUME = "SEVolume";
    public const string BGM_VOLUME = "BGMVolume";

    /// <summary>The mixer's groups: sound effects and music under the master, each with its decibel parameter.</summary>
    public static readonly IReadOnlyList<MixerGroupSpec> mixerGroups = new MixerGroupSpec[]
    {
        new(MASTER_GROUP, null, MASTER_VOLUME),
        new(SE_GROUP, MASTER_GROUP, SE_VOLUME),
        new(BGM_GROUP, MASTER_GROUP, BGM_VOLUME),
    };

    public AudioMixer audioMixer = AudioMixer.Default;

    private static AudioController? instance;

    public static AudioController? GetInstance() => instance.Alive() ? instance : null;

    public static IEnumerator<object?> LoadInstanceCoroutine(Component runOn)
    {
        // A living instance is kept, so a repeated call loads nothing and does not apply the
        // levels again.
        if (GetInstance() != null) yield break;
        yield return runOn.StartRoutine(PersistentObjects.LoadFromCommonCoroutine(TEMPLATE_NAME, obj =>
        {
            instance = obj.GetComponent<AudioController>() ?? obj.AddComponent<AudioController>();
            instance.SetBGMVolume(GlobalStates.gameSettings.soundBGM);
            instance.SetSEVolume(GlobalStates.gameSettings.soundSE);
        }));
    }

    /// <summary>
    /// Takes decibels as they are, while the two setters below take a settings level and convert it
    /// with GetVolumeDb.
    /// </summary>
    public void SetMasterVolumeDB(float dB) => audioMixer.SetFloat(MASTER_VOLUME, dB);

    public void SetBGMVolume(int level) => audioMixer.SetFloat(BGM_VOLUME, GameSettings.GetVolumeDb(level));

    public void SetSEVolume(int level) => audioMixer.SetFloat(SE_VOLUME, GameSettings.GetVolumeDb(level));

    /// <summary>
    /// Takes the first match, or null when the mixer finds none.
    /// </summary>
    public AudioMixerGroup? GetAudioMixerGroup(string name) => audioMixer.FindMatchingGroups(name).FirstOrDefault();
}
