/*
 * Checks how ButtonGuide turns its list of entries into a row of icons and labels, and how that
 * row fades. Make builds the guide from the story's template and hands out the guide, its row and
 * the row's canvas group. Tests queue entries with Add, then call RenewDisp to build the row,
 * because Add and Clear alone change only the list. Rebuilding a row already shown spans many
 * frames, so the tests step frames and read labels and alpha at chosen moments.
 */
using Content.Story;
using Engine;
using Game.UI.Widgets;
using Icon = Game.UI.Widgets.ButtonGuide.GuideIcon;

namespace Game.Tests.UI.Widgets;

public class ButtonGuideTests : RuntimeFixture
{
    private (ButtonGuide Guide, SceneObject Row, CanvasGroup Alpha) Make()
    {
        var root = new SceneObject("Scene");
        root.rect.Stretch();
        var guide = ButtonGuideTemplate.Build(root);
        // The row's building and fading for any icon; which icons the story's guide shows is tested on its own.
        guide.keyIcons = null;
        Headless.Step();
        var row = guide.guideParentTransform!.gameObject;
        return (guide, row, row.GetComponent<CanvasGroup>()!);
    }

    /// <summary>
    /// Entries being destroyed can still be among the children after a rebuild, so they are skipped
    /// to give only the labels of the current row.
    /// </summary>
    private static string[] Labels(SceneObject row) =>
        row.Children.Where(c => !c.IsDestroying).Select(c => c.Find("Text")!.GetComponent<Text>()!.text).ToArray();

