/*
 * Tests the train puzzle, in which trains run over a table of 70 rails and three switches send
 * them onto diverging rails. The first tests check the table itself with EndOf and Rotate; others
 * open the screen, place trains with PutTrain and drive them with Move, which advances one train
 * by a distance, or with Headless, which runs the whole screen. A train's state is the index of
 * its rail, with stateLen or stateRad as its progress there. The table's y grows downwards and
 * anchoredPosition's upwards, so expected positions have their y negated.
 */
using System.Numerics;
using Content.Puzzles;
using Engine;
using Game.Core.Audio;
using Game.Core.Input;
using Game.Core.State;
using Game.Puzzles.Puzzle4_1;
using Game.Tests.Puzzles.Common;
using Xunit;
using Face = Game.Puzzles.Puzzle4_1.TrainObj.Face;
using Mode = Game.Puzzles.Puzzle4_1.Puzzle4_1.Mode;
using Screen = Game.Puzzles.Puzzle4_1.Puzzle4_1;

namespace Game.Tests.Puzzles.Puzzle4_1;

public class Puzzle4_1Tests : Common.LaterScreenFixture
{
    private Screen screen = null!;

    private void OpenPlaying(bool isPuzzleView = false)
    {
        screen = OpenScreen<Screen>(Puzzle4_1Template.NAME, isPuzzleView);
        ReadMessageWindow();
        Assert.True(Headless.RunUntil(() => screen.activeMode == Mode.Main), "play did not begin");
    }

    /// <summary>
    /// Works out where a rail ends from its start. A straight goes len along its direction, with
    /// down as plus y; a curve is a quarter circle about its axis, +90 degrees to the right and -90
    /// to the left.
    /// </summary>
    private static Vector2 EndOf(RailData rail) => rail switch
    {
        RailDataStraight s => s.dir switch
        {
            RailDataStraight.Dir.STRAIGHT_RIGHT => s.startPos + new Vector2(s.len, 0),
            RailDataStraight.Dir.STRAIGHT_DOWN => s.startPos + new Vector2(0, s.len),
            RailDataStraight.Dir.STRAIGHT_LEFT => s.startPos - new Vector2(s.len, 0),
            _ => s.startPos - new Vector2(0, s.len),
        },
        RailDataCurve c => Rotate(c.startPos, c.axis, c.dir == RailDataCurve.Dir.CURVE_RIGHT ? 90f : -90f),
        _ => throw new InvalidOperationException(),
    };

    /// <summary>
    /// With y growing downwards a positive angle turns clockwise on the screen: at +90 degrees a
    /// point 37 above the axis, offset (0, -37), goes to (37, 0), right of it.
    /// </summary>
    private static Vector2 Rotate(Vector2 p, Vector2 axis, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var d = p - axis;
        return axis + new Vector2(d.X * MathF.Cos(a) - d.Y * MathF.Sin(a), d.X * MathF.Sin(a) + d.Y * MathF.Cos(a));
    }

    /// <summary>
    /// Gives the theory one row per rail, so a failure names the rail.
    /// </summary>
    public static IEnumerable<object[]> Rails() => Enumerable.Range(0, Screen.RAIL_LEN).Select(i => new object[] { i });

    [Theory]
    [MemberData(nameof(Rails))]
    public void Every_rail_s_end_meets_the_next_rail_s_start_but_16_23_64_and_67_are_one_unit_off(int railNo)
    {
        var rail = Screen.railDates[railNo];
        // A rail without a successor has no gap to measure; it must then be one of the exit rails
        // at the end of the table.
        if (rail.nextID < 0)
        {
            Assert.InRange(railNo, Screen.RAIL_END_BLUE, Screen.RAIL_LEN - 1);
            return;
        }
        var gap = Vector2.Distance(EndOf(rail), Screen.railDates[rail.nextID].startPos);
        Assert.Equal(railNo is 16 or 23 or 64 or 67 ? 1f : 0f, gap, 0.01f);
    }

