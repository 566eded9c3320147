using System.Text.Json;
using Game.Core.Tables;

namespace Game.Story;

public partial class Story
{
    /// <summary>The parameter of "&lt;SELECT&gt;": an optional title line and the answers.</summary>
    public sealed class SelectParam
    {
        /// <summary>One answer: its text label and the label it jumps to.</summary>
        public sealed class SelectItem
        {
            public string name = "";
            public string jump = "";
        }

        public string title = "";
        public SelectItem[] select = Array.Empty<SelectItem>();

        /// <summary>The parameter read from a JSON object; null when the text is no object or has no "select" array.</summary>
        public static SelectParam? CreateFromJson(string? text)
        {
            var json = JsonRecord.Parse(text?.Trim());
            if (json == null || !json.TryGet("select", out var array) || array.ValueKind != JsonValueKind.Array) return null;
            var param = new SelectParam();
            json.Read("title", ref param.title);
            var items = new List<SelectItem>();
            foreach (var element in array.EnumerateArray())
            {
                var item = new SelectItem();
                var record = element.ValueKind == JsonValueKind.Object ? JsonRecord.Parse(element.GetRawText()) : null;
                record?.Read("name", ref item.name);
                // "jump" is read after "goto", so it wins when both are given.
                record?.Read("goto", ref item.jump);
                record?.Read("jump", ref item.jump);
                items.Add(item);
            }
            param.select = items.ToArray();
            return param;
        }
    }
}
