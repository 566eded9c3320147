using Engine;
using Game.Core.Audio;
using static Game.Scenes.Actions.ActionSteps;

namespace Game.Scenes.Actions.Action5_3;

/// <summary>
/// A run of full pictures, revealed through the story's cover, each cross-fading into the next in quick
/// succession, ending in white: the play-through's cover colour is white afterwards.
/// </summary>
public sealed class Action5_3 : ActionBase
{
    public enum MoveObjs
    {
        PZ_03 = 0,
        PZ_04 = 1,
        PZ_05 = 2,
        PZ_06 = 3,
        PZ_07 = 4,
        PZ_08 = 5,
        Length = 6,
    }

    public enum SEType
    {
        S049 = 0,
        Length = 1,
    }

    public const float FADE_DURATION = 0.2f;
    public const float FADE_DELAY = 0.2f;

    public SceneObject?[] moveObjs = new SceneObject?[(int)MoveObjs.Length];
    public SceneObject? objParent;
    public AudioClip?[] seAudioClips = new AudioClip?[(int)SEType.Length];

    protected override void OnStart() => StartRoutine(ShowCoroutine());

    public void PlaySE(SEType type)
    {
        if ((int)type < seAudioClips.Length && seAudioClips[(int)type] is { } clip) SE.GetInstance()?.Play(clip, 1f, 0f);
    }

    /// <summary>Makes one picture the only visible one: it fades in while every other visible one fades out.</summary>
    public IEnumerator<object?> FadeObjCoroutine(int activeNo, bool isAnime)
    {
        for (var i = 0; i < moveObjs.Length; i++)
        {
            var obj = moveObjs[i];
            if (obj == null) continue;
            var target = i == activeNo ? 1f : 0f;
            var alpha = GetAlpha(obj);
            if (!isAnime) SetAlpha(obj, target);
            // A picture that is already invisible is left alone.
            else if (i == activeNo || alpha > float.Epsilon) TweenAlpha(obj, alpha, target, "linear", FADE_DURATION);
        }
        if (isAnime) yield return new WaitSeconds(FADE_DURATION);
    }

    public IEnumerator<object?> ShowCoroutine()
    {
        var story = Game.Story.Story.GetInstance();
        SetAlpha(objParent, 1f);
        yield return FadeObjCoroutine(0, false);

        PlaySE(SEType.S049);
        yield return CoverCoroutine(story, Color.clear, FADE_DURATION, true);
        yield return new WaitSeconds(FADE_DELAY);

        for (var i = 1; i < moveObjs.Length; i++)
        {
            yield return FadeObjCoroutine(i, true);
            yield return new WaitSeconds(FADE_DELAY);
        }

        yield return CoverCoroutine(story, Color.white, FADE_DURATION, true);
        Close();
    }
}
