/*
 * Passes a mission index and its progress value; the value is a long, the same width as
 * progressValue in SC_MissionInit.
 */
using QarnLib;

namespace Share;

/// <summary>Progress of a mission.</summary>
public sealed class SC_MissionProgress : Packet
{
    public int missionIndex;
    public long progressCnt;

    public SC_MissionProgress()
        : base((ushort)CSID.SC_MissionProgress)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref missionIndex);
        se.Serialize(ref progressCnt);
    }
}
