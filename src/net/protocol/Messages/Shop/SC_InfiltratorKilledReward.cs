/*
 * Carries a result, the inventory outcome and a character number. The number follows a nested
 * record, so its position depends on how much that record reads or writes.
 */
using QarnLib;

namespace Share;

/// <summary>The reward for killing an infiltrator.</summary>
public sealed class SC_InfiltratorKilledReward : Packet
{
    public E_RESULT eResult;
    public RewardToInvenResult invenResult;
    public long charNo;

    public SC_InfiltratorKilledReward()
        : base((ushort)CSID.SC_InfiltratorKilledReward)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        invenResult.Serialize(se);
        se.Serialize(ref charNo);
    }
}
