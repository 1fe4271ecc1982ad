using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The NPC rows by index, read from their table file the first time a row is asked for.</summary>
public class NPCDataTable : Singleton<NPCDataTable>
{
    private Dictionary<int, NPCData>? m_Items;

    // An engine reset (between test runs) forgets the rows with the instance.
    static NPCDataTable() => Hearth.Engine.RegisterReset(DropInstance);

    /// <summary>(Re)reads the table file, indexes every row and fills its view lists.</summary>
    public List<NPCData> GetAll()
    {
        var list = TableHelper.ReadBinary<NPCData>();
        m_Items ??= [];
        m_Items.Clear();
        foreach (var row in list)
        {
            m_Items.Add(row.Index, row);
            row.Init();
        }
        return list;
    }

    /// <summary>The row of an NPC index; null for an index without one.</summary>
    public NPCData? GetItemFromPool(int index)
    {
        if (m_Items is null)
            GetAll();
        return m_Items!.GetValueOrDefault(index);
    }
}
