using QarnLib;

namespace Share;

/// <summary>An item that a reward put into the inventory, with the stack count it added.</summary>
public struct RewardInvenItem : ISerializer<RewardInvenItem>
{
    public ushort addStackCount;
    public InvenItem invenItem;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref addStackCount);
        invenItem.Serialize(se);
    }
}
