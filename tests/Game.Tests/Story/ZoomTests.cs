/*
 * Checks the grid of blocks laid over a background picture, the touch areas made from block
 * numbers, and the zoom between a wide picture and a detail picture. A block number becomes a
 * rectangle, PzObjParam turns that rectangle into an object record in JSON, and the zoom moves the
 * picture so that the same block grows or shrinks. The tests work in layout units on a stage of
 * 1136 x 640, with y growing downwards.
 */
using System.Numerics;
using System.Text.Json;
using Engine;
using StoryController = Game.Story.Story;

namespace Game.Tests.Story;

public class ZoomTests : StageFixture
{
    /// <summary>
    /// Four blocks make a row, each 222 wide and 152 high, starting at (123, 14). Block 5 is column
    /// 1 of row 1: 123 + 222 = 345 and 14 + 152 = 166. Block 16 opens a fifth row at 14 + 4 x 152 =
    /// 622.
    /// </summary>
    [Theory]
    [InlineData(0, 123, 14)]
    [InlineData(5, 345, 166)]
    [InlineData(15, 789, 470)]
    [InlineData(16, 123, 622)]
    public void Blocks_are_numbered_row_by_row_from_the_top_left(int block, float left, float top)
    {
        Assert.Equal(new Rect(left, top, 222, 152), StoryController.GetImageRectFromBlock(block));
    }

    [Fact]
    public void Block_numbers_count_columns_then_rows()
    {
        // Column 2 of row 3 gives 2 + 3 x 4 = 14.
        Assert.Equal(14, StoryController.CALC_BLOCK(2, 3));
        Assert.Equal(new Vector2(234, 90), StoryController.GetImageRectFromBlock(StoryController.CALC_BLOCK(0, 0)).center);
    }

    [Fact]
    public void A_block_touch_area_is_an_ellipse_record_over_the_block_that_jumps_to_its_label()
    {
        Assert.Equal("{\"type\":\"ELLIPSE\",\"x\":345,\"y\":166,\"w\":222,\"h\":152,\"goto\":\"a1\"}", StoryController.PzObjParam(5, "a1"));
        // The negative position and the blank label must make no record, which leaves only the
        // first line's.
        var story = Stage("<PZ_OBJ>{\"pos\":5,\"goto\":\"a1\"}", "<PZ_OBJ>{\"pos\":-1,\"goto\":\"a1\"}", "<PZ_OBJ>{\"pos\":2,\"goto\":\" \"}");
        var record = Assert.Single(States.dispObjs);
        Assert.Equal(("ELLIPSE", 345, 166, 222, 152, "a1", ""), (record.type, record.x, record.y, record.w, record.h, record.jump, record.tag));
        // The ellipse spans x 345 to 567, so the second point, at 340, falls just outside its left
        // edge.
        Assert.True(HitAt(Obj(story, ""), 400, 200));
        Assert.False(HitAt(Obj(story, ""), 340, 200));
    }

    [Theory]
    [InlineData("say \"hi\"")]
    [InlineData("back\\slash")]
    [InlineData(" spaced ")]
    public void A_label_with_quotes_or_backslashes_stays_one_string(string label)
    {
        // The label is placed inside JSON text, so quotes and backslashes must be escaped or the
        // record could not be parsed. Spaces around a label are part of it and must survive.
        var param = StoryController.PzObjParam(3, label);
        using var doc = JsonDocument.Parse(param);
        Assert.Equal(label, doc.RootElement.GetProperty("goto").GetString());
        // Sends the label through the script as well, so it is read from JSON, written into the
        // object parameter and read again.
        var story = Stage("<PZ_OBJ>" + JsonSerializer.Serialize(new Dictionary<string, object> { ["pos"] = 3, ["goto"] = label }));
        Assert.Equal(label, Assert.Single(States.dispObjs).jump);
        Assert.Empty(Log.Errors);
        _ = story;
    }

