/*
 * Measures dialogue and puzzle help text against the real windows, so that a text too tall, too
 * wide or badly wrapped is found by its label. Dialogue tests take the labels from the open
 * story's table and pass each text through the window's own line layout. Help tests load their
 * table from the content folder, put page after page into the message window's text area and
 * measure it there. Both kinds gather their findings in a list and assert once at the end, so one
 * run names all offenders.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Core.Tables;
using Game.Puzzles.Framework;
using Game.Story;
using Game.UI.Windows;

namespace Game.Tests.Story;

/// <summary>Every line of the demo's dialogue table, laid out by the text window itself, inside the window.</summary>
public class DemoTextFitTests : DialogueFixture
{
    /// <summary>
    /// The label asset holds one label to a line; blank lines are dropped because they name no
    /// text.
    /// </summary>
    private static IEnumerable<string> Labels(TextDatas table) =>
        TextLines.Split(table.labelDatas!.text).Where(l => l.Length > 0);

    private static TextAsset ContentText(string bundle, string name)
    {
        // Climbs from the test's output folder towards the root until a parent holds the content
        // file, so the build folder's depth does not matter. Parent is null at the root, which
        // ends the search and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "content", "Desktop", bundle, name + ".txt");
            if (File.Exists(path)) return new TextAsset(name, File.ReadAllText(path));
        }
        throw new FileNotFoundException($"{bundle}/{name} is not in the content folder");
    }

    [Fact]
    public void Every_dialogue_text_fits_the_height_of_the_text_window()
    {
        var story = OpenStory("");
        var window = TextWindow.GetInstance()!;
        var room = window.textParentText!.rectTransform.size.Y;
        var tooTall = new List<string>();
        foreach (var label in Labels(story.textLocalizeDatas))
        {
            // The text is split and joined again before layout, so its own line breaks are handled
            // the same way in the three dialogue tests.
            var lines = window.LayoutLines(TextWindow.JoinLines(TextDatas.SplitText(story.textLocalizeDatas.GetText(label))));
            // Each line below the first is drawn one interval lower; the last must still end inside the box.
            var height = (lines.Count - 1) * TextWindow.TEXT_INTERVAL_Y + window.textParentText.fontSize;
            if (height > room) tooTall.Add($"{label}: {lines.Count} lines");
        }
        Assert.True(tooTall.Count == 0, string.Join("\n", tooTall));
    }

    [Fact]
    public void No_dialogue_line_ends_within_the_margin_of_the_menu_button()
    {
        var story = OpenStory("");
        var window = TextWindow.GetInstance()!;
        // Both edges are taken from world corners, so the button and the text can be compared
        // although they have different parents.
        var menu = Bounds(window.menuButton!.rectTransform);
        var left = Bounds(window.textParent!.rect).Min.X;
        var limit = menu.Min.X - global::Content.Dialogue.DialogueTemplates.MENU_TEXT_MARGIN;
        // The window draws each character at its own width, one after another from the text's left edge.
        var probe = window.messageTextPrefab!.Instantiate(window.textParent!).GetComponent<MessageText>()!;
        // Measuring a character means setting it on the probe, so its width is kept and later uses
        // of the character are looked up.
        var widths = new Dictionary<char, float>();
        float Width(char c)
        {
            if (widths.TryGetValue(c, out var w)) return w;
            probe.SetChar(c.ToString());
            return widths[c] = probe.rectTransform.size.X;
        }
        var tooLong = new List<string>();
        foreach (var label in Labels(story.textLocalizeDatas))
            foreach (var line in window.LayoutLines(TextWindow.JoinLines(TextDatas.SplitText(story.textLocalizeDatas.GetText(label)))))
            {
                // A null line counts as empty and ends at the left edge; spaces at either end take
                // no part in the width.
                var trimmed = line?.Trim() ?? "";
                var right = left + trimmed.Sum(Width);
                // The message gives the gap to the button itself, not to the margin, so a negative
                // number means the text runs under the button.
                if (right > limit) tooLong.Add($"{label}: 「{trimmed}」 ends {menu.Min.X - right:0} units from the button");
            }
        // The probe sits under the window's own text parent, so it is removed before the assertion
        // can throw.
        probe.gameObject.Destroy();
        Assert.True(tooLong.Count == 0, string.Join("\n", tooLong));
    }

    private static (Vector2 Min, Vector2 Max) Bounds(RectTransform rect)
    {
        // Corners 0 and 2 lie diagonally opposite; taking minimum and maximum gives the right box
        // whichever of them is lower.
        var c = rect.GetWorldCorners();
        return (Vector2.Min(c[0], c[2]), Vector2.Max(c[0], c[2]));
    }

    [Fact]
    public void No_dialogue_text_wraps_a_single_character_onto_a_line_of_its_own()
    {
        var story = OpenStory("");
        var window = TextWindow.GetInstance()!;
        var orphans = new List<string>();
        foreach (var label in Labels(story.textLocalizeDatas))
        {
            var text = story.textLocalizeDatas.GetText(label);
            var lines = window.LayoutLines(TextWindow.JoinLines(TextDatas.SplitText(text)));
            // The unwrapped source lines go along, so that a short line written on purpose is not
            // reported.
            orphans.AddRange(Orphans(lines, TextDatas.SplitText(text)).Select(line => $"{label}: 「{line}」"));
        }
        Assert.True(orphans.Count == 0, string.Join("\n", orphans));
    }

    [Fact]
    public void No_puzzle_help_page_wraps_a_single_character_onto_a_line_of_its_own()
    {
        OpenStory("");
        var area = HelpTextArea();
        var orphans = new List<string>();
        // The pages come lazily and share one text area, so the laid-out lines must be read inside
        // the loop. Collecting the pages first would leave just the last one in the area.
        foreach (var (label, page, lines) in HelpPages(area))
            orphans.AddRange(Orphans(LaidOut(area), lines).Select(line => $"{label} page {page}: 「{line}」"));
        Assert.True(orphans.Count == 0, string.Join("\n", orphans));
    }

    /// <summary>
    /// The laid-out lines that hold a single character besides the punctuation that may not start a line, such as
    /// 「う。」 wrapped off the end of a sentence. A line that is a whole line of the source was meant to stand alone.
    /// </summary>
    internal static IEnumerable<string> Orphans(IReadOnlyList<string?> laidOut, IEnumerable<string> sourceLines)
    {
        // Trimmed like the laid-out lines below, or an indented source line would not match
        // itself.
        var whole = new HashSet<string>(sourceLines.Select(p => p.Trim()));
        // Starts at the second line, since the first cannot have been wrapped off another.
        for (var i = 1; i < laidOut.Count; i++)
        {
            var line = laidOut[i]?.Trim() ?? "";
            var previous = laidOut[i - 1]?.Trim() ?? "";
            // After a blank line the text starts afresh, so a short line there was not wrapped off
            // anything.
            if (line.Length == 0 || whole.Contains(line) || previous.Length == 0) continue;
            // Zero is reported as well as one: a line of nothing but such punctuation is just as
            // stranded.
            if (line.Count(c => !Tools.warpsFront.Contains(c)) <= 1) yield return line;
        }
    }

    /// <summary>
    /// The length is cut at the end of the text, because Substring throws past it: a line starting
    /// at 8 with length 3 in a text of 10 characters yields 2.
    /// </summary>
    internal static List<string?> LaidOut(Text area) =>
        area.lines.Select(l => (string?)area.text.Substring(l.startCharIdx, Math.Min(l.length, area.text.Length - l.startCharIdx))).ToList();

    /// <summary>
    /// Searches the loaded scenes, so a story must be open before the call.
    /// </summary>
    private static Text HelpTextArea() => Engine.Scenes.FindObjectOfType<MessageWindow>()!.messageText!.GetComponent<Text>()!;

    /// <summary>Every page of every puzzle's help, laid into the message window's text area as the window lays it.</summary>
    private static IEnumerable<(string Label, int Page, List<string> Lines)> HelpPages(Text area)
    {
        var help = new TextDatas();
        help.SetData(ContentText(PuzzleBase.HELP_TEXT_BUNDLE, PuzzleBase.HELP_TEXT_ASSET),
            ContentText(PuzzleBase.HELP_LABEL_BUNDLE, PuzzleBase.HELP_LABEL_ASSET));
        // Without this, an empty table would let the help tests pass with nothing measured.
        Assert.NotEmpty(Labels(help));
        foreach (var label in Labels(help))
        {
            var pages = TextDatas.SplitPageTexts(help.GetText(label));
            for (var p = 0; p < pages.Count; p++)
            {
                area.text = string.Join("\n", pages[p]);
                // Runs on the text just assigned and before the page is handed out, so callers
                // measure the area with line-break rules applied.
                Tools.Kinsoku(area);
                yield return (label, p + 1, pages[p]);
            }
        }
    }

    [Fact]
    public void Every_page_of_every_puzzle_help_fits_the_message_window_under_its_title()
    {
        OpenStory("");
        var area = HelpTextArea();
        var tooTall = new List<string>();
        // The height belongs to the page now in the area, so it is read before the loop asks for
        // the next one.
        foreach (var (label, page, _) in HelpPages(area))
            if (area.preferredHeight > area.rectTransform.size.Y)
                tooTall.Add($"{label} page {page}: {area.lines.Count} lines");
        Assert.True(tooTall.Count == 0, string.Join("\n", tooTall));
    }
}
