/*
 * Carries a result and then the rewards, which are serialized whatever the result says.
 */
using QarnLib;

namespace Share;

/// <summary>The guild attendance reward given.</summary>
public sealed class SC_GuildAttendanceRewardReceive : Packet
{
    public E_RESULT result;
    public RewardToInvenResult rewards;

    public SC_GuildAttendanceRewardReceive()
        : base((ushort)CSID.SC_GuildAttendanceRewardReceive)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        rewards.Serialize(se);
    }

    /// <summary>
    /// The rewards part of this text is formatted by RewardToInvenResult itself.
    /// </summary>
    public override string ToString() => $"result : {result}, {rewards}";
}
