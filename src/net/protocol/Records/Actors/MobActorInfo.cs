using QarnLib;

namespace Share;

/// <summary>The detail of a monster actor.</summary>
public sealed class MobActorInfo : IActorInfoDetail
{
    public int fieldObjIndex;

    /// <summary>Owning user number.</summary>
    public long ownerUser;

    public int mobIndex;

    /// <summary>Client-side state value of the actor.</summary>
    public int clientState;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref fieldObjIndex);
        se.Serialize(ref ownerUser);
        se.Serialize(ref mobIndex);
        se.Serialize(ref clientState);
    }
}
