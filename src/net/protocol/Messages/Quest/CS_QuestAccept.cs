/*
 * Moves a single quest index between field and stream, with one method serving both reading and
 * writing.
 */
using QarnLib;

namespace Share;

/// <summary>Accept a quest.</summary>
public sealed class CS_QuestAccept : Packet
{
    public uint questIndex;

    public CS_QuestAccept()
        : base((ushort)CSID.CS_QuestAccept)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref questIndex);
    }
}
