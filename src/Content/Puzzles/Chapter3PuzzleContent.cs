/*
 * Chains the Register calls of the five chapter-3 screen templates, so one call makes them all
 * available.
 */
namespace Content.Puzzles;

/// <summary>Registers the chapter-3 puzzle screens.</summary>
public static class Chapter3PuzzleContent
{
    public static void Register()
    {
        Puzzle3_1Template.Register();
        Puzzle3_6Template.Register();
        Puzzle3_3Template.Register();
        Puzzle3_9Template.Register();
        Puzzle3_7Template.Register();
    }
}
