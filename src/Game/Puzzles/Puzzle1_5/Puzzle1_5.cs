using System.Numerics;
using Engine;
using Game.Core;
using Game.Puzzles.Framework;

namespace Game.Puzzles.Puzzle1_5;

/// <summary>
/// Puzzle 1-5, untangling: medals joined in pairs by lines lie in a window, and the player drags them until no two
/// lines cross. Three phases of 6, 7 and 8 medals; a solved phase gathers its medals on a circle. After the last the
/// medals spiral into the centre and the puzzle changes the story's stage (white, dream overlay off, a new
/// background, the white fading away) before it hides as won, without a clear effect. The medals and lines lie on a
/// second canvas drawn by the story scene's camera "SubCamera".
/// </summary>
public sealed partial class Puzzle1_5 : PuzzleScreen<Puzzle1_5.Mode>
{
    public enum Mode
    {
        None = -1,
        Start = 0,
        Main = 1,
        PhaseChange = 2,
        GameWin = 3,
        Max = 4,
    }

    public enum SEType
    {
        S029 = 0,
        S030 = 1,
        S019 = 2,
        S028 = 3,
        Length = 4,
    }

    public const string CONTENT_TYPE = "05_Pazzle";
    public const string SUB_CAMERA_NAME = SubCanvas.CAMERA_NAME;
    public const string LINE_PARENT_PATH = "GameObject/LineParent";
    public const string MEDAL_PARENT_PATH = "GameObject/MedalParent";
    public const float RAD_TO_DEG = 57.29578f;

    public int phase;
    public RectTransform? windowMask;
    public Template? subCanvasPrefab;
    public SceneObject? subCanvas;
    public SceneObject? subCanvasView;
    public SceneObject? lineParent;
    public SceneObject? medalParent;
    public Template? medalPrefab;
    public Template? linePrefab;
    public SceneObject? frameObj;
    public RectMask? mask;
    public List<AudioClip?> seAudioClips = new();
    public SceneObject? moveObject;
    public bool updateLine;

    protected override string ContentType => CONTENT_TYPE;

    protected override bool IsButtonOnlyInMain => true;

    public static Puzzle1_5? GetInstance() => Engine.Scenes.FindObjectOfType<Puzzle1_5>();

    protected override void OnSetUp()
    {
        subCanvas = SubCanvas.Create(subCanvasPrefab, nameof(Puzzle1_5));
        if (subCanvas == null) return;
        lineParent = subCanvas.Find(LINE_PARENT_PATH);
        medalParent = subCanvas.Find(MEDAL_PARENT_PATH);
        if (lineParent == null || medalParent == null) Log.Error("Puzzle1_5: no " + LINE_PARENT_PATH + " or " + MEDAL_PARENT_PATH);
        SetViewAlpha(0f);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        subCanvas?.Destroy();
    }

