using System.Globalization;
using Engine;
using Game.Core.Tables;

namespace Game.Core.State;

public partial class GameStates
{
    /// <summary>One display object of the stage, as a script command's JSON parameter describes it.</summary>
    public sealed class DispObjData
    {
        public string type = "";
        public int x;
        public int y;
        /// <summary>Size; negative when none is given.</summary>
        public int w = -1;
        public int h = -1;
        public string file = "";
        public bool anime = true;
        public float elipseScale = 1f;
        public string tag = "";
        public string jump = "";
        public string item = "";
        public bool show = true;
        public bool blink = true;
        public bool enable = true;
        public string tips = "";
        public string state = "";

        /// <summary>A record from a JSON parameter; missing keys keep their defaults, and "jump" wins over "goto".</summary>
        public static DispObjData CreateFromJson(string? text)
        {
            var d = new DispObjData();
            var json = ReadParameter("DispObjData", text);
            if (json == null) return d;
            json.Read("type", ref d.type);
            json.Read("x", ref d.x);
            json.Read("y", ref d.y);
            json.Read("w", ref d.w);
            json.Read("h", ref d.h);
            json.Read("file", ref d.file);
            json.Read("anime", ref d.anime);
            json.Read("elipseScale", ref d.elipseScale);
            json.Read("tag", ref d.tag);
            json.Read("goto", ref d.jump);
            json.Read("jump", ref d.jump);
            json.Read("item", ref d.item);
            json.Read("show", ref d.show);
            json.Read("blink", ref d.blink);
            json.Read("enable", ref d.enable);
            json.Read("tips", ref d.tips);
            json.Read("state", ref d.state);
            return d;
        }

        /// <summary>Writes this record as one display-object entry of the slot file.</summary>
        internal void WriteObjData(SaveWriter w)
        {
            w.Write(type);
            w.Write(x);
            w.Write(y);
            w.Write(this.w);
            w.Write(h);
            w.Write(file);
            w.Write(anime);
            w.Write(elipseScale);
            w.Write(tag);
            w.Write(jump);
            w.Write(item);
            w.Write(show);
            w.Write(blink);
            w.Write(enable);
            w.Write(tips);
            w.Write(state);
        }

        /// <summary>Reads one display-object entry into this record; files before version 6 hold no state, which then keeps its default.</summary>
        internal void ReadObjData(SaveReader r, int version)
        {
            type = r.ReadString();
            x = r.ReadInt32();
            y = r.ReadInt32();
            w = r.ReadInt32();
            h = r.ReadInt32();
            file = r.ReadString();
            anime = r.ReadBoolean();
            elipseScale = r.ReadSingle();
            tag = r.ReadString();
            jump = r.ReadString();
            item = r.ReadString();
            show = r.ReadBoolean();
            blink = r.ReadBoolean();
            enable = r.ReadBoolean();
            tips = r.ReadString();
            if (version >= 6) state = r.ReadString();
        }

        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"type={type}, x={x}, y={y}, w={w}, h={h}, file={file}, anime={anime}, elipseScale={elipseScale}, tag={tag}, jump={jump}, item={item}, show={show}, blink={blink}, enable={enable}, tips={tips}, state={state}");
    }

    /// <summary>The JSON object of a command parameter; null with one error line when the text is not one.</summary>
    internal static JsonRecord? ReadParameter(string record, string? text)
    {
        var json = JsonRecord.Parse(text);
        if (json == null) Log.Error($"{record}: parameter is not a JSON object: {text}");
        return json;
    }
}
