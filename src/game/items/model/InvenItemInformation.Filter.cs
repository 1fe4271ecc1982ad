/*
 * Builds the list of inventory items that screens read by slot index. The setters write
 * SortingFilter and, when asked, call Sort, which stops at an unchanged filter and otherwise hands
 * over to SortForce. SortForce picks the rune or the item store, checks its change count, refills
 * the list through ProcessFilter and IsFilterPassed, and sorts it. The growth tests also read the
 * main and second items selected in UserDataStorage; these are not part of the filter comparison,
 * so a changed selection alone does not cause a rebuild.
 */
using Hearth;
using Share;

namespace Ostrel;

/// <summary>Which growth operation a filtered list serves.</summary>
public enum ItemGrowTypes
{
    /// <summary>
    /// Has no growth test of its own, so every item with a table row passes that step.
    /// </summary>
    None = -1,
    ItemLevelup = 0,
    ItemUpgrade = 1,
    ItemCompose = 2,
    ItemOverLevel = 3,
}

/// <summary>
/// The filtered, sorted list of the selected character's items that the inventory screens read by position. It is
/// rebuilt only when the filter, the store or the force flag says it must be.
/// </summary>
public partial class InvenItemInformation
{
    /// <summary>What the list shows and how it is ordered.</summary>
    public struct Filter
    {
        /// <summary>
        /// RUNE also makes SortForce read the rune store instead of the item store.
        /// </summary>
        public ItemPartTypes ItemPartType;
        public ItemGrowTypes ItemGrowType;
        /// <summary>
        /// Records the requested sort; the list itself is ordered by Comparer alone.
        /// </summary>
        public ItemComparer_SortBase.SortComparerTypes ComparerType;
        public ItemComparerBase.OrderType Order;
        public IClonableComparer<ItemClientData>? Comparer;
        /// <summary>
        /// Serials kept out of the list whatever the other settings say; null leaves none out.
        /// </summary>
        public long[]? ignoreItemserials;

        /// <summary>Same parts, growth, comparer object and ignore list; the comparer type and order are not compared.</summary>
        public readonly bool CompareFilter(Filter other) =>
            ItemPartType == other.ItemPartType && ItemGrowType == other.ItemGrowType
            && ReferenceEquals(Comparer, other.Comparer) && SameIgnores(other);

        /// <summary>As <see cref="CompareFilter"/>, but two comparers are compared by their settings.</summary>
        public readonly bool CompareData(Filter other)
        {
            if (ItemPartType != other.ItemPartType || ItemGrowType != other.ItemGrowType || !SameIgnores(other))
                return false;
            // Two missing comparers are equal and a single missing one is a difference, which
            // keeps Equal from being called on null.
            if (Comparer is null || other.Comparer is null)
                return Comparer is null && other.Comparer is null;
            return Comparer.Equal(other.Comparer);
        }

        /// <summary>
        /// Order and length count: [5, 7] differs from [7, 5], and null differs from an empty
        /// array, so each of these is a changed filter.
        /// </summary>
        private readonly bool SameIgnores(Filter other)
        {
            if (ignoreItemserials is null || other.ignoreItemserials is null)
                return ignoreItemserials is null && other.ignoreItemserials is null;
            return ignoreItemserials.AsSpan().SequenceEqual(other.ignoreItemserials);
        }

        /// <summary>
        /// A plain struct copy would share the comparer and the array, and an edit made in place
        /// would then alter the snapshot too.
        /// </summary>
        public readonly Filter Clone() => this with
        {
            Comparer = Comparer?.Clone(),
            ignoreItemserials = ignoreItemserials is null ? null : (long[])ignoreItemserials.Clone(),
        };
    }

    /// <summary>
    /// The position in this list is the slot index; the same list object is cleared and refilled at
    /// each rebuild.
    /// </summary>
    private List<ItemClientData> m_FilterPassedItems = [];

    /// <summary>The filter the screens set.</summary>
    public Filter SortingFilter;

    /// <summary>
    /// A clone taken at the last rebuild, which SortForce compares by comparer settings.
    /// </summary>
    private Filter m_LastSortingFilter;
    /// <summary>
    /// A plain copy of the filter that Sort last handled, compared by comparer reference.
    /// </summary>
    private Filter m_prevSortFilter;

    public int FilteredItemCount => m_FilterPassedItems.Count;

    /// <summary>
    /// Leaves ComparerType, the ignore list and m_LastSortingFilter as they are.
    /// </summary>
    private void ResetFilters()
    {
        Reset(ref SortingFilter);
        Reset(ref m_prevSortFilter);
    }

