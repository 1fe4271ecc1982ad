using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The dialogue lines by index; loaded when the quest system starts, or by the first look-up.</summary>
public class EventSayDataTable : Singleton<EventSayDataTable>
{
    private Dictionary<int, EventSayData>? m_eventSayDic;

    // An engine reset (between test runs) forgets the rows with the instance.
    static EventSayDataTable() => Hearth.Engine.RegisterReset(DropInstance);

    public Dictionary<int, EventSayData>? EventSayDic => m_eventSayDic;

    /// <summary>(Re)reads every line; two lines of one index fail the load.</summary>
    public List<EventSayData> GetAll()
    {
        m_eventSayDic ??= [];
        m_eventSayDic.Clear();
        var list = TableHelper.ReadBinary<EventSayData>();
        foreach (var row in list)
            m_eventSayDic.Add(row.Index, row);
        return list;
    }

    /// <summary>The line of an index, or null.</summary>
    public EventSayData? Get(int index)
    {
        if (m_eventSayDic is null)
            GetAll();
        return m_eventSayDic!.GetValueOrDefault(index);
    }
}
