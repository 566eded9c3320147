namespace Content.Puzzles;

/// <summary>
/// The untidy room of puzzle 3-1, shared by its template and its picture generator: the scene window and every
/// piece in child order (the last drawn on top), with its place in the window (y down), size, kind (0 object,
/// 1 item, 2 tap area), whether it shows from the start, and its main colour. Each loose item has a hidden place
/// picture of its name and "Place" (the paper and the can in the waste basket, the sock in the laundry basket),
/// drawn below everything else and shown once the item is picked up.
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

    public static readonly (string Name, int Kind, int X, int Y, int W, int H, bool Visible, (byte, byte, byte) Colour)[] Pieces =
    {
        ("Item0Place", 0, 652, 396, 24, 22, false, (240, 240, 232)),
        ("Item2Place", 0, 676, 392, 22, 26, false, (200, 60, 50)),
        ("Item1Place", 0, 456, 404, 50, 22, false, (120, 120, 200)),
        ("ObjD2", 0, 40, 50, 90, 40, false, (150, 70, 60)),
        ("ObjF2", 0, 290, 30, 130, 90, false, (90, 130, 170)),
        ("ObjF1", 0, 290, 30, 130, 90, true, (70, 100, 140)),
        ("ObjG2", 0, 660, 220, 100, 130, false, (150, 110, 60)),
        ("ObjG1", 0, 480, 290, 100, 130, true, (130, 90, 50)),
        ("RectG", 2, 480, 290, 100, 60, true, (0, 0, 0)),
        ("ObjH2", 0, 30, 300, 200, 110, false, (200, 200, 220)),
        ("ObjH1", 0, 30, 300, 200, 110, true, (170, 150, 190)),
        ("ObjI2", 0, 600, 140, 120, 60, false, (210, 200, 150)),
        ("ObjI1A", 0, 600, 130, 70, 60, true, (220, 220, 230)),
        ("ObjI1B", 0, 640, 150, 80, 50, true, (190, 190, 200)),
        ("ObjJ2", 0, 250, 415, 90, 36, false, (200, 90, 110)),
        ("ObjJ1B", 0, 390, 390, 45, 36, true, (200, 90, 110)),
        ("ObjJ1A", 0, 330, 360, 45, 36, true, (200, 90, 110)),
        ("ObjK2", 0, 180, 160, 50, 110, false, (230, 200, 90)),
        ("ObjK1", 0, 340, 288, 110, 50, true, (210, 180, 80)),
        ("RectK", 2, 340, 288, 55, 50, true, (0, 0, 0)),
        ("ObjL2", 0, 460, 20, 110, 180, false, (120, 170, 120)),
        ("ObjL1", 0, 460, 20, 110, 180, true, (100, 140, 100)),
        ("ObjM2", 0, 700, 30, 80, 80, false, (170, 130, 90)),
        ("ObjM1", 0, 710, 380, 70, 60, true, (150, 110, 70)),
        ("RectM", 2, 710, 380, 70, 30, true, (0, 0, 0)),
        ("Item0", 1, 250, 335, 40, 40, true, (240, 240, 230)),
        ("ObjD1", 0, 140, 392, 90, 40, true, (150, 70, 60)),
        ("Item1", 1, 560, 425, 44, 30, true, (120, 120, 200)),
        ("Item2", 1, 610, 372, 36, 36, true, (200, 60, 50)),
    };
}
