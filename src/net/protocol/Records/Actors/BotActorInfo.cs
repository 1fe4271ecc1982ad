using QarnLib;

namespace Share;

/// <summary>The detail of a bot actor.</summary>
public sealed class BotActorInfo : IActorInfoDetail
{
    public int botIndex;

    /// <summary>Owning user number.</summary>
    public long ownerUser;

    public uint ownerActorId;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref botIndex);
        se.Serialize(ref ownerUser);
        se.Serialize(ref ownerActorId);
    }
}
