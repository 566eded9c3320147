/*
 * Runs the script commands that add, replace, remove, show, hide, enable and clear stage objects,
 * and checks them on two sides: the records in States.dispObjs and the objects in the story's
 * layer. The two are tied by dispObjIndex, an object's position in the record list, which has to
 * move when an earlier record goes. Most tests stage a few commands and then compare records,
 * opacity and pointer hits; others start a story routine themselves to look at it midway or to
 * time it. The last one reopens the story, so the objects have to come back from the records
 * alone.
 */
using Engine;
using Game.Core.State;
using Game.Story;

namespace Game.Tests.Story;

public class DispObjCommandTests : StageFixture
{
    /// <summary>
    /// Both vase commands carry the same tag and place and differ in the picture, so running the
    /// second after the first is a replacement.
    /// </summary>
    private const string Vase1 = "<OBJ>{\"type\":\"IMAGE\",\"file\":\"s1-1-vase-01.png\",\"x\":240,\"y\":300,\"tag\":\"vase\"}";
    private const string Vase2 = "<OBJ>{\"type\":\"IMAGE\",\"file\":\"s1-1-vase-02.png\",\"x\":240,\"y\":300,\"tag\":\"vase\"}";

    /// <summary>
    /// The extra text lands inside the closing brace, so it must bring its own leading comma, as in
    /// ,"goto":"label_c".
    /// </summary>
    private static string Area(string tag, int x, int y, string extra = "") =>
        $"<OBJ>{{\"type\":\"ELLIPSE\",\"x\":{x},\"y\":{y},\"w\":100,\"h\":100,\"tag\":\"{tag}\"{extra}}}";

    [Fact]
    public void A_replacement_takes_the_old_place_and_record_while_the_old_picture_fades_out_beside_it()
    {
        var story = Stage(Area("a", 0, 0), Vase1, Area("c", 400, 0));
        var old = Obj(story, "vase").gameObject;
        // The routine takes the bare record, so the command word is cut off the front of the
        // string.
        story.StartRoutine(story.GoTagObjCoroutine(Vase2["<OBJ>".Length..], true));
        // Halfway through a fade of about 0.6 seconds, so both pictures should be near half
        // opacity.
        Headless.RunSeconds(0.3f);

        var layer = Layer(story);
        // The four are a, the new vase, the old vase and c; the leaving picture still stands in
        // the layer though it has no record.
        Assert.Equal(4, layer.Count);
        var fresh = Obj(story, "vase");
        Assert.Equal(1, fresh.gameObject.GetSiblingIndex());
        Assert.Equal(2, old.GetSiblingIndex());
        Assert.True(old.GetComponent<DispObj>()!.isLeaving);
        Assert.InRange(Alpha(old), 0.3f, 0.7f);
        Assert.InRange(Alpha(fresh.gameObject), 0.3f, 0.7f);
        // While it fades out, the old picture owns no record: nobody reads the new record or a neighbour's through it.
        Assert.False(HitAt(old.GetComponent<DispObj>()!, 300, 400));
        Assert.Equal(-1, old.GetComponent<DispObj>()!.dispObjIndex);
        // With two vases in the layer, c still has to find record 2 and not be pushed on by the
        // extra object.
        Assert.Equal("c", States.GetDispObj(Obj(story, "c").dispObjIndex)!.tag);

        // Brings the total to 0.7 seconds, past the end of the fade, when the old picture must be
        // gone.
        Headless.RunSeconds(0.4f);
        Assert.Equal(3, Layer(story).Count);
        Assert.True(old.IsDestroyed);
        Assert.Equal(new[] { "a", "vase", "c" }, States.dispObjs.Select(d => d.tag));
        Assert.Equal("s1-1-vase-02.png", States.dispObjs[1].file);
        Assert.Equal("s1-1-vase-02-l", fresh.GetComponent<Image>()!.sprite!.name);
        Assert.Equal(1f, Alpha(fresh.gameObject));
    }

    [Fact]
    public void Objects_without_a_tag_are_always_added()
    {
        // With no tag there is nothing to match an earlier object by, so the same record twice
        // gives two objects.
        var untagged = "<OBJ>{\"type\":\"IMAGE\",\"file\":\"s1-1-vase-01.png\",\"x\":240,\"y\":300}";
        var story = Stage(untagged, untagged);
        Assert.Equal(2, States.dispObjs.Count);
        Assert.Equal(2, Layer(story).Count);
        Assert.Equal(new[] { 0, 1 }, Layer(story).Select(o => o.GetComponent<DispObj>()!.dispObjIndex));
    }

