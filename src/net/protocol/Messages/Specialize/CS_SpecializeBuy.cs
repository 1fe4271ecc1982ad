using QarnLib;

namespace Share;

/// <summary>Buys a specialisation.</summary>
public sealed class CS_SpecializeBuy : Packet
{
    public long charNo;
    public SpecializeInfo specializeInfo;

    /// <summary>1 to pay with cash, else 0.</summary>
    public byte isUseCash;

    /// <summary>Account cash the client expects to spend.</summary>
    public int reqUseUserCash;

    public CS_SpecializeBuy()
        : base((ushort)CSID.CS_SpecializeBuy)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
        specializeInfo.Serialize(se);
        se.Serialize(ref isUseCash);
        se.Serialize(ref reqUseUserCash);
    }
}
