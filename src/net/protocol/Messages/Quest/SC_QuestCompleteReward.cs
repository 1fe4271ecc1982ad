/*
 * Reports a group's reward in the order result, inventory outcome, group number. The inventory
 * record is not conditional on eResult, so a failure carries it too.
 */
using QarnLib;

namespace Share;

/// <summary>The reward for completing a quest group.</summary>
public sealed class SC_QuestCompleteReward : Packet
{
    public E_RESULT eResult;
    public RewardToInvenResult invenResult;
    public uint completeGroup;

    public SC_QuestCompleteReward()
        : base((ushort)CSID.SC_QuestCompleteReward)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        invenResult.Serialize(se);
        se.Serialize(ref completeGroup);
    }
}
