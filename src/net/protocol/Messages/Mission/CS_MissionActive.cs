/*
 * Tags the packet with its own CSID and sends one uint, the index of the mission to take up.
 */
using QarnLib;

namespace Share;

/// <summary>Takes a mission up.</summary>
public sealed class CS_MissionActive : Packet
{
    public uint missionIndex;

    public CS_MissionActive()
        : base((ushort)CSID.CS_MissionActive)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref missionIndex);
    }
}
