using System.Numerics;
using Engine;
using Game.Core;
using Game.Puzzles.Common;
using Game.UI.Widgets;

namespace Game.Puzzles.Puzzle3_3;

/// <summary>
/// Puzzle 3-3, turning tiles: one tile per sprite on a grid of six columns and three rows, each starting one or two
/// quarter turns clockwise off upright. A tap turns a tile a further quarter turn clockwise; only one tile turns at
/// a time and a tap meanwhile is dropped. When a turn ends with every tile upright, input stops, the screen's end
/// animation plays and the clear effect follows.
/// </summary>
public sealed class Puzzle3_3 : LaterPuzzleScreen<Puzzle3_3.Mode>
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
        S019 = 0,
        Length = 1,
    }

    public const string CONTENT_TYPE = "17_Pazzle";
    public const float GAME_END_WAIT = 0.6f;
    public const string END_TRIGGER = "End";

    /// <summary>The top-left corner of each tile's place (y up), column by column from the top left.</summary>
    public static readonly float[,] OBJ_POSITION =
    {
        { 9, -23 }, { 9, -163 }, { 9, -303 },
        { 150, -23 }, { 150, -163 }, { 150, -303 },
        { 290, -23 }, { 290, -163 }, { 290, -303 },
        { 430, -23 }, { 430, -163 }, { 430, -303 },
        { 571, -23 }, { 571, -163 }, { 571, -303 },
        { 711, -23 }, { 711, -163 }, { 711, -303 },
    };

    public SceneObject? objParent;
    public SceneObject? moveParent;
    public Template? imageObjPrefab;
    public List<Sprite?> imageObjImages = new();
    public bool isRotate;
    public List<AudioClip?> seAudioClips = new();

    protected override string ContentType => CONTENT_TYPE;

    public static Puzzle3_3? GetInstance() => Engine.Scenes.FindObjectOfType<Puzzle3_3>();

    public void PlaySE(SEType seType) => PlayClip(seAudioClips, (int)seType);

    protected override void OnSetUp()
    {
        if (objParent == null || imageObjPrefab == null)
        {
            Log.Error(nameof(Puzzle3_3) + ": no tile parent or tile template");
            return;
        }
        var count = Math.Min(imageObjImages.Count, OBJ_POSITION.GetLength(0));
        for (var i = 0; i < count; i++)
        {
            var obj = imageObjPrefab.Instantiate(objParent);
            var image = obj.GetComponent<Image>();
            if (image != null)
            {
                image.sprite = imageObjImages[i];
                if (image.sprite != null) image.SetNativeSize();
            }
            var size = obj.rect.size;
            obj.rect.anchoredPosition = new Vector2(OBJ_POSITION[i, 0] + size.X / 2, OBJ_POSITION[i, 1] - size.Y / 2);
            var button = obj.GetComponent<CustomButtonBase>();
            if (button != null)
            {
                button.inputTarget = gameObject;
                button.OnClick.AddListener(OnImageObjClick);
            }
            var tile = obj.GetComponent<ImageObj>();
            if (tile == null) continue;
            tile.imageObjNo = i;
            tile.dir = GameRandom.Range(1, 3);
            obj.rect.rotationZ = tile.dir * ImageObj.QUARTER_TURN;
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

    /// <summary>One accepted tap; a tap while another tile turns is dropped without a sound.</summary>
    public IEnumerator<object?> ImageObjRorateCoroutine(SceneObject obj)
    {
        if (isRotate) yield break;
        var tile = obj.GetComponent<ImageObj>();
        if (tile == null) yield break;
        isRotate = true;
        PlaySE(SEType.S019);
        if (moveParent != null) Tools.SetParentKeepingPlace(obj, moveParent);
        yield return tile.RotateCoroutine();
        if (objParent != null) Tools.SetParentKeepingPlace(obj, objParent);
        isRotate = false;
        if (!CheckEnd()) yield break;
        SetInputEnable(false);
        SetMode(Mode.GameEnd);
    }

    public bool CheckEnd()
    {
        if (objParent == null) return false;
        foreach (var child in objParent.Children)
            if (child.GetComponent<ImageObj>() is { dir: not 0 }) return false;
        return true;
    }

    public IEnumerator<object?> GameEndCoroutine()
    {
        yield return new WaitSeconds(GAME_END_WAIT);
        yield return Tools.SetTriggerAndWaitStateEnd(GetComponent<Animator>(), END_TRIGGER);
        yield return new WaitSeconds(GAME_END_WAIT);
        SetMode(Mode.GameWin);
    }

    public override bool OnMousePush(Vector3 position) => IsMode(Mode.Main);
    public override bool OnMouseMove(Vector3 position) => IsMode(Mode.Main);
    public override bool OnMousePull(Vector3 position) => IsMode(Mode.Main);
    public override bool OnMouseCancel(Vector3 position) => IsMode(Mode.Main);
}
