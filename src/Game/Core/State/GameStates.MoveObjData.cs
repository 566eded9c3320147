using Game.Core.Tables;

namespace Game.Core.State;

public partial class GameStates
{
    /// <summary>One move (exit) button.</summary>
    public sealed class MoveObjData
    {
        public string name = "";
        /// <summary>Label jumped to.</summary>
        public string jump = "";
        public int x;
        public int y;
        /// <summary>Direction of the arrow.</summary>
        public string dir = "";
        public string tag = "";

        /// <summary>A record from a JSON parameter; missing keys keep their defaults, and "jump" wins over "goto".</summary>
        public static MoveObjData CreateFromJson(string? text)
        {
            var d = new MoveObjData();
            var json = ReadParameter("MoveObjData", text);
            if (json == null) return d;
            json.Read("name", ref d.name);
            json.Read("goto", ref d.jump);
            json.Read("jump", ref d.jump);
            json.Read("x", ref d.x);
            json.Read("y", ref d.y);
            json.Read("dir", ref d.dir);
            json.Read("tag", ref d.tag);
            return d;
        }

        public override string ToString() => $"name={name}, jump={jump}, x={x}, y={y}, dir={dir}, tag={tag}";
    }
}
