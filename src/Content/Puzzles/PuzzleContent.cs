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
        Puzzle5_9Template.Register();
        ClearEffectTemplate.Register();
        Actions.ActionCardTemplates.Register();
    }
}
