namespace Content.Puzzles;

/// <summary>
/// The untidy room of puzzle 3-1, shared by its template and its picture generator: the scene window and every
/// piece in child order (the last drawn on top), with its place in the window (y down), size, kind (0 object,
/// 1 item, 2 tap area), whether it shows from the start, its colour and its caption.
/// </summary>
public static class Puzzle3_1Layout
{
    public const string BUNDLE = "puzzle3_1";
    public const string ROOM_PICTURE = "puzzle3-1-room";
    public const float WINDOW_X = 168;
    public const float WINDOW_Y = 96;
    public const float WINDOW_W = 800;
    public const float WINDOW_H = 460;

    public static string PiecePicture(string name) => "puzzle3-1-" + name.ToLowerInvariant();

    public static readonly (string Name, int Kind, int X, int Y, int W, int H, bool Visible, (byte, byte, byte) Colour, string Caption)[] Pieces =
    {
        ("ObjD2", 0, 40, 50, 90, 40, false, (150, 70, 60), "本"),
        ("ObjF2", 0, 290, 30, 130, 90, false, (90, 130, 170), "絵"),
        ("ObjF1", 0, 290, 30, 130, 90, true, (70, 100, 140), "絵?"),
        ("ObjG2", 0, 660, 220, 100, 130, false, (150, 110, 60), "椅子"),
        ("ObjG1", 0, 480, 290, 100, 130, true, (130, 90, 50), "椅子"),
        ("RectG", 2, 480, 290, 100, 60, true, (0, 0, 0), ""),
        ("ObjH2", 0, 30, 300, 200, 110, false, (200, 200, 220), "ベッド"),
        ("ObjH1", 0, 30, 300, 200, 110, true, (170, 150, 190), "ベッド?"),
        ("ObjI2", 0, 600, 140, 120, 60, false, (210, 200, 150), "盆"),
        ("ObjI1A", 0, 600, 130, 70, 60, true, (220, 220, 230), "茶碗"),
        ("ObjI1B", 0, 640, 150, 80, 50, true, (190, 190, 200), "皿"),
        ("ObjJ2", 0, 250, 415, 90, 36, false, (200, 90, 110), "靴"),
        ("ObjJ1B", 0, 390, 390, 45, 36, true, (200, 90, 110), "靴"),
        ("ObjJ1A", 0, 330, 360, 45, 36, true, (200, 90, 110), "靴"),
        ("ObjK2", 0, 180, 160, 50, 110, false, (230, 200, 90), "灯"),
        ("ObjK1", 0, 250, 220, 110, 50, true, (210, 180, 80), "灯?"),
        ("RectK", 2, 250, 220, 55, 50, true, (0, 0, 0), ""),
        ("ObjL2", 0, 460, 20, 110, 180, false, (120, 170, 120), "カーテン"),
        ("ObjL1", 0, 460, 20, 110, 180, true, (100, 140, 100), "カーテン?"),
        ("ObjM2", 0, 700, 30, 80, 80, false, (170, 130, 90), "箱"),
        ("ObjM1", 0, 710, 380, 70, 60, true, (150, 110, 70), "箱"),
        ("RectM", 2, 710, 380, 70, 30, true, (0, 0, 0), ""),
        ("Item0", 1, 190, 395, 40, 40, true, (240, 240, 230), "紙"),
        ("ObjD1", 0, 140, 392, 90, 40, true, (150, 70, 60), "本"),
        ("Item1", 1, 560, 425, 44, 30, true, (120, 120, 200), "靴下"),
        ("Item2", 1, 410, 210, 36, 36, true, (200, 60, 50), "缶"),
    };
}
