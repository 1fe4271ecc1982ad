/*
 * Owns the zones of the current map. LoadZones reads the two data files, builds a Zone for each
 * zone row and then hands every wave to its zone; ClearZones empties it all before another map.
 * Queries by id go through the data row's m_zoneObject, while the others walk m_zoneList and skip
 * zones whose object is gone.
 */
using Hearth;
using Hearth.Rendering;
using System.Numerics;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// Builds the zones of each loaded map from its zone and wave files and answers zone queries for quests, targeting,
/// cutscenes, the radar and the field map. The pending wave starts run as its tasks, so clearing the zones stops them.
/// </summary>
[Hearth.Graph.Authored]
public partial class ZoneManager : SingletonBehaviour<ZoneManager>
{
    public const string ZONE_PREFAB_PATH = "GameObject/Prefab/Zone";

    public const string ZONE_GROUP_NAME = "Zones";

    public const string ZONE_FILE_SUFFIX = "_Zone";

    public const string WAVE_FILE_SUFFIX = "_Wave";

    // Zone centres are dropped onto the ground by a ray from this far above them.
    private const float GROUND_RAY_HEIGHT = 100f;

    private SceneObject? m_zonePrefab;
    private CSVDataFile<ZoneData> m_zoneDataFile = new();
    private CSVDataFile<ZoneWaveData> m_zoneWaveDataFile = new();
    private readonly List<Zone> m_zoneList = [];
    private SceneObject? m_zones;
    /// <summary>
    /// A list, since the player can be inside several overlapping zones at once.
    /// </summary>
    private readonly List<Zone> m_curPlayerZoneList = [];
    private readonly HashSet<Zone> m_lastBattleZones = [];

    /// <summary>
    /// LoadZones puts a new file object here, so fetch it again after a map load instead of keeping
    /// it.
    /// </summary>
    public CSVDataFile<ZoneData> ZoneDataFile => m_zoneDataFile;

    public CSVDataFile<ZoneWaveData> ZoneWaveDataFile => m_zoneWaveDataFile;

    public List<Zone> ZoneList => m_zoneList;

    public SceneObject? ZoneGroup => m_zones;

    public List<Zone> CurPlayerZoneList => m_curPlayerZoneList;

    public HashSet<Zone> LastBattleZones => m_lastBattleZones;

    protected override void OnCreate()
    {
        m_zoneDataFile.Clear();
        m_zoneWaveDataFile.Clear();
        m_zoneList.Clear();
        m_zonePrefab = GameResourceManager.LoadAsset<SceneObject>(ZONE_PREFAB_PATH);
    }

    /// <summary>
    /// Call it before LoadZones, because AddZone parents zones only to a group that already exists.
    /// </summary>
    public SceneObject CreateZoneGroup()
    {
        m_zones = new SceneObject(ZONE_GROUP_NAME);
        return m_zones;
    }

    public void ClearZones()
    {
        m_zoneDataFile.Clear();
        m_zoneList.Clear();
        m_zoneWaveDataFile.Clear();
        m_curPlayerZoneList.Clear();
        m_lastBattleZones.Clear();
        // Stops pending wave starts, which would otherwise run after their zones were dropped.
        StopAllTasks();
        ZoneWaveManager.instance.Clear();
    }

    /// <summary>
    /// Zones are appended to m_zoneList, so run ClearZones first if a map was loaded before. A
    /// MapObjectFile of "X" reads "X_Zone" and "X_Wave".
    /// </summary>
    public void LoadZones(SceneData sceneData)
    {
        m_zoneDataFile = new CSVDataFile<ZoneData>();
        m_zoneDataFile.Load(SceneData.MAP_DATA_FOLDER, sceneData.MapObjectFile + ZONE_FILE_SUFFIX);
        m_zoneWaveDataFile = new CSVDataFile<ZoneWaveData>();
        m_zoneWaveDataFile.Load(SceneData.MAP_DATA_FOLDER, sceneData.MapObjectFile + WAVE_FILE_SUFFIX);
        // All zones are built before any wave, as the waves find their zone through the
        // m_zoneObject that AddZone sets.
        foreach (var (_, row) in m_zoneDataFile)
            AddZone(row);
        foreach (var (_, wave) in m_zoneWaveDataFile)
        {
            // A wave naming an unknown zone is left out.
            if (m_zoneDataFile.Get(wave.ZoneID)?.m_zoneObject is { } zone && zone.IsAlive())
                zone.AddWave(wave);
        }
    }

