/*
 * Moves the index of the quest to drop between field and stream, the same way in both directions.
 */
using QarnLib;

namespace Share;

/// <summary>Cancel a quest.</summary>
public sealed class CS_QuestCancel : Packet
{
    public uint questIndex;

    public CS_QuestCancel()
        : base((ushort)CSID.CS_QuestCancel)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref questIndex);
    }
}
