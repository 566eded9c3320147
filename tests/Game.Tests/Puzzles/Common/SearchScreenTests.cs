/*
 * Tests the shared search screen on a fixture scene of named pieces: which piece a point hits, how
 * the marker follows the finger and what a release takes. Show builds the probe with one hit rule
 * for all its pieces and waits for Main, since the handlers refuse input in other modes. Points
 * are given inside the scene's window and turned into screen points by InWindow. Gestures go
 * through Press, MoveTo and Release in that order, and the probe's acted and hits lists tell what
 * the release led to.
 */
using System.Numerics;
using Content.Puzzles;
using Engine;
using Game.Core.State;
using Game.Puzzles.Common;
using Game.Story;
using Game.Tests.PlayThrough;
using Xunit;
using Mode = Game.Tests.Puzzles.Common.ProbeSearchScreen.Mode;

namespace Game.Tests.Puzzles.Common;

public class SearchScreenTests : PuzzleFixture
{
    private ProbeSearchScreen Show(SearchHitRule rule = SearchHitRule.TapAreaElsePicture, bool hidesInvisibleRect = true,
        bool hitTestImageAlpha = false)
    {
        var screen = ProbeSearchScreen.Build(rule, hidesInvisibleRect, hitTestImageAlpha);
        StartHooks.RunNow(screen.gameObject);
        screen.Show(true);
        Assert.True(Headless.RunUntil(() => screen.activeMode == Mode.Main));
        return screen;
    }

    /// <summary>A point of the scene's window, given from its top left with y down, as a screen point.</summary>
    private static Vector2 InWindow(float x, float y) =>
        At(SearchFixtureScene.WindowRect.x + x, SearchFixtureScene.WindowRect.y + y);

    /// <summary>
    /// Asks the screen directly, without a gesture, so it moves no marker and records no hit.
    /// </summary>
    private static string? HitName(ProbeSearchScreen screen, float x, float y) =>
        screen.GetHitObj(InWindow(x, y).ToVector3())?.name;

    /// <summary>
    /// Each helper makes a new pointer, yet a press, a move and a release form one gesture because
    /// all of them drive the same Headless.
    /// </summary>
    private void Press(Vector2 at) => new PuzzlePointer(Headless).Press(at);

    private void MoveTo(Vector2 at) => new PuzzlePointer(Headless).MoveTo(at);

    private void Release() => new PuzzlePointer(Headless).Release();

    /// <summary>
    /// Position within the blink clip; a value lower than an earlier one means that the clip was
    /// started again.
    /// </summary>
    private static float BlinkTime(ProbeSearchScreen screen) =>
        screen.dispObjHitMark!.GetComponent<ClipPlayer>()![DispObjHitMark.BLINK_CLIP]!.time;

