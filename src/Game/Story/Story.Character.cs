/*
 * Puts character pictures on the stage positions, dims or lights them, and records name, offset,
 * order and focus in States. The picture tags first reset the focus with GoTagChrFocusCoroutine
 * and then run SetChrCoroutine for one or several positions. Routines started side by side share
 * animationCount: each raises it on beginning and lowers it on ending, and WaitStageAnimations
 * waits for zero. ChrPos values index the layer arrays and the records alike. While IsColorFade
 * holds, the tag and picture routines drop their animation.
 */
using System.Numerics;
using System.Text.Json;
using Engine;
using Game.Core;
using Game.Core.Effects;
using Game.Core.State;
using Game.Core.Tables;

namespace Game.Story;

public partial class Story
{
    /// <summary>The parameter of "&lt;CHAR&gt;": several positions at once.</summary>
    public sealed class Chr2Param
    {
        public sealed class Item
        {
            public string pos = "";
            public string file = "";
            public int x;
            public int y;
            public string order = "";
        }

        public Item[] items = Array.Empty<Item>();

        /// <summary>Reads the items of a JSON array text; null when the text is not such an array.</summary>
        public static Chr2Param? Read(string? arrayText)
        {
            try
            {
                // The array is wrapped in an object so that it can be read as a property. Null or
                // empty text makes this invalid JSON and ends in the catch with null, while "[]"
                // gives a result without items.
                using var doc = JsonDocument.Parse("{\"items\":" + (arrayText ?? "") + "}");
                if (doc.RootElement.GetProperty("items") is not { ValueKind: JsonValueKind.Array } array) return null;
                var list = new List<Item>();
                foreach (var element in array.EnumerateArray())
                {
                    var item = new Item();
                    // If no record comes back, the item keeps its empty defaults and still joins
                    // the list; GoTagChr2Coroutine then reports its empty position as unknown and
                    // skips it.
                    var json = JsonRecord.Parse(element.GetRawText());
                    json?.Read("pos", ref item.pos);
                    json?.Read("file", ref item.file);
                    json?.Read("x", ref item.x);
                    json?.Read("y", ref item.y);
                    json?.Read("order", ref item.order);
                    list.Add(item);
                }
                return new Chr2Param { items = list.ToArray() };
            }
            catch (JsonException)
            {
                return null;
            }
        }
    }

    /// <summary>
    /// Keys are lower case because the lookup lowers the given word first; "center" stands for
    /// Center1.
    /// </summary>
    private static readonly Dictionary<string, GameStates.ChrPos> Chr2Positions = new(StringComparer.Ordinal)
    {
        ["left"] = GameStates.ChrPos.Left,
        ["right"] = GameStates.ChrPos.Right,
        ["center"] = GameStates.ChrPos.Center1,
        ["center2"] = GameStates.ChrPos.Center2,
    };

    private const int CHR_POS_COUNT = (int)GameStates.ChrPos.Length;

    /// <summary>"&lt;CHAR_L&gt;", "&lt;CHAR_R&gt;", "&lt;CHAR_C&gt;", "&lt;CHAR_C2&gt;": one position's picture.</summary>
    public IEnumerator<object?> GoTagChrCoroutine(string param, GameStates.ChrPos chrPos, bool isAnime)
    {
        if (IsColorFade()) isAnime = false;
        var fileName = FirstField(param);
        // Lights every position again and, when animated, waits for that to end before the picture
        // changes.
        yield return GoTagChrFocusCoroutine(GameStates.ChrPos.None, isAnime);
        yield return SetChrCoroutine(fileName, new Tools.IntPoint(0, 0), chrPos, GameStates.ChrOrder.Front, isAnime);
    }

