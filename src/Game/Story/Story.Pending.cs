using System.Numerics;

namespace Game.Story;

// Entry points of the command families that are not built yet: investigation, the text window and the stage.
// Each family replaces its part of this file when it lands.
public partial class Story
{
    /// <summary>Rebuilds the saved stage without animation: background, objects, moves, characters, cover, music.</summary>
    private IEnumerator<object?> RebuildStageCoroutine()
    {
        yield return LoadBGCoroutine(States.bgName, false);
        foreach (var data in States.dispObjs.ToArray())
        {
            if (DispObj.ToDispObjType(data.type) == DispObj.DispObjType.AnimateObj) yield return LoadAnimateObjCoroutine(data, 0f, false);
            else yield return LoadObjCoroutine(data, false);
        }
        if (States.isDreamtime) yield return GoTagDreamtimeCoroutine(false);
        if (States.bgmName.Length > 0)
            yield return Game.Core.Audio.BGM.AudioPlayCoroutine(this, States.bgmName, States.bgmName.ToLowerInvariant(), 0f);
        if (States.LoopSeName.Length > 0)
        {
            var loop = Game.Core.Audio.LoopSE.GetInstance();
            if (loop != null) yield return loop.PlaySECoroutine(States.LoopSeName, GetStoryAssetBundleName(States.storyDataName));
        }
    }

    public IEnumerator<object?> SetSearchModeCoroutine(bool isAnime)
    {
        SetMode(Mode.Search);
        yield break;
    }

    private bool ModeSearchOnMousePush(Vector3 position) => false;

    private bool ModeSearchOnMouseMove(Vector3 position) => false;

    private bool ModeSearchOnMousePull(Vector3 position) => false;

    private bool ModeSearchOnMouseCancel(Vector3 position) => false;

    private void TalkWaitHide()
    {
    }

    /// <summary>True while the screen-colour cover is fully opaque: stage changes behind it need no animation.</summary>
    public bool IsColorFade() => blackImage != null && blackImage.color.a >= 1f - float.Epsilon;

    /// <summary>Replaces every background by one picture, shown at once.</summary>
    public IEnumerator<object?> LoadBGCoroutine(string fileName, bool isAnime)
    {
        if (bgParent == null || bgPrefab == null || fileName.Trim().Length == 0) yield break;
        var assetName = Game.Core.Tables.StoryData.GetAssetName(fileName);
        var bundle = GetStoryAssetBundleName(States.storyDataName);
        var bundles = Engine.EngineHost.Current.Bundles;
        var request = bundles.LoadAssetAsync<Engine.Sprite>(bundle, assetName);
        yield return request;
        bundles.Release(bundle);
        if (request.asset == null)
        {
            Engine.Log.Error("Asset Load Error: " + assetName);
            yield break;
        }
        foreach (var child in bgParent.Children.ToArray()) child.Destroy();
        var image = bgPrefab.Instantiate(bgParent).GetComponent<Engine.Image>();
        if (image != null) image.sprite = request.asset;
    }

    /// <summary>Destroys every move button of the move panel.</summary>
    private void ClearMoveButtons()
    {
    }
}