    private static void Reset(ref Filter filter)
    {
        filter.ItemPartType = ItemPartTypes.None;
        filter.ItemGrowType = ItemGrowTypes.None;
        filter.Order = ItemComparerBase.OrderType.DESC;
        filter.Comparer = null;
    }

    /// <summary>Replaces the whole filter and returns the one it replaced.</summary>
    public Filter SetFilter(Filter sortFilter, bool doSort)
    {
        // Filter is a struct, so this copy keeps the old values, and a caller can pass it back
        // later to restore them.
        var previous = SortingFilter;
        SortingFilter = sortFilter;
        SortIf(doSort);
        return previous;
    }

    /// <summary>
    /// With doSort false only the value is stored, so several settings can be changed before one
    /// rebuild.
    /// </summary>
    public void SetFilterItemPartType(ItemPartTypes itemPartType, bool doSort)
    {
        SortingFilter.ItemPartType = itemPartType;
        SortIf(doSort);
    }

    public void SetFilterItemGrowType(ItemGrowTypes itemGrowType, bool doSort)
    {
        SortingFilter.ItemGrowType = itemGrowType;
        SortIf(doSort);
    }

    public void SetFilterItemType(ItemData itemData, bool doSort)
    {
        SortingFilter.ItemPartType = ItemDataTable.GetSortType(itemData.Type, itemData.SubType);
        SortIf(doSort);
    }

    /// <summary>
    /// Sets both fields before sorting, so the pair costs at most one rebuild.
    /// </summary>
    public void SetFilterComparer(ItemPartTypes sortType, IClonableComparer<ItemClientData> comparer, bool doSort)
    {
        SortingFilter.ItemPartType = sortType;
        SortingFilter.Comparer = comparer;
        SortIf(doSort);
    }

    public void SetFilterComparer(IClonableComparer<ItemClientData> comparer, bool doSort)
    {
        SortingFilter.Comparer = comparer;
        SortIf(doSort);
    }

    /// <summary>Installs a new comparer of the named sort; a type without a sort keeps the old comparer and sorts nothing.</summary>
    public void SetFilterComparer(ItemComparer_SortBase.SortComparerTypes type, bool doSort, ItemComparerBase.OrderType orderType)
    {
        SortingFilter.ComparerType = type;
        SortingFilter.Order = orderType;
        IClonableComparer<ItemClientData>? comparer = type switch
        {
            ItemComparer_SortBase.SortComparerTypes.Grade => new ItemComparer_SortByGrade(orderType),
            ItemComparer_SortBase.SortComparerTypes.Level => new ItemComparer_SortByLevel(orderType),
            ItemComparer_SortBase.SortComparerTypes.Attack => new ItemComparer_SortByATK(orderType),
            ItemComparer_SortBase.SortComparerTypes.Defence => new ItemComparer_SortByDEF(orderType),
            ItemComparer_SortBase.SortComparerTypes.HP => new ItemComparer_SortByHP(orderType),
            _ => null,
        };
        if (comparer is null)
            return;
        // A new object fails the reference test in Sort, but SortForce compares settings, so
        // choosing the same sort again need not rebuild the list.
        SortingFilter.Comparer = comparer;
        SortIf(doSort);
    }

    public void SetFilterIngoreItems(long[]? itemSerials, bool doSort)
    {
        SortingFilter.ignoreItemserials = itemSerials;
        SortIf(doSort);
    }

    private void SortIf(bool doSort)
    {
        if (doSort)
            Sort();
    }

    /// <summary>Rebuilds only when the filter changed since the last rebuild by this call; inventory changes need <see cref="SortForce"/>.</summary>
    public void Sort()
    {
        if (m_prevSortFilter.CompareFilter(SortingFilter))
            return;
        SortForce(false);
        // Copied after the call because SortForce may install a default comparer; an earlier copy
        // would hold null and the next Sort would not match.
        m_prevSortFilter = SortingFilter;
    }

