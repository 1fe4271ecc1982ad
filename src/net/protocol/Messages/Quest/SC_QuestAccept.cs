using QarnLib;

namespace Share;

/// <summary>The result of accepting, with the quest's progress.</summary>
public sealed class SC_QuestAccept : Packet
{
    public QuestInfo stFieldQuestInfo;

    /// <summary>The reason when the quest was not accepted.</summary>
    public E_RESULT ifFailThenTheReason;

    public SC_QuestAccept()
        : base((ushort)CSID.SC_QuestAccept)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        stFieldQuestInfo.Serialize(se);
        PackHelper.Serialize(se, ref ifFailThenTheReason);
    }
}
