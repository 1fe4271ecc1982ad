using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// The player's level-up choice: one main item and up to twenty materials, with the experience and coin the
/// materials give and cost, the item they would make, the automatic choice of materials and the request.
/// </summary>
public class ItemGrowInfo_Levelup
{
    public const int MAX_SUB_ITEM_SLOT_COUNT = 20;
    public const int MAX_BASE_LEVEL = 30;

    public long m_MainItemSerial;
    public List<long> m_SubItemSerials = [];

    public long MainItemSerial
    {
        get => m_MainItemSerial;
        set
        {
            m_MainItemSerial = value;
            GrowCoins.ForceSort();
        }
    }

    public List<long> SubItemSerials => m_SubItemSerials;

    public InvenItem MainInvenItem => GrowCoins.Record(m_MainItemSerial);

    public ItemData? MainItemData => ItemDataTable.instance.GetItemFromPool((int)MainInvenItem.dwItemIndex);

    public void Clear()
    {
        MainItemSerial = 0;
        m_SubItemSerials.Clear();
    }

    /// <summary>Adds a material; the main item is never its own material.</summary>
    public void AddSubMaterial(long subSerial)
    {
        if (subSerial != m_MainItemSerial && m_SubItemSerials.Count < MAX_SUB_ITEM_SLOT_COUNT && !m_SubItemSerials.Contains(subSerial))
            m_SubItemSerials.Add(subSerial);
    }

    public bool SubSlotIsFull() => m_SubItemSerials.Count == MAX_SUB_ITEM_SLOT_COUNT;

    public void RemoveSubMaterial(long subSerial) => m_SubItemSerials.Remove(subSerial);

    public void RemoveSubMaterialAll() => m_SubItemSerials.Clear();

    public bool CheckIsSubMaterial(long subSerial) => m_SubItemSerials.Contains(subSerial);

    public bool AlreadyGetMaxLevel(InvenItem invenItem) => invenItem.nLv == ItemDataTable.CalcMaxLevel(invenItem);

    public bool AlreadyGetMaxLevel()
    {
        var expect = GetExpectInvenItem();
        return expect.i64ItemSerial != 0 && AlreadyGetMaxLevel(expect);
    }

    /// <summary>1 for equipment, 2 for an essence, 0 for what gives nothing.</summary>
    private static int MaterialKind(ItemData row) => row.Type switch
    {
        E_ITEM_TYPE.EQUIP => 1,
        E_ITEM_TYPE.ESSENCE => 2,
        _ => 0,
    };

    public long GetAddExp() => SumMaterials(static (cost, add) => (cost?.Exp ?? 0) + (add?.AddExp ?? 0));

    public long GetCostCoin() => SumMaterials(static (cost, add) => (cost?.Coin ?? 0) + (add?.AddCoin ?? 0));

    /// <summary>Walks the materials in order, adding each one's base row and, for levelled equipment, its supplement.</summary>
    private long SumMaterials(Func<ItemLevelUpCostData?, ItemLevelUpCostAddData?, long> value)
    {
        if (MainItemData is not { } main)
            return 0;
        var inventory = GrowCoins.Inventory;
        long sum = 0;
        foreach (long serial in m_SubItemSerials)
        {
            if (inventory?.GetItemClientData(serial) is not { ItemData: { } row } material)
                continue;
            int kind = MaterialKind(row);
            if (kind == 0)
                continue;
            var cost = ItemLevelUpCostDataTable.instance.Get(kind, main.grade, row.grade);
            var add = kind == 1 ? ItemLevelUpCostAddDataTable.instance.Get(row.grade, material.Level) : null;
            sum += value(cost, add);
        }
        return sum;
    }

    public string GetCostCoinString() => GrowCoins.Format(GetCostCoin());

    public bool IsExistCostCoin() => GrowCoins.Covers(GetCostCoin());

    public InvenItem GetExpectInvenItem()
    {
        GetTotalExpInSubMaterial(MainInvenItem, out var expect);
        return expect;
    }

    /// <summary>The main item after the materials, stopped at its cap; whether they fill it to the top of the cap.</summary>
    public bool GetTotalExpInSubMaterial(InvenItem mainInvenItem, out InvenItem expectInvenItem)
    {
        expectInvenItem = new InvenItem();
        if (mainInvenItem.i64ItemSerial == 0)
            return false;
        int grade = ItemDataTable.instance.GetItemFromPool((int)mainInvenItem.dwItemIndex)?.grade ?? 0;
        int cap = ItemDataTable.CalcMaxLevel(mainInvenItem);
        var levels = ItemLevelDataTable.instance;
        var capRow = levels.Get(cap, grade);
        long total = mainInvenItem.i64Exp + GetAddExp();
        int newLevel = levels.GetLevelByAccumExp(total, cap, grade);
        expectInvenItem = mainInvenItem;
        expectInvenItem.nLv = Math.Min(cap, newLevel);
        expectInvenItem.i64Exp = levels.GetAccumExp(total, newLevel, grade);
        return capRow is not null && capRow.ExpAccum <= expectInvenItem.i64Exp;
    }

    public long GetTotalExp(List<ItemClientData> itemClientDataList)
    {
        long sum = 0;
        foreach (var item in itemClientDataList)
        {
            if (item.ItemData is { } row && ItemLevelDataTable.instance.Get(1, row.grade) is { } level)
                sum += level.ExpMaterial;
        }
        return sum;
    }

    public bool Check_ItemIsAbleToLevelUp()
    {
        if (m_MainItemSerial == 0)
        {
            UI_NMessageBox.Show(GrowCoins.NOTICE_TITLE, GrowCoins.SELECT_MAIN_TEXT);
            return false;
        }
        if (m_SubItemSerials.Count == 0)
        {
            UI_NMessageBox.Show(GrowCoins.NOTICE_TITLE, GrowCoins.SELECT_SUB_TEXT);
            return false;
        }
        return true;
    }

    /// <summary>
    /// Offers materials of one grade from the inventory list as it is filtered and sorted: essences first, then the
    /// rest, never one above level 1 and never the main item itself, stopping once the main item would reach its maximum
    /// level. Every offer counts, also one already chosen.
    /// </summary>
    public int AddSubMaterialAuto(int grade, int maxCount)
    {
        int count = 0;
        OfferPass(grade, maxCount, essences: true, ref count);
        OfferPass(grade, maxCount, essences: false, ref count);
        return count;
    }

    private void OfferPass(int grade, int maxCount, bool essences, ref int count)
    {
        var inventory = GrowCoins.Inventory;
        if (inventory is null)
            return;
        for (int slot = 0; slot < inventory.FilteredItemCount; slot++)
        {
            if (inventory.GetSortedClientItemDataBySlotIndex(slot) is not { ItemData: { } row } item)
                continue;
            if ((row.Type == E_ITEM_TYPE.ESSENCE) != essences)
                continue;
            if (row.grade == grade)
            {
                if (SubSlotIsFull() || AlreadyGetMaxLevel())
                    return;
                if (item.Level > 1 || item.Serial == m_MainItemSerial)
                    continue;
                AddSubMaterial(item.Serial);
                count++;
            }
            if (count >= maxCount)
                return;
        }
    }

    public CS_ItemGrowLv CreatePacket()
    {
        var serials = new long[MAX_SUB_ITEM_SLOT_COUNT];
        for (int i = 0; i < m_SubItemSerials.Count && i < serials.Length; i++)
            serials[i] = m_SubItemSerials[i];
        return new CS_ItemGrowLv { itemSerialMain = MainItemSerial, itemSerialMaterialArr = serials };
    }
}
