using Engine;
using Game.Core;
using Game.Core.Scene;
using Game.Core.Tables;
using StoryController = Game.Story.Story;

namespace Game.Scenes.Actions.ActionChapter;

/// <summary>
/// The chapter title card: loads the title picture of its chapter, clears the story's cover when asked, plays its
/// clip "Play" and closes. The story hands over the chapter and the fade switch after creating it, so the routine
/// reads them, not the creation hook.
/// </summary>
public sealed class ActionChapter : ActionBase
{
    public const string ASSETBUNDLE_NAME = "actionchapter";
    public const string ASSET_PREFIX = "Chapter_No_";
    public const string PLAY_CLIP = "Play";

    public ClipPlayer? clipPlayer;
    public Image? chapterImage;
    public int chapter = 1;
    public bool isFadeIn = true;

    protected override void OnCreate() => clipPlayer ??= GetComponent<ClipPlayer>();

    protected override void OnStart() => StartRoutine(ShowCoroutine());

    public IEnumerator<object?> ShowCoroutine()
    {
        var assetName = StoryData.GetAssetName(ASSET_PREFIX + chapter.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Sprite? sprite = null;
        // A missing picture leaves the template's own one; the card still plays and closes.
        yield return AssetLoader.LoadOrNullCoroutine<Sprite>(ASSETBUNDLE_NAME, assetName, s => sprite = s);
        if (sprite != null && chapterImage != null)
        {
            chapterImage.sprite = sprite;
            chapterImage.SetNativeSize();
        }
        if (isFadeIn && StoryController.GetInstance() is { } story)
            yield return story.StartRoutine(story.SetFadeColorCoroutine(Color.clear, 0f, false));
        if (clipPlayer != null) yield return Tools.PlayAnimationAndWait(clipPlayer, PLAY_CLIP);
        else Log.Error("ActionChapter: no clip player on " + gameObject.name);
        Close();
    }
}
