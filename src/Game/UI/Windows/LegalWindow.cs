using System.Numerics;
using Engine;
using Game.Core.Audio;
using Game.Core.Input;
using Game.Core.State;

namespace Game.UI.Windows;

/// <summary>
/// The legal or credit text over the settings window. It closes only through its close button, reports nothing
/// and destroys itself after its fade-out.
/// </summary>
public sealed class LegalWindow : ModalWindowBase
{
    public enum Type
    {
        Legal = 0,
        Credit = 1,
    }

    public enum Mode
    {
        None = -1,
        Main = 0,
        Max = 1,
    }

    public const string TEMPLATE_NAME = "LegalWindow";
    public const string ASSETBUNDLE_NAME = "legalwindow_common";
    public static readonly string[] textAssetNames = { "legal", "credit_ja" };
    public static readonly string[] captionLabels = { "LEGAL", "CREDIT" };

    public Type dispType;
    public static float FADE_DURATION = 0.3f;
    public Text? captionText;
    public Text? contentText;
    public string contentTextString = "";
    public Mode activeMode = Mode.None;
    public readonly int[] modeState = new int[2];

    public static LegalWindow? GetInstance() => Engine.Scenes.FindObjectOfType<LegalWindow>();

    protected override float FadeDuration => FADE_DURATION;

    protected override void SetMain(bool main) => SetMode(main ? Mode.Main : Mode.None);

    public void SetMode(Mode mode)
    {
        activeMode = mode;
        modeState[0] = 0;
        modeState[1] = 0;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetAlpha(0f);
    }

    /// <summary>Opens the window on the caller's component and returns at once.</summary>
    public static void Show(Component behaviour, Type type) => behaviour.StartRoutine(ShowWindowCoroutine(behaviour, type));

    public static IEnumerator<object?> ShowWindowCoroutine(Component behaviour, Type type)
    {
        var input = GameInput.GetInstance();
        if (input != null) input.isEnabled = false;
        var loader = Bundles.Loader;
        // Each load that found the bundle took a reference, also when its asset was missing; all are given back
        // after both loads, so that a missing text cannot keep the bundle loaded.
        var referencesBefore = loader.RefCount(ASSETBUNDLE_NAME);
        LegalWindow? window = null;
        var templateRequest = loader.LoadAssetAsync<Template>(ASSETBUNDLE_NAME, TEMPLATE_NAME);
        yield return templateRequest;
        if (templateRequest.asset == null) Log.Error("Asset Load Error: " + TEMPLATE_NAME);
        else
        {
            window = ModalWindow.Instantiate<LegalWindow>(templateRequest.asset);
            if (window != null)
            {
                window.dispType = type;
                var textName = textAssetNames[type == Type.Credit ? 1 : 0];
                var textRequest = loader.LoadAssetAsync<TextAsset>(ASSETBUNDLE_NAME, textName);
                yield return textRequest;
                if (textRequest.asset == null) Log.Error("Asset Load Error: " + textName);
                else if (window.contentText != null) window.contentText.text = textRequest.asset.text;
            }
        }
        for (var n = loader.RefCount(ASSETBUNDLE_NAME); n > referencesBefore; n--) loader.Release(ASSETBUNDLE_NAME);
        if (input != null) input.isEnabled = true;
        if (window.Alive()) yield return behaviour.StartRoutine(window!.ShowCoroutine(true));
    }

    protected override IEnumerator<object?> PrepareShowCoroutine()
    {
        SetAlpha(0f);
        yield return null;
        if (captionText != null) captionText.text = GlobalStates.GetString(captionLabels[dispType == Type.Credit ? 1 : 0]) ?? "";
    }

    public void OnButtonClick(SceneObject obj)
    {
        if (obj.name != ModalWindow.CLOSE_BUTTON_NAME) return;
        CommonSE.PlaySE(CommonSE.SEType.Select, 1f);
        StartRoutine(HideCoroutine(true));
    }

    // The window swallows every press that reaches it but acts on none: only its close button closes it.
    public override bool OnMousePush(Vector3 position) => false;

    public override bool OnMouseMove(Vector3 position) => activeMode == Mode.Main;

    public override bool OnMousePull(Vector3 position) => false;

    public override bool OnMouseCancel(Vector3 position) => false;
}
