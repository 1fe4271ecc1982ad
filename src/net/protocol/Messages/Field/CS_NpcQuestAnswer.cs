/*
 * Carries three uints in the order object, quest, answer; as their types are equal, swapping two
 * calls would compile but mix up the values.
 */
using QarnLib;

namespace Share;

/// <summary>Answer given to a non-player character's quest question.</summary>
public sealed class CS_NpcQuestAnswer : Packet
{
    public uint fieldObjIndex;
    public uint questIndex;
    public uint answer;

    public CS_NpcQuestAnswer()
        : base((ushort)CSID.CS_NpcQuestAnswer)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref fieldObjIndex);
        se.Serialize(ref questIndex);
        se.Serialize(ref answer);
    }
}
