using QarnLib;

namespace Share;

/// <summary>Ask whether mail waits for a character.</summary>
public sealed class CS_MailBoxStatus : Packet
{
    public long charNo;

    public CS_MailBoxStatus()
        : base((ushort)CSID.CS_MailBoxStatus)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
    }
}
