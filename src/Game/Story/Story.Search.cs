using System.Numerics;
using Engine;
using Game.Core.Audio;
using Game.Core.Input;
using Game.Core.State;
using Game.UI.Panels;
using Game.UI.Windows;

namespace Game.Story;

public partial class Story
{
    /// <summary>The story's own input target; it takes the pointer's capture while a bag item is dragged over the stage.</summary>
    public InputTargetBase? searchCaptureTarget;

    public bool isSearchEnabled => activeMode == Mode.Search;

    /// <summary>"&lt;SEARCH&gt;" and "&lt;SEARCH_NO_UI&gt;": the automatic save once per decoding run, then investigation.</summary>
    public IEnumerator<object?> GoTagSearchCoroutine(string param, bool isNoUI, bool isAnime)
    {
        States.isSerarch = true;
        States.isSerarchNoUI = isNoUI;
        if (!isAutoSSaved && !GlobalStates.isKivView) yield return StartRoutine(SaveAutosaveCoroutine());
        yield return StartRoutine(SetSearchModeCoroutine(isAnime));
    }

    /// <summary>All characters lit, the text window away, the bar shown with its input on unless the play-through is without bars.</summary>
    public IEnumerator<object?> SetSearchModeCoroutine(bool isAnime)
    {
        yield return GoTagChrFocusCoroutine(GameStates.ChrPos.None, isAnime);
        var window = TextWindowOrFind;
        if (window != null) yield return window.HideCoroutine(isAnime);
        if (!States.isSerarchNoUI)
        {
            if (GlobalStates.isKivView && kivViewMainUI.Alive()) yield return kivViewMainUI!.ShowCoroutine(true, isAnime);
            else if (mainUI.Alive()) yield return mainUI!.ShowCoroutine(true, isAnime);
        }
        SetMode(Mode.Search);
    }

    /// <summary>Hides both bars (animated) and goes back to decoding; the caller has set the mode None first.</summary>
    public IEnumerator<object?> ModeSearchEndCoroutine()
    {
        if (mainUI.Alive()) yield return mainUI!.HideCoroutine(true);
        if (kivViewMainUI.Alive()) yield return kivViewMainUI!.HideCoroutine(true);
        SetMode(Mode.Main);
    }

    /// <summary>The per-frame step of investigation: the pointer's handlers drive it, so it does nothing.</summary>
    public void ModeSearchUpdate()
    {
    }

    /// <summary>A jump that succeeded ends investigation; false when the script lacks the label.</summary>
    private bool JumpAndLeaveSearch(string label)
    {
        if (!JumpLabel(label)) return false;
        SetMode(Mode.None);
        StartRoutine(ModeSearchEndCoroutine());
        return true;
    }

    private bool ModeSearchOnMousePush(Vector3 position)
    {
        SetDispObjBlink(GetDispObjWithMousePoint());
        return true;
    }

    private bool ModeSearchOnMouseMove(Vector3 position)
    {
        SetDispObjBlink(GetDispObjWithMousePoint());
        return true;
    }

    private bool ModeSearchOnMousePull(Vector3 position)
    {
        SetDispObjBlink(null);
        var data = RecordOf(GetDispObjWithMousePoint());
        var label = data == null ? "" : LabelThatCounts(data).Trim();
        if (data == null || !data.show || !data.enable || label.Length == 0)
        {
            EndItemMove();
            return false;
        }
        CommonSE.PlaySE(CommonSE.SEType.Search, 1f);
        if (isSearchItemMove) States.useItemNo = DraggedItemNo;
        JumpAndLeaveSearch(label);
        EndItemMove();
        return true;
    }

    /// <summary>A hover over the stage in investigation: taken, and nothing more (the highlight follows presses).</summary>
    public bool ModeSearchOnMouseHover(Vector3 position) => true;

    private bool ModeSearchOnMouseCancel(Vector3 position)
    {
        SetDispObjBlink(null);
        EndItemMove();
        return true;
    }

