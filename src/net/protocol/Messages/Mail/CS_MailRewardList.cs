/*
 * Sends a single mail id; SC_MailRewardList carries the same id ahead of the rewards it lists.
 */
using QarnLib;

namespace Share;

/// <summary>List the rewards of a mail.</summary>
public sealed class CS_MailRewardList : Packet
{
    public long mailId;

    public CS_MailRewardList()
        : base((ushort)CSID.CS_MailRewardList)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref mailId);
    }
}
