/*
 * Plays short scripts through the story's command decoding and reads the outcome from flags, the
 * current label, the mode and the next scene. Flag lines serve as probes: a flag of 1 proves that
 * its line ran, and 0 that it was jumped over or never reached. State that a command reads is
 * arranged before the script is decoded, mostly ahead of Run; tests that must act between opening
 * and decoding call OpenStory themselves. Saving goes on over later frames, so the save tests wait
 * or let time pass before they look at the disk.
 */
using Engine;
using Game.Core.State;
using Game.Core.Tables;
using StoryController = Game.Story.Story;

namespace Game.Tests.Story;

public class FlowControlTests : StoryPanelFixture
{
    [Fact]
    public void ImmediateCommandsRunInOneFrameAndLeaveTheStoryInMain()
    {
        // The flag forms give a = 1 without a value, b = 7 after trimming, c = 1 for an empty
        // value and d = 0 for a word that is no number. The lower-case label tag is accepted too.
        var story = OpenStory(Lines("<LABEL> first ", "<FLAG>a", "<FLAG>b, 7 ", "<FLAG>c,", "<FLAG>d,word", "# comment", "", "<label>second"));
        Assert.True(Headless.RunUntil(() => story.activeMode == StoryController.Mode.Main));
        var frame = Headless.Engine.FrameCount;
        Headless.Step();
        Assert.Equal(StoryController.Mode.Main, story.activeMode);
        // The script has eight lines, counting the comment and the blank one, so a position of 8
        // means that all of them are behind the cursor.
        Assert.True(story.storyData.nowLinePos >= 8);
        Assert.Equal("second", States.label);
        Assert.Equal((1, 7, 1, 0), (States.GetFlag("a"), States.GetFlag("b"), States.GetFlag("c"), States.GetFlag("d")));
        Assert.Equal(frame + 1, Headless.Engine.FrameCount);
    }

    /// <summary>
    /// The cases rest on the state set below, where x and y are both 5. A missing or empty second
    /// operand counts as equal, a flag never set reads as 0, and either side may be a number or a
    /// flag name, with blanks and a plus sign allowed. The number 99999999999 does not fit an int
    /// and must not match 5.
    /// </summary>
    [Theory]
    [InlineData("<IF_EQ>x,5", true)]
    [InlineData("<IF_EQ>x,4", false)]
    [InlineData("<IF_EQ>x", true)]
    [InlineData("<IF_EQ>x,", true)]
    [InlineData("<IF_NOT_EQ>x,", false)]
    [InlineData("<IF_NOT_EQ>x,4", true)]
    [InlineData("<IF_EQ>never,0", true)]
    [InlineData("<IF_EQ>x,y", true)]
    [InlineData("<IF_EQ> +5 ,x", true)]
    [InlineData("<IF_EQ>99999999999,x", false)]
    [InlineData("<IF_ITEM>3", true)]
    [InlineData("<IF_ITEM>", false)]
    [InlineData("<IF_NOT_ITEM>3", false)]
    [InlineData("<IF_NOT_ITEM>4", true)]
    [InlineData("<IF_USEITEM>3", true)]
    [InlineData("<IF_USEITEM>4", false)]
    [InlineData("<IF_ITEMGOT>3", true)]
    [InlineData("<IF_ITEMGOT>4", false)]
    [InlineData("<IF_NOT_ITEMGOT>4", true)]
    [InlineData("<IF_ITEMUSED>6", true)]
    [InlineData("<IF_ITEMUSED>3", false)]
    [InlineData("<IF_NOT_ITEMUSED>3", true)]
    [InlineData("<IF_TUTOREAL>", true)]
    [InlineData("<IF_NOT_CHRGOT>2", false)]
    [InlineData("<IF_NOT_CHRGOT>5", true)]
    public void ConditionsChooseTheirBranch(string condition, bool expected)
    {
        States.SetFlag("x", 5);
        States.SetFlag("y", 5);
        States.AddItem(ItemList.ItemType.Bag, 3);
        States.AddItem(ItemList.ItemType.Bag, 6);
        // Removing item 6 after adding it is what makes it a used item; item 3 stays in the bag
        // and so is got but not used.
        States.RemoveItem(6);
        States.useItemNo = 3;
        States.journalChr.Add(2);
        // The branches write 1 and 2, so a 0 would reveal that neither ran. The last flag proves
        // that the block was left properly.
        Run(Lines(condition, "<FLAG>branch,1", "<ELSE>", "<FLAG>branch,2", "<FI>", "<FLAG>after"));
        Assert.Equal(expected ? 1 : 2, States.GetFlag("branch"));
        Assert.Equal(1, States.GetFlag("after"));
    }

