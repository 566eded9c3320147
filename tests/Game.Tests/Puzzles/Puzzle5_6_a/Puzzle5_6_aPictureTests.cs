/*
 * Loads the ten check pictures that mark found items and counts their clearly green and clearly
 * red pixels, so that a tick cannot turn into a red cross unnoticed. The language variant is set
 * in the constructor because it has to be in place before a picture is loaded.
 */
using Engine;
using Game.Core.State;
using Game.Puzzles.Framework;
using Xunit;
using Template = global::Content.Puzzles.Puzzle5_6_aTemplate;

namespace Game.Tests.Puzzles.Puzzle5_6_a;

/// <summary>The pictures the dark-picture search marks its finds with, as a player reads them.</summary>
public class Puzzle5_6_aPictureTests : RuntimeFixture
{
    public Puzzle5_6_aPictureTests() => Host.Bundles.Variant = "lang_ja";

    private Texture Picture(string bundle, string name)
    {
        var sprite = Host.Bundles.LoadAsset<Sprite>(bundle, Game.Core.Tables.StoryData.GetAssetName(name));
        Host.Bundles.Release(bundle);
        Assert.True(sprite != null, $"{bundle}/{name} is missing");
        return sprite!.texture;
    }

    [Fact]
    public void A_found_item_is_ticked_off_in_green_and_never_crossed_out_in_red()
    {
        for (var n = 0; n < 10; n++)
        {
            var check = Picture(Template.BUNDLE, $"puzzle5_6_a-info{n}-check");
            int green = 0, red = 0;
            for (var y = 0; y < check.Height; y++)
                for (var x = 0; x < check.Width; x++)
                {
                    var p = check.GetPixel(x, y);
                    // Mostly transparent pixels are skipped, as their colour is hardly seen. The
                    // two tests below cannot both hold, since green needs red under 0.45 and red
                    // needs it over 0.7; a white pixel counts as neither.
                    if (p.a < 0.5f) continue;
                    if (p.g > 0.6f && p.r < 0.45f) green++;
                    if (p.r > 0.7f && p.g < 0.4f) red++;
                }
            Assert.True(green > 100, $"item {n}: no green tick ({green} pixels)");
            Assert.Equal(0, red);
        }
    }
}
