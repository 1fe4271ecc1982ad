/*
 * Sends the mail ids as one vector; SerializeVector takes only the array, so no count field is
 * kept.
 */
using QarnLib;

namespace Share;

/// <summary>Delete mails.</summary>
public sealed class CS_MailDeleteMessages : Packet
{
    public long[] mailIds = [];

    public CS_MailDeleteMessages()
        : base((ushort)CSID.CS_MailDeleteMessages)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.SerializeVector(ref mailIds);
    }
}
