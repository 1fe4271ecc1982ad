using QarnLib;

namespace Share;

/// <summary>A hint for a quest step; the actor to follow travels only for the escort targets.</summary>
public sealed class SC_QuestHint : Packet
{
    public uint questIndex;
    public QUEST_TARGET targetType;

    /// <summary>Only for the escort targets.</summary>
    public uint actorId;

    public SC_QuestHint()
        : base((ushort)CSID.SC_QuestHint)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref questIndex);
        PackHelper.Serialize(se, ref targetType);
        if (targetType is QUEST_TARGET.ESCORT or QUEST_TARGET.ESCORT_START or QUEST_TARGET.ESCORT_MOVE or QUEST_TARGET.ESCORT_END or QUEST_TARGET.ESCORT_EVENT)
            se.Serialize(ref actorId);
    }
}
