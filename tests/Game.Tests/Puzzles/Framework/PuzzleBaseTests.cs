/*
 * Checks the life of a puzzle screen from the loading of its bundle, through its fades, to its
 * close, with ProbeScreen as the main subject. Most tests open it through the fixture's Open; two
 * build it by hand to keep the loader out. They then move time on with Headless and compare three
 * records: ProbeScreen.Calls for the order of the hooks, Closes for the outcome sent on hiding,
 * and the loader's reference counts. Checks placed straight after a call, with no frames run
 * between, show what that call did by itself.
 */
using System.Numerics;
using Engine;
using Game.Core.Input;
using Game.Puzzles.Framework;
using Xunit;

namespace Game.Tests.Puzzles.Framework;

public class PuzzleBaseTests : PuzzleFixture
{
    public PuzzleBaseTests()
    {
        // The list is static and outlives a test, while xUnit makes a new instance of this class
        // for each one. Without the clearing, the checks of the exact call order would see entries
        // of an earlier test.
        ProbeScreen.Calls.Clear();
        ProbeScreen.Register();
    }

    private ProbeScreen OpenProbe() => (ProbeScreen)Open(ProbeScreen.NAME)!;

    private static float Alpha(PuzzleBase screen) => screen.GetComponent<CanvasGroup>()!.alpha;

    private static GameInputTarget Gate(PuzzleBase screen) => screen.GetComponent<GameInputTarget>()!;

    [Fact]
    public void The_loader_makes_the_screen_from_the_lower_cased_bundle_and_sets_it_up_before_it_shows()
    {
        var screen = OpenProbe();

        Assert.Equal(ProbeScreen.BUNDLE, screen.puzzleAssetBundleName);
        Assert.Equal(1, Bundles.Loader.RefCount(ProbeScreen.BUNDLE));
        // The plain "init" also shows that no help was found before InitCoroutine ran; otherwise
        // the probe would have written "init with help".
        Assert.Equal(new[] { "setup", "piece setup", "init" }, ProbeScreen.Calls);
        Assert.True(screen.isShow);
        Assert.Null(screen.helpTexts);
    }

