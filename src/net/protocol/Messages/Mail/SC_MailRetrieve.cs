/*
 * Passes the mail id, the result and then the reward record, which serializes itself and is
 * included whatever the result is.
 */
using QarnLib;

namespace Share;

/// <summary>The result, with the granted rewards.</summary>
public sealed class SC_MailRetrieve : Packet
{
    public long mailId;
    public E_RESULT result;
    public RewardToInvenResult rewards;

    public SC_MailRetrieve()
        : base((ushort)CSID.SC_MailRetrieve)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref mailId);
        PackHelper.Serialize(se, ref result);
        rewards.Serialize(se);
    }
}
