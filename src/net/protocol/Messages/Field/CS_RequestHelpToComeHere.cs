using QarnLib;

namespace Share;

/// <summary>Asks other players to come and help at the own position.</summary>
public sealed class CS_RequestHelpToComeHere : Packet
{
    public CS_RequestHelpToComeHere()
        : base((ushort)CSID.CS_RequestHelpToComeHere)
    {
    }

    public override void SerializeBody(Serializer se)
    {
    }
}