    /// <summary>"&lt;CHAR&gt;": several positions at once, all started in the same step.</summary>
    public IEnumerator<object?> GoTagChr2Coroutine(string param, bool isAnime)
    {
        if (IsColorFade()) isAnime = false;
        yield return GoTagChrFocusCoroutine(GameStates.ChrPos.None, isAnime);
        var data = Chr2Param.Read(param);
        // Unreadable text is logged and then treated as an empty list, so the tag still resets the
        // focus and ends normally.
        if (data == null) Log.Error("CHAR: not a JSON array of characters: " + param);
        foreach (var item in data?.items ?? Array.Empty<Chr2Param.Item>())
        {
            if (!Chr2Positions.TryGetValue((item.pos ?? "").Trim().ToLowerInvariant(), out var pos))
            {
                Log.Error("unknown position: " + item.pos);
                continue;
            }
            var order = (item.order ?? "").Trim().ToLowerInvariant() == "back" ? GameStates.ChrOrder.Back : GameStates.ChrOrder.Front;
            // Started rather than yielded, so the positions load and fade side by side; yielding
            // here would play them one after another.
            StartRoutine(SetChrCoroutine((item.file ?? "").Trim(), new Tools.IntPoint(item.x, item.y), pos, order, isAnime));
        }
        if (isAnime) yield return WaitStageAnimations();
    }

    /// <summary>"&lt;CHAR_CLEAR&gt;": every position fades out and is recorded empty.</summary>
    public IEnumerator<object?> GoTagChrClearCoroutine(string param, bool isAnime)
    {
        if (IsColorFade()) isAnime = false;
        yield return GoTagChrFocusCoroutine(GameStates.ChrPos.None, isAnime);
        States.ClearChrs();
        // An empty name loads and creates nothing, so SetChrCoroutine only removes the old
        // picture. It also writes the empty name and a zero offset into the records.
        for (var p = 0; p < CHR_POS_COUNT; p++)
            StartRoutine(SetChrCoroutine("", new Tools.IntPoint(0, 0), (GameStates.ChrPos)p, GameStates.ChrOrder.Front, isAnime));
        if (isAnime) yield return WaitStageAnimations();
    }

    /// <summary>Waits until the end of this frame, then until every stage animation has ended.</summary>
    private IEnumerator<object?> WaitStageAnimations()
    {
        // The wait comes before the first check so that routines just started can raise
        // animationCount. The counter is shared, so this also waits for animations that another
        // tag began.
        yield return WaitEndOfFrame.Instance;
        while (animationCount > 0) yield return WaitEndOfFrame.Instance;
    }

    /// <summary>Lights the focused position and dims the others (None lights all, Other dims all).</summary>
    public IEnumerator<object?> GoTagChrFocusCoroutine(GameStates.ChrPos chrPos, bool isAnime)
    {
        if (IsColorFade()) isAnime = false;
        States.chrFocus = chrPos;
        for (var p = 0; p < CHR_POS_COUNT; p++)
        {
            var sw = chrPos switch
            {
                GameStates.ChrPos.Other => false,
                >= GameStates.ChrPos.Left and < GameStates.ChrPos.Length => (int)chrPos == p,
                _ => true,
            };
            StartRoutine(SetChrFocusCoroutine((GameStates.ChrPos)p, sw, isAnime));
        }
        if (isAnime) yield return WaitStageAnimations();
    }

    /// <summary>
    /// Tints the picture white when lit and half grey when dimmed, starting from its current
    /// colour. A position without a picture raises and lowers the counter without waiting.
    /// </summary>
    public IEnumerator<object?> SetChrFocusCoroutine(GameStates.ChrPos chrPos, bool sw, bool isAnime)
    {
        if (IsColorFade()) isAnime = false;
        var image = GetChrObject(chrPos)?.GetComponent<Image>();
        animationCount++;
        if (image != null)
        {
            var target = sw ? new Color(1, 1, 1, 1) : new Color(0.5f, 0.5f, 0.5f, 1);
            if (isAnime)
            {
                Tween.Value(image.gameObject, image.color, target, FOCUS_CHANGE_DURATION,
                    new TweenOptions { OnUpdate = nameof(TweenObject.OnImageColorUpdate) });
                yield return new WaitSeconds(FOCUS_CHANGE_DURATION);
            }
            else image.color = target;
        }
        animationCount--;
    }

