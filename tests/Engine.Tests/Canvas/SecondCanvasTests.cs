/*
 * Checks a canvas that is drawn through a camera into a texture, which an image on the main canvas
 * then shows. The constructor builds the same scene for each test: Main holds the showing image,
 * SubCanvas holds one piece, and the camera links SubCanvas to the texture. Tests change that
 * scene, call Frame to step once, and read the draw commands, recognising objects by Source0.
 * Commands for the texture stand between BeginTarget and EndTarget, with bounds in the texture's
 * pixels.
 */
using System.Numerics;
using Xunit;

namespace Engine.Tests.Canvas;

public class SecondCanvasTests : EngineFixture
{
    private readonly SceneObject main;
    private readonly SceneObject sub;
    private readonly CanvasCamera camera;
    private readonly Image shown;
    private readonly Image piece;

    public SecondCanvasTests()
    {
        main = new SceneObject("Main");
        sub = new SceneObject("SubCanvas");
        main.rect.Stretch();
        camera = new SceneObject("SubCamera").AddComponent<CanvasCamera>();
        // 284 x 160 is a quarter of the virtual screen's 1136 x 640 each way, which gives the
        // pixel positions expected below.
        camera.CreateTargetTexture(284, 160);
        camera.backgroundColor = Color.black;
        sub.rect.Stretch();
        sub.AddComponent<SecondCanvas>().worldCamera = CanvasCamera.Find("SubCamera");
        var pieceObj = new SceneObject("Piece", sub);
        pieceObj.rect.anchoredPosition = new Vector2(-468, 0); // 100 units from the left edge, centred vertically
        pieceObj.rect.sizeDelta = new Vector2(40, 40);
        piece = pieceObj.AddComponent<Image>();
        var view = new SceneObject("View", main);
        view.rect.sizeDelta = new Vector2(568, 320);
        shown = view.AddComponent<Image>();
        shown.texture = camera.targetTexture;
    }

    private IReadOnlyList<DrawCommand> Frame()
    {
        Headless.Step();
        return Host.DrawList.Commands;
    }

    /// <summary>
    /// The labels must match the switch in the test below word for word; one that matches no case,
    /// as "nothing" does on purpose, leaves the scene unedited.
    /// </summary>
    public static TheoryData<string, bool> Edits => new()
    {
        { "nothing", false },
        { "the image showing the texture moves", false },
        { "a piece inside moves", true },
        { "the camera's background colour", true },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void Its_texture_counts_as_changed_only_when_something_drawn_into_it_changed(string edit, bool changed)
    {
        Frame();
        Assert.True(Host.DrawList.TargetChangedSinceDrawn(camera.targetTexture!), "a target never drawn counts as changed");
        // Sets the point that later changes are measured from; without it the target would go on
        // counting as never drawn.
        Host.DrawList.MarkDrawn();
        Frame();
        switch (edit)
        {
            case "the image showing the texture moves": shown.rectTransform.anchoredPosition += new Vector2(20, 0); break;
            case "a piece inside moves": piece.rectTransform.anchoredPosition += new Vector2(20, 0); break;
            case "the camera's background colour": camera.backgroundColor = Color.white; break;
        }
        // Two frames follow the edit, so the last one equals the one before it. The change must
        // still be reported, as it counts from MarkDrawn and not from the previous frame.
        Frame();
        Frame();
        Assert.Equal(changed, Host.DrawList.TargetChangedSinceDrawn(camera.targetTexture!));
    }

    [Fact]
    public void Second_canvas_draws_into_its_texture_before_the_image_that_shows_it()
    {
        var cmds = Frame();
        var begin = cmds.ToList().FindIndex(c => c.Kind == DrawKind.BeginTarget);
        var end = cmds.ToList().FindIndex(c => c.Kind == DrawKind.EndTarget);
        var pieceAt = cmds.ToList().FindIndex(c => c.Source0 == piece.gameObject);
        var shownAt = cmds.ToList().FindIndex(c => c.Source0 == shown.gameObject);
        // FindIndex gives -1 for a missing command; testing begin against 0 and chaining the rest
        // upwards rules that out for all four.
        Assert.True(begin >= 0 && begin < pieceAt && pieceAt < end && end < shownAt, $"{begin} {pieceAt} {end} {shownAt}");
        Assert.Same(camera.targetTexture, cmds[begin].Target);
        Assert.Equal(Color.black, cmds[begin].Color);
        // The piece must not be drawn a second time in the main canvas's pass.
        Assert.Single(cmds, c => c.Source0 == piece.gameObject);
        Assert.Same(camera.targetTexture, cmds[shownAt].Texture);
        // 1136 x 640 units onto 284 x 160 pixels: a quarter.
        var bounds = cmds[pieceAt].WorldBounds;
        // The piece is centred 100 units from the left and 320 up, and is 40 wide. Its lower-left
        // corner is at (80, 300), a quarter of which is (20, 75).
        Assert.Equal(20f, bounds.x, 3);
        Assert.Equal(75f, bounds.y, 3);
        Assert.Equal(10f, bounds.width, 3);
    }

    [Fact]
    public void Its_opacity_is_its_own_group_not_the_main_canvas_group()
    {
        main.AddComponent<CanvasGroup>().alpha = 0.5f;
        sub.AddComponent<CanvasGroup>().alpha = 0.25f;
        var cmds = Frame();
        // A value of 0.125 here would mean the main canvas's opacity had leaked into the texture.
        Assert.Equal(0.25f, cmds.Single(c => c.Source0 == piece.gameObject).Color.a, 4);
        Assert.Equal(0.5f, cmds.Single(c => c.Source0 == shown.gameObject).Color.a, 4);
    }

    [Fact]
    public void Without_a_camera_or_while_inactive_the_subtree_draws_nowhere()
    {
        sub.GetComponent<SecondCanvas>()!.worldCamera = null;
        // The piece must be missing altogether, not drawn on the main canvas instead.
        Assert.DoesNotContain(Frame(), c => c.Kind == DrawKind.BeginTarget || c.Source0 == piece.gameObject);
        // The camera is put back so that being inactive is the sole reason for drawing nothing.
        sub.GetComponent<SecondCanvas>()!.worldCamera = camera;
        sub.SetActive(false);
        Assert.DoesNotContain(Frame(), c => c.Kind == DrawKind.BeginTarget || c.Source0 == piece.gameObject);
    }

    [Fact]
    public void A_second_canvas_nested_in_the_scene_ignores_where_its_parent_stands()
    {
        sub.SetParent(main);
        main.rect.anchoredPosition = new Vector2(300, 0);
        main.rect.localScale = new Vector3(2, 2, 1);
        // The parent's shift and doubling must leave the piece at the place and size it had
        // unparented; the scale alone would otherwise make it 20 pixels wide.
        var bounds = Frame().Single(c => c.Source0 == piece.gameObject).WorldBounds;
        Assert.Equal(20f, bounds.x, 3);
        Assert.Equal(10f, bounds.width, 3);
    }
}