    [Theory]
    [InlineData("Puzzle9_9")]
    [InlineData("Story_Asset")]
    public void A_missing_template_writes_one_error_line_gives_the_bundle_back_and_makes_no_screen(string name)
    {
        // The baseline is read under the lower-cased name, because that is the name the loader
        // counts a bundle by.
        var refs = Bundles.Loader.RefCount(name.ToLowerInvariant());

        Assert.Null(Open(name));
        // A second of frames gives a late close message or a late screen the time to appear before
        // the checks.
        Headless.RunSeconds(1f);

        Assert.Equal(new[] { "Asset Load Error: " + name }, Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Line));
        Assert.Equal(refs, Bundles.Loader.RefCount(name.ToLowerInvariant()));
        Assert.Empty(Closes);
        Assert.Null(Engine.Scenes.FindObjectOfType<PuzzleBase>());
    }

    /// <summary>
    /// The probe looks up help for names other than its own, so a real puzzle's pages can be tested
    /// without opening that puzzle. The second row shows that a lower-case name finds them too.
    /// </summary>
    [Theory]
    [InlineData("Puzzle2_1", true)]
    [InlineData("puzzle2_1", true)]
    [InlineData(ProbeScreen.NAME, false)]
    public void The_help_pages_come_from_the_help_table_by_the_screen_name_and_stay_null_without_a_text(string name, bool hasHelp)
    {
        var screen = OpenProbe();
        var routine = screen.StartRoutine(screen.GetPuzzleHelpCoroutine(name));
        Assert.True(Headless.RunUntil(() => routine.IsDone));

        if (!hasHelp) Assert.Null(screen.helpTexts);
        else
        {
            Assert.NotEmpty(screen.helpTexts!);
            // Puzzle 2-1's help opens with the hidden diary pages.
            Assert.StartsWith("部屋のどこかに", screen.helpTexts![0][0]);
        }
    }

    [Fact]
    public void The_screen_takes_input_only_from_the_end_of_its_fade_in_to_the_start_of_its_fade_out()
    {
        var screen = OpenProbe();
        Assert.Equal(0f, Alpha(screen));
        Assert.True(Gate(screen).targetEnable);
        Assert.False(Gate(screen).inputEnable);

        // At 0.3 s the fade is near its middle, and by 0.65 s in total it is over. The range of
        // 0.4 to 0.6 leaves room for whole frames.
        Headless.RunSeconds(0.3f);
        Assert.InRange(Alpha(screen), 0.4f, 0.6f);
        Assert.False(Gate(screen).inputEnable);
        Assert.DoesNotContain("did show", ProbeScreen.Calls);

        Headless.RunSeconds(0.35f);
        Assert.Equal(1f, Alpha(screen));
        Assert.True(Gate(screen).inputEnable);
        Assert.Contains("did show", ProbeScreen.Calls);

        // Kept in a local because the gate is read once more at the end, when the screen's object
        // is already destroyed.
        var gate = Gate(screen);
        screen.Hide(false, true);
        Assert.False(Gate(screen).inputEnable);
        Assert.True(Gate(screen).targetEnable);
        Assert.False(screen.isShow);
        Headless.RunSeconds(0.3f);
        Assert.InRange(Alpha(screen), 0.4f, 0.6f);
        // Hide itself switches input off at once, but the outcome is sent when the fade has ended,
        // so nothing may have arrived halfway.
        Assert.Empty(Closes);

        Headless.RunSeconds(0.35f);
        Assert.Equal(new[] { false }, Closes);
        Assert.False(gate.targetEnable);
        Assert.Equal("hide complete", ProbeScreen.Calls[^1]);
        Assert.True(screen.gameObject.IsDestroyed);
    }

    [Fact]
    public void Without_animation_the_screen_shows_and_hides_within_the_call()
    {
        var screen = ProbeScreen.Build().GetComponent<ProbeScreen>()!;
        // No loader made this screen, so the test runs the start hooks itself, before Show.
        StartHooks.RunNow(screen.gameObject);

        screen.Show(false);
        Assert.Equal(1f, Alpha(screen));
        Assert.True(Gate(screen).inputEnable);
        Assert.Contains("did show", ProbeScreen.Calls);

        screen.Hide(false, false);
        Assert.Equal(0f, Alpha(screen));
        Assert.Equal(new[] { false }, Closes);
    }

    [Fact]
    public void A_second_hide_sends_no_second_message()
    {
        var screen = OpenProbe();
        Headless.RunSeconds(1f);

        // The first call decides the outcome. The later ones ask for a loss, and the last also for
        // no fade, yet the result stays a single true.
        screen.Hide(true, true);
        screen.Hide(false, true);
        screen.Hide(false, false);
        Headless.RunSeconds(1f);

        Assert.Equal(new[] { true }, Closes);
        Assert.Single(ProbeScreen.Calls, "hide complete");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_closed_screen_gives_back_every_reference_of_its_bundle(int extraReferences)
    {
        var screen = OpenProbe();
        // With two extra loads the count is 3 before the hide and must be 0 after it, so closing
        // gives back more than the one reference taken on opening.
        for (var i = 0; i < extraReferences; i++) Bundles.Loader.Load(ProbeScreen.BUNDLE);
        Assert.Equal(1 + extraReferences, Bundles.Loader.RefCount(ProbeScreen.BUNDLE));

        screen.Hide(false, false);

        Assert.Equal(0, Bundles.Loader.RefCount(ProbeScreen.BUNDLE));
    }

    [Fact]
    public void A_screen_not_made_by_the_loader_releases_no_bundle()
    {
        // This reference is the test's own. Hiding must leave it at 1, where a screen that came
        // from the loader would bring the count to 0.
        Bundles.Loader.Load(ProbeScreen.BUNDLE);
        var screen = ProbeScreen.Build().GetComponent<ProbeScreen>()!;
        StartHooks.RunNow(screen.gameObject);
        screen.Show(false);

        screen.Hide(true, false);

        Assert.Equal(1, Bundles.Loader.RefCount(ProbeScreen.BUNDLE));
        Assert.Equal(new[] { true }, Closes);
    }

    [Fact]
    public void A_clear_effect_that_cannot_be_loaded_writes_its_error_line_and_the_screen_hides_as_won()
    {
        var screen = OpenProbe();
        Assert.True(Headless.RunUntil(() => screen.activeMode == ProbeScreen.Mode.Main));
        var commonRefs = Bundles.Loader.RefCount(PuzzleBase.CLEAR_EFFECT_BUNDLE);
        // The asserted result proves that the template was registered until now, so the load below
        // fails because of this line.
        Assert.True(Templates.Unregister(PuzzleBase.CLEAR_EFFECT_BUNDLE, PuzzleBase.CLEAR_EFFECT_NAME));

        screen.SetMode(ProbeScreen.Mode.GameWin);
        Headless.RunSeconds(1f);

        Assert.Equal(new[] { "Asset Load Error: PuzzleClearEffect2" },
            Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Line));
        // The player is not left in a won puzzle: with no effect to wait for, the screen still
        // closes as a win.
        Assert.Equal(new[] { true }, Closes);
        Assert.Equal(commonRefs, Bundles.Loader.RefCount(PuzzleBase.CLEAR_EFFECT_BUNDLE));
    }

    [Fact]
    public void A_win_plays_the_clear_effect_and_the_effect_s_close_hides_the_screen_as_won()
    {
        var screen = OpenProbe();
        Assert.True(Headless.RunUntil(() => screen.activeMode == ProbeScreen.Mode.Main));
        var commonRefs = Bundles.Loader.RefCount(PuzzleBase.CLEAR_EFFECT_BUNDLE);

        screen.SetMode(ProbeScreen.Mode.GameWin);
        // The two frames let the GameWin routine start and create the effect.
        Headless.Step(2);
        var effect = Engine.Scenes.FindObjectOfType<Game.Puzzles.PuzzleClear2.PuzzleClear2>();
        Assert.NotNull(effect);
        Assert.True(screen.isShow);
        // The count is back at its baseline while the effect is still on view, so the effect does
        // not hold the shared bundle.
        Assert.Equal(commonRefs, Bundles.Loader.RefCount(PuzzleBase.CLEAR_EFFECT_BUNDLE));

        Assert.True(Headless.RunUntil(() => Closes.Count > 0, 600), "the screen did not close");
        Assert.Equal(new[] { true }, Closes);
        Assert.True(effect!.gameObject.IsDestroyed);
    }
}
