using Engine;
using Game.Core.State;
using Game.Puzzles.Framework;
using Xunit;
using ClearEffectTemplate = global::Content.Puzzles.ClearEffectTemplate;
using PhotoTemplate = global::Content.Puzzles.Puzzle5_1_reTemplate;
using RouteTemplate = global::Content.Puzzles.Puzzle5_2Template;
using SearchTemplate = global::Content.Puzzles.Puzzle5_6_aTemplate;

namespace Game.Tests.Puzzles.PuzzleClear;

/// <summary>
/// A puzzle's end picture shows its word while the clear effect's word pops up over the screen's middle: the two
/// words never lie one over the other, so both read.
/// </summary>
public class EndPictureWordTests : RuntimeFixture
{
    // The clear effect's word grows to this much of its size as it pops up.
    private const float ClearWordPopScale = 1.15f;

    public EndPictureWordTests() => Host.Bundles.Variant = "lang_ja";

    private Texture Picture(string bundle, string name)
    {
        var sprite = Host.Bundles.LoadAsset<Sprite>(bundle, Game.Core.Tables.StoryData.GetAssetName(name));
        Host.Bundles.Release(bundle);
        Assert.True(sprite != null, $"{bundle}/{name} is missing");
        return sprite!.texture;
    }

    // Each end picture with a word, the top left corner where its screen lays it, and the width of the frame drawn
    // round its edge, which is no letter.
    public static readonly TheoryData<string, string, float, float, int> EndPictures = new()
    {
        { SearchTemplate.BUNDLE, SearchTemplate.END_PICTURE, SearchTemplate.WindowRect.x, SearchTemplate.WindowRect.y, 0 },
        { PhotoTemplate.BUNDLE, PhotoTemplate.END_PICTURE, PhotoTemplate.Table.x, PhotoTemplate.Table.y, 0 },
        { RouteTemplate.BUNDLE, RouteTemplate.PhaseEndPicture(Game.Puzzles.Puzzle5_2.Puzzle5_2.PHASE_MAX - 1), RouteTemplate.PhaseEndRect.x, RouteTemplate.PhaseEndRect.y, 6 },
    };

    [Theory]
    [MemberData(nameof(EndPictures))]
    public void The_end_picture_s_word_stays_clear_of_the_clear_effect_s_word_over_the_screen_s_middle(
        string bundle, string name, float left, float top, int frame)
    {
        var end = Picture(bundle, name);
        var word = Picture(PuzzleBase.CLEAR_EFFECT_BUNDLE, ClearEffectTemplate.PICTURE);
        // The clear word's box at its largest, in the end picture's pixels from its top left corner.
        var halfW = word.Width * ClearWordPopScale / 2f;
        var halfH = word.Height * ClearWordPopScale / 2f;
        var cx = GlobalStates.VIRTUAL_SCREEN_WIDTH / 2f - left;
        var cy = GlobalStates.VIRTUAL_SCREEN_HEIGHT / 2f - top;
        var letters = 0;
        for (var y = frame; y < end.Height - frame; y++)
            for (var x = frame; x < end.Width - frame; x++)
            {
                var p = end.GetPixel(x, end.Height - 1 - y);
                if (p.r > 0.6f) continue; // the light ground; the word is drawn dark on it
                letters++;
                Assert.False(Math.Abs(x - cx) < halfW && Math.Abs(y - cy) < halfH,
                    $"{name}: a letter of the end picture's word at ({x}, {y}) lies under the clear effect's word");
            }
        Assert.True(letters > 0, $"{name} carries no word");
    }
}
