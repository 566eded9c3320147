using System.Numerics;
using Game.Core.Input;

namespace Game.Scenes.Actions.ActionFin;

/// <summary>The end card's tap: a press captures the pointer, and only a release over the card counts.</summary>
public sealed class ActionFinInput : InputTargetBase
{
    public bool IsClicked;

    protected override void OnStart() => IsClicked = false;

    public override bool OnMousePush(Vector3 position) => true;

    public override bool OnMouseMove(Vector3 position) => true;

    public override bool OnMousePull(Vector3 position)
    {
        IsClicked = true;
        return true;
    }

    public override bool OnMouseCancel(Vector3 position) => true;
}
