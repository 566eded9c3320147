using Engine;
using Game.Core.Input;
using Game.UI.Panels;

namespace Game.Story;

public partial class Story
{
    /// <summary>The panels' object names in the order the opener visits them.</summary>
    public static readonly string[] overViewNames = { "MoveView", "ItemView", "JournalWindow", "HintWindow" };

    // Found when the component is created; a scene may lack any of them.
    public MainUI? mainUI;
    public KivViewMainUI? kivViewMainUI;
    public MoveView? moveView;
    public HintWindow? hintWindow;
    public ItemDisp? itemDisp;
    public ItemView? itemView;
    public JournalWindow? journalWindow;

    private void FindPanels()
    {
        mainUI = MainUI.GetInstance();
        kivViewMainUI = KivViewMainUI.GetInstance();
        moveView = MoveView.GetInstance();
        hintWindow = HintWindow.GetInstance();
        itemDisp = ItemDisp.GetInstance();
        itemView = ItemView.GetInstance();
        journalWindow = JournalWindow.GetInstance();
    }

    /// <summary>The scene's panels in the opener's order; a missing one is left out.</summary>
    private List<OverViewBase> OverViews()
    {
        var found = Engine.Scenes.FindObjectsOfType<OverViewBase>();
        var list = new List<OverViewBase>();
        foreach (var name in overViewNames)
        {
            var panel = found.Find(p => p.gameObject.name == name);
            if (panel != null) list.Add(panel);
        }
        return list;
    }

    /// <summary>
    /// Opens the panel of that object name when it is closed and closes every other one, both fades together; a
    /// request for the open panel closes it and the empty name closes all. The main bar ranks with the open panel's
    /// gate, or goes back to its own order when none opens. A request made while a run goes on is dropped.
    /// </summary>
    public IEnumerator<object?> OpenViewCoroutine(string name)
    {
        if (isOpenViewing) yield break;
        isOpenViewing = true;
        var started = new List<Routine>();
        var opened = false;
        foreach (var panel in OverViews())
        {
            if (panel.gameObject.name == name && !panel.isShow)
            {
                started.Add(panel.StartRoutine(panel.ShowCoroutine(true)));
                mainUI?.SetInputOrder(panel.GetComponent<GameInputTarget>()?.inputOrder ?? mainUI.defaultInputOrder);
                opened = true;
            }
            else started.Add(panel.StartRoutine(panel.HideCoroutine(true)));
        }
        if (!opened) mainUI?.SetInputOrder();
        foreach (var routine in started) yield return routine;
        isOpenViewing = false;
    }

    public void CloseView() => StartRoutine(OpenViewCoroutine(""));
}
