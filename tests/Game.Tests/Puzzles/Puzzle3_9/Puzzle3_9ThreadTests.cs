using Xunit;
using L = Content.Puzzles.Puzzle3_9Layout;
using Screen = Game.Puzzles.Puzzle3_9.Puzzle3_9;

namespace Game.Tests.Puzzles.Puzzle3_9;

/// <summary>
/// The board's pictures show its goal: each kind's thread ends meet a neighbour's ends, or the spool and the needle,
/// exactly when every piece points its right way.
/// </summary>
public class Puzzle3_9ThreadTests
{
    private const int Size = 6;
    // Row and column steps of the eight directions, clockwise from up.
    private static readonly (int Row, int Col)[] Steps = { (-1, 0), (-1, 1), (0, 1), (1, 1), (1, 0), (1, -1), (0, -1), (-1, -1) };

    // The pieces are listed column by column from the top left.
    private static (int Row, int Col) Cell(int no) => (no % Size, no / Size);

    private static int At(int row, int col) => col * Size + row;

    private static bool HasEnd(int no, int dir, int towards) =>
        L.KindEnds(Screen.imageObjDatas[no].type).Any(e => (e + dir) % 8 == towards);

    /// <summary>The thread ends that meet nothing, and the spool's and needle's threads that meet no piece.</summary>
    private static int LooseEnds(int[] dirs)
    {
        var loose = 0;
        for (var row = 0; row < Size; row++)
        {
            if (IsSpool(row, 0, 6) && !HasEnd(At(row, 0), dirs[At(row, 0)], 6)) loose++;
            if (IsNeedle(row, Size - 1, 2) && !HasEnd(At(row, Size - 1), dirs[At(row, Size - 1)], 2)) loose++;
        }
        for (var no = 0; no < dirs.Length; no++)
        {
            var (row, col) = Cell(no);
            for (var towards = 0; towards < 8; towards++)
            {
                if (!HasEnd(no, dirs[no], towards)) continue;
                var (r, c) = (row + Steps[towards].Row, col + Steps[towards].Col);
                var outside = r < 0 || r >= Size || c < 0 || c >= Size;
                var meets = outside
                    ? IsSpool(row, col, towards) || IsNeedle(row, col, towards)
                    : HasEnd(At(r, c), dirs[At(r, c)], (towards + 4) % 8);
                if (!meets) loose++;
            }
        }
        return loose;
    }

    private static bool IsSpool(int row, int col, int towards) =>
        col == 0 && towards == 6 && (row * 70 + 33 + L.PIECE_SIZE / 2) == L.SPOOL_Y;

    private static bool IsNeedle(int row, int col, int towards) =>
        col == Size - 1 && towards == 2 && (row * 70 + 33 + L.PIECE_SIZE / 2) == L.NEEDLE_Y;

    [Fact]
    public void The_right_board_joins_every_thread_end_from_the_spool_to_the_needle()
    {
        Assert.Equal(0, LooseEnds(Screen.imageObjDatas.Select(d => d.endDir).ToArray()));
    }

    [Fact]
    public void The_start_board_and_every_board_one_quarter_turn_from_right_show_loose_ends()
    {
        Assert.True(LooseEnds(Screen.imageObjDatas.Select(d => d.startDir).ToArray()) > 0);
        for (var no = 0; no < Screen.imageObjDatas.Length; no++)
        {
            if (!Screen.imageObjDatas[no].isRotate) continue;
            var dirs = Screen.imageObjDatas.Select(d => d.endDir).ToArray();
            dirs[no] = (dirs[no] + 2) % 8;
            Assert.True(LooseEnds(dirs) > 0, $"piece {no} turned a quarter from right still looks right");
        }
    }

    [Fact]
    public void No_way_of_turning_the_pieces_but_the_right_one_joins_every_end()
    {
        var dirs = Screen.imageObjDatas.Select(d => d.startDir).ToArray();
        var joined = new List<int[]>();
        Search(0, dirs, joined);
        Assert.Single(joined);
        for (var no = 0; no < dirs.Length; no++)
        {
            var d = Screen.imageObjDatas[no];
            Assert.True(Screen.CheckDir(joined[0][no], d.endDir, d.type), $"piece {no}");
        }
    }

    // Pieces are set in order; a piece is kept only while its ends towards the pieces already set, and off the board,
    // meet. Turns that draw the same picture count once.
    private static void Search(int no, int[] dirs, List<int[]> joined)
    {
        if (no == dirs.Length)
        {
            if (LooseEnds(dirs) == 0) joined.Add((int[])dirs.Clone());
            return;
        }
        var d = Screen.imageObjDatas[no];
        var seen = new HashSet<int>();
        for (var quarter = 0; quarter < (d.isRotate ? 4 : 1); quarter++)
        {
            dirs[no] = (d.startDir + 2 * quarter) % 8;
            var picture = Enumerable.Range(0, 8).Where(t => HasEnd(no, dirs[no], t)).Aggregate(0, (m, t) => m | 1 << t);
            if (!seen.Add(picture) || !FitsSetNeighbours(no, dirs)) continue;
            Search(no + 1, dirs, joined);
        }
        dirs[no] = d.startDir;
    }

    private static bool FitsSetNeighbours(int no, int[] dirs)
    {
        var (row, col) = Cell(no);
        for (var towards = 0; towards < 8; towards++)
        {
            var (r, c) = (row + Steps[towards].Row, col + Steps[towards].Col);
            var mine = HasEnd(no, dirs[no], towards);
            if (r < 0 || r >= Size || c < 0 || c >= Size)
            {
                if (mine && !IsSpool(row, col, towards) && !IsNeedle(row, col, towards)) return false;
                continue;
            }
            if (At(r, c) > no) continue;
            if (mine != HasEnd(At(r, c), dirs[At(r, c)], (towards + 4) % 8)) return false;
        }
        return true;
    }
}
