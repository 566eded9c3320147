using System.Numerics;
using Engine;
using Game.Core.Audio;
using Game.Core.Effects;

namespace Game.Puzzles.Puzzle1_4_3;

public sealed partial class Puzzle1_4_3
{
    public const float BALL_IN_INTERVAL = 0.35f;
    public const float OPEN_INTERVAL = 0.5f;
    public const float SHOW_WAIT = 1f;
    public const float ANSWER_SOUND_WAIT = 0.1f;
    public const float ANSWER_SHOW_WAIT = 0.9f;
    public const float ANSWER_END_WAIT = 1f;
    public const float STAND_ARC_HEIGHT = 40f;
    public const int ORANGE_SWAP_IN_COUNT = 30;
    public const int ORANGE_SWAP_OUT_COUNT = 15;
    public const int ORANGE_SWAP_PHASE = 2;
    public const string LOOP_TWEEN_NAME = "loopUpdate";
    public const string OPEN_HIT_TRIGGER = "OpenHit";
    public const string OPEN_BLANK_TRIGGER = "OpenBlank";
    public const string CLOSE_TRIGGER = "Close";
    public const string ORANGE_TRIGGER = "Orange";
    public const string BLUE_TRIGGER = "Blue";

    /// <summary>A phase's start: its new balls come in, every ball in play opens and closes once, then the juggle.</summary>
    public IEnumerator<object?> PhaseStartCoroutine()
    {
        ResetJuggle();
        var count = PHASE_BALL_MAX[phase];
        var previous = phase > 0 ? PHASE_BALL_MAX[phase - 1] : 0;
        Routine? last = null;
        for (var k = previous; k < count; k++) last = StartRoutine(BallInCoroutine(k, (k - previous) * BALL_IN_INTERVAL));
        if (last != null) yield return last;
        yield return EachStand(count, -1, (index, delay) => BallOpenCoroutine(index, delay));
        yield return new WaitSeconds(SHOW_WAIT);
        yield return EachStand(count, -1, (index, delay) => BallCloseCoroutine(index, delay));
        SetMode(Mode.Shuffle);
    }

    private void ResetJuggle()
    {
        loopCount = GetNewLoopCount();
        loopEndCount = 0;
        isOrangeSwap = false;
        isOrangeSwapEnd = false;
    }

    /// <summary>Runs a routine on the ball of each stand in play, the first stand (or <paramref name="first"/>) at once and the others 0.5 s apart; waits for the last.</summary>
    private IEnumerator<object?> EachStand(int count, int first, Func<int, float, IEnumerator<object?>> routine)
    {
        Routine? last = null;
        var delay = 0f;
        if (first >= 0)
        {
            last = StartRoutine(routine(stand[first], 0f));
            delay = OPEN_INTERVAL;
        }
        for (var i = 0; i < count; i++)
        {
            if (i == first) continue;
            last = StartRoutine(routine(stand[i], delay));
            delay += OPEN_INTERVAL;
        }
        if (last != null) yield return last;
    }

    public IEnumerator<object?> BallInCoroutine(int index, float delay)
    {
        stand[index] = index;
        var ball = GetBall(index);
        if (ball == null) yield break;
        var anime = BALL_IN_ANIME_STATE[index];
        yield return SetCurveAnimeCoroutine(ball, anime.from0, anime.to0, anime.vLen0, anime.time0, delay);
        ball.GetComponent<Ball>()?.PlaySE_S017();
        yield return SetCurveAnimeCoroutine(ball, anime.from1, anime.to1, anime.vLen1, anime.time1, 0f);
        ball.GetComponent<Ball>()?.PlaySE_S017();
    }

    public IEnumerator<object?> BallOpenCoroutine(int index, float delay) =>
        BallAnimeCoroutine(index, delay, isHit(index) ? OPEN_HIT_TRIGGER : OPEN_BLANK_TRIGGER);

    public IEnumerator<object?> BallCloseCoroutine(int index, float delay) => BallAnimeCoroutine(index, delay, CLOSE_TRIGGER);

    private IEnumerator<object?> BallAnimeCoroutine(int index, float delay, string trigger)
    {
        if (delay > float.Epsilon) yield return new WaitSeconds(delay);
        var ball = GetBall(index);
        if (ball == null) yield break;
        ball.GetComponent<Ball>()?.PlaySE_S018();
        var animator = ball.GetComponent<Animator>();
        if (animator == null) yield break;
        animator.SetTrigger(trigger);
        yield return WaitEndOfFrame.Instance;
        // The animator takes the trigger in its next update; the state to wait for is the one it leads to.
        yield return new WaitWhile(() => animator.IsTriggerSet(trigger));
        yield return animator.WaitForCurrentStateEnd(0);
    }