    [Fact]
    public void The_table_has_70_rails_with_the_switches_branching_where_their_host_rails_start()
    {
        Assert.Equal(70, Screen.railDates.Length);
        // The hosts stand in the order of the diverging rails, two to a switch, so i / 2 gives
        // switches 0, 0, 1, 1, 2, 2.
        int[] hosts = { 49, 31, 17, 11, 1, 39 };
        for (var i = 0; i < hosts.Length; i++)
        {
            Assert.Equal(Screen.RAIL_POINT + i, Screen.railDates[hosts[i]].pointID);
            Assert.Equal(Screen.railDates[hosts[i]].startPos, Screen.railDates[Screen.RAIL_POINT + i].startPos);
            Assert.Equal(i / 2, Screen.getPointNo(Screen.RAIL_POINT + i));
        }
        // Rails 55 and 62 lie just outside the diverging rails 56 to 61 and belong to no switch.
        Assert.Equal(-1, Screen.getPointNo(55));
        Assert.Equal(-1, Screen.getPointNo(62));
        Assert.Equal(new[] { 15, 23, 25, 41 }, Enumerable.Range(0, 56).Where(i => Screen.railDates[i].endID >= 0));
    }

    /// <summary>
    /// Puts a train at the very start of a rail, the point where an open switch can divert it. Both
    /// kinds of progress are cleared, because the rail it stood on may have been a straight or a
    /// curve.
    /// </summary>
    private TrainObj PutTrain(int trainNo, int rail)
    {
        var train = screen.trainObjs[trainNo]!;
        train.state = rail;
        train.stateLen = 0f;
        train.stateRad = 0f;
        return train;
    }

    [Fact]
    public void A_switch_open_at_its_host_rail_s_start_diverts_and_one_opened_just_after_does_not()
    {
        OpenPlaying();
        var train = PutTrain(3, 49);
        screen.SetPointOpen(0, true);
        train.Move(1f);
        // The switch is read as the train leaves the start of rail 49, and the one unit moved
        // already counts on the diverging rail.
        Assert.Equal(Screen.POINT_A0_OPEN, train.state);
        Assert.Equal(1f, train.stateLen, 0.001f);

        screen.SetPointOpen(0, false);
        train = PutTrain(3, 49);
        // With the switch shut the train gets one unit onto rail 49, past the point where the
        // switch is read, so opening it afterwards changes nothing.
        train.Move(1f);
        screen.SetPointOpen(0, true);
        train.Move(1f);
        Assert.Equal(49, train.state);
    }

    [Fact]
    public void An_open_switch_s_mark_rides_on_the_train_that_reaches_its_branch_point_first_and_not_on_one_already_past()
    {
        OpenPlaying();
        // Blue and yellow run on loops that switch A does not touch.
        PutTrain(0, 0);
        PutTrain(1, 16);
        var past = PutTrain(2, 49);
        // A little progress on rail 49 puts this train beyond the branch point, so it cannot be
        // the next one although it is nearer than train 3 on rail 48.
        past.stateRad = 0.05f;
        var coming = PutTrain(3, 48);
        // A shut switch has no next train.
        Assert.Equal(-1, screen.GetNextTrain(0));

        screen.SetPointOpen(0, true);
        Assert.Equal(3, screen.GetNextTrain(0));
        // The marks are updated as the screen runs, so a step is needed before they are read.
        Headless.Step();
        var mark = screen.nextTrainMarks[0]!;
        Assert.True(mark.activeSelf);
        Assert.False(screen.nextTrainMarks[1]!.activeSelf);
        var at = coming.rectTransform.anchoredPosition + Screen.NEXT_MARK_OFFSET;
        Assert.True(Vector2.Distance(at, mark.rect.anchoredPosition) < 8f, $"mark at {mark.rect.anchoredPosition}, train mark place {at}");

        // Standing at the branch point it is still the one; on the diverging rail no train is next, the switch shuts behind it.
        PutTrain(3, 49);
        Assert.Equal(3, screen.GetNextTrain(0));
        coming.Move(1f);
        Assert.Equal(Screen.POINT_A0_OPEN, coming.state);
        Assert.Equal(-1, screen.GetNextTrain(0));
        Headless.Step();
        Assert.False(mark.activeSelf);

        // A train that reaches the other branch point before the switch shuts is taken too, and the mark says so.
        var second = PutTrain(2, 31);
        // Train 3 is 10 along its diverging rail, so the switch is still open when train 2 leaves
        // the start of rail 31, the other host.
        coming.stateLen = 10f;
        Assert.Equal(2, screen.GetNextTrain(0));
        second.Move(1f);
        Assert.Equal(Screen.POINT_A1_OPEN, second.state);
        // One arriving after the first train has left finds the switch shut.
        PutTrain(2, 30);
        // With one unit left to go, train 3 shuts the switch before train 2 gets from rail 30 to
        // the branch point, so no train is next.
        coming.stateLen = Screen.railDates[Screen.POINT_A0_OPEN] is RailDataStraight s ? s.len - 1f : 0f;
        Assert.Equal(-1, screen.GetNextTrain(0));
    }

