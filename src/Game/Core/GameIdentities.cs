using Engine;
using Game.Core.Audio;
using Game.Core.State;

namespace Game.Core;

/// <summary>
/// The game's identity as the engine takes it at start-up: the game's own virtual screen, font, mixer groups and the
/// host texts it opens, with the title and the save folder's name that the application gives.
/// </summary>
public static class GameIdentities
{
    /// <summary>The game's Japanese font in the content's fonts folder.</summary>
    public const string FONT_FILE = "NotoSansJP_400Regular.ttf";

    /// <summary>The host-activity call that shows the end-user agreement.</summary>
    public const string SHOW_EULA = "ShowEulaSb";

    /// <summary>The host-activity calls that open a bundled text, and the text each one opens.</summary>
    public static readonly IReadOnlyDictionary<string, string> hostTexts = new Dictionary<string, string>
    {
        [SHOW_EULA] = "eula.txt",
    };

    /// <summary>The identity of this game under a title and a save folder's name.</summary>
    public static GameIdentity Create(string title, string persistentFolderName) => new()
    {
        VirtualWidth = GlobalStates.VIRTUAL_SCREEN_WIDTH,
        VirtualHeight = GlobalStates.VIRTUAL_SCREEN_HEIGHT,
        Title = title,
        PersistentFolderName = persistentFolderName,
        FontFile = FONT_FILE,
        HostTexts = hostTexts,
        MixerGroups = AudioController.mixerGroups,
    };
}
