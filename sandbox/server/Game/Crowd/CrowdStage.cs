using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// A crowd to measure a client in: stand-in characters and monsters seated round one member's character in its field,
/// each stand-in fighting the monsters of its own in turn on the world's clock. Only the clients of that field hear of
/// them: the stand-ins are no members and the monsters are not the field's roamers, so no feature of the server acts
/// on them. The monsters take placement ids from <see cref="FIRST_PLACEMENT_ID"/> on, each a copy of a monster
/// placement of the map's object file moved to its seat: the clients' map files must hold those copies before the
/// crowd is shown (<see cref="Placements"/>).
/// </summary>
public sealed class CrowdStage : IDisposable
{
    /// <summary>How often every fighter strikes, and moves on every other beat.</summary>
    public static readonly TimeSpan BEAT = TimeSpan.FromSeconds(0.5);

    /// <summary>The placement id of the first seated monster; the maps' own placements stay below it.</summary>
    public const uint FIRST_PLACEMENT_ID = 5001;

    /// <summary>Beats a killed monster stays away before it stands at its home again.</summary>
    private const int RESPAWN_BEATS = 4;

    private const uint STAND_IN_BLOW = 40;
    private const uint MONSTER_BLOW = 1;

    /// <summary>How close a fighter steps up to its foe, in metres.</summary>
    private const float REACH = 1.6f;

    private readonly GameWorld _world;
    private readonly FieldRoom _room;
    private readonly List<StandIn> _standIns = [];
    private readonly List<SeatedMonster> _monsters = [];
    private ITimer? _timer;
    private int _beats;
    private bool _disposed;

    private CrowdStage(GameWorld world, FieldRoom room)
    {
        _world = world;
        _room = room;
    }

    /// <summary>Each seated monster's placement id, the id of the map's placement it copies and its seat.</summary>
    public IReadOnlyList<(uint PlacementId, uint CopyOf, Pos3D Home)> Placements =>
        [.. _monsters.Select(m => (m.Roamer.Placement.PlacementId, m.CopyOf, m.Roamer.Placement.Home))];

    /// <summary>
    /// Seats <paramref name="standIns"/> (each a user's character) and <paramref name="monsters"/> monsters round where
    /// the member's character stands, cycling through the monster rows of the field's map (its field bosses left
    /// out). Nobody sees them before <see cref="Show"/>. Null when the member stands in no field.
    /// </summary>
    public static CrowdStage? Seat(GameWorld world, long masterNo, IReadOnlyList<(RealmUserRow User, CharacterRow Character)> standIns, int monsters)
    {
        lock (world.Sync)
        {
            if (world.Online(masterNo) is not { Field: { } room } member)
                return null;
            var kinds = MapRoamers.Of(room.MapIndex).Where(k => CombatTables.Monster(k.MobIndex)?.Type != E_MOB_TYPE.FIELD_BOSS).ToList();
            if (kinds.Count == 0 && monsters > 0)
                throw new InvalidOperationException($"map {room.MapIndex} places no monster to copy");
            var stage = new CrowdStage(world, room);
            var centre = member.Position;
            int seats = standIns.Count + monsters;
            for (int i = 0; i < monsters; i++)
            {
                var kind = kinds[i % kinds.Count];
                var placement = kind with { PlacementId = FIRST_PLACEMENT_ID + (uint)i, Home = Seat(centre, standIns.Count + i, seats), Range = 0 };
                stage._monsters.Add(new SeatedMonster(member.Server.NextActorId(), placement, room.MapIndex, kind.PlacementId));
            }
            for (int i = 0; i < standIns.Count; i++)
            {
                var (user, character) = standIns[i];
                stage._standIns.Add(new StandIn(member.Server.NextActorId(), user, character, Seat(centre, i, seats)));
            }
            return stage;
        }
    }

    /// <summary>The field's clients see the crowd spawn, and the fight begins.</summary>
    public void Show()
    {
        lock (_world.Sync)
        {
            if (_disposed || _timer is not null)
                return;
            foreach (var monster in _monsters)
                Send(new SC_ActorSpawn { actorInfo = monster.Roamer.Info() });
            foreach (var standIn in _standIns)
                Send(new SC_ActorSpawn { actorInfo = standIn.Info() });
            _timer = _world.Clock.CreateTimer(_ => Beat(), null, BEAT, BEAT);
        }
    }

    /// <summary>
    /// Seat <paramref name="index"/> of <paramref name="count"/>: rings of twenty round <paramref name="centre"/>, the
    /// first four metres out and each next two metres farther, so that everyone stands within a camera's view.
    /// </summary>
    public static Pos3D Seat(Pos3D centre, int index, int count)
    {
        const int perRing = 20;
        int ring = index / perRing;
        int inRing = Math.Min(perRing, count - ring * perRing);
        double angle = 2 * Math.PI * (index % perRing) / Math.Max(1, inRing) + ring * 0.4;
        float radius = 4f + 2f * ring;
        return new Pos3D { fX = centre.fX + radius * (float)Math.Cos(angle), fY = centre.fY, fZ = centre.fZ + radius * (float)Math.Sin(angle) };
    }

