using QarnLib;

namespace Share;

/// <summary>Ask whether an accrued dungeon reward is waiting.</summary>
public sealed class CS_IndunAccrueRewardStatus : Packet
{
    public long charNo;

    public CS_IndunAccrueRewardStatus()
        : base((ushort)CSID.CS_IndunAccrueRewardStatus)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
    }
}
