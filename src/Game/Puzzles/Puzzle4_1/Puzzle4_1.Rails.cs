/*
 * Lays out the whole track as one table, indexed by the rail number a train keeps in its state. On
 * each pass a train looks up its rail, is placed from that rail's own start, and on reaching the
 * end takes the rail's next number; at a rail's start, its point or end number may divert the
 * train instead. Colour and switch checks compare rail numbers with the constants, while the table
 * writes its links as plain numbers, so inserting or moving a rail means renumbering both. A
 * rail's end must also meet the next rail's start, or trains jump.
 */
namespace Game.Puzzles.Puzzle4_1;

public sealed partial class Puzzle4_1
{
    /// <summary>
    /// The loops fill consecutive blocks in colour order, which is also train order: CheckEnd wants
    /// train 0 on blue, 1 on yellow, 2 on green and 3 on red.
    /// </summary>
    public const int RAIL_BLUE = 0;
    /// <summary>
    /// Also the exclusive upper bound of blue: rail 20 is not below 16 but is below 24, so
    /// GetTrainRailColor gives 1.
    /// </summary>
    public const int RAIL_YELLOW = 16;
    public const int RAIL_GREEN = 24;
    public const int RAIL_RED = 36;
    /// <summary>
    /// Rails from here on have no loop colour, so a train still crossing a diverging rail holds off
    /// the win.
    /// </summary>
    public const int RAIL_POINT = 56;
    /// <summary>
    /// getPointNo halves the offset from RAIL_POINT, (57 - 56) / 2 = 0, so a switch's two rails
    /// must stay adjacent. Rail 56 leads from red to green, 57 from green to red.
    /// </summary>
    public const int POINT_A0_OPEN = 56;
    public const int POINT_A1_OPEN = 57;
    /// <summary>
    /// Rail 58 leads from yellow to blue, 59 from blue to yellow.
    /// </summary>
    public const int POINT_B0_OPEN = 58;
    public const int POINT_B1_OPEN = 59;
    /// <summary>
    /// Rail 60 leads from blue to red, 61 from red to blue.
    /// </summary>
    public const int POINT_C0_OPEN = 60;
    public const int POINT_C1_OPEN = 61;
    /// <summary>
    /// Entered from the start of rail 15 once the train's End is set; its next number, -1, stops
    /// the train.
    /// </summary>
    public const int RAIL_END_BLUE = 62;
    public const int RAIL_END_YELLOW = 63;
    /// <summary>
    /// This exit runs through three rails, 64, 65 and 66, before the -1.
    /// </summary>
    public const int RAIL_END_GREEN = 64;
    public const int RAIL_END_RED = 67;
    public const int RAIL_LEN = 70;

    /// <summary>
    /// Only converts distance into angle, making a quarter turn about 58.1 units of travel; the
    /// drawn arc's size comes from the gap between start and axis, 36 units on these curves.
    /// </summary>
    private const float RADIUS = 37f;
    private const RailDataStraight.Dir SR = RailDataStraight.Dir.STRAIGHT_RIGHT;
    private const RailDataStraight.Dir SD = RailDataStraight.Dir.STRAIGHT_DOWN;
    private const RailDataStraight.Dir SL = RailDataStraight.Dir.STRAIGHT_LEFT;
    private const RailDataStraight.Dir SU = RailDataStraight.Dir.STRAIGHT_UP;
    /// <summary>
    /// Turns by a positive angle, clockwise because y grows downward: rail 1 swings from (125, 215)
    /// about (125, 251) to (161, 251), where rail 2 starts.
    /// </summary>
    private const RailDataCurve.Dir CR = RailDataCurve.Dir.CURVE_RIGHT;
    private const RailDataCurve.Dir CL = RailDataCurve.Dir.CURVE_LEFT;

