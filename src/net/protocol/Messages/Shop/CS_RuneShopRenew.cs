using QarnLib;

namespace Share;

/// <summary>Renew the offer of the rune shop.</summary>
public sealed class CS_RuneShopRenew : Packet
{
    public bool isPaid;

    /// <summary>The paid renewal count the client expects.</summary>
    public uint reqPaidRenewCount;

    /// <summary>Account cash the client expects to spend.</summary>
    public int reqUseUserCash;

    public CS_RuneShopRenew()
        : base((ushort)CSID.CS_RuneShopRenew)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref isPaid);
        se.Serialize(ref reqPaidRenewCount);
        se.Serialize(ref reqUseUserCash);
    }
}
