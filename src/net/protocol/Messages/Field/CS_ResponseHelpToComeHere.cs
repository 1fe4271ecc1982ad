using QarnLib;

namespace Share;

/// <summary>Answers a call for help: the own character is to be moved to the caller.</summary>
public sealed class CS_ResponseHelpToComeHere : Packet
{
    public long requestCharNo;

    public CS_ResponseHelpToComeHere()
        : base((ushort)CSID.CS_ResponseHelpToComeHere)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref requestCharNo);
    }
}
