/*
 * Checks how the story gathers its hints: GetHint walks through the hint blocks of the script,
 * weighs their conditions against the state of the moment and returns one entry for each hint line
 * it reaches. Nothing is kept between calls, so a test may change a flag or swap the script on the
 * same story and ask again. Arrow names are resolved through the presets, which are also tested on
 * their own.
 */
using Game.Story;
using ArrowType = Game.Story.MessageArrow.ArrowType;
using StoryController = Game.Story.Story;

namespace Game.Tests.Story;

public class HintTests : DialogueFixture
{
    /// <summary>
    /// The state change runs after the story is open and before the hints are gathered, so opening
    /// cannot overwrite it.
    /// </summary>
    private List<StoryController.HintData> Hints(string script, Action? state = null)
    {
        var story = OpenStory(script);
        state?.Invoke();
        return story.GetHint();
    }

    /// <summary>
    /// Two blocks, the first ending in a return. Its conditions give one hint while door is 0 and
    /// two while it is 1; the second block would add one more if the return did not stop the walk.
    /// </summary>
    private const string Block = """
        <HINT>
        <IF_EQ>door,1
        	<SET_HINT>{"text":"hint_s1-1_02","arrow":"hint"}
        	<SET_HINT>{"text":"hint_s1-1_03"}
        <ELSE>
        	<IF_TUTOREAL>
        		<SET_HINT>{"text":"hint_s1-1_01"}
        	<ELSE>
        		<SET_HINT>{"text":"never"}
        	<FI>
        <FI>
        <RETURN>
        </HINT>
        <HINT>
        <SET_HINT>{"text":"hint_s1-1_03"}
        <RETURN>
        </HINT>
        """;

    [Fact]
    public void The_conditions_of_the_moment_choose_the_hints_in_script_order_and_the_tutorial_branch_always_counts()
    {
        // Switching tutorials off does not matter here: the tutorial branch is still taken, which
        // gives one hint of two lines.
        var hints = Hints(Block, () => States.dispTutoreal = false);
        var only = Assert.Single(hints);
        Assert.Equal(new[] { "屋敷の扉は閉まっている。", "呼び鈴を探してみよう。" }, only.message);

        States.SetFlag("door", 1);
        var story = StoryController.GetInstance()!;
        var again = story.GetHint();
        Assert.Equal(2, again.Count);
        Assert.Equal("大時計の裏を調べてみよう。", again[0].message.Single());
        Assert.Equal(ArrowType.RightDown, again[0].arrow.Single().arrowType);
        Assert.Equal((904, 467), (again[0].arrow[0].arrowX, again[0].arrow[0].arrowY));
        Assert.Equal("銀の鍵は、どこかの鍵穴に合うはずだ。", again[1].message.Single());
        Assert.Empty(again[1].arrow);
    }

    [Fact]
    public void Without_a_hint_that_applies_the_none_text_is_the_one_hint_and_a_block_without_return_runs_on()
    {
        var none = Assert.Single(Hints("<HINT>\n<IF_EQ>door,1\n<SET_HINT>{\"text\":\"hint_s1-1_02\"}\n<FI>\n<RETURN>\n</HINT>"));
        Assert.Equal("今は特にヒントはありません。", none.message.Single());
        Assert.Empty(none.arrow);

        var story = StoryController.GetInstance()!;
        // The hint line outside a block is ignored. The first block is empty and has no return, so
        // the walk passes the text line and enters the second block, where the end of the script
        // stops it.
        story.storyData.SetScriptData(new Engine.TextAsset("t", "<SET_HINT>{\"text\":\"hint_s1-1_01\"}\n<HINT>\n</HINT>\n<TEXT>{\"text2\":\"あ\"}\n<HINT>\n<SET_HINT>{\"text\":\"hint_s1-1_03\"}\n<SET_HINT>"));
        var runOn = story.GetHint();
        Assert.Equal(2, runOn.Count);
        Assert.Equal("銀の鍵は、どこかの鍵穴に合うはずだ。", runOn[0].message.Single());
        // An empty parameter gives an empty page.
        Assert.Empty(runOn[1].message);
        Assert.Empty(runOn[1].arrow);
        // Gathering hints must not move the position from which the story plays.
        Assert.Equal(0, story.storyData.nowLinePos);
    }

    [Fact]
    public void Arrows_come_from_presets_in_any_case_or_from_a_direction_with_its_own_position()
    {
        // Entries follow the slot numbers, not the order in the JSON. The item preset overrides 1,
        // 2 with 166, 470; the unknown word in slot 1 keeps its place as None at 0, 0; the empty
        // slot 2 is dropped; slot 3 uses its own 500, 300.
        var hint = Assert.Single(Hints("<HINT>\n<SET_HINT>{\"arrow\":\" ITEM \",\"arrowX\":1,\"arrowY\":2,"
            + "\"arrow3\":\"RIGHTDOWN\",\"arrowX3\":500,\"arrowY3\":300,\"arrow1\":\"sideways\",\"arrow2\":\"\"}\n<RETURN>"));
        Assert.Empty(hint.message);
        Assert.Equal(3, hint.arrow.Count);
        Assert.Equal((ArrowType.RightDown, 166, 470), (hint.arrow[0].arrowType, hint.arrow[0].arrowX, hint.arrow[0].arrowY));
        Assert.Equal((ArrowType.None, 0, 0), (hint.arrow[1].arrowType, hint.arrow[1].arrowX, hint.arrow[1].arrowY));
        Assert.Equal((ArrowType.RightDown, 500, 300), (hint.arrow[2].arrowType, hint.arrow[2].arrowX, hint.arrow[2].arrowY));
    }

    [Theory]
    [InlineData("Journal", ArrowType.Down, 108, 425)]
    [InlineData("MOVE", ArrowType.RightDown, 803, 481)]
    [InlineData("hint", ArrowType.RightDown, 904, 467)]
    [InlineData("item", ArrowType.RightDown, 166, 470)]
    public void Arrow_presets_are_found_without_regard_to_case(string name, ArrowType type, int x, int y)
    {
        var preset = StoryController.GetArrowPreset(name);
        Assert.NotNull(preset);
        Assert.Equal((type, x, y), (preset.arrowType, preset.x, preset.y));
        // The whole name has to match; a longer word that begins with a preset's name finds
        // nothing.
        Assert.Null(StoryController.GetArrowPreset("items"));
    }
}
