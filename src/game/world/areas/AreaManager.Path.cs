using System.Numerics;
using Hearth;
using Hearth.Navigation;

namespace Ostrel;

/// <summary>The walk of automatic play: areas in recommended order, and the zones of the area being walked.</summary>
public partial class AreaManager
{
    private SortedDictionary<int, Area> m_recommendPath = [];
    private List<Area> m_areaPathList = [];
    private Area? m_curPathArea;
    private List<Zone> m_zonePathListFromCurArea = [];
    private bool m_isAreaPathLoop;

    public Area? CurPathArea => m_curPathArea;

    public List<Area> AreaPathList => m_areaPathList;

    public List<Zone> ZonePathList => m_zonePathListFromCurArea;

    public Area? GetCurPathArea() => m_curPathArea;

    public void SetRecommendPathToPathList()
    {
        m_areaPathList.Clear();
        m_areaPathList.AddRange(m_recommendPath.Values);
        m_curPathArea = null;
    }

    public void UpdateCurAreaPath()
    {
        if (!m_curPathArea.IsAlive())
            return;
        m_zonePathListFromCurArea = [.. m_curPathArea!.m_zoneList];
    }

    /// <summary>Shaped as a listener of the battle play type: automatic play starts at the path area nearest to the player.</summary>
    public void StartAutoPlay(BattlePlayType battlePlayType, ParameterType parameterType)
    {
        m_isAreaPathLoop = true;
        m_curPathArea = GetNearestAreaIndexInPathList();
        HandZonePathToPlayer();
    }

    public void StartRandomAutoPlay(BattlePlayType battlePlayType)
    {
        m_isAreaPathLoop = true;
        m_curPathArea = GetRandomAreaIndexInPathList();
        HandZonePathToPlayer();
    }

    /// <summary>Walks the recommended path once from its first rank, as special dungeons do.</summary>
    public void StartRecommandPath()
    {
        m_isAreaPathLoop = false;
        if (m_recommendPath.Count == 0)
            return;
        m_curPathArea = m_recommendPath.First().Value;
        HandZonePathToPlayer();
    }

    private void HandZonePathToPlayer()
    {
        if (!m_curPathArea.IsAlive())
            return;
        UpdateCurAreaPath();
        if (m_zonePathListFromCurArea.Count == 0)
            return;
        var player = CharacterManager.Player;
        if (player.IsAlive() && player!.Controllers?.NController is PlayerController controller && controller.IsAlive())
            controller.SetPathList(m_zonePathListFromCurArea);
    }

    public void EndAutoPlay()
    {
        m_curPathArea = null;
        var playType = UserDataStorage.BattleInfo.PlayType;
        if (playType.Value != BattlePlayType.Manual)
            playType.Value = BattlePlayType.Manual;
    }

    public bool CheckNextPath() => m_isAreaPathLoop || m_areaPathList.IndexOf(m_curPathArea!) + 1 < m_areaPathList.Count;

    public void MoveNextPath()
    {
        if (m_areaPathList.Count == 0)
            return;
        int next = m_curPathArea.IsAlive() ? m_areaPathList.IndexOf(m_curPathArea!) + 1 : 0;
        if (next >= m_areaPathList.Count)
        {
            if (!m_isAreaPathLoop)
                return;
            next = 0;
        }
        var area = m_areaPathList[next];
        if (ReferenceEquals(area, m_curPathArea))
            return;
        m_curPathArea = area;
        UpdateCurAreaPath();
    }

    public void MoveNearestPath(NavMeshAgent? agent)
    {
        m_curPathArea = GetNearestAreaIndexInPathList(agent);
        UpdateCurAreaPath();
    }

    /// <summary>Puts the field boss's area on the path ahead of the area being walked, and walks it now.</summary>
    public void AddFieldBossPath()
    {
        var area = FieldBossArea();
        if (!area.IsAlive())
            return;
        if (!m_areaPathList.Contains(area!))
        {
            int at = m_curPathArea.IsAlive() ? Math.Max(0, m_areaPathList.IndexOf(m_curPathArea!)) : 0;
            m_areaPathList.Insert(at, area!);
        }
        m_curPathArea = area;
        UpdateCurAreaPath();
    }

    public void DeleteFieldBossPath()
    {
        var area = FieldBossArea();
        if (area.IsAlive())
            m_areaPathList.Remove(area!);
    }

    private static Area? FieldBossArea()
    {
        var field = FieldManager.instance;
        var boss = field.IsAlive() ? field!.FieldBoss : null;
        var zone = boss.IsAlive() ? boss!.m_zone : null;
        return zone.IsAlive() ? zone!.m_area : null;
    }

    /// <summary>Adds an area to the walk, or takes it off unless it is the only one.</summary>
    public void SetPath(Area area)
    {
        if (!m_areaPathList.Contains(area))
        {
            m_areaPathList.Add(area);
            return;
        }
        if (m_areaPathList.Count <= 1)
            return;
        m_areaPathList.Remove(area);
        if (ReferenceEquals(area, m_curPathArea))
            m_curPathArea = GetNearestAreaIndexInPathList();
    }

    /// <summary>The path area nearest to the player in a straight line; despite the name, the area itself.</summary>
    public Area? GetNearestAreaIndexInPathList()
    {
        var player = CharacterManager.Player;
        return player.IsAlive() ? NearestInPathList(player!.Transform.Position) : null;
    }

    /// <summary>The path area nearest to the agent along the navigation path; an area at distance 0 gives way to any other.</summary>
    public Area? GetNearestAreaIndexInPathList(NavMeshAgent? agent)
    {
        if (!agent.IsAlive())
            return GetNearestAreaIndexInPathList();
        Area? best = null;
        float bestDistance = 0f;
        foreach (var area in m_areaPathList)
        {
            float distance = UtilCode.Object3D.CalculatePathDistance(agent!, area.Position, true);
            // -1 means no path at all: such an area is taken only while no reachable one is found.
            if (distance < 0f && best is not null)
                continue;
            if (best is null || bestDistance <= 0f || (distance >= 0f && distance < bestDistance))
            {
                best = area;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>
    /// A random area of the walk. The draw stops one short of the list's end, so of two or more areas the last is
    /// never chosen; a list of one gives its only area.
    /// </summary>
    public Area? GetRandomAreaIndexInPathList()
    {
        if (m_areaPathList.Count == 0)
            return null;
        int upper = Math.Max(1, m_areaPathList.Count - 1);
        return m_areaPathList[Hearth.Random.Range(0, upper)];
    }

    private Area? NearestInPathList(Vector3 point)
    {
        Area? best = null;
        float bestDistance = float.MaxValue;
        foreach (var area in m_areaPathList)
        {
            float distance = Vector3.DistanceSquared(area.Position, point);
            if (distance < bestDistance)
            {
                best = area;
                bestDistance = distance;
            }
        }
        return best;
    }
}
