/*
 * Answers a collect request with the index, the result and the rewards, in that order; the rewards
 * travel whatever the result is, so a reader consumes them on failure too.
 */
using QarnLib;

namespace Share;

/// <summary>The achievement was collected.</summary>
public sealed class SC_AchieveComplete : Packet
{
    public int achieveIndex;
    public E_RESULT result;
    public RewardToInvenResult rewards;

    public SC_AchieveComplete()
        : base((ushort)CSID.SC_AchieveComplete)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref achieveIndex);
        PackHelper.Serialize(se, ref result);
        rewards.Serialize(se);
    }
}
