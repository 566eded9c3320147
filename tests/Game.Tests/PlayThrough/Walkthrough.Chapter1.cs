namespace Game.Tests.PlayThrough;

public static partial class Walkthrough
{
    // s1-1 is a scene of texts and sequences only; each later script's list ends on the step that leaves it.
    private static readonly (string Script, Step[] Steps)[] Chapter1 =
    {
        ("s1-2", new Step[]
        {
            new Step.Hint(), new Step.Tap("desk"), new Step.Tap("shelf"), new Step.Combine(3), new Step.Tap("stand"),
            new Step.Drag(3, "clock"), new Step.Drag(4, "stand"), new Step.Exit("study"), new Step.Exit("garden"),
            new Step.Tap("garden_back"), new Step.Tap("clock"), new Step.Choose(1), new Step.Choose(0),
        }),
        ("s1-3", new Step[]
        {
            new Step.Exit("corridor"), new Step.Tap("trunk"), new Step.Tap("shelf"), new Step.Drag(3, "trunk"),
            new Step.Drag(7, "trunk"), new Step.Journal(), new Step.Tap("window"), new Step.Exit("corridor"),
        }),
        ("s1-4", new Step[]
        {
            new Step.Tap("stage"), new Step.Tap("logs"), new Step.Hint(), new Step.Tap("stage"), new Step.Tap("cups"),
        }),
        ("s1-5", new Step[]
        {
            new Step.Tap("cord"), new Step.Tap("door"), new Step.Tap("bed"), new Step.Drag(9, "cord"),
        }),
        ("s1-6", new Step[]
        {
            new Step.Tap("board"), new Step.Tap("portrait"), new Step.Drag(3, "board"), new Step.Exit("corridor"),
            new Step.Tap("cabinet"), new Step.Exit("gallery"), new Step.Drag(8, "board"),
        }),
        ("s1-7", new Step[]
        {
            new Step.Tap("yu"), new Step.Tap("gears"), new Step.Tap("pendulum"), new Step.Tap("yu"), new Step.Choose(1),
        }),
        ("s1-8", new Step[]
        {
            new Step.Tap("clock"), new Step.Drag(2, "clock"), new Step.Drag(14, "clock"), new Step.Hint(),
            new Step.Drag(12, "clock"), new Step.Tap("portrait"), new Step.Tap("clock"),
        }),
    };
}
