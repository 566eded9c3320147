using System.Numerics;
using System.Text.RegularExpressions;
using Engine;
using Game.Core;
using Game.Core.Tables;
using Game.Puzzles.Puzzle1_2;
using Xunit;

namespace Game.Tests.Content;

/// <summary>
/// Picture against hit area: every clickable picture of the demo is hit by the game's own pixel test wherever it is
/// drawn, holes included (the inside of a ring, a lens or a frame is part of the thing to a player). The things of
/// the search puzzle are hit over their whole filled outline: a point with the picture drawn on all four sides of it
/// (left and right in its row, above and below in its column) lies inside the thing as a player sees it, as the
/// space between a cage's bars does. A point of a picture that the test misses is reported with the picture and
/// the point.
/// </summary>
public class HitAreaContentTests : RuntimeFixture
{
    // The scripts whose investigation objects are checked, by bundle.
    public static readonly TheoryData<string> Scripts = new() { "s1-1", "s1-2", "s1-3", "s1-4", "s1-5", "s1-6", "s1-7", "s1-8" };

    private static readonly Regex ImageObjLine = new(@"<OBJ>\s*(\{.*""type""\s*:\s*""IMAGE""[^}]*\})");
    private static readonly Regex FileKey = new(@"""file""\s*:\s*""([^""]+)""");

    public HitAreaContentTests()
    {
        Host.Bundles.Variant = "lang_ja";
        Log.Clear();
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Every_picture_object_of_a_script_is_hit_wherever_it_is_drawn(string bundle)
    {
        var script = System.IO.File.ReadAllText(Path.Combine(AppPaths.BundlePath, bundle, bundle + ".txt"));
        var files = ImageObjLine.Matches(script).Select(m => FileKey.Match(m.Groups[1].Value).Groups[1].Value).Distinct().ToList();
        Assert.NotEmpty(files);
        AssertAllHit(files.Select(file => Misses(bundle, StoryData.GetAssetName(file), DrawnShape)));
    }

    [Fact]
    public void Every_piece_to_find_in_the_first_search_is_hit_wherever_it_is_drawn()
    {
        AssertAllHit(Puzzle1_2.objDatas.Where(d => d.type == ImageObj.ImageObjType.Item)
            .Select(data => Misses("puzzle1_2", StoryData.GetAssetName(data.file), FilledOutline)));
    }

    private static void AssertAllHit(IEnumerable<string?> misses)
    {
        var reports = misses.OfType<string>().ToList();
        Assert.True(reports.Count == 0, string.Join("\n", reports));
    }

    /// <summary>
    /// Builds the picture's object as the screens do (native size, its pivot in a corner of a parent) and asks the
    /// pixel test at the centre of every pixel of its shape; null when every one is hit, else what was missed.
    /// </summary>
    private string? Misses(string bundle, string asset, Func<Texture, bool[]> shape)
    {
        var sprite = Host.Bundles.LoadAsset<Sprite>(bundle, asset);
        Host.Bundles.Release(bundle);
        if (sprite == null) return $"{bundle}/{asset} is missing";
        var tex = sprite.texture;
        var parent = new SceneObject("parent");
        var obj = new SceneObject(asset, parent);
        obj.rect.SetAnchors(new Vector2(0f, 1f));
        obj.rect.pivot = new Vector2(0f, 1f);
        var image = obj.AddComponent<Image>();
        image.sprite = sprite;
        image.SetNativeSize();
        var topLeft = obj.rect.localPosition;
        var scale = sprite.NativeSize.X / tex.Width;
        var drawn = shape(tex);
        var missed = new List<(int X, int Y)>();
        for (var y = 0; y < tex.Height; y++)
            for (var x = 0; x < tex.Width; x++)
            {
                if (!drawn[y * tex.Width + x]) continue;
                // Texture rows count from the bottom; the point runs down from the top left corner.
                var point = topLeft + new Vector2(x + 0.5f, -(tex.Height - 1 - y) - 0.5f) * scale;
                if (!Tools.ContainsImage2(obj, point)) missed.Add((x, tex.Height - 1 - y));
            }
        return missed.Count == 0
            ? null
            : $"{bundle}/{asset}: {missed.Count} drawn pixels are not hit, the first at {missed[0]} (x, y from the top left)";
    }

    /// <summary>The drawn shape with every pixel that has the picture on all four sides of it, in its row and column.</summary>
    private static bool[] FilledOutline(Texture tex)
    {
        int w = tex.Width, h = tex.Height;
        var filled = DrawnShape(tex);
        bool Opaque(int x, int y) => tex.GetPixel(x, y).a > 0f;
        var left = new int[h];
        var right = new int[h];
        var bottom = new int[w];
        var top = new int[w];
        Array.Fill(left, w);
        Array.Fill(right, -1);
        Array.Fill(bottom, h);
        Array.Fill(top, -1);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                if (!Opaque(x, y)) continue;
                left[y] = Math.Min(left[y], x);
                right[y] = Math.Max(right[y], x);
                bottom[x] = Math.Min(bottom[x], y);
                top[x] = Math.Max(top[x], y);
            }
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                if (left[y] < x && x < right[y] && bottom[x] < y && y < top[x]) filled[y * w + x] = true;
        return filled;
    }

    /// <summary>The opaque pixels and the clear ones they enclose (not reachable from the edge through clear pixels).</summary>
    private static bool[] DrawnShape(Texture tex)
    {
        int w = tex.Width, h = tex.Height;
        var outside = new bool[w * h];
        var stack = new Stack<(int, int)>();
        void Visit(int x, int y)
        {
            if (x < 0 || y < 0 || x >= w || y >= h || outside[y * w + x] || tex.GetPixel(x, y).a > 0f) return;
            outside[y * w + x] = true;
            stack.Push((x, y));
        }
        for (var x = 0; x < w; x++) { Visit(x, 0); Visit(x, h - 1); }
        for (var y = 0; y < h; y++) { Visit(0, y); Visit(w - 1, y); }
        while (stack.TryPop(out var p))
        {
            Visit(p.Item1 + 1, p.Item2); Visit(p.Item1 - 1, p.Item2); Visit(p.Item1, p.Item2 + 1); Visit(p.Item1, p.Item2 - 1);
        }
        return outside.Select(o => !o).ToArray();
    }
}
