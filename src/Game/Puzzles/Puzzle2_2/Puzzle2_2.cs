using System.Numerics;
using Engine;
using Game.Core;
using Game.Core.Audio;
using Game.Core.Effects;
using Game.Core.Tables;
using Game.Puzzles.Common;
using Game.UI.Widgets;
using StoryController = Game.Story.Story;

namespace Game.Puzzles.Puzzle2_2;

/// <summary>
/// Puzzle 2-2, a letter swap: five words in turn, each laid out as a row of letter tiles in a fixed scrambled order.
/// A tap lifts a tile, a tap on another swaps the two along arcs; when the row reads the word its tiles sink and
/// fade, the pen writes it with its scratching sound, and the next word comes. A noise overlay flickers every frame.
/// </summary>
public sealed partial class Puzzle2_2 : LaterPuzzleScreen<Puzzle2_2.Mode>
{
    public enum Mode
    {
        None = -1,
        Start = 0,
        PhaseStart = 1,
        Main = 2,
        Move = 3,
        PhaseEnd = 4,
        GameWin = 5,
        Max = 6,
    }

    public enum SEType
    {
        S029 = 0,
        S019 = 1,
        S030 = 2,
        S037 = 3,
        Length = 4,
    }

    public const string CONTENT_TYPE = "09_Pazzle";
    public const string LIFT_TWEEN_NAME = "objUpdate";
    public const int PHASE_MAX = 5;
    public const float WORD_Y = 155f;
    public const float WORD_CENTER_X = 438f;
    public const float WORD_W = 85f;
    public const float WORD_H = 86f;
    public const float WORD_INTRVAL_X = 0f;
    public const float SELECT_OFS_Y = -40f;
    public const float MOVE_VLEN = 50f;

    public int phase;
    public readonly int[] selectWordNo = { -1, -1 };
    public Template? wordObjPrefab;
    public SceneObject? wordParent;
    public SceneObject? moveParent;
    public ClipPlayer? penAnimation;
    public List<SceneObject> noises = new();
    public List<AudioClip?> seAudioClips = new();

    protected override string ContentType => CONTENT_TYPE;
    protected override int CloseButtonDepth => 1;
    protected override PuzzleHelpRule HelpRule => PuzzleHelpRule.InputOff;
    protected override bool IsButtonOnlyInMain => true;

    // Its tiles take the taps; the screen's own handlers only tell whether the player is playing.
    protected override bool TakesPointerInMain => true;

    public static Puzzle2_2? GetInstance() => Engine.Scenes.FindObjectOfType<Puzzle2_2>();

    public void PlaySE(SEType seType) => PlayClip(seAudioClips, (int)seType);

    /// <summary>The noise flicker runs in every mode, before the mode machine.</summary>
    protected override void OnUpdate()
    {
        UpdateNoise();
        base.OnUpdate();
    }

    /// <summary>Exactly one noise overlay shows in each frame, a new one drawn at random; none without overlays.</summary>
    public void UpdateNoise()
    {
        if (noises.Count == 0) return;
        var r = GameRandom.Range(0, noises.Count);
        for (var i = 0; i < noises.Count; i++) noises[i].SetActive(i == r);
    }

    protected override IEnumerator<object?>? GetModeRoutine(Mode mode) => mode switch
    {
        Mode.Start => EnterCoroutine(Mode.PhaseStart),
        Mode.PhaseStart => PhaseStartCoroutine(),
        Mode.Main => MainCoroutine(),
        Mode.Move => WordMoveCoroutine(),
        Mode.PhaseEnd => PhaseEndCoroutine(),
        Mode.GameWin => ShowClearEffectCoroutine(),
        _ => null,
    };

    private IEnumerator<object?> EnterCoroutine(Mode mode)
    {
        SetMode(mode);
        yield break;
    }

    private IEnumerator<object?> MainCoroutine()
    {
        SetInputEnable(true);
        yield break;
    }

    public static float GetWordBaseX(int len) => WORD_CENTER_X - len * WORD_W / 2f;