    [Fact]
    public void One_switch_serves_both_branches_and_shuts_with_its_sound_as_the_train_leaves_the_diverging_rail()
    {
        OpenPlaying();
        screen.SetPointOpen(0, true);
        var train = PutTrain(2, 31);
        // Rail 31 is the second host of switch 0, so the train takes A1 and not A0.
        train.Move(10f);
        Assert.Equal(Screen.POINT_A1_OPEN, train.state);
        Assert.True(screen.IsPointOpen(0));
        Assert.Equal(-1, screen.GetTrainRailColor(2));
        // This carries the train off the diverging rail onto rail 50, and leaving it is what shuts
        // the switch, unchecks its button and plays the sound.
        train.Move(63f);
        Assert.Equal(50, train.state);
        Assert.False(screen.IsPointOpen(0));
        Assert.False(screen.switchButtons[0]!.Checked);
        Assert.Same(screen.seAudioClips[0], SE.GetInstance()!.audioSource!.clip);
        Assert.Equal(3, screen.GetTrainRailColor(2));

        // Shut by the player while on the diverging rail, the train goes on; the switch stays shut.
        screen.SetPointOpen(0, true);
        train = PutTrain(2, 31);
        train.Move(10f);
        // The switch is read on entry, so shutting it now does not take the train off its way.
        // Leaving the rail must not open it again either.
        screen.SetPointOpen(0, false);
        train.Move(63f);
        Assert.Equal(50, train.state);
        Assert.False(screen.IsPointOpen(0));
    }

    /// <summary>
    /// The rows take the edges of the ranges: 56 and 61 are diverging rails, 62 and 69 exits, and 0
    /// and 15 lie on the loop of colour 0, with 16 the first rail of colour 1.
    /// </summary>
    [Theory]
    [InlineData(56, -1)]
    [InlineData(61, -1)]
    [InlineData(62, -1)]
    [InlineData(69, -1)]
    [InlineData(0, 0)]
    [InlineData(15, 0)]
    [InlineData(16, 1)]
    [InlineData(35, 2)]
    [InlineData(55, 3)]
    public void Diverging_and_exit_rails_have_no_colour(int rail, int colour)
    {
        OpenPlaying();
        PutTrain(0, rail);
        Assert.Equal(colour, screen.GetTrainRailColor(0));
    }