    [Fact]
    public void NestedBlocksSkipInnerElseAndHonourTheOuterLevel()
    {
        // With outer at 1 the first condition fails, and the skip must pass the inner else, which
        // would set r to 2, and stop at the outer one. There the second condition fails as well,
        // its own else is taken, and the tutorial condition holds, so r ends as 4.
        States.SetFlag("outer", 1);
        Run(Lines(
            "<IF_EQ>outer,0",
            "  <IF_EQ>inner,0",
            "    <FLAG>r,1",
            "  <ELSE>",
            "    <FLAG>r,2",
            "  <FI>",
            "<ELSE>",
            "  <IF_NOT_EQ>outer,1",
            "    <FLAG>r,3",
            "  <ELSE>",
            "    <IF_TUTOREAL>",
            "      <FLAG>r,4",
            "    <FI>",
            "  <FI>",
            "<FI>",
            "<FLAG>done"));
        Assert.Equal(4, States.GetFlag("r"));
        Assert.Equal(1, States.GetFlag("done"));
    }

    /// <summary>
    /// An else reached by running skips to the next else or end of its block. With the flag at 1,
    /// p1 runs, the first else skips p2 and p3 runs; with 0, the condition jumps to p2 and the
    /// second else skips p3.
    /// </summary>
    [Theory]
    [InlineData(1, "p1 p3")]
    [InlineData(0, "p2")]
    public void ABlockWithTwoElsesSkipsFromEachElseToTheNextOne(int flag, string expected)
    {
        States.SetFlag("f", flag);
        Run(Lines("<IF_EQ>f,1", "<FLAG>p1", "<ELSE>", "<FLAG>p2", "<ELSE>", "<FLAG>p3", "<FI>"));
        var ran = new[] { "p1", "p2", "p3" }.Where(p => States.GetFlag(p) == 1);
        Assert.Equal(expected, string.Join(" ", ran));
    }

    /// <summary>
    /// The search for the missing end runs off the script; the story then stays in Main instead of
    /// failing.
    /// </summary>
    [Fact]
    public void AFalseConditionWithoutItsEndEndsTheRun()
    {
        var story = Run(Lines("<IF_EQ>f,1", "<FLAG>never"));
        Assert.Equal(0, States.GetFlag("never"));
        Assert.Equal(StoryController.Mode.Main, story.activeMode);
    }

    [Fact]
    public void GotoJumpsToTheFirstCarrierOfTheLabelAndFallsThroughWhenItIsMissing()
    {
        // Labels match by exact case, so the lower-case target is passed over. A text line carries
        // its text as a label, which makes it the first carrier of Target; the landed flag stands
        // before the later label line and proves that the jump stopped at the text.
        Run(Lines(
            "<GOTO>missing",
            "<FLAG>fell_through",
            "<GOTO>Target",
            "<FLAG>skipped",
            "<LABEL>target",
            "<FLAG>lower_case_target",
            "<TEXT>{\"text\":\"Target\"}",
            "<FLAG>landed",
            "<LABEL>Target",
            "<FLAG>second_carrier"));
        Assert.Equal(1, States.GetFlag("fell_through"));
        Assert.Equal(0, States.GetFlag("skipped"));
        Assert.Equal(0, States.GetFlag("lower_case_target"));
        Assert.Equal(1, States.GetFlag("landed"));
        Assert.Equal("Target", States.label);
    }

    [Fact]
    public void GotoWithABlankLabelFallsThroughThoughTheScriptHasLinesWithoutOne()
    {
        // Both the text line without a text and the bare label line have an empty label. A blank
        // goto must not match them, or the flag right after it would be jumped over.
        Run(Lines("<GOTO> ", "<FLAG>next", "<TEXT>{\"name\":\"a\"}", "<LABEL>", "<FLAG>landed"));
        Assert.Equal(1, States.GetFlag("next"));
        Assert.Equal(1, States.GetFlag("landed"));
    }

    /// <summary>
    /// A refused jump reports false and must not move the cursor, so the caller can simply go on
    /// with the following line.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void JumpLabelRefusesALabelThatIsEmptyAfterTrimmingAndLeavesTheCursor(string label)
    {
        var story = Run(Lines("<LABEL>", "<TEXT>{\"name\":\"a\"}", "<FLAG>end"));
        var cursor = story.storyData.nowLinePos;
        Assert.False(story.JumpLabel(label));
        Assert.Equal(cursor, story.storyData.nowLinePos);
    }

    [Fact]
    public void HintBlocksAreSkipped()
    {
        // The closing tag is matched without regard to case. Neither the flag nor the return
        // inside the block takes effect in normal play.
        Run(Lines("<HINT>", "<FLAG>inside", "<SET_HINT>{\"text\":\"hint_none\"}", "<RETURN>", "</hint>", "<FLAG>after"));
        Assert.Equal(0, States.GetFlag("inside"));
        Assert.Equal(1, States.GetFlag("after"));
    }

