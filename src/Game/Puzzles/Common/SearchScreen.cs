using System.Numerics;
using Engine;
using Game.Story;

namespace Game.Puzzles.Common;

/// <summary>
/// The search loop of the search-scene puzzles: while the finger is held on the scene, the piece under it is marked
/// by the blinking hit marker; a release over a piece acts on it, an Item by the screen's collect routine and any
/// other piece by the routine its object's name chooses. The piece on top (the last child of the piece parent)
/// wins, and nothing outside the window can be hit. The handlers act only in Main.
/// </summary>
public abstract class SearchScreen<TMode, TPiece> : LaterPuzzleScreen<TMode>
    where TMode : struct, Enum
    where TPiece : SearchImageObj
{
    public SceneObject? objParent;
    public RectTransform? windowMask;
    public SceneObject? moveParent;
    public Template? dispObjHitMarkPrefab;
    public SceneObject? dispObjHitMarkParent;
    public DispObjHitMark? dispObjHitMark;

    /// <summary>The mode in which the scene can be searched.</summary>
    protected virtual bool IsPlayMode => IsMode(ModeMain);

    /// <summary>Whether a piece may be hit now, beyond its own flags (a phase's list, for instance).</summary>
    protected virtual bool IsHittable(TPiece piece) => true;

    /// <summary>The routine that takes a collectable released on.</summary>
    protected abstract IEnumerator<object?> CollectCoroutine(TPiece piece);

    /// <summary>The routine of a piece of another kind, by its object's name; null for a name the screen ignores.</summary>
    protected virtual IEnumerator<object?>? GetNamedRoutine(string name, TPiece piece) => null;

    /// <summary>Called for every piece released on, before the screen acts on it.</summary>
    protected virtual void OnPieceHit(TPiece piece) { }

    /// <summary>The pattern's set-up before the first frame, then the hit marker made under its parent.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        if (dispObjHitMarkPrefab == null || dispObjHitMarkParent == null)
        {
            Log.Error(GetType().Name + ": no hit marker template or parent");
            return;
        }
        dispObjHitMark = dispObjHitMarkPrefab.Instantiate(dispObjHitMarkParent).GetComponent<DispObjHitMark>();
        if (dispObjHitMark == null) Log.Error(GetType().Name + ": the hit marker template has no DispObjHitMark");
    }

    /// <summary>The top-most piece hit at a screen position inside the window, or null.</summary>
    public SceneObject? GetHitObj(Vector3 position)
    {
        if (windowMask == null || objParent == null) return null;
        var screen = position.ToVector2();
        if (!windowMask.ContainsScreenPoint(screen)) return null;
        for (var i = objParent.childCount - 1; i >= 0; i--)
        {
            var child = objParent.GetChild(i);
            if (child.IsDestroying || !child.activeInHierarchy) continue;
            var piece = child.GetComponent<TPiece>();
            if (piece == null || !IsHittable(piece)) continue;
            if (piece.Contains(windowMask, screen)) return child;
        }
        return null;
    }

    public void SetImageObjBlink(SceneObject? obj) => dispObjHitMark?.SetTarget(obj);

    public override bool OnMousePush(Vector3 position)
    {
        if (!IsPlayMode) return false;
        SetImageObjBlink(GetHitObj(position));
        return true;
    }

    public override bool OnMouseMove(Vector3 position)
    {
        if (!IsPlayMode) return false;
        SetImageObjBlink(GetHitObj(position));
        return true;
    }

    /// <summary>Only the release acts, and on the piece under the release point, not the one first pressed.</summary>
    public override bool OnMousePull(Vector3 position)
    {
        if (!IsPlayMode) return false;
        SetImageObjBlink(null);
        var piece = GetHitObj(position)?.GetComponent<TPiece>();
        if (piece == null) return true;
        OnPieceHit(piece);
        var routine = piece.PieceType == SearchPieceType.Item ? CollectCoroutine(piece) : GetNamedRoutine(piece.gameObject.name, piece);
        if (routine != null) StartRoutine(routine);
        return true;
    }

    public override bool OnMouseCancel(Vector3 position)
    {
        if (!IsPlayMode) return false;
        SetImageObjBlink(null);
        return true;
    }
}
