/*
 * Runs the puzzle's timed sequences: opening, change of stage set, ending, and the judging of a
 * drop. GetModeRoutine picks the first three by mode, and each finishes by setting the next mode.
 * In Main, OnMousePull starts HideConcealObjCoroutine, which counts itemCount down and, at zero,
 * asks for the next set or the ending. SetPhaseItemsCoroutine refills that count, so the opening
 * and the set change both wait for it before Main. Tray and puppets move to the default positions
 * that OnSetUp stored before shifting them.
 */
using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Core.Scene;
using Game.Core.Tables;
using StoryController = Game.Story.Story;

namespace Game.Puzzles.Puzzle1_4_2;

public sealed partial class Puzzle1_4_2
{
    public const string STAGE_EASE = "easeInOutSine";
    public const float CURTAIN_DELAY = 0.6f;
    public const float CURTAIN_DURATION = 1.4f;
    /// <summary>
    /// Covers the second curtain, which starts at 0.6 s and runs 1.4 s, so the puppets rise only
    /// once both curtains are open.
    /// </summary>
    public const float CURTAIN_WAIT = 2f;
    public const float PUPPET_DURATION = 1f;
    public const float TRAY_DURATION = 1f;
    public const float FADE_DURATION_ITEM = 0.4f;
    public const float SET_SLIDE_DELAY = 0.4f;
    public const float SET_SLIDE_DURATION = 2f;

    public IEnumerator<object?> ModeStartCoroutine()
    {
        // Loading runs beside the curtain and puppet moves and is awaited only after them, so a
        // fast load adds no delay.
        var loading = StartRoutine(SetPhaseItemsCoroutine());
        for (var i = 0; i < curtains.Length && i < CURTAINS_OFFSET.Length; i++)
            if (curtains[i] is { } curtain)
                MoveBy(curtain, CURTAINS_OFFSET[i], CURTAIN_DURATION, CURTAIN_DELAY * i);
        yield return new WaitSeconds(CURTAIN_WAIT);
        if (puppetAlex != null) MoveTo(puppetAlex, puppetAlexDefaultPosition, PUPPET_DURATION);
        yield return new WaitSeconds(0.5f);
        if (puppetMorgan != null) MoveTo(puppetMorgan, puppetMorganDefaultPosition, PUPPET_DURATION);
        // The second puppet started 0.5 s after the first, so this last second lets both finish.
        yield return new WaitSeconds(1f);
        yield return loading;
        yield return ShowPhaseMessageCoroutine();
        yield return ItemBaseOpenCoroutine();
        CurrentPhase?.PlayHint();
        SetMode(Mode.Main);
    }

    public IEnumerator<object?> ChangePhaseCoroutine()
    {
        // Taken before phase is raised, because CurrentPhase looks the set up by phase and would
        // then give the new one.
        var old = CurrentPhase;
        old?.StopHint();
        phase++;
        yield return ItemBaseCloseCoroutine();
        // Started after phase++, since the loader reads phase on entry, and after the tray has
        // closed, so the pictures change while it is away.
        var loading = StartRoutine(SetPhaseItemsCoroutine());
        CurrentPhase?.gameObject.SetActive(true);
        yield return new WaitSeconds(SET_SLIDE_DELAY);
        PlaySE(SEType.S020);
        if (old != null)
        {
            var from = old.rectTransform.anchoredPosition;
            // The old set slides right by its own width, with the new one already active, and its
            // object is destroyed when the slide ends.
            Tween.Value(old.gameObject, from, from + new Vector2(old.rectTransform.size.X, 0f), SET_SLIDE_DURATION, new TweenOptions
            {
                Ease = STAGE_EASE,
                OnUpdate = nameof(TweenObject.OnAnchoredPositionUpdate),
                OnComplete = nameof(TweenObject.OnCompleteDestroy),
            });
        }
        yield return new WaitSeconds(SET_SLIDE_DURATION);
        yield return loading;
        yield return ShowPhaseMessageCoroutine();
        yield return ItemBaseOpenCoroutine();
        CurrentPhase?.PlayHint();
        SetMode(Mode.Main);
    }

    public IEnumerator<object?> GameEndCoroutine()
    {
        CurrentPhase?.StopHint();
        yield return ItemBaseCloseCoroutine();
        var animator = puppetKen?.GetComponent<Animator>();
        animator?.SetTrigger(MOVE_TRIGGER);
        yield return WaitEndOfFrame.Instance;
        PlaySE(SEType.S021);
        if (animator != null) yield return WaitForPuppet(animator);
        yield return new WaitSeconds(1f);
        SetMode(Mode.GameWin);
    }

    /// <summary>
    /// The two half-second waits add up to TRAY_DURATION, with the sound at the middle of the move;
    /// closing plays it at the start.
    /// </summary>
    public IEnumerator<object?> ItemBaseOpenCoroutine()
    {
        if (itemBase != null) MoveTo(itemBase, itemBaseDefaultPosition, TRAY_DURATION);
        yield return new WaitSeconds(0.5f);
        PlaySE(SEType.S019);
        yield return new WaitSeconds(0.5f);
    }

    public IEnumerator<object?> ItemBaseCloseCoroutine()
    {
        if (itemBase != null) MoveTo(itemBase, itemBaseDefaultPosition + ITEMBASE_OFFSET, TRAY_DURATION);
        PlaySE(SEType.S019);
        yield return new WaitSeconds(TRAY_DURATION);
    }

