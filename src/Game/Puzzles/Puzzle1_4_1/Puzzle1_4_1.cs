using System.Numerics;
using Engine;
using Game.Core.Audio;
using Game.Puzzles.Framework;

namespace Game.Puzzles.Puzzle1_4_1;

/// <summary>
/// Puzzle 1-4-1: seven axe blows split a log. Two meters bounce on a panel, each with a hit zone; a tap lands the
/// blow when both stand in their zones, and a miss only repeats the blow. Each landed blow chops the log further
/// and speeds the meters up; from the fourth blow on the panel and the chop point are mirrored, so the blows work
/// inward from both ends, and the seventh splits the log.
/// </summary>
public sealed partial class Puzzle1_4_1 : PuzzleScreen<Puzzle1_4_1.Mode>
{
    public enum Mode
    {
        None = -1,
        Start = 0,
        Main = 1,
        HitCheck = 2,
        GameWin = 3,
        Max = 4,
    }

    public enum SEType
    {
        S022 = 0,
        S024 = 1,
        S023 = 2,
        Length = 3,
    }

    public const string CONTENT_TYPE = "02_Pazzle";
    public const int PHASE_LENGTH = 7;
    public const int PHASE_LEFT = 3;
    public const float HITCHECK_WAIT = 0.4f;
    public const float WOODSHAKE_DURATION = 0.2f;
    public const float WOODSHAKE_WIDTH = 20f;
    public const float CHIP_DURATION = 0.8333333f;
    public const float CHIP_ALPHA_DELAY = 0.33333334f;

    public RectTransform? windowMask;
    public SceneObject? wood;
    public SceneObject? wood2;
    public SceneObject? meterPanel;
    public Meter? meterLong;
    public Meter? meterShort;
    public SceneObject? axeParent;
    public SceneObject? axe;
    public SceneObject? hitMark;
    public SceneObject? hitParent;
    public SceneObject[] chips = Array.Empty<SceneObject>();
    public Sprite?[] woodSprites = Array.Empty<Sprite?>();
    public Vector2 meterPanelDefaultPosition;
    public Vector2 hitParentDefaultPosition;
    public Vector2 axePhaseOffset = new(-35, 0);
    public int phase = -1;
    public List<AudioClip?> seAudioClips = new();
    public float mainElapse;

    /// <summary>True in the mirrored phases, 3 to 6.</summary>
    public bool isRev => phase > 2;

    protected override string ContentType => CONTENT_TYPE;

    public static Puzzle1_4_1? GetInstance() => Engine.Scenes.FindObjectOfType<Puzzle1_4_1>();

    protected override void OnSetUp()
    {
        wood2?.SetActive(false);
        foreach (var chip in chips) SetAlpha(chip, 0f);
        SetAlpha(meterPanel, 0f);
        SetAlpha(axeParent, 0f);
        if (meterPanel != null) meterPanelDefaultPosition = meterPanel.rect.anchoredPosition;
        if (hitParent != null) hitParentDefaultPosition = hitParent.rect.anchoredPosition;
    }

    protected override void OnUpdate()
    {
        if (activeMode == Mode.Main)
        {
            mainElapse += Time.deltaTime;
            meterLong?.UpdateMeterPosition();
            meterShort?.UpdateMeterPosition();
        }
        base.OnUpdate();
    }

    protected override IEnumerator<object?>? GetModeRoutine(Mode mode) => mode switch
    {
        Mode.Start => SetPhaseCoroutine(0),
        Mode.GameWin => ShowClearEffectCoroutine(),
        _ => null,
    };

    /// <summary>Plays one of the screen's sounds once, after a delay, on the shared player.</summary>
    public void PlaySE(SEType seType, float delay)
    {
        var index = (int)seType;
        var clip = index < seAudioClips.Count ? seAudioClips[index] : null;
        if (clip != null) SE.GetInstance()?.PlayClipDelayed(clip, delay, 1f);
    }

    public override bool OnMousePush(Vector3 position)
    {
        if (activeMode != Mode.Main) return false;
        StartRoutine(HitCheckCoroutine());
        return true;
    }

    public override bool OnMouseMove(Vector3 position) => activeMode == Mode.Main;
    public override bool OnMousePull(Vector3 position) => activeMode == Mode.Main;
    public override bool OnMouseCancel(Vector3 position) => false;

    /// <summary>The chop point's step from its default: inward from the right in phases 0 to 2, from the left after.</summary>
    public Vector2 GetAxePhaseOffset() => phase <= 2 ? axePhaseOffset * phase : axePhaseOffset * (3 - phase);

    private float MirrorWidth => windowMask?.size.X ?? 0f;

    private static void SetAlpha(SceneObject? obj, float alpha)
    {
        if (obj?.GetComponent<CanvasGroup>() is { } group) group.alpha = alpha;
    }
}
