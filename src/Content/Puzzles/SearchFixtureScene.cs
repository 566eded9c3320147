using Engine;
using Game.Core.Input;
using Game.Puzzles.Common;
using static Content.Puzzles.ScreenParts;

namespace Content.Puzzles;

/// <summary>
/// A small search scene for the tests of the search loop: a 600 x 400 window with overlapping pictures, pictures
/// with transparent parts, tap areas, an invisible tap area under a piece that is not visible yet, and a piece that
/// reaches past the window's edge. The screen and its piece class are the caller's.
/// </summary>
public static class SearchFixtureScene
{
    public const int SORTING_ORDER = 15;
    public const int GATE_ORDER = GameInput.INPUTTARGET_ORDER_MODAL - 5;
    public const int INPUT_ORDER = 10;

    /// <summary>The window on the screen, y down.</summary>
    public static readonly Rect WindowRect = new(268, 120, 600, 400);

    public enum Look { Solid, LeftHalf, Ring }

    /// <summary>The pieces in child order (the last on top): place in the window (y down), size, kind, look, visibility and tap area.</summary>
    public static readonly (string Name, SearchPieceType Type, float X, float Y, float W, float H, Look Look, bool Visible, bool TapArea)[] Pieces =
    {
        ("Scenery", SearchPieceType.Obj, 20, 20, 200, 200, Look.LeftHalf, true, false),
        ("Item0", SearchPieceType.Item, 60, 60, 100, 100, Look.Solid, true, false),
        ("Rect0", SearchPieceType.Rect, 300, 40, 120, 80, Look.Solid, true, false),
        ("Hidden", SearchPieceType.Obj, 280, 20, 160, 140, Look.Solid, false, false),
        ("Rect1", SearchPieceType.Rect, 350, 190, 50, 50, Look.Solid, false, false),
        ("Key", SearchPieceType.Item, 420, 220, 120, 120, Look.Ring, true, true),
        ("Cover", SearchPieceType.Obj, 20, 250, 120, 120, Look.Ring, true, true),
        ("Plain", SearchPieceType.Obj, 200, 260, 120, 120, Look.Ring, true, false),
        ("Edge", SearchPieceType.Obj, 500, 20, 200, 100, Look.Solid, true, false),
    };

    /// <summary>A tap area's size, centred in its piece: it covers the transparent middle of a ring.</summary>
    public const float TAP_AREA_SIZE = 40f;

    /// <summary>
    /// Builds the screen's object: its gate, the window with the pieces (each given its component by
    /// <paramref name="addPiece"/>), the hit marker and the frame with the close and help buttons.
    /// </summary>
    public static SceneObject Build<TMode, TPiece>(string name, SearchScreen<TMode, TPiece> screen,
        Func<SceneObject, SearchPieceType, bool, TPiece> addPiece)
        where TMode : struct, Enum
        where TPiece : SearchImageObj
    {
        var root = Root(name, SORTING_ORDER);
        root.AddComponent<CanvasGroup>().alpha = 0f;
        root.AddComponent(new GameInputTarget { inputOrder = GATE_ORDER, inputEnable = false });
        screen.inputOrder = INPUT_ORDER;
        screen.inputTarget = root;
        var window = SearchSceneParts.Window(root, WindowRect);
        foreach (var p in Pieces)
        {
            var obj = SearchSceneParts.Piece(window.ObjParent, p.Name, p.X, p.Y, p.W, p.H, Sprite(p.Name, (int)p.W, (int)p.H, p.Look));
            if (p.TapArea)
                SearchSceneParts.CollisionTarget(obj, (p.W - TAP_AREA_SIZE) / 2, (p.H - TAP_AREA_SIZE) / 2, TAP_AREA_SIZE, TAP_AREA_SIZE);
            addPiece(obj, p.Type, p.Visible);
        }
        screen.objParent = window.ObjParent;
        screen.windowMask = window.WindowMask;
        screen.moveParent = window.MoveParent;
        screen.dispObjHitMarkParent = window.MarkParent;
        screen.dispObjHitMarkPrefab = SearchSceneParts.HitMarkPrefab;
        var frame = Stretched("Frame", Stretched("Window", Stretched("GameObject", root)));
        Button("CloseButton", frame, 1012, 29, 112, 48, "とじる", INPUT_ORDER + 1, root, screen.OnButtonClick);
        Button("HelpButton", root, 1012, 89, 112, 48, "ヘルプ", INPUT_ORDER + 1, root, screen.OnButtonClick);
        root.AddComponent(screen);
        return root;
    }

    /// <summary>A picture made in memory: opaque all over, on its left half only, or as a ring with a clear middle.</summary>
    private static Sprite Sprite(string name, int w, int h, Look look)
    {
        var tex = new Texture(w, h, "fixture-" + name);
        var colour = new Color(0.4f, 0.6f, 0.8f, 1f);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                if (Opaque(look, x, y, w, h)) tex.SetPixel(x, y, colour);
        tex.Apply();
        return Engine.Sprite.FromTexture(tex, name);
    }

    private static bool Opaque(Look look, int x, int y, int w, int h)
    {
        if (look == Look.Solid) return true;
        if (look == Look.LeftHalf) return x < w / 2;
        var dx = x - w / 2f + 0.5f;
        var dy = y - h / 2f + 0.5f;
        var r = MathF.Sqrt(dx * dx + dy * dy);
        return r >= TAP_AREA_SIZE && r <= Math.Min(w, h) / 2f;
    }
}
