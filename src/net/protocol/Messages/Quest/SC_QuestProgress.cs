/*
 * Carries one QuestInfo as its whole body; a change to that record's Serialize changes this
 * message as well.
 */
using QarnLib;

namespace Share;

/// <summary>The progress of a quest.</summary>
public sealed class SC_QuestProgress : Packet
{
    public QuestInfo stFieldQuestInfo;

    public SC_QuestProgress()
        : base((ushort)CSID.SC_QuestProgress)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        stFieldQuestInfo.Serialize(se);
    }
}
