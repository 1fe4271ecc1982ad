using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// A bot the game server keeps in a field: its row, its owner, where it stands and the zone its owner's client last
/// reported it in. An escort bot also walks a route for its owner's escort step.
/// </summary>
public sealed class FieldBot(uint actorId, BotData row, Player owner, Pos3D position)
{
    public uint ActorId { get; } = actorId;

    public BotData Row { get; } = row;

    public Player Owner { get; } = owner;

    public long OwnerCharNo { get; } = owner.Character?.CharNo ?? 0;

    public Pos3D Position { get; set; } = position;

    /// <summary>The zone of its map it stands in by its owner's last report; -1 outside every zone.</summary>
    public int ZoneId { get; set; } = -1;

    /// <summary>The area of its map it stands in by its owner's last report; -1 outside every area.</summary>
    public int AreaId { get; set; } = -1;

    /// <summary>The walk of an escort; null for a bot that only stands.</summary>
    public EscortRoute? Route { get; init; }

    /// <summary>The escort step it walks for.</summary>
    public int QuestIndex { get; init; }

    /// <summary>True once it reached its end; it then waits to leave.</summary>
    public bool Arrived { get; set; }

    /// <summary>The bot as its field's clients are told of it.</summary>
    public ActorInfo Info() => new()
    {
        actorId = ActorId,
        pos = Position,
        maxHp = (uint)Row.StatusHealth,
        currHp = (uint)Row.StatusHealth,
        status = new StatusList { statArr = [] },
        StateList = [],
        type = (byte)ActorInfo.Type.BOT,
        infoDetail = new BotActorInfo { botIndex = Row.Index, ownerUser = OwnerCharNo, ownerActorId = Owner.ActorId },
    };
}
