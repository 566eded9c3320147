/*
 * Runs the stage commands for covers, backgrounds, characters, waits and shakes one at a time, by
 * starting their coroutines directly on a story opened with an empty script. Only the focus test
 * plays a script up to its text. Time is driven by stepping the headless engine, so durations are
 * checked against the game clock to within a few frames. Each test then compares the scene
 * objects, and often the recorded state, with what the command should leave behind.
 */
using System.Numerics;
using Engine;
using Game.Core.State;
using Game.Story;
using StoryController = Game.Story.Story;

namespace Game.Tests.Story;

public class StageTests : DialogueFixture
{
    private StoryController Stage() => OpenStory("");

    /// <summary>
    /// Measures on the engine's game clock, so the speed of the machine running the test has no
    /// effect. The routine gets at most 600 frames, and the result includes the frame in which it
    /// ends, which is why callers allow a small excess.
    /// </summary>
    private static float Seconds(IEnumerator<object?> steps, StoryController story, HeadlessHost headless)
    {
        var start = headless.Engine.GameSeconds;
        var routine = story.StartRoutine(steps);
        Assert.True(headless.RunUntil(() => routine.IsDone, 600));
        return headless.Engine.GameSeconds - start;
    }

    /// <summary>
    /// Fades take milliseconds: an empty parameter means 600 and an unreadable one means 0. Colour
    /// commands take an alpha and then milliseconds, so "0.5,1000" gives half cover after one
    /// second. An alpha of NaN or Infinity ends as 0, while an absent one counts as 1.
    /// </summary>
    [Theory]
    [InlineData("<FADEOUT>", "", 0f, 0f, 0f, 1f, 0.6f)]
    [InlineData("<FADEOUT>", "1500", 0f, 0f, 0f, 1f, 1.5f)]
    [InlineData("<FADEOUT>", "0", 0f, 0f, 0f, 1f, 0f)]
    [InlineData("<FADEOUT>", "soon", 0f, 0f, 0f, 1f, 0f)]
    [InlineData("<WHITEOUT>", "250", 1f, 1f, 1f, 1f, 0.25f)]
    [InlineData("<BLACK>", "0.5,1000", 0f, 0f, 0f, 0.5f, 1f)]
    [InlineData("<WHITE>", "", 1f, 1f, 1f, 1f, 0.6f)]
    [InlineData("<WHITE>", "0.3", 1f, 1f, 1f, 0.3f, 0.6f)]
    [InlineData("<BLACK>", "NaN,0", 0f, 0f, 0f, 0f, 0f)]
    [InlineData("<WHITE>", "Infinity", 1f, 1f, 1f, 0f, 0.6f)]
    public void Cover_commands_reach_their_colour_in_their_time(string tag, string param, float r, float g, float b, float a, float seconds)
    {
        var story = Stage();
        IEnumerator<object?> command = tag switch
        {
            "<FADEOUT>" => story.GoTagFadeCoroutine(param, new Color(0, 0, 0, 1), true),
            "<WHITEOUT>" => story.GoTagFadeCoroutine(param, new Color(1, 1, 1, 1), true),
            "<BLACK>" => story.GoTagColorCoroutine(param, new Color(0, 0, 0, 1), true),
            _ => story.GoTagColorCoroutine(param, new Color(1, 1, 1, 1), true),
        };
        var took = Seconds(command, story, Headless);
        Assert.InRange(took, seconds, seconds + 0.05f);
        Headless.Step(2);
        Assert.Equal(new Color(r, g, b, a), story.blackImage!.color);
        Assert.Equal(new Color(r, g, b, a), States.fadeColor);
        // Only a cover with full alpha counts as a colour fade; 0.5 or 0.3 does not.
        Assert.Equal(a >= 1f, story.IsColorFade());
    }

    [Fact]
    public void White_in_after_white_out_passes_mid_grey_half_way_and_the_cover_records_its_target_at_once()
    {
        var story = Stage();
        // Passing false puts the white cover up at once, so the next fade starts from opaque
        // white.
        story.StartRoutine(story.GoTagFadeCoroutine("", new Color(1, 1, 1, 1), false));
        story.StartRoutine(story.GoTagFadeCoroutine("1000", new Color(0, 0, 0, 0), true));
        Assert.Equal(Color.clear, States.fadeColor);
        // Half of the 1000 ms has passed, and going from (1, 1, 1, 1) to (0, 0, 0, 0) puts each
        // channel near 0.5. The colour darkens while the cover thins out.
        Headless.RunSeconds(0.5f);
        var c = story.blackImage!.color;
        Assert.InRange(c.r, 0.45f, 0.55f);
        Assert.InRange(c.a, 0.45f, 0.55f);
        // An alpha of 0.99 lies just under the limit, so even this nearly black cover must not
        // count as opaque.
        story.StartRoutine(story.GoTagColorCoroutine("0.99", new Color(0, 0, 0, 1), false));
        Assert.False(story.IsColorFade());
    }

