using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// A harvest node placed on a map that the game server keeps for a field: known to clients by its field object index
/// (map index × 10000 + placement id) and to the wire by its actor id, with the character gathering it now.
/// </summary>
public sealed class HarvestNode(uint actorId, HarvestPlacement placement, uint mapIndex)
{
    public uint ActorId { get; } = actorId;

    public HarvestPlacement Placement { get; } = placement;

    public int FieldObjIndex { get; } = (int)(mapIndex * SandboxRules.FIELD_OBJECT_INDEX_BASE + placement.PlacementId);

    /// <summary>False from a successful gathering until the node grows back.</summary>
    public bool Alive { get; set; } = true;

    /// <summary>The character gathering the node; 0 while nobody does.</summary>
    public long GathererCharNo { get; set; }

    /// <summary>The skill uid the gatherer announced its gathering under.</summary>
    public uint GatherUid { get; set; }

    /// <summary>When the current gathering began.</summary>
    public DateTime GatherStartedAt { get; set; }

    public void EndGathering()
    {
        GathererCharNo = 0;
        GatherUid = 0;
    }

    /// <summary>The node as its field's clients are told of it: one hit point while it stands, none once gathered.</summary>
    public ActorInfo Info() => new()
    {
        actorId = ActorId,
        pos = Placement.Position,
        maxHp = 1,
        currHp = Alive ? 1u : 0u,
        status = new StatusList { statArr = [] },
        StateList = [],
        type = (byte)ActorInfo.Type.HARVEST,
        infoDetail = new HarvestActorInfo { fieldObjIndex = FieldObjIndex, harvestIndex = Placement.HarvestIndex },
    };
}

/// <summary>A harvest placement of a map's object file: its id, harvest row, position and spawn zone.</summary>
public sealed record HarvestPlacement(uint PlacementId, int HarvestIndex, Pos3D Position, int ZoneId);
