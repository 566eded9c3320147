using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Engine.Desktop.Audio;

/// <summary>
/// Makes the engine's audio sources audible through MonoGame: every playing voice of an active source gets a sound
/// instance that follows its gain and ends with it. Without an audio device the game plays silently after one log
/// line; the sources still advance with game time.
/// </summary>
public static class DesktopAudio
{
    private static readonly Dictionary<AudioVoice, SoundEffectInstance> Playing = new();
    private static readonly HashSet<AudioVoice> Seen = new();
    private static bool attached;
    private static bool reportedFailure;

    /// <summary>True when no audio device could be opened.</summary>
    public static bool IsSilent { get; private set; }

    /// <summary>Number of sound instances playing now (one per voice).</summary>
    public static int InstanceCount => Playing.Count;

    /// <summary>Number of sound instances that the device reports as playing.</summary>
    /// <summary>Number of sound instances playing voices of one source.</summary>
    public static int InstanceCountOf(AudioSource source) => Playing.Keys.Count(v => v.Source == source);

    public static int AudibleCount => Playing.Values.Count(i => !i.IsDisposed && i.State == SoundState.Playing);

    /// <summary>Opens the audio device once; without one, logs one line and stays silent.</summary>
    public static void Attach(EngineHost host)
    {
        _ = host;
        if (attached) return;
        attached = true;
        try
        {
            // OpenAL opens its device with the first sound made and throws when there is none.
            using var probe = new SoundEffect(new byte[4], 8000, AudioChannels.Mono);
        }
        catch (Exception ex) when (IsDeviceFailure(ex))
        {
            GoSilent(ex);
        }
    }

    private static bool IsDeviceFailure(Exception ex) =>
        ex is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or EntryPointNotFoundException;

    private static void GoSilent(Exception ex)
    {
        if (IsSilent) return;
        IsSilent = true;
        Detach();
        Log.Warning("No audio device; the game runs silently: " + ex.Message);
    }

    /// <summary>Starts, updates and stops sound instances to match the voices; call once a frame after the engine's update.</summary>
    public static void Update()
    {
        if (!attached || IsSilent) return;
        Seen.Clear();
        foreach (var source in AudioSource.ActiveSources)
            foreach (var voice in source.Voices)
            {
                if (!voice.IsPlaying) continue;
                Seen.Add(voice);
                var gain = Math.Clamp(voice.Gain, 0f, 1f);
                if (Playing.TryGetValue(voice, out var inst))
                {
                    if (Math.Abs(inst.Volume - gain) > 0.001f) inst.Volume = gain;
                    continue;
                }
                Start(voice, gain);
            }
        foreach (var voice in Playing.Keys.Where(v => !Seen.Contains(v)).ToArray())
        {
            Release(Playing[voice]);
            Playing.Remove(voice);
        }
    }

    /// <summary>Stops every sound instance (at exit).</summary>
    public static void Detach()
    {
        foreach (var inst in Playing.Values) Release(inst);
        Playing.Clear();
    }

    private static void Start(AudioVoice voice, float gain)
    {
        try
        {
            var effect = EffectOf(voice.Clip);
            if (effect == null) return;
            var inst = effect.CreateInstance();
            inst.IsLooped = voice.Loop;
            inst.Volume = gain;
            inst.Play();
            Playing[voice] = inst;
        }
        catch (Exception ex) when (IsDeviceFailure(ex))
        {
            GoSilent(ex);
        }
        catch (Exception ex) when (ex is InstancePlayLimitException or InvalidOperationException or ArgumentException)
        {
            if (reportedFailure) return;
            reportedFailure = true;
            Log.Error($"Sound {voice.Clip.name} could not play: {ex.Message}");
        }
    }

    private static SoundEffect? EffectOf(AudioClip clip)
    {
        if (clip.BackendHandle is SoundEffect cached) return cached;
        if (clip.SampleRate is < 8000 or > 48000)
        {
            Log.Error($"Sound {clip.name} has an unsupported sample rate {clip.SampleRate}");
            return null;
        }
        var bytes = MemoryMarshal.AsBytes(clip.Samples.AsSpan()).ToArray();
        var effect = new SoundEffect(bytes, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
        clip.BackendHandle = effect;
        return effect;
    }

    private static void Release(SoundEffectInstance inst)
    {
        try
        {
            inst.Stop();
            inst.Dispose();
        }
        catch (ObjectDisposedException)
        {
        }
    }
}
