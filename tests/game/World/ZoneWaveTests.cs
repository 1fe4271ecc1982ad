/*
 * Feeds wave-cleared messages to the shared ZoneWaveManager and checks which wave starts and
 * whether the zone counts as cleared. A start is seen through a counter: a map event row for the
 * Active condition is added to the expected wave's event handler, and its delegate counts up when
 * the countdown has run out. Waves enter the manager either directly through Add or by way of
 * Zone.AddWave, and ClearZones takes them out again.
 */
using Hearth;
using Share;

namespace Ostrel.Tests.World;

/// <summary>A zone's order of waves, the start of the next wave when the server reports one cleared, and the scenes where the last wave clears its zone.</summary>
public sealed class ZoneWaveTests : EngineTest
{
    private readonly ZoneManager m_zones;

    public ZoneWaveTests()
    {
        m_zones = new SceneObject("Zones").AddComponent<ZoneManager>();
        Host.StepFrames(1);
    }

    private static ZoneWaveData Wave(int id, int zone, int order) => new() { ID = id, ZoneID = zone, OrderNum = order };

    [Fact]
    public void OnlyTheHighestOrderIsTheLastWave()
    {
        var zone = new SceneObject("Zone").AddComponent<Zone>();
        // A zone that holds no waves answers true, here for order 0.
        Assert.True(zone.IsLastWave(0));
        // The orders 5, 1, 2 are added unsorted and with a gap, so first and last must come from
        // OrderNum and not from the sequence of adding or a count.
        zone.AddWave(Wave(11, 1, 5));
        zone.AddWave(Wave(12, 1, 1));
        zone.AddWave(Wave(13, 1, 2));
        Assert.Equal([false, false, true], new[] { 1, 2, 5 }.Select(zone.IsLastWave));
        Assert.Equal(12, zone.GetFirstWaveData()!.ID);
        // AddWave also registers the wave with the shared manager, where it is found by its ID.
        Assert.NotNull(ZoneWaveManager.instance.Get(13));
    }

    [Theory]
    // The scene part of the index is the server's; the remainder names the wave.
    [InlineData(12u * 10000 + 2, true)]
    [InlineData(3u, false)]
    public void AClearedWaveStartsTheNextOfItsZoneAfterTheCountdown(uint waveIndex, bool nextStarts)
    {
        var waves = ZoneWaveManager.instance;
        // Index 120002 leaves 2 after division by 10000, so wave 2 is cleared and wave 3, the next
        // order in zone 1, starts. Index 3 is the last wave of zone 1 and starts nothing. Wave 4
        // has order 3 too but lies in zone 2; the counter hangs on wave 3, so choosing wave 4
        // would leave it at 0.
        foreach (var wave in new[] { Wave(1, 1, 1), Wave(2, 1, 2), Wave(3, 1, 3), Wave(4, 2, 3) })
            waves.Add(new ZoneWave(wave));
        int started = 0;
        var row = new MapEventData { ID = 50, Condition = MapEventData.ConditionType.Active, Repeat = true };
        row.m_mapEventDelegate.Add(_ => started++);
        waves.Get(3)!.GetEventHandler().Add(MapEventData.ConditionType.Active, row);
        new SceneObject("Events").AddComponent<MapEventManager>();

        waves.OnRecv_SC_WaveCleared(new SC_WaveCleared { waveIndex = waveIndex, countdown = 2 });
        // The countdown is 2 seconds: 1.5 is still too early, and one second more brings the time
        // to 2.5, past its end.
        Host.RunFor(1.5);
        Assert.Equal(0, started);
        Host.RunFor(1);
        Assert.Equal(nextStarts ? 1 : 0, started);
    }

    [Theory]
    // Only dungeon-type scenes count a zone cleared; every scene starts the next wave.
    [InlineData(SceneData.SceneType.Dungeon, 2, true)]
    [InlineData(SceneData.SceneType.Field, 2, false)]
    [InlineData(SceneData.SceneType.Dungeon, 1, false)]
    [InlineData(SceneData.SceneType.Field, 1, false)]
    public void TheLastWaveClearsItsZoneInADungeonAndAnEarlierOneStartsTheNextInAnyScene(SceneData.SceneType type, int cleared, bool zoneCleared)
    {
        var scenes = new SceneObject("Scenes").AddComponent<SceneManager>();
        scenes.m_curSceneData = new SceneData { SceneID = 4002, Type = type };
        // The scene manager takes its first frame before the waves are registered.
        Host.StepFrames(1);
        var zone = new SceneObject("Zone").AddComponent<Zone>();
        // The zone data links ID 1 to this zone object, so a wave that knows only its ZoneID can
        // lead to the zone to be marked cleared.
        m_zones.ZoneDataFile.Add(1, new ZoneData { ID = 1, m_zoneObject = zone });
        zone.AddWave(Wave(1, 1, 1));
        zone.AddWave(Wave(2, 1, 2));
        int started = 0;
        var row = new MapEventData { ID = 50, Condition = MapEventData.ConditionType.Active, Repeat = true };
        row.m_mapEventDelegate.Add(_ => started++);
        ZoneWaveManager.instance.Get(2)!.GetEventHandler().Add(MapEventData.ConditionType.Active, row);
        new SceneObject("Events").AddComponent<MapEventManager>();

        ZoneWaveManager.instance.OnRecv_SC_WaveCleared(new SC_WaveCleared { waveIndex = (uint)cleared, countdown = 1 });
        // Runs past the countdown of 1 second. With wave 2 cleared the counter on that same wave
        // must stay at 0, in the field as well, since no later wave follows.
        Host.RunFor(1.5);
        Assert.Equal(zoneCleared, zone.IsCleared);
        Assert.Equal(cleared == 1 ? 1 : 0, started);
    }

    [Fact]
    public void ClearingTheZonesStopsAPendingStart()
    {
        var waves = ZoneWaveManager.instance;
        waves.Add(new ZoneWave(Wave(1, 1, 1)));
        waves.Add(new ZoneWave(Wave(2, 1, 2)));
        int started = 0;
        var row = new MapEventData { ID = 50, Condition = MapEventData.ConditionType.Active, Repeat = true };
        row.m_mapEventDelegate.Add(_ => started++);
        waves.Get(2)!.GetEventHandler().Add(MapEventData.ConditionType.Active, row);
        new SceneObject("Events").AddComponent<MapEventManager>();

        waves.OnRecv_SC_WaveCleared(new SC_WaveCleared { waveIndex = 1, countdown = 1 });
        // Falls between the report and the end of its countdown of 1 second; the 2 seconds run
        // next would otherwise include the start.
        m_zones.ClearZones();
        Host.RunFor(2);
        Assert.Equal(0, started);
        // The waves were added to the manager directly, yet clearing the zones empties it of them
        // too.
        Assert.Null(waves.Get(2));
    }
}
