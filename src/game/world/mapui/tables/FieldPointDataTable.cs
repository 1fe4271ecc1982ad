/*
 * Loads the rows on the first GetItemFromPool and keeps them as a list and as a dictionary that
 * share the same row objects. GetItemsFromPool does not load, so its list is empty until a load
 * has run.
 */
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The field point rewards of every field map, by map.</summary>
public class FieldPointDataTable : Singleton<FieldPointDataTable>, ITable
{
    private List<FieldPointData> m_List = [];
    private Dictionary<int, FieldPointData> m_Dictionary = [];
    private bool m_loaded;

    static FieldPointDataTable() => Hearth.Engine.RegisterReset(DropInstance);

    /// <summary>A map index that repeats is an error of the table.</summary>
    public void LoadPool()
    {
        TableHelper.ReadBinary<FieldPointRawData, int>(out List<FieldPointRawData> rows, out _);
        // Both collections are built aside and assigned after the loop: if Add throws on a
        // repeated map index, the fields keep their former contents.
        var list = new List<FieldPointData>(rows.Count);
        var dictionary = new Dictionary<int, FieldPointData>(rows.Count);
        foreach (var raw in rows)
        {
            var row = new FieldPointData(raw);
            list.Add(row);
            dictionary.Add(row.MapIndex, row);
        }
        m_List = list;
        m_Dictionary = dictionary;
        m_loaded = true;
    }

    public FieldPointData? GetItemFromPool(int mapIndex)
    {
        if (!m_loaded)
            LoadPool();
        return m_Dictionary.GetValueOrDefault(mapIndex);
    }

    public IReadOnlyList<FieldPointData> GetItemsFromPool() => m_List;
}
