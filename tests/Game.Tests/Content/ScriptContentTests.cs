/*
 * Proofreads scripts as text, without playing them. Each theory runs once per script from Scripts,
 * reads its lines through Lines, splits each into tag and parameter, and gathers the problems in a
 * list so that one run reports them together. The first theory checks commands and jump targets,
 * the second looks up the texts, pictures and next scripts that are named, and the third follows
 * whether display objects are showing when a zoom starts. Assets come from the bundles of the
 * variant set in the constructor, and each load is paired with a release.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Engine;
using Game.Core.Tables;
using StoryController = Game.Story.Story;

namespace Game.Tests.Content;

/// <summary>
/// Every script of the demo story read line by line, as a careful writer would proof it: each command is one the
/// story knows, each jump lands on a label of the same script, each text has its row, each picture its file, and the
/// next script exists.
/// </summary>
public class ScriptContentTests : RuntimeFixture
{
    // Read by the branch and hint readers rather than the decoder's table.
    private static readonly string[] ReaderTags = { "<FI>", "<SET_HINT>", "<RETURN>", "</HINT>" };

    /// <summary>
    /// Finds jump targets by pattern, so it also runs over parameters that are not JSON and simply
    /// yields nothing there. From {"goto": "a"} it captures a; an empty value is captured too and
    /// skipped by the caller.
    /// </summary>
    private static readonly Regex JsonLabel = new("\"(?:goto|item)\"\\s*:\\s*\"([^\"]*)\"");

    /// <summary>
    /// xUnit builds a new instance for each case, so the variant is set before any test body loads
    /// a bundle.
    /// </summary>
    public ScriptContentTests() => Host.Bundles.Variant = "lang_ja";

    /// <summary>Every script of the game: the debug menu's, the scene collection's and the puzzle opener's.</summary>
    public static TheoryData<string> Scripts()
    {
        // A script added to the debug menu's buttons is covered without touching the tests; the
        // two named below are added by hand. ScriptChoiceCancelTests draws its cases from this
        // list as well.
        var data = new TheoryData<string>();
        foreach (var b in Game.Scenes.DebugTitle.scriptButtons) data.Add(b.Script);
        data.Add("kivview");
        data.Add("debugpuzzle");
        return data;
    }

    /// <summary>
    /// The bundle name is derived from the script name. The text is still read after the bundle is
    /// released, so the loaded asset must outlive that release.
    /// </summary>
    private string[] Lines(string script)
    {
        var bundle = StoryController.GetStoryAssetBundleName(script);
        var text = Host.Bundles.LoadAsset<TextAsset>(bundle, script);
        Host.Bundles.Release(bundle);
        Assert.True(text != null, $"script {script} is missing from bundle {bundle}");
        return TextLines.Split(text!.text);
    }

    /// <summary>
    /// Pairs a table's texts with its labels, which sit in another bundle under the same name plus
    /// a suffix: hint_localize goes with hint_localize_label.
    /// </summary>
    private TextDatas Table(string name)
    {
        var t = new TextDatas();
        t.SetData(Host.Bundles.LoadAsset<TextAsset>("story_asset", name), Host.Bundles.LoadAsset<TextAsset>("story_asset_common", name + "_label"));
        Host.Bundles.Release("story_asset");
        Host.Bundles.Release("story_asset_common");
        return t;
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void EveryLineIsAKnownCommandAndEveryJumpLandsOnALabelOfTheScript(string script)
    {
        var lines = Lines(script);
        // Labels are collected in a pass of their own because a jump may lead forward to one
        // further down. Matching is by exact case.
        var labels = new HashSet<string>(StringComparer.Ordinal);
        foreach (var line in lines)
        {
            StoryData.SplitTag(line, out var tag, out var param);
            if (tag is "<LABEL>") labels.Add(param);
            // A text line can carry a label of its own, which is as valid a jump target as a label
            // line.
            if (tag is "<TEXT>" && StoryController.GetTagTextLabel(param) is { Length: > 0 } textLabel) labels.Add(textLabel);
        }
        var problems = new List<string>();
        for (var i = 0; i < lines.Length; i++)
        {
            var trimmed = lines[i].Trim();
            if (trimmed.Length == 0 || trimmed[0] == '#') continue;
            StoryData.SplitTag(trimmed, out var tag, out var param);
            // An unknown command is reported once and its parameter is not searched for jumps.
            if (tag.Length == 0 || (StoryController.GetCommandKind(tag) == null && !ReaderTags.Contains(tag)))
            {
                problems.Add($"{script}:{i + 1}: not a command: {trimmed}");
                continue;
            }
            // A goto's whole parameter is the label; other commands name theirs inside the JSON,
            // possibly several. Empty targets are no jump and are passed over.
            var targets = tag == "<GOTO>" ? new[] { param } : JsonLabel.Matches(param).Select(m => m.Groups[1].Value);
            foreach (var target in targets)
                if (target.Length > 0 && !labels.Contains(target)) problems.Add($"{script}:{i + 1}: no label {target}");
        }
        Assert.Empty(problems);
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void EveryTextPictureAndNextScriptTheScriptNamesExists(string script)
    {
        var texts = Table("text_localize");
        var names = Table("name_localize");
        var objects = Table("obj_localize");
        var hints = Table("hint_localize");
        // Pictures are looked up in the script's own bundle, so one that exists only in another
        // bundle is reported as missing.
        var bundle = StoryController.GetStoryAssetBundleName(script);
        var problems = new List<string>();
        foreach (var line in Lines(script))
        {
            StoryData.SplitTag(line, out var tag, out var param);
            switch (tag)
            {
                // The text is required, but a speaker's name is checked only when the line gives
                // one.
                case "<TEXT>" or "<MESSAGE>":
                    Need(texts, Field(param, "text"), line);
                    if (Field(param, "name") is { } name) Need(names, name, line);
                    break;
                case "<SET_HINT>":
                    Need(hints, Field(param, "text"), line);
                    break;
                // Tips and picture are optional for both commands; a move must also have a name
                // with a text.
                case "<OBJ>" or "<MOVE>":
                    if (Field(param, "tips") is { } tips) Need(objects, tips, line);
                    if (tag == "<MOVE>") Need(objects, Field(param, "name"), line);
                    if (Field(param, "file") is { } file) Picture(bundle, file, line);
                    break;
                // The title may be absent, but the answer list and each answer's name may not:
                // GetProperty throws without them, which fails the test directly.
                case "<SELECT>":
                    using (var doc = JsonDocument.Parse(param))
                    {
                        if (doc.RootElement.TryGetProperty("title", out var title)) Need(objects, title.GetString(), line);
                        foreach (var answer in doc.RootElement.GetProperty("select").EnumerateArray())
                            Need(objects, answer.GetProperty("name").GetString(), line);
                    }
                    break;
                // The condition covers both tags, so a background command without a parameter asks
                // for no picture.
                case "<BG>" or "<BG_FADE>" when param.Length > 0:
                    Picture(bundle, param, line);
                    break;
                case "<NEXT>":
                    var next = StoryController.GetStoryAssetBundleName(param);
                    if (Host.Bundles.LoadAsset<TextAsset>(next, param) == null) problems.Add($"{script}: no next script {param}");
                    Host.Bundles.Release(next);
                    break;
            }
        }
        Assert.Empty(problems);

        // Reports a missing label as well as one whose text is empty, so a row that exists but has
        // no words still counts as a problem.
        void Need(TextDatas table, string? label, string line)
        {
            if (label == null || table.GetText(label).Length == 0) problems.Add($"{script}: no text for {label ?? "(none)"} in {line.Trim()}");
        }

        void Picture(string pictureBundle, string file, string line)
        {
            if (Host.Bundles.LoadAsset<Sprite>(pictureBundle, StoryData.GetAssetName(file)) == null)
                problems.Add($"{script}: no picture {StoryData.GetAssetName(file)} in {pictureBundle} for {line.Trim()}");
            Host.Bundles.Release(pictureBundle);
        }
    }

    /// <summary>
    /// The zooms move and scale only the background, so a script hides the display objects before one: a thing left
    /// showing would stay sharp at its place over the zoomed picture. Read straight down the script, the objects show
    /// from an "<OBJ>" or a whole show until a whole hide or a clear.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scripts))]
    public void NoBackgroundZoomRunsUnderShowingDisplayObjects(string script)
    {
        // One flag stands for all display objects together, since single ones are not tracked.
        var showing = false;
        var faults = new List<string>();
        var lines = Lines(script);
        for (var i = 0; i < lines.Length; i++)
        {
            StoryData.SplitTag(lines[i].Trim(), out var tag, out var param);
            // Spaces are removed first so that "all": true and "all":true match alike.
            var whole = param.Replace(" ", "").Contains("\"all\":true", StringComparison.Ordinal);
            switch (tag)
            {
                case "<OBJ>":
                    // Ellipse objects do not count as showing, so a zoom after nothing but
                    // ellipses is accepted.
                    if (!param.Contains("\"ELLIPSE\"", StringComparison.Ordinal)) showing = true;
                    break;
                case "<OBJ_SHOW>" when whole:
                    showing = true;
                    break;
                // Only a whole hide or a clear resets the flag. An object line, a hide without
                // "all", then a zoom in is therefore a fault, even if that hide named the only
                // object.
                case "<OBJ_HIDE>" when whole:
                case "<OBJ_CLEAR>":
                    showing = false;
                    break;
                case "<PZ_ZOOMIN>" or "<PZ_ZOOMOUT>" when showing:
                    faults.Add($"line {i + 1}: {lines[i].Trim()}");
                    break;
            }
        }
        Assert.True(faults.Count == 0, $"{script} zooms under showing objects:\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// Gives null when the field is absent or not a string, which callers treat as either optional
    /// or a problem. A parameter that is not valid JSON throws and fails the test.
    /// </summary>
    private static string? Field(string json, string name)
    {
        using var doc = JsonDocument.Parse(json);
        return doc.RootElement.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
    }
}
