/*
 * Pins down the Tools helpers in two groups. ToolsTests feeds plain values to the arithmetic,
 * geometry, language and pixel helpers and needs no running engine fixture. HitTestTests builds
 * scene objects under RuntimeFixture and checks that a hit depends on the picture's opaque pixels,
 * or on the rectangle alone when there is no picture. The edge cases matter most here: inverted
 * ranges, zero lengths, touching segments and short arrays all have a fixed result.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Xunit;

namespace Game.Tests.Core;

public class ToolsTests
{
    /// <summary>
    /// The first row has min above max: 5 is below 10 and above 3, and the upper bound must win.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 3, 3)]
    [InlineData(-1, 0, 9, 0)]
    [InlineData(10, 0, 9, 9)]
    [InlineData(4, 0, 9, 4)]
    public void ClampInt(int value, int min, int max, int result) => Assert.Equal(result, Tools.ClampInt(value, min, max));

    /// <summary>
    /// The result wraps into 0 to length - 1 even for negatives: -5 + 2 * 3 = 1. A length of zero
    /// gives 0 instead of a division error, and int.MinValue must wrap without overflowing.
    /// </summary>
    [Theory]
    [InlineData(-5, 3, 1)]
    [InlineData(6, 3, 0)]
    [InlineData(7, 0, 0)]
    [InlineData(-1, 4, 3)]
    [InlineData(9, 4, 1)]
    [InlineData(int.MinValue, 7, 5)]
    public void RepeatInt(int value, int length, int result) => Assert.Equal(result, Tools.RepeatInt(value, length));

    [Theory]
    [InlineData(1f, 1f, 0)]
    [InlineData(2f, 1f, 1)]
    [InlineData(1f, 2f, -1)]
    public void floatCompare(float a, float b, int result) => Assert.Equal(result, Tools.floatCompare(a, b));

    [Theory]
    [InlineData(0, 0, 2, 2, 0, 2, 2, 0, true)]   // crossing diagonals
    [InlineData(0, 0, 2, 0, 0, 1, 2, 1, false)]  // parallel on different lines
    [InlineData(0, 0, 1, 1, 1, 1, 2, 0, true)]   // a shared end point
    [InlineData(0, 0, 2, 0, 1, 0, 3, 0, true)]   // overlapping on one line
    [InlineData(0, 0, 1, 0, 2, 0, 3, 0, false)]  // on one line, apart
    [InlineData(0, 0, 1, 1, 3, 0, 0, 3, false)]  // boxes overlap, segments do not
    [InlineData(0, 0, 2, 0, 1, -1, 1, 0, true)]  // an end point on the other segment
    public void Intersect(float ax, float ay, float bx, float by, float cx, float cy, float dx, float dy, bool meet) =>
        Assert.Equal(meet, Tools.Intersect(new(ax, ay), new(bx, by), new(cx, cy), new(dx, dy)));

    [Fact]
    public void Side_rotation_and_angles()
    {
        // The sign tells where the first point lies when looking from the second to the third: 0
        // on the line, 1 to the left, -1 to the right, with y up.
        Assert.Equal(0, Tools.Side(new(1, 1), new(0, 0), new(2, 2)));
        Assert.Equal(1, Tools.Side(new(0, 1), new(0, 0), new(1, 0)));
        Assert.Equal(-1, Tools.Side(new(0, -1), new(0, 0), new(1, 0)));
        // Positive degrees turn counterclockwise, so (1, 0) becomes (0, 1); the tolerance absorbs
        // float error in the sine and cosine.
        var r = Tools.GetPointRotate(new(1, 0), Vector2.Zero, 90);
        Assert.Equal(0f, r.X, 1e-5f);
        Assert.Equal(1f, r.Y, 1e-5f);
        var around = Tools.GetPointRotate(new(3, 2), new(2, 2), 180);
        Assert.Equal(1f, around.X, 1e-5f);
        Assert.Equal(180f, Tools.radianToDegree(MathF.PI), 1e-3f);
        Assert.Equal(MathF.PI, Tools.degreeToRadian(180f), 1e-5f);
    }

    /// <summary>
    /// Sorting removes the random order, so the test holds for any shuffle and fails on a repeated,
    /// missing or out-of-range number. Length 0 must give an empty array.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(17)]
    public void Random_index_arrays_hold_each_number_once(int len) =>
        Assert.Equal(Enumerable.Range(0, len), Tools.GetRandomIntArray(len).OrderBy(n => n));

    [Fact]
    public void Language_helpers()
    {
        Assert.True(Tools.IsLangJa());
        Assert.Equal("ja", Tools.GetShortLangString());
        Assert.Equal("en", Tools.GetShortLangString(SystemLanguage.English, SystemLanguage.Japanese));
    }

    [Fact]
    public void Mask_keeps_alpha_and_takes_the_mask_colour()
    {
        // Alpha comes from the source pixel, so 0.5 stays and the mask's 0.1 is ignored. A fully
        // transparent pixel becomes Color.clear, not red with zero alpha.
        var mask = Tools.CreateMask(new[] { new Color(0.2f, 0.3f, 0.4f, 0.5f), new Color(1, 1, 1, 0) }, new Color(1, 0, 0, 0.1f));
        Assert.Equal(new Color(1, 0, 0, 0.5f), mask[0]);
        Assert.Equal(Color.clear, mask[1]);
    }

    [Fact]
    public void Mask_sprite_is_a_white_silhouette_with_the_sprite_geometry()
    {
        var tex = new Texture(2, 1);
        tex.SetPixel(0, 0, new Color(0, 0, 1, 1));
        var sprite = new Sprite(tex, new Rect(0, 0, 2, 1), new Vector2(0.25f, 0), 50);
        var mask = Tools.CreateMaskSprite(sprite);
        Assert.Equal(Color.white, mask.texture.GetPixel(0, 0));
        Assert.Equal(Color.clear, mask.texture.GetPixel(1, 0));
        Assert.Equal((sprite.rect, sprite.pivot, 50f), (mask.rect, mask.pivot, mask.pixelsPerUnit));
    }

    [Fact]
    public void Ellipse_outline_and_alpha_rows()
    {
        // Radii 4 and 2 give a box 8 wide and 4 high, stored row by row, so index 2 * 8 + 4 is
        // column 4 of row 2.
        var bytes = Tools.GetElipseBytes(4, 2);
        Assert.Equal(8 * 4, bytes.Length);
        Assert.Equal(255, bytes[2 * 8 + 0]);  // the left end of the horizontal axis
        Assert.Equal(0, bytes[2 * 8 + 4]);    // the centre
        Assert.Empty(Tools.GetElipseBytes(0, 3));

        // Byte rows run from the top and colour rows from the bottom, so byte 3 lands on colour 1,
        // with alpha 51 / 255 = 0.2.
        var colors = Tools.AlphaToColors(new byte[] { 255, 0, 0, 51 }, 2, 2, new Color(1, 0, 0, 1));
        Assert.Equal(new Color(1, 0, 0, 1), colors[2]);      // top byte row lands on the top colour row
        Assert.Equal(new Color(1, 0, 0, 0.2f), colors[1]);
        Assert.Equal(Color.clear, colors[0]);
        // Too few bytes for the size must still yield width * height colours without throwing.
        Assert.Equal(4, Tools.AlphaToColors(new byte[1], 2, 2, Color.white).Length);
    }
}

public class HitTestTests : RuntimeFixture
{
    private SceneObject Picture(Vector2 size)
    {
        // 4 x 4 texture: opaque left half, transparent right half.
        var tex = new Texture(4, 4);
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 2; x++) tex.SetPixel(x, y, Color.white);
        // The offset parent makes parent space differ from world space, so a hit test that mixes
        // the two up fails.
        var parent = new SceneObject("parent");
        parent.rect.anchoredPosition = new Vector2(100, 50);
        var obj = new SceneObject("pic", parent);
        obj.rect.sizeDelta = size;
        obj.rect.anchoredPosition = new Vector2(10, 0);
        obj.AddComponent<Image>().sprite = Sprite.FromTexture(tex);
        return obj;
    }

    private Vector2 World(SceneObject parent, Vector2 local) => parent.rect.LocalToWorldPoint(local);

    [Theory]
    [InlineData(9.5f, 1f, true)]    // opaque half
    [InlineData(11.5f, 1f, false)]  // transparent half
    [InlineData(20f, 0f, false)]    // outside the rectangle
    public void Native_size_picture(float x, float y, bool hit)
    {
        // The picture spans x 8 to 12 in its parent, so 9.5 falls on texel 1 (opaque) and 11.5 on
        // texel 3 (transparent). ContainsImage takes a world point, ContainsImage2 one in the
        // parent's space.
        var obj = Picture(new Vector2(4, 4));
        Assert.Equal(hit, Tools.ContainsImage(obj, obj.Parent!.rect, World(obj.Parent!, new Vector2(x, y))));
        Assert.Equal(hit, Tools.ContainsImage2(obj, new Vector2(x, y)));
    }

    [Theory]
    [InlineData(-30f, 0f)]
    [InlineData(40f, 39f)]
    [InlineData(10f, -45f)]
    public void Points_in_a_rectangle_larger_than_its_picture_miss(float x, float y)
    {
        // The rectangle reaches 50 units each way from (10, 0), so each point is inside it yet far
        // outside the 4 x 4 picture at its centre.
        var obj = Picture(new Vector2(100, 100));
        Assert.False(Tools.ContainsImage2(obj, new Vector2(x, y)));
    }

    [Fact]
    public void An_object_without_a_picture_is_hit_anywhere_in_its_rectangle()
    {
        var obj = new SceneObject("area");
        obj.rect.sizeDelta = new Vector2(10, 10);
        // Half the size is 5, so an offset of 4 is inside and 6 outside; the object has no parent,
        // hence the null.
        Assert.True(Tools.ContainsImage(obj, null, obj.rect.localPosition + new Vector2(4, -4)));
        Assert.False(Tools.ContainsImage(obj, null, obj.rect.localPosition + new Vector2(6, 0)));
    }
}