    [Fact]
    public void Behind_an_opaque_cover_backgrounds_and_characters_change_at_once()
    {
        var story = Stage();
        // With the cover opaque nobody could see a transition, so the commands below must finish
        // in a frame or so although animation is requested. Without the cover a background alone
        // takes 0.6 s.
        story.StartRoutine(story.GoTagFadeCoroutine("0", new Color(0, 0, 0, 1), false));
        Assert.True(story.IsColorFade());
        Assert.InRange(Seconds(story.GoTagBGCoroutine("s1-1-gate-01.png", true), story, Headless), 0f, 0.02f);
        Assert.Equal(1f, story.bgParent!.GetChild(0).GetComponent<CanvasGroup>()!.alpha);
        Assert.InRange(Seconds(story.GoTagChrCoroutine("chr_mina_01.png", GameStates.ChrPos.Left, true), story, Headless), 0f, 0.05f);
        Assert.Equal(1f, story.GetChrObject(GameStates.ChrPos.Left)!.GetComponent<CanvasGroup>()!.alpha);
        Assert.InRange(Seconds(story.GoTagChr2Coroutine("[{\"pos\":\"right\",\"file\":\"chr_yu_01.png\"}]", true), story, Headless), 0f, 0.02f);
    }

    [Fact]
    public void A_background_fades_out_then_in_and_a_cross_fade_never_leaves_the_stage_empty()
    {
        var story = Stage();
        // The stage is empty, so there is only the fade-in of 0.6 s. The second background first
        // fades the old one out and then itself in, 0.6 + 0.6 = 1.2 s. Its name is given with
        // spaces around it, which must not reach the recorded name.
        Assert.InRange(Seconds(story.GoTagBGCoroutine("s1-1-gate-01.png", true), story, Headless), 0.6f, 0.65f);
        Assert.Equal("s1-1-gate-01.png", States.bgName);
        Assert.InRange(Seconds(story.GoTagBGCoroutine(" s1-1-hall-01.png ", true), story, Headless), 1.2f, 1.25f);
        Assert.Equal("s1-1-hall-01", States.bgName.Replace(".png", ""));

        var routine = story.StartRoutine(story.GoTagBGFadeCoroutine("s1-1-clock-01.png", true));
        // Checked on every frame, because a gap between the two pictures would not show in the end
        // state. A frame passes if some picture is above 0.99 alpha or the old hall picture is
        // still among the children.
        while (!routine.IsDone)
        {
            Assert.Contains(story.bgParent!.Children, bg => bg.GetComponent<CanvasGroup>()!.alpha > 0.99f
                || bg.GetComponent<Image>()!.sprite!.name == "s1-1-hall-01-l");
            Headless.Step();
        }
        Headless.Step();
        Assert.Equal("s1-1-clock-01-l", Assert.Single(story.bgParent!.Children).GetComponent<Image>()!.sprite!.name);

        // An empty name takes the background away; 0.7 s leaves room for the 0.6 s fade-out.
        story.StartRoutine(story.GoTagBGCoroutine("", true));
        Headless.RunSeconds(0.7f);
        Assert.Empty(story.bgParent.Children);
        Assert.Equal("", States.bgName);

        // The extension is dropped and "-l" added to form the asset name, so missing.jpg is
        // reported as missing-l. The error is logged in the call that starts the routine, before a
        // frame is stepped.
        story.StartRoutine(story.GoTagBGCoroutine("missing.jpg", true));
        Assert.Contains("Asset Load Error: missing-l", Log.Errors);
    }

    /// <summary>
    /// Dimming is a tint on the image, separate from the CanvasGroup alpha that the fades use.
    /// </summary>
    private static Color ColourOf(StoryController story, GameStates.ChrPos pos) =>
        story.GetChrObject(pos)!.GetComponent<Image>()!.color;

