/*
 * Checks the exits that MOVE and MOVE_DELETE keep, both as records in States.moveObjs and as
 * buttons under the move panel. Some tests open a scene and read the two side by side; the tap
 * tests open investigation and then the panel, since the buttons stay off until then. A tap leaves
 * investigation only if the exit has a label that the script holds. The last test saves and loads
 * to see the buttons rebuilt.
 */
using System.Numerics;
using Engine;
using Game.Core.Audio;
using Game.Story;
using Game.UI.Widgets;
using StoryController = Game.Story.Story;

namespace Game.Tests.Story;

/// <summary>The move buttons: their commands, their look from the record, and a tap that leaves investigation.</summary>
public class MoveCommandTests : StoryPanelFixture
{
    /// <summary>
    /// Matching trims spaces and ignores case; unknown, empty and null words share the arrow of
    /// "left".
    /// </summary>
    [Theory]
    [InlineData(" leftup ", "ui-arrow-f")]
    [InlineData("LEFTTOP", "ui-arrow-f")]
    [InlineData("RightUp", "ui-arrow-e")]
    [InlineData("righttop", "ui-arrow-e")]
    [InlineData("top", "ui-arrow-a")]
    [InlineData("UP", "ui-arrow-a")]
    [InlineData("down", "ui-arrow-b")]
    [InlineData("Bottom", "ui-arrow-b")]
    [InlineData("right", "ui-arrow-c")]
    [InlineData("left", "ui-arrow-d")]
    [InlineData("north", "ui-arrow-d")]
    [InlineData("", "ui-arrow-d")]
    [InlineData(null, "ui-arrow-d")]
    public void Direction_words_choose_the_arrow_and_any_other_word_points_left(string? dir, string arrow) =>
        Assert.Equal(arrow, MoveObj.GetArrowName(dir));

    /// <summary>
    /// Destroyed buttons can still be among the children, so they are left out; the rest keep the
    /// children's order, which the tests index by.
    /// </summary>
    private List<SceneObject> Buttons() => Move.moveObjParent!.Children.Where(c => !c.IsDestroying && !c.IsDestroyed).ToList();

    private static string TagOf(SceneObject button) => button.GetComponent<MoveObj>()!.moveObjData!.tag;

    [Fact]
    public void A_move_button_shows_its_arrow_and_silhouette_stands_by_its_top_left_corner_and_writes_its_caption()
    {
        // The name carries spaces to show that they do not spoil the caption lookup, and jump "b"
        // wins over goto "a".
        OpenScene("<MOVE>{\"name\":\" move_hall \",\"goto\":\"a\",\"jump\":\"b\",\"x\":100,\"y\":200,\"dir\":\"right\",\"tag\":\"hall\"}");
        var button = Buttons().Single();
        var image = button.GetComponent<Image>()!;
        Assert.Equal("ui-arrow-c-l", image.sprite!.name);
        Assert.Equal("ui-arrow-c_mask-l", button.Find(MoveObj.ADDITIVE_IMAGE_NAME)!.GetComponent<Image>()!.sprite!.name);
        // Enabling the button must not put another sprite in place of the arrow.
        button.GetComponent<CustomButtonBase>()!.SetEnabled(true);
        Assert.Equal("ui-arrow-c-l", image.sprite!.name);
        var size = button.rect.size;
        Assert.Equal(new Vector2(image.sprite.rect.width, image.sprite.rect.height), size);
        // The record's x and y give the top left corner with y downwards, while the anchored
        // position is the centre with y upwards. At a size of 80 by 60, 100 and 200 would give
        // (140, -230).
        Assert.Equal(new Vector2(100 + size.X / 2, -(200 + size.Y / 2)), button.rect.anchoredPosition);
        var caption = button.Find(MoveObj.TEXT_NAME)!;
        Assert.True(caption.activeSelf);
        Assert.Equal("広間", caption.GetComponent<Text>()!.text);
        Assert.Equal("b", States.moveObjs.Single().jump);
    }

    [Fact]
    public void A_record_without_a_name_gives_a_button_without_a_caption()
    {
        OpenScene("<MOVE>{\"goto\":\"a\",\"tag\":\"x\"}");
        Assert.False(Buttons().Single().Find(MoveObj.TEXT_NAME)!.activeSelf);
    }

    [Fact]
    public void A_move_with_the_tag_of_an_exit_replaces_it_and_comes_last()
    {
        OpenScene("""
            <MOVE>{"name":"move_hall","goto":"a","tag":"a"}
            <MOVE>{"name":"move_study","goto":"b","tag":"b"}
            <MOVE>{"name":"move_garden","goto":"c","tag":"a"}
            """);
        // The old record is removed and the new one appended, so a, b, a ends as b, a.
        Assert.Equal(new[] { ("b", "b"), ("a", "c") }, States.moveObjs.Select(m => (m.tag, m.jump)));
        Assert.Equal(new[] { "b", "a" }, Buttons().Select(b => TagOf(b)));
        Assert.Equal("庭", Buttons()[1].Find(MoveObj.TEXT_NAME)!.GetComponent<Text>()!.text);
    }

