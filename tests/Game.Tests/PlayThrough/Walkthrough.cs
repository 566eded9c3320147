namespace Game.Tests.PlayThrough;

/// <summary>
/// The steps that win the demo game, by script name. Each chapter keeps its scripts' steps in a file of its own;
/// a script without steps plays through with taps alone (choices take their first answer).
/// </summary>
public static partial class Walkthrough
{
    private static readonly Lazy<IReadOnlyDictionary<string, Step[]>> scripts = new(() =>
        Chapter1.Concat(Chapter2).Concat(Chapter3).Concat(Chapter4).Concat(Chapter5)
            .ToDictionary(s => s.Script, s => s.Steps));

    /// <summary>Every script's steps.</summary>
    public static IReadOnlyDictionary<string, Step[]> Scripts => scripts.Value;

    /// <summary>The steps of a script; none when the walkthrough has none for it.</summary>
    public static Step[] For(string script) => Scripts.TryGetValue(script, out var steps) ? steps : Array.Empty<Step>();
}
