using Engine;

namespace Game.UI.Windows;

/// <summary>
/// A scaled modal window with a mode of its own: None while it is closed or closing, Main while it is shown and
/// takes input. Its button groups answer a pressed button's place in the group.
/// </summary>
public abstract class ModedScaledWindow<TMode> : ScaledModalWindowBase where TMode : struct, Enum
{
    private static readonly TMode ModeNone = Enum.Parse<TMode>("None");
    private static readonly TMode ModeMain = Enum.Parse<TMode>("Main");

    public TMode activeMode = ModeNone;
    public readonly int[] modeState = new int[2];

    protected override bool IsMain => EqualityComparer<TMode>.Default.Equals(activeMode, ModeMain);

    protected override void SetMain(bool main) => SetMode(main ? ModeMain : ModeNone);

    public void SetMode(TMode mode)
    {
        activeMode = mode;
        modeState[0] = 0;
        modeState[1] = 0;
    }

    /// <summary>The first place of the button in the group; -1 when it is not there.</summary>
    public int GetGroupIndex(SceneObject?[] group, SceneObject obj) => ModalWindow.IndexOf(group, obj);
}
