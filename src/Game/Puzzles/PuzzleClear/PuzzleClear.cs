using Engine;
using Game.Core.Audio;
using Game.Core.Effects;
using Game.Scenes.Actions;

namespace Game.Puzzles.PuzzleClear;

/// <summary>
/// The sparkle clear effect: a logo with a glow pops up over the screen, four emitters throw sparkles, the music
/// dips to half meanwhile and comes back to the volume it had at the start; then the effect closes.
/// </summary>
public sealed class PuzzleClear : ActionBase
{
    public const float FADE_DURATION = 0.6f;
    public const float BGM_VOLUME_RATE = 0.5f;
    public const float BGM_FADE_DURATION = 0.5f;
    public const string PLAY_TRIGGER = "Play";
    public const float SHOW_TIME = 230f / 60f;

    private enum Property
    {
        Alpha,
        Scale,
    }

    /// <summary>The logo's and the glow's tweens, all started at once when the sound plays.</summary>
    private static readonly (bool IsGlow, Property Property, float From, float To, float Delay, float Time)[] LogoTweens =
    {
        (true, Property.Alpha, 0f, 1f, 52f / 60f, 8f / 60f),
        (true, Property.Alpha, 1f, 0.7f, 1f, 80f / 60f),
        (true, Property.Alpha, 0.7f, 0f, 140f / 60f, 0.15f),
        (false, Property.Alpha, 0f, 1f, 52f / 60f, 8f / 60f),
        (false, Property.Alpha, 1f, 0f, 3.5f, 20f / 60f),
        (false, Property.Scale, 1.16f, 1f, 52f / 60f, 8f / 60f),
        (false, Property.Scale, 1f, 0.95f, 1f, 170f / 60f),
    };

    public SceneObject? logo;
    public SceneObject? logoEffect;
    public SceneObject? kiraParticleEmitter0;
    public SceneObject? kiraParticleEmitter1;
    public SceneObject? logoParticleEmitter;
    public SceneObject? sphereParticleEmitter;

    public static PuzzleClear? GetInstance() => Engine.Scenes.FindObjectOfType<PuzzleClear>();

    protected override void OnStart() => StartRoutine(ShowCoroutine());

    public IEnumerator<object?> ShowCoroutine()
    {
        foreach (var obj in new[] { logoEffect, logo })
            if (obj?.GetComponent<Image>() is { } image) image.color = Color.white.WithAlpha(0f);
        var bgm = BGM.GetInstance();
        var source = bgm?.audioSource;
        // The volume to come back to is the one read now, whatever others set meanwhile.
        var volume = source?.volume ?? 0f;
        if (source != null) Tween.Volume(bgm!.gameObject, source, volume * BGM_VOLUME_RATE, BGM_FADE_DURATION);
        yield return new WaitSeconds(BGM_FADE_DURATION);

        CommonSE.PlaySE(CommonSE.SEType.PuzzleClear, 1f);
        foreach (var (isGlow, property, from, to, delay, time) in LogoTweens)
        {
            var target = isGlow ? logoEffect : logo;
            if (target == null) continue;
            Tween.Value(target, from, to, time, new TweenOptions
            {
                Delay = delay,
                OnUpdate = property == Property.Alpha ? nameof(TweenObject.OnImageColorAlphaUpdate) : nameof(TweenObject.OnScaleUpdate),
            });
        }
        foreach (var emitter in new[] { kiraParticleEmitter0, kiraParticleEmitter1 })
        {
            emitter?.GetComponent<Animator>()?.SetTrigger(PLAY_TRIGGER);
            emitter?.GetComponent<PuzzleClearParticleEmitter>()?.SetMode(PuzzleClearParticleEmitter.Mode.Main);
        }
        foreach (var emitter in new[] { logoParticleEmitter, sphereParticleEmitter })
            emitter?.GetComponent<PuzzleClearParticleEmitter>()?.SetMode(PuzzleClearParticleEmitter.Mode.Main);
        yield return new WaitSeconds(SHOW_TIME);

        if (source.Alive() && bgm.Alive()) Tween.Volume(bgm!.gameObject, source!, volume, BGM_FADE_DURATION);
        yield return new WaitSeconds(BGM_FADE_DURATION);
        Close();
    }
}
