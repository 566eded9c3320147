namespace Game.Story;

public partial class Story
{
    /// <summary>A named position of the hint and message arrows.</summary>
    public sealed record ARROW_PRESET(string name, MessageArrow.ArrowType arrowType, int x, int y);

    /// <summary>Scripts that share one bundle, searched in this order; any other script is its own bundle.</summary>
    public static readonly (string Bundle, string[] Scripts)[] storyAssetGroups =
    {
        ("d3-1", new[] { "d3-a", "d3-b", "d3-c", "d3-d", "d3-e", "d3-f", "d3-g", "d3-h", "d3-i" }),
        ("d4-1", new[] { "d4-1", "d4-2", "d4-a", "d4-b", "d4-c", "d4-d", "d4-e", "d4-f", "d4-g", "d4-h" }),
        ("d4-2", new[] { "d4-i", "d4-j", "d4-k", "d4-l", "d4-m", "d4-n", "d4-o", "d4-p", "d4-q", "d4-r", "d4-work" }),
    };

    /// <summary>Puzzle id of "&lt;PUZZLE&gt;" to the puzzle's name, in the story's order.</summary>
    public static readonly IReadOnlyList<KeyValuePair<string, string>> puzzleList = Pairs(
        ("1-2", "Puzzle1_2"), ("1-4-1", "Puzzle1_4_1"), ("1-4-2", "Puzzle1_4_2"), ("1-4-3", "Puzzle1_4_3"),
        ("1-5", "Puzzle1_5"), ("1-6", "Puzzle1_6"), ("1-9", "Puzzle1_9"), ("2-1", "Puzzle2_1"),
        ("2-2", "Puzzle2_2"), ("2-3", "Puzzle2_3"), ("2-4", "Puzzle2_4"), ("2-6", "Puzzle2_6"),
        ("2-7", "Puzzle2_7"), ("2-9-a", "Puzzle2_9_a"), ("2-9-b", "Puzzle2_9_b"), ("3-1", "Puzzle3_1"),
        ("3-3", "Puzzle3_3"), ("3-6-1", "Puzzle3_6_1"), ("3-6-2", "Puzzle3_6_2"), ("3-6-3", "Puzzle3_6_3"),
        ("3-7", "Puzzle3_7"), ("3-9", "Puzzle3_9"), ("4-1", "Puzzle4_1"), ("4-2-a", "Puzzle4_2_a"),
        ("4-4", "Puzzle4_4"), ("5-1-re", "Puzzle5_1_re"), ("5-2", "Puzzle5_2"), ("5-6-a", "Puzzle5_6_a"),
        ("5-7", "Puzzle5_7"), ("5-9", "Puzzle5_9"));

    /// <summary>Action id of "&lt;ACTION&gt;" to the sequence's template name.</summary>
    public static readonly IReadOnlyList<KeyValuePair<string, string>> actionList = Pairs(
        ("1-2", "action1_2"), ("1-4-all", "action1_4"), ("1-5", "action1_5"), ("1-5-2", "action1_5_2"),
        ("1-8", "action1_8"), ("2-5", "action2_5"), ("2-9", "action2_9"), ("3-5", "action3_5"),
        ("3-8", "action3_8"), ("5-3", "action5_3"), ("5-7", "action5_7"), ("fin", "actionfin"),
        ("chapter", "actionchapter"), ("cleareffect", "PuzzleClearEffect2"));

    /// <summary>The one action whose template does not live in a bundle named after it.</summary>
    public const string CLEAR_EFFECT_BUNDLE = "story_asset_common";

    public static readonly ARROW_PRESET[] arrowPresets =
    {
        new("journal", MessageArrow.ArrowType.Down, 108, 425),
        new("move", MessageArrow.ArrowType.RightDown, 803, 481),
        new("hint", MessageArrow.ArrowType.RightDown, 904, 467),
        new("item", MessageArrow.ArrowType.RightDown, 166, 470),
    };

    /// <summary>The bundle a script is loaded from.</summary>
    public static string GetStoryAssetBundleName(string dataName)
    {
        foreach (var (bundle, scripts) in storyAssetGroups)
            if (Array.IndexOf(scripts, dataName) >= 0) return bundle;
        return dataName;
    }

    /// <summary>The value of a name in one of the story's ordered tables, or null.</summary>
    public static string? Lookup(IReadOnlyList<KeyValuePair<string, string>> table, string key)
    {
        foreach (var pair in table)
            if (string.Equals(pair.Key, key, StringComparison.Ordinal)) return pair.Value;
        return null;
    }

    private static KeyValuePair<string, string>[] Pairs(params (string Key, string Value)[] rows) =>
        rows.Select(r => new KeyValuePair<string, string>(r.Key, r.Value)).ToArray();
}
