using QarnLib;

namespace Share;

/// <summary>An achievement is done and waits to be collected.</summary>
public sealed class SC_AchieveDone : Packet
{
    public int doneIndex;

    public SC_AchieveDone()
        : base((ushort)CSID.SC_AchieveDone)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref doneIndex);
    }
}
