using QarnLib;

namespace Share;

/// <summary>Asks for the titles the character holds.</summary>
public sealed class CS_CharTitleList : Packet
{
    public CS_CharTitleList()
        : base((ushort)CSID.CS_CharTitleList)
    {
    }

    public override void SerializeBody(Serializer se)
    {
    }
}
