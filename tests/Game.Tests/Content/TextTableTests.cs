/*
 * Builds the text tables with TextTables.Build and checks the result. One test builds from the
 * repository and compares each table with the text and label files already on disk. The other
 * builds from a temporary root holding one broken source and checks the message of the exception.
 */
using TextGen;

namespace Game.Tests.Content;

public class TextTableTests
{
    private static string RepositoryRoot()
    {
        // Climbs from the folder of the running tests; Parent is null above the drive root, which
        // ends the loop and leads to the throw.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the tests run outside the repository");
    }

    [Fact]
    public void EveryCommittedTextTableIsWhatItsSourcesBuild()
    {
        var tables = TextTables.Build(RepositoryRoot());
        // An empty list would let the loop below pass without comparing anything.
        Assert.NotEmpty(tables);
        foreach (var t in tables)
        {
            Assert.True(File.ReadAllText(t.TextPath) == t.Text, $"{t.Name}: run dotnet run --project tools/TextGen");
            Assert.True(File.ReadAllText(t.LabelPath) == t.Labels, $"{t.Name}_label: run dotnet run --project tools/TextGen");
        }
    }

    [Theory]
    [InlineData("a\tone\nA\ttwo\n", "00.tsv:4: label \"A\" is repeated")]
    [InlineData("no tab here\n", "00.tsv:3: expected")]
    [InlineData("\tno label\n", "00.tsv:3: expected")]
    public void ABrokenSourceLineIsRefusedWithItsFileAndLine(string source, string message)
    {
        var root = Path.Combine(Path.GetTempPath(), "texttables-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "content", "text", "t"));
        try
        {
            File.WriteAllText(Path.Combine(root, "content", "text", "t", "00.tsv"), "# comment\n\n" + source);
            var e = Assert.Throws<FormatException>(() => TextTables.Build(root));
            Assert.Contains(message, e.Message);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }
}