    protected override IEnumerator<object?>? GetModeRoutine(Mode mode) => mode switch
    {
        Mode.Start => PhaseStartCoroutine(),
        Mode.PhaseChange => ChangePhaseCoroutine(),
        Mode.GameWin => WinCoroutine(),
        _ => null,
    };

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (updateLine) CalcLinePos();
    }

    private IEnumerator<object?> WinCoroutine()
    {
        Hide(true, true);
        yield break;
    }

    public void PlaySE(SEType seType) => PlayClip(seAudioClips, (int)seType);

    public override bool OnMousePush(Vector3 position)
    {
        if (activeMode != Mode.Main) return false;
        moveObject = GetHitObj(position);
        if (moveObject != null) PlaySE(SEType.S029);
        return true;
    }

    public override bool OnMouseMove(Vector3 position)
    {
        if (activeMode != Mode.Main) return false;
        if (moveObject != null) SetMoveObject(moveObject, position);
        return true;
    }

    public override bool OnMousePull(Vector3 position)
    {
        if (activeMode != Mode.Main) return false;
        if (moveObject != null) PlaySE(SEType.S030);
        moveObject = null;
        CheckLineCross();
        return true;
    }

    public override bool OnMouseCancel(Vector3 position)
    {
        if (activeMode != Mode.Main) return false;
        moveObject = null;
        CheckLineCross();
        return true;
    }

    /// <summary>The medal under a screen point inside the window: the one drawn last wins where medals overlap.</summary>
    public SceneObject? GetHitObj(Vector3 screenPosition)
    {
        if (windowMask == null || medalParent == null) return null;
        var point = new Vector2(screenPosition.X, screenPosition.Y);
        if (!windowMask.ContainsScreenPoint(point) || !windowMask.ScreenToLocal(point, out var p)) return null;
        for (var i = medalParent.childCount - 1; i >= 0; i--)
        {
            var medal = medalParent.GetChild(i);
            if (medal.IsDestroying) continue;
            if (medal.rect.rect.Contains(p - medal.rect.anchoredPosition)) return medal;
        }
        return null;
    }

    /// <summary>The held medal jumps to the pointer while the pointer is inside the window; outside it stays put.</summary>
    public void SetMoveObject(SceneObject obj, Vector3 screenPosition)
    {
        if (windowMask == null) return;
        var point = new Vector2(screenPosition.X, screenPosition.Y);
        if (!windowMask.ContainsScreenPoint(point) || !windowMask.ScreenToLocal(point, out var local)) return;
        obj.rect.anchoredPosition = local;
        CalcLinePos();
    }

    /// <summary>Each line sits at the midpoint of its two medals, as long as their distance, turned along them.</summary>
    public void CalcLinePos()
    {
        if (lineParent == null || medalParent == null || phase < 0 || phase >= lineChains.Count) return;
        var chains = lineChains[phase];
        for (var i = 0; i < lineParent.childCount && i < chains.Count; i++)
        {
            if (!TryMedal(chains[i].chains[0], out var a) || !TryMedal(chains[i].chains[1], out var b)) continue;
            var line = lineParent.GetChild(i).rect;
            var mid = new Vector2(MathF.Min(a.X, b.X) + MathF.Abs(a.X - b.X) / 2f, MathF.Min(a.Y, b.Y) + MathF.Abs(a.Y - b.Y) / 2f);
            line.anchoredPosition = new Vector2(MathF.Floor(mid.X), MathF.Floor(mid.Y));
            line.sizeDelta = new Vector2(Vector2.Distance(a, b), line.sizeDelta.Y);
            line.localEulerAngles = line.localEulerAngles with { Z = MathF.Atan2(b.Y - a.Y, b.X - a.X) * RAD_TO_DEG };
        }
    }

    private bool TryMedal(int index, out Vector2 position)
    {
        position = default;
        if (medalParent == null || index < 0 || index >= medalParent.childCount) return false;
        position = medalParent.GetChild(index).rect.anchoredPosition;
        return true;
    }

    /// <summary>
    /// True, and the phase solved, when no two lines of the phase cross; lines that share a medal never count as
    /// crossing. Runs on every release and cancel in Main, with or without a medal held.
    /// </summary>
    public bool CheckLineCross()
    {
        if (phase < 0 || phase >= lineChains.Count) return false;
        var chains = lineChains[phase];
        for (var i = 0; i < chains.Count; i++)
            for (var j = i + 1; j < chains.Count; j++)
            {
                var (a, b) = (chains[i].chains, chains[j].chains);
                if (a[0] == b[0] || a[0] == b[1] || a[1] == b[0] || a[1] == b[1]) continue;
                if (!TryMedal(a[0], out var a0) || !TryMedal(a[1], out var a1) || !TryMedal(b[0], out var b0)
                    || !TryMedal(b[1], out var b1)) continue;
                if (Tools.Intersect(a0, a1, b0, b1)) return false;
            }
        SetMode(Mode.PhaseChange);
        return true;
    }

    private void SetViewAlpha(float alpha)
    {
        var group = subCanvasView?.GetComponent<CanvasGroup>();
        if (group != null) group.alpha = alpha;
    }
}
