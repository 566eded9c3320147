using Engine;
using Game.Core.State;
using System.Globalization;
using Game.Core.Tables;

namespace Game.Story;

public partial class Story
{
    /// <summary>
    /// Moves the script cursor to the line of the label and answers true; false, with the cursor left, for a label
    /// that is empty after trimming: the script's own lines without a label (texts without "text", a bare
    /// "&lt;LABEL&gt;") are no place to jump to, so an unset label never moves the story. A label the script lacks
    /// leaves the cursor too (false), except in a chapter script, which names only its own labels: there it means
    /// the script was cut short or is damaged, so it writes one error line and puts the cursor past the end (true),
    /// and the story leaves as for a script that ran out instead of going on at lines meant for another place.
    /// </summary>
    public bool JumpLabel(string label)
    {
        if (string.IsNullOrWhiteSpace(label)) return false;
        var index = storyData.FindLabel(label);
        if (index < 0)
        {
            if (!storyData.isChapterScript) return false;
            if (!missingLabelReported)
                Log.Error($"Story: script {States.storyDataName} has no label {label.Trim()} to go to (cut short?); leaving the story");
            missingLabelReported = true;
            storyData.nowLinePos = storyData.LineCount;
            return true;
        }
        storyData.nowLinePos = index;
        return true;
    }

    // A chapter script's missing label has been reported; leaving it for having run out needs no second line.
    private bool missingLabelReported;

    public void GoTagLabel(string param) => States.label = Field(param, 0);

    public void GoTagGoto(string param) => JumpLabel(Field(param, 0));

    public void GoTagFlag(string param)
    {
        var fields = StoryData.SplitPasrams(param);
        var value = 1;
        if (fields.Length > 1 && fields[1].Trim().Length > 0) value = ReadNumber(fields[1]);
        States.SetFlag(fields[0].Trim(), value);
    }

    public void GoTagIfEq(string param) => storyData.nowLinePos = GetPos_IfEq(param, storyData.nowLinePos);
    public void GoTagIfNotEq(string param) => storyData.nowLinePos = GetPos_IfNotEq(param, storyData.nowLinePos);
    public void GoTagIfItem(string param) => storyData.nowLinePos = GetPos_IfItem(param, storyData.nowLinePos);
    public void GoTagIfNotItem(string param) => storyData.nowLinePos = GetPos_IfNotItem(param, storyData.nowLinePos);
    public void GoTagIfUseItem(string param) => storyData.nowLinePos = GetPos_IfUseItem(param, storyData.nowLinePos);
    public void GoTagIfItemGot(string param) => storyData.nowLinePos = GetPos_IfItemGot(param, storyData.nowLinePos);
    public void GoTagIfNotItemGot(string param) => storyData.nowLinePos = GetPos_IfNotItemGot(param, storyData.nowLinePos);
    public void GoTagIfItemUsed(string param) => storyData.nowLinePos = GetPos_IfItemUsed(param, storyData.nowLinePos);
    public void GoTagIfNotItemUsed(string param) => storyData.nowLinePos = GetPos_IfNotItemUsed(param, storyData.nowLinePos);
    public void GoTagIfNotChrGot(string param) => storyData.nowLinePos = GetPos_IfNotChrGot(param, storyData.nowLinePos);
    public void GoTagIfTutoreal(string param) => storyData.nowLinePos = Branch(States.dispTutoreal, storyData.nowLinePos);
    public void GoTagElse(string param) => storyData.nowLinePos = GetPos_Else(storyData.nowLinePos);

    public int GetPos_IfEq(string param, int pos)
    {
        var fields = StoryData.SplitPasrams(param);
        return Branch(fields.Length < 2 || CompareParam(fields[0].Trim(), fields[1].Trim()) == 0, pos);
    }

    public int GetPos_IfNotEq(string param, int pos)
    {
        var fields = StoryData.SplitPasrams(param);
        return Branch(fields.Length < 2 || CompareParam(fields[0].Trim(), fields[1].Trim()) != 0, pos);
    }

