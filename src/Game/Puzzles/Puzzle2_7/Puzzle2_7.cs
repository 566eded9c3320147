using System.Numerics;
using Engine;
using Game.Core.Audio;
using Game.Puzzles.Common;
using Game.Story;
using StoryController = Game.Story.Story;

namespace Game.Puzzles.Puzzle2_7;

/// <summary>
/// Puzzle 2-7, icon bubbles: twelve icons on a picture each show their text in a bubble until it is tapped away.
/// Once every icon has been read, the invisible exit zone opens, and lifting the finger over it (inside the window)
/// plays the screen's end and the clear effect.
/// </summary>
public sealed class Puzzle2_7 : LaterPuzzleScreen<Puzzle2_7.Mode>
{
    public enum Mode
    {
        None = -1,
        Start = 0,
        Main = 1,
        GameEnd = 2,
        GameWin = 3,
        Max = 4,
    }

    public enum SEType
    {
        S030 = 0,
        S019 = 1,
        Length = 2,
    }

    public const string CONTENT_TYPE = "13_Pazzle";
    public const string LABEL_PREFIX = "puzzle2-7-";
    public const string END_TARGET_NAME = "EndTarget";
    public const string END_TRIGGER = "End";

    /// <summary>Each icon's bubble: place and style, by icon number.</summary>
    public static readonly IconTextData[] iconTextDatas =
    {
        new(187, -5, 0), new(376, -112, 1), new(58, -67, 3), new(284, -190, 1),
        new(63, -119, 2), new(231, -85, 2), new(343, -36, 2), new(142, -284, 0),
        new(280, -324, 0), new(407, -339, 1), new(166, -269, 2), new(397, -291, 2),
    };

    public SceneObject? objParent;
    public RectTransform? windowMask;
    public TextWindowGroup? textWindowGroup;
    public EndTarget? endTarget;
    public Template? dispObjHitMarkPrefab;
    public DispObjHitMark? dispObjHitMark;
    public SceneObject? dispObjHitMarkParent;
    public List<AudioClip?> seAudioClips = new();

    protected override string ContentType => CONTENT_TYPE;

    public static Puzzle2_7? GetInstance() => Engine.Scenes.FindObjectOfType<Puzzle2_7>();

    public void PlaySE(SEType seType) => PlayClip(seAudioClips, (int)seType);

    protected override void OnSetUp()
    {
        if (dispObjHitMarkPrefab != null && dispObjHitMarkParent != null)
            dispObjHitMark = dispObjHitMarkPrefab.Instantiate(dispObjHitMarkParent).GetComponent<DispObjHitMark>();
        else Log.Error("Puzzle2_7: no hit marker template or parent");
    }

    protected override IEnumerator<object?>? GetModeRoutine(Mode mode) => mode switch
    {
        Mode.Start => EnterMainCoroutine(),
        Mode.GameEnd => GameEndCoroutine(),
        Mode.GameWin => ShowClearEffectCoroutine(),
        _ => null,
    };

    private IEnumerator<object?> EnterMainCoroutine()
    {
        SetMode(Mode.Main);
        yield break;
    }

    public int GetImageObjIndex(SceneObject obj)
    {
        if (objParent == null) return -1;
        for (var i = 0; i < objParent.childCount; i++)
            if (objParent.GetChild(i) == obj) return i;
        return -1;
    }

    public bool CheckClickAll() => objParent != null && objParent.Children.All(c => c.GetComponent<ImageObj>()?.isClick ?? false);

    /// <summary>The text of an icon's label, with each "\n" written in the table made a line break.</summary>
    public static string IconText(int n) =>
        (StoryController.GetInstance()?.objLocalizeDatas.GetText(LABEL_PREFIX + (n + 1)) ?? "").Replace("\\n", "\n");

    /// <summary>An icon tapped: its bubble, and the exit opened by the tap that reads the last unread icon.</summary>
    public void OnImageObjClick(SceneObject obj)
    {
        var n = GetImageObjIndex(obj);
        if (n < 0) return;
        PlaySelectSE();
        if (n < iconTextDatas.Length) textWindowGroup?.Show(IconText(n), iconTextDatas[n].type, iconTextDatas[n].position);
        if (obj.GetComponent<ImageObj>() is { } icon) icon.isClick = true;
        if (CheckClickAll() && endTarget != null) endTarget.isEnable = true;
    }

    public SceneObject? GetHitObj(Vector3 position)
    {
        var screen = position.ToVector2();
        if (windowMask == null || endTarget == null || !windowMask.ContainsScreenPoint(screen)) return null;
        return endTarget.Contains(windowMask, screen) ? endTarget.gameObject : null;
    }

    public void SetImageObjBlink(SceneObject? obj) => dispObjHitMark?.SetTarget(obj);

    public override bool OnMousePush(Vector3 position)
    {
        if (!IsMode(Mode.Main)) return false;
        SetImageObjBlink(GetHitObj(position));
        return true;
    }

    public override bool OnMouseMove(Vector3 position) => OnMousePush(position);

    public override bool OnMousePull(Vector3 position)
    {
        if (!IsMode(Mode.Main)) return false;
        var hit = GetHitObj(position);
        if (hit?.name == END_TARGET_NAME)
        {
            // The door stays marked from the tap on, so the wait before its light swells already answers the tap.
            SetImageObjBlink(hit);
            PlaySelectSE();
            SetMode(Mode.GameEnd);
            return true;
        }
        SetImageObjBlink(null);
        return true;
    }

    public override bool OnMouseCancel(Vector3 position)
    {
        if (!IsMode(Mode.Main)) return false;
        SetImageObjBlink(null);
        return true;
    }

    public IEnumerator<object?> GameEndCoroutine()
    {
        yield return new WaitSeconds(0.6f);
        var animator = GetComponent<Animator>();
        animator?.SetTrigger(END_TRIGGER);
        yield return null;
        PlaySE(SEType.S019);
        if (animator != null) yield return animator.WaitForCurrentStateEnd(0);
        SetImageObjBlink(null);
        yield return new WaitSeconds(0.6f);
        SetMode(Mode.GameWin);
    }
}
