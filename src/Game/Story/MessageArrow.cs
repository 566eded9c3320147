/*
 * Shows one arrow picture that points in a given direction, placed and animated by
 * SetObjCoroutine. The routine hides the arrow, loads a new picture only when the direction
 * changed, places it, plays the clip of that direction and then reveals it at once or by a fade.
 * ArrowType ties the parts together: its values index both the picture names and the clip names,
 * and StringToArrowType turns a word into such a value. The canvas group is optional; without one
 * the direct alpha changes are skipped.
 */
using Engine;
using Game.Core.Effects;
using Game.Core.Scene;
using Game.Core.State;
using Game.Core.Tables;

namespace Game.Story;

/// <summary>The animated pointing arrow of the message and hint windows.</summary>
public sealed class MessageArrow : Component
{
    /// <summary>
    /// The directions run from 0 to 7 without gaps because they serve as array indices. Length is
    /// one past the last direction, so a new direction goes before it and needs an entry in
    /// arrowImageNames and animeNames.
    /// </summary>
    public enum ArrowType
    {
        None = -1,
        Left = 0,
        Up = 1,
        Right = 2,
        Down = 3,
        LeftUp = 4,
        LeftDown = 5,
        RightUp = 6,
        RightDown = 7,
        Length = 8,
    }

    public const float FADE_DURATION = 0.2f;
    public const string ARROW_ASSETBUNDLE = "story_asset_common";
    private const string TWEEN_NAME = "MessageArrowAlpha";

    public static readonly IReadOnlyDictionary<string, ArrowType> arrowTypeConvList = new Dictionary<string, ArrowType>
    {
        ["LEFT"] = ArrowType.Left,
        ["RIGHT"] = ArrowType.Right,
        ["UP"] = ArrowType.Up,
        ["TOP"] = ArrowType.Up,
        ["DOWN"] = ArrowType.Down,
        ["BOTTOM"] = ArrowType.Down,
        ["LEFTUP"] = ArrowType.LeftUp,
        ["LEFTDOWN"] = ArrowType.LeftDown,
        ["RIGHTUP"] = ArrowType.RightUp,
        ["RIGHTDOWN"] = ArrowType.RightDown,
    };

    // Picture base names by direction; the letters run clockwise from Up.
    public static readonly string[] arrowImageNames =
    {
        "ui-sistem-allow-g", "ui-sistem-allow-a", "ui-sistem-allow-c", "ui-sistem-allow-e",
        "ui-sistem-allow-h", "ui-sistem-allow-f", "ui-sistem-allow-b", "ui-sistem-allow-d",
    };

    /// <summary>
    /// Indexed by ArrowType, so the order must match the enum: RightUp is 6 and plays the seventh
    /// entry, "RightUp".
    /// </summary>
    public readonly string[] animeNames = { "Left", "Up", "Right", "Down", "LeftUp", "LeftDown", "RightUp", "RightDown" };
    public ArrowType arrowType = ArrowType.None;
    public ClipPlayer? clipPlayer;

    protected override void OnCreate() => clipPlayer = GetComponent<ClipPlayer>();

    /// <summary>
    /// Surrounding blanks and letter case do not matter, so " top " gives Up. Null, empty and
    /// unknown words give None.
    /// </summary>
    public static ArrowType StringToArrowType(string? name) =>
        arrowTypeConvList.TryGetValue((name ?? "").Trim().ToUpperInvariant(), out var t) ? t : ArrowType.None;

    private static bool IsDirection(ArrowType t) => t >= ArrowType.Left && t < ArrowType.Length;

    public void SetObj(ArrowType type, int arrowX, int arrowY, bool isAnime) =>
        StartRoutine(SetObjCoroutine(type, arrowX, arrowY, isAnime));

    public IEnumerator<object?> SetObjCoroutine(ArrowType type, int arrowX, int arrowY, bool isAnime)
    {
        var group = GetComponent<CanvasGroup>();
        // Hidden before the load so that the former picture does not show while waiting. The arrow
        // also stays hidden when the load yields nothing or the type is no direction.
        if (group != null) group.alpha = 0f;
        if (type != arrowType)
        {
            arrowType = type;
            if (IsDirection(type))
            {
                Sprite? sprite = null;
                yield return AssetLoader.LoadOrNullCoroutine<Sprite>(ARROW_ASSETBUNDLE,
                    StoryData.GetAssetName(arrowImageNames[(int)type]), s => sprite = s);
                if (sprite == null) yield break;
                var image = gameObject.Find("Image")?.GetComponent<Image>();
                if (image != null)
                {
                    image.sprite = sprite;
                    image.SetNativeSize();
                }
            }
        }
        // Both coordinates are converted by CalcNtoD, and y changes sign on the way. The position
        // is set on each call that gets here, even when the direction is the same and no picture
        // was loaded.
        rectTransform.anchoredPosition =
            new System.Numerics.Vector2(GlobalStates.CalcNtoD(arrowX), -GlobalStates.CalcNtoD(arrowY));
        if (!IsDirection(type)) yield break;
        // The clip of an earlier direction may still be playing, so the clips of all directions
        // are stopped before the new one starts.
        StopAnime();
        clipPlayer?.Play(animeNames[(int)type]);
        if (!isAnime)
        {
            if (group != null) group.alpha = 1f;
            yield break;
        }
        Tween.Value(gameObject, 0f, 1f, FADE_DURATION, new TweenOptions { OnUpdate = nameof(TweenObject.OnAlphaUpdate), Name = TWEEN_NAME });
        yield return new WaitSeconds(FADE_DURATION);
    }

    public void StopAnime()
    {
        if (clipPlayer == null) return;
        foreach (var clip in animeNames) clipPlayer.Stop(clip);
    }
}