    /// <summary>Where a picture's layout point (x right, y down) lies on the screen, in the same units.</summary>
    private static Vector2 ScreenPointOf(SceneObject picture, Vector2 point)
    {
        var r = picture.rect;
        // The anchored position is that of the pivot with y growing upwards. Taking off the
        // pivot's share of the size and turning y round gives the top left corner; with pivot (0,
        // 1) at (0, 0) that is (0, 0).
        var topLeft = new Vector2(r.anchoredPosition.X - r.pivot.X * r.sizeDelta.X, -r.anchoredPosition.Y - (1 - r.pivot.Y) * r.sizeDelta.Y);
        var scale = r.sizeDelta / new Vector2(1136, 640);
        return topLeft + point * scale;
    }

    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 1f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Zooming_in_grows_the_block_to_the_draw_centre_and_zooming_out_returns_along_the_way_back()
    {
        var story = Stage("<BG>s1-1-hall-01.png");
        var old = story.bgParent!.GetChild(0);
        var zoom = story.StartRoutine(story.GoTagPzZoomCoroutine("{\"pos\":0,\"bg\":\" s1-1-clock-02.png \"}", false, true));
        // The name is recorded as soon as the routine starts, without the spaces, so a save during
        // the zoom would hold the new background.
        Assert.Equal("s1-1-clock-02.png", States.bgName);
        // Zooming in puts the new picture at index 1, above the growing old one.
        var fresh = story.bgParent.GetChild(1);
        // Half of the 1.2 s has passed, so the new picture is about half visible. The next step
        // goes to 1.18 s, just short of the end.
        Headless.RunSeconds(0.6f);
        Assert.InRange(Alpha(fresh), 0.4f, 0.6f);
        Headless.RunSeconds(0.58f);
        Assert.False(zoom.IsDone);
        // Just before the end: the old picture is four times as large with its point (234, 90) on the draw centre.
        Near(new Vector2(4544, 2560), old.rect.sizeDelta, 2f);
        Near(new Vector2(567, 318), ScreenPointOf(old, new Vector2(234, 90)));
        Assert.True(Headless.RunUntil(() => zoom.IsDone));
        Headless.Step();
        Assert.True(old.IsDestroyed);
        Assert.Equal(new Vector2(1136, 640), fresh.rect.sizeDelta);
        Near(Vector2.Zero, ScreenPointOf(fresh, Vector2.Zero), 0.01f);
        Assert.Equal(1f, Alpha(fresh));

        var back = story.StartRoutine(story.GoTagPzZoomCoroutine("{\"pos\":0,\"bg\":\"s1-1-hall-01.png\"}", true, true));
        // Zooming out turns the order round: the wide picture goes in below at index 0, and the
        // detail picture stays on top and fades away.
        var wide = story.bgParent.GetChild(0);
        Assert.Same(fresh, story.bgParent.GetChild(1));
        Headless.RunSeconds(0.6f);
        // Half-way the ease-out has covered most of the way back, and the detail picture has mostly faded.
        Assert.InRange(wide.rect.sizeDelta.X, 1136f, 1136f + 3408f * 0.2f);
        Assert.InRange(Alpha(fresh), 0f, 0.05f);
        Assert.True(Headless.RunUntil(() => back.IsDone));
        Headless.Step();
        Assert.True(fresh.IsDestroyed);
        Assert.Equal(new Vector2(1136, 640), wide.rect.sizeDelta);
        Near(Vector2.Zero, ScreenPointOf(wide, Vector2.Zero), 0.01f);
        Assert.Equal("s1-1-hall-01.png", States.bgName);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void A_zoom_without_a_background_only_brings_in_the_new_picture_and_bad_parameters_change_nothing()
    {
        // The first line lacks a position and the second has a blank background, so neither may
        // touch the stage or the recorded name.
        var story = Stage("<PZ_ZOOMIN>{\"bg\":\"s1-1-clock-02.png\"}", "<PZ_ZOOMOUT>{\"pos\":3,\"bg\":\" \"}");
        Assert.Equal(0, story.bgParent!.childCount);
        Assert.Equal("", States.bgName);
        // With no old picture to enlarge, the zoom still takes its full 1.2 s.
        Assert.InRange(RunRoutine(story, story.GoTagPzZoomCoroutine("{\"pos\":3,\"bg\":\"s1-1-clock-02.png\"}", false, true)), 1.2f, 1.24f);
        Assert.Equal(1, story.bgParent.childCount);

        // A picture that cannot be loaded leaves one child on the stage, but its name is recorded
        // all the same.
        RunRoutine(story, story.GoTagPzZoomCoroutine("{\"pos\":3,\"bg\":\"nosuch.png\"}", true, true));
        Assert.Equal(1, story.bgParent.childCount);
        Assert.Equal("nosuch.png", States.bgName);
        Assert.Equal(new[] { "Asset Load Error: nosuch-l" }, Log.Errors);
    }

    [Fact]
    public void Without_animation_a_zoom_is_a_plain_change_of_background()
    {
        var story = Stage("<BG>s1-1-hall-01.png");
        // The routine takes no game time; the step after it lets the old picture's removal take
        // effect before the children are counted.
        Assert.Equal(0f, RunRoutine(story, story.GoTagPzZoomCoroutine("{\"pos\":3,\"bg\":\"s1-1-clock-02.png\"}", false, false)));
        Headless.Step();
        var bg = Assert.Single(story.bgParent!.Children);
        Assert.Equal("s1-1-clock-02-l", bg.GetComponent<Image>()!.sprite!.name);
    }
}
