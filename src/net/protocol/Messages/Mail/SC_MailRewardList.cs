/*
 * Passes the mail id, the result and a counted list of rewards; the count is an int here, where
 * SC_MailList uses a byte.
 */
using QarnLib;

namespace Share;

/// <summary>The rewards of a mail.</summary>
public sealed class SC_MailRewardList : Packet
{
    public long mailId;
    public E_RESULT result;
    public int rewardCnt;
    public Reward[] reward = [];

    public SC_MailRewardList()
        : base((ushort)CSID.SC_MailRewardList)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref mailId);
        PackHelper.Serialize(se, ref result);
        Sequences.Records(se, ref rewardCnt, ref reward);
    }
}
