using System.Numerics;
using Engine;
using Game.Core;
using Game.Core.Effects;
using Game.Story;

namespace Game.Puzzles.Puzzle5_9;

public sealed partial class Puzzle5_9
{
    public const float START_WAIT = 0.6f;
    public const float BG_MOVE_DURATION = 4f;
    public const float HAND_FADE_DELAY = 2f;
    public const float INTRO_FADE_DURATION = 2f;
    public const float STEP_WAIT = 0.6f;
    public const float FLASH_DURATION = 1f;
    public static readonly Vector2 ITEM59_FROM = new(0f, 4f);
    public static readonly Vector2 ITEM59_TO = new(0f, 104f);

    /// <summary>Before the fade-in: the place markers invisible, the images hidden, the meter and light at 0, the introduction's pictures clear.</summary>
    public override IEnumerator<object?> InitCoroutine(bool isAnime)
    {
        foreach (var group in objPosGroups)
            foreach (var place in group.Children)
                if (place.GetComponent<Image>() is { } image) image.color = image.color.WithAlpha(0f);
        yield return HideImageObjAll(false);
        if (meter != null) yield return meter.SetValueCoroutine(0, false);
        if (lightObj != null) yield return lightObj.SetValueCoroutine(0, false);
        foreach (var obj in new[] { mainGameObj, handObj, meter?.gameObject, item59Obj, whiteObj, dingoObj })
            GroupAlpha.Set(obj, 0f);
        yield return ShowCoroutine(isAnime);
    }

    /// <summary>The introduction: the background slides into place, the hand and the play area appear, the countdown slides in, then the help.</summary>
    public IEnumerator<object?> GameStartCoroutine()
    {
        yield return new WaitSeconds(START_WAIT);
        if (bgObj != null)
            Tween.Value(bgObj, bgObj.rect.anchoredPosition, Vector2.Zero, BG_MOVE_DURATION,
                new TweenOptions { Ease = "easeInOutCubic", OnUpdate = nameof(TweenObject.OnAnchoredPositionUpdate) });
        Fade(handObj, 0f, 1f, INTRO_FADE_DURATION, HAND_FADE_DELAY);
        yield return new WaitSeconds(BG_MOVE_DURATION + STEP_WAIT);
        Fade(meter?.gameObject, 0f, 1f, INTRO_FADE_DURATION);
        Fade(mainGameObj, 0f, 1f, INTRO_FADE_DURATION);
        yield return new WaitSeconds(INTRO_FADE_DURATION);
        yield return ShowTimerCoroutine();
        yield return new WaitSeconds(STEP_WAIT);
        ShowHelp(isStart: true);
    }

    public IEnumerator<object?> ShowTimerCoroutine() => MoveTimerCoroutine(true);

    public IEnumerator<object?> HideTimerCoroutine() => MoveTimerCoroutine(false);

    /// <summary>The countdown slides and fades in to its place, or out from it.</summary>
    private IEnumerator<object?> MoveTimerCoroutine(bool show)
    {
        if (timer != null)
        {
            var away = timerPosition - TIMER_POSITION_OFFSET;
            Fade(timer.gameObject, show ? 0f : 1f, show ? 1f : 0f, TIMER_SHOW_DURATION);
            Tween.Value(timer.gameObject, show ? away : timerPosition, show ? timerPosition : away, TIMER_SHOW_DURATION,
                new TweenOptions { Ease = show ? "easeOutQuart" : "easeInQuart", OnUpdate = nameof(TweenObject.OnAnchoredPositionUpdate) });
        }
        yield return new WaitSeconds(TIMER_SHOW_DURATION);
    }

    /// <summary>
    /// Turns until a pick: the images take the places of a random group in a random order and fade in, pickable at
    /// once; a turn without a pick fades out after 3.6 s and the next starts half a second later. The countdown runs
    /// on from where it stands.
    /// </summary>
    public IEnumerator<object?> GameMainCoroutine()
    {
        timer?.TimerStart();
        while (true)
        {
            var images = Images();
            foreach (var image in images) image.SetNormalAnime();
            PlaceImages(images);
            StartRoutine(ShowImageObjAll(true));
            var elapsed = 0f;
            isMainEnd = false;
            while (elapsed < IMAGEOBJ_INPUT_DELAY + ImageObj.ANIME_DURATION - float.Epsilon && !isMainEnd)
            {
                yield return null;
                elapsed += Time.deltaTime;
            }
            if (isMainEnd)
            {
                SetMode(Mode.ImageObjClicked);
                yield break;
            }
            yield return HideImageObjAll(true);
            yield return new WaitSeconds(IMAGEOBJ_FADE_DELAY);
        }
    }

    /// <summary>Each image takes the place of a shuffled child of one random position group.</summary>
    private void PlaceImages(List<ImageObj> images)
    {
        if (objPosGroups.Count == 0)
        {
            Log.Error("Puzzle5_9: no position groups");
            return;
        }
        var group = objPosGroups[GameRandom.Range(0, objPosGroups.Count)];
        if (group.childCount < images.Count)
            Log.Error("Puzzle5_9: position group " + group.name + " has " + group.childCount + " places for " + images.Count + " images");
        var order = Tools.GetRandomIntArray(images.Count);
        for (var i = 0; i < images.Count; i++)
            if (order[i] < group.childCount) images[i].rectTransform.anchoredPosition = group.GetChild(order[i]).rect.anchoredPosition;
    }

