namespace Content.Puzzles;

/// <summary>
/// The book of puzzle 3-7, shared by its template and its picture generator: the book's window and the word list's
/// frame on the screen (y down), and the thirteen things by page in child order (the last on top), each with its
/// number, its place on the page (y down), its size and the caption drawn on the page. No two things of a page
/// overlap, so that the frames that mark found things never cross.
/// </summary>
public static class Puzzle3_7Layout
{
    public const string BUNDLE = "puzzle3_7";
    public const string FOUND_PICTURE = "puzzle3-7-found";
    public const int WINDOW_X = 138;
    public const int WINDOW_Y = 40;
    public const int WINDOW_W = 860;
    public const int WINDOW_H = 420;
    public const int LIST_X = 138;
    public const int LIST_Y = 480;
    public const int LIST_W = 860;
    public const int LIST_H = 130;

    public static string PagePicture(int page) => $"puzzle3-7-page-{page}";

    public static readonly (int ObjNo, int X, int Y, int W, int H, string Caption)[][] Pages =
    {
        new[]
        {
            (12, 80, 60, 150, 110, "めがね"), (3, 240, 200, 130, 100, "スプーン"), (6, 430, 80, 140, 110, "てぶくろ"),
            (5, 600, 120, 120, 100, "リボン"), (8, 650, 260, 140, 110, "はぐるま"),
        },
        new[]
        {
            (13, 80, 80, 140, 110, "はさみ"), (1, 260, 40, 130, 100, "とけい"), (11, 300, 220, 130, 100, "かぎ"),
            (4, 520, 70, 130, 100, "ペン"), (7, 640, 250, 140, 110, "ろうそく"),
        },
        new[]
        {
            (10, 100, 100, 140, 110, "ボタン"), (9, 400, 170, 140, 110, "コイン"), (2, 640, 80, 140, 110, "ゆびわ"),
        },
    };
}
