using Share;

namespace Ostrel;

public class InvenItemInformation
{
    public void UpdateInvenItem(RewardInvenItem[]? items)
    {
    }

    public void UpdateInvenSize_Rune(long characterNumber, int size)
    {
    }

    public void UpdateInvenSize_Character(long characterNumber, int size)
    {
    }

    public void ShopBuyCharInventorySlot(SC_ShopBuyCharInventorySlot packet)
    {
    }
}
