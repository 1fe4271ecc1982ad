/*
 * Carries a counted list of quest group numbers and nothing else; count and array pass together
 * through one Sequences call.
 */
using QarnLib;

namespace Share;

/// <summary>The event quest groups that can be accepted.</summary>
public sealed class SC_QuestAcceptableEvent : Packet
{
    public uint groupCnount;
    public uint[] groupArr = [];

    public SC_QuestAcceptableEvent()
        : base((ushort)CSID.SC_QuestAcceptableEvent)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        Sequences.Values(se, ref groupCnount, ref groupArr);
    }
}
