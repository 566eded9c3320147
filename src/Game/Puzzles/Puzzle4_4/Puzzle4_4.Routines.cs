/*
 * Drives the machine from phase to phase and brings the screen in and out under the story's black
 * cover. Each phase plays its row of PHASES and then enables its step target, whose completion
 * calls ChangeNextPhase, which disables the targets and starts the following phase here. Phase 9
 * has no such step: it plays the finale and sets GameEnd, which leads to GameWin. Leaving runs
 * from Hide through Hide2Coroutine, and OnHideComplete then removes the dream before the base
 * class finishes.
 */
using Engine;
using Game.Core;
using Game.Core.State;
using StoryController = Game.Story.Story;

namespace Game.Puzzles.Puzzle4_4;

public sealed partial class Puzzle4_4
{
    public IEnumerator<object?> ChangePhaseCoroutine(int phase, bool isAnime)
    {
        // An index outside 0 to 9 ends here with the stored phase unchanged.
        if (phase < 0 || phase >= PHASE_LEN) yield break;
        // Stored before the pictures change, because ChangeNextPhase counts on from this field and
        // not from a finished phase.
        this.phase = phase;
        // After the range check only 9 can reach the default arm.
        yield return phase switch
        {
            0 => ChangePhase0Coroutine(isAnime),
            1 => ChangePhase1Coroutine(isAnime),
            2 => ChangePhase2Coroutine(isAnime),
            3 => ChangePhase3Coroutine(isAnime),
            4 => ChangePhase4Coroutine(isAnime),
            5 => ChangePhase5Coroutine(isAnime),
            6 => ChangePhase6Coroutine(isAnime),
            7 => ChangePhase7Coroutine(isAnime),
            8 => ChangePhase8Coroutine(isAnime),
            _ => ChangePhase9Coroutine(isAnime),
        };
    }

    /// <summary>The machine as it starts, all at once, whatever is asked.</summary>
    public IEnumerator<object?> ChangePhase0Coroutine(bool isAnime) => PhaseCoroutine(0, false);

    public IEnumerator<object?> ChangePhase1Coroutine(bool isAnime) => PhaseCoroutine(1, isAnime);

    public IEnumerator<object?> ChangePhase2Coroutine(bool isAnime) => PhaseCoroutine(2, isAnime);

    public IEnumerator<object?> ChangePhase3Coroutine(bool isAnime) => PhaseCoroutine(3, isAnime);

    public IEnumerator<object?> ChangePhase4Coroutine(bool isAnime) => PhaseCoroutine(4, isAnime);

    public IEnumerator<object?> ChangePhase5Coroutine(bool isAnime) => PhaseCoroutine(5, isAnime);

    public IEnumerator<object?> ChangePhase6Coroutine(bool isAnime) => PhaseCoroutine(6, isAnime);

    public IEnumerator<object?> ChangePhase7Coroutine(bool isAnime) => PhaseCoroutine(7, isAnime);

    public IEnumerator<object?> ChangePhase8Coroutine(bool isAnime) => PhaseCoroutine(8, isAnime);

    /// <summary>The last state, then the machine's finale, then the end of play.</summary>
    public IEnumerator<object?> ChangePhase9Coroutine(bool isAnime)
    {
        // The phase's only state is 17, the last row of stateLayer. No step target is enabled
        // after it, so only the mode change below moves the screen on.
        yield return ChangeStateCoroutine(PHASES[9].States[0], isAnime);
        yield return new WaitSeconds(FINALE_WAIT);
        PlaySE(SEType.S058);
        if (endAnime != null) yield return Tools.PlayAnimationAndWait(endAnime, END_ANIME_CLIP);
        yield return new WaitSeconds(FINALE_WAIT);
        SetInputEnable(false);
        SetMode(Mode.GameEnd);
    }

