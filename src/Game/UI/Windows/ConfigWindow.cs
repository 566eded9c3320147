using Engine;
using Game.Core.Audio;
using Game.Core.State;
using Game.UI.Widgets;

namespace Game.UI.Windows;

/// <summary>
/// The settings window: music and sound-effect levels applied at once, the play-through's tutorial switch, the
/// legal and credit texts and the end-user agreement. It changes the settings in memory only; the opener writes
/// them after the close event. Built from a template each time it opens, destroyed after it has hidden.
/// </summary>
public sealed class ConfigWindow : ModedScaledWindow<ConfigWindow.Mode>
{
    public enum Mode
    {
        None = -1,
        Main = 0,
        Max = 1,
    }

    /// <summary>The close event; its argument is the window's object.</summary>
    public sealed class CloseEvent : GameEvent<SceneObject>;

    public const string TEMPLATE_NAME = "ConfigWindow";
    public const string ASSETBUNDLE_NAME = "etc_asset_common";
    public const string EULA_METHOD = "ShowEulaSb";

    public readonly CloseEvent OnClose = new();
    public static float FADE_DURATION = 0.3f;
    public SceneObject?[] tutorialButtonGroup = Array.Empty<SceneObject?>();
    public SceneObject?[] bgmButtonGroup = Array.Empty<SceneObject?>();
    public SceneObject?[] seButtonGroup = Array.Empty<SceneObject?>();
    public CanvasGroup? tutorialCanvasGroup;
    public bool isTutorial = true;
    public Text? legalButtonText;
    public Text? creditButtonText;

    public static ConfigWindow? GetInstance() => Engine.Scenes.FindObjectOfType<ConfigWindow>();

    private static GameSettings Settings => GlobalStates.gameSettings;

    protected override float FadeDuration => FADE_DURATION;

    protected override void OnStart()
    {
        if (legalButtonText != null) legalButtonText.text = GlobalStates.termDatas.GetText("BUTTON_LEGAL");
        if (creditButtonText != null) creditButtonText.text = GlobalStates.termDatas.GetText("BUTTON_CREDIT");
    }

    /// <summary>Opens a settings window on the caller's component and returns at once.</summary>
    public static void Show(Component behaviour, Action<SceneObject> onCloseEvent, bool isTutorial) =>
        behaviour.StartRoutine(ShowWindowCoroutine(behaviour, onCloseEvent, isTutorial));

    public static IEnumerator<object?> ShowWindowCoroutine(Component behaviour, Action<SceneObject> onCloseEvent, bool isTutorial) =>
        ModalWindow.OpenCoroutine<ConfigWindow>(behaviour, ASSETBUNDLE_NAME, TEMPLATE_NAME, window =>
        {
            window.OnClose.AddListener(onCloseEvent);
            window.isTutorial = isTutorial;
        });

    protected override IEnumerator<object?> PrepareShowCoroutine()
    {
        if (isTutorial) SetCheckRadio(tutorialButtonGroup, GlobalStates.gameStates.dispTutoreal ? 0 : 1);
        SetCheckVolume(bgmButtonGroup, Settings.soundBGM);
        SetCheckVolume(seButtonGroup, Settings.soundSE);
        if (!isTutorial)
        {
            // No play-through in the title: the switch shows, dimmed, and lets presses pass it by.
            if (tutorialCanvasGroup != null) tutorialCanvasGroup.alpha = 0.5f;
            foreach (var entry in tutorialButtonGroup)
            {
                var button = entry?.GetComponent<CustomButtonBase>();
                if (button != null) button.targetEnable = false;
            }
        }
        yield break;
    }

    public void OnButtonClick(SceneObject obj)
    {
        var name = obj.name;
        if (isTutorial && name.StartsWith("Image_Tutorial_btn_", StringComparison.Ordinal))
        {
            CommonSE.PlaySE(CommonSE.SEType.Select, 1f);
            var index = GetGroupIndex(tutorialButtonGroup, obj);
            GlobalStates.gameStates.dispTutoreal = index == 0;
            SetCheckRadio(tutorialButtonGroup, index);
        }
        else if (name.StartsWith("Image_BGM_Btn", StringComparison.Ordinal))
        {
            var index = GetGroupIndex(bgmButtonGroup, obj);
            Settings.soundBGM = index;
            AudioController.GetInstance()?.SetBGMVolume(Settings.soundBGM);
            BGM.RenewVolume();
            SetCheckVolume(bgmButtonGroup, index);
        }
        else if (name.StartsWith("Image_SE_Btn", StringComparison.Ordinal))
        {
            var index = GetGroupIndex(seButtonGroup, obj);
            Settings.soundSE = index;
            AudioController.GetInstance()?.SetSEVolume(Settings.soundSE);
            // After the new level, so that the confirmation sounds at it.
            CommonSE.PlaySE(CommonSE.SEType.Select, 1f);
            if (LoopSE.GetInstance() != null) LoopSE.RenewVolume();
            SetCheckVolume(seButtonGroup, index);
        }
        else if (name == ModalWindow.CLOSE_BUTTON_NAME)
        {
            CommonSE.PlaySE(CommonSE.SEType.Select, 1f);
            StartRoutine(HideCoroutine(true));
        }
        else if (name == "Image_Btn_Legal")
        {
            CommonSE.PlaySE(CommonSE.SEType.Select, 1f);
            LegalWindow.Show(this, LegalWindow.Type.Legal);
        }
        else if (name == "Image_Btn_Credit")
        {
            CommonSE.PlaySE(CommonSE.SEType.Select, 1f);
            LegalWindow.Show(this, LegalWindow.Type.Credit);
        }
        else if (name == "Image_Btn_Eula")
        {
            CommonSE.PlaySE(CommonSE.SEType.Select, 1f);
            HostActivity.Call(EULA_METHOD);
        }
    }

    /// <summary>Checks the one entry of a radio group.</summary>
    public void SetCheckRadio(SceneObject?[] group, int index) => SetChecks(group, i => i == index);

    /// <summary>Checks the entries up to the level, so that the level buttons read as a filled bar.</summary>
    public void SetCheckVolume(SceneObject?[] group, int index) => SetChecks(group, i => i <= index);

    private static void SetChecks(SceneObject?[] group, Func<int, bool> isChecked)
    {
        for (var i = 0; i < group.Length; i++)
        {
            var button = group[i]?.GetComponent<CustomButtonBase>();
            if (button == null) continue;
            button.Checked = isChecked(i);
            button.SetState(button.GetState(), false);
        }
    }

    public override void OnHideComplete()
    {
        OnClose.Invoke(gameObject);
        base.OnHideComplete();
    }
}
