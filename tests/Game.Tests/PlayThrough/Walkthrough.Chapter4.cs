namespace Game.Tests.PlayThrough;

// The fourth chapter: up the clock tower, through the keeper's memory, to the three bells.
public static partial class Walkthrough
{
    private static readonly (string Script, Step[] Steps)[] Chapter4 =
    {
        ("s4-1", new Step[]
        {
            new Step.Hint(),
            new Step.Tap("plate"),
            new Step.Journal(),
            new Step.Tap("window"),
            // A wrong tool on the door gives a line and investigation goes on.
            new Step.Drag(37, "door"),
            new Step.Drag(27, "door"),
            new Step.Exit("inside"),
            // The stairs are broken: the choice comes back, then the lift's track is worked.
            new Step.Choose(1),
            new Step.Choose(0),
        }),
        ("s4-2", new Step[]
        {
            new Step.Tap("shadow"),
            new Step.Choose(2),
            new Step.Tap("faces"),
            new Step.Tap("dialdoor"),
            new Step.Drag(33, "dialdoor"),
            new Step.Tap("dialdoor"),
            new Step.Exit("up"),
        }),
        ("s4-3", new Step[]
        {
            new Step.Tap("engine"),
            new Step.Tap("bench"),
            new Step.Drag(23, "rose"),
            new Step.Hint(),
            // Not yet: the keeper lets her come back to the machine.
            new Step.Tap("engine"),
            new Step.Choose(1),
            new Step.Tap("engine"),
            new Step.Choose(0),
        }),
        ("d4-a", new Step[]
        {
            new Step.Choose(1),
            // The tongue does not hang before the rope is tied to it.
            new Step.Drag(39, "bell2"),
            new Step.Combine(36),
            new Step.Drag(39, "bell2"),
            new Step.Drag(37, "bell3"),
            new Step.Drag(23, "rose"),
            new Step.Journal(),
            new Step.Drag(38, "chest"),
        }),
    };
}
