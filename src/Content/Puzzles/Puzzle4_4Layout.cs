using System.Numerics;

namespace Content.Puzzles;

/// <summary>
/// The machine of puzzle 4-4, shared by its template and its picture generator: the board, where each part of the
/// machine and each part in the tray lies, the nine steps, and the layers with their places.
/// </summary>
public static class Puzzle4_4Layout
{
    public const string BUNDLE = "puzzle4_4";
    public const float LAYER_W = 140f;
    public const float LAYER_H = 120f;
    public const float PART_SIZE = 90f;
    public const string BODY_PICTURE = "puzzle-4-4-body";

    /// <summary>The machine's board on the screen (y down): its top left corner and its size.</summary>
    public static readonly Vector2 BoardAt = new(30, 20);
    public static readonly Vector2 BoardSize = new(680, 600);

    /// <summary>The centre of each part of the machine on the board, by the layer's letter.</summary>
    public static readonly Dictionary<char, Vector2> PartPlaces = new()
    {
        ['b'] = new(90, 80), ['c'] = new(250, 80), ['d'] = new(410, 80),
        ['e'] = new(90, 230), ['f'] = new(250, 230), ['g'] = new(410, 230),
        ['h'] = new(90, 380), ['i'] = new(250, 380), ['j'] = new(410, 380),
        ['m'] = new(580, 155), ['p'] = new(580, 345), ['q'] = new(580, 500),
    };

    /// <summary>The tray places of the four dragged parts (y down, on the board).</summary>
    public static readonly Vector2[] TrayPlaces = { new(90, 530), new(210, 530), new(330, 530), new(450, 530) };

    /// <summary>
    /// The nine steps in phase order: the part tapped or dragged from (a layer letter, or the tray part's number for a
    /// drag), and for a drag the letter of the place it goes to.
    /// </summary>
    public static readonly (char Source, int TrayPart, char Dest)[] Steps =
    {
        ('m', -1, ' '), (' ', 0, 'd'), ('p', -1, ' '), (' ', 1, 'e'), ('i', -1, ' '),
        ('j', -1, ' '), (' ', 2, 'c'), ('h', -1, ' '), (' ', 3, 'b'),
    };

    public static readonly string[] LayerNames =
    {
        "b1", "b2", "c1", "c3", "d1", "d2", "d3", "e1", "e2", "e3", "f1", "f2", "g1", "g2", "g3", "h1", "h3", "i1", "i3", "i4",
        "j1", "j2", "j3", "m1", "m2", "m3", "m4", "m5", "m6", "m7", "m8", "p1", "p2", "p3", "p4", "p5",
    };

    /// <summary>A layer picture that no state lists: it stays hidden all game.</summary>
    public const string UNLISTED_LAYER = "q1";

    /// <summary>The letter of the lever's layers, which cover the whole board.</summary>
    public const char LEVER_LETTER = 'm';

    /// <summary>The centre of a layer's picture on the board (y down): its part's place; the lever's layers fill the board.</summary>
    public static Vector2 LayerPlace(string layer) => layer[0] == LEVER_LETTER ? BoardSize / 2 : PartPlaces[layer[0]];

    /// <summary>The size of a layer's picture.</summary>
    public static Vector2 LayerSize(string layer) => layer[0] == LEVER_LETTER ? BoardSize : new Vector2(LAYER_W, LAYER_H);
}
