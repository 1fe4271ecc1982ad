using QarnLib;

namespace Share;

/// <summary>
/// A snapshot of an actor that enters the client's view. A type byte after the states chooses the detail record;
/// a type outside the known kinds makes the record, and the message that holds it, unreadable.
/// </summary>
public sealed class ActorInfo
{
    /// <summary>Kinds of actors.</summary>
    public enum Type
    {
        PLAYER = 0,
        MOB = 1,
        BOT = 2,
        HARVEST = 3,
        FIELD_BOSS = 4,
    }

    /// <summary>Actor id in the field.</summary>
    public uint actorId;

    public Pos3D pos;
    public uint maxHp;
    public uint currHp;
    public StatusList status;
    public ushort stateCount;
    public StateInfo[] StateList = [];

    /// <summary>An <see cref="Type"/> value.</summary>
    public byte type;

    public IActorInfoDetail? infoDetail;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref actorId);
        pos.Serialize(se);
        se.Serialize(ref maxHp);
        se.Serialize(ref currHp);
        status.Serialize(se);
        Sequences.Records(se, ref stateCount, ref StateList);
        se.Serialize(ref type);
        if (se.IsReading())
            infoDetail = CreateDetail(type);
        if (infoDetail is null)
            throw new InvalidDataException($"ActorInfo of actor {actorId} has no detail for the type {type}");
        infoDetail.Serialize(se);
    }

    private static IActorInfoDetail? CreateDetail(byte type) => (Type)type switch
    {
        Type.PLAYER => new PlayerActorInfo(),
        Type.MOB => new MobActorInfo(),
        Type.BOT => new BotActorInfo(),
        Type.HARVEST => new HarvestActorInfo(),
        Type.FIELD_BOSS => new FieldBossActorInfo(),
        _ => null,
    };
}
