/*
 * Supplies the shared sound players on demand: Register hands over one lambda per player, and a
 * builder runs only when its lambda is called. Each builder fills its component's fields before
 * adding the component to the object. The effects player also loads its clips from the same bundle
 * its template is registered under.
 */
using Engine;
using Game.Core.Audio;
using Game.Core.State;

namespace Content.Core;

/// <summary>The persistent sound players of the shared bundle: the mixer holder, the music player and the shared effects.</summary>
public static class AudioTemplates
{
    public static void Register()
    {
        Templates.Register(GlobalStates.COMMON_BUNDLE, AudioController.TEMPLATE_NAME, _ => BuildAudioController());
        Templates.Register(GlobalStates.COMMON_BUNDLE, BGM.TEMPLATE_NAME, _ => BuildBgm());
        Templates.Register(GlobalStates.COMMON_BUNDLE, CommonSE.TEMPLATE_NAME, _ => BuildCommonSe());
    }

    /// <summary>The asset name of a shared effect's sound: "se_" and the kind in lower case.</summary>
    public static string ClipName(CommonSE.SEType type) => "se_" + type.ToString().ToLowerInvariant();

    private static SceneObject BuildAudioController()
    {
        var obj = new SceneObject(AudioController.TEMPLATE_NAME);
        obj.AddComponent(new AudioController { audioMixer = AudioMixer.Default });
        return obj;
    }

    private static SceneObject BuildBgm()
    {
        var obj = new SceneObject(BGM.TEMPLATE_NAME);
        var source = obj.AddComponent<AudioSource>();
        source.loop = true;
        source.outputGroupName = "BGM";
        obj.AddComponent(new BGM { audioSource = source });
        return obj;
    }

    private static SceneObject BuildCommonSe()
    {
        var obj = new SceneObject(CommonSE.TEMPLATE_NAME);
        var source = obj.AddComponent<AudioSource>();
        source.outputGroupName = "SE";
        var player = new CommonSE { audioSource = source };
        var bundles = EngineHost.Current.Bundles;
        // SEType.Length serves as the count, so the kinds have to number upwards from 0, and a
        // clip's slot in audioClips equals its enum value.
        for (var i = 0; i < (int)CommonSE.SEType.Length; i++)
        {
            var name = ClipName((CommonSE.SEType)i);
            player.audioClips[i] = bundles.LoadAsset<AudioClip>(GlobalStates.COMMON_BUNDLE, name);
            // Each load is paired with one release, even when it returned null.
            bundles.Release(GlobalStates.COMMON_BUNDLE);
            // A missing sound is logged and leaves its slot null, and the loop goes on to the
            // remaining kinds.
            if (player.audioClips[i] == null) Log.Error("Asset Load Error: " + name);
        }
        obj.AddComponent(player);
        return obj;
    }
}
