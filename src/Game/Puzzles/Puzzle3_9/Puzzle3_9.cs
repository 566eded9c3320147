using System.Numerics;
using Engine;
using Game.Core;
using Game.Puzzles.Common;
using Game.UI.Widgets;

namespace Game.Puzzles.Puzzle3_9;

/// <summary>
/// Puzzle 3-9, the turning board: 6 x 6 pieces of six kinds, each pointing one of eight directions. A tap on a
/// turning piece turns its picture a quarter turn clockwise; only one piece turns at a time and a tap meanwhile is
/// dropped. Two pieces never turn. When a turn ends with every piece pointing its way (kind 3 also the opposite
/// way), input stops, a sound and the end animation play, and 2 s later the clear effect follows.
/// </summary>
public sealed class Puzzle3_9 : LaterPuzzleScreen<Puzzle3_9.Mode>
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
        S053 = 0,
        S049 = 1,
        Length = 2,
    }

    public const string CONTENT_TYPE = "22_Pazzle";
    public const float GAME_END_WAIT = 0.6f;
    public const float GAME_WIN_WAIT = 2f;
    public const string END_TRIGGER = "End";
    public const int HALF_TURN_TYPE = 3;

    /// <summary>The board, by piece number: six columns of six, column by column from the top left.</summary>
    public static readonly ImageObjData[] imageObjDatas =
    {
        new(1, 185, -33, 0, 2, true),
        new(3, 185, -103, 0, 0, true),
        new(3, 185, -173, 2, 0, true),
        new(0, 185, -243, 0, 0, true),
        new(1, 185, -313, 0, 4, true),
        new(0, 185, -383, 4, 0, true),
        new(3, 256, -33, 0, 2, true),
        new(0, 256, -103, 5, 1, true),
        new(0, 256, -173, 2, 4, true),
        new(4, 256, -243, 0, 0, false),
        new(2, 256, -313, 1, 5, true),
        new(0, 256, -383, 7, 1, true),
        new(0, 326, -33, 7, 5, true),
        new(2, 326, -103, 3, 3, true),
        new(0, 326, -173, 7, 3, true),
        new(2, 326, -243, 4, 0, true),
        new(2, 326, -313, 6, 2, true),
        new(3, 326, -383, 0, 2, true),
        new(1, 396, -33, 2, 2, true),
        new(2, 396, -103, 4, 0, true),
        new(2, 396, -173, 6, 4, true),
        new(0, 396, -243, 7, 7, true),
        new(0, 396, -313, 2, 6, true),
        new(2, 396, -383, 2, 6, true),
        new(1, 467, -33, 6, 4, true),
        new(0, 466, -103, 2, 0, true),
        new(5, 466, -173, 0, 0, false),
        new(0, 466, -243, 4, 2, true),
        new(0, 466, -313, 2, 4, true),
        new(1, 466, -383, 6, 0, true),
        new(0, 537, -33, 0, 4, true),
        new(1, 536, -103, 4, 0, true),
        new(1, 536, -173, 0, 4, true),
        new(1, 536, -243, 4, 6, true),
        new(2, 536, -313, 0, 4, true),
        new(1, 536, -383, 2, 6, true),
    };

    public SceneObject? objParent;
    public Template? imageObjPrefab;
    public List<Sprite?> imageObjImages = new();
    public bool isRotate;
    public List<AudioClip?> seAudioClips = new();

    protected override string ContentType => CONTENT_TYPE;

    public static Puzzle3_9? GetInstance() => Engine.Scenes.FindObjectOfType<Puzzle3_9>();

    public void PlaySE(SEType seType) => PlayClip(seAudioClips, (int)seType);

    protected override void OnSetUp()
    {
        if (objParent == null || imageObjPrefab == null)
        {
            Log.Error(nameof(Puzzle3_9) + ": no piece parent or piece template");
            return;
        }
        for (var no = 0; no < imageObjDatas.Length; no++)
        {
            var data = imageObjDatas[no];
            var obj = imageObjPrefab.Instantiate(objParent);
            var sprite = data.type >= 0 && data.type < imageObjImages.Count ? imageObjImages[data.type] : null;
            obj.GetComponent<ImageObj>()?.SetImageObj(no, data.startDir, sprite);
            var size = obj.rect.size;
            obj.rect.anchoredPosition = new Vector2(data.x + size.X / 2, data.y - size.Y / 2);
            var button = obj.GetComponent<CustomButtonBase>();
            if (button == null) continue;
            button.inputTarget = gameObject;
            button.OnClick.AddListener(OnImageObjClick);
            if (!data.isRotate) button.SetEnabled(false);
        }
    }

    protected override IEnumerator<object?>? GetModeRoutine(Mode mode) => mode switch
    {
        Mode.Start => StartCoroutine(),
        Mode.GameEnd => GameEndCoroutine(),
        Mode.GameWin => ShowClearEffectCoroutine(),
        _ => null,
    };

    private IEnumerator<object?> StartCoroutine()
    {
        SetMode(Mode.Main);
        yield break;
    }

    public void OnImageObjClick(SceneObject obj) => StartRoutine(ImageObjRorateCoroutine(obj));

    /// <summary>One accepted tap; a tap while another piece turns is dropped without a sound.</summary>
    public IEnumerator<object?> ImageObjRorateCoroutine(SceneObject obj)
    {
        if (isRotate) yield break;
        var piece = obj.GetComponent<ImageObj>();
        if (piece == null) yield break;
        isRotate = true;
        PlaySE(SEType.S053);
        yield return piece.RotateCoroutine();
        isRotate = false;
        if (!CheckEnd()) yield break;
        SetInputEnable(false);
        SetMode(Mode.GameEnd);
    }

    /// <summary>Kind 3 reads the same turned half round, so it is right in the opposite direction too.</summary>
    public static bool CheckDir(int dir0, int dir1, int type) =>
        type == HALF_TURN_TYPE ? Tools.RepeatInt(dir0, 4) == Tools.RepeatInt(dir1, 4) : dir0 == dir1;

    public bool CheckEnd()
    {
        if (objParent == null) return false;
        foreach (var child in objParent.Children)
        {
            var piece = child.GetComponent<ImageObj>();
            if (piece == null || piece.imageObjNo < 0 || piece.imageObjNo >= imageObjDatas.Length) continue;
            var data = imageObjDatas[piece.imageObjNo];
            if (!CheckDir(piece.dir, data.endDir, data.type)) return false;
        }
        return true;
    }

    public IEnumerator<object?> GameEndCoroutine()
    {
        yield return new WaitSeconds(GAME_END_WAIT);
        PlaySE(SEType.S049);
        yield return Tools.SetTriggerAndWaitStateEnd(GetComponent<Animator>(), END_TRIGGER);
        yield return new WaitSeconds(GAME_WIN_WAIT);
        SetMode(Mode.GameWin);
    }

    public override bool OnMousePush(Vector3 position) => IsMode(Mode.Main);
    public override bool OnMouseMove(Vector3 position) => IsMode(Mode.Main);
    public override bool OnMousePull(Vector3 position) => IsMode(Mode.Main);
    public override bool OnMouseCancel(Vector3 position) => IsMode(Mode.Main);
}
