using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The waves of a dungeon as the server runs them: each zone's first wave is placed when a run begins, a wave whose
/// monsters have all been killed is announced as cleared to the dungeon's players, and the zone's next wave follows
/// once the countdown the announcement carries has run out. Killed wave monsters do not come back. A field's waves
/// run over its own monsters instead (<see cref="FieldWaveRun"/>), for as long as the field is open.
/// </summary>
public sealed class WaveHandlers(GameActor actor) : GameFeature(actor)
{
    private readonly Dictionary<FieldRoom, WaveRun> _runs = [];

    private readonly Dictionary<FieldRoom, FieldWaveRun> _fieldRuns = [];

    public override void Register()
    {
    }

    /// <summary>
    /// A player joins <paramref name="room"/>, before it is counted among its players: a dungeon that nobody is in
    /// starts a fresh run, with its map events forgotten and its zones' first waves placed; a field starts its waves once.
    /// </summary>
    public void OnEnter(FieldRoom room)
    {
        if (!(MapFiles.IsDungeon(room.MapIndex) || MapFiles.IsWeekdayDungeon(room.MapIndex)))
        {
            OnEnterField(room);
            return;
        }
        if (room.Players.Count > 0)
            return;
        if (_runs.Remove(room, out var old))
            old.Stop(room);
        room.InvokedMapEvents.Clear();
        var run = new WaveRun(MapFiles.Rows<ZoneWaveData>(room.MapIndex, SystemDefine.MAP_ZONEWAVE_FILENAME_POSTFIX),
            MapFiles.Rows<MapObjectData>(room.MapIndex, SystemDefine.MAP_OBJECT_FILENAME_POSTFIX));
        if (run.IsEmpty)
            return;
        _runs[room] = run;
        foreach (var first in run.FirstWaves())
            Start(room, run, first, TimeSpan.FromSeconds(Math.Max(0, first.Delay)));
    }

    /// <summary>A field's waves start with the first player that enters it and run on while it stays open.</summary>
    private void OnEnterField(FieldRoom room)
    {
        if (_fieldRuns.ContainsKey(room))
            return;
        var run = new FieldWaveRun(MapFiles.Rows<ZoneWaveData>(room.MapIndex, SystemDefine.MAP_ZONEWAVE_FILENAME_POSTFIX),
            MapFiles.Rows<MapObjectData>(room.MapIndex, SystemDefine.MAP_OBJECT_FILENAME_POSTFIX));
        if (!run.IsEmpty)
            _fieldRuns[room] = run;
    }

    /// <summary>A field that was closed runs its waves no longer.</summary>
    public void OnClosed(FieldRoom room)
    {
        _fieldRuns.Remove(room);
        if (_runs.Remove(room, out var run))
            run.Stop(room);
    }

    /// <summary>
    /// A monster of a field was killed: when it was the last of its zone's wave on the way still standing, the wave is
    /// announced as cleared to the field's players, and the next wave's monsters that wait to come back come once its
    /// countdown has run out. The killed monster itself comes back as the field's monsters do.
    /// </summary>
    private void OnKilledInField(FieldRoom room, FieldWaveRun run, Roamer roamer)
    {
        if (run.WaveOf(roamer.Placement.PlacementId) is not { } wave)
            return;
        var monsters = run.Monsters(wave);
        if (room.Roamers.Exists(other => other != roamer && monsters.Contains(other.Placement.PlacementId)))
            return;
        var next = run.Advance(wave);
        int countdown = AnnounceCleared(room, wave, next);
        if (next is not null)
            Actor.Feature<RoamerHandlers>().Hasten(room, run.Monsters(next), TimeSpan.FromSeconds(countdown));
    }

    /// <summary>
    /// Tells the players of <paramref name="room"/> that <paramref name="wave"/> is cleared, with the countdown to
    /// <paramref name="next"/> (0 when none follows), and returns that countdown in seconds.
    /// </summary>
    private static int AnnounceCleared(FieldRoom room, ZoneWaveData wave, ZoneWaveData? next)
    {
        int countdown = next is null ? 0 : Math.Max(0, next.Delay);
        var cleared = new SC_WaveCleared
        {
            waveIndex = room.MapIndex * SandboxRules.FIELD_OBJECT_INDEX_BASE + (uint)wave.ID,
            clearedWave = wave.OrderNum,
            countdown = countdown,
        };
        foreach (var player in room.Players)
            player.Session.Send(cleared);
        return countdown;
    }

    /// <summary>
    /// A monster of <paramref name="room"/> was killed. False when it belongs to no dungeon wave, and comes back as roaming
    /// monsters do, also in a field whose wave it clears; true for a dungeon wave's monster, whose last death clears its wave.
    /// </summary>
    public bool OnKilled(FieldRoom room, Roamer roamer)
    {
        if (_fieldRuns.TryGetValue(room, out var fieldRun))
        {
            OnKilledInField(room, fieldRun, roamer);
            return false;
        }
        if (!_runs.TryGetValue(room, out var run) || !run.Alive.TryGetValue(roamer.ActorId, out var wave))
            return false;
        run.Alive.Remove(roamer.ActorId);
        if (run.Alive.ContainsValue(wave))
            return true;
        var next = run.Next(wave);
        int countdown = AnnounceCleared(room, wave, next);
        bool last = next is null && run.Alive.Count == 0 && run.Pending == 0;
        if (next is not null)
            Start(room, run, next, TimeSpan.FromSeconds(countdown));
        if (MapFiles.IsWeekdayDungeon(room.MapIndex))
            Actor.Feature<WeekdayHandlers>().OnWaveCleared(room, wave.OrderNum, last);
        else if (last)
            Actor.Feature<IndunHandlers>().OnCleared(room);
        return true;
    }

    private void Start(FieldRoom room, WaveRun run, ZoneWaveData wave, TimeSpan delay)
    {
        if (delay <= TimeSpan.Zero)
        {
            Spawn(room, run, wave);
            return;
        }
        run.Pending++;
        run.Timers.Add(World.Clock.CreateTimer(_ =>
        {
            lock (World.Sync)
            {
                run.Pending--;
                if (_runs.GetValueOrDefault(room) == run)
                    Spawn(room, run, wave);
            }
        }, null, delay, Timeout.InfiniteTimeSpan));
    }

    /// <summary>Places the wave's monsters and shows them to the dungeon's players.</summary>
    private void Spawn(FieldRoom room, WaveRun run, ZoneWaveData wave)
    {
        foreach (var placement in run.Placements(wave))
        {
            var roamer = new Roamer(Actor.NextActorId(), placement, room.MapIndex);
            room.Roamers.Add(roamer);
            run.Alive[roamer.ActorId] = wave;
            foreach (var player in room.Players)
                player.Session.Send(new SC_ActorSpawn { actorInfo = roamer.Info() });
        }
    }
}
