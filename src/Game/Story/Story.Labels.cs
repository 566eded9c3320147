using Game.Core.Tables;

namespace Game.Story;

public partial class Story
{
    /// <summary>
    /// The label a "&lt;LABEL&gt;" or "&lt;TEXT&gt;" parameter carries: the field "text" of a JSON object, otherwise
    /// the first comma piece, trimmed. Empty for an empty parameter or broken JSON.
    /// </summary>
    public static string GetTagTextLabel(string? param)
    {
        if (string.IsNullOrEmpty(param)) return "";
        if (param[0] == '{')
        {
            var json = JsonRecord.Parse(param);
            var label = "";
            json?.Read("text", ref label);
            return label;
        }
        return StoryData.SplitPasrams(param)[0].Trim();
    }
}
