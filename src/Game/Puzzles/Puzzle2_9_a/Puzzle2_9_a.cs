using System.Numerics;
using Engine;
using Game.Core;
using Game.Core.Effects;
using Game.Puzzles.Common;

namespace Game.Puzzles.Puzzle2_9_a;

/// <summary>
/// Puzzle 2-9-a, a shooting gallery with a six-chamber revolver over three waves of gang members who lean out from
/// cover at random. A press on the scene fires a shot, which spends a chamber and turns the cylinder; a shot counts
/// only inside a member's hit target. Shooting Morgan, or running out of shots with members standing, loses;
/// clearing the third wave wins.
/// </summary>
public sealed partial class Puzzle2_9_a : LaterPuzzleScreen<Puzzle2_9_a.Mode>
{
    public enum Mode
    {
        None = -1,
        Start = 0,
        Main = 1,
        GameLose = 2,
        GameEnd = 3,
        GameWin = 4,
        Max = 5,
    }

    public enum SEType
    {
        S045 = 0,
        S044 = 1,
        Length = 2,
    }

    public const string CONTENT_TYPE = "14_Pazzle";
    public const string MORGAN_NAME = "Morgan";
    public const string BANG_TWEEN_NAME = "BangAnime";
    public const string BLOOD_TWEEN_NAME = "hitBlood";
    public const int PHASE_MAX = 3;
    public const int BULLET_MAX = 6;
    public const float CYLINDER_R = 60f;
    public const int BLOOD_DISP_MAX = 3;
    public const float BLOOD_DISP_LEN_Y_MIN = 40f;
    public const float BLOOD_DISP_LEN_Y_MAX = 60f;
    public const int FIRE_SLOT = 0;
    public const int LOAD_SLOT = 2;

    public RectTransform? objParent;
    public int phase;
    public int phaseObjCount;
    public int bulletCount;
    public SceneObject? flash;
    public SceneObject? hitMark;
    public SceneObject? cylinder;
    public RectTransform? bloodParent;
    public bool isCylinderRotate;
    public List<AudioClip?> seAudioClips = new();

    protected override string ContentType => CONTENT_TYPE;

    public static Puzzle2_9_a? GetInstance() => Engine.Scenes.FindObjectOfType<Puzzle2_9_a>();

    public void PlaySE(SEType seType) => PlayClip(seAudioClips, (int)seType);

    private IEnumerable<SceneObject> Chambers() => cylinder?.Children ?? (IEnumerable<SceneObject>)Array.Empty<SceneObject>();

    private IEnumerable<SceneObject> Bloods() => bloodParent?.gameObject.Children ?? (IEnumerable<SceneObject>)Array.Empty<SceneObject>();

    private static void Alpha(SceneObject? obj, float alpha)
    {
        if (obj?.GetComponent<CanvasGroup>() is { } group) group.alpha = alpha;
    }

    /// <summary>The hit mark, the chambers and the blood start unseen.</summary>
    protected override void OnSetUp()
    {
        Alpha(hitMark, 0f);
        foreach (var chamber in Chambers()) Alpha(chamber, 0f);
        foreach (var blood in Bloods()) Alpha(blood, 0f);
    }

    protected override IEnumerator<object?>? GetModeRoutine(Mode mode) => mode switch
    {
        Mode.Start => PhaseStartCoroutine(),
        Mode.GameLose => GameLoseCoroutine(),
        Mode.GameEnd => GameEndCoroutine(),
        Mode.GameWin => ShowClearEffectCoroutine(),
        _ => null,
    };

    public SceneObject? GetObjWithObjType(ObjType objType)
    {
        var i = (int)objType;
        return objParent != null && i >= 0 && i < objParent.gameObject.childCount ? objParent.gameObject.GetChild(i) : null;
    }

    public ObjType GetObjTypeWithObj(SceneObject obj)
    {
        if (objParent == null) return ObjType.None;
        for (var i = 0; i < objParent.gameObject.childCount; i++)
            if (objParent.gameObject.GetChild(i) == obj) return (ObjType)i;
        return ObjType.None;
    }

    /// <summary>The chamber standing at a slot of the cylinder now (slot 0 fires, slot 2 loads).</summary>
    public int GetBulletNoWithPos(int pos)
    {
        var z = Normalize(cylinder?.rect.rotationZ ?? 0f);
        var n = (int)MathF.Round(z / CYLINDER_R);
        return ((pos + n) % BULLET_MAX + BULLET_MAX) % BULLET_MAX;
    }

