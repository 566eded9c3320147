/*
 * Checks how RectCursor places its frame around a target, by anchors and offsets or by world
 * position, at once or through tweens. Make builds a hidden cursor under a stretched root, and
 * Target builds a rectangle to frame. Tests call a move, step frames where it is animated, and
 * compare offsets, corners and the count of running tweens. The animator's reset trigger stays set
 * once fired, so tests clear it before checking that a later call does not fire it.
 */
using System.Numerics;
using Engine;
using Game.Core.Effects;
using Game.UI.Widgets;

namespace Game.Tests.UI.Widgets;

public class RectCursorTests : RuntimeFixture
{
    /// <summary>
    /// Compares by distance with a tolerance of 0.01, since anchor and offset arithmetic in floats
    /// need not come out exact.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Keeps the components that tests read together with the root, under which they create their
    /// targets.
    /// </summary>
    private sealed record Scene(SceneObject Root, RectCursor Cursor, Animator Animator, CanvasGroup Alpha);

    /// <summary>The cursor's test template: a frame with a canvas group, a tween receiver and an animator.</summary>
    private static Scene Make()
    {
        var root = new SceneObject("Screen");
        root.rect.Stretch();
        var obj = new SceneObject("RectCursor", root);
        obj.AddComponent<Image>().color = new Color(1, 1, 0, 0.5f);
        var alpha = obj.AddComponent<CanvasGroup>();
        // Starts transparent, matching a cursor that has not been shown yet.
        alpha.alpha = 0f;
        obj.AddComponent<TweenObject>();
        var animator = obj.AddComponent<Animator>();
        var cursor = obj.AddComponent<RectCursor>();
        return new Scene(root, cursor, animator, alpha);
    }

    /// <summary>
    /// Anchors are set before the offsets, which are distances from those anchors.
    /// </summary>
    private static SceneObject Target(SceneObject parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var obj = new SceneObject("Target", parent);
        obj.rect.anchorMin = anchorMin;
        obj.rect.anchorMax = anchorMax;
        obj.rect.offsetMin = offsetMin;
        obj.rect.offsetMax = offsetMax;
        return obj;
    }