    /// <summary>Starts the juggle of every ball in play in the same frame.</summary>
    public IEnumerator<object?> ShuffleStartCoroutine()
    {
        for (var s = 0; s < PHASE_BALL_MAX[phase]; s++) StartRoutine(BallShuffleCoroutine(s));
        yield break;
    }

    /// <summary>
    /// One ball's juggle from stand <paramref name="standPos"/>: picked up by the hand of its side, thrown from hand
    /// to hand, and once the count has run out set down on the next stand, provided it is in that stand's hand;
    /// otherwise it is thrown once more.
    /// </summary>
    public IEnumerator<object?> BallShuffleCoroutine(int standPos)
    {
        var ball = stand[standPos];
        var baseTime = PHASE_SHUFFLE_BASE_TIME[phase];
        var count = PHASE_BALL_MAX[phase];
        var kind = standPos % 2;
        yield return BallLoopInCoroutine(standPos, baseTime * ((standPos + 1) / 2));
        while (true)
        {
            yield return BalMoveCoroutine(ball, kind);
            if (kind == SHUFFLE_MOVE_LR) loopCount--;
            if (loopCount <= 0 && kind != loopEndCount % 2)
            {
                loopEndCount++;
                var isLast = loopEndCount >= count;
                yield return BallLoopOutCoroutine(ball, loopEndCount - 1);
                if (isLast) SetMode(Mode.Main);
                yield break;
            }
            kind = 1 - kind;
        }
    }

    public IEnumerator<object?> BallLoopInCoroutine(int standPos, float delay)
    {
        var ball = GetBall(stand[standPos]);
        if (ball == null) yield break;
        yield return SetCurveAnimeCoroutine(ball, STAND_POSITION[standPos], HAND_POSITION[standPos % 2], STAND_ARC_HEIGHT,
            PHASE_SHUFFLE_BASE_TIME[phase], delay);
    }

    /// <summary>One throw: held for the hold time, then flown to the other hand; in phase 2 some throws pass by the orange ball.</summary>
    public IEnumerator<object?> BalMoveCoroutine(int index, int shuffleMoveType)
    {
        var ball = GetBall(index);
        if (ball == null) yield break;
        var hold = PHASE_HAND_WAIT_TIME[phase];
        var flight = PHASE_SHUFFLE_BASE_TIME[phase] * PHASE_MOVE_TIME_SCALE[phase, shuffleMoveType] - hold;
        ball.GetComponent<Ball>()?.PlaySE_S019();
        if (shuffleMoveType == SHUFFLE_MOVE_RL)
        {
            StartRoutine(HandLoopStartCoroutine(HAND_RIGHT));
            yield return SetCurveAnimeCoroutine(ball, HAND_POSITION[HAND_RIGHT], HAND_POSITION[HAND_LEFT], MOVE_VLEN[SHUFFLE_MOVE_RL], flight, hold);
            yield break;
        }
        StartRoutine(HandLoopStartCoroutine(HAND_LEFT));
        if (phase == ORANGE_SWAP_PHASE && !isOrangeSwap && loopCount < ORANGE_SWAP_IN_COUNT)
        {
            isOrangeSwap = true;
            yield return SwapOrangeCoroutine(true, ball, HAND_POSITION[HAND_LEFT], HAND_POSITION[HAND_RIGHT], flight, hold);
            yield break;
        }
        if (phase == ORANGE_SWAP_PHASE && isOrangeSwap && !isOrangeSwapEnd && loopCount < ORANGE_SWAP_OUT_COUNT)
        {
            isOrangeSwapEnd = true;
            yield return SwapOrangeCoroutine(false, ball, HAND_POSITION[HAND_LEFT], HAND_POSITION[HAND_RIGHT], flight, hold);
            yield break;
        }
        yield return SetCurveAnimeCoroutine(ball, HAND_POSITION[HAND_LEFT], HAND_POSITION[HAND_RIGHT], MOVE_VLEN[SHUFFLE_MOVE_LR], flight, hold);
    }

    /// <summary>The set-down of a ball on stand <paramref name="standPos"/> by the hand of that stand's side.</summary>
    public IEnumerator<object?> BallLoopOutCoroutine(int ballIndex, int standPos)
    {
        stand[standPos] = ballIndex;
        var ball = GetBall(ballIndex);
        if (ball == null) yield break;
        var hold = PHASE_HAND_WAIT_TIME[phase];
        StartRoutine(HandLoopStartCoroutine(standPos % 2));
        ball.GetComponent<Ball>()?.PlaySE_S019();
        yield return SetCurveAnimeCoroutine(ball, HAND_POSITION[standPos % 2], STAND_POSITION[standPos], STAND_ARC_HEIGHT,
            PHASE_SHUFFLE_BASE_TIME[phase] - hold, hold);
        ball.GetComponent<Ball>()?.PlaySE_S017();
    }

