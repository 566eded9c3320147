/*
 * Turns the JSON text of a message command into a typed object by laying the values it reads over
 * preset field defaults.
 */
using Game.Core.Tables;

namespace Game.Story;

public partial class Story
{
    /// <summary>The parameter of "&lt;MESSAGE&gt;"; absent keys keep these defaults.</summary>
    public sealed class MessageParam
    {
        public const string TUTOREAL_TYPE = "TUTOREAL";

        public string type = "";
        public int y = -1;
        public string arrow = "";
        public int arrowX = -1;
        public int arrowY = -1;
        public string text = "";
        public bool SE = true;

        /// <summary>
        /// Ignores case and outer blanks, so " tutoreal " matches too, while type itself keeps the
        /// text as read.
        /// </summary>
        public bool isTutoreal => type.Trim().ToUpperInvariant() == TUTOREAL_TYPE;

        /// <summary>
        /// When parsing yields no record, the result is an object with the defaults, not null, so
        /// callers cannot tell the two apart.
        /// </summary>
        public static MessageParam CreateFromJson(string? text)
        {
            var param = new MessageParam();
            var json = JsonRecord.Parse(text?.Trim());
            if (json == null) return param;
            json.Read("type", ref param.type);
            json.Read("y", ref param.y);
            json.Read("arrow", ref param.arrow);
            json.Read("arrowX", ref param.arrowX);
            json.Read("arrowY", ref param.arrowY);
            json.Read("text", ref param.text);
            json.Read("SE", ref param.SE);
            return param;
        }
    }
}
