using System.Numerics;
using Engine;

namespace Game.Core.Input;

/// <summary>
/// Base of every component that takes pointer input. It registers with the scene's <see cref="InputTargetManager"/>
/// under its input order; derived classes that override the creation or destruction hook call the base.
/// </summary>
public abstract class InputTargetBase : Component
{
    public int inputOrder;
    public SceneObject? inputTarget;
    public bool targetEnable = true;
    public bool isContainsImage;

    protected override void OnCreate() => InputTargetManager.GetInstance()?.Attach(this);

    protected override void OnDestroyed() => InputTargetManager.GetInstance()?.Detach(this);

    /// <summary>The primary button went down over this target; true takes the pointer capture.</summary>
    public virtual bool OnMousePush(Vector3 position) => false;

    public virtual bool OnMouseMove(Vector3 position) => false;

    public virtual bool OnMousePull(Vector3 position) => false;

    public virtual bool OnMouseCancel(Vector3 position) => false;

    public virtual bool OnMouseHover(Vector3 position) => false;

    public virtual void OnHighrighted(bool sw) { }

    public virtual bool ContainsScreenPoint(Vector2 screenPoint)
    {
        if (!isActiveAndEnabled || !targetEnable) return false;
        // The pixel test works in world units of the virtual screen, which the window may scale.
        if (isContainsImage)
            return Tools.ContainsImage(gameObject, gameObject.Parent?.rect, gameObject.Host.ScreenToWorld(screenPoint));
        return rectTransform.ContainsScreenPoint(screenPoint);
    }

    public void SetInputOrder(int order)
    {
        inputOrder = order;
        InputTargetManager.GetInstance()?.Attach(this);
    }
}
