using Engine;
using Game.Core.State;

namespace Game.Story;

/// <summary>The component of one move button on the move panel: the move record that the button shows.</summary>
public sealed class MoveObj : Component
{
    public GameStates.MoveObjData? moveObjData;

    /// <summary>Keeps the record on the button.</summary>
    public IEnumerator<object?> SetObjCoroutine(GameStates.MoveObjData data)
    {
        moveObjData = data;
        yield break;
    }
}
