using Engine;
using Game.Core.Input;
using Game.Puzzles.Framework;
using Game.UI.Widgets;

namespace Game.Tests.Puzzles.Framework;

/// <summary>
/// A puzzle screen of the shared shape for the framework's tests: it records what happens to it, its Start routine
/// stays a few frames before it goes to Main, and its GameWin shows the clear effect.
/// </summary>
internal sealed class ProbeScreen : PuzzleScreen<ProbeScreen.Mode>
{
    public enum Mode
    {
        None = -1,
        Start = 0,
        Main = 1,
        GameWin = 2,
        Max = 3,
    }

    public const string BUNDLE = "probe_puzzle";
    public const string NAME = "Probe_Puzzle";
    public const string CONTENT_TYPE = "99_Pazzle";
    public const int START_FRAMES = 5;

    public static readonly List<string> Calls = new();
    public bool buttonsOnlyInMain;
    public int startRoutines;

    protected override string ContentType => CONTENT_TYPE;

    protected override bool IsButtonOnlyInMain => buttonsOnlyInMain;

    protected override IEnumerator<object?>? GetModeRoutine(Mode mode) => mode switch
    {
        Mode.Start => StartCoroutine(),
        Mode.GameWin => ShowClearEffectCoroutine(),
        _ => null,
    };

    private IEnumerator<object?> StartCoroutine()
    {
        startRoutines++;
        for (var i = 0; i < START_FRAMES; i++) yield return null;
        SetMode(Mode.Main);
    }

    protected override void OnSetUp() => Calls.Add("setup");

    public override IEnumerator<object?> InitCoroutine(bool isAnime)
    {
        Calls.Add(helpTexts == null ? "init" : "init with help");
        return base.InitCoroutine(isAnime);
    }

    public override void OnDidShow()
    {
        Calls.Add("did show");
        base.OnDidShow();
    }

    public override void OnHideComplete()
    {
        Calls.Add("hide complete");
        base.OnHideComplete();
    }

    /// <summary>A piece of the template, to see that its set-up runs before the screen shows.</summary>
    public sealed class Piece : Component
    {
        protected override void OnStart() => Calls.Add("piece setup");
    }

    /// <summary>Registers the probe's template: the screen with its gate, a piece, and the help and close buttons at known places.</summary>
    public static void Register() => Templates.Register(BUNDLE, NAME, _ => Build());

    public static SceneObject Build()
    {
        var root = new SceneObject(NAME);
        root.rect.Stretch();
        root.AddComponent<CanvasGroup>();
        root.AddComponent(new GameInputTarget { inputOrder = 10 });
        var screen = new ProbeScreen { inputOrder = 10, inputTarget = root };
        new SceneObject("Piece", root).AddComponent<Piece>();
        var layer = new SceneObject("GameObject", root);
        layer.rect.Stretch();
        var frame = new SceneObject("Frame", layer);
        frame.rect.Stretch();
        Button("CloseButton", frame, 1000, screen, root);
        Button("HelpButton", root, 900, screen, root);
        Button("OtherButton", root, 800, screen, root);
        root.AddComponent(screen);
        return root;
    }

    /// <summary>The button's centre on the screen: (x + 40, 600) with y up.</summary>
    private static void Button(string name, SceneObject parent, float x, ProbeScreen screen, SceneObject gate)
    {
        var obj = new SceneObject(name, parent);
        obj.rect.SetAnchors(System.Numerics.Vector2.Zero);
        obj.rect.pivot = System.Numerics.Vector2.Zero;
        obj.rect.anchoredPosition = new System.Numerics.Vector2(x, 580);
        obj.rect.sizeDelta = new System.Numerics.Vector2(80, 40);
        obj.AddComponent<Image>();
        var button = new CustomButton { inputOrder = 11, inputTarget = gate };
        button.OnClick.Bind(screen.OnButtonClick);
        obj.AddComponent(button);
    }
}
