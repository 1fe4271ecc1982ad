using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// The player's upgrade choice: an item of level 30 or more below grade 6, which becomes its next-grade item at
/// level 1 for coin and a count of one material the cost row names.
/// </summary>
public class ItemGrowInfo_Upgrade
{
    public long m_mainSerial;
    public long m_resultItemSerial;

    public long MainSerial
    {
        get => m_mainSerial;
        set
        {
            m_mainSerial = value;
            GrowCoins.ForceSort();
        }
    }

    public InvenItem MainInvenItem => GrowCoins.Record(m_mainSerial);

    public ItemData? MainItemData => ItemDataTable.instance.GetItemFromPool((int)MainInvenItem.dwItemIndex);

    public long ResultItemSerial => m_resultItemSerial;

    public void SetUpgradeResult(long serial) => m_resultItemSerial = serial;

    public void InsertMainMaterial(long serial) => MainSerial = serial;

    public void RemoveMainMaterial() => MainSerial = 0;

    public void Clear()
    {
        MainSerial = 0;
        m_resultItemSerial = 0;
    }

    public bool CheckAbleToClick()
    {
        if (m_mainSerial != 0)
            return true;
        UI_NMessageBox.Show(GrowCoins.NOTICE_TITLE, GrowCoins.SELECT_MAIN_TEXT);
        return false;
    }

    /// <summary>The cost kind of an upgrade by the item's sub type; none for what is not worn equipment.</summary>
    public static E_ITEM_GROW_TYPE? CostType(E_ITEM_SUB_TYPE subType) => subType switch
    {
        E_ITEM_SUB_TYPE.EQUIP_WEAPON => E_ITEM_GROW_TYPE.NEXT_WEAPON,
        E_ITEM_SUB_TYPE.EQUIP_TOP or E_ITEM_SUB_TYPE.EQUIP_BOTTOMS or E_ITEM_SUB_TYPE.EQUIP_GLOVES
            or E_ITEM_SUB_TYPE.EQUIP_SHOES or E_ITEM_SUB_TYPE.EQUIP_HEAD => E_ITEM_GROW_TYPE.NEXT_ARMOR,
        E_ITEM_SUB_TYPE.EQUIP_ACC_NECK or E_ITEM_SUB_TYPE.EQUIP_ACC_RING => E_ITEM_GROW_TYPE.NEXT_ACC,
        _ => null,
    };

    public ItemGrowCostData? GetCostData() =>
        MainItemData is { } row && CostType(row.SubType) is { } type ? ItemGrowCostDataTable.instance.Get(type, row.grade) : null;

    private ItemData? CostItemRow() => GetCostData() is { } cost ? ItemDataTable.instance.GetItemFromPool(cost.RefItemIndex) : null;

    public string GetCostCoinString() => GrowCoins.Format(GetCostData()?.Coin ?? 0);

    /// <summary>Meaningful only once an item with a cost row is chosen.</summary>
    public bool IsExistCostCoin() => GrowCoins.Covers(GetCostData()!.Coin);

    public int GetCostItemCount() => GetCostData() is { } cost && CostItemRow() is not null ? cost.ItemCount : 0;

    public ItemClientData? GetCostItemData() => CostItemRow() is { } row ? ItemClientData.Create(row, 1) : null;

    public Sprite? GetCostItemTypeIcon(SceneObject goRef)
    {
        var resources = GameResourceManager.instance;
        return resources.IsAlive() ? resources!.GetSpriteFromPool(CostItemRow()?.IconName ?? "", goRef, false) : null;
    }

    public bool IsExistCostItem() =>
        GetCostData() is { } cost && CostItemRow() is not null && (GrowCoins.Inventory?.IsExistMaterials((uint)cost.RefItemIndex, cost.ItemCount) ?? false);

    public int GetMaterialCount() =>
        GetCostData() is { } cost && CostItemRow() is not null ? GrowCoins.Inventory?.GetMaterialCount((uint)cost.RefItemIndex) ?? 0 : 0;

    /// <summary>The item as its next grade at level 1; everything else stays the main item's. Needs the next-grade row.</summary>
    public InvenItem GetExpectInvenItem()
    {
        var main = MainInvenItem;
        if (main.i64ItemSerial == 0)
            return new InvenItem();
        var next = ItemDataTable.instance.GetItemFromPool(MainItemData!.nextGradeItemIndex)!;
        main.dwItemIndex = (uint)next.Index;
        main.nLv = 1;
        return main;
    }

    public CS_ItemGrowUpgrade CreatePacket() => new() { targetItem = m_mainSerial };
}
