using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.Puzzles.Common;

namespace Game.Puzzles.Puzzle2_4;

/// <summary>
/// Puzzle 2-4, sliding bars on a board of 11 x 9 cells with four wall cells: horizontal bars slide in their row,
/// vertical ones in their column, none passes another bar, a wall or the edge. A released bar snaps to the nearest
/// cell; the long bar B reaching the exit at the left of its row wins at once, mid-drag, and slides out.
/// </summary>
public sealed partial class Puzzle2_4 : LaterPuzzleScreen<Puzzle2_4.Mode>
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
        S041 = 0,
        S029 = 1,
        Length = 2,
    }

    public const string CONTENT_TYPE = "11_Pazzle";
    public const string ADJUST_TWEEN_NAME = "adjustPos";
    public const float BLOCK_H_X = 187f;
    public const float BLOCK_H_Y = -42f;
    public const float BLOCK_H_W = 44f;
    public const float BLOCK_H_H = 44f;
    public const float BLOCK_V_X = 189f;
    public const float BLOCK_V_Y = -40f;
    public const float BLOCK_V_W = 44f;
    public const float BLOCK_V_H = 44f;
    public const int BLOCK_CX_MAX = 11;
    public const int BLOCK_CY_MAX = 9;
    public const int BLOCK_MAX = 99;
    public const int WALL = 99;
    public static readonly Vector2 EXIT_POSITION = new(BLOCK_H_X - 154f, -218f);

    public int GOAL_POS = 44;
    public List<Sprite?> barImages = new();
    public List<Sprite?> barMaskImages = new();
    public Template? barObjPrefab;
    public SceneObject? barObjParent;
    public readonly int[] barPos = new int[barDatas.Length];
    public Vector2 selectPosition;
    public List<AudioClip?> seAudioClips = new();

    protected override string ContentType => CONTENT_TYPE;
    protected override int CloseButtonDepth => 1;
    protected override PuzzleHelpRule HelpRule => PuzzleHelpRule.InputOff;
    protected override bool IsButtonOnlyInMain => true;

    // Its tiles take the taps; the screen's own handlers only tell whether the player is playing.
    protected override bool TakesPointerInMain => true;

    public static Puzzle2_4? GetInstance() => Engine.Scenes.FindObjectOfType<Puzzle2_4>();

    public void PlaySE(SEType seType) => PlayClip(seAudioClips, (int)seType);

    public static int BLOCKPOS(int cx, int cy) => cx + BLOCK_CX_MAX * cy;

    public static int BLOCKPOS_TO_CX(int pos) => pos % BLOCK_CX_MAX;

    public static int BLOCKPOS_TO_CY(int pos) => pos / BLOCK_CX_MAX;

    public static Vector2 GetBlockPositionH(int cx, int cy) => new(BLOCK_H_X + BLOCK_H_W * cx, BLOCK_H_Y - BLOCK_H_H * cy);

    public static Vector2 GetBlockPositionV(int cx, int cy) => new(BLOCK_V_X + BLOCK_V_W * cx, BLOCK_V_Y - BLOCK_V_H * cy);

    public static BarTypeData TypeOf(int barNo) => barTypeDatas[(int)barDatas[barNo].barType];

    /// <summary>The anchored place of a bar on a cell, by its direction.</summary>
    public static Vector2 CellPosition(int barNo, int pos) => TypeOf(barNo).dir == BarDir.H
        ? GetBlockPositionH(BLOCKPOS_TO_CX(pos), BLOCKPOS_TO_CY(pos))
        : GetBlockPositionV(BLOCKPOS_TO_CX(pos), BLOCKPOS_TO_CY(pos));

    public override IEnumerator<object?> InitCoroutine(bool isAnime)
    {
        if (barObjParent != null)
        {
            foreach (var child in barObjParent.Children.ToList()) child.Destroy();
            for (var i = 0; i < barDatas.Length; i++)
            {
                if (barObjPrefab == null) break;
                var obj = barObjPrefab.Instantiate(barObjParent);
                var bar = obj.GetComponent<BarObj>();
                var kind = (int)barDatas[i].barType;
                if (bar != null)
                {
                    bar.barObjNo = i;
                    bar.SetSprite(kind < barImages.Count ? barImages[kind] : null, kind < barMaskImages.Count ? barMaskImages[kind] : null);
                    bar.inputTarget = gameObject;
                }
                barPos[i] = BLOCKPOS(barDatas[i].cx, barDatas[i].cy);
                obj.rect.anchoredPosition = CellPosition(i, barPos[i]);
            }
        }
        yield return ShowCoroutine(isAnime);
    }

    protected override IEnumerator<object?>? GetModeRoutine(Mode mode) => mode switch
    {
        Mode.Start => GameStartCoroutine(),
        Mode.Main => MainCoroutine(),
        Mode.GameEnd => GameEndCoroutine(),
        Mode.GameWin => ShowClearEffectCoroutine(),
        _ => null,
    };

    public IEnumerator<object?> GameStartCoroutine()
    {
        yield return new WaitSeconds(0.6f);
        SetMode(Mode.Main);
    }

    private IEnumerator<object?> MainCoroutine()
    {
        SetInputEnable(true);
        yield break;
    }

    /// <summary>The board's cells: -1 free, 99 a wall, else the number of the bar on it; bar <paramref name="exclude"/> left out.</summary>
    public int[] GetBlockMap(int exclude)
    {
        var map = new int[BLOCK_MAX];
        Array.Fill(map, -1);
        foreach (var wall in wallPos) map[wall] = WALL;
        for (var i = 0; i < barDatas.Length; i++)
        {
            if (i == exclude) continue;
            var type = TypeOf(i);
            int cx = BLOCKPOS_TO_CX(barPos[i]), cy = BLOCKPOS_TO_CY(barPos[i]);
            for (var j = 0; j < type.block; j++)
            {
                var (x, y) = type.dir == BarDir.H ? (cx + j, cy) : (cx, cy + j);
                if (x >= BLOCK_CX_MAX || y >= BLOCK_CY_MAX) break;
                map[BLOCKPOS(x, y)] = i;
            }
        }
        return map;
    }

    /// <summary>The bar's free run: its upper-left and lower-right ends, as anchored places.</summary>
    public (Vector2 First, Vector2 Second) GetMoveRect(int barNo)
    {
        var map = GetBlockMap(barNo);
        var type = TypeOf(barNo);
        int cx = BLOCKPOS_TO_CX(barPos[barNo]), cy = BLOCKPOS_TO_CY(barPos[barNo]);
        if (type.dir == BarDir.V)
        {
            var t = cy;
            while (t > 0 && map[BLOCKPOS(cx, t - 1)] < 0) t--;
            var b = cy;
            while (b < BLOCK_CY_MAX - 1 && map[BLOCKPOS(cx, b + 1)] < 0) b++;
            return (GetBlockPositionV(cx, t), GetBlockPositionV(cx, b - type.block + 1));
        }
        var l = cx;
        while (l > 0 && map[BLOCKPOS(l - 1, cy)] < 0) l--;
        var r = cx;
        while (r < BLOCK_CX_MAX - 1 && map[BLOCKPOS(r + 1, cy)] < 0) r++;
        return (GetBlockPositionH(l, cy), GetBlockPositionH(r - type.block + 1, cy));
    }

    /// <summary>Moves the bar by the offset along its free run; what lies beyond the run's ends is dropped.</summary>
    public void MoveBarObj(Vector2 offset, SceneObject obj)
    {
        var bar = obj.GetComponent<BarObj>();
        if (bar == null) return;
        var (first, second) = GetMoveRect(bar.barObjNo);
        var p = obj.rect.anchoredPosition + offset;
        obj.rect.anchoredPosition = new Vector2(Math.Clamp(p.X, first.X, second.X), Math.Clamp(p.Y, second.Y, first.Y));
    }

    /// <summary>The cell whose 44-unit box holds the place, for a bar of that direction; -1 for none.</summary>
    public static int GetAdjustPosFromXY(Vector2 position, BarDir dir)
    {
        var origin = dir == BarDir.H ? new Vector2(BLOCK_H_X - 22f, BLOCK_H_Y) : new Vector2(BLOCK_V_X, BLOCK_V_Y - 22f);
        for (var row = 0; row < BLOCK_CY_MAX; row++)
            for (var col = 0; col < BLOCK_CX_MAX; col++)
            {
                var x = origin.X + col * 44f;
                var y = origin.Y - row * 44f;
                if (x <= position.X && position.X < x + 44f && y <= position.Y && position.Y < y + 44f) return BLOCKPOS(col, row);
            }
        return -1;
    }

    /// <summary>Snaps the bar to the cell it stands on.</summary>
    public void AdjustBarObj(SceneObject obj)
    {
        var bar = obj.GetComponent<BarObj>();
        if (bar == null) return;
        var pos = GetAdjustPosFromXY(obj.rect.anchoredPosition, TypeOf(bar.barObjNo).dir);
        // A place on no cell cannot come from a clamped drag; the bar keeps its cell rather than lose it.
        if (pos < 0) pos = barPos[bar.barObjNo];
        barPos[bar.barObjNo] = pos;
        Tween.Stop(obj, ADJUST_TWEEN_NAME);
        Tween.Value(obj, obj.rect.anchoredPosition, CellPosition(bar.barObjNo, pos), 0.2f, new TweenOptions
        {
            Name = ADJUST_TWEEN_NAME,
            Ease = "easeOutCubic",
            OnUpdate = nameof(TweenObject.OnAnchoredPositionUpdate),
        });
    }

    /// <summary>Whether this is the bar B standing on the exit (its x less than half a cell from column 0).</summary>
    public bool CheckEnd(SceneObject obj)
    {
        var bar = obj.GetComponent<BarObj>();
        if (bar == null || barDatas[bar.barObjNo].barType != BarType.B) return false;
        return GetAdjustPosFromXY(obj.rect.anchoredPosition, BarDir.H) == GOAL_POS;
    }

    private bool Win(SceneObject obj)
    {
        if (!CheckEnd(obj)) return false;
        SetInputEnable(false);
        SetMode(Mode.GameEnd);
        return true;
    }

    private Vector2 Local(Vector3 position)
    {
        if (barObjParent == null) return Vector2.Zero;
        barObjParent.rect.ScreenToLocal(position.ToVector2(), out var local);
        return local;
    }

    public bool OnBarObjPush(Vector3 position, SceneObject obj)
    {
        if (!IsMode(Mode.Main)) return false;
        PlaySE(SEType.S029);
        selectPosition = Local(position);
        return true;
    }

    public bool OnBarObjMove(Vector3 position, SceneObject obj)
    {
        if (!IsMode(Mode.Main)) return false;
        var p = Local(position);
        MoveBarObj(p - selectPosition, obj);
        selectPosition = p;
        Win(obj);
        return true;
    }

    public bool OnBarObjPull(Vector3 position, SceneObject obj)
    {
        if (!IsMode(Mode.Main)) return false;
        PlaySE(SEType.S041);
        var p = Local(position);
        MoveBarObj(p - selectPosition, obj);
        selectPosition = p;
        if (!Win(obj)) AdjustBarObj(obj);
        return true;
    }

    public bool OnBarObjCancel(Vector3 position, SceneObject obj)
    {
        if (!IsMode(Mode.Main)) return false;
        PlaySE(SEType.S041);
        if (!Win(obj)) AdjustBarObj(obj);
        return true;
    }

    public void OnResetButtonClick(SceneObject obj)
    {
        if (!IsMode(Mode.Main)) return;
        PlaySelectSE();
        ResetBar();
    }

    /// <summary>Every bar back on its start cell at once, any snap in progress stopped.</summary>
    public void ResetBar()
    {
        if (barObjParent == null) return;
        foreach (var child in barObjParent.Children)
        {
            var bar = child.GetComponent<BarObj>();
            if (bar == null) continue;
            Tween.Stop(child, ADJUST_TWEEN_NAME);
            var data = barDatas[bar.barObjNo];
            barPos[bar.barObjNo] = BLOCKPOS(data.cx, data.cy);
            child.rect.anchoredPosition = CellPosition(bar.barObjNo, barPos[bar.barObjNo]);
        }
    }

    public IEnumerator<object?> GameEndCoroutine()
    {
        yield return new WaitSeconds(0.6f);
        var exit = barObjParent?.Children.FirstOrDefault(c =>
            c.GetComponent<BarObj>() is { } bar && barDatas[bar.barObjNo].barType == BarType.B);
        if (exit == null)
        {
            SetMode(Mode.GameWin);
            yield break;
        }
        Tween.Value(exit, exit.rect.anchoredPosition, EXIT_POSITION, 1.5f, new TweenOptions
        {
            Ease = "easeInOutQuad",
            OnUpdate = nameof(TweenObject.OnAnchoredPositionUpdate),
        });
        yield return new WaitSeconds(2.1f);
        SetMode(Mode.GameWin);
    }
}
