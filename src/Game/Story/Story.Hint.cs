using Game.Core.Tables;

namespace Game.Story;

public partial class Story
{
    /// <summary>One hint: its text lines and its pointing arrows.</summary>
    public sealed class HintData
    {
        public sealed class ArrowData
        {
            public MessageArrow.ArrowType arrowType = MessageArrow.ArrowType.None;
            public int arrowX;
            public int arrowY;
        }

        public List<string> message = new();
        public List<ArrowData> arrow = new();
    }

    private const string HINT_NONE = "hint_none";

    // Conditions of a hint block, evaluated as the decoder evaluates them: the position after the line, or past
    // the branch when the condition fails.
    private static readonly Dictionary<string, Func<Story, string, int, int>> HintConditions = new(StringComparer.Ordinal)
    {
        ["<IF_EQ>"] = (s, p, pos) => s.GetPos_IfEq(p, pos),
        ["<IF_NOT_EQ>"] = (s, p, pos) => s.GetPos_IfNotEq(p, pos),
        ["<IF_ITEM>"] = (s, p, pos) => s.GetPos_IfItem(p, pos),
        ["<IF_NOT_ITEM>"] = (s, p, pos) => s.GetPos_IfNotItem(p, pos),
        ["<IF_USEITEM>"] = (s, p, pos) => s.GetPos_IfUseItem(p, pos),
        ["<IF_ITEMGOT>"] = (s, p, pos) => s.GetPos_IfItemGot(p, pos),
        ["<IF_NOT_ITEMGOT>"] = (s, p, pos) => s.GetPos_IfNotItemGot(p, pos),
        ["<IF_ITEMUSED>"] = (s, p, pos) => s.GetPos_IfItemUsed(p, pos),
        ["<IF_NOT_ITEMUSED>"] = (s, p, pos) => s.GetPos_IfNotItemUsed(p, pos),
        ["<ELSE>"] = (s, _, pos) => s.GetPos_Else(pos),
    };

    /// <summary>
    /// The hints that fit the moment: the "&lt;SET_HINT&gt;" lines that the script's hint blocks reach with the current
    /// play-through state; the "hint_none" text when none does. Changes neither the script cursor nor the state.
    /// </summary>
    public List<HintData> GetHint()
    {
        var result = new List<HintData>();
        var pos = 0;
        var inBlock = false;
        while (storyData.GetLine(pos) is { } line)
        {
            pos++;
            if (line.Length == 0 || line[0] == '#') continue;
            StoryData.SplitTag(line, out var tag, out var param);
            if (!inBlock)
            {
                inBlock = tag == "<HINT>";
                continue;
            }
            if (tag == "<RETURN>") break;
            if (tag == "<SET_HINT>") result.Add(ReadHint(param));
            else if (HintConditions.TryGetValue(tag, out var condition)) pos = condition(this, param, pos);
        }
        if (result.Count > 0) return result;
        var none = new HintData();
        none.message.AddRange(TextDatas.SplitText(hintLocalizeDatas.GetText(HINT_NONE)));
        return new List<HintData> { none };
    }

    private HintData ReadHint(string param)
    {
        var hint = new HintData();
        var json = param.Trim().Length > 0 ? JsonRecord.Parse(param.Trim()) : null;
        if (json == null) return hint;
        var label = "";
        json.Read("text", ref label);
        if (label.Length > 0) hint.message.AddRange(TextDatas.SplitText(hintLocalizeDatas.GetText(label.Trim())));
        for (var k = -1; k < HINT_ARROW_MAX; k++)
        {
            var suffix = k < 0 ? "" : k.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var value = "";
            json.Read("arrow" + suffix, ref value);
            value = value.Trim();
            if (value.Length == 0) continue;
            var arrow = new HintData.ArrowData();
            var preset = GetArrowPreset(value);
            if (preset != null)
            {
                arrow.arrowType = preset.arrowType;
                arrow.arrowX = preset.x;
                arrow.arrowY = preset.y;
            }
            else
            {
                arrow.arrowType = MessageArrow.StringToArrowType(value);
                json.Read("arrowX" + suffix, ref arrow.arrowX);
                json.Read("arrowY" + suffix, ref arrow.arrowY);
            }
            hint.arrow.Add(arrow);
        }
        return hint;
    }

    /// <summary>The first arrow preset of that name, in any letter case, or null.</summary>
    public static ARROW_PRESET? GetArrowPreset(string? arrowStr)
    {
        var key = (arrowStr ?? "").ToUpperInvariant();
        foreach (var preset in arrowPresets)
            if (preset.name.ToUpperInvariant() == key) return preset;
        return null;
    }
}
