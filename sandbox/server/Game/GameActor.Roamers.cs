using Share;

namespace Ostrel.Sandbox.Game;

public sealed partial class GameActor
{
    private ITimer? _roamTimer;

    /// <summary>The killed monsters waiting to come back, with the timer that brings each back.</summary>
    private readonly Dictionary<Roamer, ITimer> _respawns = [];

    /// <summary>Whether fields hold roaming monsters; the game server starts roaming as it starts listening.</summary>
    public bool Roaming { get; private set; }

    /// <summary>Starts walking the monsters of the maps' object files in every field, and shows them to those already there.</summary>
    public void StartRoaming()
    {
        lock (World.Sync)
        {
            if (Roaming)
                return;
            Roaming = true;
            foreach (var room in _fields.Values)
                foreach (var player in room.Players)
                    SpawnRoamers(player, room);
            _roamTimer = World.Clock.CreateTimer(_ => Roam(), null, SandboxRules.ROAM_INTERVAL, SandboxRules.ROAM_INTERVAL);
            _aggroTimer = World.Clock.CreateTimer(_ => WatchPlayers(), null, SandboxRules.AGGRO_INTERVAL, SandboxRules.AGGRO_INTERVAL);
            Feature<RecoveryHandlers>().Start();
        }
    }

    /// <summary>Takes one roaming monster out of its field: its players see it removed. False when there is none of that index.</summary>
    public bool RemoveRoamer(uint mapIndex, int fieldObjIndex)
    {
        lock (World.Sync)
        {
            if (!_fields.TryGetValue(mapIndex, out var room) || room.Roamers.Find(r => r.FieldObjIndex == fieldObjIndex) is not { } roamer)
                return false;
            room.Roamers.Remove(roamer);
            foreach (var player in room.Players)
                player.Session.Send(new SC_ActorRemove { actorId = roamer.ActorId });
            return true;
        }
    }

    /// <summary>The roaming monsters of a field, made the first time a field of that map is entered while roaming.</summary>
    private List<Roamer> RoamersOf(FieldRoom room)
    {
        if (Roaming && !room.RoamersPlaced)
        {
            room.RoamersPlaced = true;
            foreach (var placement in MapRoamers.Of(room.MapIndex))
                room.Roamers.Add(new Roamer(++_lastActorId, placement, room.MapIndex));
        }
        return room.Roamers;
    }

    private void SpawnRoamers(Player player, FieldRoom room)
    {
        foreach (var roamer in RoamersOf(room))
            player.Session.Send(new SC_ActorSpawn { actorInfo = roamer.Info() });
    }

    /// <summary>
    /// A killed monster comes back once the respawn delay of its zone has passed: the same actor at its placement, whole
    /// and roaming again, and the field's players see it spawn.
    /// </summary>
    private void ScheduleRespawn(FieldRoom room, Roamer dead)
    {
        var delay = MapZones.RespawnDelay(room.MapIndex, dead.Placement.ZoneId);
        if (delay <= TimeSpan.Zero)
        {
            Respawn(room, dead);
            return;
        }
        _respawns[dead] = World.Clock.CreateTimer(_ => Respawn(room, dead), null, delay, Timeout.InfiniteTimeSpan);
    }

    private void Respawn(FieldRoom room, Roamer dead)
    {
        lock (World.Sync)
        {
            if (_respawns.Remove(dead, out var timer))
                timer.Dispose();
            if (!Roaming || room.Roamers.Exists(r => r.FieldObjIndex == dead.FieldObjIndex))
                return;
            var roamer = new Roamer(dead.ActorId, dead.Placement, room.MapIndex);
            room.Roamers.Add(roamer);
            foreach (var player in room.Players)
                player.Session.Send(new SC_ActorSpawn { actorInfo = roamer.Info() });
        }
    }

    /// <summary>Each roaming monster walks to the next point of its round; the field's players are told where.</summary>
    private void Roam()
    {
        lock (World.Sync)
        {
            foreach (var room in _fields.Values)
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

    internal void StopRoaming()
    {
        lock (World.Sync)
        {
            _roamTimer?.Dispose();
            _roamTimer = null;
            _aggroTimer?.Dispose();
            _aggroTimer = null;
            Feature<RecoveryHandlers>().Stop();
            foreach (var timer in _respawns.Values)
                timer.Dispose();
            _respawns.Clear();
        }
    }
}
