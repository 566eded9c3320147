/*
 * Plays one fixed, timed sequence in a single routine that OnStart launches and that ends by
 * closing the sequence. ShowCoroutine hides the pictures behind the story's cover, clears the
 * cover, runs the PAN moves side by side, then switches to black and plays the FLASHES. Pictures
 * are reached through the moveObjs array by enum value, so the array's order in the template has
 * to follow MoveObjs. Tweens are started and not waited for; the waits between steps are separate
 * numbers that must stay in line with the tween times.
 */
using System.Numerics;
using Engine;
using Game.Core.Audio;
using static Game.Scenes.Actions.ActionSteps;

namespace Game.Scenes.Actions.Action5_7;

/// <summary>
/// A slow pan over layered pictures revealed through the story's cover, then a black screen with three flashes,
/// ending in black: the play-through's cover colour is black afterwards. Image01 is left as the template has it.
/// </summary>
public sealed class Action5_7 : ActionBase
{
    public enum MoveObjs
    {
        Image01 = 0,
        Image02 = 1,
        Image03 = 2,
        Image04 = 3,
        Image05 = 4,
        Black = 5,
        Image06 = 6,
        Image07 = 7,
        Image08 = 8,
        Length = 9,
    }

    public enum SEType
    {
        S016 = 0,
        S026 = 1,
        Length = 2,
    }

    public const float COVER_FADE_DURATION = 1f;
    public const string PAN_EASE = "easeInOutCubic";
    public const float PAN_DURATION = 4f;
    public const float FLASH_DURATION = 1.4f;

    /// <summary>Where the pan takes each moving picture.</summary>
    public static readonly (MoveObjs Obj, Vector2 To)[] PAN =
    {
        (MoveObjs.Image02, new Vector2(0f, -329f)),
        (MoveObjs.Image03, new Vector2(17f, 193f)),
        (MoveObjs.Image04, new Vector2(0f, -640f)),
        (MoveObjs.Image05, new Vector2(0f, -306f)),
    };

    /// <summary>The flashes, each starting from full when its own delay is over.</summary>
    public static readonly (MoveObjs Obj, float Delay)[] FLASHES =
    {
        (MoveObjs.Image07, 0f),
        (MoveObjs.Image06, 0.1f),
        (MoveObjs.Image08, 0.2f),
    };

    public SceneObject?[] moveObjs = new SceneObject?[(int)MoveObjs.Length];
    public SceneObject? objParent;
    public AudioClip?[] seAudioClips = new AudioClip?[(int)SEType.Length];

    protected override void OnStart() => StartRoutine(ShowCoroutine());

    public void PlaySE(SEType type)
    {
        // A slot beyond the array, an empty slot or a missing sound player makes this silent, and
        // the sequence keeps its timing.
        if ((int)type < seAudioClips.Length && seAudioClips[(int)type] is { } clip) SE.GetInstance()?.Play(clip, 1f, 0f);
    }

    public IEnumerator<object?> MoveObjCoroutine(MoveObjs obj, Vector2 to, string ease, float time, float delay)
    {
        TweenPosition(Obj(obj), to, ease, time, delay);
        yield return new WaitSeconds(delay + time);
    }

    public IEnumerator<object?> ShowCoroutine()
    {
        var story = Game.Story.Story.GetInstance();
        SetAlpha(objParent, 0f);
        foreach (var obj in new[] { MoveObjs.Black, MoveObjs.Image06, MoveObjs.Image07, MoveObjs.Image08 }) SetAlpha(Obj(obj), 0f);
        // The cover goes black at once while the root is still transparent, and a frame passes
        // before the root is shown, so the pictures appear only from under the cover.
        yield return CoverCoroutine(story, Color.black, 0f, false);
        yield return WaitEndOfFrame.Instance;

        SetAlpha(objParent, 1f);
        yield return CoverCoroutine(story, Color.clear, COVER_FADE_DURATION, true);
        yield return new WaitSeconds(1f);

        PlaySE(SEType.S026);
        // Only the last move is waited for. The others run beside it with the same time and no
        // delay, so the whole pan takes 4 seconds, not 16.
        for (var i = 0; i < PAN.Length - 1; i++) StartRoutine(MoveObjCoroutine(PAN[i].Obj, PAN[i].To, PAN_EASE, PAN_DURATION, 0f));
        yield return MoveObjCoroutine(PAN[^1].Obj, PAN[^1].To, PAN_EASE, PAN_DURATION, 0f);
        yield return new WaitSeconds(0.6f);

        SetAlpha(Obj(MoveObjs.Black), 1f);
        yield return new WaitSeconds(0.6f);

        foreach (var (obj, delay) in FLASHES) TweenAlpha(Obj(obj), 1f, 0f, "easeInCubic", FLASH_DURATION, delay);
        PlaySE(SEType.S016);
        yield return new WaitSeconds(0.2f);

        PlaySE(SEType.S016);
        // The last flash starts at 0.2 and runs 1.4 seconds, ending at 1.6; the 0.2 wait before
        // the second sound plus this one also make 1.6.
        yield return new WaitSeconds(FLASH_DURATION);

        yield return CoverCoroutine(story, Color.black, COVER_FADE_DURATION, true);
        SetAlpha(objParent, 0f);
        Close();
    }

    private SceneObject? Obj(MoveObjs index) => (int)index < moveObjs.Length ? moveObjs[(int)index] : null;
}
