using Engine;
using Game.Core.Audio;
using Game.Core.State;
using Game.UI.Windows;

namespace Game.Story;

public partial class Story
{
    /// <summary>The menu's answers by their term labels, in the order of the answer index.</summary>
    public static readonly string[] menuLabels = { "SAVE", "LOAD", "CONFIG", "BACK_TITLE", "CANCEL" };

    // The bars' buttons by object name: the panel their button opens or closes.
    private static readonly Dictionary<string, string> PanelButtons = new(StringComparer.Ordinal)
    {
        ["JournalViewButton"] = "JournalWindow",
        ["JournalViewOpenButton"] = "JournalWindow",
        ["ItemViewButton"] = "ItemView",
        ["ItemViewOpenButton"] = "ItemView",
        ["MoveViewButton"] = "MoveView",
        ["MoveViewOpenButton"] = "MoveView",
        ["HintButton"] = "HintWindow",
    };

    /// <summary>
    /// The click handler of every bar button and of the text window's menu button, told apart by object name. Only
    /// while the story waits for a tap or investigates; otherwise silent.
    /// </summary>
    public void OnMainUIButtonClick(SceneObject obj)
    {
        if (activeMode is not (Mode.InputWait or Mode.Search)) return;
        CommonSE.PlaySE(CommonSE.SEType.UITouch, 1f);
        var name = obj.name;
        if (PanelButtons.TryGetValue(name, out var panel))
        {
            StartRoutine(OpenViewCoroutine(panel));
            return;
        }
        switch (name)
        {
            case "MenuButton":
            case "HelpButton":
                StartRoutine(OpenViewCoroutine(""));
                OpenMenu();
                break;
            case "TitleButton":
                JumpAndLeaveSearch(GlobalStates.kivViewTitleBackLabel);
                break;
            case "BackButton":
                JumpAndLeaveSearch(GlobalStates.kivViewBackLabel);
                break;
        }
    }

    private void OpenMenu()
    {
        var box = CreateMsgBox();
        if (box == null) return;
        foreach (var label in menuLabels) box.AddButton(GlobalStates.GetString(label) ?? "", true);
        box.AddOnSelectListener(OnMenuSelect);
        box.cancelEnable = true;
        box.Show();
    }

    /// <summary>A choice box from the story's template, on the story's object; none (with an error line) without a template.</summary>
    private MsgBox? CreateMsgBox()
    {
        if (msgBoxPrefab == null)
        {
            Log.Error("Story: no choice-box template");
            return null;
        }
        var box = MsgBox.GetInstance(msgBoxPrefab.Instantiate(gameObject));
        if (box == null) Log.Error("Story: the choice-box template has no MsgBox");
        return box;
    }

    public void OnMenuSelect(int index)
    {
        switch (index)
        {
            case 0: LoadWindow.Show(this, OnSaveWindowClose, LoadWindow.Type.Save); break;
            case 1: LoadWindow.Show(this, OnLoadWindowClose, LoadWindow.Type.Load); break;
            case 2: ConfigWindow.Show(this, OnConfigWindowClose, true); break;
            case 3: StartRoutine(ChangeSceneCoroutine("Title")); break;
        }
    }

    public void OnViewClose(SceneObject obj)
    {
    }

    /// <summary>"&lt;UI_ON&gt;" shows the bar without its input; "&lt;UI_OFF&gt;" hides the main bar, then the scene collection's.</summary>
    public IEnumerator<object?> GoTagUIOnOffCoroutine(bool sw, string param, bool isAnime)
    {
        if (sw)
        {
            if (GlobalStates.isKivView && kivViewMainUI.Alive()) yield return kivViewMainUI!.ShowCoroutine(false, isAnime);
            else if (mainUI.Alive()) yield return mainUI!.ShowCoroutine(false, isAnime);
            yield break;
        }
        if (mainUI.Alive()) yield return mainUI!.HideCoroutine(isAnime);
        if (kivViewMainUI.Alive()) yield return kivViewMainUI!.HideCoroutine(isAnime);
    }
}
