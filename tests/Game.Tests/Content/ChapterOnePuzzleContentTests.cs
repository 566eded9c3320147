/*
 * Opens three puzzles with their real content and checks that texts, help pages and a shared
 * ending picture load from the expected bundles.
 */
using Engine;
using Xunit;

namespace Game.Tests.Content;

public class ChapterOnePuzzleContentTests : PuzzleFixture
{
    [Theory]
    [InlineData("Puzzle1_4_2", 2)]
    [InlineData("Puzzle1_5", 2)]
    [InlineData("Puzzle1_6", 2)]
    public void Each_puzzle_builds_from_its_own_bundle_with_every_picture_and_sound_and_its_help_pages(string name, int pages)
    {
        // Only errors logged after this point count against the puzzle.
        var errors = Log.Errors.Count;
        var screen = Open(name)!;
        Assert.Equal(name.ToLowerInvariant(), screen.puzzleAssetBundleName);
        Assert.Equal(pages, screen.helpTexts!.Count);
        ReadMessageWindow();
        // The message window is read away first, then the puzzle runs long enough for late loads
        // to log their errors.
        Headless.RunSeconds(8f);
        Assert.Empty(Log.Errors.Skip(errors));
    }

    [Fact]
    public void The_phase_messages_of_puzzle_1_4_2_are_object_texts()
    {
        // Covers the labels ending in msg0, msg1 and msg2.
        for (var i = 0; i < 3; i++) Assert.NotEmpty(Story.objLocalizeDatas.GetText("puzzle1-4-2msg" + i));
    }

    [Theory]
    [InlineData("s1-5")]
    [InlineData("puzzleview1-5")]
    public void The_alley_of_puzzle_1_5_s_ending_lies_in_the_bundles_of_the_scripts_that_open_it(string bundle)
    {
        Assert.NotNull(Bundles.Loader.LoadAsset<Sprite>(bundle, "s1-5-1-alley-02-l"));
        Bundles.Loader.Release(bundle);
    }
}
