using System.Numerics;

namespace Game.Puzzles.Puzzle5_2;

public sealed partial class Puzzle5_2
{
    public const int COL_MAX = 7;
    public const int ROW_MAX = 7;
    public const int BAN_MAX = COL_MAX * ROW_MAX;
    public const int PHASE_MAX = 2;
    public const int UNUSED_POS = -8;

    /// <summary>The top left corner of the top left cell; y grows upwards.</summary>
    public static readonly Vector2 BAN_POS_BASE = new(207, -6);
    public static readonly Vector2 BAN_MASU = new(65, 65);

    /// <summary>Each mark's start cell by phase; -8 for a mark the phase does not use.</summary>
    public static readonly int[,] PHASE_MARK_START_POS =
    {
        { 10, 48, 39, 36, 30, 18, UNUSED_POS },
        { 15, 28, 47, 12, 0, 40, 11 },
    };

    /// <summary>Each mark's goal cell by phase; -8 for a mark the phase does not use.</summary>
    public static readonly int[,] PHASE_MARK_GOAL_POS =
    {
        { 0, 33, 5, 4, 15, 7, UNUSED_POS },
        { 17, 38, 37, 18, 36, 9, 48 },
    };

    public static int PosToCol(int pos) => pos % COL_MAX;

    public static int PosToRow(int pos) => pos / COL_MAX;

    public static int ColRowToPos(int col, int row) => col + COL_MAX * row;

    public static float GetPositionX(int col) => BAN_POS_BASE.X + BAN_MASU.X * col;

    public static float GetPositionY(int row) => BAN_POS_BASE.Y - BAN_MASU.Y * row;

    /// <summary>The cell's top left corner.</summary>
    public static Vector2 GetPosition(int col, int row) => new(GetPositionX(col), GetPositionY(row));

    public static Vector2 GetPosition(int pos) => GetPosition(PosToCol(pos), PosToRow(pos));

    /// <summary>The cell's bottom left corner.</summary>
    public static Vector2 GetPositionLeftDown(int col, int row) => GetPosition(col, row) - new Vector2(0, BAN_MASU.Y);

    public static Vector2 GetPositionLeftDown(int pos) => GetPositionLeftDown(PosToCol(pos), PosToRow(pos));

    /// <summary>The cell under a point; its left and bottom edges belong to it, its right and top edges do not; -1 off the board.</summary>
    public static int PositionToPos(Vector2 position)
    {
        for (var row = 0; row < ROW_MAX; row++)
            for (var col = 0; col < COL_MAX; col++)
            {
                var corner = GetPositionLeftDown(col, row);
                if (position.X >= corner.X && position.X < corner.X + BAN_MASU.X
                    && position.Y >= corner.Y && position.Y < corner.Y + BAN_MASU.Y)
                    return ColRowToPos(col, row);
            }
        return -1;
    }

    /// <summary>The neighbour in a direction, -1 off the board; any other direction gives the cell itself.</summary>
    public static int CalcMoveNextPos(int pos, Dir dir) => dir switch
    {
        Dir.Left => PosToCol(pos) == 0 ? -1 : pos - 1,
        Dir.Right => PosToCol(pos) == COL_MAX - 1 ? -1 : pos + 1,
        Dir.Up => pos <= COL_MAX - 1 ? -1 : pos - COL_MAX,
        Dir.Down => pos > BAN_MAX - COL_MAX - 1 ? -1 : pos + COL_MAX,
        _ => pos,
    };

    public static Dir CalcDirWithPos(int pos, int pos2)
    {
        for (var d = Dir.Left; d < Dir.Max; d++)
            if (CalcMoveNextPos(pos, d) == pos2) return d;
        return Dir.None;
    }

    public static Dir Opposite(Dir dir) => (Dir)(((int)dir + 2) % 4);
}