    /// <summary>
    /// One exit has no tag, and an empty or blank tag to delete must not match it. The tag " a " is
    /// trimmed and takes the exit a.
    /// </summary>
    [Theory]
    [InlineData("{\"tag\":\"\"}", 2)]
    [InlineData("{\"tag\":\"   \"}", 2)]
    [InlineData("{}", 2)]
    [InlineData("{\"tag\":\"nosuch\"}", 2)]
    [InlineData("{\"tag\":\" a \"}", 1)]
    public void Deleting_an_exit_takes_its_record_and_button_and_an_empty_tag_changes_nothing(string param, int left)
    {
        OpenScene("<MOVE>{\"goto\":\"a\",\"tag\":\"a\"}\n<MOVE>{\"goto\":\"u\"}\n<MOVE_DELETE>" + param);
        Assert.Equal(left, States.moveObjs.Count);
        Assert.Equal(left, Buttons().Count);
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// The study label exists and the tower's does not, so taps on the first and second button take
    /// the two ways. The lines after the first SEARCH are reached by a jump.
    /// </summary>
    private const string ExitScript = """
        <MOVE>{"name":"move_study","goto":"study","x":800,"y":300,"dir":"right","tag":"study"}
        <MOVE>{"name":"move_tower","goto":"nowhere","x":200,"y":300,"dir":"left","tag":"tower"}
        <SEARCH>
        <LABEL>study
        <FLAG>study
        <SEARCH>
        """;

    [Fact]
    public void Buttons_stay_off_after_a_move_until_the_panel_has_opened()
    {
        OpenSearch(ExitScript);
        Assert.All(Buttons(), b => Assert.True(b.GetComponent<CustomButtonBase>()!.Disabled));
        OpenView("MoveView");
        Assert.All(Buttons(), b => Assert.False(b.GetComponent<CustomButtonBase>()!.Disabled));
    }

    [Fact]
    public void A_tap_on_an_exit_closes_the_panel_plays_the_select_sound_and_leaves_investigation_at_its_label()
    {
        OpenSearch(ExitScript);
        OpenView("MoveView");
        Click(Buttons()[0]);
        Assert.False(Move.isShow);
        // Checked at once, since the jump ends in investigation again at the last SEARCH.
        Assert.Equal(StoryController.Mode.None, Story.activeMode);
        Assert.Contains(ClipOf(CommonSE.SEType.Select), Sounds);
        WaitForSearch();
        Assert.Equal(1, States.GetFlag("study"));
    }

    [Fact]
    public void A_tap_on_an_exit_whose_label_the_script_lacks_only_closes_the_panel()
    {
        OpenSearch(ExitScript);
        OpenView("MoveView");
        Click(Buttons()[1]);
        Assert.False(Move.isShow);
        // The panel closes whether or not the label exists, so the mode and the missing sound tell
        // that no jump was made.
        Assert.Equal(StoryController.Mode.Search, Story.activeMode);
        Assert.DoesNotContain(ClipOf(CommonSE.SEType.Select), Sounds);
    }

    [Theory]
    [InlineData("{\"tag\":\"nowhere\"}")]
    [InlineData("{\"goto\":\"  \",\"tag\":\"nowhere\"}")]
    public void A_tap_on_an_exit_without_a_label_stays_in_investigation_though_the_script_has_unlabelled_lines(string move)
    {
        // A text without "text" and a bare label line both carry the empty label.
        OpenSearch("<MOVE>" + move + "\n<SEARCH>\n<TEXT>{\"name\":\"a\"}\n<LABEL>\n<FLAG>jumped\n<SEARCH>");
        OpenView("MoveView");
        Click(Buttons().Single());
        // One second lets a wrong jump reach the jumped flag before it is checked.
        Headless.RunSeconds(1f);
        Assert.Equal(StoryController.Mode.Search, Story.activeMode);
        Assert.Equal(0, States.GetFlag("jumped"));
        Assert.DoesNotContain(ClipOf(CommonSE.SEType.Select), Sounds);
    }

    [Fact]
    public void A_loaded_play_through_rebuilds_its_exits_switched_off()
    {
        OpenSearch(ExitScript);
        SaveAndLoadSlot0();
        WaitForSearch();
        Assert.Equal(new[] { "study", "tower" }, Buttons().Select(b => TagOf(b)));
        // Opening the panel is what switches the buttons on, so rebuilt ones start off just as new
        // ones do.
        Assert.All(Buttons(), b => Assert.True(b.GetComponent<CustomButtonBase>()!.Disabled));
        Assert.Equal("書斎", Buttons()[0].Find(MoveObj.TEXT_NAME)!.GetComponent<Text>()!.text);
    }
}
