using Engine;
using Game.Core.Audio;
using Game.Core.State;

namespace Game.Story;

public partial class Story
{
    /// <summary>"&lt;MOVE&gt;": stores the exit (replacing the one of its tag) and builds its button, which stays off until the panel opens.</summary>
    public IEnumerator<object?> GoTagMoveCoroutine(string param)
    {
        var data = GameStates.MoveObjData.CreateFromJson(param.Trim());
        States.SetMoveObj(data);
        if (!moveView.Alive()) yield break;
        yield return moveView!.SetMoveObjCoroutine(data);
        moveView.SetButtonsEnable(false);
    }

    /// <summary>"&lt;MOVE_DELETE&gt;": removes the exit of the tag, record and button; an empty tag removes nothing.</summary>
    public IEnumerator<object?> GoTagMoveDeleteCoroutine(string param)
    {
        var tag = "";
        ReadJson(param)?.Read("tag", ref tag);
        tag = tag.Trim();
        if (tag.Length == 0) yield break;
        States.DeleteMoveObj(tag);
        if (moveView.Alive()) moveView!.DeleteMoveObj(tag);
    }

    /// <summary>A tap on an exit: the panel closes, and when the script has the exit's label investigation ends there.</summary>
    public void OnMoveObjClick(SceneObject obj)
    {
        CloseView();
        var data = obj.GetComponent<MoveObj>()?.moveObjData;
        if (data != null && JumpAndLeaveSearch(data.jump)) CommonSE.PlaySE(CommonSE.SEType.Select, 1f);
    }
}
