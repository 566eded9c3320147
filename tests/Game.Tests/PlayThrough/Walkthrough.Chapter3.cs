namespace Game.Tests.PlayThrough;

// The third chapter: the dream, the mansion forty years ago, and the foot of the clock tower in the present. A few
// steps try a way that is not open yet (an exit before its errand, the tower before its key), which must give a
// line and return to investigation.
public static partial class Walkthrough
{
    private static readonly (string Script, Step[] Steps)[] Chapter3 =
    {
        ("d3-a", [new Step.Tap("light"), new Step.Hint(), new Step.Drag(33, "dial"), new Step.Choose(0)]),
        ("s3-1", [new Step.Tap("window"), new Step.Tap("calendar"), new Step.Hint(), new Step.Tap("mess")]),
        ("s3-2", [new Step.Choose(1), new Step.Exit("garden"), new Step.Tap("clock"), new Step.Tap("poster"), new Step.Journal(),
            new Step.Exit("garden")]),
        ("s3-2-b", [new Step.Exit("atelier"), new Step.Tap("bird"), new Step.Tap("flowerbed"), new Step.Drag(14, "bird"),
            new Step.Exit("atelier")]),
        ("s3-2-c", [new Step.Tap("shelf"), new Step.Combine(3), new Step.Tap("easel"), new Step.Tap("shelf"), new Step.Exit("out")]),
        ("s3-3", [new Step.Tap("lamp"), new Step.Tap("door"), new Step.Choose(1), new Step.Tap("door"), new Step.Choose(0)]),
        ("s3-4", [new Step.Tap("timetable"), new Step.Tap("bench"), new Step.Drag(7, "gate"), new Step.Tap("bench"), new Step.Choose(0)]),
        ("s3-5", [new Step.Tap("tower"), new Step.Tap("stall"), new Step.Drag(12, "yu"), new Step.Tap("tower")]),
        ("s3-6", [new Step.Tap("fountain"), new Step.Tap("box"), new Step.Choose(0)]),
        ("s3-8", [new Step.Tap("window"), new Step.Tap("shelf")]),
        ("s3-9", [new Step.Tap("hollow"), new Step.Drag(33, "hollow"), new Step.Tap("board"), new Step.Choose(0)]),
        ("s3-end", [new Step.Tap("door"), new Step.Exit("tower"), new Step.Tap("bench"), new Step.Tap("toolbag"), new Step.Tap("pot"), new Step.Exit("tower"),
            new Step.Tap("grass"), new Step.Tap("door"), new Step.Journal(), new Step.Hint(), new Step.Exit("tower")]),
    };
}
