using QarnLib;

namespace Share;

/// <summary>Buy inventory slots for a character.</summary>
public sealed class CS_ShopBuyCharInventorySlot : Packet
{
    public uint shopProductIndex;
    public long charNo;

    /// <summary>Account cash the client expects to spend.</summary>
    public int reqUseUserCash;

    public CS_ShopBuyCharInventorySlot()
        : base((ushort)CSID.CS_ShopBuyCharInventorySlot)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref shopProductIndex);
        se.Serialize(ref charNo);
        se.Serialize(ref reqUseUserCash);
    }
}