    // Places in the window (y down) and the piece each rule finds there, null for none.
    [Theory]
    [InlineData(SearchHitRule.TapAreaElsePicture, false, 40, 100, "Scenery")]
    [InlineData(SearchHitRule.TapAreaElsePicture, false, 100, 100, "Item0")]
    [InlineData(SearchHitRule.TapAreaElsePicture, false, 180, 40, null)]
    [InlineData(SearchHitRule.TapAreaElsePicture, false, 360, 80, "Rect0")]
    [InlineData(SearchHitRule.TapAreaElsePicture, false, 375, 215, null)]
    [InlineData(SearchHitRule.TapAreaElsePicture, false, 480, 280, "Key")]
    [InlineData(SearchHitRule.TapAreaElsePicture, false, 480, 230, null)]
    [InlineData(SearchHitRule.TapAreaElsePicture, false, 80, 310, "Cover")]
    [InlineData(SearchHitRule.TapAreaElsePicture, false, 80, 260, null)]
    [InlineData(SearchHitRule.TapAreaElsePicture, false, 260, 320, null)]
    [InlineData(SearchHitRule.TapAreaElsePicture, false, 260, 270, "Plain")]
    [InlineData(SearchHitRule.TapAreaElsePicture, false, 550, 60, "Edge")]
    [InlineData(SearchHitRule.TapAreaElsePicture, false, 650, 60, null)]
    [InlineData(SearchHitRule.TapAreaElsePicture, false, -20, 100, null)]
    [InlineData(SearchHitRule.ItemsByTapAreaOthersByPicture, false, 480, 280, "Key")]
    [InlineData(SearchHitRule.ItemsByTapAreaOthersByPicture, false, 480, 230, null)]
    [InlineData(SearchHitRule.ItemsByTapAreaOthersByPicture, false, 100, 100, "Item0")]
    [InlineData(SearchHitRule.ItemsByTapAreaOthersByPicture, false, 80, 310, null)]
    [InlineData(SearchHitRule.ItemsByTapAreaOthersByPicture, false, 80, 260, "Cover")]
    [InlineData(SearchHitRule.ItemsByTapAreaOthersByPicture, false, 180, 40, null)]
    [InlineData(SearchHitRule.TapAreaElseAlphaOrRectangle, false, 80, 310, "Cover")]
    [InlineData(SearchHitRule.TapAreaElseAlphaOrRectangle, false, 80, 260, null)]
    [InlineData(SearchHitRule.TapAreaElseAlphaOrRectangle, false, 260, 320, "Plain")]
    [InlineData(SearchHitRule.TapAreaElseAlphaOrRectangle, false, 180, 40, "Scenery")]
    [InlineData(SearchHitRule.TapAreaElseAlphaOrRectangle, true, 260, 320, null)]
    [InlineData(SearchHitRule.TapAreaElseAlphaOrRectangle, true, 260, 270, "Plain")]
    [InlineData(SearchHitRule.TapAreaElseAlphaOrRectangle, true, 180, 40, null)]
    public void The_top_most_piece_that_its_rule_hits_inside_the_window_is_found(SearchHitRule rule, bool alpha, float x, float y, string? expected)
    {
        // The rows differ where tap area, picture and rectangle disagree. Cover is found at 80,
        // 310 by its tap area and at 80, 260 by its picture, so the rule for items only swaps the
        // two results. Plain at 260, 320 is found only when its whole rectangle counts, and
        // turning on the alpha test loses it again. The point at x -20 lies left of the window and
        // finds nothing.
        var screen = Show(rule, hitTestImageAlpha: alpha);
        Assert.Equal(expected, HitName(screen, x, y));
    }

