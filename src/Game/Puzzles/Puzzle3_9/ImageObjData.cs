namespace Game.Puzzles.Puzzle3_9;

/// <summary>
/// One piece of the board: its kind (picture and match rule), the top-left corner of its place (y up), the direction
/// it starts in and the one it is right in (eighths of a turn clockwise), and whether it turns when tapped.
/// </summary>
public sealed record ImageObjData(int type, float x, float y, int startDir, int endDir, bool isRotate);
