using System.Numerics;
using Engine;
using Game.Core;
using Game.Story;

namespace Game.Puzzles.Common;

/// <summary>
/// A piece of a search scene: a picture or an invisible tap area under the screen's piece parent. A piece that is
/// not visible is hidden before its first frame and cannot be hit until a screen shows it; one that is not enabled
/// (already used) cannot be hit either. Each search puzzle has its own small ImageObj on this, with its own kind
/// enumeration and its row of the hit rules.
/// </summary>
public abstract class SearchImageObj : Component
{
    public const string COLLISION_TARGET_NAME = "CollisionTarget";

    public RectTransform? collisionTarget;
    public bool isVisible = true;
    public bool isEnable = true;

    /// <summary>The piece's kind, from the puzzle's own enumeration.</summary>
    public abstract SearchPieceType PieceType { get; }

    protected abstract SearchHitRule HitRule { get; }

    /// <summary>False for the puzzles that leave a not-visible tap area's opacity alone at the start.</summary>
    protected virtual bool HidesInvisibleRect => true;

    /// <summary>Without a tap area: the picture test (true) or the whole rectangle (false), for the rules that ask.</summary>
    protected virtual bool HitTestImageAlpha => false;

    protected override void OnCreate() => collisionTarget = gameObject.Find(COLLISION_TARGET_NAME)?.rect;

    protected override void OnStart()
    {
        if (PieceType == SearchPieceType.Rect && GetComponent<Image>() is { } image) image.color = Color.clear;
        if (!isVisible && (PieceType != SearchPieceType.Rect || HidesInvisibleRect)) GroupAlpha.Set(gameObject, 0f);
    }

    /// <summary>Whether the pointer's screen position hits the piece; <paramref name="parent"/> is the scene's window.</summary>
    public bool Contains(RectTransform parent, Vector2 position)
    {
        if (!isEnable || !isVisible) return false;
        return HitRule switch
        {
            SearchHitRule.ItemsByTapAreaOthersByPicture => PieceType == SearchPieceType.Item
                ? (collisionTarget ?? rectTransform).ContainsScreenPoint(position)
                : PictureTest(position),
            SearchHitRule.TapAreaElseAlphaOrRectangle => collisionTarget != null
                ? collisionTarget.ContainsScreenPoint(position)
                : HitTestImageAlpha ? PictureTest(position) : rectTransform.ContainsScreenPoint(position),
            _ => collisionTarget != null ? collisionTarget.ContainsScreenPoint(position) : PictureTest(position),
        };
    }

    /// <summary>On an opaque texel of the piece's picture (anywhere in its rectangle without one).</summary>
    private bool PictureTest(Vector2 position) =>
        Tools.ContainsImage(gameObject, gameObject.Parent?.rect, gameObject.Host.ScreenToWorld(position));
}
