/*
 * Runs as one coroutine from start: it has the story make the stage objects, marks their records,
 * then times the fades by fixed waits, and each way out goes through Close.
 */
using Engine;
using static Game.Scenes.Actions.DispObjSteps;

namespace Game.Scenes.Actions.Action2_5;

/// <summary>A drawer opens on the stage and item 20 fades in inside it; all three pictures stay on the stage, shown.</summary>
public sealed class Action2_5 : ActionBase
{
    public const string DRAWER1_TAG = "drawer1";
    public const string ITEM_TAG = "item20";
    public const string DRAWER2_TAG = "drawer2";

    public static readonly ObjSpec[] OBJS =
    {
        new(DRAWER1_TAG, 845, 336, "s2-5-sabun-a.png"),
        new(ITEM_TAG, 871, 336, "s2-5-item20.png"),
        new(DRAWER2_TAG, 850, 336, "s2-5-sabun-b.png"),
    };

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

        // Marked before the lookup, so the records stand even if an object is missing and the
        // sequence closes early.
        MarkRecords(true, DRAWER1_TAG, ITEM_TAG, DRAWER2_TAG);
        if (FindObjs(story, DRAWER1_TAG, ITEM_TAG, DRAWER2_TAG) is not [var drawer1, var item, var drawer2])
        {
            Close();
            yield break;
        }
        // These flags must agree with the records, as the story's hide routine reads them.
        drawer1.isShow = true;
        item.isShow = true;
        drawer2.isShow = true;
        // Both drawer pictures wait 1 s and fade for 1 s, which the 2 s wait below just covers.
        ActionSteps.TweenAlpha(drawer1.gameObject, 0f, 1f, "linear", 1f, 1f);
        ActionSteps.TweenAlpha(drawer2.gameObject, 0f, 1f, "linear", 1f, 1f);
        yield return new WaitSeconds(2f);

        // Same delay and fade, so the item is full 2 s in and rests 1 s before the close.
        ActionSteps.TweenAlpha(item.gameObject, 0f, 1f, "linear", 1f, 1f);
        yield return new WaitSeconds(3f);
        Close();
    }
}