    public static float GetWordX(int len, int pos) => GetWordBaseX(len) + pos * WORD_W;

    /// <summary>The picture file of a letter: "puzzle2-2-g" + word number + "-" + letter number, both from 1.</summary>
    public static string TileFile(int phase, int wordNo) => "puzzle2-2-g" + (phase + 1) + "-" + (wordNo + 1) + ".png";

    private IEnumerable<WordObj> Tiles() =>
        wordParent?.Children.Where(c => !c.IsDestroying).Select(c => c.GetComponent<WordObj>()).OfType<WordObj>() ?? Enumerable.Empty<WordObj>();

    public int GetPosWithWordNo(int wordNo) => Tiles().FirstOrDefault(t => t.wordNo == wordNo)?.pos ?? -1;

    public int GetWordNoWithPos(int pos) => Tiles().FirstOrDefault(t => t.pos == pos)?.wordNo ?? -1;

    public SceneObject? GetObjWithWordNo(int wordNo) => Tiles().FirstOrDefault(t => t.wordNo == wordNo)?.gameObject;

    /// <summary>The letters of <paramref name="word"/> in the order of the indexes, one character each.</summary>
    public static string NumArrayToWord(int[] ar, string word) =>
        string.Concat(ar.Select(i => i >= 0 && i < word.Length ? word[i].ToString() : ""));

    /// <summary>Whether the row reads the word; equal letters may stand either way round.</summary>
    public bool CheckPhaseEnd()
    {
        var tiles = Tiles().ToList();
        var ar = new int[tiles.Count];
        Array.Fill(ar, -1);
        foreach (var tile in tiles)
            if (tile.pos >= 0 && tile.pos < ar.Length) ar[tile.pos] = tile.wordNo;
        var word = wordStrings[phase];
        return NumArrayToWord(ar, word) == word;
    }

    public IEnumerator<object?> PhaseStartCoroutine()
    {
        var words = startWords[phase];
        var len = words.Length;
        if (wordParent != null)
            foreach (var child in wordParent.Children.ToList()) child.Destroy();
        for (var i = 0; i < len; i++)
        {
            var no = words[i];
            var assetName = StoryData.GetAssetName(TileFile(phase, no));
            var request = Bundles.Loader.LoadAssetAsync<Sprite>(puzzleAssetBundleName, assetName);
            yield return request;
            Bundles.Loader.Release(puzzleAssetBundleName);
            // A missing picture must not leave a hole that no swap can fill: the tile comes with an empty face.
            if (request.asset == null) Log.Error("Asset Load Error: " + assetName);
            MakeTile(request.asset, no, i, len);
        }
        foreach (var tile in Tiles().ToList())
        {
            PlaySE(SEType.S019);
            TweenY(tile.gameObject, -95f, -WORD_Y, 0.6f, "easeOutCubic");
            SearchFlight.Fade(tile.gameObject, 0f, 1f, 0.6f);
            yield return new WaitSeconds(0.2f);
        }
        yield return new WaitSeconds(0.6f);
        SetMode(Mode.Main);
    }

    private void MakeTile(Sprite? sprite, int no, int slot, int len)
    {
        if (wordObjPrefab == null || wordParent == null) return;
        var obj = wordObjPrefab.Instantiate(wordParent);
        obj.GetComponent<WordObj>()?.SetImage(sprite, no, slot);
        obj.rect.anchoredPosition = new Vector2(GetWordX(len, slot), -WORD_Y);
        if (obj.GetComponent<CustomButtonBase>() is { } button)
        {
            button.inputTarget = gameObject;
            button.OnClick.AddListener(OnWordClick);
        }
        GroupAlpha(obj, 0f);
    }

    private static void GroupAlpha(SceneObject obj, float alpha)
    {
        if (obj.GetComponent<CanvasGroup>() is { } group) group.alpha = alpha;
    }

    private static void TweenY(SceneObject obj, float from, float to, float time, string ease, string? name = null)
    {
        if (name != null) Tween.Stop(obj, name);
        Tween.Value(obj, from, to, time, new TweenOptions
        {
            Name = name,
            Ease = ease,
            OnUpdate = nameof(TweenObject.OnAnchoredPositionYUpdate),
        });
    }