    [Fact]
    public void Reset_puts_the_trains_on_their_starting_rails_and_keeps_the_switches()
    {
        OpenPlaying();
        // Lets the trains run away from their starting rails, so that the reset has something to
        // undo.
        Headless.RunSeconds(1f);
        var click = screen.switchButtons[1]!;
        screen.OnButtonClick(click.gameObject);
        Assert.True(screen.IsPointOpen(1));
        // The facings are noted because the reset leaves faceID alone, while it clears
        // curveStartDir.
        var faces = screen.trainObjs.Select(t => t!.faceID).ToArray();
        screen.OnButtonClick(screen.gameObject.Find(Screen.RESET_BUTTON_NAME)!);
        for (var i = 0; i < Screen.TRAIN_LEN; i++)
        {
            var train = screen.trainObjs[i]!;
            Assert.Equal(Puzzle4_1Template.StartRails[i], train.state);
            Assert.Equal(0f, train.stateLen);
            Assert.Equal(0f, train.stateRad);
            Assert.Equal(Face.None, train.curveStartDir);
            Assert.Equal(faces[i], train.faceID);
        }
        Assert.True(screen.IsPointOpen(1));
        // A second click on the same button shuts the switch, so the reset left the button working
        // as well.
        screen.OnButtonClick(click.gameObject);
        Assert.False(screen.IsPointOpen(1));
    }

    [Fact]
    public void A_long_frame_crosses_several_rails_each_checked_and_a_curve_s_overshoot_carried_on()
    {
        OpenPlaying();
        // The length of a quarter circle of radius 37, about 58.1.
        var quarter = 37f * MathF.PI / 2f;
        var train = PutTrain(0, 0);
        // Rail 0 uses up 39 and the curve of rail 1 about 58.1, which leaves 10 for rail 2. Its
        // start is (161, 251) with y downwards, hence the y of -261.
        train.Move(39f + quarter + 10f);
        Assert.Equal(2, train.state);
        Assert.Equal(10f, train.stateLen, 0.01f);
        Assert.Equal(new Vector2(161, -(251 + 10)), train.rectTransform.anchoredPosition);
        Assert.Equal(Face.Down, train.faceID);

        // With switch C open the entry check of rail 1 sends the same long move onto its diverging rail.
        screen.SetPointOpen(2, true);
        train = PutTrain(0, 0);
        // Rail 1 is a host of switch 2. Rail 0 takes 39 and the remaining 20 run on the diverging
        // rail.
        train.Move(39f + 20f);
        Assert.Equal(Screen.POINT_C0_OPEN, train.state);
        Assert.Equal(20f, train.stateLen, 0.01f);
    }

    /// <summary>
    /// A step comes past its limit and not on it: 22.5 keeps Face.Right and 22.6 changes it. The
    /// last two rows fix what a curve gives when its starting facing is Face.None.
    /// </summary>
    [Theory]
    [InlineData(22.5f, Face.Right, Face.Right)]
    [InlineData(22.6f, Face.Right, Face.DownRight0)]
    [InlineData(45.1f, Face.Right, Face.DownRight1)]
    [InlineData(67.6f, Face.Right, Face.Down)]
    [InlineData(10f, Face.None, Face.UpLeft1)]
    [InlineData(30f, Face.None, Face.Up)]
    public void A_curve_steps_the_facing_past_22_5_45_and_67_5_degrees_from_the_facing_at_its_start(float degrees,
        Face start, Face expected)
    {
        OpenPlaying();
        var train = PutTrain(0, 1);
        train.curveStartDir = start;
        // Turns the angle into a distance along the curve of radius 37; 45.1 degrees, for example,
        // is about 29.1.
        train.Move(37f * degrees * MathF.PI / 180f);
        Assert.Equal(expected, train.faceID);
        // The facing is shown by switching objects on and off, so exactly one of them may be
        // active.
        Assert.Equal(1, train.faces.Count(f => f.activeSelf));
        Assert.True(train.faces[(int)expected].activeSelf);
    }

    [Fact]
    public void Trains_in_tunnels_run_on_layer_0_and_the_others_on_layer_1()
    {
        OpenPlaying();
        var train = PutTrain(0, 8);
        train.Move(5f);
        // The layer is the train's parent: moveParents[0] while it is on rail 8, then
        // moveParents[1] once the longer move has brought it onto rail 9.
        Assert.Same(screen.moveParents[0], train.gameObject.Parent);
        Assert.Equal(new Vector2(126, -284), train.rectTransform.anchoredPosition);
        train.Move(90f);
        Assert.Equal(9, train.state);
        Assert.Same(screen.moveParents[1], train.gameObject.Parent);
    }

