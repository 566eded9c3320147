/*
 * Builds every table in memory before touching the output, so a malformed source ends the run with
 * nothing written. Each table's text and labels are then compared with the files on disk.
 * Differing files are rewritten and their paths printed, or with "--check" only reported, making
 * the exit code 1.
 */
using Common;

namespace TextGen;

/// <summary>Writes the story's text tables from content/text/; with "--check" it only reports tables that differ.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var check = args.Contains("--check");
        var root = RepositoryRoot.FromArgs(args.Where(a => a != "--check").ToArray());
        if (root == null) return 1;
        List<TextTables.Table> tables;
        try
        {
            tables = TextTables.Build(root);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        var stale = 0;
        foreach (var t in tables)
            foreach (var (path, content) in new[] { (t.TextPath, t.Text), (t.LabelPath, t.Labels) })
            {
                // A missing file counts as stale, and matching files are not rewritten.
                if (File.Exists(path) && File.ReadAllText(path) == content) continue;
                stale++;
                if (check) Console.Error.WriteLine($"{path} is not what content/text/{t.Name}/ builds");
                else
                {
                    File.WriteAllText(path, content);
                    Console.WriteLine(path);
                }
            }
        return check && stale > 0 ? 1 : 0;
    }
}