    /// <summary>Rebuilds when forced, when the store changed, when asked to start a new comparer, or when the filter differs.</summary>
    public void SortForce(bool initComparer)
    {
        var inventory = GetPlayerInventory();
        var store = SortingFilter.ItemPartType == ItemPartTypes.RUNE ? inventory.InvenRunes : inventory.InvenItems;
        // Without a comparer there is nothing to sort by, so the default one is installed and the
        // list is rebuilt.
        if (SortingFilter.Comparer is null)
            initComparer = true;
        // The force flag is spent on one rebuild and bypasses the other tests. An unforced call
        // returns early only when store count, filter and comparer settings are all unchanged.
        if (m_SortForced)
            m_SortForced = false;
        else if (store.ChangedCount != store.LastSortCount || initComparer || !SortingFilter.CompareData(m_LastSortingFilter))
            m_SortForced = false;
        else
            return;
        // The count is kept per store, so sorting the runes does not hide a pending change of the
        // items.
        store.LastSortCount = store.ChangedCount;
        ProcessFilter(store, SortingFilter, m_FilterPassedItems);
        // This also replaces a comparer the caller had set, while ComparerType and Order keep
        // their values.
        if (initComparer)
            SortingFilter.Comparer = new ItemComparer_SortByGrade(ItemComparerBase.OrderType.DESC);
        // List.Sort is not stable, so items the comparer calls equal have no guaranteed order
        // among themselves.
        m_FilterPassedItems.Sort(SortingFilter.Comparer!);
        m_LastSortingFilter = SortingFilter.Clone();
    }

    /// <summary>
    /// Slots count from 0: with 3 items, slot 2 gives the last one, and slots 3 and -1 give null.
    /// </summary>
    public ItemClientData? GetSortedClientItemDataBySlotIndex(int slotIndex)
    {
        Sort();
        return slotIndex >= 0 && slotIndex < m_FilterPassedItems.Count ? m_FilterPassedItems[slotIndex] : null;
    }

    /// <summary>
    /// A slot without an item gives a fresh blank record, so callers need no null check.
    /// </summary>
    public InvenItem GetSortedInvenItemBySlotIndex(int slotIndex) => GetSortedClientItemDataBySlotIndex(slotIndex)?.ToInvenItem() ?? new InvenItem();

    private static void ProcessFilter(InvenItemClass store, Filter filter, List<ItemClientData> list)
    {
        list.Clear();
        foreach (var (serial, item) in store)
        {
            // Tested first, so an ignored item skips the record conversion and the filter tests.
            if (filter.ignoreItemserials is { } ignored && Array.IndexOf(ignored, serial) >= 0)
                continue;
            if (IsFilterPassed(filter, item))
                list.Add(item);
        }
    }

    /// <summary>
    /// An item needs a table row and must pass the growth test, then the part test; a part without
    /// a case, such as None, admits every item that gets this far.
    /// </summary>
    public static bool IsFilterPassed(Filter filter, ItemClientData item)
    {
        if (item.ItemData is not { } row || !IsFilterPassed_ByGrowType(filter.ItemGrowType, item.ToInvenItem(), row))
            return false;
        bool essences = AdmitsEssences();
        return filter.ItemPartType switch
        {
            ItemPartTypes.WEAPON => IsEquip(row, E_ITEM_SUB_TYPE.EQUIP_WEAPON) || (essences && IsEssence(row, E_ITEM_SUB_TYPE.ESSENCE_WEAPON)),
            ItemPartTypes.ARMOR => IsEquip(row, E_ITEM_SUB_TYPE.EQUIP_TOP, E_ITEM_SUB_TYPE.EQUIP_BOTTOMS, E_ITEM_SUB_TYPE.EQUIP_GLOVES,
                E_ITEM_SUB_TYPE.EQUIP_SHOES, E_ITEM_SUB_TYPE.EQUIP_HEAD) || (essences && IsEssence(row, E_ITEM_SUB_TYPE.ESSENCE_ARMOR)),
            ItemPartTypes.ACCESSORY => IsEquip(row, E_ITEM_SUB_TYPE.EQUIP_ACC_NECK, E_ITEM_SUB_TYPE.EQUIP_ACC_RING)
                || (essences && IsEssence(row, E_ITEM_SUB_TYPE.ESSENCE_ACCESSORY)),
            ItemPartTypes.MATERIAL => row.Type is E_ITEM_TYPE.MATERIAL or E_ITEM_TYPE.USE,
            ItemPartTypes.RUNE => row.Type == E_ITEM_TYPE.RUNE,
            _ => true,
        };
    }

    private static bool IsEquip(ItemData row, params E_ITEM_SUB_TYPE[] subTypes) => row.Type == E_ITEM_TYPE.EQUIP && Array.IndexOf(subTypes, row.SubType) >= 0;

    private static bool IsEssence(ItemData row, E_ITEM_SUB_TYPE subType) => row.Type == E_ITEM_TYPE.ESSENCE && row.SubType == subType;

