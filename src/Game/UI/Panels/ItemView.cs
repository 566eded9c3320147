using System.Numerics;
using Engine;
using Game.Core.State;
using Game.UI.Windows;
using StoryController = Game.Story.Story;

namespace Game.UI.Panels;

/// <summary>
/// The item bag: one button per bag entry on a grid six wide, in a window that grows by a row height for each
/// further row. Every opening re-derives the buttons' combination states from the play-through's rules; a plain
/// item dragged 30 units out of it goes to the story and closes the bag.
/// </summary>
public sealed class ItemView : ModedOverView<ItemView.Mode>
{
    public enum Mode
    {
        None = -1,
        Main = 0,
        Moving = 1,
        Max = 2,
    }

    public static float FADE_DURATION = 0.2f;
    public const string FADE_TWEEN_NAME = "ItemViewFadeAlpha";
    public const int TABLE_LEN = 6;
    public const float TABLE_INTERVAL_X = 90f;
    public const float TABLE_INTERVAL_Y = 90f;
    public static Vector2 ITEM_POSITION_START = new(69f, -67.5f);
    public const float MOVE_START_LENGH = 30f;

    public Vector2 defaultWindowSize;
    public Template? itemObjPrefab;
    public RectTransform? windowTransform;
    public SceneObject? itemObjParent;
    public Vector2 moveStartPoint;
    public SceneObject? moveItem;

    public static ItemView? GetInstance() => Engine.Scenes.FindObjectOfType<ItemView>();

    // Also run by the set-up's first building, which may come before the panel's first frame.
    protected override void Init()
    {
        isInit = true;
        if (windowTransform != null) defaultWindowSize = windowTransform.size;
        SetTargetEnable(false);
        if (canvasGroup != null) canvasGroup.alpha = 0f;
    }

    /// <summary>Builds one button per bag entry, in bag order, then lays the grid out.</summary>
    public IEnumerator<object?> InitCoroutine()
    {
        foreach (var no in GlobalStates.gameStates.itemBag.ToArray()) yield return CreateItemObjCoroutine(no);
        ResizeWindow();
    }

    /// <summary>Adds a button for the item as the last one; an item the table lacks gets none. The next opening lays it out.</summary>
    public IEnumerator<object?> CreateItemObjCoroutine(int itemNo)
    {
        var data = StoryController.GetInstance()?.itemList.GetData(itemNo);
        if (data == null) yield break;
        if (itemObjPrefab == null || itemObjParent == null)
        {
            Log.Error("ItemView: no item-button template or parent");
            yield break;
        }
        var obj = itemObjPrefab.Instantiate(itemObjParent);
        obj.SetAsLastSibling();
        var itemObj = obj.GetComponent<ItemObj>();
        if (itemObj == null)
        {
            Log.Error("ItemView: the item-button template has no ItemObj");
            yield break;
        }
        itemObj.inputTarget = gameObject;
        yield return StartRoutine(itemObj.SetObjCoroutine(data));
    }

    /// <summary>Destroys the first button of the item; false when it has none. A button already being destroyed is passed over.</summary>
    public bool RemoveItemObj(int itemNo)
    {
        var itemObj = GetItemObj(itemNo);
        if (itemObj == null) return false;
        itemObj.gameObject.Destroy();
        return true;
    }

    public ItemObj? GetItemObj(int itemNo)
    {
        foreach (var itemObj in ItemObjs())
            if (itemObj.itemData?.no == itemNo) return itemObj;
        return null;
    }

    /// <summary>The buttons in child order, without those being destroyed, so that two removals in one frame take two buttons.</summary>
    public List<ItemObj> ItemObjs()
    {
        var list = new List<ItemObj>();
        if (itemObjParent == null) return list;
        foreach (var child in itemObjParent.Children)
            if (!child.IsDestroying && !child.IsDestroyed && child.GetComponent<ItemObj>() is { } itemObj) list.Add(itemObj);
        return list;
    }

