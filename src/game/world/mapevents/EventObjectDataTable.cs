/*
 * Loads the event-object rows into a dictionary on the first lookup and answers later lookups from
 * it, with null for an unknown id.
 */
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The event-object kinds by id, read on first use.</summary>
public class EventObjectDataTable : Singleton<EventObjectDataTable>
{
    public Dictionary<int, EventObjectData>? m_Items;

    public List<EventObjectData> GetAll()
    {
        var rows = TableHelper.ReadBinary<EventObjectData>().ToList();
        m_Items ??= [];
        m_Items.Clear();
        // A repeated id keeps its last row here, while the returned list holds both.
        foreach (var row in rows)
            m_Items[row.EventObjectID] = row;
        return rows;
    }

    public EventObjectData? GetItemFromPool(int index)
    {
        if (m_Items is null)
            GetAll();
        return m_Items!.GetValueOrDefault(index);
    }
}
