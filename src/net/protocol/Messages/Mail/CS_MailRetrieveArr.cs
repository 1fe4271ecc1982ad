/*
 * Sends only the ids of the mails, as one vector; unlike CS_MailRetrieve, it does not name the
 * rewards being taken.
 */
using QarnLib;

namespace Share;

/// <summary>Take the rewards of several mails.</summary>
public sealed class CS_MailRetrieveArr : Packet
{
    public long[] mailIds = [];

    public CS_MailRetrieveArr()
        : base((ushort)CSID.CS_MailRetrieveArr)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.SerializeVector(ref mailIds);
    }
}