    /// <summary>Loads the current set's tray pictures from the puzzle's bundle; a missing one leaves its slot's picture.</summary>
    public IEnumerator<object?> SetPhaseItemsCoroutine()
    {
        // Copied once, so that every slot loads from the same set even though the loop pauses at
        // each load.
        var loadPhase = phase;
        for (var i = 0; i < items.Length; i++)
        {
            // Fresh for each slot, so a failed load cannot pass the previous slot's picture on.
            Sprite? sprite = null;
            var name = loadPhase >= 0 && loadPhase < itemsFileName.GetLength(0) && i < itemsFileName.GetLength(1)
                ? StoryData.GetAssetName(itemsFileName[loadPhase, i])
                : "";
            if (name.Length > 0 && puzzleAssetBundleName.Length > 0)
                yield return AssetLoader.LoadOrNullCoroutine<Sprite>(puzzleAssetBundleName, name, s => sprite = s);
            else if (name.Length > 0)
                Log.Error("Asset Load Error: " + name);
            if (sprite != null) items[i]?.GetComponent<PhaseItemObj>()?.SetItemImage(sprite);
        }
        // Set only after the last load; with four slots, the fourth finished right drop brings it
        // to zero.
        itemCount = items.Length;
    }

    /// <summary>Judges a drop on an area: the dragged slot's own fills it, any other only buzzes.</summary>
    public IEnumerator<object?> HideConcealObjCoroutine(int index)
    {
        // Has to be compared before any yield: OnMousePull calls EndItemMove straight after
        // starting this routine, and that resets moveItemIndex to -1.
        if (index != moveItemIndex)
        {
            PlaySE(SEType.S053);
            yield break;
        }
        PlaySE(SEType.S030);
        var set = CurrentPhase;
        var target = set != null && index < set.hitTargets.Length ? set.hitTargets[index] : null;
        // GetHitTargetIndex skips inactive areas, so a filled slot cannot be hit and counted
        // again.
        target?.SetActive(false);
        if (index < items.Length && items[index] is { } item)
            Tween.Value(item, 1f, 0f, FADE_DURATION_ITEM, new TweenOptions { OnUpdate = nameof(TweenObject.OnAlphaUpdate) });
        var conceal = set != null && index < set.concealItems.Length ? set.concealItems[index] : null;
        if (conceal != null)
        {
            Tween.Value(conceal, 1f, 0f, FADE_DURATION_ITEM, new TweenOptions { OnUpdate = nameof(TweenObject.OnAlphaUpdate) });
            yield return new WaitSeconds(FADE_DURATION_ITEM);
        }
        else if (phase == 0 && (index == 0 || index == 2))
        {
            // Without a cover to fade, slot 0 of the first set moves puppetMorgan and slot 2 moves
            // puppetAlex; other slots go straight to the count.
            var animator = (index == 0 ? puppetMorgan : puppetAlex)?.GetComponent<Animator>();
            if (animator != null)
            {
                animator.SetTrigger(MOVE_TRIGGER);
                yield return WaitEndOfFrame.Instance;
                yield return WaitForPuppet(animator);
            }
        }
        // Counted after the fade or puppet move, so when drops overlap, the last routine to finish
        // changes the mode. With three sets, phases 0 and 1 lead to PhaseChange and phase 2 to
        // GameEnd.
        itemCount--;
        if (itemCount <= 0) SetMode(phase < phaseList.Length - 1 ? Mode.PhaseChange : Mode.GameEnd);
    }

    /// <summary>
    /// Waits for a puppet's move: the animator takes a trigger set during a frame's routines only at its next update,
    /// so the wait for the state's end starts one frame later.
    /// </summary>
    private static IEnumerator<object?> WaitForPuppet(Animator animator)
    {
        yield return null;
        yield return animator.WaitForCurrentStateEnd(0);
    }

    private IEnumerator<object?> ShowPhaseMessageCoroutine()
    {
        var view = MessageView.GetInstance();
        if (view == null)
        {
            Log.Error("Puzzle1_4_2: no MessageView");
            yield break;
        }
        var label = phase >= 0 && phase < messageTextLabels.Length ? messageTextLabels[phase] : "";
        // The text holds a line break as a backslash and an n, turned here into a real one. A
        // missing text becomes empty, and the message is still shown.
        var text = (StoryController.GetInstance()?.objLocalizeDatas.GetText(label) ?? "").Replace("\\n", "\n");
        if (isHideStarted) yield break;
        // Set before Show, so the loop also ends if the callback comes during that call.
        var waiting = true;
        view.Show(text, () => waiting = false);
        while (waiting) yield return null;
    }

    /// <summary>
    /// The start is read at the call, not after the delay, so the object should not be moved in
    /// between.
    /// </summary>
    private static void MoveBy(SceneObject obj, Vector2 offset, float time, float delay)
    {
        var from = obj.rect.anchoredPosition;
        Tween.Value(obj, from, from + offset, time, new TweenOptions
        {
            Ease = STAGE_EASE,
            Delay = delay,
            OnUpdate = nameof(TweenObject.OnAnchoredPositionUpdate),
        });
    }

    /// <summary>
    /// Takes a fixed target instead of an offset, so repeated tray moves end at the same place
    /// wherever they begin.
    /// </summary>
    private static void MoveTo(SceneObject obj, Vector2 to, float time) =>
        Tween.Value(obj, obj.rect.anchoredPosition, to, time, new TweenOptions
        {
            Ease = STAGE_EASE,
            OnUpdate = nameof(TweenObject.OnAnchoredPositionUpdate),
        });
}
