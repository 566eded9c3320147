using System.Numerics;
using Engine;
using Game.Core;
using Game.Core.Effects;
using StoryController = Game.Story.Story;

namespace Game.Puzzles.Puzzle1_5;

public sealed partial class Puzzle1_5
{
    public const string PHASE_ALPHA_TWEEN = "PhaseStartAlpha";
    public const string MEDAL_MOVE_TWEEN = "MedalMove";
    public const string MEDAL_OUT_TWEEN = "medalMove";
    public const string FRAME_ALPHA_TWEEN = "alpha";
    public const float PHASE_FADE = 1f;
    public const float SOLVED_WAIT = 0.4f;
    public const float GATHER_RADIUS = 200f;
    public const float GATHER_DURATION = 1f;
    public const float OUT_RADIUS = 1000f;
    public const float OUT_DURATION = 0.8f;
    public const float SPIRAL_DURATION = 3f;
    public const float SPIRAL_DEGREES = 720f;
    public const string SPIRAL_EASE = "easeInOutSine";
    public const float FRAME_FADE = 2f;
    public const float WHITE_IN = 0.2f;
    public const float WHITE_HOLD = 2f;
    public const float WHITE_OUT = 4f;
    public const string END_BACKGROUND = "s1-5-1-alley-02.jpg";
    public static readonly Color WHITE = new(1f, 1f, 1f, 1f);
    public static readonly Color CLEAR_WHITE = new(1f, 1f, 1f, 0f);

    /// <summary>Lays the phase's medals at their start places and makes one line per pair, then fades them in.</summary>
    public IEnumerator<object?> PhaseStartCoroutine()
    {
        if (medalParent == null || lineParent == null || medalPrefab == null || linePrefab == null
            || phase < 0 || phase >= medaiPositions.Count)
        {
            Log.Error("Puzzle1_5: cannot lay out phase " + phase);
            yield break;
        }
        var places = medaiPositions[phase];
        var origin = medalParent.rect.anchoredPosition;
        var medals = LiveChildren(medalParent);
        for (var i = 0; i < places.Count; i++)
        {
            var medal = i < medals.Count ? medals[i] : medalPrefab.Instantiate(medalParent);
            medal.rect.anchoredPosition = places[i] - origin;
        }
        for (var i = places.Count; i < medals.Count; i++) medals[i].Destroy();
        var lines = LiveChildren(lineParent);
        for (var i = lines.Count; i < lineChains[phase].Count; i++) linePrefab.Instantiate(lineParent);
        for (var i = lineChains[phase].Count; i < lines.Count; i++) lines[i].Destroy();
        // Destroyed children leave at the end of the frame; lay the lines out once they are gone.
        if (medals.Count > places.Count || lines.Count > lineChains[phase].Count) yield return WaitEndOfFrame.Instance;
        CalcLinePos();
        if (TweenObject.GetInstance(subCanvasView) is { } view)
            yield return view.ChangeAlphaCoroutine(PHASE_ALPHA_TWEEN, 1f, PHASE_FADE, 0f, TweenObject.CompleteType.None);
        SetMode(Mode.Main);
    }

    /// <summary>The solved phase gathers on a circle; the next one fades in, or after the last the ending plays.</summary>
    public IEnumerator<object?> ChangePhaseCoroutine()
    {
        yield return new WaitSeconds(SOLVED_WAIT);
        yield return MoveMedalsCoroutine(GATHER_RADIUS, MEDAL_MOVE_TWEEN, "easeOutCubic", GATHER_DURATION, SEType.S019);
        yield return new WaitSeconds(1f);
        phase++;
        if (phase < medaiPositions.Count)
        {
            if (TweenObject.GetInstance(subCanvasView) is { } view)
                yield return view.ChangeAlphaCoroutine(PHASE_ALPHA_TWEEN, 0f, PHASE_FADE, 0f, TweenObject.CompleteType.None);
            SetMode(Mode.Start);
            yield break;
        }
        phase = medaiPositions.Count - 1;
        yield return EndingCoroutine();
    }

