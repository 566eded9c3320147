using Engine;
using Game.Core.Tables;

namespace Game.Core.State;

public partial class GameStates
{
    public int GetFlag(string name) => flagList.GetValueOrDefault(name);

    /// <summary>Sets or overwrites a flag (it keeps its place); at the limit every set writes an error line.</summary>
    public void SetFlag(string name, int value)
    {
        flagList[name] = value;
        CheckCount("SetFlag", flagList.Count, FLAG_COUNT_MAX);
    }

    /// <summary>Appends the item to the journal or the bag (no duplicate check) and counts the addition.</summary>
    public void AddItem(ItemList.ItemType type, int itemNo)
    {
        if (!IsItemNo("AddItem", itemNo)) return;
        if (type == ItemList.ItemType.Journal) itemJournal.Add(itemNo);
        else itemBag.Add(itemNo);
        Count(itemAdded, itemNo);
    }

    /// <summary>
    /// Removes the item's first occurrence from the bag, or else from the journal, and counts the removal. A number
    /// without a counter (one a slot file brought in) is still removed, so it cannot stay in the bag for good.
    /// </summary>
    public void RemoveItem(int itemNo)
    {
        var removed = itemBag.Remove(itemNo) || itemJournal.Remove(itemNo);
        if (IsItemNo("RemoveItem", itemNo) && removed) Count(itemRemoved, itemNo);
    }

    public bool isItem(int itemNo) => itemBag.Contains(itemNo) || itemJournal.Contains(itemNo);

    public int GetItemAddedCount(int itemNo) => IsItemNo("GetItemAddedCount", itemNo) ? itemAdded[itemNo - 1] : 0;

    public int GetItemRemovedCount(int itemNo) => IsItemNo("GetItemRemovedCount", itemNo) ? itemRemoved[itemNo - 1] : 0;

    // Item numbers come from scripts and tables; the counters exist for 1 to ITEM_COUNT_MAX only.
    private static bool IsItemNo(string operation, int itemNo)
    {
        if (itemNo >= 1 && itemNo <= ITEM_COUNT_MAX) return true;
        Log.Error($"{operation}: item number out of range: {itemNo} (1 to {ITEM_COUNT_MAX})");
        return false;
    }

    private static void Count(short[] counters, int itemNo)
    {
        if (counters[itemNo - 1] < short.MaxValue) counters[itemNo - 1]++;
    }

    /// <summary>Adds a journal character once; 6 and 10 are later entries that replace 5 and 8.</summary>
    public void AddJournalCharactor(int no)
    {
        if (no == 6) journalChr.Remove(5);
        else if (no == 10) journalChr.Remove(8);
        if (!journalChr.Contains(no)) journalChr.Add(no);
    }

    public void AddJournalDocument(int no)
    {
        if (!journalDoc.Contains(no)) journalDoc.Add(no);
    }

    public void ClearItemSynth() => itemSynths = new List<ItemSynth>();

    /// <summary>Replaces the rule of the same item in place, or appends; a rule for a negative item is ignored.</summary>
    public void AddItemSynth(ItemSynth data)
    {
        if (data.item >= 0) ReplaceOrAdd(itemSynths, data, s => s.item == data.item, "AddItemSynth", ITEMSYNTH_COUNT_MAX);
    }

    public bool RemoveItemSynth(int itemNo)
    {
        var s = GetItemSynth(itemNo);
        return s != null && itemSynths.Remove(s);
    }

    public ItemSynth? GetItemSynth(int itemNo) => itemSynths.Find(s => s.item == itemNo);
}
