using Game.Core.Tables;

namespace Game.Core.State;

public partial class GameStates
{
    /// <summary>One armed item combination.</summary>
    public sealed class ItemSynth
    {
        /// <summary>Off: the bag offers the item for combination; On: the item is shown disabled.</summary>
        public enum Type
        {
            Off = 0,
            On = 1,
        }

        public int item = -1;
        /// <summary>Label jumped to when the item is tapped.</summary>
        public string jump = "";
        public Type type = Type.Off;

        /// <summary>A record from a JSON parameter; "type" is On only for "on" in any letter case.</summary>
        public static ItemSynth CreateFromJson(string? text)
        {
            var d = new ItemSynth();
            var json = ReadParameter("ItemSynth", text);
            if (json == null) return d;
            json.Read("item", ref d.item);
            json.Read("goto", ref d.jump);
            json.Read("jump", ref d.jump);
            var type = "";
            json.Read("type", ref type);
            if (type.ToLowerInvariant() == "on") d.type = Type.On;
            return d;
        }

        /// <summary>Writes this rule as one combination entry of the slot file.</summary>
        internal void WriteObjData(SaveWriter w)
        {
            w.Write(item);
            w.Write(jump);
            w.Write((int)type);
        }

        /// <summary>Reads one combination entry into this rule.</summary>
        internal void ReadObjData(SaveReader r)
        {
            item = r.ReadInt32();
            jump = r.ReadString();
            type = (Type)r.ReadInt32();
        }

        public override string ToString() => $"item={item}, jump={jump}, type={type}";
    }
}