    private void AddZone(ZoneData row)
    {
        var zone = NewZone();
        row.Position = SceneManager.GetPositionOnMap(row.Position, GROUND_RAY_HEIGHT);
        zone.SetZoneData(row);
        // This link is what makes the zone visible to GetZone.
        row.m_zoneObject = zone;
        zone.Transform.Position = row.Position;
        // The position is set before parenting, and the parent keeps it in world space, so the
        // group's own transform does not shift the zone.
        if (m_zones.IsAlive())
            zone.Transform.SetParent(m_zones!.Transform, worldPositionStays: true);
        AreaManager.instance?.AttachZoneToArea(row, row.AreaID);
        // A new zone has no monsters yet; this records the flag that AttachMonster applies to them
        // later.
        zone.SetZoneActive(row.Active);
        m_zoneList.Add(zone);
    }

    /// <summary>A copy of the zone template; a missing template is a content fault, reported, and a bare zone stands in.</summary>
    private Zone NewZone()
    {
        if (!m_zonePrefab.IsAlive())
            m_zonePrefab = GameResourceManager.LoadAsset<SceneObject>(ZONE_PREFAB_PATH);
        if (m_zonePrefab.IsAlive())
        {
            var copy = EngineObject.Instantiate(m_zonePrefab!);
            // A template lacking a Zone component also falls through to the bare zone, whose
            // missing colliders SetZoneData skips.
            if (copy.GetComponent<Zone>() is { } made)
                return made;
        }
        Log.Error("The zone template '" + ZONE_PREFAB_PATH + "' is missing; the zone has no triggers.");
        return new SceneObject("Zone").AddComponent<Zone>();
    }

    public void CreateMonsterIndexsOfZone()
    {
        foreach (var zone in m_zoneList)
            if (zone.IsAlive())
                zone.CreateMonsterIndexsFromWaveData();
    }

    /// <summary>
    /// Null for an unknown id and for a zone whose object is gone.
    /// </summary>
    public Zone? GetZone(int id)
    {
        var zone = m_zoneDataFile.Get(id)?.m_zoneObject;
        return zone.IsAlive() ? zone : null;
    }

    /// <summary>Yields a zone once for each living monster of that data id in it, walking the lists as it goes.</summary>
    public IEnumerable<Zone> GetZonesByMonsterIndex(int monsterIndex)
    {
        foreach (var zone in m_zoneList)
        {
            if (!zone.IsAlive())
                continue;
            foreach (var monster in zone.m_monsterList)
            {
                // A monster without a controller passes as living, and a switched-off one is not
                // excluded.
                if (monster.IsAlive() && monster.MonsterData?.ID == monsterIndex
                    && monster.Controllers?.NController is not { m_aiState: AIStateTypes.Die })
                    yield return zone;
            }
        }
    }

    public List<Zone> GetZoneInSphere(Vector3 center, float distance)
    {
        var found = new List<Zone>();
        // Measures to the zone's centre and ignores its radius: with distance 10, a zone of radius
        // 5 centred 12 away is not found.
        foreach (var zone in m_zoneList)
            if (zone.IsAlive() && Vector3.Distance(zone.Transform.Position, center) < distance)
                found.Add(zone);
        return found;
    }

    public List<Zone> GetZoneInCamera(Camera camera, float distance)
    {
        var found = new List<Zone>();
        foreach (var zone in m_zoneList)
        {
            if (!zone.IsAlive())
                continue;
            var position = zone.Transform.Position;
            var viewport = camera.WorldToViewportPoint(position);
            // Only the centre is tested: it must project inside the view, where both axes run from
            // 0 to 1, and lie within the distance, limits included.
            if (viewport.X is >= 0f and <= 1f && viewport.Y is >= 0f and <= 1f
                && Vector3.Distance(camera.Transform.Position, position) <= distance)
                found.Add(zone);
        }
        return found;
    }

    public void SetMonsterGroupAIForAllZone(bool useGroupAI, AIStateTypes state)
    {
        foreach (var zone in m_zoneList)
            if (zone.IsAlive())
                zone.SetMonsterGroupAIState(useGroupAI, state);
    }
}