    [Fact]
    public void Every_icon_has_its_own_picture_and_enter_and_cancel_are_drawn_as_circle_and_cross()
    {
        var (guide, row, _) = Make();
        Assert.All(guide.iconSprites, Assert.NotNull);
        // Counts distinct names, so two icons sharing a picture would lower the number and fail.
        Assert.Equal(32, guide.iconSprites.Select(s => s!.name).Distinct().Count());
        Assert.Same(guide.iconSprites[(int)Icon.Circle], guide.GetGuideIconSprite(Icon.Enter));
        Assert.Same(guide.iconSprites[(int)Icon.Cross], guide.GetGuideIconSprite(Icon.Cancel));
        // Max has no picture of its own, and asking for it gives null.
        Assert.Null(guide.GetGuideIconSprite(Icon.Max));
        Assert.Same(ButtonGuide.GetInstance(), guide);

        guide.Add(Icon.Enter, "決定", new Color(1, 0, 0, 1));
        guide.RenewDisp();
        Headless.Step();
        var entry = Assert.Single(row.Children);
        var image = entry.Find("Image")!.GetComponent<Image>()!;
        Assert.Same(guide.iconSprites[(int)Icon.Circle], image.sprite);
        Assert.Equal(image.sprite!.rect.size, image.rectTransform.size);
        var text = entry.Find("Text")!.GetComponent<Text>()!;
        Assert.Equal(new Color(1, 0, 0, 1), text.color);
        Assert.Equal(new System.Numerics.Vector2(text.preferredWidth, text.preferredHeight), text.rectTransform.size);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void The_story_s_guide_shows_only_the_entries_a_key_acts_on()
    {
        var (guide, row, _) = Make();
        // Make cleared the key icons, so the template's own set is taken from a second guide built
        // for the purpose.
        guide.keyIcons = ButtonGuideTemplate.Build(new SceneObject("Other")).keyIcons;
        guide.Add(Icon.LeftRightUpDown, "選択");
        guide.Add(Icon.Enter, "決定");
        guide.Add(Icon.Cancel, "戻る");
        guide.RenewDisp();
        Assert.Equal(new[] { "決定" }, Labels(row));
        // The list keeps all three entries; the filter by key applies only when the row is built.
        Assert.Equal(3, guide.buttonGuideItems.Count);
    }

    [Fact]
    public void The_first_build_only_fades_in_and_a_rebuild_of_a_shown_row_fades_out_then_in_a_tenth_of_a_second_each()
    {
        var (guide, row, alpha) = Make();
        Assert.Equal(0f, alpha.alpha);
        guide.Add(Icon.LeftRightUpDown, "選択");
        guide.Add(Icon.Enter, "決定");
        guide.RenewDisp();
        Assert.Equal(new[] { "選択", "決定" }, Labels(row));
        Assert.True(guide.isDisp);
        // The first build puts the entries in at once and fades from 0; three frames are half of a
        // tenth of a second, hence 0.5.
        Headless.Step(3);
        Assert.Equal(0.5f, alpha.alpha, 2);
        Headless.Step(3);
        Assert.Equal(1f, alpha.alpha);

        guide.Clear();
        guide.Add(Icon.Cancel, "戻る");
        guide.RenewDisp();
        // The old labels stay while the row fades out. They are swapped at alpha 0, six frames
        // after the call, and six more frames bring the new row to full alpha.
        Headless.Step(3);
        Assert.Equal(0.5f, alpha.alpha, 2);
        Assert.Equal(new[] { "選択", "決定" }, Labels(row));
        Headless.Step(3);
        Assert.Equal(new[] { "戻る" }, Labels(row));
        Assert.Equal(0f, alpha.alpha);
        Headless.Step(6);
        Assert.Equal(1f, alpha.alpha);
        Headless.Step();
        // Counts the raw children, unlike Labels, so it also shows that the old entries are really
        // gone.
        Assert.Single(row.Children);
    }

    [Fact]
    public void Two_rebuilds_in_one_frame_build_one_row_and_an_empty_list_leaves_nothing_shown_at_full_alpha()
    {
        var (guide, row, alpha) = Make();
        guide.Add(Icon.Circle, "A");
        guide.RenewDisp();
        Headless.Step(10);

        guide.Clear();
        guide.Add(Icon.Square, "B");
        guide.RenewDisp();
        // This second request arrives while the first is still fading out, so the one build that
        // follows finds both B and C in the list. Two builds could have left B twice.
        guide.Add(Icon.Triangle, "C");
        guide.RenewDisp();
        Headless.Step(20);
        Assert.Equal(new[] { "B", "C" }, Labels(row));
        Assert.Equal(2, row.childCount);

        // An empty list goes through the same fade out, build and fade in, so the row ends at
        // alpha 1 with no children and still counts as displayed.
        guide.Clear();
        guide.RenewDisp();
        Headless.Step(20);
        Assert.Equal(0, row.childCount);
        Assert.Equal(1f, alpha.alpha);
        Assert.True(guide.isDisp);
    }

    [Fact]
    public void Clearing_the_display_fades_the_row_out_and_keeps_its_entries_until_the_next_build()
    {
        var (guide, row, alpha) = Make();
        guide.Add(Icon.R1, "次");
        guide.RenewDisp();
        Headless.Step(10);
        // Unlike Clear followed by RenewDisp, this fades without building anything, so the entry
        // remains as an invisible child.
        guide.ClearDisp();
        Headless.Step(10);
        Assert.False(guide.isDisp);
        Assert.Equal(0f, alpha.alpha);
        Assert.Single(row.Children);
    }

    [Fact]
    public void Show_and_hide_nest_and_the_counter_may_go_below_zero()
    {
        var (guide, _, _) = Make();
        var control = guide.showHideCtrl!;
        // The count begins at 1, so Show makes it 2 and the first Hide brings it back to 1, still
        // shown. The second Hide reaches 0 and hides.
        guide.Show(false);
        guide.Hide(false);
        Assert.Equal(1, guide.showHideCount);
        Assert.True(control.isShow);
        guide.Hide(false);
        Assert.Equal(0, guide.showHideCount);
        Assert.False(control.isShow);
        guide.Hide(false);
        Assert.Equal(-1, guide.showHideCount);
        // From -1 this Show only reaches 0, yet the guide is shown, while the Hide that reached 0
        // hid it. The count alone does not tell whether the guide is visible.
        guide.Show(false);
        Assert.Equal(0, guide.showHideCount);
        Assert.True(control.isShow);
        Assert.Equal(1f, guide.gameObject.GetComponent<CanvasGroup>()!.alpha);
    }
}