    /// <summary>Essences stay out only while the character screen shows its level-up view without a main item.</summary>
    private static bool AdmitsEssences()
    {
        var manager = UIManager.instance;
        // Without a living UI manager there can be no level-up view to consult, so essences are
        // admitted.
        if (!manager.IsAlive())
            return true;
        var info = manager!.GetLoadedUI<UI_CharacterInfo>();
        return !(info.IsAlive() && info!.IsViewLeveUp() && !info.IsExistLeveUpMainItem());
    }

    public static bool IsFilterPassed_ByGrowType(ItemGrowTypes growType, InvenItem record, ItemData row) => growType switch
    {
        ItemGrowTypes.ItemLevelup => IsFilterPassed_ByGrowType_LevelUp(record, row),
        ItemGrowTypes.ItemUpgrade => IsFilterPassed_ByGrowType_Upgrade(record, row),
        ItemGrowTypes.ItemCompose => IsFilterPassed_ByGrowType_Compose(record, row),
        ItemGrowTypes.ItemOverLevel => IsFilterPassed_ByGrowType_OverLevel(record, row),
        _ => true,
    };

    private static bool IsEquippedByAnyone(InvenItem record) => CharacterManager.IsEquipedItemAnyone(record.i64ItemSerial);

    /// <summary>With a main item chosen the list offers materials; without one, main items.</summary>
    public static bool IsFilterPassed_ByGrowType_LevelUp(InvenItem record, ItemData row)
    {
        var levelUp = UserDataStorage.ItemGrowInfo_LevelUp.Value;
        long main = levelUp.MainItemSerial;
        // With no main item chosen main is 0, so this also drops a record whose serial is 0.
        if (record.i64ItemSerial == main)
            return false;
        // Materials disappear when the level-up succeeds, so worn and locked items are not
        // offered.
        if (main != 0)
            return !IsEquippedByAnyone(record) && !record.isLock;
        // A main item needs levels left to gain, so one at its maximum is left out, as are items
        // that sort as MATERIAL.
        return record.nLv != ItemDataTable.CalcMaxLevel(record) && ItemDataTable.GetSortType(row.Type, row.SubType) != ItemPartTypes.MATERIAL;
    }

    /// <summary>
    /// Worn and locked items pass here, unlike in the compose test; only level, grade and the
    /// current selection count.
    /// </summary>
    public static bool IsFilterPassed_ByGrowType_Upgrade(InvenItem record, ItemData row) =>
        record.i64ItemSerial != UserDataStorage.ItemGrowInfo_Upgrade.Value.MainSerial
        && record.nLv >= ItemDataTable.BASE_MAX_LEVEL && row.grade < ItemDataTable.TRANSCEND_GRADE;

    public static bool IsFilterPassed_ByGrowType_Compose(InvenItem record, ItemData row)
    {
        var compose = UserDataStorage.ItemGrowInfo_Compose.Value;
        if (row.grade == ItemDataTable.TRANSCEND_GRADE || record.isLock)
            return false;
        if (record.i64ItemSerial == compose.MainSerial || record.nLv < ItemDataTable.BASE_MAX_LEVEL)
            return false;
        if (record.i64ItemSerial == compose.m_subSerial)
            return false;
        // Once a main item is chosen only its own grade fits; before that, each grade that passed
        // the checks above does.
        var main = compose.MainItemData;
        if (main is not null && row.grade != main.grade)
            return false;
        // Both items are consumed, yet a worn one may still be the main item; it is refused only
        // as the second.
        return !IsEquippedByAnyone(record) || main is null;
    }

    public static bool IsFilterPassed_ByGrowType_OverLevel(InvenItem record, ItemData row)
    {
        var overLevel = UserDataStorage.ItemGrowInfo_OverLevel.Value;
        if (record.isLock || record.i64ItemSerial == overLevel.MainSerial || row.grade != ItemDataTable.TRANSCEND_GRADE)
            return false;
        var main = overLevel.MainItemData;
        // The second item must share the main item's table index and grade, at whatever level. The
        // level and over-level limits apply only while choosing the main item: were the maximum 5,
        // over-level 4 would pass and 5 would not.
        if (main is not null)
        {
            if (row.Index != main.Index || row.grade != main.grade)
                return false;
        }
        else if (record.nLv < ItemDataTable.BASE_MAX_LEVEL || record.byOverLv > ItemDataTable.TRANSCEND_MAX_OVER_LEVEL - 1)
            return false;
        if (record.i64ItemSerial == overLevel.m_subSerial)
            return false;
        // A worn item can be over-levelled as the main item, but is not offered as the material
        // that disappears.
        return !IsEquippedByAnyone(record) || main is null;
    }
}
