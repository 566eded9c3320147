using Engine;
using Game.Core.State;
using Game.Puzzles.Framework;
using Xunit;
using ClearEffectTemplate = global::Content.Puzzles.ClearEffectTemplate;
using Template = global::Content.Puzzles.Puzzle5_6_aTemplate;

namespace Game.Tests.Puzzles.Puzzle5_6_a;

/// <summary>The pictures the dark-picture search ends on and marks its finds with, as a player reads them.</summary>
public class Puzzle5_6_aPictureTests : RuntimeFixture
{
    // The clear effect's word grows to this much of its size as it pops up.
    private const float ClearWordPopScale = 1.15f;

    public Puzzle5_6_aPictureTests() => Host.Bundles.Variant = "lang_ja";

    private Texture Picture(string bundle, string name)
    {
        var sprite = Host.Bundles.LoadAsset<Sprite>(bundle, Game.Core.Tables.StoryData.GetAssetName(name));
        Host.Bundles.Release(bundle);
        Assert.True(sprite != null, $"{bundle}/{name} is missing");
        return sprite!.texture;
    }

    [Fact]
    public void The_end_picture_s_word_stays_clear_of_the_clear_effect_s_word_over_the_screen_s_middle()
    {
        var end = Picture(Template.BUNDLE, Template.END_PICTURE);
        var word = Picture(PuzzleBase.CLEAR_EFFECT_BUNDLE, ClearEffectTemplate.PICTURE);
        // The clear word's box at its largest, in the end picture's pixels from its top left corner.
        var halfW = word.Width * ClearWordPopScale / 2f;
        var halfH = word.Height * ClearWordPopScale / 2f;
        var cx = GlobalStates.VIRTUAL_SCREEN_WIDTH / 2f - Template.WindowRect.x;
        var cy = GlobalStates.VIRTUAL_SCREEN_HEIGHT / 2f - Template.WindowRect.y;
        var letters = 0;
        for (var y = 0; y < end.Height; y++)
            for (var x = 0; x < end.Width; x++)
            {
                var p = end.GetPixel(x, end.Height - 1 - y);
                if (p.r > 0.6f) continue; // the light ground; the word is drawn dark on it
                letters++;
                Assert.False(Math.Abs(x - cx) < halfW && Math.Abs(y - cy) < halfH,
                    $"a letter of the end picture's word at ({x}, {y}) lies under the clear effect's word");
            }
        Assert.True(letters > 0, "the end picture carries no word");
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
                    if (p.a < 0.5f) continue;
                    if (p.g > 0.6f && p.r < 0.45f) green++;
                    if (p.r > 0.7f && p.g < 0.4f) red++;
                }
            Assert.True(green > 100, $"item {n}: no green tick ({green} pixels)");
            Assert.Equal(0, red);
        }
    }
}