    /// <summary>
    /// The top-most display object under the pointer that carries the label that counts now; untrimmed labels of
    /// blanks count. While a bag item is dragged, the object under the floating item's picture: under its centre
    /// (the raised pointer) first, else under the nearest place its picture covers.
    /// </summary>
    public SceneObject? GetDispObjWithMousePoint()
    {
        var pointer = (gameInput ??= GameInput.GetInstance())?.mousePosition.ToVector2() ?? Vector2.Zero;
        if (isSearchItemMove && ItemMove is { isShow: true } icon)
        {
            foreach (var point in DragIcon.CoverPoints(icon, pointer))
                if (DispObjAt(point) is { } covered) return covered;
            return null;
        }
        return DispObjAt(pointer);
    }

    private SceneObject? DispObjAt(Vector2 screen)
    {
        if (dispObjParent == null) return null;
        var children = dispObjParent.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var obj = children[i].GetComponent<DispObj>();
            if (obj == null) continue;
            var data = States.GetDispObj(obj.dispObjIndex);
            if (data == null || LabelThatCounts(data).Length == 0) continue;
            if (obj.Contains(screen)) return obj.gameObject;
        }
        return null;
    }

    /// <summary>Marks the object and names it in the tooltip (the dragged item first); none clears both.</summary>
    public void SetDispObjBlink(SceneObject? obj)
    {
        dispObjHitMark?.SetTarget(obj);
        var tips = TipsWindow.GetInstance();
        if (obj == null)
        {
            tips?.Hide();
            return;
        }
        var data = RecordOf(obj);
        if (data == null) return;
        var text = objLocalizeDatas.GetText(data.tips);
        if (isSearchItemMove && itemList.GetData(DraggedItemNo) is { } item)
            text = objLocalizeDatas.GetText(item.name) + " + " + text;
        if (text.Length > 0) tips?.Show(text);
        else tips?.Hide();
    }

    /// <summary>Takes over a bag item dragged out of the bag: the icon follows the pointer and the rest of the gesture comes to the story.</summary>
    public void SetItemMove(int itemNo, Sprite? sprite)
    {
        ItemMove?.Show(itemNo, sprite, true);
        var manager = InputTargetManager.GetInstance();
        if (manager != null) manager.captureTarget = searchCaptureTarget ?? Engine.Scenes.FindObjectOfType<StoryInputTarget>();
        isSearchItemMove = true;
        (gameInput ??= GameInput.GetInstance())?.SetMouseDragOffsetEnabled(true);
    }

    public void EndItemMove()
    {
        ItemMove?.Hide(true);
        isSearchItemMove = false;
        (gameInput ??= GameInput.GetInstance())?.SetMouseDragOffsetEnabled(false);
    }

    /// <summary>"&lt;KIVVIEW_SEARCH_UI_LABEL&gt;": both labels replaced, an absent key giving the empty label.</summary>
    public void GoTagKivViewSearchUILabel(string param)
    {
        var json = ReadJson(param);
        string back = "", title = "";
        json?.Read("back", ref back);
        json?.Read("title", ref title);
        GlobalStates.kivViewBackLabel = back;
        GlobalStates.kivViewTitleBackLabel = title;
    }

    /// <summary>"&lt;KIVVIEW_SEARCH_UI_BUTTTON&gt;": whether the view's bar shows its back button (on when not given).</summary>
    public void GoTagKivViewSearchUIButton(string param)
    {
        var back = true;
        ReadJson(param)?.Read("back", ref back);
        GlobalStates.kivViewBackButtonEnable = back;
    }

    private ItemMoveObj? ItemMove => itemMoveObj.Alive() ? itemMoveObj!.GetComponent<ItemMoveObj>() : null;

    private int DraggedItemNo => ItemMove?.itemNo ?? -1;

    private string LabelThatCounts(GameStates.DispObjData data) => isSearchItemMove ? data.item : data.jump;

    private static GameStates.DispObjData? RecordOf(SceneObject? obj)
    {
        var dispObj = obj?.GetComponent<DispObj>();
        return dispObj == null ? null : States.GetDispObj(dispObj.dispObjIndex);
    }
}
