using QarnLib;

namespace Share;

/// <summary>Upgrade an item.</summary>
public sealed class CS_ItemGrowUpgrade : Packet
{
    /// <summary>Serial of the item to upgrade.</summary>
    public long targetItem;

    public CS_ItemGrowUpgrade()
        : base((ushort)CSID.CS_ItemGrowUpgrade)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref targetItem);
    }
}
