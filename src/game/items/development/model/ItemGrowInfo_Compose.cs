/*
 * Holds the serials of the two chosen items, 0 meaning none, and works out their records, the
 * price and the request from them on each call. CheckAbleToClick tests the choice and
 * IsExistCostCoin the balance; CreatePacket only copies the serials, so both tests belong before
 * it.
 */
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>The player's compose choice: two items of one grade, combined by the server into a new item, for coin.</summary>
public class ItemGrowInfo_Compose
{
    public long m_mainSerial;
    public long m_subSerial;
    public long m_resultItemSerial;

    public long MainSerial
    {
        get => m_mainSerial;
        set
        {
            m_mainSerial = value;
            // Runs on clearing too; changing the second item requests no new sort.
            GrowCoins.ForceSort();
        }
    }

    public long SubSerial => m_subSerial;

    public InvenItem MainInvenItem => GrowCoins.Record(m_mainSerial);

    public InvenItem SubInvenItem => GrowCoins.Record(m_subSerial);

    public ItemData? MainItemData => m_mainSerial == 0 ? null : ItemDataTable.instance.GetItemFromPool((int)MainInvenItem.dwItemIndex);

    public long ResultItemSerial => m_resultItemSerial;

    public void SetComposeResult(long serial) => m_resultItemSerial = serial;

    public void InsertMainMaterial(long serial) => MainSerial = serial;

    public void RemoveMainMaterial()
    {
        MainSerial = 0;
        // Dropping the main item also empties the second slot.
        m_subSerial = 0;
    }

    public void InsertSubMaterial(long serial) => m_subSerial = serial;

    /// <summary>
    /// Empties the single second slot whatever serial is passed.
    /// </summary>
    public void RemoveSubMaterial(long serial) => m_subSerial = 0;

    /// <summary>Leaves a recorded result serial as it is.</summary>
    public void Clear()
    {
        MainSerial = 0;
        m_subSerial = 0;
    }

    public bool CheckAbleToClick()
    {
        // The main item is tested first, so with both slots empty only its message shows.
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

    /// <summary>
    /// The price follows the main item's grade alone; without a main item or a cost row it is 0.
    /// </summary>
    public int GetCostCoin() =>
        MainItemData is { } row ? ItemGrowCostDataTable.instance.Get(E_ITEM_GROW_TYPE.COMPOSE, row.grade)?.Coin ?? 0 : 0;

    public string GetCostCoinString() => GrowCoins.Format(GetCostCoin());

    public bool IsExistCostCoin() => GrowCoins.Covers(GetCostCoin());

    public CS_ItemGrowCompose CreatePacket() => new() { itemSerialMain = m_mainSerial, itemSerialSub = m_subSerial };
}