    private static float Normalize(float degrees) => ((degrees % 360f) + 360f) % 360f;

    private SceneObject? Chamber(int no) => cylinder != null && no < cylinder.childCount ? cylinder.GetChild(no) : null;

    public IEnumerator<object?> RotateCylinderCoroutine()
    {
        SetInputEnable(false);
        isCylinderRotate = true;
        if (cylinder != null)
        {
            var z = cylinder.rect.rotationZ;
            Tween.Value(cylinder, z, z - CYLINDER_R, 0.4f, new TweenOptions
            {
                OnUpdate = nameof(TweenObject.OnRotateZUpdate),
                OnComplete = nameof(OnCylinderRotateComplete),
                OnCompleteTarget = gameObject,
            });
        }
        else isCylinderRotate = false;
        while (isCylinderRotate) yield return null;
        SetInputEnable(true);
    }

    public void OnCylinderRotateComplete()
    {
        isCylinderRotate = false;
        if (cylinder != null) cylinder.rect.rotationZ = Normalize(cylinder.rect.rotationZ);
    }

    public IEnumerator<object?> PhaseStartCoroutine()
    {
        foreach (var chamber in Chambers()) Alpha(chamber, 0f);
        yield return new WaitSeconds(0.6f);
        for (var i = 0; i < BULLET_MAX; i++)
        {
            yield return RotateCylinderCoroutine();
            PlaySE(SEType.S045);
            Alpha(Chamber(GetBulletNoWithPos(LOAD_SLOT)), 1f);
            yield return new WaitSeconds(0.1f);
        }
        bulletCount = BULLET_MAX;
        var gangs = phaseGangs[phase];
        phaseObjCount = gangs.Length;
        foreach (var type in gangs) GetObjWithObjType(type)?.GetComponent<ImageObj>()?.PlayMove();
        SetMode(Mode.Main);
    }

    public override bool OnMousePush(Vector3 position)
    {
        if (!IsMode(Mode.Main)) return false;
        HitCheck(position.ToVector2());
        return true;
    }

    public override bool OnMouseMove(Vector3 position) => IsMode(Mode.Main);

    public override bool OnMousePull(Vector3 position) => IsMode(Mode.Main);

    public override bool OnMouseCancel(Vector3 position) => IsMode(Mode.Main);

