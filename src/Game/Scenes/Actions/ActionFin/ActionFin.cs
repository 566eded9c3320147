using Engine;
using Game.Core;
using Game.Core.Effects;
using StoryController = Game.Story.Story;

namespace Game.Scenes.Actions.ActionFin;

/// <summary>
/// The end card: reports the ending reached, fades in a backdrop, the closing logo and the end title, waits for a
/// tap, fades the story to black and closes. The story hands over the end type after creating it.
/// </summary>
public sealed class ActionFin : ActionBase
{
    public enum MoveObjs
    {
        ImageBG = 0,
        ImageLogoFin = 1,
        ImageEndX = 2,
        Length = 3,
    }

    public const string CONTENT_TYPE_END1 = "32_END1";
    public const string CONTENT_TYPE_END2 = "31_END2";
    public const float BG_FADE_DURATION = 1.5f;
    public const float FADE_DURATION = 2f;
    public const float STEP_WAIT = 2f;
    public const float BLACK_FADE_DURATION = 2f;

    public SceneObject?[] moveObjs = new SceneObject?[(int)MoveObjs.Length];
    public SceneObject? objParent;
    public Sprite?[] endTitleSprites = Array.Empty<Sprite?>();
    public int endType;

    protected override void OnStart() => StartRoutine(ShowCoroutine());

    /// <summary>The content type of an ending: the first ending is type 0, every other type the second.</summary>
    public static string GetContentType(int endType) => endType != 0 ? CONTENT_TYPE_END2 : CONTENT_TYPE_END1;

    public IEnumerator<object?> ShowCoroutine()
    {
        ContentAnalytics.LogSelectContent(GetContentType(endType));
        foreach (var obj in moveObjs) SetAlpha(obj, 0f);
        if (MoveObj(MoveObjs.ImageEndX)?.GetComponent<Image>() is { } title && endTitleSprites.Length > 0)
            title.sprite = endTitleSprites[Tools.ClampInt(endType, 0, endTitleSprites.Length - 1)];

        FadeIn(MoveObjs.ImageBG, BG_FADE_DURATION);
        yield return new WaitSeconds(STEP_WAIT);
        FadeIn(MoveObjs.ImageLogoFin, FADE_DURATION);
        yield return new WaitSeconds(STEP_WAIT);
        FadeIn(MoveObjs.ImageEndX, FADE_DURATION);
        yield return new WaitSeconds(STEP_WAIT);

        // Taps during the build-up do not count: the flag is cleared only now.
        var input = GetComponent<ActionFinInput>();
        if (input != null)
        {
            input.IsClicked = false;
            while (!input.IsClicked) yield return null;
        }
        else Log.Error("ActionFin: no ActionFinInput on " + gameObject.name);

        if (StoryController.GetInstance() is { } story)
            yield return story.StartRoutine(story.SetFadeColorCoroutine(Color.black, BLACK_FADE_DURATION, true));
        SetAlpha(objParent, 0f);
        Close();
    }

    private SceneObject? MoveObj(MoveObjs index) => (int)index < moveObjs.Length ? moveObjs[(int)index] : null;

    private void FadeIn(MoveObjs index, float duration)
    {
        if (MoveObj(index) is { } obj)
            Tween.Value(obj, 0f, 1f, duration, new TweenOptions { OnUpdate = nameof(TweenObject.OnAlphaUpdate) });
    }

    private static void SetAlpha(SceneObject? obj, float alpha)
    {
        if (obj?.GetComponent<CanvasGroup>() is { } group) group.alpha = alpha;
    }
}
