using System.Numerics;
using Engine;
using Game.Core.Audio;
using Game.Core.Effects;
using static Game.Scenes.Actions.DispObjSteps;

namespace Game.Scenes.Actions.Action1_2;

/// <summary>
/// A box drops onto its place on the stage and its shadow fades in. Both are the story's own display objects, so
/// the stage and the play-through hold them, shown, once the sequence closes.
/// </summary>
public sealed class Action1_2 : ActionBase
{
    public const float BOX_OFFSET_Y = 100f;
    public const string SHADOW_TAG = "box_shadow";
    public const string BOX_TAG = "box";

    public static readonly ObjSpec[] OBJS =
    {
        new(SHADOW_TAG, 721, 570, "s1-2-hotel-sabun2.png"),
        new(BOX_TAG, 783, 420, "s1-2-hotel-sabun1.png"),
    };

    public AudioClip? seAudioClip;

    protected override void OnStart() => StartRoutine(ShowCoroutine());

    public IEnumerator<object?> ShowCoroutine()
    {
        var story = GetStory(this);
        if (story == null)
        {
            Close();
            yield break;
        }
        yield return MakeObjsCoroutine(this, story, OBJS);

        MarkRecords(true, SHADOW_TAG, BOX_TAG);
        // Without its objects there is nothing to play: the story goes on with the stage as far as it got.
        if (FindObjs(story, SHADOW_TAG, BOX_TAG) is not [var shadow, var box])
        {
            Close();
            yield break;
        }
        // The story's own hide routine goes by these flags, so they follow the records.
        shadow.isShow = true;
        box.isShow = true;
        var place = box.rectTransform.anchoredPosition;
        var top = place + new Vector2(0f, BOX_OFFSET_Y);
        box.rectTransform.anchoredPosition = top;
        ActionSteps.TweenAlpha(box.gameObject, 0f, 1f, "easeOutCubic", 0.6f);
        yield return new WaitSeconds(1.3f);

        Tween.Value(box.gameObject, top, place, 0.2f,
            new TweenOptions { Ease = "easeInCubic", OnUpdate = nameof(TweenObject.OnAnchoredPositionUpdate) });
        ActionSteps.TweenAlpha(shadow.gameObject, 0f, 1f, "easeInCubic", 0.2f);
        if (seAudioClip != null) SE.GetInstance()?.PlayClipDelayed(seAudioClip, 0.12f, 1f);
        yield return new WaitSeconds(0.8f);
        Close();
    }
}