    /// <summary>A phase's states one after another, its page turn, then its step target answers.</summary>
    private IEnumerator<object?> PhaseCoroutine(int phase, bool isAnime)
    {
        var (states, page, sound) = PHASES[phase];
        // Phase 3, for example, shows states 5, 6, 7 and 8 in turn and plays S057 once state 5 has
        // been shown, before 6 begins.
        for (var i = 0; i < states.Length; i++)
        {
            yield return ChangeStateCoroutine(states[i], isAnime);
            if (i == 0 && sound is { } se) PlaySE(se);
        }
        // Page -1, as in phase 5, leaves the manual as it is. The turn is waited for, so the next
        // step cannot ask for another page while this one is still playing and have it dropped.
        if (page >= 0 && manual != null) yield return manual.ChangePageCoroutine(page, isAnime);
        // Enabled last, so that a tap cannot start the next phase while this one's pictures or
        // page are still changing.
        if (phase < phaseTargetObjs.Count && phaseTargetObjs[phase] is { } target) target.Enabled = true;
    }

    public IEnumerator<object?> GameEndCoroutine()
    {
        yield return new WaitSeconds(GAME_END_WAIT);
        SetMode(Mode.GameWin);
    }

    /// <summary>Phase 0 under the story's black, the dream put up, then the screen shown at once; the black clears after.</summary>
    public override IEnumerator<object?> InitCoroutine(bool isAnime)
    {
        yield return ChangePhaseCoroutine(0, false);
        var story = StoryController.GetInstance();
        if (story != null)
        {
            // The cover must be black before the dream goes up, or the change would be seen.
            yield return story.SetFadeColorCoroutine(COVER_BLACK, COVER_DURATION, isAnime);
            yield return story.GoTagDreamtimeCoroutine(isAnime);
        }
        yield return ShowCoroutine(false);
    }

    public override void OnDidShow() => StartRoutine(DidShowCoroutine());

    public IEnumerator<object?> DidShowCoroutine()
    {
        // The start help waits until the cover has cleared; without a story it comes at once.
        if (StoryController.GetInstance() is { } story) yield return story.SetFadeColorCoroutine(COVER_CLEAR, COVER_DURATION, true);
        ShowStartHelp();
    }

    /// <summary>
    /// Reaches the base version; calling OnDidShow from the routine would start the routine again.
    /// </summary>
    private void ShowStartHelp() => base.OnDidShow();

    /// <summary>Always the long way out, won or closed: black, a second's wait, the screen's fade, then the dream goes.</summary>
    public override void Hide(bool isWin, bool isAnime)
    {
        // Read before MarkHideStarted below. A repeated call, or one while the screen is not
        // shown, still sets the mode to None but logs nothing and starts no second way out.
        var first = isShow && !isHideStarted;
        SetMode(Mode.None);
        if (!first) return;
        MarkHideStarted();
        if (isWin && !GlobalStates.isPuzzleView) ContentAnalytics.LogSelectContent(ContentType);
        StartRoutine(Hide2Coroutine(isWin, true));
    }

    public IEnumerator<object?> Hide2Coroutine(bool isWin, bool isAnime)
    {
        if (StoryController.GetInstance() is { } story) yield return story.SetFadeColorCoroutine(COVER_BLACK, COVER_DURATION, true);
        yield return new WaitSeconds(HIDE_WAIT);
        yield return HideCoroutine(isWin, true, FADE_DURATION);
    }

    public override void OnHideComplete()
    {
        // A repeated call is dropped, so the dream is taken down and the base completion run once.
        if (isHideCompleting) return;
        isHideCompleting = true;
        StartRoutine(HideCompleteCoroutine());
    }

    public IEnumerator<object?> HideCompleteCoroutine()
    {
        if (StoryController.GetInstance() is { } story)
        {
            // Taken down while the cover is still black; clearing first would show the dream
            // disappearing.
            yield return story.GoTagDreamtimeEndCoroutine(false);
            yield return story.SetFadeColorCoroutine(COVER_CLEAR, COVER_DURATION, true);
        }
        FinishHide();
    }

    /// <summary>
    /// Goes to the base version, since the override would stop at its own flag and the hide would
    /// not finish.
    /// </summary>
    private void FinishHide() => base.OnHideComplete();
}
