/*
 * Carries one mission index, held as an int where CS_MissionActive has a uint; both are four bytes
 * wide.
 */
using QarnLib;

namespace Share;

/// <summary>A mission became active.</summary>
public sealed class SC_MissionActive : Packet
{
    public int missionIndex;

    public SC_MissionActive()
        : base((ushort)CSID.SC_MissionActive)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref missionIndex);
    }
}
