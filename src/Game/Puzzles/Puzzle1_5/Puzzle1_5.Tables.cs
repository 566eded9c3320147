using System.Numerics;

namespace Game.Puzzles.Puzzle1_5;

public sealed partial class Puzzle1_5
{
    /// <summary>The medals' start places per phase (screen units, y up from the top: the medal parent's position is taken off).</summary>
    public static readonly List<List<Vector2>> medaiPositions = new()
    {
        new() { new(477, -441), new(776, -100), new(777, -371), new(321, -329), new(865, -279), new(306, -105) },
        new() { new(618, -152), new(889, -289), new(217, -426), new(412, -82), new(846, -423), new(605, -449), new(803, -103) },
        new() { new(373, -268), new(848, -388), new(265, -393), new(346, -72), new(485, -448), new(882, -287), new(814, -95), new(593, -99) },
    };

    /// <summary>The lines per phase, as pairs of medal indices.</summary>
    public static readonly List<List<LineChain>> lineChains = new()
    {
        new() { new(0, 1), new(1, 2), new(2, 3), new(3, 4), new(4, 5), new(5, 0) },
        new() { new(0, 1), new(1, 2), new(2, 0), new(2, 3), new(3, 4), new(4, 5), new(5, 6), new(6, 3) },
        new()
        {
            new(0, 1), new(1, 2), new(2, 3), new(3, 4), new(4, 5), new(5, 6), new(6, 7), new(7, 0),
            new(0, 2), new(2, 4), new(4, 6), new(6, 0),
        },
    };
}
