/*
 * Plays a shooting puzzle: six bullets per wave, gang members who move in and out of cover, and
 * three waves to clear. OpenPlaying waits until the first wave can be shot at, and the helpers
 * then place taps relative to the shooting area. Members are held still with Expose so that a shot
 * does not depend on their timing. After a shot the cylinder turns and input is off, so most
 * helpers wait before they return; ClearWave leaves the wait for the next wave to its caller. The
 * tests centre on the order in which hits, the last bullet, a lost game and a cleared wave are
 * judged.
 */
using Engine;
using Game.Core.Input;
using Game.Core.State;
using Game.Puzzles.Puzzle2_9_a;
using Xunit;
using Screen = Game.Puzzles.Puzzle2_9_a.Puzzle2_9_a;
using Template = Content.Puzzles.Puzzle2_9_aTemplate;

namespace Game.Tests.Puzzles.Puzzle2_9_a;

public class Puzzle2_9_aTests : PuzzleFixture
{
    private Screen screen = null!;
    /// <summary>
    /// Filled by one test only, with the mode of each frame; it starts empty because xUnit makes a
    /// new instance for each test.
    /// </summary>
    private readonly List<Screen.Mode> modes = new();

    private void OpenPlaying(bool isPuzzleView = false)
    {
        GlobalStates.isPuzzleView = isPuzzleView;
        screen = (Screen)Open("Puzzle2_9_a")!;
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
        ReadMessageWindow();
        WaitForMain();
    }

