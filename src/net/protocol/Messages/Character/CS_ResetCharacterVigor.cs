using QarnLib;

namespace Share;

/// <summary>Refill vigor for cash.</summary>
public sealed class CS_ResetCharacterVigor : Packet
{
    public long charNo;

    /// <summary>Account cash the client expects to spend.</summary>
    public int reqUseUserCash;

    public CS_ResetCharacterVigor()
        : base((ushort)CSID.CS_ResetCharacterVigor)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
        se.Serialize(ref reqUseUserCash);
    }
}
