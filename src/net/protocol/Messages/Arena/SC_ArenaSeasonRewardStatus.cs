using QarnLib;

namespace Share;

/// <summary>Whether season rewards are waiting; the rest is used only on success.</summary>
public sealed class SC_ArenaSeasonRewardStatus : Packet
{
    public E_RESULT eResult;
    public long charNo;
    public bool isHaveReward;

    public SC_ArenaSeasonRewardStatus()
        : base((ushort)CSID.SC_ArenaSeasonRewardStatus)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        se.Serialize(ref charNo);
        se.Serialize(ref isHaveReward);
    }
}
