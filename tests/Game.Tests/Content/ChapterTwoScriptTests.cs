using System.Text.RegularExpressions;
using TextGen;
using Xunit;

namespace Game.Tests.Content;

/// <summary>
/// Chapter 2's scripts against the files and tables they name, branch by branch, including the lines that only a
/// wrong tap or a wrong item reaches and that no play-through walks: every picture and sound is in the script's
/// bundle, every jump lands on a label of the script, and every text label has its text.
/// </summary>
public class ChapterTwoScriptTests
{
    public static readonly TheoryData<string> Scripts = new()
    {
        "s2-1", "s2-2", "s2-3", "s2-4", "s2-5", "s2-6", "s2-7", "s2-8", "s2-9", "s2-10",
    };

    // The moves' sounds are the shared ones; every other sound is the script's own.
    private static readonly string[] SharedSounds = { "walk", "car", "cab", "train" };

    private static readonly string Root = FindRoot();

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the tests run outside the repository");
    }

    private static string Bundle(string script) => Path.Combine(Root, "content", "Desktop", script);

    private static string Text(string script) => File.ReadAllText(Path.Combine(Bundle(script), script + ".txt"));

    private static IEnumerable<string> Values(string text, string key) =>
        Regex.Matches(text, "\"" + key + "\":\"([^\"]*)\"").Select(m => m.Groups[1].Value);

    private static IEnumerable<string> Tagged(string text, string tag) =>
        Regex.Matches(text, "^\\s*" + Regex.Escape(tag) + "(\\S+)", RegexOptions.Multiline).Select(m => m.Groups[1].Value);

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Every_picture_and_sound_it_names_lies_in_its_own_bundle(string script)
    {
        var text = Text(script);
        var pictures = Values(text, "file").Where(f => f.EndsWith(".png") && !f.StartsWith("chr_")).Concat(Tagged(text, "<BG>"));
        foreach (var picture in pictures)
            Assert.True(File.Exists(Path.Combine(Bundle(script), Path.GetFileNameWithoutExtension(picture) + "-l.png")), $"{script}: no {picture}");
        var sounds = Regex.Matches(text, "<SE(?:_LOOP)?>\\{\"file\":\"([^\"]+)\"").Select(m => m.Groups[1].Value).Except(SharedSounds);
        foreach (var sound in sounds)
            Assert.True(File.Exists(Path.Combine(Bundle(script), sound + ".wav")), $"{script}: no {sound}.wav");
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Every_jump_lands_on_a_label_of_the_script(string script)
    {
        var text = Text(script);
        var labels = Tagged(text, "<LABEL>").ToHashSet();
        var jumps = Tagged(text, "<GOTO>").Concat(Values(text, "goto")).Concat(Values(text, "item").Where(v => v.Length > 0));
        Assert.All(jumps, j => Assert.Contains(j, labels));
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Every_text_label_it_names_has_a_text_in_its_table(string script)
    {
        var tables = TextTables.Build(Root).ToDictionary(t => t.Name, t => t.Labels.Split('\n').ToHashSet());
        var text = Text(script);
        var speakers = new HashSet<string>(tables["name_localize"]);
        foreach (var label in Values(text, "text"))
            Assert.Contains(label, tables[label.StartsWith("hint_") ? "hint_localize" : "text_localize"]);
        foreach (var label in Values(text, "tips").Concat(Values(text, "title")).Concat(Values(text, "name").Where(n => !speakers.Contains(n))))
            Assert.Contains(label, tables["obj_localize"]);
    }
}
