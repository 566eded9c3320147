/*
 * Plays one axe blow after another. SetPhaseCoroutine shows the meter panel and enters Main, where
 * OnUpdate moves the meters and a press starts HitCheckCoroutine. That judges the meters, plays
 * the swing with its sounds, log picture and chips, and ends by running SetPhaseCoroutine again,
 * with the next phase after a hit or the same one after a miss. All of it reads phase, which runs
 * from 0 to 6 for the seven blows; 7 means the log is split and leads to GameWin.
 */
using System.Numerics;
using Engine;
using Game.Core.Audio;
using Game.Core.Effects;

namespace Game.Puzzles.Puzzle1_4_1;

public sealed partial class Puzzle1_4_1
{
    public const float PANEL_FADE_DURATION = 1f;
    public const float AXE_FADE_DURATION = 1f;
    public const float HIT_SOUND_DELAY = 2.0666668f;
    public const float HIT_WAIT = 2.1666667f;
    /// <summary>
    /// Equals HIT_WAIT + CHIP_DURATION, 2.1667 + 0.8333 = 3 s, so a hit and a miss take equally
    /// long; change these together to keep it so.
    /// </summary>
    public const float MISS_WAIT = 3f;
    public const float SPLIT_DURATION = 0.6f;
    public const float SPLIT_ANGLE = -120f;
    public static readonly Vector2 SPLIT_OFFSET = new(350, 300);
    public const string IDLE_TRIGGER = "Idle";
    public const string HIT_SWING_TRIGGER = "Anime1";
    public const string MISS_SWING_TRIGGER = "Anime2";
    public const string HIT_TRIGGER = "Hit";
    public const float DEG_TO_RAD = 0.017453292f;

    /// <summary>Starts blow <paramref name="p"/>: the panel (mirrored from the fourth blow) fades in, then play.</summary>
    public IEnumerator<object?> SetPhaseCoroutine(int p)
    {
        phase = p;
        if (p >= PHASE_LENGTH)
        {
            SetMode(Mode.GameWin);
            yield break;
        }
        if (p > 2 && meterPanel != null)
        {
            // Mirrors the position saved in OnSetUp, not the current one, so repeating a blow does
            // not flip the panel back: with a mask 960 wide and a default x of 700 it is 260 each
            // time.
            meterPanel.rect.anchoredPosition = new Vector2(MirrorWidth - meterPanelDefaultPosition.X, meterPanelDefaultPosition.Y);
            meterPanel.rect.localScale = new Vector3(-1f, 1f, 1f);
        }
        FadeAlpha(meterPanel, 0f, 1f, PANEL_FADE_DURATION);
        yield return new WaitSeconds(PANEL_FADE_DURATION);
        // The time counts only in Main and starts anew for each blow, so the 0.4 s guard in
        // HitCheckCoroutine holds for every one of them.
        mainElapse = 0f;
        SetMode(Mode.Main);
    }

    /// <summary>One blow from the press: judged at once, swung at 2 s, the next blow (or the same again) at 6 s.</summary>
    public IEnumerator<object?> HitCheckCoroutine()
    {
        // A press at the very start of a blow is taken but does nothing: the meters have barely begun to move.
        if (mainElapse <= HITCHECK_WAIT) yield break;
        CommonSE.PlaySE(CommonSE.SEType.Select, 1f);
        // Leaving Main stops the meters and shuts out further presses, so the zones read next are
        // those of the moment of the press. A missing meter counts as a miss.
        SetMode(Mode.HitCheck);
        var landed = (meterLong?.ContainsZone() ?? false) && (meterShort?.ContainsZone() ?? false);
        Trigger(axe, IDLE_TRIGGER);
        PlaceHitParent();
        FadeAlpha(meterPanel, 1f, 0f, PANEL_FADE_DURATION);
        yield return new WaitSeconds(PANEL_FADE_DURATION);

        FadeAlpha(axeParent, 0f, 1f, AXE_FADE_DURATION);
        yield return new WaitSeconds(AXE_FADE_DURATION);

        if (landed)
        {
            Trigger(axe, HIT_SWING_TRIGGER);
            Trigger(hitMark, HIT_TRIGGER);
            // The sound comes 0.1 s before HIT_WAIT ends, when the log changes; the last blow,
            // phase 6, has a sound of its own.
            PlaySE(phase == PHASE_LENGTH - 1 ? SEType.S024 : SEType.S022, HIT_SOUND_DELAY);
            yield return new WaitSeconds(HIT_WAIT);
            var image = wood?.GetComponent<Image>();
            var next = phase + 1;
            // Blow 1 shows woodSprites[1], so index 0 is not used here. Without a sprite for the
            // stage the log keeps its picture.
            if (image != null && next < woodSprites.Length && woodSprites[next] != null)
            {
                image.sprite = woodSprites[next];
                image.SetNativeSize();
            }
            // Not waited for: the 0.2 s shake runs beside the chips, whose 0.8333 s is the wait
            // below.
            StartRoutine(WoodShakeCoroutine());
            ChipMove();
            if (phase == PHASE_LENGTH - 1) FringWood();
            yield return new WaitSeconds(CHIP_DURATION);
        }
        else
        {
            Trigger(axe, MISS_SWING_TRIGGER);
            PlaySE(SEType.S023, HIT_SOUND_DELAY);
            yield return new WaitSeconds(MISS_WAIT);
        }

        FadeAlpha(axeParent, 1f, 0f, AXE_FADE_DURATION);
        yield return new WaitSeconds(AXE_FADE_DURATION);
        yield return StartRoutine(SetPhaseCoroutine(landed ? phase + 1 : phase));
    }

