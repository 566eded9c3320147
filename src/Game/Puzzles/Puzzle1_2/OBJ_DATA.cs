using System.Numerics;

namespace Game.Puzzles.Puzzle1_2;

/// <summary>One picture piece of the search picture: its picture, its place in picture coordinates (y down) and its kind.</summary>
public sealed class OBJ_DATA
{
    public string file;
    public Vector2 pt;
    public ImageObj.ImageObjType type;

    public OBJ_DATA(string file, int x, int y, ImageObj.ImageObjType type)
    {
        this.file = file;
        pt = new Vector2(x, y);
        this.type = type;
    }
}
