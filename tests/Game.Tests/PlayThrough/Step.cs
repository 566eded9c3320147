namespace Game.Tests.PlayThrough;

/// <summary>
/// One move of the player in a walkthrough. The player takes the next step of the current script whenever the story
/// waits for investigation or offers a choice; texts, message windows, sequences and puzzles need no step.
/// </summary>
public abstract record Step
{
    /// <summary>Taps the shown display object with this tag (at the centre of its rectangle).</summary>
    public sealed record Tap(string Tag) : Step;

    /// <summary>Taps a layout point: x right and y down from the virtual screen's top left.</summary>
    public sealed record TapAt(float X, float Y) : Step;

    /// <summary>Opens the bag and drags this item onto the shown display object with this tag.</summary>
    public sealed record Drag(int Item, string Tag) : Step;

    /// <summary>Opens the bag and drags this item until its floating picture covers a layout point (x right, y down).</summary>
    public sealed record DragAt(int Item, float X, float Y) : Step;

    /// <summary>Opens the bag and taps this item, which the story has offered for combination.</summary>
    public sealed record Combine(int Item) : Step;

    /// <summary>Opens the move panel and taps the exit with this tag.</summary>
    public sealed record Exit(string Tag) : Step;

    /// <summary>Picks the answer with this index (from 0) in the choice box that the story shows.</summary>
    public sealed record Choose(int Index) : Step;

    /// <summary>Taps the button of that name on the bar that is shown (the main bar or the scene collection's).</summary>
    public sealed record BarButton(string Name) : Step;

    /// <summary>Opens the journal from the bar, looks at it and closes it again.</summary>
    public sealed record Journal : Step;

    /// <summary>Opens the hint panel from the bar, reads it and closes it again.</summary>
    public sealed record Hint : Step;
}
