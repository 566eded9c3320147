namespace Engine;

/// <summary>
/// What makes the running game itself, handed to the engine by the application at start-up: the engine keeps the
/// mechanisms (letterboxing, the window, the save folder, the mixer, the host's text viewer) and takes every one of
/// these values from here.
/// </summary>
public sealed record GameIdentity
{
    /// <summary>Width of the game's virtual screen in layout units.</summary>
    public required int VirtualWidth { get; init; }

    /// <summary>Height of the game's virtual screen in layout units.</summary>
    public required int VirtualHeight { get; init; }

    /// <summary>The window's title.</summary>
    public required string Title { get; init; }

    /// <summary>The name of the game's folder inside the user's local application data folder.</summary>
    public required string PersistentFolderName { get; init; }

    /// <summary>The file name of the game's font (TrueType) in the content's fonts folder.</summary>
    public required string FontFile { get; init; }

    /// <summary>
    /// The host-activity calls that open one of the game's texts: method name to the text's file name in the built-in
    /// resources folder. A call of any other name is refused with one error line.
    /// </summary>
    public IReadOnlyDictionary<string, string> HostTexts { get; init; } = new Dictionary<string, string>();

    /// <summary>The mixer's groups, parents before their children; the first group without a parent is the master.</summary>
    public IReadOnlyList<MixerGroupSpec> MixerGroups { get; init; } = Array.Empty<MixerGroupSpec>();
}
