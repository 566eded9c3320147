using Game.Core.Audio;
using Game.Core.State;

namespace Game.Story;

public partial class Story
{
    /// <summary>
    /// Rebuilds the saved stage without animation: the background, the character pictures in position order (they
    /// show at full colour until the next focus change), the cover colour, then the music and the looping sound.
    /// </summary>
    private IEnumerator<object?> RebuildStageCoroutine()
    {
        yield return LoadBGCoroutine(States.bgName, false);
        for (var p = 0; p < CHR_POS_COUNT; p++)
        {
            if (States.chrName[p].Length == 0) continue;
            yield return SetChrCoroutine(States.chrName[p], States.chrOffset[p], (GameStates.ChrPos)p, States.chrOrder[p], false);
        }
        yield return SetFadeColorCoroutine(States.fadeColor, 0f, false);
        if (States.bgmName.Length > 0)
            yield return BGM.AudioPlayCoroutine(this, States.bgmName, States.bgmName.ToLowerInvariant(), 0f);
        var loopSE = LoopSE.GetInstance();
        if (States.LoopSeName.Length > 0 && loopSE != null)
            yield return loopSE.PlaySECoroutine(States.LoopSeName, GetStoryAssetBundleName(States.storyDataName));
    }

    private void TalkWaitHide() => TextWindowOrFind?.TalkWaitHide();
}
