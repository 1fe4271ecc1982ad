/*
 * Reports a move caused by a skill: actor, skill use and level, target position and duration.
 * SC_ActorMoveSkill carries the same actor, position and time but leaves out the two skill fields.
 */
using QarnLib;

namespace Share;

/// <summary>A skill moves the using actor.</summary>
public sealed class CS_ActorMoveSkill : Packet
{
    public uint actorId;
    public uint skillUid;
    public uint skillLevelIndex;
    public Pos3D targetPos;

    /// <summary>Seconds the move takes.</summary>
    public float time;

    public CS_ActorMoveSkill()
        : base((ushort)CSID.CS_ActorMoveSkill)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref actorId);
        se.Serialize(ref skillUid);
        se.Serialize(ref skillLevelIndex);
        targetPos.Serialize(se);
        se.Serialize(ref time);
    }
}