    private IEnumerator<object?> EndingCoroutine()
    {
        if (mask != null) mask.enabled = false;
        yield return MoveMedalsCoroutine(OutRadius(), MEDAL_OUT_TWEEN, "linear", OUT_DURATION, null);

        PlaySE(SEType.S028);
        var spirals = new List<Routine>();
        if (medalParent != null)
            for (var i = 0; i < medalParent.childCount; i++) spirals.Add(StartRoutine(MedalEndCoroutine(i, SPIRAL_DURATION)));
        if (TweenObject.GetInstance(frameObj) is { } frame)
            StartRoutine(frame.ChangeAlphaCoroutine(FRAME_ALPHA_TWEEN, 0f, FRAME_FADE, 0f, TweenObject.CompleteType.None));
        updateLine = true;
        foreach (var spiral in spirals) yield return spiral;
        yield return WaitEndOfFrame.Instance;
        updateLine = false;

        // The stage behind the puzzle changes under a white cover, also in the puzzle collection.
        var story = StoryController.GetInstance();
        if (story != null) yield return story.SetFadeColorCoroutine(WHITE, WHITE_IN, true);
        SetViewAlpha(0f);
        if (story != null)
        {
            yield return story.GoTagDreamtimeEndCoroutine(false);
            yield return story.LoadBGCoroutine(END_BACKGROUND, false);
        }
        yield return new WaitSeconds(WHITE_HOLD);
        if (story != null) yield return story.SetFadeColorCoroutine(CLEAR_WHITE, WHITE_OUT, true);
        SetMode(Mode.GameWin);
    }

    /// <summary>Moves every medal to its place on a circle of the radius about the centre, the lines following.</summary>
    private IEnumerator<object?> MoveMedalsCoroutine(float radius, string tweenName, string ease, float duration, SEType? sound)
    {
        if (medalParent == null) yield break;
        var count = medalParent.childCount;
        Routine? last = null;
        for (var i = 0; i < count; i++)
        {
            var medal = TweenObject.GetInstance(medalParent.GetChild(i));
            if (medal == null) continue;
            last = StartRoutine(medal.ChangeAnchoredPositionCoroutine(tweenName, CirclePoint(radius, i, count), ease, duration, 0f,
                TweenObject.CompleteType.None));
        }
        if (sound is { } se) PlaySE(se);
        updateLine = true;
        if (last != null) yield return last;
        yield return WaitEndOfFrame.Instance;
        updateLine = false;
    }

    /// <summary>
    /// The radius the medals spread to before their spiral: <see cref="OUT_RADIUS"/>, but no farther than keeps every
    /// medal whole inside the medal parent (the board), so the spread never runs off the board or the screen. A
    /// parent smaller than a medal gives 0.
    /// </summary>
    public float OutRadius()
    {
        var size = medalParent?.rect.size ?? Vector2.Zero;
        var medal = medalParent is { childCount: > 0 } parent ? parent.GetChild(0).rect.size : Vector2.Zero;
        var room = Math.Min(size.X - medal.X, size.Y - medal.Y) / 2f;
        return Math.Clamp(room, 0f, OUT_RADIUS);
    }

    /// <summary>The centre of the medal parent in its own anchored space (top-left origin, y up).</summary>
    public Vector2 Centre()
    {
        var size = medalParent?.rect.size ?? Vector2.Zero;
        return new Vector2(size.X / 2f, -size.Y / 2f);
    }

    /// <summary>The point at the radius above the centre, turned about it by the medal's share of the full turn.</summary>
    public Vector2 CirclePoint(float radius, int index, int count)
    {
        var c = Centre();
        return Tools.GetPointRotate(new Vector2(c.X, radius + c.Y), c, 360f / Math.Max(1, count) * index);
    }

    /// <summary>
    /// The medal closes in on the centre while turning twice about it. The closing eases in and out, so that the
    /// medals still whirl apart until the last moments and meet just as the white comes: a curve that arrives early
    /// would leave them lying as one medal on the dark for the spiral's second half.
    /// </summary>
    public IEnumerator<object?> MedalEndCoroutine(int medalIndex, float duration)
    {
        if (medalParent == null || medalIndex < 0 || medalIndex >= medalParent.childCount) yield break;
        var medal = medalParent.GetChild(medalIndex);
        var c = Centre();
        var start = medal.rect.anchoredPosition;
        var elapsed = 0f;
        yield return WaitEndOfFrame.Instance;
        while (elapsed <= duration)
        {
            elapsed += Time.deltaTime;
            var t = Math.Clamp(elapsed / duration, 0f, 1f);
            var eased = Easing.Evaluate(SPIRAL_EASE, t);
            var p = start + (c - start) * eased;
            medal.rect.anchoredPosition = Tools.GetPointRotate(p, c, SPIRAL_DEGREES * eased);
            yield return WaitEndOfFrame.Instance;
        }
    }

    private static List<SceneObject> LiveChildren(SceneObject parent) =>
        parent.Children.Where(c => !c.IsDestroying).ToList();
}
