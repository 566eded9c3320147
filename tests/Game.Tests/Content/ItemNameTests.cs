using System.Text.RegularExpressions;

namespace Game.Tests.Content;

/// <summary>
/// An item goes by one name: the bag's drag banner and the item display show the object-text table's name of the
/// item table's label, the bag's pictures are drawn with it, and the hints and dialogue that name the item use it.
/// </summary>
public class ItemNameTests
{
    private static readonly string Root = RepositoryRoot();

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the tests run outside the repository");
    }

    /// <summary>Every "label, tab, text" row of a text table's sources.</summary>
    private static IEnumerable<(string File, string Label, string Text)> Rows(string table) =>
        Directory.GetFiles(Path.Combine(Root, "content", "text", table), "*.tsv").Order(StringComparer.Ordinal)
            .SelectMany(file => File.ReadAllLines(file)
                .Where(l => l.Length > 0 && !l.StartsWith('#') && l.IndexOf('\t') > 0)
                .Select(l => (Path.GetFileName(file), l[..l.IndexOf('\t')], l[(l.IndexOf('\t') + 1)..])));

    /// <summary>The shown name of every item of the item table, by item number.</summary>
    private static Dictionary<int, string> ItemNames()
    {
        var names = Rows("obj_localize").ToDictionary(r => r.Label, r => r.Text, StringComparer.OrdinalIgnoreCase);
        var items = new Dictionary<int, string>();
        foreach (var line in File.ReadAllLines(Path.Combine(Root, "content", "Desktop", "story_asset_common", "itemlist.txt")))
        {
            var f = line.Split(',');
            if (f.Length < 2 || !int.TryParse(f[0], out var no)) continue;
            Assert.True(names.TryGetValue(f[1], out var name), $"item {no}: no object text for its label {f[1]}");
            items[no] = name!;
        }
        return items;
    }

    private static readonly string[] SpokenTables = { "text_localize", "hint_localize", "journal_localize" };

    // "バッグの…" points the player at something in the bag: what follows, up to its particle, is an item's name.
    private static readonly Regex BagItem = new("バッグの(?<name>[^、。\\\\をでにはがとへもや]+?)(?=[をでにはがとへも、。])");

    [Fact]
    public void A_text_or_hint_that_points_into_the_bag_names_the_item_as_the_item_table_does()
    {
        var names = ItemNames().Values.Append("中").ToHashSet();
        var wrong = SpokenTables.SelectMany(Rows)
            .SelectMany(r => BagItem.Matches(r.Text).Select(m => (r.File, r.Label, Name: m.Groups["name"].Value)))
            .Where(m => !names.Contains(m.Name))
            .Select(m => $"{m.File} {m.Label}: 「{m.Name}」")
            .ToList();
        Assert.True(wrong.Count == 0, "names that no item has: " + string.Join("; ", wrong));
    }

    // The other names the player met for these items, on one screen or another, before each got one name.
    [Theory]
    [InlineData(3, "マッチ", "マッチ箱")]
    [InlineData(4, "ろうそく", "古いろうそく")]
    [InlineData(14, "ねじまき鍵", "^鍵を回す|、鍵を差す")]
    [InlineData(14, "ねじまき鍵", "どこかで鍵を落とした")]
    [InlineData(7, "古い切符", "にもらった切符")]
    [InlineData(36, "麻のロープ", "バッグのロープ")]
    public void An_item_keeps_its_one_name_and_no_text_or_hint_calls_it_otherwise(int item, string name, string other)
    {
        Assert.Equal(name, ItemNames()[item]);
        var pattern = new Regex(other);
        var callers = SpokenTables.SelectMany(Rows).Where(r => pattern.IsMatch(r.Text)).Select(r => $"{r.File} {r.Label}").ToList();
        Assert.True(callers.Count == 0, $"texts that call {name} otherwise ({other}): " + string.Join(", ", callers));
    }
}