    /// <summary>The topmost figure whose picture holds the point.</summary>
    public SceneObject? GetHitObject(Vector2 screenPoint)
    {
        if (objParent == null) return null;
        var parent = objParent.gameObject;
        for (var i = parent.childCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i);
            if (child.GetComponent<ImageObj>() is { } figure && figure.Contains(objParent, screenPoint)) return child;
        }
        return null;
    }

    /// <summary>One shot at a screen point: nothing without chambers, without members standing, or outside the area.</summary>
    public void HitCheck(Vector2 screenPoint)
    {
        if (bulletCount <= 0 || phaseObjCount <= 0 || objParent == null || !objParent.ContainsScreenPoint(screenPoint)) return;
        BangAnime(screenPoint);
        Alpha(Chamber(GetBulletNoWithPos(FIRE_SLOT)), 0f);
        bulletCount--;
        StartRoutine(RotateCylinderCoroutine());
        var hit = GetHitObject(screenPoint);
        if (hit?.name == MORGAN_NAME)
        {
            HitBlood(screenPoint);
            StartRoutine(HitMorganCoroutine(hit));
            return;
        }
        if (hit?.GetComponent<ImageObj>() is { imageObjType: ImageObj.ImageObjType.Gang } gang && gang.ContainsHitTarget(screenPoint))
        {
            HitBlood(screenPoint);
            StartRoutine(HitCoroutine(hit));
            return;
        }
        if (bulletCount <= 0 && phaseObjCount > 0) SetMode(Mode.GameLose);
    }

    public void BangAnime(Vector2 screenPoint)
    {
        PlaySE(SEType.S044);
        FadeNamed(flash, BANG_TWEEN_NAME, 0.5f, 0f, 0.2f, "linear");
        if (hitMark?.Parent is { } parent && parent.rect.ScreenToLocal(screenPoint, out var local))
            hitMark.rect.anchoredPosition = local;
        FadeNamed(hitMark, BANG_TWEEN_NAME, 1f, 0f, 0.4f, "easeInCubic");
    }

    private static void FadeNamed(SceneObject? obj, string name, float from, float to, float time, string ease)
    {
        if (obj == null) return;
        Tween.Stop(obj, name);
        Tween.Value(obj, from, to, time, new TweenOptions { Name = name, Ease = ease, OnUpdate = nameof(TweenObject.OnAlphaUpdate) });
    }

    public IEnumerator<object?> HitMorganCoroutine(SceneObject obj)
    {
        yield return new WaitSeconds(0.6f);
        // A game already lost or won keeps its end.
        if (IsMode(Mode.Main)) SetMode(Mode.GameLose);
    }

    /// <summary>
    /// A gang member hit: it falls for a second, then a cleared wave moves on and a last shot that leaves members
    /// standing loses, but only while the game is still in play: a shot at Morgan within the fall must stay a loss.
    /// </summary>
    public IEnumerator<object?> HitCoroutine(SceneObject obj)
    {
        phaseObjCount--;
        var isClear = phaseObjCount <= 0;
        var bullets = bulletCount;
        if (obj.GetComponent<ImageObj>() is { } figure) yield return figure.HitAnimeCoroutine();
        if (!IsMode(Mode.Main)) yield break;
        if (isClear)
        {
            phase++;
            SetMode(phase >= PHASE_MAX ? Mode.GameWin : Mode.Start);
        }
        else if (bullets <= 0) SetMode(Mode.GameLose);
    }

    public void ClearHitBlood()
    {
        foreach (var blood in Bloods())
        {
            Tween.Stop(blood, BLOOD_TWEEN_NAME);
            Alpha(blood, 0f);
        }
    }

    /// <summary>
    /// Three different blood pictures, drawn from all of them (as many as there are when fewer), stand 120 degrees
    /// apart around the hit and fade out over a second.
    /// </summary>
    public void HitBlood(Vector2 screenPoint)
    {
        ClearHitBlood();
        var bloods = Bloods().ToList();
        if (bloodParent == null || bloods.Count == 0) return;
        var picks = Tools.GetRandomIntArray(bloods.Count).Take(BLOOD_DISP_MAX).ToList();
        bloodParent.ScreenToLocal(screenPoint, out var p);
        var a = GameRandom.Range(0f, 360f);
        foreach (var index in picks)
        {
            var blood = bloods[index];
            var r = GameRandom.Range(BLOOD_DISP_LEN_Y_MIN, BLOOD_DISP_LEN_Y_MAX);
            blood.rect.anchoredPosition = Tools.GetPointRotate(new Vector2(p.X, p.Y + r), p, a);
            a = Normalize(a + 120f);
            FadeNamed(blood, BLOOD_TWEEN_NAME, 1f, 0f, 1f, "easeInCubic");
        }
    }

    public IEnumerator<object?> GameLoseCoroutine()
    {
        if (objParent != null)
            foreach (var child in objParent.gameObject.Children) child.GetComponent<ImageObj>()?.StopMove();
        ClearHitBlood();
        yield return new WaitSeconds(1f);
        var half = (bloodParent?.sizeDelta ?? Vector2.Zero) / 2f;
        var i = 0;
        foreach (var blood in Bloods().ToList())
        {
            var x = (i / 2 % 2 == 0 ? half.X : 0f) + GameRandom.Range(0f, half.X);
            var y = -((i % 2 == 0 ? half.Y : 0f) + GameRandom.Range(0f, half.Y));
            blood.rect.anchoredPosition = new Vector2(x, y);
            blood.rect.localScale = new Vector3(3f, 3f, 0f);
            Alpha(blood, 1f);
            PlaySE(SEType.S044);
            i++;
            yield return new WaitSeconds(0.1f);
        }
        yield return new WaitSeconds(1f);
        Hide(false, true);
    }

    /// <summary>Kept for the gallery's end, though no rule of the screen enters it: the last fall goes to GameWin itself.</summary>
    public IEnumerator<object?> GameEndCoroutine()
    {
        yield return new WaitSeconds(0.6f);
        SetMode(Mode.GameWin);
    }
}
