using Engine;
using Game.Core.Audio;
using Game.Scenes.Actions;

namespace Game.Puzzles.PuzzleClear2;

/// <summary>
/// The clear effect over a won puzzle: dips the music to half, plays the shared clear sound while its animation
/// plays out, brings the music back to the volume it had at the start, and closes.
/// </summary>
public sealed class PuzzleClear2 : ActionBase
{
    public const float BGM_VOLUME_RATE = 0.5f;
    public const float BGM_FADE_DURATION = 0.5f;

    public Animator? animator;

    public static PuzzleClear2? GetInstance() => Engine.Scenes.FindObjectOfType<PuzzleClear2>();

    protected override void OnStart() => StartRoutine(ShowCoroutine());

    public IEnumerator<object?> ShowCoroutine()
    {
        var bgm = BGM.GetInstance();
        var source = bgm?.audioSource;
        // The volume to come back to is the one read now, whatever others set meanwhile.
        var volume = source?.volume ?? 0f;
        if (source != null) Tween.Volume(bgm!.gameObject, source, volume * BGM_VOLUME_RATE, BGM_FADE_DURATION);
        yield return new WaitSeconds(BGM_FADE_DURATION);

        CommonSE.PlaySE(CommonSE.SEType.PuzzleClear, 1f);
        if (animator != null)
        {
            // The celebration plays from the instance's creation: wait for the rest of the state it is in now.
            var animatorRef = animator;
            var state = animatorRef.GetCurrentAnimatorStateInfo(0);
            bool Ended()
            {
                if (!animatorRef.isActiveAndEnabled) return true;
                var now = animatorRef.GetCurrentAnimatorStateInfo(0);
                return now.name != state.name || now.normalizedTime >= 1f;
            }
            if (!Ended()) yield return new WaitUntil(Ended);
        }

        if (source.Alive() && bgm.Alive()) Tween.Volume(bgm!.gameObject, source!, volume, BGM_FADE_DURATION);
        yield return new WaitSeconds(BGM_FADE_DURATION);
        Close();
    }
}
