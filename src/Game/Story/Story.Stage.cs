using Game.Core.Audio;
using Game.Core.State;

namespace Game.Story;

public partial class Story
{
    /// <summary>
    /// Rebuilds the saved stage without animation: the background, the display objects, the move buttons, the character pictures in
    /// position order (they show at full colour until the next focus change), the item on show, the cover colour, the dream overlay,
    /// the music and the loop.
    /// </summary>
    private IEnumerator<object?> RebuildStageCoroutine()
    {
        yield return LoadBGCoroutine(States.bgName, false);
        foreach (var data in States.dispObjs.ToArray())
        {
            if (DispObj.ToDispObjType(data.type) == DispObj.DispObjType.AnimateObj) yield return LoadAnimateObjCoroutine(data, 0f, false);
            else yield return LoadObjCoroutine(data, false);
        }
        if (moveView != null)
        {
            foreach (var data in States.moveObjs.ToArray()) yield return moveView.SetMoveObjCoroutine(data);
            moveView.SetButtonsEnable(false);
        }
        for (var p = 0; p < CHR_POS_COUNT; p++)
        {
            if (States.chrName[p].Length == 0) continue;
            yield return SetChrCoroutine(States.chrName[p], States.chrOffset[p], (GameStates.ChrPos)p, States.chrOrder[p], false);
        }
        if (States.itemDisp >= 0) yield return ShowItemDispCoroutine(States.itemDisp, false, false);
        yield return SetFadeColorCoroutine(States.fadeColor, 0f, false);
        if (States.isDreamtime) yield return GoTagDreamtimeCoroutine(false);
        if (States.bgmName.Length > 0) yield return BGM.AudioPlayCoroutine(this, States.bgmName, States.bgmName.ToLowerInvariant(), 0f);
        if (States.LoopSeName.Length > 0 && LoopSE.GetInstance() is { } loop)
            yield return loop.PlaySECoroutine(States.LoopSeName, GetStoryAssetBundleName(States.storyDataName));
    }

    private void TalkWaitHide() => TextWindowOrFind?.TalkWaitHide();
}
