using System.Numerics;
using Engine;
using Game.Core;
using Game.Core.Effects;
using Game.Core.Input;
using Game.Core.Scene;
using Game.Core.State;
using Game.Core.Tables;

namespace Game.Story;

/// <summary>One picture, touch area or animated object over the story's background, built from its record.</summary>
public sealed class DispObj : Component
{
    public enum DispObjType
    {
        Image = 0,
        ImageEllipse = 1,
        Ellipse = 2,
        Obj = 3,
        AnimateObj = 4,
        Length = 5,
    }

    public const string COLLISION_TARGET_NAME = "CollisionTarget";
    public const string ALPHA_TWEEN_NAME = "DispObjAlpha";

    private static readonly Dictionary<string, DispObjType> TypeWords = new(StringComparer.Ordinal)
    {
        ["IMAGE"] = DispObjType.Image,
        ["IMAGE_ELLIPSE"] = DispObjType.ImageEllipse,
        ["ELLIPSE"] = DispObjType.Ellipse,
        ["ANIMATE"] = DispObjType.AnimateObj,
    };

    public RectTransform? collisionTarget;
    public int dispObjIndex = -1;
    public GameInput? gameInput;
    public Image? image;

    public DispObjType dispObjType { get; set; } = DispObjType.Obj;

    public bool isShow { get; set; } = true;

    /// <summary>The record this object was built from; its index is always looked up from it, never from the object's place.</summary>
    public GameStates.DispObjData? dispObjData { get; private set; }

    /// <summary>Set once the object is on its way out (replaced, removed or cleared): it answers no touch and owns no record.</summary>
    public bool isLeaving { get; private set; }

    public static DispObjType ToDispObjType(string? word) =>
        TypeWords.GetValueOrDefault((word ?? "").Trim().ToUpperInvariant(), DispObjType.Obj);

    protected override void OnCreate()
    {
        gameInput = GameInput.GetInstance();
        Fetch();
    }

    private void Fetch()
    {
        image = GetComponent<Image>();
        collisionTarget = gameObject.Find(COLLISION_TARGET_NAME)?.rect;
    }

    public void ResetDispObjIndex(GameStates.DispObjData? dobj)
    {
        dispObjData = dobj;
        dispObjIndex = dobj == null || isLeaving ? -1 : GlobalStates.gameStates.GetDispObjDataIndex(dobj);
    }

    /// <summary>Looks the own record's index up again after the record list changed.</summary>
    public void RefreshDispObjIndex() => ResetDispObjIndex(dispObjData);

    /// <summary>Lets go of the record so that nothing reads it through this object any more.</summary>
    public void MarkLeaving()
    {
        isLeaving = true;
        dispObjIndex = -1;
    }

    public IEnumerator<object?> SetObjCoroutine(GameStates.DispObjData dobj, bool isAnime)
    {
        Fetch();
        ResetDispObjIndex(dobj);
        dispObjType = ToDispObjType(dobj.type);
        if (dispObjType != DispObjType.AnimateObj)
        {
            yield return HideCoroutine(0f, false, false);
            if (dispObjType is DispObjType.Image or DispObjType.ImageEllipse)
            {
                Sprite? sprite = null;
                yield return AssetLoader.LoadOrNullCoroutine<Sprite>(
                    Story.GetStoryAssetBundleName(GlobalStates.gameStates.storyDataName), StoryData.GetAssetName(dobj.file),
                    s => sprite = s);
                if (sprite == null) yield break;
                if (image != null)
                {
                    image.sprite = sprite;
                    image.SetNativeSize();
                }
            }
            else
            {
                isAnime = false;
                if (image != null) image.color = Color.white.WithAlpha(0f);
                var layer = gameObject.Parent?.rect.size ?? new Vector2(gameObject.Host.VirtualWidth, gameObject.Host.VirtualHeight);
                rectTransform.SetSize(new Vector2(dobj.w < 0 ? layer.X : dobj.w, dobj.h < 0 ? layer.Y : dobj.h));
            }
        }
        collisionTarget?.SetSize(rectTransform.size * dobj.elipseScale);
        rectTransform.anchoredPosition = new Vector2(dobj.x, -dobj.y);
        if (!dobj.show || dispObjType == DispObjType.AnimateObj) yield break;
        yield return ShowCoroutine(Story.OBJ_FADE_DURATION, isAnime && dobj.anime);
    }

    private bool FadesAlone => dispObjType is DispObjType.Image or DispObjType.ImageEllipse;

    public IEnumerator<object?> ShowCoroutine(float duration, bool isAnime)
    {
        if (isShow) yield break;
        isShow = true;
        isAnime &= FadesAlone;
        Tween.Stop(gameObject, ALPHA_TWEEN_NAME);
        if (isAnime)
        {
            SetAlpha(0f);
            Tween.Value(gameObject, 0f, 1f, duration, AlphaTween);
            yield return new WaitSeconds(duration);
        }
        else SetAlpha(1f);
    }

    public IEnumerator<object?> HideCoroutine(float duration, bool isAnime, bool isDestroy)
    {
        if (isShow)
        {
            isShow = false;
            isAnime &= FadesAlone;
            Tween.Stop(gameObject, ALPHA_TWEEN_NAME);
            if (isAnime)
            {
                Tween.Value(gameObject, Alpha, 0f, duration, AlphaTween);
                yield return new WaitSeconds(duration);
            }
            else SetAlpha(0f);
        }
        if (isDestroy) gameObject.Destroy();
    }

    private static readonly TweenOptions AlphaTween = new() { Name = ALPHA_TWEEN_NAME, Ease = "linear", OnUpdate = nameof(TweenObject.OnAlphaUpdate) };

    private float Alpha => GroupAlpha.Get(gameObject);

    private void SetAlpha(float alpha) => GroupAlpha.Set(gameObject, alpha);

    /// <summary>Whether the pointer of this frame touches the object (see <see cref="Contains(Vector2)"/>).</summary>
    public bool Contains() =>
        Contains((gameInput ??= GameInput.GetInstance())?.mousePosition.ToVector2() ?? Vector2.Zero);

    /// <summary>
    /// Whether a screen point touches the object: a shown, enabled picture where it is drawn (its pixels), an
    /// ellipse or area by its collision shape; never an animated object, a leaving one or a picture that never loaded.
    /// </summary>
    public bool Contains(Vector2 screen)
    {
        if (isLeaving) return false;
        var data = GlobalStates.gameStates.GetDispObj(dispObjIndex);
        if (data != null && (!data.enable || !data.show)) return false;
        if (dispObjType == DispObjType.AnimateObj) return false;
        // A picture that never loaded is not on the screen, so there is nothing to touch.
        if (FadesAlone && image?.sprite == null) return false;
        if (dispObjType == DispObjType.Image)
            return Tools.ContainsImage(gameObject, gameObject.Parent?.rect, gameObject.Host.ScreenToWorld(screen));
        return (collisionTarget ?? rectTransform).ContainsScreenPoint(screen);
    }
}
