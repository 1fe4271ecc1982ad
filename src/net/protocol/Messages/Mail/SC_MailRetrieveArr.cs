/*
 * Passes the vector of mail ids, one result and one reward record, so the outcome is given for the
 * request and not per mail.
 */
using QarnLib;

namespace Share;

/// <summary>The result, with the granted rewards.</summary>
public sealed class SC_MailRetrieveArr : Packet
{
    public long[] mailIds = [];
    public E_RESULT result;
    public RewardToInvenResult rewards;

    public SC_MailRetrieveArr()
        : base((ushort)CSID.SC_MailRetrieveArr)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.SerializeVector(ref mailIds);
        PackHelper.Serialize(se, ref result);
        rewards.Serialize(se);
    }
}