    /// <summary>
    /// The second row widens the frame: offsets (10, -40) and (-20, 40) become (4, -44) and (-14,
    /// 44), so the frame stands out 6 units left and right and 4 above and below.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(-6f, -4f, 6f, 4f)]
    public void A_move_to_a_target_copies_its_anchors_and_its_offsets_plus_the_shifts(float minX, float minY, float maxX, float maxY)
    {
        var s = Make();
        s.Cursor.offsetMinShift = new Vector2(minX, minY);
        s.Cursor.offsetMaxShift = new Vector2(maxX, maxY);
        var target = Target(s.Root, new Vector2(0.25f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(10, -40), new Vector2(-20, 40));
        s.Cursor.MoveCursor(target, false);

        var r = s.Cursor.rectTransform;
        Assert.Equal(target.rect.anchorMin, r.anchorMin);
        Assert.Equal(target.rect.anchorMax, r.anchorMax);
        AssertNear(target.rect.offsetMin + s.Cursor.offsetMinShift, r.offsetMin);
        AssertNear(target.rect.offsetMax + s.Cursor.offsetMaxShift, r.offsetMax);
        // Offsets mean the same on screen only under the same parent, so the world corners are
        // compared too: index 0 is the bottom left and index 2 the top right.
        var framed = target.rect.GetWorldCorners();
        var frame = r.GetWorldCorners();
        AssertNear(framed[0] + new Vector2(minX, minY), frame[0]);
        AssertNear(framed[2] + new Vector2(maxX, maxY), frame[2]);
    }

    [Fact]
    public void A_move_can_take_the_cursor_under_another_parent_and_a_missing_target_leaves_it_alone()
    {
        var s = Make();
        var panel = new SceneObject("Panel", s.Root);
        panel.rect.sizeDelta = new Vector2(300, 200);
        // Stretched over the 300 by 200 panel with an inset of 5 on each side, which gives the 290
        // by 190 expected below.
        var target = Target(panel, Vector2.Zero, Vector2.One, new Vector2(5, 5), new Vector2(-5, -5));
        s.Cursor.MoveCursor(target, panel, false);
        Assert.Same(panel, s.Cursor.gameObject.Parent);
        AssertNear(new Vector2(290, 190), s.Cursor.rectTransform.size);

        // The move above may have set the trigger, so it is cleared to make sure the ignored calls
        // are what the later check sees.
        s.Animator.ResetTrigger(RectCursor.RESET_TRIGGER);
        var before = (s.Cursor.rectTransform.offsetMin, s.Cursor.rectTransform.offsetMax);
        // The frame lets the destruction take effect, so the test passes a reference that is not
        // null but whose object is gone, besides the plain nulls that follow.
        target.Destroy();
        Headless.Step();
        s.Cursor.MoveCursor(target, true);
        s.Cursor.MoveCursor(null, panel, false);
        s.Cursor.MoveCursor(Vector2.Zero, Vector2.One, null, panel, false);
        Assert.Equal(before, (s.Cursor.rectTransform.offsetMin, s.Cursor.rectTransform.offsetMax));
        Assert.Equal(0, Tween.CountRunning(s.Cursor.gameObject));
        Assert.False(s.Animator.IsTriggerSet(RectCursor.RESET_TRIGGER));
        Assert.Empty(Log.Errors);

        // The anchor form with no parent makes the cursor a root.
        s.Cursor.MoveCursor(new Vector2(-10, -10), new Vector2(10, 10), Vector2.Zero, Vector2.Zero, null, false);
        Assert.Null(s.Cursor.gameObject.Parent);
        // Both anchors are at zero, so the size is the difference of the offsets: 10 - (-10) = 20
        // on each axis.
        AssertNear(new Vector2(20, 20), s.Cursor.rectTransform.size);
    }

    [Fact]
    public void A_new_animated_move_stops_the_running_one_by_name_and_starts_from_where_the_cursor_is()
    {
        var s = Make();
        var a = Target(s.Root, Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(200, 150));
        var b = Target(s.Root, Vector2.Zero, Vector2.Zero, new Vector2(600, 300), new Vector2(700, 400));
        // Placed without animation, so the tween towards b has a known start at x = 100.
        s.Cursor.MoveCursor(a, false);
        // A tween of the same name on another object is not the cursor's to stop.
        var other = new SceneObject("Other");
        Tween.Value(other, 0f, 1f, 5f, new TweenOptions { Name = RectCursor.MOVE_OFFSET_MIN_TWEEN });

        s.Cursor.MoveCursor(b, true);
        Headless.Step(4);
        var mid = s.Cursor.rectTransform.offsetMin;
        Assert.True(mid.X > 100 && mid.X < 600, $"half-way, was {mid}");
        s.Cursor.MoveCursor(a, true);
        // One tween each for the minimum and maximum offsets. Four would mean the move to b was
        // still running and pulling against this one.
        Assert.Equal(2, Tween.CountRunning(s.Cursor.gameObject));
        Headless.Step();
        var next = s.Cursor.rectTransform.offsetMin;
        // One frame in, the cursor has turned back but covered less than half the way. If mid is
        // 300, the next x must lie between 200 and 300; a start from b at 600 would land above
        // mid.
        Assert.True(next.X < mid.X && next.X > 100 + (mid.X - 100) * 0.5f, $"starts from {mid}, was {next}");
        Headless.RunSeconds(RectCursor.CUSROR_MOVE_DURATION);
        AssertNear(a.rect.offsetMin, s.Cursor.rectTransform.offsetMin);
        AssertNear(a.rect.offsetMax, s.Cursor.rectTransform.offsetMax);
        // Stopping by name is limited to the cursor's own object, so the five second tween
        // elsewhere must still be running.
        Assert.True(Tween.IsRunning(other, RectCursor.MOVE_OFFSET_MIN_TWEEN));
    }

    [Fact]
    public void World_moves_frame_the_same_rectangle_with_and_without_animation()
    {
        var s = Make();
        // A second cursor, moved without animation, supplies the rectangle that the animated one
        // must end on.
        var plain = Make();
        var at = new Vector3(400, 260, 0);
        var size = new Vector2(180, 90);
        plain.Cursor.MoveCursorWorldPosition(at, size, false);
        AssertNear(new Vector2(400, 260), plain.Cursor.rectTransform.position);
        AssertNear(size, plain.Cursor.rectTransform.size);

        s.Cursor.MoveCursorWorldPosition(at, size, true);
        Assert.True(Tween.IsRunning(s.Cursor.gameObject, RectCursor.MOVE_TWEEN));
        Assert.True(Tween.IsRunning(s.Cursor.gameObject, RectCursor.SIZE_TWEEN));
        Headless.Step(3);
        var between = s.Cursor.rectTransform.size;
        // The cursor begins 100 wide, so a width strictly between 100 and 180 shows the size is
        // being tweened and not set at once.
        Assert.True(between.X > 100 && between.X < 180, $"growing, was {between}");
        Headless.RunSeconds(RectCursor.CUSROR_MOVE_DURATION);
        Assert.Equal(plain.Cursor.rectTransform.GetWorldCorners(), s.Cursor.rectTransform.GetWorldCorners());
        Assert.True(s.Animator.IsTriggerSet(RectCursor.RESET_TRIGGER));

        s.Cursor.MoveCursorWorldPosition(Vector3.Zero, Vector2.One, true);
        // Called right after an animated move, while its tweens still run, so the zero count shows
        // that they were stopped and not merely finished.
        s.Cursor.StopAnimation();
        Assert.Equal(0, Tween.CountRunning(s.Cursor.gameObject));
    }

    [Fact]
    public void Show_while_shown_and_hide_while_hidden_do_nothing_and_reset_fires_only_on_an_active_cursor()
    {
        var s = Make();
        // A fresh cursor is hidden, so hiding it again must not start a fade.
        s.Cursor.Hide(true);
        Assert.Equal(0, Tween.CountRunning(s.Cursor.gameObject));

        s.Cursor.Show(true);
        Assert.True(s.Cursor.isShow);
        Assert.True(s.Animator.IsTriggerSet(RectCursor.RESET_TRIGGER));
        // Six frames reach half alpha, so the whole fade takes twelve.
        Headless.Step(6);
        Assert.Equal(0.5f, s.Alpha.alpha, 2);
        s.Animator.ResetTrigger(RectCursor.RESET_TRIGGER);
        // A repeated Show neither fires the trigger nor restarts the fade: alpha still reaches 1
        // after the remaining six frames.
        s.Cursor.Show(true);
        Assert.False(s.Animator.IsTriggerSet(RectCursor.RESET_TRIGGER));
        Headless.Step(6);
        Assert.Equal(1f, s.Alpha.alpha);

        s.Cursor.Hide(false);
        Assert.Equal(0f, s.Alpha.alpha);
        // The cursor was hidden at once just above, so this animated Hide has nothing to do and
        // starts no tween.
        s.Cursor.Hide(true);
        Assert.Equal(0, Tween.CountRunning(s.Cursor.gameObject));

        // On an inactive object the move still sets the rectangle, and only the animator trigger
        // is held back.
        s.Cursor.gameObject.SetActive(false);
        s.Cursor.MoveCursor(Vector2.Zero, new Vector2(50, 50), false);
        Assert.False(s.Animator.IsTriggerSet(RectCursor.RESET_TRIGGER));
        AssertNear(new Vector2(50, 50), s.Cursor.rectTransform.size);
    }
}
