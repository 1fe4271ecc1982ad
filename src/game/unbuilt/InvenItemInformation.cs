using Share;

namespace Ostrel;

public class InvenItemInformation
{
    public void UpdateInvenItem(RewardInvenItem[]? items)
    {
    }
}