    [Fact]
    public void With_every_train_on_its_own_loop_the_switches_shut_the_trains_take_their_exits_and_the_win_follows()
    {
        OpenPlaying();
        var events = Analytics.Events.Count;
        // Opened on purpose, so that the end of the game has a switch to shut.
        screen.SetPointOpen(1, true);
        int[] own = { 2, 18, 26, 42 };
        for (var i = 0; i < Screen.TRAIN_LEN; i++) PutTrain(i, own[i]);
        Headless.Step();
        Assert.Equal(Mode.GameEnd, screen.activeMode);
        Assert.False(screen.GetComponent<GameInputTarget>()!.inputEnable);
        // GameEnd comes in the first step; the shut switches and the trains' End flags are checked
        // after one more.
        Headless.Step();
        Assert.False(screen.IsPointOpen(1));
        Assert.All(screen.trainObjs, t => Assert.True(t!.End));
        Headless.RunSeconds(0.3f);
        Assert.Equal(1f, screen.endRail!.GetComponent<CanvasGroup>()!.alpha);

        // Notes the game time at which all trains are first seen standing, so that the delay to
        // GameWin can be measured from there.
        float? lastStop = null;
        Assert.True(Headless.RunUntil(() =>
        {
            if (lastStop == null && screen.checkTrainsStopAll()) lastStop = Host.GameSeconds;
            return screen.activeMode == Mode.GameWin;
        }, 1200));
        Assert.Equal(0.6f, Host.GameSeconds - lastStop!.Value, 0.05f);
        // A train that has run off its exit has state -1 and stays at the end of its exit rail,
        // which is compared with EndOf after negating y.
        Assert.Equal(new[] { -1, -1, -1, -1 }, screen.trainObjs.Select(t => t!.state));
        Assert.Equal(new[] { 62, 63, 66, 69 }.Select(r => EndOf(Screen.railDates[r])).Select(p => new Vector2(p.X, -p.Y)),
            screen.trainObjs.Select(t => t!.rectTransform.anchoredPosition));
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 1200), "the puzzle did not close");
        Assert.Equal(new[] { true }, Closes);
        Assert.Equal(new[] { "select_content content_type=23_Pazzle" }, Analytics.Events.Skip(events));
    }

    [Fact]
    public void The_trains_run_from_creation_through_the_help_window()
    {
        GlobalStates.isPuzzleView = false;
        // Opened without reading the message window, so the mode stays None while the trains are
        // already moving.
        screen = (Screen)Open(Puzzle4_1Template.NAME)!;
        var start = screen.trainObjs[0]!.rectTransform.anchoredPosition;
        Headless.RunSeconds(0.5f);
        Assert.Equal(Mode.None, screen.activeMode);
        Assert.NotEqual(start, screen.trainObjs[0]!.rectTransform.anchoredPosition);
    }

    [Fact]
    public void The_story_s_puzzle_command_opens_it_and_a_win_stores_0_in_the_puzzle_result()
    {
        (var story, screen) = OpenFromStory<Screen>("4-1");
        ReadMessageWindow();
        Assert.True(Headless.RunUntil(() => screen.activeMode == Mode.Main), "play did not begin");
        int[] own = { 2, 18, 26, 42 };
        // Putting the trains on their own loops is enough to win; the screen notices it as it
        // runs.
        for (var i = 0; i < Screen.TRAIN_LEN; i++) PutTrain(i, own[i]);
        Assert.Equal(0, WaitForPuzzleResult(story));
    }

    [Fact]
    public void In_the_puzzle_collection_the_close_button_ends_it_as_not_won_without_an_event()
    {
        OpenPlaying(isPuzzleView: true);
        CloseInCollection<Mode>(screen, 2);
    }
}
