using Engine;
using Game.Core.Audio;
using Game.Core.State;
using Game.Core.Tables;
using Game.UI.Panels;

namespace Game.Story;

public partial class Story
{
    /// <summary>"&lt;ITEM_DISP&gt;": a JSON object ("item", "se") or a plain item number with the sound on.</summary>
    public IEnumerator<object?> GoTagItemDispCoroutine(string param, bool isAnime)
    {
        var itemNo = 0;
        var ringSE = true;
        if (param.StartsWith('{'))
        {
            var json = ReadJson(param);
            json?.Read("item", ref itemNo);
            json?.Read("se", ref ringSE);
        }
        else itemNo = NumberField(param);
        States.itemDisp = itemNo;
        yield return ShowItemDispCoroutine(itemNo, ringSE, isAnime);
    }

    /// <summary>Shows an item's picture from the current script's bundle with its name; an item the table lacks shows nothing.</summary>
    public IEnumerator<object?> ShowItemDispCoroutine(int itemNo, bool ringSE, bool isAnime)
    {
        var item = itemList.GetData(itemNo);
        if (item == null || !itemDisp.Alive()) yield break;
        var caption = objLocalizeDatas.GetText(item.name);
        yield return itemDisp!.ShowItemCoroutine(item.file, GetStoryAssetBundleName(States.storyDataName), caption, ringSE, isAnime);
    }

    /// <summary>"&lt;ITEM_GET&gt;": the item goes into the bag or the journal and its picture flies to that button.</summary>
    public IEnumerator<object?> GoTagItemGetCoroutine(string param, bool isAnime)
    {
        var itemNo = NumberField(param);
        States.itemDisp = -1;
        var item = itemList.GetData(itemNo);
        if (item == null) yield break;
        States.AddItem(item.type, itemNo);
        if (item.type == ItemList.ItemType.Bag && itemView.Alive()) itemView!.StartRoutine(itemView.CreateItemObjCoroutine(itemNo));
        if (itemDisp.Alive()) yield return itemDisp!.MoveItemCoroutine(item.type, isAnime);
    }

    public IEnumerator<object?> GoTagItemCloseCoroutine(string param, bool isAnime)
    {
        States.itemDisp = -1;
        if (itemDisp.Alive()) yield return itemDisp!.CloseItemCoroutine(isAnime);
    }

    /// <summary>"&lt;ITEM_REMOVE&gt;": an empty field, 0 or a negative number removes nothing.</summary>
    public void GoTagItemRemoveCoroutine(string param)
    {
        if (Field(param, 0).Length == 0) return;
        var itemNo = NumberField(param);
        if (itemNo <= 0) return;
        if (itemView.Alive()) itemView!.RemoveItemObj(itemNo);
        States.RemoveItem(itemNo);
    }

    public void GoTagItemSynthCoroutine(string param) => States.AddItemSynth(GameStates.ItemSynth.CreateFromJson(param.Trim()));

    public void GoTagItemSynthRemoveCoroutine(string param) =>
        States.RemoveItemSynth(GameStates.ItemSynth.CreateFromJson(param.Trim()).item);

    /// <summary>
    /// A tap on a bag item marked for combination: the item is used and the story jumps to the combination's label,
    /// leaving investigation or the text wait alike. An empty label does nothing, not even the sound.
    /// </summary>
    public void OnItemSynthClicked(ItemObj itemObj)
    {
        var itemNo = itemObj.itemData?.no ?? -1;
        var label = States.GetItemSynth(itemNo)?.jump.Trim() ?? "";
        if (label.Length == 0) return;
        CommonSE.PlaySE(CommonSE.SEType.Search, 1f);
        States.useItemNo = itemNo;
        if (JumpAndLeaveSearch(label)) CloseView();
    }

    /// <summary>"&lt;JOURNAL_CHAR&gt;": the character joins the journal and its picture shows; a rebuilt scene does not show it again.</summary>
    public IEnumerator<object?> GoTagJournalChrCoroutine(string param, bool isAnime)
    {
        var no = NumberField(param);
        var data = journalChrDatas.GetData(no);
        if (data == null) yield break;
        States.AddJournalCharactor(no);
        yield return ShowJournalPicture(data.file, journalLocalizeDatas.GetText(data.name), isAnime);
    }

    /// <summary>"&lt;JOURNAL_DOC&gt;": as a character, with the document's caption from the object texts.</summary>
    public IEnumerator<object?> GoTagJournalDocCoroutine(string param, bool isAnime)
    {
        var no = NumberField(param);
        var data = journalDocDatas.GetData(no);
        if (data == null) yield break;
        States.AddJournalDocument(no);
        yield return ShowJournalPicture(data.file, objLocalizeDatas.GetText(data.name), isAnime);
    }

    public IEnumerator<object?> GoTagJournalInCoroutine(string param, bool isAnime)
    {
        if (itemDisp.Alive()) yield return itemDisp!.MoveItemCoroutine(ItemList.ItemType.Journal, isAnime);
    }

    private IEnumerator<object?> ShowJournalPicture(string file, string caption, bool isAnime)
    {
        if (itemDisp.Alive()) yield return itemDisp!.ShowItemCoroutine(file, STORY_ASSET_COMMON, caption, true, isAnime);
    }
}
