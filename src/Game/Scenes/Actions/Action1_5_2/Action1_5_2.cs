using System.Numerics;
using Engine;
using Game.Core;
using Game.Core.Audio;
using Game.Core.Effects;
using Game.Core.State;
using static Game.Scenes.Actions.ActionSteps;

namespace Game.Scenes.Actions.Action1_5_2;

/// <summary>
/// The character in the centre of the stage is taken by a whirl: the sequence takes the character's pictures into
/// itself, spins two whirl layers and a burst over them with two sounds, lets the character vanish and fades out.
/// The play-through has no character at the first centre position from the first step on.
/// </summary>
public sealed class Action1_5_2 : ActionBase
{
    public enum Effects
    {
        Whirl0 = 0,
        Whirl1 = 1,
        Burst = 2,
        Length = 3,
    }

    public const string SE_GROUP = "SE";
    public const float WHIRL_TURN = 540f;
    public const float WHIRL_TURN_TIME = 5f;
    public const float WHIRL_SCALE = 2f;
    public const float WHIRL_SCALE_TIME = 4f;
    public const float BURST_SCALE = 4f;
    public const float BURST_DELAY = 2f;
    public const float BURST_TIME = 1f;
    public const float FADE_DURATION = 2f;

    public SceneObject? charactorParent;
    public SceneObject?[] effects = new SceneObject?[(int)Effects.Length];
    public AudioSource?[] seAudioSources = new AudioSource?[2];

    private AudioMixerGroup? seGroup;

    protected override void OnStart() => StartRoutine(ShowCoroutine());

    public IEnumerator<object?> ShowCoroutine()
    {
        TakeCharactor();
        foreach (var effect in effects)
            if (effect != null) effect.rect.localScale = Vector3.Zero;
        Whirl(Effect(Effects.Whirl0), WHIRL_TURN);
        Whirl(Effect(Effects.Whirl1), -WHIRL_TURN);
        if (Effect(Effects.Burst) is { } burst)
            Tween.Value(burst, 0f, BURST_SCALE, BURST_TIME,
                new TweenOptions { Ease = "easeOutCubic", Delay = BURST_DELAY, OnUpdate = nameof(TweenObject.OnScaleUpdate) });
        seGroup = AudioController.GetInstance()?.GetAudioMixerGroup(SE_GROUP);
        PlaySource(0);
        yield return new WaitSeconds(BURST_DELAY);

        PlaySource(1);
        yield return new WaitSeconds(BURST_TIME);

        if (charactorParent != null)
            foreach (var child in charactorParent.Children) child.SetActive(false);
        yield return FadeRootCoroutine(this, WINDOW_FADE_OUT, 0f, FADE_DURATION);
        Close();
    }

    /// <summary>
    /// Clears the first centre position in the play-through and moves every picture of it, front and back layer
    /// alike, under the sequence at the same place on screen, so they go when the sequence does.
    /// </summary>
    private void TakeCharactor()
    {
        var states = GlobalStates.gameStates;
        var center = (int)GameStates.ChrPos.Center1;
        states.chrName[center] = "";
        states.chrOffset[center] = new Tools.IntPoint(0, 0);
        if (charactorParent == null || Game.Story.Story.GetInstance() is not { } story) return;
        foreach (var layer in new[] { story.chrParents[center], story.chrBackParents[center] })
        {
            if (layer == null) continue;
            foreach (var picture in layer.Children.ToArray())
            {
                var place = picture.rect.position;
                picture.SetParent(charactorParent);
                picture.rect.position = place;
            }
        }
    }

    private SceneObject? Effect(Effects index) => (int)index < effects.Length ? effects[(int)index] : null;

    private static void Whirl(SceneObject? whirl, float turn)
    {
        if (whirl == null) return;
        Tween.Value(whirl, 0f, turn, WHIRL_TURN_TIME, new TweenOptions { OnUpdate = nameof(TweenObject.OnRotateZUpdate) });
        Tween.Value(whirl, 0f, WHIRL_SCALE, WHIRL_SCALE_TIME,
            new TweenOptions { Ease = "easeOutCubic", OnUpdate = nameof(TweenObject.OnScaleUpdate) });
    }

    /// <summary>The sequence's own sources play through the sound-effect group, so the settings' level applies.</summary>
    private void PlaySource(int index)
    {
        if (index >= seAudioSources.Length || seAudioSources[index] is not { } source) return;
        source.outputGroup = seGroup;
        source.volume = CommonSE.GetVolume();
        source.Play();
    }
}
