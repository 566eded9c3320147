namespace Game.Puzzles.Puzzle2_4;

public sealed partial class Puzzle2_4
{
    /// <summary>The kinds, by <see cref="BarType"/>.</summary>
    public static readonly BarTypeData[] barTypeDatas =
    {
        new(BarDir.H, 7),
        new(BarDir.H, 4),
        new(BarDir.H, 3),
        new(BarDir.H, 2),
        new(BarDir.V, 4),
        new(BarDir.V, 3),
        new(BarDir.V, 2),
    };

    /// <summary>The start layout, by bar number.</summary>
    public static readonly BarData[] barDatas =
    {
        new(2, 4, BarType.B), new(2, 1, BarType.C), new(0, 6, BarType.D), new(8, 0, BarType.D),
        new(7, 2, BarType.D), new(0, 8, BarType.E), new(5, 0, BarType.E), new(9, 1, BarType.E),
        new(5, 6, BarType.E), new(6, 7, BarType.E), new(1, 2, BarType.F), new(9, 3, BarType.F),
        new(10, 5, BarType.G), new(0, 0, BarType.H), new(0, 2, BarType.H), new(0, 4, BarType.H),
        new(2, 2, BarType.H), new(3, 5, BarType.H), new(3, 7, BarType.H), new(6, 1, BarType.H),
        new(7, 0, BarType.H), new(7, 5, BarType.H), new(8, 7, BarType.H), new(9, 7, BarType.H),
    };

    /// <summary>The fixed wall cells.</summary>
    public static readonly int[] wallPos = { 37, 39, 59, 61 };
}
