/*
 * Pairs a quest index with the reason for its cancellation; the index goes first, and both
 * directions share that order.
 */
using QarnLib;

namespace Share;

/// <summary>A quest was cancelled, with the reason.</summary>
public sealed class SC_QuestCancel : Packet
{
    public uint questIndex;
    public QUEST_CANCEL_REASON cancelReason;

    public SC_QuestCancel()
        : base((ushort)CSID.SC_QuestCancel)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref questIndex);
        PackHelper.Serialize(se, ref cancelReason);
    }
}