    /// <summary>The pick: scored into the meter and the light; a full meter stops the countdown and wins, otherwise the next turn.</summary>
    public IEnumerator<object?> ImageObjClickedCoroutine()
    {
        var img = clickObj?.GetComponent<ImageObj>();
        if (img == null)
        {
            SetMode(Mode.Main);
            yield break;
        }
        if (img.objID != TRUE_END_TARGET) isTrueEnd = false;
        var click = img.StartRoutine(img.PlayClickAnimeCoroutine());
        var others = StartRoutine(HideImageObjOthers(img.objID, true));
        yield return click;
        yield return others;
        yield return HideImageObj(img.objID, true);
        var add = AddValueOf(img.objID);
        if (meter != null) yield return meter.SetValueCoroutine(meter.Value + add, true);
        if (lightObj != null) yield return lightObj.SetValueCoroutine(lightObj.Value + add, true);
        yield return new WaitSeconds(STEP_WAIT);
        if (meter != null && meter.Value >= Meter.VALUE_MAX)
        {
            timer?.TimerStop();
            SetMode(Mode.GameEnd);
        }
        else SetMode(Mode.Main);
    }

    /// <summary>The win's sequence: the play area goes, the item rises in a flash of white, the dingo appears, and the screen ends in white.</summary>
    public IEnumerator<object?> GameEndCoroutine()
    {
        yield return LeavePlayCoroutine();
        PlaySE(SEType.S028);
        Fade(item59Obj, 0f, 1f, INTRO_FADE_DURATION);
        if (item59Obj != null)
            Tween.Value(item59Obj, ITEM59_FROM, ITEM59_TO, INTRO_FADE_DURATION,
                new TweenOptions { Ease = "easeOutCubic", OnUpdate = nameof(TweenObject.OnAnchoredPositionUpdate) });
        Fade(whiteObj, 0f, 1f, FLASH_DURATION, FLASH_DURATION);
        yield return new WaitSeconds(INTRO_FADE_DURATION + STEP_WAIT);
        Fade(whiteObj, 1f, 0f, FLASH_DURATION);
        yield return new WaitSeconds(FLASH_DURATION + STEP_WAIT);
        PlaySE(SEType.S049);
        Fade(item59Obj, 1f, 0f, INTRO_FADE_DURATION);
        Fade(dingoObj, 0f, 1f, INTRO_FADE_DURATION);
        Fade(whiteObj, 0f, 1f, FLASH_DURATION);
        Fade(whiteObj, 1f, 0f, FLASH_DURATION, FLASH_DURATION);
        yield return new WaitSeconds(4f);
        PlaySE(SEType.S049);
        Fade(dingoObj, 1f, 0f, FLASH_DURATION);
        Fade(whiteObj, 0f, 1f, FLASH_DURATION);
        yield return new WaitSeconds(FLASH_DURATION + STEP_WAIT);
        SetMode(Mode.GameWin);
    }

    /// <summary>The loss: the play area goes, the screen turns white and fades away, reported as not won.</summary>
    public IEnumerator<object?> GameTimeoutCoroutine()
    {
        yield return LeavePlayCoroutine();
        PlaySE(SEType.S049);
        Fade(whiteObj, 0f, 1f, FLASH_DURATION);
        yield return new WaitSeconds(FLASH_DURATION + STEP_WAIT);
        Hide(false, true, END_FADE_DURATION);
    }

    /// <summary>The first steps of both endings: the countdown slides out, then the meter and the play area fade.</summary>
    private IEnumerator<object?> LeavePlayCoroutine()
    {
        yield return new WaitSeconds(STEP_WAIT);
        yield return HideTimerCoroutine();
        Fade(meter?.gameObject, 1f, 0f, INTRO_FADE_DURATION);
        Fade(mainGameObj, 1f, 0f, INTRO_FADE_DURATION);
        yield return new WaitSeconds(INTRO_FADE_DURATION + STEP_WAIT);
    }

    public IEnumerator<object?> ShowImageObjAll(bool isAnime) => FadeImagesCoroutine(_ => true, true, isAnime);

    public IEnumerator<object?> HideImageObjAll(bool isAnime) => FadeImagesCoroutine(_ => true, false, isAnime);

    public IEnumerator<object?> HideImageObj(int objID, bool isAnime) => FadeImagesCoroutine(i => i.objID == objID, false, isAnime);

    public IEnumerator<object?> HideImageObjOthers(int objID, bool isAnime) => FadeImagesCoroutine(i => i.objID != objID, false, isAnime);

    /// <summary>Starts the fade of every chosen image and waits for the last one started (they all take the same time); a frame without any.</summary>
    private IEnumerator<object?> FadeImagesCoroutine(Func<ImageObj, bool> chosen, bool show, bool isAnime)
    {
        Routine? last = null;
        foreach (var image in Images())
            if (chosen(image)) last = image.StartRoutine(show ? image.ShowCoroutine(isAnime) : image.HideCoroutine(isAnime));
        if (last == null) yield return null;
        else yield return last;
    }

    private static void Fade(SceneObject? obj, float from, float to, float time, float delay = 0f)
    {
        if (obj == null) return;
        Tween.Value(obj, from, to, time, new TweenOptions { Ease = "linear", Delay = delay, OnUpdate = nameof(TweenObject.OnAlphaUpdate) });
    }
}
