/*
 * Carries one QuestInfo as its whole body, so the layout is the one that record's own Serialize
 * defines.
 */
using QarnLib;

namespace Share;

/// <summary>Report the progress of a quest.</summary>
public sealed class CS_QuestProgress : Packet
{
    public QuestInfo stFieldQuestInfo;

    public CS_QuestProgress()
        : base((ushort)CSID.CS_QuestProgress)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        stFieldQuestInfo.Serialize(se);
    }
}
