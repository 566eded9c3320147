/*
 * Steps a two-object scene one frame at a time and checks what the draw list reports about it.
 * Changed compares a frame with the one before it, while ChangedSinceDrawn and
 * ChangedRegionSinceDrawn build up over frames until MarkDrawn is called. The tests therefore
 * build a scene, step until it has settled, make one edit, step again and read the flags. The
 * region has three answers: a rectangle, a rectangle of zero width when nothing changed, and null
 * when the whole frame must be drawn.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests.Rendering;

/// <summary>Whether a frame's draw list would show anything new, which decides if the window draws it.</summary>
public sealed class DrawListChangeTests : EngineFixture
{
    /// <summary>
    /// Builds one textured image and one text, and hands back the parts that the tests edit. The
    /// box is made before the label.
    /// </summary>
    private (Image Image, Text Text, Texture Picture) Scene()
    {
        var picture = Texture.Solid(4, 4, Color.white, "picture");
        var box = new SceneObject("Box");
        box.rect.SetSize(new Vector2(100, 50));
        var image = box.AddComponent<Image>();
        image.sprite = Sprite.FromTexture(picture);
        var label = new SceneObject("Label");
        label.rect.SetSize(new Vector2(400, 40));
        var text = label.AddComponent<Text>();
        text.text = "still";
        return (image, text, picture);
    }

    [Fact]
    public void A_still_scene_is_unchanged_from_its_second_frame_on()
    {
        Scene();
        Headless.Step();
        Assert.True(Host.DrawList.Changed);
        for (var i = 0; i < 5; i++)
        {
            Headless.Step();
            Assert.False(Host.DrawList.Changed);
        }
    }

    public static TheoryData<string> Edits => new() { "move", "colour", "text", "hide", "pixels", "group" };

    [Theory]
    [MemberData(nameof(Edits))]
    public void Any_edit_that_shows_changes_the_next_frame_and_only_that_one(string edit)
    {
        var (image, text, picture) = Scene();
        // The first frame of a new scene counts as changed, so two steps are needed before the
        // edit can be the only difference.
        Headless.Step(2);
        switch (edit)
        {
            case "move": image.rectTransform.anchoredPosition += new Vector2(1f, 0); break;
            case "colour": image.color = new Color(1, 0, 0); break;
            case "text": text.text = "moved"; break;
            case "hide": text.gameObject.SetActive(false); break;
            case "pixels": picture.SetPixel(0, 0, Color.black); picture.Apply(); break;
            // The group fades the image without touching the image's own colour, so the change
            // must be seen in the resulting opacity.
            case "group": image.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f; break;
        }
        Headless.Step();
        Assert.True(Host.DrawList.Changed, edit);
        Headless.Step();
        Assert.False(Host.DrawList.Changed, edit);
    }

    /// <summary>
    /// Each nudge is paired with whether it should show. The pairs straddle the limit: 0.33 of a
    /// pixel is lost, while 1.33 pixels still move the box by one.
    /// </summary>
    public static TheoryData<string, bool> Nudges => new()
    {
        { "a third of a pixel across", false },
        { "a pixel and a third across", true },
        { "a third of a pixel larger", false },
        { "a tint below one colour step", false },
        { "a tint of two colour steps", true },
        { "a text's opacity below one step", false },
    };

    [Theory]
    [MemberData(nameof(Nudges))]
    public void A_frame_is_compared_as_drawn_to_the_pixel_and_the_colour_step(string nudge, bool shows)
    {
        var (image, text, _) = Scene();
        // A whole-number start keeps a 0.33 nudge nearest to the same pixel: 10.33 is closest to
        // 10, and 11.33 to 11.
        image.rectTransform.anchoredPosition = new Vector2(10f, 10f);
        Headless.Step(2);
        switch (nudge)
        {
            case "a third of a pixel across": image.rectTransform.anchoredPosition += new Vector2(0.33f, 0); break;
            case "a pixel and a third across": image.rectTransform.anchoredPosition += new Vector2(1.33f, 0); break;
            case "a third of a pixel larger": image.rectTransform.sizeDelta += new Vector2(0.33f, 0.33f); break;
            // On a scale of 0 to 255 green becomes 254.6, still nearest to 255. The next case
            // gives 253, which is a different colour.
            case "a tint below one colour step": image.color = new Color(1f, 1f - 0.4f / 255f, 1f); break;
            case "a tint of two colour steps": image.color = new Color(1f, 1f - 2f / 255f, 1f); break;
            case "a text's opacity below one step": text.color = new Color(text.color.r, text.color.g, text.color.b, 1f - 0.3f / 255f); break;
        }
        Headless.Step();
        Assert.Equal(shows, Host.DrawList.Changed);
    }

    [Fact]
    public void A_change_in_a_frame_never_drawn_still_waits_for_the_window()
    {
        var (image, _, _) = Scene();
        Headless.Step(2);
        // Forgets the changes so far, as the window would after drawing, so that only the
        // recolouring below is pending.
        Host.DrawList.MarkDrawn();
        Assert.False(Host.DrawList.ChangedSinceDrawn);
        image.color = new Color(1, 0, 0);
        Headless.Step();
        // A second update before the window draws: this frame is like the last, the change before it is not drawn yet.
        Headless.Step();
        Assert.False(Host.DrawList.Changed);
        Assert.True(Host.DrawList.ChangedSinceDrawn);
        Host.DrawList.MarkDrawn();
        Headless.Step();
        Assert.False(Host.DrawList.ChangedSinceDrawn);
    }

    [Fact]
    public void A_cleared_list_counts_as_changed()
    {
        Scene();
        Headless.Step(3);
        Host.DrawList.Clear();
        Assert.True(Host.DrawList.Changed);
        Headless.Step();
        // The scene is the same as before the clear, yet its next frame must still count as new.
        Assert.True(Host.DrawList.Changed);
    }

    /// <summary>
    /// Reads the bounds from the latest frame's commands, so it must be called before an edit is
    /// stepped to get the old place. It throws if the list holds no quad.
    /// </summary>
    private Rect BoxBounds() => Host.DrawList.Commands.First(c => c.Kind == DrawKind.Quad).WorldBounds;

    public static TheoryData<string> RegionEdits => new() { "nothing", "move", "colour", "move twice", "text", "hide", "pixels" };

    [Theory]
    [MemberData(nameof(RegionEdits))]
    public void The_changed_region_holds_what_moved_or_recoloured_and_is_whole_for_anything_else(string edit)
    {
        var (image, text, picture) = Scene();
        Headless.Step(2);
        // Nothing has been marked as drawn yet, so there is no drawn frame to measure a region
        // against and the answer is null.
        Assert.Null(Host.DrawList.ChangedRegionSinceDrawn);
        Host.DrawList.MarkDrawn();
        var before = BoxBounds();
        var step = new Vector2(30, 6);
        switch (edit)
        {
            case "move": image.rectTransform.anchoredPosition += step; break;
            case "move twice":
                image.rectTransform.anchoredPosition += step;
                // The middle position gets a frame of its own that is never marked as drawn, so
                // the region has to grow over two frames.
                Headless.Step();
                image.rectTransform.anchoredPosition += step;
                break;
            case "colour": image.color = new Color(1, 0, 0); break;
            case "text": text.text = "moved"; break;
            case "hide": text.gameObject.SetActive(false); break;
            case "pixels": picture.SetPixel(0, 0, Color.black); picture.Apply(); break;
        }
        Headless.Step();
        var region = Host.DrawList.ChangedRegionSinceDrawn;
        var moves = edit switch { "move" => 1, "move twice" => 2, _ => 0 };
        switch (edit)
        {
            // A null region would give a null width and fail here, so this tells "nothing to draw"
            // apart from "draw everything".
            case "nothing": Assert.Equal(0f, region?.width); break;
            case "move" or "move twice" or "colour":
                // Both parts of the step are positive, so the union of old and new places keeps
                // its corner and only grows. A box of 100 by 50 gives 130 by 56 after one move and
                // 160 by 62 after two; a recolouring has zero moves and gives the box itself.
                Assert.Equal(new Rect(before.x, before.y, before.width + moves * step.X, before.height + moves * step.Y), region);
                break;
            default: Assert.Null(region); break;
        }
        // Once drawn, nothing is left to draw again.
        Host.DrawList.MarkDrawn();
        Headless.Step();
        Assert.Equal(0f, Host.DrawList.ChangedRegionSinceDrawn?.width);
    }
}
