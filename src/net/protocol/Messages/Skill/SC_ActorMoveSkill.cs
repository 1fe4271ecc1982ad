using QarnLib;

namespace Share;

/// <summary>Another client's skill move, passed on.</summary>
public sealed class SC_ActorMoveSkill : Packet
{
    public uint actorId;
    public Pos3D targetPos;

    /// <summary>Seconds the move takes.</summary>
    public float time;

    public SC_ActorMoveSkill()
        : base((ushort)CSID.SC_ActorMoveSkill)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref actorId);
        targetPos.Serialize(se);
        se.Serialize(ref time);
    }
}