    /// <summary>A throw by way of the orange ball: the juggled ball takes its colour (or gives it back) as it passes.</summary>
    public IEnumerator<object?> SwapOrangeCoroutine(bool isIn, SceneObject obj, Vector2 from, Vector2 to, float time, float delay)
    {
        yield return new WaitSeconds(delay);
        var half = time / 2f;
        var orange = orangeBall?.rect.anchoredPosition ?? (from + to) / 2f;
        Tween.Value(obj, from, orange, half, new TweenOptions { OnUpdate = nameof(TweenObject.OnAnchoredPositionUpdate) });
        yield return new WaitSeconds(half);
        obj.GetComponent<Animator>()?.SetTrigger(isIn ? ORANGE_TRIGGER : BLUE_TRIGGER);
        orangeBall?.GetComponent<Animator>()?.SetTrigger(isIn ? BLUE_TRIGGER : ORANGE_TRIGGER);
        Tween.Value(obj, orange, to, half, new TweenOptions { OnUpdate = nameof(TweenObject.OnAnchoredPositionUpdate) });
        yield return new WaitSeconds(half);
    }

    /// <summary>A hand's swing: the arm turns once round one way while the hand turns back the other, so it stays upright.</summary>
    public IEnumerator<object?> HandLoopStartCoroutine(int hand)
    {
        var baseTime = PHASE_SHUFFLE_BASE_TIME[phase];
        if (hand < 0 || hand >= hands.Length)
        {
            yield return new WaitSeconds(baseTime);
            yield break;
        }
        var arm = hands[hand];
        var palm = arm.Find(HAND_CHILD_NAME);
        var delay = HAND_DELAY[hand];
        Tween.Stop(arm, LOOP_TWEEN_NAME);
        Tween.Stop(palm, LOOP_TWEEN_NAME);
        var options = new TweenOptions
        {
            Name = LOOP_TWEEN_NAME,
            Ease = "easeOutQuad",
            Delay = delay,
            OnUpdate = nameof(TweenObject.OnRotateZUpdate),
        };
        Tween.Value(arm, 0f, -360f, baseTime - delay, options);
        if (palm != null) Tween.Value(palm, 0f, 360f, baseTime - delay, options);
        yield return new WaitSeconds(baseTime);
    }

    /// <summary>The stand picked: all balls open, a sound tells right from wrong, they close, and the puzzle goes on.</summary>
    public IEnumerator<object?> OpenAnswerCoroutine(int standPos)
    {
        var count = PHASE_BALL_MAX[phase];
        yield return EachStand(count, standPos, (index, delay) => BallOpenCoroutine(index, delay));
        yield return new WaitSeconds(ANSWER_SOUND_WAIT);
        var right = isHit(stand[standPos]);
        if (right)
        {
            if (answerAudioClip != null) SE.GetInstance()?.Play(answerAudioClip, 1f, 0f);
        }
        else CommonSE.PlaySE(CommonSE.SEType.Beep, 1f);
        yield return new WaitSeconds(ANSWER_SHOW_WAIT);
        yield return EachStand(count, standPos, (index, delay) => BallCloseCoroutine(index, delay));
        yield return new WaitSeconds(ANSWER_END_WAIT);
        if (right)
        {
            phase++;
            SetMode(phase >= PHASE_MAX ? Mode.GameWin : Mode.Start);
            yield break;
        }
        // A wrong pick juggles the same balls again from where they lie, without showing them first.
        ResetJuggle();
        SetMode(Mode.Shuffle);
    }

    /// <summary>An arc: x at constant speed while y rises <paramref name="vLen"/> above the higher end and falls back.</summary>
    public IEnumerator<object?> SetCurveAnimeCoroutine(SceneObject obj, Vector2 from, Vector2 to, float vLen, float time, float delay)
    {
        var top = Math.Max(from.Y, to.Y) + vLen;
        var half = time / 2f;
        Tween.Value(obj, from.Y, top, half,
            new TweenOptions { Ease = "easeOutQuad", Delay = delay, OnUpdate = nameof(TweenObject.OnAnchoredPositionYUpdate) });
        Tween.Value(obj, top, to.Y, half,
            new TweenOptions { Ease = "easeInQuad", Delay = delay + half, OnUpdate = nameof(TweenObject.OnAnchoredPositionYUpdate) });
        Tween.Value(obj, from.X, to.X, time,
            new TweenOptions { Ease = "linear", Delay = delay, OnUpdate = nameof(TweenObject.OnAnchoredPositionXUpdate) });
        yield return new WaitSeconds(delay + time);
    }
}
