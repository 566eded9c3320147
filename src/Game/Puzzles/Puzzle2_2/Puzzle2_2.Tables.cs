namespace Game.Puzzles.Puzzle2_2;

public sealed partial class Puzzle2_2
{
    /// <summary>The five words to spell, one per phase.</summary>
    public static readonly string[] wordStrings =
    {
        "アボリジニ",
        "メルボルンダイガク",
        "センザイイシキ",
        "マインドコントロール",
        "ドリームタイムシンワ",
    };

    /// <summary>Per word, slot by slot from the left, the index of the letter standing there at the start.</summary>
    public static readonly List<int[]> startWords = new()
    {
        new[] { 4, 0, 3, 1, 2 },
        new[] { 8, 4, 5, 3, 7, 0, 2, 6, 1 },
        new[] { 3, 2, 6, 0, 1, 4, 5 },
        new[] { 6, 7, 3, 1, 0, 8, 9, 2, 4, 5 },
        new[] { 4, 6, 1, 9, 8, 0, 7, 5, 2, 3 },
    };

    /// <summary>Per word, when the pen's sound starts and stops after the pen starts writing, in seconds.</summary>
    public static readonly float[,] penSEParams =
    {
        { 17f / 60f, 140f / 60f },
        { 20f / 60f, 140f / 60f },
        { 20f / 60f, 140f / 60f },
        { 17f / 60f, 145f / 60f },
        { 14f / 60f, 160f / 60f },
    };
}
