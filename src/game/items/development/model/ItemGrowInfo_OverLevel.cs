using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// The player's over-level choice: a grade-6 item and a second copy of it, which it consumes to gain one over-level
/// (four more levels of cap), for coin.
/// </summary>
public class ItemGrowInfo_OverLevel
{
    public long m_mainSerial;
    public long m_subSerial;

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

    public InvenItem SubInvenItem => GrowCoins.Record(m_subSerial);

    public ItemData? MainItemData => ItemDataTable.instance.GetItemFromPool((int)MainInvenItem.dwItemIndex);

    public void InsertMainMaterial(long serial) => MainSerial = serial;

    public void RemoveMainMaterial()
    {
        MainSerial = 0;
        m_subSerial = 0;
    }

    public void InsertSubMaterial(long serial) => m_subSerial = serial;

    public void RemoveSubMaterial() => m_subSerial = 0;

    public bool CheckIsSubMaterial(long serial) => m_subSerial == serial;

    public void Clear()
    {
        MainSerial = 0;
        m_subSerial = 0;
    }

    public bool CheckAbleToClick()
    {
        if (m_mainSerial == 0)
        {
            UI_NMessageBox.Show(GrowCoins.NOTICE_TITLE, GrowCoins.SELECT_MAIN_TEXT);
            return false;
        }
        if (m_subSerial == 0)
        {
            UI_NMessageBox.Show(GrowCoins.NOTICE_TITLE, GrowCoins.SELECT_SUB_TEXT);
            return false;
        }
        return true;
    }

    public int GetCostCoin() =>
        MainItemData is { } row ? ItemGrowCostDataTable.instance.Get(E_ITEM_GROW_TYPE.OVERLV, row.grade)?.Coin ?? 0 : 0;

    public string GetCostCoinString() => GrowCoins.Format(GetCostCoin());

    public bool IsExistCostCoin() => GrowCoins.Covers(GetCostCoin());

    /// <summary>The main item with one more over-level once a material is chosen; the main item itself before.</summary>
    public InvenItem GetExpectInvenItem()
    {
        var main = MainInvenItem;
        if (main.i64ItemSerial == 0)
            return new InvenItem();
        if (SubInvenItem.i64ItemSerial == 0)
            return main;
        main.byOverLv++;
        return main;
    }

    public CS_ItemGrowOverLv CreatePacket() => new() { itemSerialMain = m_mainSerial, itemSerialMaterial = m_subSerial };
}
