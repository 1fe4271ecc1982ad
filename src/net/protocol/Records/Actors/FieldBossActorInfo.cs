using QarnLib;

namespace Share;

/// <summary>The detail of a field boss actor.</summary>
public sealed class FieldBossActorInfo : IActorInfoDetail
{
    public int fieldObjIndex;

    /// <summary>Owning user number.</summary>
    public long ownerUser;

    public int mobIndex;

    /// <summary>Client-side state value of the actor.</summary>
    public int clientState;

    public bool isBattleState;

    /// <summary>Where the boss battle started.</summary>
    public Pos3D battleStartPos;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref fieldObjIndex);
        se.Serialize(ref ownerUser);
        se.Serialize(ref mobIndex);
        se.Serialize(ref clientState);
        se.Serialize(ref isBattleState);
        battleStartPos.Serialize(se);
    }
}
