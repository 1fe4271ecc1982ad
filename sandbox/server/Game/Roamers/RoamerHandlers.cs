using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The monsters that roam the fields of this server, placed from their maps' object files: their rounds, their
/// appearance to the players of a field, and their return once their zone's respawn delay has passed.
/// </summary>
public sealed class RoamerHandlers(GameActor actor) : GameFeature(actor)
{
    private ITimer? _roamTimer;

    /// <summary>The killed monsters waiting to come back, with their field, the timer that brings each back, when, and who hears of it.</summary>
    private readonly Dictionary<Roamer, (FieldRoom Room, ITimer Timer, DateTime Due, Action<Roamer>? Back)> _respawns = [];

    /// <summary>Whether fields hold roaming monsters; the game server starts roaming as it starts listening.</summary>
    public bool Roaming { get; private set; }

    // The monsters answer no request of their own: their fights are the combat's, their notice of players the aggro's.
    public override void Register()
    {
    }

    /// <summary>Starts walking the monsters of the maps' object files in every field, and shows them to those already there.</summary>
    public void Start()
    {
        lock (World.Sync)
        {
            if (Roaming)
                return;
            Roaming = true;
            foreach (var room in Actor.Fields)
                foreach (var player in room.Players)
                    Spawn(player, room);
            _roamTimer = World.Clock.CreateTimer(_ => Roam(), null, SandboxRules.ROAM_INTERVAL, SandboxRules.ROAM_INTERVAL);
            Actor.Feature<MonsterAggroHandlers>().Start();
            Actor.Feature<RecoveryHandlers>().Start();
        }
    }

    public void Stop()
    {
        lock (World.Sync)
        {
            _roamTimer?.Dispose();
            _roamTimer = null;
            Actor.Feature<MonsterAggroHandlers>().Stop();
            Actor.Feature<RecoveryHandlers>().Stop();
            Actor.Feature<HarvestHandlers>().Stop();
            Actor.Feature<BotHandlers>().Stop();
            foreach (var (_, timer, _, _) in _respawns.Values)
                timer.Dispose();
            _respawns.Clear();
        }
    }

    /// <summary>Takes one roaming monster out of its field: its players see it removed. False when there is none of that index.</summary>
    public bool Remove(uint mapIndex, int fieldObjIndex)
    {
        lock (World.Sync)
        {
            var room = Actor.Fields.FirstOrDefault(r => r.MapIndex == mapIndex);
            if (room is null || room.Roamers.Find(r => r.FieldObjIndex == fieldObjIndex) is not { } roamer)
                return false;
            room.Roamers.Remove(roamer);
            foreach (var player in room.Players)
                player.Session.Send(new SC_ActorRemove { actorId = roamer.ActorId });
            return true;
        }
    }

    /// <summary>The roaming monsters of a field, made the first time a field of that map is entered while roaming.</summary>
    public List<Roamer> Of(FieldRoom room)
    {
        if (Roaming && !room.RoamersPlaced)
        {
            room.RoamersPlaced = true;
            foreach (var placement in MapRoamers.Of(room.MapIndex))
                room.Roamers.Add(new Roamer(Actor.NextActorId(), placement, room.MapIndex));
        }
        return room.Roamers;
    }

    /// <summary>Shows the player entering <paramref name="room"/> its roaming monsters.</summary>
    public void Spawn(Player player, FieldRoom room)
    {
        foreach (var roamer in Of(room))
            player.Session.Send(new SC_ActorSpawn { actorInfo = roamer.Info() });
    }

    /// <summary>
    /// A killed monster comes back once the respawn delay of its zone has passed: the same actor at its placement, whole
    /// and roaming again, and the field's players see it spawn.
    /// </summary>
    public void ScheduleRespawn(FieldRoom room, Roamer dead) =>
        ScheduleRespawn(room, dead, MapZones.RespawnDelay(room.MapIndex, dead.Placement.ZoneId), null);

    /// <summary>Brings the monster back after <paramref name="delay"/>; <paramref name="back"/> hears of it once it stands again.</summary>
    public void ScheduleRespawn(FieldRoom room, Roamer dead, TimeSpan delay, Action<Roamer>? back)
    {
        if (delay <= TimeSpan.Zero)
        {
            Respawn(room, dead, back);
            return;
        }
        if (_respawns.Remove(dead, out var waiting))
            waiting.Timer.Dispose();
        _respawns[dead] = (room, World.Clock.CreateTimer(_ => Respawn(room, dead, back), null, delay, Timeout.InfiniteTimeSpan),
            World.UtcNow + delay, back);
    }

    /// <summary>
    /// The killed monsters of <paramref name="room"/> from the placements <paramref name="placementIds"/> that still
    /// wait to come back come after <paramref name="delay"/> instead, unless they were due sooner.
    /// </summary>
    public void Hasten(FieldRoom room, IReadOnlySet<uint> placementIds, TimeSpan delay)
    {
        var due = World.UtcNow + delay;
        foreach (var (dead, (deadRoom, _, dueAt, back)) in _respawns.ToArray())
        {
            if (deadRoom == room && placementIds.Contains(dead.Placement.PlacementId) && dueAt > due)
                ScheduleRespawn(room, dead, delay, back);
        }
    }

    private void Respawn(FieldRoom room, Roamer dead, Action<Roamer>? back)
    {
        lock (World.Sync)
        {
            if (_respawns.Remove(dead, out var waiting))
                waiting.Timer.Dispose();
            if (!Roaming || room.Roamers.Exists(r => r.FieldObjIndex == dead.FieldObjIndex))
                return;
            var roamer = new Roamer(dead.ActorId, dead.Placement, room.MapIndex);
            room.Roamers.Add(roamer);
            foreach (var player in room.Players)
                player.Session.Send(new SC_ActorSpawn { actorInfo = roamer.Info() });
            back?.Invoke(roamer);
        }
    }

    /// <summary>Each roaming monster walks to the next point of its round; the field's players are told where.</summary>
    private void Roam()
    {
        lock (World.Sync)
        {
            foreach (var room in Actor.Fields)
                foreach (var roamer in room.Roamers)
                {
                    if (roamer.TargetActorId != 0)
                        continue;
                    var target = roamer.NextTarget();
                    foreach (var player in room.Players)
                        player.Session.Send(new SC_ActorMove { actorId = roamer.ActorId, pos = roamer.Position, posTarget = target });
                    roamer.Position = target;
                }
        }
    }
}
