using Hearth;

namespace Ostrel;

/// <summary>
/// The map events filed with one agent, by condition. Raising a condition runs its rows: outside dungeons, and for
/// repeating rows, at once; otherwise the server is told and its answer runs the row. A row that does not repeat is
/// then taken off the list.
/// </summary>
public class MapEventHandler
{
    private Dictionary<MapEventData.ConditionType, List<MapEventData>>? m_eventDic;

    public void Add(MapEventData.ConditionType condition, MapEventData row)
    {
        m_eventDic ??= [];
        GetMapEventDataList(condition).Add(row);
    }

    public void Clear() => m_eventDic?.Clear();

    /// <summary>Whether the row is filed under the condition.</summary>
    public bool Holds(MapEventData.ConditionType condition, MapEventData row) =>
        m_eventDic is not null && m_eventDic.TryGetValue(condition, out var filed) && filed.Contains(row);

    /// <summary>The rows of the condition; an empty list is made and kept when there are none.</summary>
    public List<MapEventData> GetMapEventDataList(MapEventData.ConditionType condition)
    {
        m_eventDic ??= [];
        if (!m_eventDic.TryGetValue(condition, out var list))
            m_eventDic[condition] = list = [];
        return list;
    }

    public void RunEventDelegate(MapEventData.ConditionType condition, List<MapEventData>? rows)
    {
        if (m_eventDic is null || !m_eventDic.TryGetValue(condition, out var filed))
            return;
        var manager = MapEventManager.instance;
        bool serverDriven = manager.IsAlive() && manager!.UseServerEvent;
        foreach (var row in (rows ?? filed).ToList())
        {
            if (!serverDriven || row.Repeat)
                manager?.Raise(row);
            else
                PacketFlow.Send_CS_MapEventInvoked(row.ID);
        }
        foreach (var row in rows ?? [.. filed])
            if (!row.Repeat)
                filed.Remove(row);
        if (filed.Count == 0)
            m_eventDic.Remove(condition);
    }

    private void Run(MapEventData.ConditionType condition) => RunEventDelegate(condition, null);

    private void RunWhere(MapEventData.ConditionType condition, Func<MapEventData, bool> accept)
    {
        if (m_eventDic is null || !m_eventDic.TryGetValue(condition, out var filed))
            return;
        RunEventDelegate(condition, [.. filed.Where(accept)]);
    }

    public void ClearMonster() => Run(MapEventData.ConditionType.ClearMonster);

    /// <summary>The rows whose threshold the count has fallen to.</summary>
    public void UnderCount(int count) => RunWhere(MapEventData.ConditionType.UnderCount, row => row.ConditionField >= count);

    public void MonsterDead() => Run(MapEventData.ConditionType.Dead);

    public void EnterArea() => Run(MapEventData.ConditionType.EnterArea);

    public void ExitArea() => Run(MapEventData.ConditionType.ExitArea);

    /// <summary>The player's level is passed on but not consulted.</summary>
    public void EnterPortal(int level) => Run(MapEventData.ConditionType.EnterPortal);

    public void CompleteQuest(int questIndex) => RunWhere(MapEventData.ConditionType.QuestComplete, row => row.ConditionField == questIndex);

    public void EnterZone() => Run(MapEventData.ConditionType.EnterZone);

    public void Active() => Run(MapEventData.ConditionType.Active);

    public void Deactive() => Run(MapEventData.ConditionType.Deactive);
}
