using Engine;
using Game.Puzzles.Common;
using static Content.Puzzles.ScreenParts;

namespace Content.Puzzles;

/// <summary>
/// The frame of the chapter-2 search scenes: a dimmed screen, the scene's window with its border, the counter line
/// above it, the close button two containers below the root and the help button. A scene's pieces are given as a
/// table in child order (the last on top); each piece's picture is the bundle's "puzzle" + id + "-" + its lower-cased
/// name, drawn at its native size; tap areas have none unless they are hit by one.
/// </summary>
public static class SearchScreenFrame
{
    public const int SORTING_ORDER = Puzzle1_2Template.SORTING_ORDER;
    public const int GATE_ORDER = Puzzle1_2Template.GATE_ORDER;
    public const int INPUT_ORDER = 10;
    public const int BUTTON_INPUT_ORDER = 11;

    /// <summary>The scene's window on the screen (y down): the pieces' places are given from its top left.</summary>
    public static readonly Rect Window = new(118, 110, 800, 460);

    /// <summary>The counter line above the window.</summary>
    public static readonly Rect Counter = new(118, 40, 800, 56);

    /// <summary>One piece: name, kind, place in the window (y down), size without a picture, starting flags and its tap area (y down in the piece), if any.</summary>
    public readonly record struct PieceRow(string Name, SearchPieceType Type, float X, float Y, float W, float H,
        bool Visible = true, bool Enable = true, Rect? TapArea = null, bool RectPicture = false);

    /// <summary>The picture asset of a piece: "puzzle2-1-objb" for piece "ObjB" of puzzle "2-1".</summary>
    public static string PictureName(string puzzleId, string piece) => "puzzle" + puzzleId + "-" + piece.ToLowerInvariant();

    /// <summary>
    /// Builds the screen's root with the frame and the pieces, each given its component by <paramref name="addPiece"/>
    /// and given its starting flags; the screen gets its window parts and is added by the caller, with the counter given back.
    /// </summary>
    public static (SceneObject Root, Text Counter, SearchSceneParts.SearchWindow Window) Build<TMode, TPiece>(string name, string bundle, string puzzleId, SearchScreen<TMode, TPiece> screen,
        IEnumerable<PieceRow> pieces, Func<SceneObject, PieceRow, TPiece> addPiece, Action<SceneObject, TPiece, PieceRow>? extra = null,
        string? backdrop = null)
        where TMode : struct, Enum
        where TPiece : SearchImageObj
    {
        var root = PuzzleRoot(name, SORTING_ORDER, GATE_ORDER);
        screen.inputOrder = INPUT_ORDER;
        screen.inputTarget = root;
        Stretched("BG", root).AddComponent<Image>().color = new Color(0.08f, 0.07f, 0.06f, 0.94f);
        var frame = Stretched("Frame", Stretched("Window", Stretched("GameObject", root)));
        Box("WindowFrame", frame, Window.x - 6, Window.y - 6, Window.width + 12, Window.height + 12)
            .AddComponent<Image>().color = new Color(0.55f, 0.4f, 0.22f, 1f);
        var window = SearchSceneParts.Window(root, Window);
        if (backdrop != null)
        {
            // Scenery that is no piece: drawn in the window under them, never hit.
            var bg = Box("Backdrop", window.WindowMask.gameObject, 0, 0, Window.width, Window.height);
            bg.AddComponent<Image>().sprite = Picture(bundle, PictureName(puzzleId, backdrop));
            bg.SetAsFirstSibling();
        }
        foreach (var row in pieces)
        {
            var sprite = row.Type == SearchPieceType.Rect && !row.RectPicture ? null : Picture(bundle, PictureName(puzzleId, row.Name));
            var obj = SearchSceneParts.Piece(window.ObjParent, row.Name, row.X, row.Y, row.W, row.H, sprite);
            if (row.TapArea is { } tap) SearchSceneParts.CollisionTarget(obj, tap.x, tap.y, tap.width, tap.height);
            var piece = addPiece(obj, row);
            piece.isVisible = row.Visible;
            piece.isEnable = row.Enable;
            extra?.Invoke(obj, piece, row);
        }
        screen.objParent = window.ObjParent;
        screen.windowMask = window.WindowMask;
        screen.moveParent = window.MoveParent;
        screen.dispObjHitMarkParent = window.MarkParent;
        screen.dispObjHitMarkPrefab = SearchSceneParts.HitMarkPrefab;
        var counter = Box("InfoText", root, Counter.x, Counter.y, Counter.width, Counter.height);
        counter.AddComponent<Image>().color = new Color(0.93f, 0.89f, 0.8f, 1f);
        var text = Label(counter, "", 30, new Color(0.2f, 0.14f, 0.08f, 1f));
        Button("CloseButton", frame, 1012, 29, 112, 48, "とじる", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        Button("HelpButton", root, 1012, 89, 112, 48, "ヘルプ", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        return (root, text, window);
    }

    /// <summary>A screen's sounds, in the order of its sound kinds up to their count.</summary>
    public static List<AudioClip?> Sounds<TSE>(string bundle) where TSE : struct, Enum =>
        Enum.GetValues<TSE>().Where(t => t.ToString() != "Length").Select(t => Sound(bundle, t.ToString())).ToList();

    /// <summary>A point of the window (y down) as a screen point of the virtual screen (y up).</summary>
    public static System.Numerics.Vector2 ScreenPoint(float x, float yDown) =>
        new(Window.x + x, Game.Core.State.GlobalStates.VIRTUAL_SCREEN_HEIGHT - (Window.y + yDown));
}
