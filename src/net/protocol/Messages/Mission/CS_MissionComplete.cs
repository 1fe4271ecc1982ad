using QarnLib;

namespace Share;

/// <summary>Completes a mission.</summary>
public sealed class CS_MissionComplete : Packet
{
    public uint missionIndex;

    /// <summary>1 for a forced completion paid with cash, else 0.</summary>
    public byte isForce;

    /// <summary>Account cash the client expects to spend on a forced completion.</summary>
    public uint reqUseUserCash;

    public CS_MissionComplete()
        : base((ushort)CSID.CS_MissionComplete)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref missionIndex);
        se.Serialize(ref isForce);
        se.Serialize(ref reqUseUserCash);
    }
}
