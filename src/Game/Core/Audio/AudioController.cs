using Engine;
using Game.Core.Scene;
using Game.Core.State;

namespace Game.Core.Audio;

/// <summary>Holds the mixer: turns the settings' levels into its decibel parameters and hands out its groups.</summary>
public sealed class AudioController : Component
{
    public const string TEMPLATE_NAME = "AudioController";

    public AudioMixer audioMixer = AudioMixer.Default;

    private static AudioController? instance;

    public static AudioController? GetInstance() => instance.Alive() ? instance : null;

    public static IEnumerator<object?> LoadInstanceCoroutine(Component runOn)
    {
        if (GetInstance() != null) yield break;
        yield return runOn.StartRoutine(PersistentObjects.LoadFromCommonCoroutine(TEMPLATE_NAME, obj =>
        {
            instance = obj.GetComponent<AudioController>() ?? obj.AddComponent<AudioController>();
            instance.SetBGMVolume(GlobalStates.gameSettings.soundBGM);
            instance.SetSEVolume(GlobalStates.gameSettings.soundSE);
        }));
    }

    public void SetMasterVolumeDB(float dB) => audioMixer.SetFloat("MasterVolume", dB);

    public void SetBGMVolume(int level) => audioMixer.SetFloat("BGMVolume", GameSettings.GetVolumeDb(level));

    public void SetSEVolume(int level) => audioMixer.SetFloat("SEVolume", GameSettings.GetVolumeDb(level));

    public AudioMixerGroup? GetAudioMixerGroup(string name) => audioMixer.FindMatchingGroups(name).FirstOrDefault();
}
