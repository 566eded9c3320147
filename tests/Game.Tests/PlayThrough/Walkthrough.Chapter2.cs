/*
 * Supplies the ordered player steps for the ten s2 scripts. Walkthrough joins these rows with the
 * other chapters' into one dictionary keyed by script name, so a name used twice would throw
 * there. StoryPlayer copies a script's row into a queue when that script starts and takes steps
 * from its front.
 */
namespace Game.Tests.PlayThrough;

// The second chapter: the mansion at night, from the hall to the time room.
public static partial class Walkthrough
{
    /// <summary>
    /// Order matters: in s2-1 two choice boxes must use up answers 1 and 0 before investigation
    /// takes the hint, since a Choose at the front during investigation fails the run.
    /// </summary>
    private static readonly (string Script, Step[] Steps)[] Chapter2 =
    {
        ("s2-1", [
            new Step.Choose(1), new Step.Choose(0),
            new Step.Hint(), new Step.Tap("clock"), new Step.Combine(3), new Step.Hint(), new Step.Drag(12, "corridor"), new Step.Hint(), new Step.Exit("library"),
        ]),
        ("s2-2", [new Step.Journal(), new Step.Drag(11, "piano"), new Step.Exit("archive")]),
        ("s2-3", [new Step.Tap("musicbox"), new Step.Drag(14, "musicbox"), new Step.Exit("kitchen")]),
        ("s2-4", [
            new Step.Choose(0), new Step.Choose(1), new Step.Choose(2),
            new Step.Tap("box"), new Step.Drag(3, "stove"), new Step.Exit("bedroom"),
        ]),
        ("s2-5", [
            new Step.Tap("table"), new Step.Drag(1, "dresser"), new Step.Choose(0), new Step.Choose(1), new Step.Exit("yuroom"),
        ]),
        ("s2-6", [new Step.Drag(14, "soldier"), new Step.Journal(), new Step.Exit("greenhouse")]),
        ("s2-7", [new Step.Drag(10, "rose"), new Step.Tap("hatch"), new Step.Exit("cellar")]),
        ("s2-8", [new Step.Drag(12, "wall"), new Step.Drag(2, "lock"), new Step.Tap("doorway"), new Step.Choose(0)]),
        ("s2-9", [new Step.Drag(11, "trunk"), new Step.Tap("irondoor"), new Step.Exit("timeroom")]),
        ("s2-10", [new Step.Tap("pedestal"), new Step.Choose(1), new Step.Choose(0), new Step.Combine(33)]),
    };
}
