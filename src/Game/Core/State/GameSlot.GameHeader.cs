using System.Text.Json;

namespace Game.Core.State;

public sealed partial class GameSlot
{
    /// <summary>What the slot window shows of one slot without reading its file.</summary>
    public sealed class GameHeader
    {
        public bool isSave;
        public int chapter;
        public DateTime createDateTime = DateTime.UtcNow;
        public DateTime updateDateTime = DateTime.UtcNow;

        private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

        internal bool WriteToWriter(SaveWriter w)
        {
            w.Write(isSave);
            if (!isSave) return true;
            w.Write(chapter);
            w.Write(createDateTime.Ticks);
            w.Write(updateDateTime.Ticks);
            return true;
        }

        internal bool ReadFromReader(SaveReader r, int version)
        {
            isSave = r.ReadBoolean();
            if (!isSave) return true;
            // Early files stored the chapter as text; it is dropped and the chapter stays 0.
            if (version >= 3) chapter = r.ReadInt32();
            else r.ReadString();
            createDateTime = r.ReadUtcTicks();
            updateDateTime = r.ReadUtcTicks();
            return true;
        }

        public override string ToString() => JsonSerializer.Serialize(this, JsonOptions);
    }
}
