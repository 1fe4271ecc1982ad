using QarnLib;

namespace Share;

/// <summary>Asks for the profiles and online state of the revenge lists.</summary>
public sealed class CS_RevengeList : Packet
{
    public CS_RevengeList()
        : base((ushort)CSID.CS_RevengeList)
    {
    }

    public override void SerializeBody(Serializer se)
    {
    }
}
