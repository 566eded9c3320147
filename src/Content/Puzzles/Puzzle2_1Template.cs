using Engine;
using Game.Puzzles.Common;
using Game.Puzzles.Puzzle2_1;
using static Content.Puzzles.SearchScreenFrame;
using Screen = Game.Puzzles.Puzzle2_1.Puzzle2_1;

namespace Content.Puzzles;

/// <summary>
/// Puzzle 2-1 of the bundle "puzzle2_1": a study with a shelf that sways and drops a page when its foot is tapped,
/// a drawer, a box, a cabinet and a clock that each open on a page (each drawn shut as a piece of its own, under its
/// opened picture, so that nothing shut shows through an opened one while the screen fades), a cushion that slides off a page, and four
/// pages in the open.
/// </summary>
public static class Puzzle2_1Template
{
    public const string BUNDLE = "puzzle2_1";
    public const string NAME = "Puzzle2_1";
    public const string ID = "2-1";

    private const SearchPieceType O = SearchPieceType.Obj;
    private const SearchPieceType I = SearchPieceType.Item;
    private const SearchPieceType R = SearchPieceType.Rect;

    /// <summary>The study's pieces in child order (the last on top).</summary>
    public static readonly PieceRow[] Pieces =
    {
        new("BG", O, 0, 0, 800, 460),
        new("ObjB", O, 30, 50, 170, 330),
        new("Rect4", R, 40, 330, 150, 50),
        new("ItemPB", I, 220, 380, 50, 62, Visible: false, Enable: false),
        new("ObjCShut", O, 290, 250, 160, 90),
        new("ObjC", O, 290, 250, 160, 90, Visible: false),
        new("ItemPC", I, 345, 262, 50, 62, Visible: false, Enable: false),
        new("ObjDShut", O, 470, 330, 130, 110),
        new("ObjD", O, 470, 330, 130, 110, Visible: false),
        new("ItemPD", I, 510, 345, 50, 62, Visible: false, Enable: false),
        new("ObjEShut", O, 630, 60, 130, 130),
        new("ObjE", O, 630, 60, 130, 130, Visible: false),
        new("ItemPE", I, 670, 90, 50, 62, Visible: false, Enable: false),
        new("ObjFShut", O, 480, 50, 90, 170),
        new("ObjF", O, 480, 50, 90, 170, Visible: false),
        new("ItemPF", I, 500, 110, 50, 62, Visible: false, Enable: false),
        new("Rect0", R, 300, 250, 140, 60),
        new("Rect1", R, 480, 360, 110, 70),
        new("Rect2", R, 640, 70, 110, 110),
        new("Rect3", R, 490, 60, 70, 150),
        new("ItemPG", I, 360, 385, 50, 62, Enable: false),
        new("ObjG", O, 300, 370, 120, 80),
        new("ItemP1", I, 230, 130, 50, 62),
        new("ItemP2", I, 110, 400, 50, 62),
        new("ItemP3", I, 700, 240, 50, 62),
        new("ItemP4", I, 620, 390, 50, 62),
    };

    public static void Register() => Templates.Register(BUNDLE, NAME, _ => Build());

    private static SceneObject Build()
    {
        var screen = new Screen { seAudioClips = Sounds<Screen.SEType>(BUNDLE) };
        var (root, counter, _) = SearchScreenFrame.Build<Screen.Mode, ImageObj>(NAME, BUNDLE, ID, screen, Pieces,
            (obj, row) => (ImageObj)obj.AddComponent(new ImageObj { imageObjType = (ImageObj.ImageObjType)row.Type }),
            (obj, _, row) =>
            {
                // The shelf sways on its foot when the page on top of it is shaken loose.
                if (row.Name == "ObjB")
                    obj.AddComponent<ClipPlayer>().AddClip(new AnimationClip(Screen.MOVE_CLIP, length: 0.8f)
                        .Rotation("", (0f, 0f), (0.2f, 3f), (0.4f, -3f), (0.6f, 1.5f), (0.8f, 0f)));
            });
        screen.infoText = counter;
        root.AddComponent(screen);
        return root;
    }
}
