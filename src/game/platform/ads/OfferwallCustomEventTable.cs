using Ostrel.DataTypes;

namespace Ostrel.Platform;

/// <summary>The funnel events of quest completions, from the downloaded table; read on the first completion.</summary>
public class OfferwallCustomEventTable : Singleton<OfferwallCustomEventTable>
{
    private List<OfferwallCustomEventData>? m_Items;

    public List<OfferwallCustomEventData> GetAll()
    {
        m_Items ??= [];
        m_Items.Clear();
        m_Items.AddRange(TableHelper.ReadBinary<OfferwallCustomEventData>());
        return m_Items;
    }

    public string GetFunnelFromQuest(int index)
    {
        if (m_Items is null)
            GetAll();
        foreach (var row in m_Items!)
        {
            if (row.AllianceQuestIndex == index || row.EmpireQuestIndex == index)
                return row.FunnelName;
        }
        return "";
    }
}