    /// <summary>
    /// The four loops (blue 0-15 clockwise, yellow 16-23, green 24-35 and red 36-55 anticlockwise), the switches'
    /// diverging rails 56-61 and the exit tracks 62-69, by rail number. Built once and never changed.
    /// </summary>
    public static readonly RailData[] railDates =
    {
        new RailDataStraight(86, 215, 1, SR, 39), // 0
        new RailDataCurve(125, 215, 2, CR, 125, 251, RADIUS, point: 60), // 1
        new RailDataStraight(161, 251, 3, SD, 73), // 2
        new RailDataCurve(161, 324, 4, CR, 125, 324, RADIUS), // 3
        new RailDataStraight(125, 360, 5, SL, 4), // 4
        new RailDataCurve(121, 360, 6, CR, 121, 324, RADIUS), // 5
        new RailDataStraight(85, 324, 7, SU, 4), // 6
        new RailDataCurve(85, 320, 8, CR, 121, 320, RADIUS), // 7
        new RailDataStraight(121, 284, 9, SR, 87, tunnel: true), // 8
        new RailDataCurve(208, 284, 10, CR, 208, 320, RADIUS), // 9
        new RailDataStraight(244, 320, 11, SD, 26), // 10
        new RailDataCurve(244, 346, 12, CR, 208, 346, RADIUS, point: 59), // 11
        new RailDataStraight(208, 382, 13, SL, 122), // 12
        new RailDataCurve(86, 382, 14, CR, 86, 346, RADIUS), // 13
        new RailDataStraight(50, 346, 15, SU, 95), // 14
        new RailDataCurve(50, 251, 0, CR, 86, 251, RADIUS, end: 62), // 15
        new RailDataStraight(329, 382, 17, SL, 48), // 16
        new RailDataCurve(280, 382, 18, CL, 280, 418, RADIUS, point: 58), // 17
        new RailDataStraight(244, 418, 19, SD, 7), // 18
        new RailDataCurve(244, 425, 20, CL, 280, 425, RADIUS), // 19
        new RailDataStraight(280, 461, 21, SR, 48), // 20
        new RailDataCurve(328, 461, 22, CL, 328, 425, RADIUS), // 21
        new RailDataStraight(364, 425, 23, SU, 7), // 22
        new RailDataCurve(364, 418, 16, CL, 328, 418, RADIUS, end: 63), // 23
        new RailDataStraight(782, 151, 25, SL, 109), // 24
        new RailDataCurve(673, 151, 26, CL, 673, 187, RADIUS, end: 64), // 25
        new RailDataStraight(637, 187, 27, SD, 8), // 26
        new RailDataCurve(637, 195, 28, CL, 673, 195, RADIUS), // 27
        new RailDataStraight(673, 231, 29, SR, 27), // 28
        new RailDataCurve(700, 231, 30, CR, 700, 267, RADIUS), // 29
        new RailDataStraight(736, 267, 31, SD, 8), // 30
        new RailDataCurve(736, 275, 32, CL, 772, 275, RADIUS, point: 57), // 31
        new RailDataStraight(772, 311, 33, SR, 10), // 32
        new RailDataCurve(782, 311, 34, CL, 782, 275, RADIUS), // 33
        new RailDataStraight(818, 275, 35, SU, 88), // 34
        new RailDataCurve(818, 187, 24, CL, 782, 187, RADIUS), // 35
        new RailDataStraight(415, 106, 37, SL, 218), // 36
        new RailDataCurve(197, 106, 38, CL, 197, 142, RADIUS), // 37
        new RailDataStraight(161, 142, 39, SD, 37), // 38
        new RailDataCurve(161, 179, 40, CL, 197, 179, RADIUS, point: 61), // 39
        new RailDataStraight(197, 215, 41, SR, 297, tunnel: true), // 40
        new RailDataCurve(494, 215, 42, CR, 494, 251, RADIUS, end: 67), // 41
        new RailDataStraight(530, 251, 43, SD, 165), // 42
        new RailDataCurve(530, 416, 44, CL, 566, 416, RADIUS), // 43
        new RailDataStraight(566, 452, 45, SR, 12), // 44
        new RailDataCurve(578, 452, 46, CL, 578, 416, RADIUS), // 45
        new RailDataStraight(614, 416, 47, SU, 69), // 46
        new RailDataCurve(614, 347, 48, CR, 650, 347, RADIUS), // 47
        new RailDataStraight(650, 311, 49, SR, 50), // 48
        new RailDataCurve(700, 311, 50, CR, 700, 347, RADIUS, point: 56), // 49
        new RailDataStraight(736, 347, 51, SD, 8), // 50
        new RailDataCurve(736, 355, 52, CR, 700, 355, RADIUS), // 51
        new RailDataStraight(700, 391, 53, SL, 213, tunnel: true), // 52
        new RailDataCurve(487, 391, 54, CR, 487, 355, RADIUS), // 53
        new RailDataStraight(451, 355, 55, SU, 213), // 54
        new RailDataCurve(451, 142, 36, CL, 415, 142, RADIUS), // 55
        new RailDataStraight(700, 311, 32, SR, 72), // 56
        new RailDataStraight(736, 275, 50, SD, 72), // 57
        new RailDataStraight(280, 382, 12, SL, 72), // 58
        new RailDataStraight(244, 346, 18, SD, 72), // 59
        new RailDataStraight(125, 215, 40, SR, 72), // 60
        new RailDataStraight(161, 179, 2, SD, 72), // 61
        new RailDataStraight(50, 251, -1, SU, 145), // 62
        new RailDataStraight(364, 418, -1, SU, 110), // 63
        new RailDataStraight(673, 151, 65, SL, 15), // 64
        new RailDataCurve(659, 151, 66, CR, 659, 115, RADIUS), // 65
        new RailDataStraight(623, 115, -1, SU, 38), // 66
        new RailDataStraight(494, 215, 68, SR, 9), // 67
        new RailDataCurve(502, 215, 69, CL, 502, 179, RADIUS), // 68
        new RailDataStraight(538, 179, -1, SU, 47), // 69
    };
}
