using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// A monster placed on a map that the game server walks about its placement: known to clients by its field object
/// index (map index × 10000 + placement id) and to the wire by its actor id.
/// </summary>
public sealed class Roamer(uint actorId, RoamerPlacement placement, uint mapIndex)
{
    public uint ActorId { get; } = actorId;

    public RoamerPlacement Placement { get; } = placement;

    public int FieldObjIndex { get; } = (int)(mapIndex * SandboxRules.FIELD_OBJECT_INDEX_BASE + placement.PlacementId);

    public Pos3D Position { get; set; } = placement.Home;

    /// <summary>The player it has turned on; 0 while it roams.</summary>
    public uint TargetActorId { get; set; }

    /// <summary>The bearing round its target, in radians from the +x axis, at which it last stopped; null while it roams.</summary>
    public float? ChaseBearing { get; set; }

    /// <summary>The character whose client simulates it while it fights; 0 while it roams.</summary>
    public long OwnerCharNo { get; set; }

    /// <summary>Where the followed player stood when the server last told the field.</summary>
    public Pos3D FollowedAt { get; set; }

    /// <summary>The uid of its guard while it fights; 0 without one.</summary>
    public uint GuardUid { get; set; }

    /// <summary>When its simulating client last reported an attack of it on its target; null before the first.</summary>
    public DateTime? AttackedAt { get; set; }

    /// <summary>The state its simulating client last reported.</summary>
    public int ClientState { get; set; }

    /// <summary>Hit points left; 0 once it has been killed.</summary>
    public uint Hp { get; set; } = placement.MaxHp;

    public bool IsDead => Hp == 0;

    /// <summary>Damage dealt to it by each character, in the order of their first blow.</summary>
    public List<KeyValuePair<long, long>> DamageBy { get; } = [];

    public void AddDamage(long charNo, long damage)
    {
        int at = DamageBy.FindIndex(pair => pair.Key == charNo);
        if (at < 0)
            DamageBy.Add(new(charNo, damage));
        else
            DamageBy[at] = new(charNo, DamageBy[at].Value + damage);
    }

    /// <summary>Where its last boss battle began; a field boss's only.</summary>
    public Pos3D BattleStartPos { get; set; }

    /// <summary>How many walks it has taken; chooses the next point of its round.</summary>
    public int Steps { get; set; }

    /// <summary>The next point of its round: the corners of a square of its range about its placement, in turn.</summary>
    public Pos3D NextTarget()
    {
        float r = Placement.Range;
        (float dx, float dz) = (Steps++ % 4) switch
        {
            0 => (r, 0f),
            1 => (0f, r),
            2 => (-r, 0f),
            _ => (0f, -r),
        };
        return new Pos3D { fX = Placement.Home.fX + dx, fY = Placement.Home.fY, fZ = Placement.Home.fZ + dz };
    }

    /// <summary>The guard it braces itself with while it fights.</summary>
    public StateInfo Guard() => new()
    {
        spellUid = GuardUid,
        spellIndex = SandboxRules.ENGAGED_STATE_INDEX,
        expireMsec = SandboxRules.ENGAGED_STATE_MSEC,
        stackCount = 1,
    };

    /// <summary>The monster as its field's clients are told of it: a field boss with its battle, any other as a monster.</summary>
    public ActorInfo Info()
    {
        bool boss = FieldBossHandlers.IsFieldBoss(this);
        return new ActorInfo
        {
            actorId = ActorId,
            pos = Position,
            maxHp = Placement.MaxHp,
            currHp = Hp,
            status = new StatusList { statArr = [] },
            StateList = GuardUid == 0 ? [] : [Guard()],
            type = (byte)(boss ? ActorInfo.Type.FIELD_BOSS : ActorInfo.Type.MOB),
            infoDetail = boss
                ? new FieldBossActorInfo
                {
                    fieldObjIndex = FieldObjIndex, mobIndex = Placement.MobIndex, ownerUser = OwnerCharNo, clientState = ClientState,
                    isBattleState = TargetActorId != 0, battleStartPos = BattleStartPos,
                }
                : new MobActorInfo { fieldObjIndex = FieldObjIndex, mobIndex = Placement.MobIndex, ownerUser = OwnerCharNo },
        };
    }
}

/// <summary>A monster placement of a map's object file that the sandbox walks: its id, monster row, home, range and spawn zone.</summary>
public sealed record RoamerPlacement(uint PlacementId, int MobIndex, Pos3D Home, float Range, uint MaxHp, int ZoneId);