    [Fact]
    public void After_a_removal_in_the_middle_later_objects_answer_with_their_own_records()
    {
        // Removing b moves c from record 2 to record 1. The hide that follows shows whether c was
        // renumbered: with the old index it would find no record.
        var story = Stage(Area("a", 0, 0), Area("b", 200, 0), Area("c", 400, 0, ",\"goto\":\"label_c\""),
            "<OBJ_REMOVE>{\"tag\":\"b\"}", "<OBJ_HIDE>{\"tag\":\"c\",\"anime\":false}");
        Assert.Equal(new[] { "a", "c" }, States.dispObjs.Select(d => d.tag));
        Assert.Equal(2, Layer(story).Count);
        var c = Obj(story, "c");
        Assert.Equal(1, c.dispObjIndex);
        Assert.False(States.dispObjs[1].show);
        Assert.True(States.dispObjs[0].show);
        Assert.Equal("label_c", States.GetDispObj(c.dispObjIndex)!.jump);
        // The areas are 100 wide and high, so (50, 50) is the middle of a and (450, 50) the middle
        // of c.
        Assert.True(HitAt(Obj(story, "a"), 50, 50));
        Assert.False(HitAt(c, 450, 50));
    }

    [Fact]
    public void A_record_whose_template_is_missing_does_not_shift_the_records_of_later_objects()
    {
        // The ghost gets a record but no object. Once a is removed, c is the only object in the
        // layer yet owns record 1, so an object's place in the layer cannot stand in for its
        // record index.
        var story = Stage(Area("a", 0, 0), "<ANIMATEOBJ>{\"tag\":\"ghost\",\"file\":\"nosuchtemplate\"}",
            Area("c", 400, 0, ",\"goto\":\"label_c\""), "<OBJ_REMOVE>{\"tag\":\"a\"}", "<OBJ_ENABLE>{\"tag\":\"c\",\"enable\":false}");
        Assert.Contains("Asset Load Error: nosuchtemplate", Log.Errors);
        Assert.Equal(new[] { "ghost", "c" }, States.dispObjs.Select(d => d.tag));
        var c = Obj(story, "c");
        Assert.Single(Layer(story));
        Assert.Equal("c", States.GetDispObj(c.dispObjIndex)!.tag);
        Assert.False(States.dispObjs[1].enable);
        Assert.False(HitAt(c, 450, 50));
        // Disabling c must not land on the ghost's record, which lies at c's place in the layer.
        Assert.True(States.dispObjs[0].enable);
    }

    [Fact]
    public void Clear_removes_objects_records_move_buttons_and_item_combinations()
    {
        var story = OpenStory(Lines(Area("a", 0, 0), Vase1, "<OBJ_CLEAR>"));
        // Added by hand between opening and decoding, so the clear command finds a move button and
        // an item combination to remove.
        States.SetMoveObj(new GameStates.MoveObjData { tag = "door" });
        States.AddItemSynth(new GameStates.ItemSynth { item = 3 });
        RunDecoding(story);
        // Destroyed objects leave the layer with the next frame, so one passes before counting.
        Headless.Step();
        Assert.Empty(Layer(story));
        Assert.Empty(States.dispObjs);
        Assert.Empty(States.moveObjs);
        Assert.Empty(States.itemSynths);
    }

