/*
 * Answers a reward claim with a result, the character and the serial numbers of the rewards taken.
 */
using QarnLib;

namespace Share;

/// <summary>Season rewards taken.</summary>
public sealed class SC_ArenaSeasonRewardReceive : Packet
{
    public E_RESULT eResult;
    public long charNo;
    public short receivedRewardCount;
    public long[] receivedRewardSnArr = [];

    public SC_ArenaSeasonRewardReceive()
        : base((ushort)CSID.SC_ArenaSeasonRewardReceive)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        se.Serialize(ref charNo);
        // The count and the array are passed together, by ref, so reading can replace both.
        Sequences.Values(se, ref receivedRewardCount, ref receivedRewardSnArr);
    }
}
