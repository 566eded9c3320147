/*
 * Tests for the bar buttons' own pictures, the white silhouette laid over them and the flash
 * animation. The helpers build a button from an object with an Image and a child Image under the
 * name the silhouette code looks for, on small textures drawn in memory. A test adds the button
 * component under test last and, where it checks pictures, steps one frame before reading the
 * result, because sprites, masks and sizes are looked at after that frame.
 */
using Engine;
using Game.Core.Effects;
using Game.UI.Panels;

namespace Game.Tests.UI.Panels;

public class BarButtonTests : RuntimeFixture
{
    /// <summary>
    /// Colours the left half of the texture and leaves the right half fully transparent, so a mask
    /// made from it can be checked on both sides. With w = 8, columns 0 to 3 are opaque and 4 to 7
    /// are clear.
    /// </summary>
    private static Sprite Picture(string name, int w, int h)
    {
        var tex = new Texture(w, h, name);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++) tex.SetPixel(x, y, x < w / 2 ? new Color(0.2f, 0.4f, 0.6f, 1f) : Color.clear);
        tex.Apply();
        return Sprite.FromTexture(tex, name);
    }

    /// <summary>
    /// Without an additive sprite the child starts empty, which is the case where the button has to
    /// make a silhouette itself.
    /// </summary>
    private static (SceneObject Obj, Image Image, Image Additive) Button(Sprite? picture, Sprite? additive = null)
    {
        var obj = new SceneObject("Button");
        var image = obj.AddComponent<Image>();
        image.sprite = picture;
        var child = new SceneObject(AdditiveImageCreator.CHILD_NAME, obj);
        var add = child.AddComponent<Image>();
        add.sprite = additive;
        return (obj, image, add);
    }

    [Fact]
    public void A_bar_button_without_a_silhouette_gets_the_white_one_of_its_picture_and_one_set_in_the_scene_stays()
    {
        var (made, _, madeAdditive) = Button(Picture("journal", 8, 4));
        made.AddComponent<MainUIButton>();
        var preset = Picture("preset", 2, 2);
        var (kept, _, keptAdditive) = Button(Picture("item", 8, 4), preset);
        kept.AddComponent<MainUIButton>();
        Headless.Step();

        // In the 8 by 4 picture, column 1 lies in the opaque half and must turn white, while
        // column 6 lies in the clear half and must keep alpha 0.
        var mask = madeAdditive.sprite!.texture;
        Assert.Equal(Color.white, mask.GetPixel(1, 1));
        Assert.Equal(0f, mask.GetPixel(6, 1).a);
        Assert.Equal(new System.Numerics.Vector2(8, 4), madeAdditive.rectTransform.sizeDelta);
        Assert.Same(preset, keptAdditive.sprite);
    }

    [Fact]
    public void The_flash_plays_its_clip_for_the_clip_length_and_then_the_default_clip()
    {
        var (obj, _, _) = Button(Picture("journal", 4, 4));
        var clips = obj.AddComponent<ClipPlayer>();
        // The last key at 0.5 s sets the flash clip's length. The routine is therefore still
        // running after 0.4 s and gets up to 30 more frames to end.
        clips.AddClip(new AnimationClip(MainUIButton.FLASH_CLIP).Alpha(AdditiveImageCreator.CHILD_NAME, (0f, 0f), (0.5f, 1f)));
        clips.AddClip(new AnimationClip(MainUIButton.DEFAULT_CLIP, loop: true).Alpha(AdditiveImageCreator.CHILD_NAME, (0f, 0f), (0.1f, 0f)));
        var button = obj.AddComponent<MainUIButton>();
        Headless.Step();
        var flash = button.StartRoutine(button.FlashCoroutine());
        Assert.True(clips.IsPlaying(MainUIButton.FLASH_CLIP));
        Headless.RunSeconds(0.4f);
        Assert.False(flash.IsDone);
        Assert.True(Headless.RunUntil(() => flash.IsDone, 30));
        Assert.True(clips.IsPlaying(MainUIButton.DEFAULT_CLIP));
        Assert.False(clips.IsPlaying(MainUIButton.FLASH_CLIP));
    }

    [Fact]
    public void A_flash_without_a_clip_player_ends_at_once()
    {
        var (obj, _, _) = Button(Picture("item", 4, 4));
        var button = obj.AddComponent<MainUIButton>();
        // No frame runs between start and check, so the routine must finish within its start.
        Assert.True(button.StartRoutine(button.FlashCoroutine()).IsDone);
    }

    [Fact]
    public void The_move_button_shows_its_cannot_move_pictures_from_its_first_frame_and_switches_sets_on_request()
    {
        var normal = Picture("normal", 8, 4);
        var open = Picture("open", 6, 6);
        var cannot = Picture("cannot", 4, 8);
        var (obj, image, additive) = Button(normal);
        var button = new MoveViewButton { openViewImage = open, cannotMoveImage = cannot };
        obj.AddComponent(button);
        Headless.Step();
        Assert.Same(cannot, image.sprite);
        Assert.Same(button.cannotMoveMaskImage, additive.sprite);
        Assert.Equal(new System.Numerics.Vector2(4, 8), image.rectTransform.sizeDelta);
        Assert.Same(normal, button.normalViewImage);
        Assert.Equal(Color.white, button.openViewMaskImage!.texture.GetPixel(0, 0));

        button.SetType(MoveViewButton.Type.Open);
        Assert.Same(open, image.sprite);
        Assert.Same(button.openViewMaskImage, additive.sprite);
        button.SetType(MoveViewButton.Type.Normal);
        Assert.Same(normal, image.sprite);
        // Length has no picture set of its own: asking for it leaves the normal picture on the
        // button.
        button.SetType(MoveViewButton.Type.Length);
        Assert.Same(normal, image.sprite);
    }
}
