using System.Numerics;
using Hearth;

namespace Ostrel;

// The zone path walked by the Path and SpecialDungeon auto types.
public partial class PlayerController
{
    /// <summary>Takes an area path handed over by the area manager, from its first zone.</summary>
    public void SetPathList(List<Zone> pathList)
    {
        m_zonePathList = pathList;
        m_zonePathListIndex = 0;
    }

    /// <summary>The zone at the path index, or none past the end.</summary>
    public Zone? GetCurrentPathZone() =>
        m_zonePathListIndex >= 0 && m_zonePathListIndex < m_zonePathList.Count ? m_zonePathList[m_zonePathListIndex] : null;

    public Vector3? GetCurrentPathPosition()
    {
        Zone? zone = GetCurrentPathZone();
        return zone.IsAlive() ? zone.Transform.Position : null;
    }

    /// <summary>Whether a zone follows: the next of this path, or the area manager's next path after the last.</summary>
    public bool CheckNextZonePath() => m_zonePathListIndex != m_zonePathList.Count - 1 || (AreaManager.instance?.CheckNextPath() ?? false);

    public void SetNextZonePath()
    {
        m_zonePathListIndex++;
        if (m_zonePathListIndex < m_zonePathList.Count)
            return;
        AreaManager? areas = AreaManager.instance;
        if (!areas.IsAlive())
            return;
        areas!.MoveNextPath();
        m_zonePathList = areas.ZonePathList;
        m_zonePathListIndex = 0;
    }

    public void AddFieldBossPath()
    {
        AreaManager? areas = AreaManager.instance;
        if (!areas.IsAlive())
            return;
        areas!.AddFieldBossPath();
        m_zonePathList = areas.ZonePathList;
        m_zonePathListIndex = 0;
        StartNavigationByCurrentPathPos();
    }

    public void DelFieldBossPath()
    {
        AreaManager? areas = AreaManager.instance;
        if (!areas.IsAlive())
            return;
        areas!.DeleteFieldBossPath();
        areas.MoveNearestPath(APINav?.Agent);
        m_zonePathList = areas.ZonePathList;
        m_zonePathListIndex = 0;
    }
}
