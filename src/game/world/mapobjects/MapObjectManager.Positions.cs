using System.Numerics;
using Hearth;
using Hearth.Navigation;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>Where things start, arrive, infiltrate, warp and revive, and the portal that leads towards a scene.</summary>
public partial class MapObjectManager
{
    // Path distances at or beyond this count as unreachable.
    private const float MAX_PORTAL_PATH_DISTANCE = 10000f;

    public MapObjectData? DefaultStartPos => m_defaultStartPos;

    public MapObjectData? InfiltrationPos => m_infiltrationPos;

    public MapObjectData? BossBattlePosData => m_BossBattlePosData;

    public MapObjectData? GetStartPosData(int mapObjectID) => m_startPosDic.GetValueOrDefault(mapObjectID);

    /// <summary>The start position that is the arrival point of the portal with that map object id.</summary>
    public MapObjectData? GetPortalStartPosData(int portalMapObjectID) => m_portalPosDic.GetValueOrDefault(portalMapObjectID);

    public MapObjectData? GetNearestStartPosData(Vector3 pos) => Nearest(m_startPosDic, pos);

    public MapObjectData? GetNearestInfiltrationPosData(Vector3 pos) => Nearest(m_InfiltrationPosDataDic, pos);

    public MapObjectData? GetNearestFieldBossWarpPosData(Vector3 pos) => Nearest(m_FieldBossWarpPosDataDic, pos);

    public MapObjectData? GetNearestPosData(Vector3 pos, MapObjectData.DataType type) => type switch
    {
        MapObjectData.DataType.StartPos => GetNearestStartPosData(pos),
        MapObjectData.DataType.InfiltrationPos => GetNearestInfiltrationPosData(pos),
        MapObjectData.DataType.FieldBossWarpPos => GetNearestFieldBossWarpPosData(pos),
        _ => null,
    };

    /// <summary>In file order; a later row replaces the candidate unless the candidate is strictly nearer, so ties go to the later.</summary>
    private static MapObjectData? Nearest(Dictionary<int, MapObjectData> index, Vector3 pos)
    {
        MapObjectData? candidate = null;
        foreach (var row in index.Values)
            if (candidate is null || !(Vector3.DistanceSquared(candidate.Position, pos) < Vector3.DistanceSquared(row.Position, pos)))
                candidate = row;
        return candidate;
    }

    /// <summary>
    /// The start point of the character's area when that area is friendly; otherwise of the nearest friendly area with
    /// one, else of the nearest realm-less area with one, else row 0.
    /// </summary>
    public MapObjectData? GetNearestReviveData(CharacterObject character)
    {
        var areas = AreaManager.instance;
        if (!areas.IsAlive())
            return m_mapObjectDataFile.Get(0);
        var realms = RealmDataTable.instance;
        var current = areas!.GetArea(character.AreaID);
        if (current?.AreaData is { } currentRow && realms.GetRelation(Area.GetRealm(current), character.Realm) == RealmRelations.Friend)
            return m_mapObjectDataFile.Get(currentRow.StartPositionID);
        var withStart = areas!.AreaList.Where(a => a.AreaData is { StartPositionID: > 0 }).ToList();
        var candidates = withStart.Where(a => realms.GetRelation(a.AreaData!.Realm, character.Realm) == RealmRelations.Friend).ToList();
        if (candidates.Count == 0)
            candidates = withStart.Where(a => a.AreaData!.Realm == Share.E_REALM.NONE).ToList();
        if (candidates.Count == 0)
            return m_mapObjectDataFile.Get(0);
        Vector3 from = character.Transform.Position;
        var nearest = candidates[0];
        foreach (var area in candidates)
            if (Vector3.DistanceSquared(area.Position, from) < Vector3.DistanceSquared(nearest.Position, from))
                nearest = area;
        return m_mapObjectDataFile.Get(nearest.AreaData!.StartPositionID);
    }

    /// <summary>The portal to the scene nearest by path from the agent; none when every one is unreachable.</summary>
    public PortalEventObject? GetPortalEventObjectByLinkedMap(int sceneID, NavMeshAgent agent)
    {
        if (!m_PortalEventObjectsByLinkedMap.ContainsKey(sceneID))
            return null;
        PortalEventObject? best = null;
        float bestDistance = MAX_PORTAL_PATH_DISTANCE;
        foreach (var portal in m_PortalEventObjectsByLinkedMap[sceneID])
        {
            if (!portal.IsAlive())
                continue;
            float distance = UtilCode.Object3D.CalculatePathDistance(agent, portal.Transform.Position, true);
            // -1 means no path at all: it is no distance, and never the nearest.
            if (distance >= 0f && distance < bestDistance)
            {
                best = portal;
                bestDistance = distance;
            }
        }
        return best;
    }
}
