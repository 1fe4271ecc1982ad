/*
 * Reacts to the server's report of a cleared wave by updating zone progress and scheduling the
 * wave that follows. Waves have to be in the dictionary before their packet arrives, because a
 * packet for an unknown wave is ignored. In dungeon-type scenes OnRecv_SC_WaveCleared marks the
 * quest's earlier zones, then the wave's own zone, then refreshes the quest target. In any scene
 * it then starts a ZoneManager task that activates the next wave.
 */
using System.Collections;
using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// The waves of the loaded map by id. The server reports each cleared wave; the zone's next wave then starts after
/// the countdown it gives, and in dungeon-type scenes the zone counts as cleared after its last wave.
/// </summary>
public class ZoneWaveManager : Singleton<ZoneWaveManager>
{
    public const string CLEAR_EXCEPTION_CRUMB = "ZoneWaveManager.OnRecv_SC_WaveCleared except. state({0}) curID({1}) prevID({2})";

    private readonly Dictionary<int, ZoneWave> m_zoneWaves = [];

    public Dictionary<int, ZoneWave> ZoneWaveDic => m_zoneWaves;

    public void Add(ZoneWave zoneWave) => m_zoneWaves[zoneWave.Data.ID] = zoneWave;

    public void Remove(ZoneWave zoneWave) => Remove(zoneWave.Data.ID);

    public void Remove(int id) => m_zoneWaves.Remove(id);

    public ZoneWave? Get(int id) => m_zoneWaves.GetValueOrDefault(id);

    public void Clear() => m_zoneWaves.Clear();

    /// <summary>
    /// The remainder drops the multiple of the base that the server's index carries: base * 3 + 12
    /// gives 12.
    /// </summary>
    private static int LocalId(uint waveIndex) => (int)(waveIndex % SceneManager.SERVER_SCENEID_BASE_NUMBER);

    public bool IsLastWaveInZone(SC_WaveCleared packet)
    {
        var wave = Get(LocalId(packet.waveIndex));
        var zone = wave is null ? null : ZoneManager.instance?.GetZone(wave.Data.ZoneID);
        // An unknown wave leaves zone null, which fails IsAlive, so wave is not null when its
        // order number is read.
        return zone.IsAlive() && zone!.IsLastWave(wave!.Data.OrderNum);
    }

    public void OnRecv_SC_WaveCleared(SC_WaveCleared packet)
    {
        var wave = Get(LocalId(packet.waveIndex));
        if (wave is null)
            return;
        var zones = ZoneManager.instance;
        var zone = zones.IsAlive() ? zones!.GetZone(wave.Data.ZoneID) : null;
        var scenes = SceneManager.instance;
        if (zone.IsAlive() && scenes.IsAlive() && scenes!.IsDungeonTypeScene())
        {
            MarkEarlierQuestZonesCleared(zones!, wave);
            zone!.SetClearedWaveWithOrderNum(wave.Data.OrderNum);
            QuestManager.instance?.ForceToUpdateTargetZoneInDungeon();
        }
        // Order numbers must run without gaps: after wave 2 only wave 3 of the same zone can
        // start.
        var next = m_zoneWaves.Values.FirstOrDefault(w => w.Data.ZoneID == wave.Data.ZoneID && w.Data.OrderNum == wave.Data.OrderNum + 1);
        if (next is not null && zones.IsAlive())
            zones!.StartTask(CO_OnActiveZoneWave(next, packet.countdown));
    }

    /// <summary>The current quest's zones listed before the cleared wave's zone are counted cleared; later ones stay.</summary>
    private static void MarkEarlierQuestZonesCleared(ZoneManager zones, ZoneWave wave)
    {
        // For the breadcrumb, state holds the last step reached and prevID the last zone ID read,
        // or -1 if none.
        int state = 0;
        int prevID = -1;
        try
        {
            var process = QuestManager.instance?.CurTargetQuestProcess;
            if (process is null)
                return;
            state = 1;
            var list = process.ProcessData.m_refZoneIndexList;
            state = 2;
            foreach (int index in list)
            {
                state = 3;
                var listed = zones.GetZone(index);
                state = 4;
                if (!listed.IsAlive())
                    continue;
                state = 5;
                var row = listed!.CurZoneData;
                prevID = row?.ID ?? prevID;
                // With zones 5, 6, 7 listed and a clear in 6, only 5 is marked here; the caller
                // records 6.
                if (row?.ID == wave.Data.ZoneID)
                    break;
                state = 7;
                if (!listed.IsCleared)
                {
                    state = 8;
                    listed.SetClearedWave();
                }
                state = 9;
            }
        }
        catch (Exception)
        {
            CrashReporter.LeaveBreadcrumb(string.Format(CLEAR_EXCEPTION_CRUMB, state, wave.Data.ZoneID, prevID));
            // Rethrowing also ends the caller, so the zone's clear is not recorded and no next
            // wave starts.
            throw;
        }
    }

    public IEnumerator CO_OnActiveZoneWave(ZoneWave zoneWave, float waitTime)
    {
        yield return new WaitSeconds(waitTime);
        zoneWave.GetEventHandler().Active();
    }
}