    /// <summary>Takes the crowd out of the field; its clients see everyone removed.</summary>
    public void Dispose()
    {
        lock (_world.Sync)
        {
            if (_disposed)
                return;
            _disposed = true;
            if (_timer is null)
                return;
            _timer.Dispose();
            foreach (var monster in _monsters)
                Send(new SC_ActorRemove { actorId = monster.Roamer.ActorId });
            foreach (var standIn in _standIns)
                Send(new SC_ActorRemove { actorId = standIn.ActorId });
        }
    }

    /// <summary>Every stand-in strikes its foe and is struck back; on every other beat both step towards each other.</summary>
    private void Beat()
    {
        lock (_world.Sync)
        {
            if (_disposed)
                return;
            _beats++;
            foreach (var monster in _monsters)
                if (monster.Roamer.IsDead && _beats - monster.DiedAt >= RESPAWN_BEATS)
                    Respawn(monster);
            for (int i = 0; i < _standIns.Count; i++)
            {
                var standIn = _standIns[i];
                if (Foe(i) is not { } foe)
                    continue;
                if (_beats % 2 == 0)
                    Close(standIn, foe);
                Strike(standIn, foe);
            }
        }
    }

    /// <summary>The first living monster of the stand-in's share (every n-th, n the number of stand-ins).</summary>
    private SeatedMonster? Foe(int standIn)
    {
        for (int m = standIn; m < _monsters.Count; m += _standIns.Count)
            if (!_monsters[m].Roamer.IsDead)
                return _monsters[m];
        return null;
    }

    private void Close(StandIn standIn, SeatedMonster foe)
    {
        var roamer = foe.Roamer;
        var meeting = Between(standIn.Position, roamer.Position);
        var to = Toward(meeting, standIn.Position, REACH / 2);
        Send(new SC_CharacterMove { charNo = standIn.Character.CharNo, stPos = standIn.Position, stPosTarget = to });
        standIn.Position = to;
        var back = Toward(meeting, roamer.Position, REACH / 2);
        Send(new SC_ActorMove { actorId = roamer.ActorId, pos = roamer.Position, posTarget = back, targetActorId = standIn.ActorId });
        roamer.Position = back;
    }

    private void Strike(StandIn standIn, SeatedMonster foe)
    {
        var roamer = foe.Roamer;
        uint blow = Math.Min(STAND_IN_BLOW, roamer.Hp);
        roamer.Hp -= blow;
        Send(new SC_ActorAttack { attackerActorId = standIn.ActorId, victimActorId = roamer.ActorId, damage = blow, remainHp = roamer.Hp });
        if (roamer.IsDead)
        {
            foe.DiedAt = _beats;
            Send(new SC_ActorDead { actorId = roamer.ActorId, killerActorId = standIn.ActorId });
            return;
        }
        // The stand-ins heal as fast as they are bitten, so that the fight goes on for as long as it is measured.
        Send(new SC_ActorAttack { attackerActorId = roamer.ActorId, victimActorId = standIn.ActorId, damage = MONSTER_BLOW, remainHp = standIn.MaxHp - MONSTER_BLOW });
    }

    private void Respawn(SeatedMonster monster)
    {
        Send(new SC_ActorRemove { actorId = monster.Roamer.ActorId });
        monster.Roamer = new Roamer(monster.Roamer.ActorId, monster.Roamer.Placement, _room.MapIndex);
        Send(new SC_ActorSpawn { actorInfo = monster.Roamer.Info() });
    }

    private void Send(QarnLib.Packet packet)
    {
        foreach (var player in _room.Players)
            player.Session.Send(packet);
    }

    private static Pos3D Between(Pos3D a, Pos3D b) => new() { fX = (a.fX + b.fX) / 2, fY = a.fY, fZ = (a.fZ + b.fZ) / 2 };

    /// <summary>The point <paramref name="distance"/> metres from <paramref name="from"/> towards <paramref name="to"/>.</summary>
    private static Pos3D Toward(Pos3D from, Pos3D to, float distance)
    {
        float dx = to.fX - from.fX, dz = to.fZ - from.fZ;
        float length = MathF.Sqrt(dx * dx + dz * dz);
        if (length < 1e-3f)
            return from;
        return new Pos3D { fX = from.fX + dx / length * distance, fY = from.fY, fZ = from.fZ + dz / length * distance };
    }

    private sealed class SeatedMonster(uint actorId, RoamerPlacement placement, uint mapIndex, uint copyOf)
    {
        public Roamer Roamer { get; set; } = new(actorId, placement, mapIndex);

        public uint CopyOf { get; } = copyOf;

        /// <summary>The beat it was killed on.</summary>
        public int DiedAt { get; set; }
    }

    private sealed class StandIn(uint actorId, RealmUserRow user, CharacterRow character, Pos3D position)
    {
        public uint ActorId { get; } = actorId;

        public CharacterRow Character { get; } = character;

        public Pos3D Position { get; set; } = position;

        public uint MaxHp { get; } = (uint)CharacterSheet.MaxHp(character);

        public ActorInfo Info() => FieldJoinHandlers.ActorOf(user, Character, ActorId, Position, 0, 0);
    }
}
