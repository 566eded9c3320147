namespace Game.Tests.PlayThrough;

// The fifth chapter, the epilogue and the scene collection.
public static partial class Walkthrough
{
    private static readonly (string Script, Step[] Steps)[] Chapter5 =
    {
        // The night hall: a tool that does not reach, the feather dipped in oil, the great clock's rusty gears and its pendulum's chain.
        ("s5-1", new Step[]
        {
            new Step.Choose(1), new Step.Tap("photos"), new Step.Hint(), new Step.Drag(34, "gears"), new Step.Combine(52),
            new Step.Drag(52, "gears"), new Step.Journal(), new Step.Drag(25, "pendulum"),
        }),
        // The observatory: the lens in the telescope's frame opens the route puzzle; the landing's winch before and after.
        ("s5-2", new Step[]
        {
            new Step.Tap("frame"), new Step.Exit("landing"), new Step.Drag(43, "winch"), new Step.Exit("room"),
            new Step.Hint(), new Step.Drag(54, "frame"), new Step.Exit("landing"), new Step.Drag(43, "winch"),
        }),
        // The back of the dial: the bench's words, then the pocket watch held to the great clock's axle.
        ("s5-3", new Step[] { new Step.Tap("window"), new Step.Tap("bench"), new Step.Hint(), new Step.Drag(2, "dial") }),
        // The moon door, then the carillon: the axle refused before the score, taken after it.
        ("s5-4", new Step[]
        {
            new Step.Tap("door"), new Step.Drag(56, "door"), new Step.Exit("carillon"), new Step.Tap("hand"),
            new Step.Drag(55, "drum"), new Step.Exit("door"), new Step.Exit("carillon"), new Step.Hint(),
            new Step.Drag(11, "drum"), new Step.Drag(55, "drum"),
        }),
        // The balcony: the ornament held back while the lady's face is dark, the mirror, then the ornament.
        ("s5-5", new Step[]
        {
            new Step.Tap("town"), new Step.Tap("lady"), new Step.Drag(20, "lady"), new Step.Tap("stand"), new Step.Drag(24, "stand"),
            new Step.Journal(), new Step.Drag(20, "lady"),
        }),
        // Inside the great clock: the dark passage first, then the ribbon on the rail; the two puzzles follow.
        ("s5-6", new Step[] { new Step.Tap("dark"), new Step.Hint(), new Step.Drag(25, "rail") }),
        // The top floor: the hand slips off without the ring; the ring, then the hand; then the last puzzle.
        ("s5-7", new Step[]
        {
            new Step.Tap("sky"), new Step.Drag(59, "axle"), new Step.Hint(), new Step.Drag(26, "axle"),
            new Step.Drag(59, "axle"), new Step.Choose(1),
        }),
        ("epilogue", new Step[] { }),
        // The scene collection: every chapter's room in menu order, each object looked at, then back to the menu;
        // after the last room the bar's title button.
        ("kivview", new Step[]
        {
            new Step.Choose(0), new Step.Tap("kv_ch1_shelf"), new Step.Tap("kv_ch1_trunk"), new Step.Tap("kv_ch1_window"), new Step.BarButton("BackButton"),
            new Step.Choose(1), new Step.Tap("kv_ch2_rose"), new Step.Tap("kv_ch2_bench"), new Step.Tap("kv_ch2_hatch"), new Step.BarButton("BackButton"),
            new Step.Choose(2), new Step.Tap("kv_ch3_easel"), new Step.Tap("kv_ch3_shelf"), new Step.Tap("kv_ch3_candle"), new Step.BarButton("BackButton"),
            new Step.Choose(3), new Step.Tap("kv_ch4_bell"), new Step.Tap("kv_ch4_chest"), new Step.Tap("kv_ch4_rose"), new Step.Tap("kv_ch4_window"), new Step.BarButton("BackButton"),
            new Step.Choose(4), new Step.Tap("kv_ch5_gears"), new Step.Tap("kv_ch5_pendulum"), new Step.Tap("kv_ch5_photos"), new Step.BarButton("TitleButton"),
        }),
    };
}
