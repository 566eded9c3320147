/*
 * Gathers the registration of the puzzle screens and effects in one call. Screens such as 5-2 and
 * 5-7 only hand over a builder here, under their bundle and name, so their trees are built when
 * that builder runs.
 */
namespace Content.Puzzles;

/// <summary>Registers the puzzle screens, the clear effect and the sequences' cards.</summary>
public static class PuzzleContent
{
    public static void Register()
    {
        Puzzle1_2Template.Register();
        Puzzle1_9Template.Register();
        Puzzle1_4_1Template.Register();
        Puzzle1_4_3Template.Register();
        Puzzle1_4_2Template.Register();
        Puzzle1_5Template.Register();
        Puzzle1_6Template.Register();
        Puzzle2_1Template.Register();
        Puzzle2_2Template.Register();
        Puzzle2_3Template.Register();
        Puzzle2_4Template.Register();
        Puzzle2_6Template.Register();
        Puzzle2_7Template.Register();
        Puzzle2_9_aTemplate.Register();
        Puzzle2_9_bTemplate.Register();
        // Goes through a class of its own, where the other chapters' templates are called one by
        // one; a new template must be reached from this method to be registered with the rest.
        Chapter3PuzzleContent.Register();
        Puzzle4_1Template.Register();
        Puzzle4_2_aTemplate.Register();
        Puzzle4_4Template.Register();
        Puzzle5_1_reTemplate.Register();
        Puzzle5_2Template.Register();
        Puzzle5_6_aTemplate.Register();
        Puzzle5_7Template.Register();
        Puzzle5_9Template.Register();
        ClearEffectTemplate.Register();
        SparkleEffectTemplate.Register();
        Actions.ActionCardTemplates.Register();
    }
}
