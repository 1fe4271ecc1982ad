using QarnLib;

namespace Share;

/// <summary>An actor starts a skill whose targets the server chooses from the user's place and facing.</summary>
public sealed class CS_ActorUseServerTargetSkill : Packet
{
    public uint userActorId;
    public Pos3D userPos;

    /// <summary>A direction vector.</summary>
    public Pos3D userDirection;

    public uint skillUid;
    public uint skillLevelIndex;

    /// <summary>The actor the player selected.</summary>
    public uint selActorId;

    public CS_ActorUseServerTargetSkill()
        : base((ushort)CSID.CS_ActorUseServerTargetSkill)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref userActorId);
        userPos.Serialize(se);
        userDirection.Serialize(se);
        se.Serialize(ref skillUid);
        se.Serialize(ref skillLevelIndex);
        se.Serialize(ref selActorId);
    }
}
