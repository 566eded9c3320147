using Engine;
using Game.Puzzles.Common;
using Game.Puzzles.Puzzle2_9_b;
using static Content.Puzzles.SearchScreenFrame;
using Screen = Game.Puzzles.Puzzle2_9_b.Puzzle2_9_b;

namespace Content.Puzzles;

/// <summary>
/// Puzzle 2-9-b of the bundle "puzzle2_9_b": a cellar with eight keys in the open, a cupboard whose door hides a
/// key, and a chest whose lid opens on a box that hides another. Keys are hit by a tap area inside their picture,
/// everything else, the cupboard's and the chest's spots too, by the opaque parts of its picture.
/// </summary>
public static class Puzzle2_9_bTemplate
{
    public const string BUNDLE = "puzzle2_9_b";
    public const string NAME = "Puzzle2_9_b";
    public const string ID = "2-9-b";
    public const float KEY_W = 64;
    public const float KEY_H = 32;

    /// <summary>A key's tap area, inside its picture (y down in the key).</summary>
    public static readonly Rect KeyTapArea = new(4, 4, 56, 24);

    private const SearchPieceType O = SearchPieceType.Obj;
    private const SearchPieceType R = SearchPieceType.Rect;

    private static PieceRow Key(string name, float x, float y, bool hidden = false) =>
        new(name, SearchPieceType.Item, x, y, KEY_W, KEY_H, Visible: !hidden, Enable: !hidden, TapArea: KeyTapArea);

    /// <summary>The cellar's pieces in child order (the last on top).</summary>
    public static readonly PieceRow[] Pieces =
    {
        new("Rect0", R, 80, 120, 140, 160, RectPicture: true),
        new("ObjB", O, 80, 120, 140, 160, Visible: false),
        Key("ItemN", 118, 185, hidden: true),
        new("Rect1", R, 480, 300, 200, 120, RectPicture: true),
        new("ObjC", O, 480, 260, 200, 160, Visible: false),
        new("Rect2", R, 540, 330, 80, 60, Visible: false, Enable: false, RectPicture: true),
        new("ObjD", O, 540, 310, 80, 80, Visible: false),
        Key("ItemM", 548, 335, hidden: true),
        Key("Key0", 300, 60),
        Key("Key1", 420, 150),
        Key("Key2", 650, 60),
        Key("Key3", 30, 400),
        Key("Key4", 260, 410),
        Key("Key5", 380, 300),
        Key("Key6", 700, 200),
        Key("Key7", 300, 200),
    };

    public static void Register() => Templates.Register(BUNDLE, NAME, _ => Build());

    private static SceneObject Build()
    {
        var screen = new Screen { seAudioClips = Sounds<Screen.SEType>(BUNDLE) };
        var (root, counter, _) = SearchScreenFrame.Build<Screen.Mode, ImageObj>(NAME, BUNDLE, ID, screen, Pieces,
            (obj, row) => (ImageObj)obj.AddComponent(new ImageObj { imageObjType = (ImageObj.ImageObjType)row.Type }),
            backdrop: "bg");
        screen.infoText = counter;
        root.AddComponent(screen);
        return root;
    }
}
