using Screen = Game.Puzzles.Puzzle2_2.Puzzle2_2;

namespace Game.Tests.Puzzles.Puzzle2_2;

/// <summary>The words to spell are not the diary's: the help gives a clue and the length of each, in their order.</summary>
public class Puzzle2_2HelpTests
{
    private static readonly string[] Numerals = { "一", "二", "三", "四", "五", "六", "七", "八", "九", "十" };

    private static string HelpText()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var file = Path.Combine(dir.FullName, "content", "text", "puzzlehelp_localize", "00-common.tsv");
            if (!File.Exists(file)) continue;
            var line = File.ReadAllLines(file).Single(l => l.StartsWith("Puzzle2_2\t", StringComparison.Ordinal));
            return line["Puzzle2_2\t".Length..];
        }
        throw new InvalidOperationException("the tests run outside the repository");
    }

    [Fact]
    public void The_help_gives_a_clue_with_the_letter_count_for_every_word_in_the_order_they_come()
    {
        var lines = HelpText().Split("\\n").Select(l => l.Trim()).ToList();
        for (var i = 0; i < Screen.wordStrings.Length; i++)
        {
            var clue = lines.FirstOrDefault(l => l.StartsWith(Numerals[i] + "　", StringComparison.Ordinal));
            Assert.True(clue != null, $"no clue for word {i + 1} ({Screen.wordStrings[i]})");
            // A clue may go on over the next line; its count closes it.
            var at = lines.IndexOf(clue!);
            var whole = string.Concat(lines.Skip(at).TakeWhile((l, k) => k == 0 || !Numerals.Any(n => l.StartsWith(n + "　", StringComparison.Ordinal))));
            Assert.Contains($"（{Numerals[Screen.wordStrings[i].Length - 1]}文字）", whole);
        }
    }
}
