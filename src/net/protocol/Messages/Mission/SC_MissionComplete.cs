/*
 * Passes the mission index, the result and then the reward record, which is in the body even when
 * the result is a failure.
 */
using QarnLib;

namespace Share;

/// <summary>The mission was completed.</summary>
public sealed class SC_MissionComplete : Packet
{
    public int missionIndex;
    public E_RESULT result;
    public RewardToInvenResult rewards;

    public SC_MissionComplete()
        : base((ushort)CSID.SC_MissionComplete)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref missionIndex);
        PackHelper.Serialize(se, ref result);
        rewards.Serialize(se);
    }
}
