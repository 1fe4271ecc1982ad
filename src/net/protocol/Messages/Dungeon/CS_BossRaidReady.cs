using QarnLib;

namespace Share;

/// <summary>The character is ready for the boss fight.</summary>
public sealed class CS_BossRaidReady : Packet
{
    public CS_BossRaidReady()
        : base((ushort)CSID.CS_BossRaidReady)
    {
    }

    public override void SerializeBody(Serializer se)
    {
    }
}