    /// <summary>A tap on a tile: lifts it, puts it back when it was the lifted one, or starts the swap with it.</summary>
    public void OnWordClick(SceneObject obj)
    {
        var tile = obj.GetComponent<WordObj>();
        if (tile == null) return;
        var w = tile.wordNo;
        if (selectWordNo[0] < 0)
        {
            selectWordNo[0] = w;
            PlaySE(SEType.S029);
            TweenY(obj, obj.rect.anchoredPosition.Y, -WORD_Y - SELECT_OFS_Y, 0.2f, "easeOutCubic", LIFT_TWEEN_NAME);
            return;
        }
        if (w == selectWordNo[0])
        {
            selectWordNo[0] = -1;
            PlaySE(SEType.S029);
            TweenY(obj, obj.rect.anchoredPosition.Y, -WORD_Y, 0.2f, "easeInCubic", LIFT_TWEEN_NAME);
            return;
        }
        selectWordNo[1] = w;
        SetInputEnable(false);
        SetMode(Mode.Move);
    }

    public IEnumerator<object?> WordMoveCoroutine()
    {
        var a = GetObjWithWordNo(selectWordNo[0]);
        var b = GetObjWithWordNo(selectWordNo[1]);
        selectWordNo[0] = selectWordNo[1] = -1;
        var ta = a?.GetComponent<WordObj>();
        var tb = b?.GetComponent<WordObj>();
        if (a == null || b == null || ta == null || tb == null)
        {
            SetMode(Mode.Main);
            yield break;
        }
        (ta.pos, tb.pos) = (tb.pos, ta.pos);
        var len = startWords[phase].Length;
        var toA = new Vector2(GetWordX(len, ta.pos), -WORD_Y);
        var toB = new Vector2(GetWordX(len, tb.pos), -WORD_Y);
        if (moveParent != null)
        {
            a.SetParent(moveParent);
            b.SetParent(moveParent);
        }
        PlaySE(SEType.S019);
        if (a.GetComponent<TweenObject>() is { } fa) StartRoutine(fa.SetCurveAnimeCoroutine(toA, MOVE_VLEN, 0.4f, 0f));
        if (b.GetComponent<TweenObject>() is { } fb) StartRoutine(fb.SetCurveAnimeCoroutine(toB, -MOVE_VLEN, 0.4f, 0f));
        yield return new WaitSeconds(0.4f);
        PlaySE(SEType.S030);
        if (wordParent != null)
        {
            a.SetParent(wordParent);
            b.SetParent(wordParent);
        }
        SetMode(CheckPhaseEnd() ? Mode.PhaseEnd : Mode.Main);
    }

    public IEnumerator<object?> PhaseEndCoroutine()
    {
        yield return new WaitSeconds(0.3f);
        foreach (var tile in Tiles().ToList())
        {
            TweenY(tile.gameObject, -WORD_Y, -215f, 0.6f, "easeOutCubic");
            SearchFlight.Fade(tile.gameObject, 1f, 0f, 0.6f);
        }
        yield return new WaitSeconds(1.2f);
        StartRoutine(PlayPanSECoroutine());
        if (penAnimation != null) yield return Tools.PlayAnimationAndWait(penAnimation, "c" + (phase + 1));
        yield return new WaitSeconds(0.6f);
        phase++;
        SetMode(phase >= PHASE_MAX ? Mode.GameWin : Mode.PhaseStart);
    }

    /// <summary>The pen's scratch, from and to the word's own times; the player is faded out and stopped at its end.</summary>
    public IEnumerator<object?> PlayPanSECoroutine()
    {
        var from = penSEParams[phase, 0];
        var to = penSEParams[phase, 1];
        yield return new WaitSeconds(from);
        PlaySE(SEType.S037);
        yield return new WaitSeconds(to - from);
        SE.GetInstance()?.Stop(0.2f);
    }
}
