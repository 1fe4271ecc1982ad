using QarnLib;

namespace Share;

/// <summary>The controlling client reports a monster's behaviour state and place.</summary>
public sealed class CS_MobState : Packet
{
    public uint actorId;
    public int nClientState;
    public Pos3D stPos;

    public CS_MobState()
        : base((ushort)CSID.CS_MobState)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref actorId);
        se.Serialize(ref nClientState);
        stPos.Serialize(se);
    }
}
