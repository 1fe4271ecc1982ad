/*
 * Reports two independent flags for one character, after a result code. The flags are present
 * whatever the result, and their order alone tells normal from elite.
 */
using QarnLib;

namespace Share;

/// <summary>Whether normal and elite accrued rewards are waiting.</summary>
public sealed class SC_IndunAccrueRewardStatus : Packet
{
    public E_RESULT eResult;
    public long charNo;
    public bool isHaveReward;
    public bool isHaveEliteReward;

    public SC_IndunAccrueRewardStatus()
        : base((ushort)CSID.SC_IndunAccrueRewardStatus)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        se.Serialize(ref charNo);
        se.Serialize(ref isHaveReward);
        se.Serialize(ref isHaveEliteReward);
    }
}
