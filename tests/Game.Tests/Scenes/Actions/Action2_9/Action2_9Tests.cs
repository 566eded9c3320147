/*
 * Plays the door sequence on a stage opened from the s2-8 bundle, once with the script's lock in
 * place and once without it. Each test opens the stage first, then the sequence, runs it to its
 * close event, and compares the display records in States with the objects on the stage. The first
 * test goes on through a save and load, which shows that the outcome is held in the saved records
 * too.
 */
using Engine;
using Door = Game.Scenes.Actions.Action2_9.Action2_9;

namespace Game.Tests.Scenes.Actions.Action2_9;

public class Action2_9Tests : ActionFixture
{
    // The stage pictures of this sequence live in the bundle of the script that plays it.
    protected override string StageScript => "s2-8";

    private const string LOCK_LINE = "<OBJ>{\"type\":\"IMAGE\",\"tag\":\"lock\",\"file\":\"s2-8-b-sabun-a.png\",\"x\":681,\"y\":343}";

    [Fact]
    public void The_lock_and_the_door_open_leaving_only_the_open_door_shown_after_a_save_and_load()
    {
        var story = OpenStage(LOCK_LINE);
        var seconds = RunToClose(Open<Door>("action2_9"));

        Assert.InRange(seconds, 5f, 5.1f);
        // The script's lock leads the list because its line ran before the sequence added its
        // three records. The next checks read shown state and alpha in this same order, so door2
        // is the second value in each array.
        Assert.Equal(new[] { "lock", "door2", "door", "lock2" }, States.dispObjs.Select(d => d.tag));
        Assert.Equal(new[] { false, true, false, false }, States.dispObjs.Select(d => d.show));
        Assert.Equal(new[] { false, true, false, false }, new[] { "lock", "door2", "door", "lock2" }.Select(t => Obj(story, t).isShow));
        Assert.Equal(new[] { 0f, 1f, 0f, 0f }, new[] { "lock", "door2", "door", "lock2" }.Select(t => Alpha(Obj(story, t).gameObject)));
        Assert.Empty(Log.Errors);

        var fresh = SaveAndReload(story);
        Assert.Equal(new[] { 0f, 1f, 0f, 0f }, new[] { "lock", "door2", "door", "lock2" }.Select(t => Alpha(Obj(fresh, t).gameObject)));
    }

    [Fact]
    public void Without_the_scripts_lock_it_names_the_missing_record_then_the_missing_object_and_closes_with_the_stage_as_far_as_it_got()
    {
        var story = OpenStage();
        var seconds = RunToClose(Open<Door>("action2_9"));

        // The complete run takes five seconds, so this bound proves that the missing lock ends the
        // sequence early instead of leaving the story waiting.
        Assert.InRange(seconds, 0f, 0.2f);
        Assert.Equal(new[] { "DispObjData not found: tag=lock", "Object not found" }, Log.Errors);
        Assert.Equal(new[] { "door2", "door", "lock2" }, States.dispObjs.Select(d => d.tag));
        // The records it could mark are marked; the objects it made stay on the stage.
        Assert.Equal(new[] { true, false, false }, States.dispObjs.Select(d => d.show));
        // Two of the three records are marked hidden, yet their objects still count here.
        Assert.Equal(3, Layer(story).Count);
        Assert.False(story.isDecoding);
    }
}
