using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The harvest rows by harvest index, read from their table file the first time a row is asked for.</summary>
public class HarvestDataTable : Singleton<HarvestDataTable>
{
    private Dictionary<int, HarvestData>? m_Items;

    static HarvestDataTable() => Engine.RegisterReset(DropInstance);

    /// <summary>(Re)reads the table file and indexes every row; a repeated index fails the read.</summary>
    public List<HarvestData> GetAll()
    {
        var list = TableHelper.ReadBinary<HarvestData>();
        m_Items ??= [];
        m_Items.Clear();
        foreach (var row in list)
            m_Items.Add(row.Index, row);
        return list;
    }

    /// <summary>The row of a harvest index; null for an index without one.</summary>
    public HarvestData? GetItemFromPool(int index)
    {
        if (m_Items is null)
            GetAll();
        return m_Items!.GetValueOrDefault(index);
    }
}
