/*
 * Checks how the story reads its script: a line's tag is looked up in a table of commands, its
 * parameter is checked for its shape, its handler runs, and decoding goes on past whatever it
 * cannot use. Many tests end their script with <FLAG>after and take that flag as proof that the
 * end was reached. Tests with handlers of their own open the story, give it a changed copy of the
 * shared table and only then let it decode. The last tests cover what a press or tap does in the
 * story's modes.
 */
using System.Numerics;
using Engine;
using Game.Core.Input;
using Game.Story;
using StoryController = Game.Story.Story;

namespace Game.Tests.Story;

public class DecoderTests : StoryFixture
{
    /// <summary>
    /// The five counts add up to the total (22 + 46 + 9 + 3 + 9 = 89), so a new tag changes the
    /// total and the count of its kind. The markers at the end must stay out of the table, as they
    /// are no commands.
    /// </summary>
    [Fact]
    public void TheTagTableHoldsEightyNineTagsOfFiveKinds()
    {
        var kinds = StoryController.commandTable.Values.GroupBy(c => c.Kind).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(89, StoryController.commandTable.Count);
        Assert.Equal(22, kinds[StoryController.CommandKind.Immediate]);
        Assert.Equal(46, kinds[StoryController.CommandKind.Waiting]);
        Assert.Equal(9, kinds[StoryController.CommandKind.HandOff]);
        Assert.Equal(3, kinds[StoryController.CommandKind.SceneChange]);
        Assert.Equal(9, kinds[StoryController.CommandKind.Ignored]);
        foreach (var marker in new[] { "<FI>", "</HINT>", "<SET_HINT>", "<RETURN>" })
            Assert.Null(StoryController.GetCommandKind(marker));
    }

