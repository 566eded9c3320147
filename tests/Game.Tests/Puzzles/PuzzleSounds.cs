using Engine;
using Game.Core.Audio;

namespace Game.Tests.Puzzles;

/// <summary>What the puzzles' tests hear: the shared effects started since the last look, and the scene player's clip.</summary>
internal static class PuzzleSounds
{
    /// <summary>The shared effects that have started since the last call, by kind; the shared player is stopped.</summary>
    public static List<CommonSE.SEType> TakeShared()
    {
        var shared = CommonSE.GetInstance()!;
        var played = shared.audioSource!.Voices.Select(v => (CommonSE.SEType)Array.IndexOf(shared.audioClips, v.Clip)).ToList();
        shared.audioSource.Stop();
        return played;
    }

    /// <summary>The clip last put on the scene's sound-effect player, cleared for the next look.</summary>
    public static AudioClip? TakeScene()
    {
        var source = SE.GetInstance()!.audioSource!;
        var clip = source.clip;
        source.Stop();
        source.clip = null;
        return clip;
    }
}
