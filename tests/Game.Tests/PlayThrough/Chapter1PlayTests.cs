using Engine;
using Game.Core.State;

namespace Game.Tests.PlayThrough;

/// <summary>The first chapter played whole by its walkthrough, from its first script as the debug menu opens it.</summary>
public sealed class Chapter1PlayTests : StoryFixture
{
    private static readonly string[] ChapterScripts = { "s1-1", "s1-2", "s1-3", "s1-4", "s1-5", "s1-6", "s1-7", "s1-8" };

    [Fact]
    public void The_chapter_plays_from_the_gate_to_the_next_chapter_with_every_puzzle_and_the_bag_the_menu_lists()
    {
        StoryPlayer.OpenAsDebugMenu(Headless, "s1-1");
        var player = new StoryPlayer(Headless);
        var bagAtStart = new Dictionary<string, int[]>();
        player.AtFirstText = _ => bagAtStart.TryAdd(States.storyDataName, States.itemBag.ToArray());
        Assert.True(player.PlayUntil(() => player.Scripts.LastOrDefault() == "s2-1"),
            $"the chapter did not reach s2-1 (at {States.storyDataName}, label {States.label})");

        Assert.Equal(ChapterScripts.Append("s2-1"), player.Scripts);
        Assert.Equal(new[] { "Puzzle1_2", "Puzzle1_4_1", "Puzzle1_4_2", "Puzzle1_4_3", "Puzzle1_5", "Puzzle1_6", "Puzzle1_9" }, player.Puzzles);
        // The menu's bags: none for the first two scripts, the match box alone from the study on.
        foreach (var script in ChapterScripts)
            Assert.Equal(script is "s1-1" or "s1-2" ? Array.Empty<int>() : new[] { 3 }, bagAtStart[script]);
        Assert.Equal(new[] { 1, 2, 3, 10, 11, 12, 14 }, States.itemBag.Order());
        Assert.Equal(new[] { 5, 6, 13 }, States.itemJournal.Order());
        Assert.Superset(new HashSet<int> { 1, 2, 3 }, States.journalChr.ToHashSet());
        Assert.Superset(new HashSet<int> { 1, 2, 3, 9 }, States.journalDoc.ToHashSet());
        Assert.Equal(1, States.chapter);
        Assert.Equal(1, States.GetFlag("chapter1_clear"));
        Assert.Empty(Log.Errors);
    }
}