    [Fact]
    public void Used_and_not_visible_pieces_are_passed_over_until_a_screen_shows_them()
    {
        var screen = Show();
        Assert.Equal(0f, screen.Piece("Hidden").GetComponent<CanvasGroup>()!.alpha);

        // A used piece lets the search go on to what lies beneath it, here the Scenery.
        screen.Piece("Item0").isEnable = false;
        Assert.Equal("Scenery", HitName(screen, 100, 100));

        // Rect0 is normally found at this point; once visible, Hidden lies above it and wins.
        screen.Piece("Hidden").isVisible = true;
        Assert.Equal("Hidden", HitName(screen, 360, 80));
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void Tap_areas_are_invisible_and_only_some_puzzles_hide_a_not_visible_one_at_the_start(bool hidesInvisibleRect, float alpha)
    {
        var screen = Show(hidesInvisibleRect: hidesInvisibleRect);

        // Both tap areas have a clear image whatever the option says. The option only changes the
        // group alpha of Rect1, and Rect1 cannot be hit with either value.
        Assert.Equal(Color.clear, screen.Piece("Rect0").GetComponent<Image>()!.color);
        Assert.Equal(Color.clear, screen.Piece("Rect1").GetComponent<Image>()!.color);
        Assert.Equal(1f, screen.Piece("Rect0").GetComponent<CanvasGroup>()!.alpha);
        Assert.Equal(alpha, screen.Piece("Rect1").GetComponent<CanvasGroup>()!.alpha);
        Assert.Null(HitName(screen, 375, 215));
    }

    [Fact]
    public void The_marker_blinks_at_the_centre_of_the_piece_under_the_finger_and_restarts_only_on_another_piece()
    {
        var screen = Show();
        var marker = screen.dispObjHitMark!;
        Assert.Same(screen.dispObjHitMarkParent, marker.gameObject.Parent);

        Press(InWindow(360, 80));
        Assert.Equal("Rect0", marker.targetObj?.name);
        // Rect0 starts at 300, 40 and half its size is 60 by 40, so its centre is 360, 80; y turns
        // negative because anchored positions run upward.
        Assert.Equal(new Vector2(300 + 60, -(40 + 40)), marker.rectTransform.anchoredPosition);

        // Lets the clip run on, so that a restart would give a time clearly below the one noted
        // here.
        Headless.Step(20);
        var before = BlinkTime(screen);
        MoveTo(InWindow(320, 60));
        Assert.Equal("Rect0", marker.targetObj?.name);
        Assert.True(BlinkTime(screen) > before, "the blinking restarted on the same piece");

        MoveTo(InWindow(100, 100));
        Assert.Equal("Item0", marker.targetObj?.name);
        Assert.True(BlinkTime(screen) < before, "the blinking did not restart on another piece");

        // No piece is hit here, so the marker lets go of its target and the release that follows
        // has nothing to take.
        MoveTo(InWindow(180, 40));
        Assert.Null(marker.targetObj);
        Release();
        Assert.Empty(screen.acted);
        Assert.Empty(screen.hits);
    }

    [Theory]
    [InlineData(100, 100, "collect Item0")]
    [InlineData(480, 280, "collect Key")]
    [InlineData(360, 80, "react Rect0")]
    [InlineData(80, 310, "react Cover")]
    [InlineData(40, 100, null)]
    public void The_release_point_decides_what_is_taken_or_which_reaction_runs(float x, float y, string? acted)
    {
        var screen = Show();

        // The press starts on Edge, a piece in none of the rows, so a result taken from the press
        // point would fail.
        Press(InWindow(550, 60));
        MoveTo(InWindow(x, y));
        Release();

        Assert.Null(screen.dispObjHitMark!.targetObj);
        Assert.Equal(acted == null ? Array.Empty<string>() : new[] { acted }, screen.acted);
        // The hit is recorded even for Scenery, which has no reaction. The probe only notes names
        // and uses up no piece, so the same point still finds the same piece after the release.
        Assert.Equal(new[] { HitName(screen, x, y)! }, screen.hits);
    }

    [Fact]
    public void A_release_off_the_screen_is_a_cancel_that_takes_nothing()
    {
        var screen = Show();

        Press(InWindow(100, 100));
        Assert.Equal("Item0", screen.dispObjHitMark!.targetObj?.name);
        // The press was on an item that a release would collect, so empty lists show that leaving
        // the screen cancelled it.
        MoveTo(new Vector2(-40, -40));
        Release();

        Assert.Null(screen.dispObjHitMark.targetObj);
        Assert.Empty(screen.acted);
        Assert.Empty(screen.hits);
    }

    [Fact]
    public void Outside_play_the_handlers_report_false_and_change_nothing()
    {
        var screen = Show();
        // The probe has no routine for GameWin, so the mode stays there while the handlers are
        // called.
        screen.SetMode(Mode.GameWin);
        var point = InWindow(100, 100).ToVector3();

        // The point lies on Item0, which would be hit in Main, so a false result comes from the
        // mode and not from a miss.
        Assert.False(screen.OnMousePush(point));
        Assert.False(screen.OnMouseMove(point));
        Assert.False(screen.OnMousePull(point));
        Assert.False(screen.OnMouseCancel(point));

        Assert.Null(screen.dispObjHitMark!.targetObj);
        Assert.Empty(screen.acted);
        Assert.Equal(Mode.GameWin, screen.activeMode);
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
    }
}