    public int GetPos_IfItem(string param, int pos) => Branch(States.isItem(NumberField(param)), pos);
    public int GetPos_IfNotItem(string param, int pos) => Branch(!States.isItem(NumberField(param)), pos);
    public int GetPos_IfUseItem(string param, int pos) => Branch(States.useItemNo == NumberField(param), pos);
    public int GetPos_IfItemGot(string param, int pos) => Branch(States.GetItemAddedCount(NumberField(param)) > 0, pos);
    public int GetPos_IfNotItemGot(string param, int pos) => Branch(States.GetItemAddedCount(NumberField(param)) <= 0, pos);
    public int GetPos_IfItemUsed(string param, int pos) => Branch(States.GetItemRemovedCount(NumberField(param)) > 0, pos);
    public int GetPos_IfNotItemUsed(string param, int pos) => Branch(States.GetItemRemovedCount(NumberField(param)) <= 0, pos);
    public int GetPos_IfNotChrGot(string param, int pos) => Branch(!States.journalChr.Contains(NumberField(param)), pos);

    /// <summary>Past the false branch: the line after the matching "&lt;FI&gt;" (or a further "&lt;ELSE&gt;").</summary>
    public int GetPos_Else(int pos) => storyData.FindFI(pos) + 1;

    /// <summary>Zero when the operands are equal; each is a number, or else the value of the flag of that name.</summary>
    public int CompareParam(string p0, string p1)
    {
        if (p0.Length == 0 || p1.Length == 0) return 0;
        // Unchecked: the difference is zero exactly when the values are equal, overflow or not.
        return unchecked(OperandValue(p0) - OperandValue(p1));
    }

    public void GoTagHint(string param)
    {
        while (storyData.GetLine() is { } line)
        {
            StoryData.SplitTag(line, out var tag, out _);
            if (tag.Trim() == "</HINT>") return;
        }
    }

    public IEnumerator<object?> GoTagNextCoroutine(string param)
    {
        var name = BareFileName(Field(param, 0));
        if (name.Length == 0) yield break;
        yield return LoadStoryAssetCoroutine(name);
    }

    /// <summary>Leaves for a scene, writing the automatic save first unless this run wrote one or the scene collection runs.</summary>
    public IEnumerator<object?> ChangeSceneCoroutine(string sceneName)
    {
        if (!isAutoSSaved && !GlobalStates.isKivView) yield return SaveAutosaveCoroutine();
        ChangeScene(sceneName);
    }

    private IEnumerator<object?> EndAllCoroutine()
    {
        var settings = GlobalStates.gameSettings;
        if (!settings.bonusKivView)
        {
            settings.bonusKivView = true;
            yield return SaveConfigCoroutine();
        }
        ChangeScene("Title");
    }

    private int Branch(bool condition, int pos) => condition ? pos : storyData.FindFI(pos) + 1;

    private static string Field(string param, int index)
    {
        var fields = StoryData.SplitPasrams(param);
        return index < fields.Length ? fields[index].Trim() : "";
    }

    private static int NumberField(string param) => ReadNumber(Field(param, 0));

    private static int ReadNumber(string field) =>
        int.TryParse(field.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    private static int OperandValue(string operand)
    {
        if (int.TryParse(operand, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) return n;
        // Digits beyond the 32-bit range still read as a number, held at the range's end, never as a flag name.
        if (IsSignedDigits(operand)) return operand.TrimStart().StartsWith('-') ? int.MinValue : int.MaxValue;
        return States.GetFlag(operand);
    }

    private static bool IsSignedDigits(string s)
    {
        var t = s.Trim();
        if (t.Length > 0 && (t[0] == '+' || t[0] == '-')) t = t[1..];
        return t.Length > 0 && t.All(char.IsAsciiDigit);
    }

    /// <summary>A script name without folder and extension.</summary>
    private static string BareFileName(string name)
    {
        var slash = Math.Max(name.LastIndexOf('/'), name.LastIndexOf('\\'));
        var bare = name[(slash + 1)..];
        var dot = bare.LastIndexOf('.');
        return dot >= 0 ? bare[..dot] : bare;
    }
}