    /// <summary>The chop point of the blow: stepped inward from the right, or from the mirrored left end.</summary>
    private void PlaceHitParent()
    {
        if (hitParent == null) return;
        var offset = GetAxePhaseOffset();
        if (phase <= 2)
        {
            hitParent.rect.anchoredPosition = hitParentDefaultPosition + offset;
            return;
        }
        // With a mirrored x of 260 and a step of -35, phase 3 stands at 260, phase 4 at 295 and
        // phase 6 at 365, moving to the right.
        hitParent.rect.anchoredPosition = new Vector2(MirrorWidth - hitParentDefaultPosition.X, hitParentDefaultPosition.Y) + offset;
        hitParent.rect.localScale = new Vector3(-1f, 1f, 1f);
    }

    public IEnumerator<object?> WoodShakeCoroutine()
    {
        if (wood == null) yield break;
        var origin = wood.rect.anchoredPosition;
        var elapsed = 0f;
        while (elapsed < WOODSHAKE_DURATION)
        {
            var r = GameRandom.Range(-WOODSHAKE_WIDTH / 2f, WOODSHAKE_WIDTH / 2f);
            // Each frame's offset, -10 to 10, is taken from the saved origin, so the shifts do not
            // add up; the origin is put back at the end.
            wood.rect.anchoredPosition = new Vector2(origin.X + r, origin.Y);
            yield return WaitEndOfFrame.Instance;
            elapsed += Time.deltaTime;
        }
        wood.rect.anchoredPosition = origin;
    }

    /// <summary>The chips burst from the chop point, alternately up and down, spinning and fading.</summary>
    public void ChipMove()
    {
        for (var i = 0; i < chips.Length; i++)
        {
            var chip = chips[i];
            // The chips are at alpha 0 from OnSetUp or from the fade of the blow before.
            SetAlpha(chip, 1f);
            var angle = GameRandom.Range(0f, 60f);
            var distance = GameRandom.Range(150f, 450f);
            var sign = i % 2 == 0 ? 1f : -1f;
            // The sign turns only the y part around: distance 300 and angle 30 give about (260,
            // 150) for an even chip and (260, -150) for an odd one.
            var to = new Vector2(distance * MathF.Cos(sign * angle * DEG_TO_RAD), distance * MathF.Sin(sign * angle * DEG_TO_RAD));
            Tween.Value(chip, Vector2.Zero, to, CHIP_DURATION,
                new TweenOptions { OnUpdate = nameof(TweenObject.OnAnchoredPositionUpdate) });
            var r1 = GameRandom.Range(0f, 360f);
            var r2 = GameRandom.Range(0f, 720f);
            chip.rect.localEulerAngles = new Vector3(0f, 0f, r1);
            // With r1 = 90 and r2 = 180 the target is 630 degrees for an even chip and -630 for an
            // odd one, so neighbours spin opposite ways.
            Tween.RotateTo(chip, new Vector3(0f, 0f, sign * (r1 + r2 + 360f)), CHIP_DURATION, true);
            // The delay and the shortened duration add up to CHIP_DURATION, so the chip is gone
            // just as its flight ends.
            Tween.Value(chip, 1f, 0f, CHIP_DURATION - CHIP_ALPHA_DELAY, new TweenOptions
            {
                Ease = "easeInCubic",
                Delay = CHIP_ALPHA_DELAY,
                OnUpdate = nameof(TweenObject.OnAlphaUpdate),
            });
        }
    }

    /// <summary>The seventh blow: the split piece turns away, flies off and fades.</summary>
    public void FringWood()
    {
        if (wood2 == null) return;
        // OnSetUp switched the piece off, so it must be active before it is animated.
        wood2.SetActive(true);
        Tween.RotateTo(wood2, new Vector3(0f, 0f, SPLIT_ANGLE), SPLIT_DURATION, true);
        var from = wood2.rect.anchoredPosition;
        Tween.Value(wood2, from, from + SPLIT_OFFSET, SPLIT_DURATION,
            new TweenOptions { OnUpdate = nameof(TweenObject.OnAnchoredPositionUpdate) });
        Tween.Value(wood2, 1f, 0f, SPLIT_DURATION - CHIP_ALPHA_DELAY, new TweenOptions
        {
            Ease = "easeInCubic",
            Delay = CHIP_ALPHA_DELAY,
            OnUpdate = nameof(TweenObject.OnAlphaUpdate),
        });
    }

    private static void FadeAlpha(SceneObject? obj, float from, float to, float time)
    {
        if (obj == null) return;
        Tween.Value(obj, from, to, time, new TweenOptions { OnUpdate = nameof(TweenObject.OnAlphaUpdate) });
    }

    private static void Trigger(SceneObject? obj, string trigger) => obj?.GetComponent<Animator>()?.SetTrigger(trigger);
}
