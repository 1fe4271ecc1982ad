using QarnLib;

namespace Share;

/// <summary>A monster of the field and whether it respawned.</summary>
public sealed class SC_MobInfo : Packet
{
    public MobInfo stMobInfo;

    /// <summary>1 when it respawned, else 0.</summary>
    public byte isRespwan;

    public SC_MobInfo()
        : base((ushort)CSID.SC_MobInfo)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        stMobInfo.Serialize(se);
        se.Serialize(ref isRespwan);
    }
}