    /// <summary>
    /// Asks for the input gate as well as the mode, because the gate also closes while the cylinder
    /// turns. On a timeout the message names the mode it was stuck in.
    /// </summary>
    private void WaitForMain() =>
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.Main && Gate.inputEnable, 600), $"still in {screen.activeMode}");

    private GameInputTarget Gate => screen.GetComponent<GameInputTarget>()!;

    private ImageObj Figure(ObjType type) => screen.GetObjWithObjType(type)!.GetComponent<ImageObj>()!;

    /// <summary>
    /// One alpha per chamber in child order: 1 is loaded, 0 is empty.
    /// </summary>
    private float[] Chambers() => screen.cylinder!.Children.Select(c => c.GetComponent<CanvasGroup>()!.alpha).ToArray();

    /// <summary>Holds a gang member out of cover where it stands exposed, its cycle stopped but still hittable.</summary>
    private void Expose(ObjType type)
    {
        var f = Figure(type);
        // The cycle's flag and its running tween are both stopped before the position is set, so
        // that no move still under way carries the figure off again.
        f.isMovePlay = false;
        Tween.Stop(f.gameObject, ImageObj.MOVE_TWEEN_NAME);
        f.rectTransform.anchoredPosition = f.defaultPosition;
    }

    private void ShootAt(float x, float y)
    {
        Tap(Template.Area.x + x, Template.Area.y + y);
        // Covers the turn of the cylinder; a shot fired sooner would not be received.
        Headless.RunSeconds(0.45f);
    }

    private void ShootHead(ObjType type, bool wait = true)
    {
        var p = Figure(type).defaultPosition;
        // The figure's y counts upwards and is turned round; the hit target's offset counts
        // downwards and is added, with 20 more to land inside it. Without the wait the caller sees
        // the state at the shot itself.
        Tap(Template.Area.x + p.X + Template.HitTarget.x + 20, Template.Area.y - p.Y + Template.HitTarget.y + 20);
        if (wait) Headless.RunSeconds(0.45f);
    }

    private void ShootBody(ObjType type)
    {
        var p = Figure(type).defaultPosition;
        // Lands 100 below the figure's top, which is on the body and off the head target.
        ShootAt(p.X + 35, -p.Y + 100);
    }

    /// <summary>
    /// A spot high up in the area where a shot is expected to hit nobody, though it still costs a
    /// bullet.
    /// </summary>
    private void Miss() => ShootAt(700, 30);

    private void ClearWave()
    {
        // The whole wave is exposed before the first shot. It costs one bullet per member, so
        // enough must be left.
        foreach (var type in Screen.phaseGangs[screen.phase]) Expose(type);
        foreach (var type in Screen.phaseGangs[screen.phase]) ShootHead(type);
    }

    [Fact]
    public void Six_loads_fill_every_chamber_and_six_shots_empty_each_once_turning_back_to_the_start()
    {
        OpenPlaying();
        Assert.All(Chambers(), a => Assert.Equal(1f, a));
        Assert.Equal(0f, screen.cylinder!.rect.rotationZ, 2);
        Assert.Equal(6, screen.bulletCount);

        // A tap to the left of the area is no shot and must not cost a bullet.
        ShootAt(-20, 100);
        Assert.Equal(6, screen.bulletCount);
        var emptied = new List<int>();
        // Stops at five, because a sixth miss would lose the game and the mode could not be Main
        // below.
        for (var shot = 0; shot < 5; shot++)
        {
            // Read before the shot, since the turn then brings another chamber to the firing slot.
            var firing = screen.GetBulletNoWithPos(Screen.FIRE_SLOT);
            Tap(Template.Area.x + 700, Template.Area.y + 30);
            Assert.False(Gate.inputEnable);
            // A press during the turn is not received.
            Tap(Template.Area.x + 700, Template.Area.y + 30);
            Headless.RunSeconds(0.45f);
            Assert.Equal(0f, Chambers()[firing]);
            emptied.Add(firing);
        }
        // Two taps were made per round, yet five bullets are gone, not ten: the second tap of each
        // round was dropped.
        Assert.Equal(1, screen.bulletCount);
        Assert.Equal(5, emptied.Distinct().Count());
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
    }

    [Fact]
    public void A_cover_over_a_member_and_a_member_s_body_are_misses_and_a_head_is_a_hit_with_three_blood_pictures()
    {
        OpenPlaying();
        var cover = Template.Figures.Single(f => f.Name == "CoverD1");
        // Aimed at the cover while the member is behind it; the count of 2 shows that the cover
        // stops the shot.
        ShootAt(cover.X + 20, cover.Y + 40);
        Assert.Equal(2, screen.phaseObjCount);
        Expose(ObjType.GangD1);
        ShootBody(ObjType.GangD1);
        Assert.Equal(2, screen.phaseObjCount);
        // Checked without a wait: the count, the blood and the disabled figure belong to the
        // moment of the hit.
        ShootHead(ObjType.GangD1, wait: false);
        Assert.Equal(1, screen.phaseObjCount);
        Assert.Equal(3, screen.bloodParent!.gameObject.Children.Count(b => b.GetComponent<CanvasGroup>()!.alpha > 0.5f));
        Assert.False(Figure(ObjType.GangD1).isEnable);
    }

    [Fact]
    public void The_sixth_shot_missing_loses_at_once_and_the_screen_closes_as_lost()
    {
        OpenPlaying();
        for (var i = 0; i < 5; i++) Miss();
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
        Tap(Template.Area.x + 700, Template.Area.y + 30);
        // No time has to pass between the last miss and the loss, unlike the last bullet that
        // hits.
        Assert.Equal(Screen.Mode.GameLose, screen.activeMode);
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 600));
        Assert.Equal(new[] { false }, Closes);
    }

    [Fact]
    public void The_sixth_shot_clearing_the_wave_goes_on_and_hitting_with_others_standing_loses_after_the_fall()
    {
        OpenPlaying();
        // Four misses and the two members of wave 0 use up exactly six bullets, so the wave is
        // cleared with the last one and that must come before the loss.
        for (var i = 0; i < 4; i++) Miss();
        ClearWave();
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.Start, 120));
        WaitForMain();
        Assert.Equal(1, screen.phase);
        Assert.Equal(6, screen.bulletCount);

        for (var i = 0; i < 5; i++) Miss();
        Expose(ObjType.GangD3);
        ShootHead(ObjType.GangD3, wait: false);
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
        // A hit with the last bullet delays the loss until the member has fallen: at 0.9 s the
        // mode is still Main.
        Headless.RunSeconds(0.9f);
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.GameLose, 30));
    }

    [Fact]
    public void Morgan_shot_then_the_wave_s_last_member_within_0_6_s_stays_lost_with_no_clear_effect_and_no_event()
    {
        Analytics.Initialize();
        var events = Analytics.Events.Count;
        OpenPlaying();
        Expose(ObjType.GangD1);
        ShootHead(ObjType.GangD1);
        // Lets the first member's fall end, so that nothing of it is left to mix with the shots
        // that follow.
        Headless.RunSeconds(1f);
        Assert.Equal(1, screen.phaseObjCount);
        Expose(ObjType.GangD2);
        var morgan = Template.Figures.Single(f => f.Name == "Morgan");
        ShootAt(morgan.X + 35, morgan.Y + 60);
        Assert.Equal(Screen.Mode.Main, screen.activeMode);
        // ShootAt has used 0.45 s, so this shot still falls within the 0.6 s before the loss. The
        // wave is then empty, but the loss already decided must stand.
        ShootHead(ObjType.GangD2, wait: false);
        Assert.Equal(0, screen.phaseObjCount);
        for (var i = 0; i < 300 && Closes.Count == 0; i++)
        {
            Headless.Step();
            // Taken on each frame, so that even a short spell of GameWin or Start would be seen;
            // None stands for frames when the screen is not shown.
            modes.Add(screen.isShow ? screen.activeMode : Screen.Mode.None);
        }
        Assert.Contains(Screen.Mode.GameLose, modes);
        Assert.DoesNotContain(Screen.Mode.GameWin, modes);
        Assert.DoesNotContain(Screen.Mode.Start, modes);
        Assert.Equal(new[] { false }, Closes);
        Assert.Equal(events, Analytics.Events.Count);
    }

    [Fact]
    public void Three_cleared_waves_win_a_wave_0_member_standing_again_in_wave_2_and_the_story_hears_it()
    {
        Analytics.Initialize();
        var events = Analytics.Events.Count;
        OpenPlaying();
        ClearWave();
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.Start, 120));
        // ClearWave reads the current phase and needs open input, so it must not run before the
        // new wave is ready.
        WaitForMain();
        ClearWave();
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.Start, 120));
        WaitForMain();
        Assert.Equal(2, screen.phase);
        var d1 = Figure(ObjType.GangD1);
        // This member was shot in wave 0, so its disabled state and its fall must have been undone
        // for wave 2.
        Assert.True(d1.isEnable);
        Assert.Equal(1f, d1.rectTransform.localScale.Y);
        ClearWave();
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.GameWin, 120));
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 900), "the screen did not close");
        Assert.Equal(new[] { true }, Closes);
        Assert.Equal(new[] { "select_content content_type=14_Pazzle" }, Analytics.Events.Skip(events));
    }

    [Fact]
    public void In_the_puzzle_collection_its_close_button_closes_it_as_a_loss()
    {
        OpenPlaying(isPuzzleView: true);
        Tap(1012 + 56, 29 + 24);
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 120));
        Assert.Equal(new[] { false }, Closes);
    }

    [Fact]
    public void A_close_between_two_turns_of_the_loading_cylinder_keeps_input_off_through_the_fade_out()
    {
        GlobalStates.isPuzzleView = true;
        // Opened by hand, because OpenPlaying would wait until the loading is over.
        screen = (Screen)Open("Puzzle2_9_a")!;
        ReadMessageWindow();
        // A gap of the wave's start: a chamber loaded, the cylinder still, input on for a moment.
        Assert.True(Headless.RunUntil(() => screen.activeMode == Screen.Mode.Start && Gate.inputEnable && !screen.isCylinderRotate
            && Chambers().Count(a => a > 0f) == 1, 300), "no gap between two turns");

        Tap(1012 + 56, 29 + 24);
        // Long enough for a loading that went on after the tap to switch input back on, yet
        // shorter than the fade out, as no close has come in.
        Headless.RunSeconds(0.55f);

        Assert.Empty(Closes);
        Assert.False(Gate.inputEnable);
        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 120));
        Assert.Equal(new[] { false }, Closes);
    }
}
