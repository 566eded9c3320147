using Engine;
using Game.Core.Audio;

namespace Game.Puzzles.Puzzle1_4_3;

/// <summary>One juggled ball; its three sounds lie on children of their names, each with its own source.</summary>
public sealed class Ball : Component
{
    public const string S017 = "S017";
    public const string S018 = "S018";
    public const string S019 = "S019";
    public const string SE_GROUP = "SE";

    /// <summary>A ball coming down: on its bounce point and on a stand.</summary>
    public void PlaySE_S017() => PlayChild(S017);

    /// <summary>A ball opening or closing.</summary>
    public void PlaySE_S018() => PlayChild(S018);

    /// <summary>A throw or a set-down beginning.</summary>
    public void PlaySE_S019() => PlayChild(S019);

    private void PlayChild(string name)
    {
        var source = gameObject.Find(name)?.GetComponent<AudioSource>();
        if (source == null) return;
        if (AudioController.GetInstance()?.GetAudioMixerGroup(SE_GROUP) is { } group) source.outputGroup = group;
        source.volume = CommonSE.GetVolume();
        source.Play();
    }
}