    [Fact]
    public void NextChainsToTheBareScriptNameAtItsFirstLine()
    {
        // The name is trimmed and loses its folder and extension, so " folder/s1-8.txt " becomes
        // "s1-8".
        var story = OpenStory(Lines("<LABEL>before", "<NEXT> folder/s1-8.txt ", "<FLAG>never"));
        Assert.True(PlayDemo(() => story.activeMode == StoryController.Mode.Out));
        Assert.Equal("s1-8", States.storyDataName);
        // Chaining gives back the bundle of the script that was left.
        Assert.Equal(0, Headless.Engine.Bundles.RefCount("s1-1"));
        // The chained script ran from its first line through its investigation and puzzle to its last text.
        Assert.Equal("txt_s1-8_114", States.label);
        Assert.Equal(1, States.GetFlag("chapter1_clear"));
        Assert.Equal(0, States.GetFlag("never"));
        Assert.Equal("Ending", story.nextScene);
    }

    /// <summary>
    /// The new name is recorded even though its load fails, and the old script is not kept as a
    /// fallback: the line after the command never runs.
    /// </summary>
    [Fact]
    public void NextToAMissingScriptLeavesTheStoryWithoutAScript()
    {
        var story = Run(Lines("<NEXT>nosuchscript", "<FLAG>never"));
        Assert.Equal("nosuchscript", States.storyDataName);
        Assert.Null(story.storyData.scriptData);
        Assert.Equal(0, States.GetFlag("never"));
        Assert.Contains(Log.Errors, l => l.Contains("nosuchscript"));
    }

    [Fact]
    public void NextWithABlankNameGoesOn()
    {
        Run(Lines("<NEXT> ", "<FLAG>after"));
        Assert.Equal(1, States.GetFlag("after"));
        Assert.Equal("s1-1", States.storyDataName);
    }

    /// <summary>
    /// The plain end returns to the puzzle selection when the puzzle view is on, while the autosave
    /// end goes to the title regardless. The ending scene depends on the trueend flag.
    /// </summary>
    [Theory]
    [InlineData("<END>", false, false, "Title")]
    [InlineData("<END>", true, false, "PuzzleSelect")]
    [InlineData("<END_AUTOSAVE>", true, false, "Title")]
    [InlineData("<END_ALL>", false, false, "Title")]
    [InlineData("<ENDING>", false, false, "Ending2_2")]
    [InlineData("<ENDING>", false, true, "Ending2")]
    [InlineData("<ENDING_CHAPTER1>", false, false, "Ending")]
    public void EndingCommandsAskForTheirScene(string command, bool puzzleView, bool trueEnd, string scene)
    {
        GlobalStates.isPuzzleView = puzzleView;
        // A negative value shows that any nonzero flag counts, not only a positive one.
        if (trueEnd) States.SetFlag("trueend", -3);
        var story = Run(Lines(command, "<FLAG>never"));
        Assert.Equal(StoryController.Mode.Out, story.activeMode);
        Assert.Equal(scene, story.nextScene);
        Assert.Equal(0, States.GetFlag("never"));
    }

    [Fact]
    public void EndAutosaveWritesSlotThreeOnceAndNotInTheSceneCollection()
    {
        Run(Lines("<FLAG>saved_flag,4", "<END_AUTOSAVE>"));
        // The file and the slot header are both awaited, since the save finishes some time after
        // the command has run.
        Assert.True(Headless.RunUntil(() => File.Exists(SaveLoad2.GetFilePath("slot3.save")) && GlobalStates.gameSlot.GetGameHeader(3) != null));
        // Read back from disk into a separate object, so the check does not look at the live
        // state.
        var loaded = ReadSlot(3);
        Assert.Equal(4, loaded.GetFlag("saved_flag"));
        Assert.True(GlobalStates.gameSlot.GetGameHeader(3)!.isSave);
    }

    [Fact]
    public void EndAutosaveInTheSceneCollectionSavesNothing()
    {
        GlobalStates.isKivView = true;
        var story = Run("<END_AUTOSAVE>");
        // A second of running gives an unwanted save time to appear before its absence is checked.
        Headless.RunSeconds(1f);
        Assert.Equal("Title", story.nextScene);
        Assert.False(File.Exists(SaveLoad2.GetFilePath("slot3.save")));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void EndAllTurnsTheSceneCollectionOnAndSavesTheSettingsOnlyWhenItWasOff(bool wasOn, bool saves)
    {
        var story = OpenStory("<END_ALL>");
        // Set after opening and before decoding, so the command meets exactly this value. Only a
        // change from off to on writes the settings file; when the option was on already, no file
        // appears.
        GlobalStates.gameSettings.bonusKivView = wasOn;
        RunDecoding(story);
        Assert.True(GlobalStates.gameSettings.bonusKivView);
        Assert.Equal("Title", story.nextScene);
        Headless.RunSeconds(1f);
        Assert.Equal(saves, File.Exists(SaveLoad2.GetFilePath(GameSettings.FILENAME)));
    }

    /// <summary>
    /// Decodes a slot file into a fresh state object and fails the test if the buffer is not
    /// accepted.
    /// </summary>
    private static GameStates ReadSlot(int slot)
    {
        var loaded = new GameStates();
        Assert.True(loaded.ReadFromBuffer(File.ReadAllBytes(SaveLoad2.GetFilePath(GlobalStates.GetSlotFileName(slot)))));
        return loaded;
    }
}
