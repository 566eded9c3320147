using Engine;
using static Game.Scenes.Actions.DispObjSteps;

namespace Game.Scenes.Actions.Action2_9;

/// <summary>
/// A lock opens, then a door: the script's "lock" gives way to the open lock, which gives way to the open door.
/// Only the open door is left shown on the stage and in the play-through.
/// </summary>
public sealed class Action2_9 : ActionBase
{
    public const string LOCK_TAG = "lock";
    public const string LOCK2_TAG = "lock2";
    public const string DOOR_TAG = "door";
    public const string DOOR2_TAG = "door2";

    public static readonly ObjSpec[] OBJS =
    {
        new(DOOR2_TAG, 638, 226, "s2-8-b-sabun-d.png"),
        new(DOOR_TAG, 638, 226, "s2-8-b-sabun-c.png"),
        new(LOCK2_TAG, 681, 343, "s2-8-b-sabun-b.png"),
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

        MarkRecords(false, LOCK_TAG, LOCK2_TAG, DOOR_TAG);
        MarkRecords(true, DOOR2_TAG);
        if (FindObjs(story, LOCK_TAG, LOCK2_TAG, DOOR_TAG, DOOR2_TAG) is not [var lock1, var lock2, var door, var door2])
        {
            Close();
            yield break;
        }
        lock1.isShow = false;
        lock2.isShow = false;
        door.isShow = false;
        door2.isShow = true;
        yield return new WaitSeconds(1f);

        ActionSteps.TweenAlpha(lock1.gameObject, 1f, 0f, "linear", 1f);
        ActionSteps.TweenAlpha(lock2.gameObject, 0f, 1f, "linear", 1f);
        ActionSteps.TweenAlpha(door.gameObject, 0f, 1f, "linear", 1f);
        yield return new WaitSeconds(2f);

        ActionSteps.TweenAlpha(lock2.gameObject, 1f, 0f, "linear", 1f);
        ActionSteps.TweenAlpha(door.gameObject, 1f, 0f, "linear", 1f);
        ActionSteps.TweenAlpha(door2.gameObject, 0f, 1f, "linear", 1f);
        yield return new WaitSeconds(2f);
        Close();
    }
}