    /// <summary>The picture of a position: the front layer's first child, else the back layer's, else none.</summary>
    public SceneObject? GetChrObject(GameStates.ChrPos chrPos)
    {
        var i = (int)chrPos;
        // Values outside the position range give null, so callers may pass any ChrPos.
        if (i < 0 || i >= CHR_POS_COUNT) return null;
        return FirstLiveChild(chrParents[i]) ?? FirstLiveChild(chrBackParents[i]);
    }

    /// <summary>
    /// Children already being destroyed are passed over, so a picture just replaced is not taken
    /// for the current one.
    /// </summary>
    private static SceneObject? FirstLiveChild(SceneObject? layer)
    {
        if (layer == null) return null;
        foreach (var child in layer.Children)
            if (!child.IsDestroying) return child;
        return null;
    }

    /// <summary>Replaces the picture of one position and records it in the play-through.</summary>
    public IEnumerator<object?> SetChrCoroutine(string? fileName, Tools.IntPoint pt, GameStates.ChrPos chrPos,
        GameStates.ChrOrder chrOrder, bool isAnime)
    {
        if (IsColorFade()) isAnime = false;
        var i = (int)chrPos;
        if (i < 0 || i >= CHR_POS_COUNT) yield break;
        var layer = chrOrder == GameStates.ChrOrder.Back ? chrBackParents[i] : chrParents[i];
        // Looked up in both layers before the new picture exists, so a character that changes from
        // back to front has its old picture removed from the other layer.
        var old = GetChrObject(chrPos);
        var name = (fileName ?? "").Trim();
        // Recorded before the load, so the play-through holds the requested name even while the
        // picture is loading or if it fails to load.
        States.chrName[i] = name;
        States.chrOffset[i] = pt;
        States.chrOrder[i] = chrOrder;
        var assetName = StoryData.GetAssetName(name);
        // Raised after the range check has had its chance to leave. From here on every path must
        // reach the decrement at the end: an added early exit would leave WaitStageAnimations
        // waiting forever.
        animationCount++;
        Sprite? sprite = null;
        if (assetName.Length > 0)
        {
            var request = Bundles.Loader.LoadAssetAsync<Sprite>(CHARACTOR_ASSETBUNDLENAME, assetName);
            yield return request;
            sprite = request.asset;
            if (sprite == null) Log.Error("Asset Load Error: " + assetName);
        }
        // The old picture stays until the load has finished, so the position is not blank
        // meanwhile. It goes even when the new one failed to load.
        if (old != null)
        {
            if (isAnime)
                Tween.Value(old, GroupAlpha.Get(old), 0f, CHR_FADE_DURATION,
                    new TweenOptions { OnUpdate = nameof(TweenObject.OnAlphaUpdate), OnComplete = nameof(TweenObject.OnCompleteDestroy) });
            else old.Destroy();
        }
        var created = sprite != null && layer != null && chrPrefab != null ? chrPrefab.Instantiate(layer) : null;
        if (created != null)
        {
            var image = created.GetComponent<Image>();
            if (image != null)
            {
                image.sprite = sprite;
                image.SetNativeSize();
            }
            // The picture's own offset is added to the tag's before conversion: 10 from the tag
            // and 5 from the table give CalcNtoD(15). The sum for y is negated.
            var offset = chrOffset.GetOffset(name);
            created.rect.anchoredPosition = new Vector2(GlobalStates.CalcNtoD(pt.x + offset.x), -GlobalStates.CalcNtoD(pt.y + offset.y));
            if (isAnime)
            {
                GroupAlpha.Set(created, 0f);
                Tween.Value(created, 0f, 1f, CHR_FADE_DURATION, new TweenOptions { OnUpdate = nameof(TweenObject.OnAlphaUpdate) });
            }
        }
        // Waits even when nothing was created, because the old picture fades out over the same
        // duration.
        if (isAnime) yield return new WaitSeconds(CHR_FADE_DURATION);
        // One more frame passes after a fade, and also when no picture was created; only a picture
        // placed without animation ends the routine without it.
        if (created == null || isAnime) yield return null;
        animationCount--;
    }
}
