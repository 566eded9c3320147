/*
 * Runs the action in which a box falls into place and checks what it leaves behind: the records in
 * the saved state, the objects on the story's stage and the landing sound. A test opens a stage,
 * opens the action's scene over it and lets it run, then compares States.dispObjs with the live
 * objects. Reloading a save shows that the records alone can rebuild the picture.
 */
using System.Numerics;
using Engine;
using Game.Core.Audio;
using Box = Game.Scenes.Actions.Action1_2.Action1_2;

namespace Game.Tests.Scenes.Actions.Action1_2;

public class Action1_2Tests : ActionFixture
{
    [Fact]
    public void The_box_drops_onto_its_place_with_its_shadow_and_both_stay_shown_on_the_stage_and_in_the_play_through()
    {
        var story = OpenStage();
        var seconds = RunToClose(Open<Box>("action1_2"));

        Assert.InRange(seconds, 2.1f, 2.2f);
        Assert.Equal(new[] { "box_shadow", "box" }, States.dispObjs.Select(d => d.tag));
        Assert.All(States.dispObjs, d => Assert.True(d.show));
        var box = Obj(story, "box");
        var shadow = Obj(story, "box_shadow");
        Assert.Equal(new Vector2(783, -420), box.rectTransform.anchoredPosition);
        Assert.True(box.isShow && shadow.isShow);
        Assert.Equal(1f, Alpha(box.gameObject));
        Assert.Equal(1f, Alpha(shadow.gameObject));
        Assert.Empty(Log.Errors);
        // The action's bundle must be fully released once it has closed.
        Assert.Equal(0, Bundles.Loader.RefCount("action1_2"));

        // The checks below use the story returned by the reload, whose objects come from the saved
        // records rather than from the action.
        var fresh = SaveAndReload(story);
        Assert.Equal(new Vector2(783, -420), Obj(fresh, "box").rectTransform.anchoredPosition);
        Assert.Equal(1f, Alpha(Obj(fresh, "box").gameObject));
        Assert.Equal(1f, Alpha(Obj(fresh, "box_shadow").gameObject));
    }

    [Fact]
    public void Played_twice_the_records_are_replaced_in_place_and_the_old_objects_go()
    {
        // An unrelated picture is placed first, so the check on the order of tags also shows that
        // the action leaves foreign records alone.
        var story = OpenStage("<OBJ>{\"type\":\"IMAGE\",\"tag\":\"before\",\"file\":\"s1-2-desk-01.png\",\"x\":0,\"y\":0}");
        RunToClose(Open<Box>("action1_2"));
        // Cleared so that the first run's close is not taken for the second's.
        closeCount = 0;
        RunToClose(Open<Box>("action1_2"));
        Headless.RunSeconds(1f);

        Assert.Equal(new[] { "before", "box_shadow", "box" }, States.dispObjs.Select(d => d.tag));
        // One earlier picture plus the box and its shadow make 3. Had the first run's pair stayed
        // behind, the layer would hold 5.
        Assert.Equal(3, Layer(story).Count);
        Assert.Equal(new Vector2(783, -420), Obj(story, "box").rectTransform.anchoredPosition);
    }

    [Fact]
    public void The_landing_sound_starts_a_little_after_the_drop_begins_while_the_box_is_still_falling()
    {
        var story = OpenStage();
        var box = Open<Box>("action1_2");
        float? dropStart = null, soundStart = null;
        var clip = box.seAudioClip!;
        var shared = CommonSE.GetInstance()!.audioSource!;
        // Polls after each frame, so both times are exact to one frame. The limit of 240 frames
        // ends the loop if the sound stays away, and the null checks below then fail.
        for (var i = 0; i < 240 && soundStart == null; i++)
        {
            Headless.Step();
            var obj = story.GetDispObj("box");
            // The box falls from -320 to -420. The first frame strictly between the two marks the
            // start, and the 0.01 margin keeps a box resting at the top from counting. The object
            // is null until the action has put it on the stage.
            if (dropStart == null && obj != null && obj.rectTransform.anchoredPosition.Y < -320f - 0.01f && obj.rectTransform.anchoredPosition.Y > -420f)
                dropStart = Host.GameSeconds;
            if (shared.Voices.Any(v => v.Clip == clip)) soundStart = Host.GameSeconds;
        }

        Assert.NotNull(dropStart);
        Assert.NotNull(soundStart);
        Assert.InRange(soundStart!.Value - dropStart!.Value, 0.1f, 0.14f);
    }
}
