using QarnLib;

namespace Share;

/// <summary>New mail has arrived, sent unasked.</summary>
public sealed class SC_MailArrived : Packet
{
    /// <summary>An E_MAIL_REASON value.</summary>
    public byte reason;

    public SC_MailArrived()
        : base((ushort)CSID.SC_MailArrived)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref reason);
    }
}
