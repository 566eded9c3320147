using Engine;
using Game.Core.Tables;
using Game.UI.Windows;
using StoryController = Game.Story.Story;

namespace Game.Tests.Content;

/// <summary>
/// Every choice of every script, dismissed by a tap outside its box: the script then asks the same question again or
/// goes back to the investigation the player came from, never into one of the answers, and no flag changes.
/// </summary>
public class ScriptChoiceCancelTests : StoryFixture
{
    public static TheoryData<string> Scripts() => ScriptContentTests.Scripts();

    private static MsgBox? OpenBox() => Engine.Scenes.FindObjectOfType<MsgBox>();

    private static string?[] Texts(MsgBox box) =>
        box.content!.gameObject.Children.Select(c => c.GetComponentInChildren<Text>(true)?.text).ToArray();

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_dismissed_choice_asks_again_or_goes_back_to_the_investigation_without_entering_an_answer(string script)
    {
        States.storyDataName = script;
        var lines = OpenStory().storyData;
        var choices = Enumerable.Range(0, lines.LineCount).Where(i => lines.GetLine(i)!.StartsWith("<SELECT>")).ToArray();
        foreach (var line in choices) CancelAndFollow(script, line);
    }

    private void CancelAndFollow(string script, int line)
    {
        var story = OpenStory();
        StoryData.SplitTag(story.storyData.GetLine(line), out _, out var param);
        var answers = StoryController.SelectParam.CreateFromJson(param)!.select;
        var where = $"{script} line {line + 1}";
        // An answer without a label of its own would take the lines that follow the question: the cancel's lines.
        Assert.All(answers, a => Assert.True(a.jump.Length > 0, $"{where}: an answer has no label of its own"));

        var passed = new List<string>();
        var table = StoryController.commandTable.ToDictionary(p => p.Key, p => p.Value);
        table["<LABEL>"] = new StoryController.Command(StoryController.CommandKind.Immediate, StoryController.ParamForm.None,
            Immediate: (_, label) => passed.Add(label.Trim()));
        story.commands = table;
        story.storyData.nowLinePos = line;

        MsgBox? asked = null;
        Assert.True(Headless.RunUntil(() => (asked = OpenBox()) is { activeMode: MsgBox.Mode.Main }, 600), $"{where}: no choice box");
        var question = Texts(asked!);
        var flags = States.flagList.ToArray();
        passed.Clear();
        asked!.Hide(-1);

        // Labels at which investigation resumes are where the player was, even when an answer leads there too.
        var answerLabels = answers.Select(a => a.jump.Trim()).Where(l => !ResumesInvestigation(story.storyData, l)).ToHashSet();
        MsgBox? again = null;
        var settled = RunTapping(story, () =>
            passed.Any(answerLabels.Contains)
            || story.activeMode == StoryController.Mode.Search
            || (again = OpenBox()) is { activeMode: MsgBox.Mode.Main } && again != asked);

        Assert.True(settled, $"{where}: after the cancel the story neither asked again nor went back (mode {story.activeMode})");
        Assert.DoesNotContain(passed, answerLabels.Contains);
        if (story.activeMode != StoryController.Mode.Search) Assert.Equal(question, Texts(again!));
        Assert.Equal(flags, States.flagList.ToArray());
        again?.Hide(-1);
    }

    private static bool ResumesInvestigation(StoryData data, string label)
    {
        var at = Enumerable.Range(0, data.LineCount).FirstOrDefault(i => data.GetLine(i)!.Trim() == "<LABEL>" + label, -1);
        if (at < 0) return false;
        var next = Enumerable.Range(at + 1, data.LineCount - at - 1).Select(i => data.GetLine(i)!)
            .FirstOrDefault(l => l.Length > 0 && l[0] != '#');
        return next != null && next.StartsWith("<SEARCH>");
    }
}
