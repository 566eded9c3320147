using Engine;
using Game.Core.State;

namespace Game.UI.Panels;

/// <summary>
/// The scene collection's button bar, shown in investigation in place of the main bar: "TitleButton" and
/// "BackButton", the back button shown only while the script allows it.
/// </summary>
public sealed class KivViewMainUI : ButtonBarBase
{
    public enum Mode
    {
        None = -1,
        Main = 0,
        Max = 1,
    }

    /// <summary>The close event; its argument is the bar's object.</summary>
    public sealed class CloseEvent : GameEvent<SceneObject>;

    public SceneObject? backButton;
    public readonly CloseEvent OnClose = new();
    public Mode activeMode = Mode.None;
    public readonly int[] modeState = new int[2];

    public static KivViewMainUI? GetInstance() => Engine.Scenes.FindObjectOfType<KivViewMainUI>();

    public void SetMode(Mode mode)
    {
        activeMode = mode;
        modeState[0] = 0;
        modeState[1] = 0;
    }

    /// <summary>The back button follows the script's switch as it stands when the bar shows.</summary>
    public void SetButtonState() => backButton?.SetActive(GlobalStates.kivViewBackButtonEnable);

    protected override void RefreshButtons() => SetButtonState();

    protected override void OnModeMain() => SetMode(Mode.Main);

    protected override void OnModeNone() => SetMode(Mode.None);

    protected override void RaiseClose() => OnClose.Invoke(gameObject);
}
