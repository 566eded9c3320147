using Engine;

namespace Game.UI.Panels;

/// <summary>
/// An over-view panel with a mode of its own (None until it is fully open) and a close event. Its set-up runs once,
/// on its first frame or earlier when the panel asks for it; the close event fires when the hide has completed,
/// with the panel's object as its argument.
/// </summary>
public abstract class ModedOverView<TMode> : OverViewBase where TMode : struct, Enum
{
    /// <summary>The close event; its argument is the panel's object.</summary>
    public sealed class CloseEvent : GameEvent<SceneObject>;

    private static readonly TMode ModeNone = Enum.Parse<TMode>("None");

    public readonly CloseEvent OnClose = new();
    public bool isInit;
    public TMode activeMode = ModeNone;
    public readonly int[] modeState = new int[2];

    public void SetMode(TMode mode)
    {
        activeMode = mode;
        modeState[0] = 0;
        modeState[1] = 0;
    }

    protected override void OnUpdate()
    {
        if (!isInit) Init();
    }

    /// <summary>The panel's one-time set-up; sets <see cref="isInit"/>.</summary>
    protected abstract void Init();

    public void OnHideComplete()
    {
        SetTargetEnable(false);
        OnClose.Invoke(gameObject);
    }
}
