/*
 * Keeps the zone's waves sorted by OrderNum and answers which is first and which is last. AddWave
 * fills the dictionary and registers each wave with ZoneWaveManager;
 * CreateMonsterIndexsFromWaveData later walks the waves' slots to collect the object ids they
 * bring. Clearing the last wave can mark the zone cleared.
 */
using Hearth;

namespace Ostrel;

/// <summary>The zone's waves in their order, and which monsters and harvest objects they bring.</summary>
public partial class Zone
{
    [Hearth.Graph.NotAuthored] public readonly SortedDictionary<int, ZoneWaveData> m_waveSortedDic = [];

    /// <summary>
    /// Holds ObjectIDs, not slot values, and stays empty until CreateMonsterIndexsFromWaveData
    /// runs.
    /// </summary>
    [Hearth.Graph.NotAuthored] public readonly HashSet<int> m_monsterIndexsInAllWave = [];

    [Hearth.Graph.NotAuthored] public readonly HashSet<int> m_harvestIndexsInAllWave = [];

    public HashSet<int> MonsterIndexsInAllWave => m_monsterIndexsInAllWave;

    public HashSet<int> HarvestIndexsInAllWave => m_harvestIndexsInAllWave;

    public void AddWave(ZoneWaveData wave)
    {
        // A second wave with the same OrderNum replaces the first in this dictionary.
        m_waveSortedDic[wave.OrderNum] = wave;
        ZoneWaveManager.instance.Add(new ZoneWave(wave));
    }

    public ZoneWaveData? GetFirstWaveData()
    {
        // The dictionary enumerates by ascending key, so orders 3, 1, 2 return wave 1.
        foreach (var wave in m_waveSortedDic.Values)
            return wave;
        return null;
    }

    /// <summary>
    /// The highest order present, gaps allowed: 1, 2, 5 give 5.
    /// </summary>
    private int LastOrderNum => m_waveSortedDic.Count == 0 ? 0 : m_waveSortedDic.Keys.Max();

    public bool IsLastWave(int orderNum) => orderNum == LastOrderNum;

    public void SetClearedWave() => m_isCleared = true;

    /// <summary>Only dungeon-type scenes count a zone cleared by its last wave.</summary>
    public void SetClearedWaveWithOrderNum(int orderNum)
    {
        var scenes = SceneManager.instance;
        if (scenes.IsAlive() && scenes!.IsDungeonTypeScene() && IsLastWave(orderNum))
            m_isCleared = true;
    }

    /// <summary>
    /// Run it after the waves and the map object rows are loaded.
    /// </summary>
    public void CreateMonsterIndexsFromWaveData()
    {
        var mapObjects = MapObjectManager.instance;
        if (!mapObjects.IsAlive())
            return;
        foreach (var wave in m_waveSortedDic.Values)
        {
            foreach (int slot in RespawnSlots(wave))
            {
                // Empty slots and ids without a row are skipped. Two slots whose rows share
                // ObjectID 7 leave a single 7 in the set.
                if (slot <= 0 || mapObjects!.MapObjectDataFile.Get(slot) is not { } row)
                    continue;
                if (row.MapObjectType == MapObjectData.DataType.Monster)
                    m_monsterIndexsInAllWave.Add(row.ObjectID);
                else if (row.MapObjectType == MapObjectData.DataType.Harvest)
                    m_harvestIndexsInAllWave.Add(row.ObjectID);
            }
        }
    }

    /// <summary>All ten slots of the row, though the row type declares five.</summary>
    public static int[] RespawnSlots(ZoneWaveData wave) =>
    [
        wave.RespawnObj1, wave.RespawnObj2, wave.RespawnObj3, wave.RespawnObj4, wave.RespawnObj5,
        wave.RespawnObj6, wave.RespawnObj7, wave.RespawnObj8, wave.RespawnObj9, wave.RespawnObj10,
    ];
}
