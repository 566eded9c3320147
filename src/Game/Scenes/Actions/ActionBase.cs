using Engine;

namespace Game.Scenes.Actions;

/// <summary>
/// Base of the action sequences and the clear effects: a scene component on the sequence's root with one close
/// event. The sequence raises it once, at the end of its routine, with its own root object, and then destroys that
/// object.
/// </summary>
public abstract class ActionBase : Component
{
    /// <summary>The close event; its argument is the sequence's root object.</summary>
    public sealed class CloseEvent : GameEvent<SceneObject>;

    public readonly CloseEvent OnClose = new();

    private bool isClosed;

    /// <summary>
    /// The last step of a sequence: raises the close event (every listener runs inside this call) and destroys the
    /// root object. A second call does nothing, so the listeners hear of the end once.
    /// </summary>
    protected void Close()
    {
        if (isClosed) return;
        isClosed = true;
        OnClose.Invoke(gameObject);
        gameObject.Destroy();
    }
}
