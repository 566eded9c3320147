using Engine;
using Game.Core.Input;
using Game.Puzzles.Common;
using static Content.Puzzles.ScreenParts;

namespace Game.Tests.Puzzles.Common;

/// <summary>
/// A later-chapter screen whose row of the pattern is set per test: its frame depth, help rule, button form and
/// hide forms. Its Start goes straight to Main, its GameWin shows the clear effect, a button "OwnButton" is its
/// own, and it records its own button clicks and the results its hide hook saw.
/// </summary>
internal sealed class ProbeLaterScreen : LaterPuzzleScreen<ProbeLaterScreen.Mode>
{
    public enum Mode
    {
        None = -1,
        Start = 0,
        Main = 1,
        GameWin = 2,
        Max = 3,
    }

    public const string CONTENT_TYPE = "98_Pazzle";
    public const string OWN_BUTTON_NAME = "OwnButton";
    public const int GATE_ORDER = GameInput.INPUTTARGET_ORDER_MODAL - 5;

    public int closeButtonDepth = DEFAULT_CLOSE_BUTTON_DEPTH;
    public PuzzleHelpRule helpRule;
    public PuzzleButtonForm buttonForm;
    public bool buttonsOnlyInMain;
    public bool timedHideOwn;
    public readonly List<string> ownClicks = new();
    public readonly List<bool> hideStarts = new();

    protected override string ContentType => CONTENT_TYPE;
    protected override int CloseButtonDepth => closeButtonDepth;
    protected override PuzzleHelpRule HelpRule => helpRule;
    protected override PuzzleButtonForm ButtonForm => buttonForm;
    protected override bool IsButtonOnlyInMain => buttonsOnlyInMain;
    protected override bool IsTimedHideOwn => timedHideOwn;

    protected override IEnumerator<object?>? GetModeRoutine(Mode mode) => mode switch
    {
        Mode.Start => StartCoroutine(),
        Mode.GameWin => ShowClearEffectCoroutine(),
        _ => null,
    };

    private IEnumerator<object?> StartCoroutine()
    {
        SetMode(Mode.Main);
        yield break;
    }

    protected override void OnOtherButtonClick(SceneObject obj)
    {
        if (obj.name == OWN_BUTTON_NAME) ownClicks.Add(obj.name);
    }

    protected override void OnHideStart(bool isWin) => hideStarts.Add(isWin);

    // The buttons' places, y down: help, own and unknown in a row, the close buttons of the three depths below.
    public static readonly (string Name, float X, float Y)[] Buttons =
    {
        ("HelpButton", 100, 40), ("OwnButton", 300, 40), ("OtherButton", 500, 40),
    };

    public static float CloseButtonX(int depth) => 100 + 200 * (depth - 1);

    public const float CLOSE_BUTTON_Y = 140;
    public const float BUTTON_W = 120;
    public const float BUTTON_H = 48;

    /// <summary>
    /// The screen with a "Frame" and its "CloseButton" at each of the depths 1, 2 and 3, under containers of
    /// different names, so that only the screen's own depth finds one.
    /// </summary>
    public static ProbeLaterScreen Build(Action<ProbeLaterScreen>? row = null)
    {
        var root = Root("ProbeLater", 15);
        root.AddComponent<CanvasGroup>().alpha = 0f;
        root.AddComponent(new GameInputTarget { inputOrder = GATE_ORDER, inputEnable = false });
        var screen = new ProbeLaterScreen { inputOrder = 10, inputTarget = root };
        row?.Invoke(screen);
        for (var depth = 1; depth <= 3; depth++)
        {
            var container = root;
            for (var level = 1; level <= depth; level++) container = Stretched("Level" + depth + "_" + level, container);
            var frame = Stretched("Frame", container);
            Button("CloseButton", frame, CloseButtonX(depth), CLOSE_BUTTON_Y, BUTTON_W, BUTTON_H, "とじる", 11, root, screen.OnButtonClick);
        }
        foreach (var (name, x, y) in Buttons)
            Button(name, root, x, y, BUTTON_W, BUTTON_H, name, 11, root, screen.OnButtonClick);
        root.AddComponent(screen);
        return screen;
    }

    public SceneObject CloseButtonAt(int depth) =>
        FindCloseButton(gameObject, depth) ?? throw new InvalidOperationException("no close button at depth " + depth);
}