    /// <summary>
    /// The four numbers are the brightness of left, right, center and center2. A focus that matches
    /// no position dims all four, and an empty one lights all four.
    /// </summary>
    [Theory]
    [InlineData("right", 0.5f, 1f, 0.5f, 0.5f)]
    [InlineData("other", 0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData("", 1f, 1f, 1f, 1f)]
    [InlineData("center2", 0.5f, 0.5f, 0.5f, 1f)]
    public void The_focus_lights_the_speaker_and_dims_the_others(string focus, float left, float right, float c1, float c2)
    {
        var story = OpenStory(Lines(
            "<CHAR>[{\"pos\":\" Left \",\"file\":\"chr_mina_01.png\"},{\"pos\":\"right\",\"file\":\"chr_butler_01.png\"},"
                + "{\"pos\":\"center\",\"file\":\"chr_yu_01.png\"},{\"pos\":\"center2\",\"file\":\"chr_lady_01.png\",\"order\":\"BACK\"}]",
            $"<TEXT>{{\"name\":\"mina\",\"focus\":\"{focus}\",\"text2\":\"はい。\"}}"));
        RunToText(story);
        var expected = new[] { left, right, c1, c2 };
        // The loop casts 0 to 3 to positions, so the expected values must stand in the enum's
        // order. Comparing red is enough to tell lit (1) from dimmed (0.5).
        for (var p = 0; p < 4; p++) Assert.Equal(expected[p], ColourOf(story, (GameStates.ChrPos)p).r);
        // The order "BACK" puts the picture under the back parent of its position, here index 3
        // for Center2.
        Assert.Same(story.chrBackParents[3], story.GetChrObject(GameStates.ChrPos.Center2)!.Parent);
        Assert.Equal(GameStates.StringToChrPos(focus), States.chrFocus);

        // Every character command lights all pictures first.
        story.StartRoutine(story.GoTagChrCoroutine("chr_mina_02.png", GameStates.ChrPos.Left, true));
        Headless.RunSeconds(0.7f);
        for (var p = 0; p < 4; p++) Assert.Equal(1f, ColourOf(story, (GameStates.ChrPos)p).r);
    }

    [Fact]
    public void A_new_picture_fades_in_while_the_old_one_fades_out_and_an_empty_name_clears_the_position()
    {
        var story = Stage();
        // Placed without animation, so the old picture is at rest before the replacement begins.
        story.StartRoutine(story.GoTagChrCoroutine("chr_mina_01.png", GameStates.ChrPos.Left, false));
        Headless.Step();
        var old = story.GetChrObject(GameStates.ChrPos.Left)!;
        var routine = story.StartRoutine(story.GoTagChr2Coroutine("[{\"pos\":\"left\",\"file\":\"chr_mina_02.png\",\"x\":5,\"y\":0}]", true));
        // The focus change comes first (0.2 s), then both pictures fade over 0.6 s.
        Headless.RunSeconds(0.5f);
        var layer = story.chrParents[0]!;
        Assert.Equal(2, layer.childCount);
        var fresh = layer.GetChild(1);
        // At 0.5 s the fades have run for 0.3 of their 0.6 s, so both pictures are near half
        // alpha.
        Assert.InRange(old.GetComponent<CanvasGroup>()!.alpha, 0.3f, 0.7f);
        Assert.InRange(fresh.GetComponent<CanvasGroup>()!.alpha, 0.3f, 0.7f);
        // Offset table (0, -12) plus the script's (5, 0); script y grows downwards.
        Assert.Equal(new Vector2(5, 12), fresh.rect.anchoredPosition);
        Assert.True(Headless.RunUntil(() => routine.IsDone));
        Headless.Step();
        Assert.True(old.IsDestroyed);
        // The count must be back at zero once the pictures have settled.
        Assert.Equal(0, story.animationCount);

        // A position name that is not known is reported in the log.
        story.StartRoutine(story.GoTagChr2Coroutine("[{\"pos\":\"middle\",\"file\":\"chr_yu_01.png\"}]", true));
        Headless.RunSeconds(0.3f);
        Assert.Contains("unknown position: middle", Log.Errors);

        story.StartRoutine(story.GoTagChrCoroutine("", GameStates.ChrPos.Left, true));
        Headless.RunSeconds(1f);
        Assert.Null(story.GetChrObject(GameStates.ChrPos.Left));
        Assert.Equal("", States.chrName[0]);

        // Fills one position again, so that the clear command has a picture to remove; afterwards
        // all four must be empty.
        story.StartRoutine(story.GoTagChrCoroutine("chr_yu_01.png", GameStates.ChrPos.Right, false));
        story.StartRoutine(story.GoTagChrClearCoroutine("", true));
        Headless.RunSeconds(1f);
        Assert.All(Enumerable.Range(0, 4), p => Assert.Null(story.GetChrObject((GameStates.ChrPos)p)));
    }

    /// <summary>
    /// A wait takes either a number of milliseconds or a name with a fixed length: scene_in is 1 s,
    /// ITEM_DISP is 2 s, and an empty parameter also gives 1 s.
    /// </summary>
    [Theory]
    [InlineData("", 1f)]
    [InlineData("scene_in", 1f)]
    [InlineData("ITEM_DISP", 2f)]
    [InlineData("250", 0.25f)]
    public void A_wait_lasts_its_time_on_the_story_clock(string param, float seconds)
    {
        var story = Stage();
        var took = Seconds(story.GoTagWaitCoroutine(param, true), story, Headless);
        Assert.InRange(took, seconds, seconds + 0.05f);
    }

    [Fact]
    public void A_tap_ends_a_wait_but_one_before_it_started_does_not_and_the_wall_clock_plays_no_part()
    {
        var story = Stage();
        var clock = 0.0;
        // Time from this source moves only when the test changes the variable, so it stays at 0
        // through the first five frames.
        RealTime.SetSource(() => clock);
        // Raised before the wait starts, this skip request is stale and must not end it. The same
        // flag raised while the wait runs ends it on the next frame.
        story.modeMainSkip = true;
        var routine = story.StartRoutine(story.GoTagWaitCoroutine("1000", true));
        Headless.Step(5);
        Assert.False(routine.IsDone);
        // The clock stands still here: frames alone do not end the wait, only the clock or a tap.
        clock = 0.5;
        Headless.Step();
        Assert.False(routine.IsDone);
        story.modeMainSkip = true;
        Headless.Step();
        Assert.True(routine.IsDone);

        // A wait of zero finishes inside StartRoutine, with no frame stepped.
        var zero = story.StartRoutine(story.GoTagWaitCoroutine("0", true));
        Assert.True(zero.IsDone);
    }

    [Fact]
    public void A_shake_moves_the_stage_and_stopping_it_puts_the_stage_back()
    {
        var story = Stage();
        var target = story.shakeTarget!;
        // Read before the shake starts, because the shake moves this very position.
        var rest = target.rect.anchoredPosition;
        story.StartRoutine(story.GoTagShakeCoroutine("", true));
        var moved = false;
        for (var i = 0; i < 10; i++)
        {
            Headless.Step();
            var d = target.rect.anchoredPosition - rest;
            // Each axis may stray at most 2.5 units from rest. One displaced frame out of the ten
            // is enough to prove movement.
            Assert.InRange(d.X, -2.5f, 2.5f);
            Assert.InRange(d.Y, -2.5f, 2.5f);
            moved |= d != Vector2.Zero;
        }
        Assert.True(moved);
        story.StartRoutine(story.GoTagShakeStopCoroutine("", true));
        Headless.Step(2);
        Assert.Equal(rest, target.rect.anchoredPosition);
    }

    /// <summary>
    /// The commands are one string split at the bars. The first is always a shake, which the test
    /// starts by itself and lets run for three frames.
    /// </summary>
    [Theory]
    [InlineData("<SHAKE>|<SHAKE>|<SHAKE_STOP>")]
    [InlineData("<SHAKE>|<SHAKE_STOP>|<SHAKE>|<SHAKE_STOP>")]
    public void Shakes_started_again_while_one_runs_still_end_at_the_first_rest(string commands)
    {
        var story = Stage();
        var target = story.shakeTarget!;
        var rest = target.rect.anchoredPosition;
        var steps = commands.Split('|');
        story.StartRoutine(story.GoTagShakeCoroutine("", true));
        Headless.Step(3);
        // The remaining commands start in a row with no frame between them, while the stage is off
        // its rest position. A shake that took the displaced position as its rest would make the
        // final stop leave the stage shifted.
        foreach (var command in steps.Skip(1))
            story.StartRoutine(command == "<SHAKE>" ? story.GoTagShakeCoroutine("", true) : story.GoTagShakeStopCoroutine("", true));
        Headless.Step(3);
        Assert.Equal(rest, target.rect.anchoredPosition);
    }
}
