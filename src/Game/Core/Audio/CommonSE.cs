/*
 * Plays short interface sounds as one-shots on a shared source, so that they can overlap. PlaySE
 * turns a sound kind into an index into audioClips, applies the kind's own rate and passes the
 * clip to PlayClipOneShot, which SE also calls with clips of its own. Both need the instance that
 * LoadInstanceCoroutine sets.
 */
using Engine;
using Game.Core.Scene;
using Game.Core.State;

namespace Game.Core.Audio;

/// <summary>The shared player of the interface sounds: fixed kinds, played once on top of each other.</summary>
public sealed class CommonSE : Component
{
    public enum SEType
    {
        Select = 0,
        Cancel = 1,
        SystemWindow = 2,
        Page = 3,
        UITouch = 4,
        ItemView = 5,
        ItemIn = 6,
        Search = 7,
        PuzzleClear = 8,
        Beep = 9,
        Move_Walk = 10,
        Move_Car = 11,
        Move_Cab = 12,
        Move_Train = 13,
        Paper = 14,
        /// <summary>
        /// Not a sound but the number of kinds: it sizes audioClips to 15 slots, 0 to 14, so a new
        /// kind goes before it.
        /// </summary>
        Length = 15,
    }

    public const string TEMPLATE_NAME = "CommonSE";
    public const float VOLUME_RATE = 0.8f;

    /// <summary>
    /// Extra rates for single kinds; one not listed counts as 1. Page at full rate plays at 0.7 *
    /// 0.8 = 0.56.
    /// </summary>
    public static readonly IReadOnlyDictionary<SEType, float> volumeRates2 = new Dictionary<SEType, float>
    {
        [SEType.Page] = 0.7f,
    };

    public AudioSource? audioSource;
    public AudioClip?[] audioClips = new AudioClip?[(int)SEType.Length];

    private static CommonSE? instance;

    public static CommonSE? GetInstance() => instance.Alive() && instance!.audioSource != null ? instance : null;

    public static IEnumerator<object?> LoadInstanceCoroutine(Component runOn)
    {
        if (instance.Alive()) yield break;
        yield return runOn.StartRoutine(PersistentObjects.LoadFromCommonCoroutine(TEMPLATE_NAME, obj =>
        {
            instance = obj.GetComponent<CommonSE>() ?? obj.AddComponent<CommonSE>();
            instance.audioSource = obj.GetComponent<AudioSource>() ?? obj.AddComponent<AudioSource>();
        }));
    }

    public static void LoadInstance(Component runOn) => runOn.StartRoutine(LoadInstanceCoroutine(runOn));

    public static float GetVolume() => VOLUME_RATE;

    public void PlayClipOneShot(AudioClip? clip, float volumeRate)
    {
        // With the effects level at zero or below nothing is started at all.
        if (GlobalStates.gameSettings.soundSE <= 0 || clip == null) return;
        audioSource?.PlayOneShot(clip, volumeRate * GetVolume());
    }

    public static bool PlaySE(SEType type, float volumeRate = 1f)
    {
        var player = GetInstance();
        if (player == null) return false;
        var index = (int)type;
        // audioClips can be replaced from outside, so an index beyond it gives null, which
        // PlayClipOneShot ignores.
        var clip = index >= 0 && index < player.audioClips.Length ? player.audioClips[index] : null;
        player.PlayClipOneShot(clip, volumeRates2.GetValueOrDefault(type, 1f) * volumeRate);
        // True means that a player exists, not that a sound was heard: an empty slot also ends
        // here.
        return true;
    }
}
