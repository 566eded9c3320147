using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests.Rendering;

/// <summary>Whether a frame's draw list would show anything new, which decides if the window draws it.</summary>
public sealed class DrawListChangeTests : EngineFixture
{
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
        Headless.Step(2);
        switch (edit)
        {
            case "move": image.rectTransform.anchoredPosition += new Vector2(0.5f, 0); break;
            case "colour": image.color = new Color(1, 0, 0); break;
            case "text": text.text = "moved"; break;
            case "hide": text.gameObject.SetActive(false); break;
            case "pixels": picture.SetPixel(0, 0, Color.black); picture.Apply(); break;
            case "group": image.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f; break;
        }
        Headless.Step();
        Assert.True(Host.DrawList.Changed, edit);
        Headless.Step();
        Assert.False(Host.DrawList.Changed, edit);
    }

    [Fact]
    public void A_cleared_list_counts_as_changed()
    {
        Scene();
        Headless.Step(3);
        Host.DrawList.Clear();
        Assert.True(Host.DrawList.Changed);
        Headless.Step();
        Assert.True(Host.DrawList.Changed);
    }
}
