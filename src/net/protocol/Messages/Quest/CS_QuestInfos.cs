/*
 * Forms a request that says everything by its packet id, so the body stays empty.
 */
using QarnLib;

namespace Share;

/// <summary>Ask for the character's quests.</summary>
public sealed class CS_QuestInfos : Packet
{
    public CS_QuestInfos()
        : base((ushort)CSID.CS_QuestInfos)
    {
    }

    public override void SerializeBody(Serializer se)
    {
    }
}
