/*
 * Builds the scene tree of a search puzzle from the table in its layout class. Register ties the
 * bundle and name to Build, which makes the root and the screen object first, because the buttons
 * need the screen's click handler. It then adds the framed window and one object per table row.
 * The window's parents, its mask and the hit mark prefab go into the screen's fields, and only
 * then is the screen attached to the root.
 */
using Engine;
using Game.Puzzles.Puzzle3_1;
using static Content.Puzzles.ScreenParts;
using L = Content.Puzzles.Puzzle3_1Layout;
using Screen = Game.Puzzles.Puzzle3_1.Puzzle3_1;

namespace Content.Puzzles;

/// <summary>
/// Puzzle 3-1 of the bundle "puzzle3_1": the room picture in a framed window with every piece over it, the counter
/// line above the window, and the help and close buttons on the right.
/// </summary>
public static class Puzzle3_1Template
{
    public const string NAME = "Puzzle3_1";
    public const int SORTING_ORDER = Puzzle1_2Template.SORTING_ORDER;
    public const int GATE_ORDER = Puzzle1_2Template.GATE_ORDER;
    public const int INPUT_ORDER = 10;
    public const int BUTTON_INPUT_ORDER = 11;

    public static readonly Rect Window = new(L.WINDOW_X, L.WINDOW_Y, L.WINDOW_W, L.WINDOW_H);

    public static void Register() => Templates.Register(L.BUNDLE, NAME, _ => Build());

    private static SceneObject Build()
    {
        var root = PuzzleRoot(NAME, SORTING_ORDER, GATE_ORDER);
        var screen = new Screen { inputOrder = INPUT_ORDER, inputTarget = root };
        screen.seAudioClips.Add(Sound(L.BUNDLE, nameof(Screen.SEType.S034)));

        Stretched("BG", root).AddComponent<Image>().color = new Color(0.1f, 0.09f, 0.08f, 0.94f);
        var frame = Stretched("Frame", Stretched("Window", Stretched("GameObject", root)));
        // Reaches 8 units past the window on each side, to (160, 88) and 816 x 476, and is made
        // before the room, which leaves just that border in view.
        Box("WindowFrame", frame, Window.x - 8, Window.y - 8, Window.width + 16, Window.height + 16)
            .AddComponent<Image>().color = new Color(0.45f, 0.32f, 0.2f, 1f);
        // Spans y 36 to 84, so it ends 4 units above the frame's top edge at 88.
        var info = Box("InfoText", frame, Window.x, Window.y - 60, Window.width, 48);
        screen.infoText = Label(info, "", 30, Color.white);
        Button("CloseButton", frame, 1012, 29, 112, 48, "とじる", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);
        Button("HelpButton", root, 1012, 89, 112, 48, "ヘルプ", BUTTON_INPUT_ORDER, root, screen.OnButtonClick);

        var window = SearchSceneParts.Window(root, Window);
        var room = Box("Room", window.WindowMask.gameObject, 0, 0, Window.width, Window.height);
        // Children draw in order, so the room goes to index 0 to lie beneath whatever else the
        // mask holds.
        room.SetSiblingIndex(0);
        var roomImage = room.AddComponent<Image>();
        roomImage.sprite = Picture(L.BUNDLE, L.ROOM_PICTURE);
        if (roomImage.sprite == null) roomImage.color = new Color(0.6f, 0.5f, 0.4f, 1f);
        foreach (var p in L.Pieces)
        {
            // Tap areas such as RectG have no picture, so none is looked up. The table's Kind
            // numbers are cast to ImageObjType, so the two must keep the same values.
            var sprite = p.Kind == (int)ImageObj.ImageObjType.Rect ? null : Picture(L.BUNDLE, L.PiecePicture(p.Name));
            var obj = SearchSceneParts.Piece(window.ObjParent, p.Name, p.X, p.Y, p.W, p.H, sprite);
            obj.AddComponent(new ImageObj { imageObjType = (ImageObj.ImageObjType)p.Kind, isVisible = p.Visible });
        }
        screen.objParent = window.ObjParent;
        screen.windowMask = window.WindowMask;
        screen.moveParent = window.MoveParent;
        screen.dispObjHitMarkParent = window.MarkParent;
        screen.dispObjHitMarkPrefab = SearchSceneParts.HitMarkPrefab;
        root.AddComponent(screen);
        return root;
    }
}