    /// <summary>
    /// Only the first and the last line set a flag. Tags ignore case, but a missing bracket or a
    /// blank after the opening one makes a line no command. A flag given without a number becomes
    /// 1.
    /// </summary>
    [Fact]
    public void MalformedAndUnknownTagsAreSkippedSilently()
    {
        Run(Lines("<flag>lower", "<FLAG flag_without_close", "FLAG no_brackets", "< FLAG>spaced", "<NOSUCH>x", "<FI>", "<FLAG>after"));
        Assert.Equal(1, StateFlag("lower"));
        Assert.Equal(0, StateFlag("flag_without_close"));
        Assert.Equal(0, StateFlag("spaced"));
        Assert.Equal(1, StateFlag("after"));
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// The ignored tags are included: they too need a handler.
    /// </summary>
    [Fact]
    public void EveryTagOfTheTableHasItsHandler()
    {
        Assert.All(StoryController.commandTable, pair => Assert.True(pair.Value.HasHandler, pair.Key + " has no handler"));
    }

    [Fact]
    public void IgnoredTagsHaveNoEffect()
    {
        Run(Lines("<NAME>x", "<PAGE>", "<TEXT_ON>", "<FOCUS_L>", "<FOCUS_OTHER>", "<FLAG>after"));
        Assert.Equal(1, StateFlag("after"));
        // Looks through all log lines and not only the errors, so that a mere notice about an
        // unhandled tag fails too.
        Assert.DoesNotContain(Log.Lines, l => l.Line.StartsWith("Unhandled"));
    }

    /// <summary>
    /// An empty parameter and a trailing comma pass for an object, but the outer bracket must fit
    /// the form and nothing may follow its end. JsonOrCsv takes a plain 12 yet refuses JSON that
    /// breaks off, and Csv is not examined as JSON at all.
    /// </summary>
    [Theory]
    [InlineData(StoryController.ParamForm.JsonObject, "", true)]
    [InlineData(StoryController.ParamForm.JsonObject, "{\"tag\":\"a\"}", true)]
    [InlineData(StoryController.ParamForm.JsonObject, "{\"tag\":\"a\",}", true)]
    [InlineData(StoryController.ParamForm.JsonObject, "{\"tag\":", false)]
    [InlineData(StoryController.ParamForm.JsonObject, "[{\"tag\":\"a\"}]", false)]
    [InlineData(StoryController.ParamForm.JsonObject, "{\"a\":1} trailing", false)]
    [InlineData(StoryController.ParamForm.JsonArray, "[{\"pos\":\"L\"}]", true)]
    [InlineData(StoryController.ParamForm.JsonArray, "\"L\"", false)]
    [InlineData(StoryController.ParamForm.JsonArray, "{\"pos\":\"L\"}", false)]
    [InlineData(StoryController.ParamForm.JsonOrCsv, "12", true)]
    [InlineData(StoryController.ParamForm.JsonOrCsv, "{\"item\":12}", true)]
    [InlineData(StoryController.ParamForm.JsonOrCsv, "{\"item\":", false)]
    [InlineData(StoryController.ParamForm.Csv, "{not json", true)]
    public void JsonParametersAreCheckedForTheirShape(StoryController.ParamForm form, string param, bool valid)
    {
        Assert.Equal(valid, StoryController.IsParamShapeValid(form, param));
    }

    /// <summary>
    /// The number is how often the handler must run. Each line ends in either one call or one
    /// error, which is why the errors are expected to be 1 - calls: a broken object gives 0 calls
    /// and 1 error.
    /// </summary>
    [Theory]
    [InlineData("<OBJ_TEST>{\"tag\":", 0)]
    [InlineData("<OBJ_TEST>[{\"tag\":\"a\"}]", 0)]
    [InlineData("<OBJ_TEST>\"a\"", 0)]
    [InlineData("<OBJ_TEST>{\"tag\":\"a\"}", 1)]
    [InlineData("<OBJ_TEST>", 1)]
    [InlineData("<LIST_TEST>{\"pos\":\"L\"}", 0)]
    [InlineData("<LIST_TEST>\"L\"", 0)]
    [InlineData("<LIST_TEST>[{\"pos\":\"L\"}]", 1)]
    public void ABrokenJsonParameterCostsOneErrorLineAndDecodingGoesOn(string line, int calls)
    {
        var story = OpenStory(Lines(line, "<FLAG>after"));
        var called = 0;
        // Copies the table because the original is static and shared with other tests. It must be
        // in place before the first line is decoded, so the test uses OpenStory and RunDecoding.
        var table = StoryController.commandTable.ToDictionary(p => p.Key, p => p.Value);
        table["<OBJ_TEST>"] = new StoryController.Command(StoryController.CommandKind.Immediate, StoryController.ParamForm.JsonObject,
            Immediate: (_, _) => called++);
        // A waiting command gives a routine and not a plain call, so the counting is wrapped in
        // one.
        table["<LIST_TEST>"] = new StoryController.Command(StoryController.CommandKind.Waiting, StoryController.ParamForm.JsonArray,
            Routine: (_, _) => Count(() => called++));
        story.commands = table;
        RunDecoding(story);
        Assert.Equal(calls, called);
        Assert.Equal(1, StateFlag("after"));
        Assert.Equal(1 - calls, Log.Errors.Count);
    }

    [Fact]
    public void HandlersThatThrowAreLoggedAndDecodingGoesOn()
    {
        var story = OpenStory(Lines("<BOOM>", "<BOOM_WAIT>", "<FLAG>after"));
        var table = StoryController.commandTable.ToDictionary(p => p.Key, p => p.Value);
        table["<BOOM>"] = new StoryController.Command(StoryController.CommandKind.Immediate, StoryController.ParamForm.None,
            Immediate: (_, _) => throw new InvalidOperationException("broken"));
        // This one throws later than <BOOM>: an iterator's body runs only when the routine is
        // first advanced, not when the handler creates it. Both moments must be caught, at one
        // error each.
        table["<BOOM_WAIT>"] = new StoryController.Command(StoryController.CommandKind.Waiting, StoryController.ParamForm.None,
            Routine: (_, _) => Count(() => throw new InvalidOperationException("broken too")));
        story.commands = table;
        RunDecoding(story);
        Assert.Equal(1, StateFlag("after"));
        Assert.Equal(2, Log.Errors.Count);
    }

    /// <summary>
    /// The script jumps back for ever without a command that waits, so the decoder itself has to
    /// hand the frame back.
    /// </summary>
    [Fact]
    public void A_loop_of_immediate_commands_costs_frames_but_never_the_frame_and_the_scene_can_still_be_left()
    {
        var story = OpenStory(Lines("<LABEL>again", "<COUNT>", "<FLAG>looping", "<GOTO>again"));
        var passes = 0;
        var table = StoryController.commandTable.ToDictionary(p => p.Key, p => p.Value);
        table["<COUNT>"] = new StoryController.Command(StoryController.CommandKind.Immediate, StoryController.ParamForm.None,
            Immediate: (_, _) => passes++);
        story.commands = table;
        Assert.True(Headless.RunUntil(() => passes > 0));
        var perFrame = new List<int>();
        // Counts the passes through the loop in each of five frames; at least one shows progress,
        // and the upper limit shows that the frame is given back.
        for (var i = 0; i < 5; i++)
        {
            var before = passes;
            Headless.Step();
            perFrame.Add(passes - before);
        }
        // Every frame comes back, and every frame goes on with the loop by a bounded stretch of lines.
        Assert.All(perFrame, n => Assert.InRange(n, 1, 1000));
        // Giving the frame back must not end the decoding or count as an error.
        Assert.True(story.isDecoding);
        Assert.Empty(Log.Errors);

        // The game still answers: the host's quit gets through, and a scene change replaces the looping story.
        Headless.Engine.Quit();
        Assert.True(Headless.Engine.QuitRequested);
        Game.Core.Scene.SceneAssetManager.ChangeScene("Title", true);
        Assert.True(Headless.RunUntil(() => StoryController.GetInstance() == null && Engine.Scenes.ActiveSceneName == "Title"));
        // With the story gone, the count must stand still; otherwise its routine would have
        // outlived the scene.
        var left = passes;
        Headless.Step(3);
        Assert.Equal(left, passes);
    }

    [Fact]
    public void A_long_stretch_of_immediate_commands_decodes_completely_in_order()
    {
        // The flag n is overwritten 2500 times, from 0 to 2499. Its last value shows that the
        // stretch ran through to its end, and <FLAG>after that decoding went on behind it.
        var lines = Enumerable.Range(0, 2500).Select(i => "<FLAG>n," + i).Append("<FLAG>after").ToArray();
        Run(Lines(lines));
        Assert.Equal(2499, StateFlag("n"));
        Assert.Equal(1, StateFlag("after"));
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// A routine that acts on its first advance, not on creation, and then waits once before it
    /// ends.
    /// </summary>
    private static IEnumerator<object?> Count(Action count)
    {
        count();
        yield return null;
    }

    [Fact]
    public void ATapInMainSetsTheSkipFlagAndIsCaptured()
    {
        var story = OpenStory("<FLAG>a");
        Assert.True(Headless.RunUntil(() => story.activeMode == StoryController.Mode.Main));
        Headless.MoveMouse(new Vector2(500, 300));
        // Holds the raw button down in place of a whole tap, so that the skip flag and the capture
        // can be seen between press and release.
        Headless.Engine.Input.SetRaw("Mouse Left", true);
        Headless.Step();
        Assert.True(story.modeMainSkip);
        Assert.IsType<StoryInputTarget>(InputTargetManager.GetInstance()!.captureTarget);
        // Releases the button and gives the input a frame to notice, so that no press stays
        // behind.
        Headless.Engine.Input.SetRaw("Mouse Left", false);
        Headless.Step();
    }

    [Theory]
    [InlineData(StoryController.Mode.Wait)]
    [InlineData(StoryController.Mode.None)]
    [InlineData(StoryController.Mode.In)]
    public void PointerEventsOutsideMainInputWaitAndSearchAreRefused(StoryController.Mode mode)
    {
        var story = OpenStory("");
        story.SetMode(mode);
        var p = new Vector3(10, 10, 0);
        // The chain stops early only at a handler that returns true, and that already fails the
        // test; when it passes, all five have been asked and have refused.
        Assert.False(story.OnMousePush(p) || story.OnMouseMove(p) || story.OnMousePull(p) || story.OnMouseCancel(p) || story.OnMouseHover(p));
        Assert.False(story.modeMainSkip);
    }

    [Fact]
    public void ATapInInputWaitClearsTheTextLabelAndResumesDecodingAfterTheWait()
    {
        var story = OpenStory(Lines("<FLAG>before", "<FLAG>after"));
        Assert.True(Headless.RunUntil(() => story.activeMode == StoryController.Mode.Main));
        // Stand in for a dialogue line that left the story waiting after its first line.
        Headless.Step();
        // Makes <FLAG>after the next line to be decoded.
        story.storyData.nowLinePos = 1;
        States.textLabel = "txt_s1-1_001";
        // The flag was set when the script ran through at the opening; without this reset the
        // check below would pass even if the tap resumed nothing.
        States.SetFlag("after", 0);
        story.SetMode(StoryController.Mode.InputWait);
        Headless.Tap(new Vector2(500, 300));
        Assert.Equal("", States.textLabel);
        Assert.Equal(1, StateFlag("after"));
        Assert.Equal(StoryController.Mode.Main, story.activeMode);
    }

    private static int StateFlag(string name) => States.GetFlag(name);
}
