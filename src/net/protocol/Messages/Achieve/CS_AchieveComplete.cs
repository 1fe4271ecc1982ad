/*
 * Carries one achievement index from client to server, with SerializeBody using the same call to
 * write it and to read it back.
 */
using QarnLib;

namespace Share;

/// <summary>Collects a done achievement.</summary>
public sealed class CS_AchieveComplete : Packet
{
    public uint achieveIndex;

    public CS_AchieveComplete()
        : base((ushort)CSID.CS_AchieveComplete)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref achieveIndex);
    }
}