    /// <summary>The window grows by a row height for each row past the first; the buttons fill rows left to right.</summary>
    public void ResizeWindow()
    {
        if (!isInit) Init();
        var buttons = new List<SceneObject>();
        if (itemObjParent != null)
            foreach (var child in itemObjParent.Children)
                if (!child.IsDestroying && !child.IsDestroyed) buttons.Add(child);
        var n = buttons.Count;
        windowTransform?.SetSize(new Vector2(defaultWindowSize.X, defaultWindowSize.Y + (n - 1) / TABLE_LEN * TABLE_INTERVAL_Y));
        for (var i = 0; i < n; i++)
            buttons[i].rect.anchoredPosition = ITEM_POSITION_START
                + new Vector2(i % TABLE_LEN * TABLE_INTERVAL_X, -(i / TABLE_LEN) * TABLE_INTERVAL_Y);
    }

    public override IEnumerator<object?> ShowCoroutine(bool isAnime)
    {
        if (isShow) yield break;
        if (!isInit) Init();
        isShow = true;
        SetTargetEnable(true);
        MainUI.GetInstance()?.ChangeItemViewState();
        ResizeWindow();
        foreach (var itemObj in ItemObjs())
        {
            var rule = itemObj.itemData != null ? GlobalStates.gameStates.GetItemSynth(itemObj.itemData.no) : null;
            itemObj.SetSynthState(rule == null ? ItemObj.SynthState.None
                : rule.type == GameStates.ItemSynth.Type.On ? ItemObj.SynthState.On : ItemObj.SynthState.Off);
        }
        yield return PanelFade.FadeCoroutine(this, canvasGroup, FADE_TWEEN_NAME, 0f, 1f, FADE_DURATION, isAnime,
            nameof(OnShowAlphaComplete), OnShowAlphaComplete);
    }

    public override IEnumerator<object?> HideCoroutine(bool isAnime)
    {
        if (!isShow) yield break;
        SetTargetEnable(false);
        isShow = false;
        MainUI.GetInstance()?.ChangeItemViewState();
        SetMode(Mode.None);
        yield return PanelFade.FadeCoroutine(this, canvasGroup, FADE_TWEEN_NAME, canvasGroup?.alpha ?? 0f, 0f, FADE_DURATION,
            isAnime, nameof(OnHideComplete), OnHideComplete);
    }

    /// <summary>Closes the bag on its own and gives the main bar its own input order back at once.</summary>
    public void Hide(bool isAnime)
    {
        StartRoutine(HideCoroutine(isAnime));
        MainUI.GetInstance()?.SetInputOrder();
    }

    /// <summary>Keeps the pressed button and where the press began (panel space), and names the item in the tooltip.</summary>
    public void SetPushItem(SceneObject? obj, Vector2 screenPosition)
    {
        moveItem = obj;
        moveStartPoint = obj != null && rectTransform.ScreenToLocal(screenPosition, out var local) ? local : Vector2.Zero;
        ShowItemName(obj);
    }

    /// <summary>
    /// True, once the press has travelled 30 units, after handing the item to the story and closing the bag. A bag
    /// already closing hands nothing more, so one press hands its item over once.
    /// </summary>
    public bool CheckMoveItem(Vector2 screenPosition)
    {
        if (moveItem == null || !isShow) return false;
        if (!rectTransform.ScreenToLocal(screenPosition, out var local)) return false;
        if (Vector2.Distance(local, moveStartPoint) < MOVE_START_LENGH) return false;
        var itemObj = moveItem.GetComponent<ItemObj>();
        StoryController.GetInstance()?.SetItemMove(itemObj?.itemData?.no ?? -1, moveItem.GetComponent<Image>()?.sprite);
        Hide(true);
        return true;
    }

    /// <summary>The tooltip names the button's item; no button, no record or an empty name hides it.</summary>
    public void ShowItemName(SceneObject? obj)
    {
        var tips = TipsWindow.GetInstance();
        if (tips == null) return;
        var data = obj?.GetComponent<ItemObj>()?.itemData;
        var text = data != null ? StoryController.GetInstance()?.objLocalizeDatas.GetText(data.name) ?? "" : "";
        if (text.Length > 0) tips.Show(text);
        else tips.Hide();
    }

    public void SetButtonsEnable(bool sw)
    {
    }

    public void OnShowAlphaComplete() => SetMode(Mode.Main);
}