    [Theory]
    [InlineData("<OBJ_HIDE>{\"all\":true,\"anime\":false}", false, true)]
    [InlineData("<OBJ_HIDE>{\"tag\":\"a\",\"anime\":false}", false, false)]
    [InlineData("<OBJ_SHOW>{\"all\":true}", true, true)]
    public void Show_and_hide_reach_one_tag_or_every_tagged_object_and_never_the_untagged(string command, bool show, bool all)
    {
        var untagged = "<OBJ>{\"type\":\"IMAGE\",\"file\":\"s1-1-vase-01.png\",\"x\":600,\"y\":300}";
        var hidden = ",\"show\":false";
        // The first object starts shown, b starts hidden, and the third has no tag. A command for
        // one tag must therefore leave b hidden, and only the show for all can raise it.
        var story = Stage(Vase1.Replace("\"vase\"", "\"a\"") , Vase1.Replace("\"vase\"", "\"b\"").Replace("}", hidden + "}"),
            untagged, command);
        var a = Obj(story, "a");
        var b = Obj(story, "b");
        Assert.Equal(show, States.GetDispObj("a")!.show);
        Assert.Equal(all ? show : false, States.GetDispObj("b")!.show);
        Assert.Equal(show ? 1f : 0f, Alpha(a.gameObject));
        Assert.Equal(all && show ? 1f : 0f, Alpha(b.gameObject));
        // The untagged object was shown from the start, so a hide for all that reached it would be
        // seen here.
        Assert.True(States.dispObjs[2].show);
        Assert.Equal(1f, Alpha(Layer(story)[2]));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Timing_of_show_and_hide_and_the_errors_of_unknown_tags()
    {
        var story = Stage(Vase1);
        var vase = Obj(story, "vase");
        // The fade lasts about 0.6 seconds; the range leaves room for the frames around it.
        Assert.InRange(RunRoutine(story, story.GoTagObjShowHideCoroutine("{\"tag\":\"vase\"}", false, true)), 0.59f, 0.65f);
        Assert.Equal(0f, Alpha(vase.gameObject));
        Assert.InRange(RunRoutine(story, story.GoTagObjShowHideCoroutine("{\"all\":true}", true, true)), 0.59f, 0.65f);
        Assert.Equal(1f, Alpha(vase.gameObject));
        // With anime false the object changes without a fade, so the routine takes no time at all.
        Assert.Equal(0f, RunRoutine(story, story.GoTagObjShowHideCoroutine("{\"tag\":\"vase\",\"anime\":false}", false, true)));

        // Destroys the object but leaves its record, which makes the next show find the one
        // without the other.
        story.GetDispObj("vase")!.gameObject.Destroy();
        Headless.Step();
        RunRoutine(story, story.GoTagObjShowHideCoroutine("{\"tag\":\"vase\"}", true, true));
        RunRoutine(story, story.GoTagObjShowHideCoroutine("{\"tag\":\"nosuch\"}", true, true));
        story.GoTagObjEnable("{\"tag\":\"nosuch\",\"enable\":false}");
        story.GoTagObjEnable("{\"enable\":false}");
        // Four calls give three messages: the lost object, the unknown tag in a show, the unknown
        // tag in an enable. The enable without a tag logs nothing.
        Assert.Equal(new[] { "DispObj not found: tag=vase", "DispObjData not found: tag=nosuch", "DispObjData not found: tag=nosuch" }, Log.Errors);
        // The last hide had set this to false; the show updates the record even though its object
        // is gone.
        Assert.True(States.GetDispObj("vase")!.show);
    }

    [Fact]
    public void Show_all_with_no_tagged_object_ends_after_one_frame()
    {
        // The only object has no tag, so the show for all finds nothing to wait for.
        var story = Stage("<OBJ>{\"type\":\"OBJ\"}");
        var r = story.StartRoutine(story.GoTagObjShowHideCoroutine("{\"all\":true}", true, true));
        Assert.False(r.IsDone);
        Headless.Step();
        Assert.True(r.IsDone);
    }

    [Fact]
    public void Behind_an_opaque_cover_an_object_appears_at_once()
    {
        // An opaque cover hides any fade, so the replacement below skips it although animation is
        // asked for.
        var story = Stage("<BLACK>", Vase1);
        Assert.True(story.IsColorFade());
        var r = story.StartRoutine(story.GoTagObjCoroutine(Vase2["<OBJ>".Length..], true));
        Headless.Step();
        Assert.True(r.IsDone);
        Assert.Equal(1f, Alpha(Obj(story, "vase").gameObject));
    }

    [Fact]
    public void A_new_scene_rebuilds_the_objects_with_their_shown_enabled_and_animated_states()
    {
        // Leaves four different states behind: a hidden picture, a disabled area and two animated
        // objects sent to a named state.
        var first = Stage(Vase1, Area("b", 400, 0), "<OBJ_HIDE>{\"tag\":\"vase\"}", "<OBJ_ENABLE>{\"tag\":\"b\",\"enable\":false}",
            "<ANIMATEOBJ>{\"tag\":\"lamp\",\"file\":\"anim_lamp\",\"state\":\"Flash\"}",
            "<ANIMATEOBJ>{\"tag\":\"door\",\"file\":\"anim_door\",\"state\":\"Open\"}");
        var fresh = Reopen(first);
        Assert.Equal(4, Layer(fresh).Count);
        Assert.Equal(new[] { 0, 1, 2, 3 }, Layer(fresh).Select(o => o.GetComponent<DispObj>()!.dispObjIndex));
        Assert.Equal(0f, Alpha(Obj(fresh, "vase").gameObject));
        Assert.False(HitAt(Obj(fresh, "vase"), 300, 400));
        // This area is still shown; it misses the pointer because its record is disabled.
        Assert.False(HitAt(Obj(fresh, "b"), 450, 50));
        // The set-up waited for each state: the lamp's flash has played, the door has opened.
        Assert.Equal("Flash", States.GetDispObj("lamp")!.state);
        Assert.False(Obj(fresh, "lamp").GetComponent<ClipPlayer>()!.IsPlaying(AnimateObj.DEFAULT_STATE));
        // The record asked for Open, and the animator has moved on from it to Opened by the time
        // the set-up is done.
        Assert.Equal("Opened", Obj(fresh, "door").GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).name);
        Assert.Empty(Log.Errors);
    }
}
