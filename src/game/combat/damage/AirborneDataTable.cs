using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The launch profiles by index.</summary>
public class AirborneDataTable : Singleton<AirborneDataTable>, ITable
{
    private Dictionary<int, AirborneData>? m_Items;

    public void LoadPool()
    {
        TableHelper.ReadBinary<AirborneData, int>(out var items);
        m_Items = items;
    }

    /// <summary>Rebuilds the profiles from the file and returns them in file order; a repeated index fails.</summary>
    public List<AirborneData> GetAll()
    {
        m_Items ??= [];
        m_Items.Clear();
        var rows = TableHelper.ReadBinary<AirborneData>();
        foreach (var row in rows)
            if (!m_Items.TryAdd(row.Index, row))
                throw new InvalidDataException("Table Error : TBL_AIRBORNE");
        return rows;
    }

    /// <summary>
    /// The profile of that index, or null. Before the start-up load a missing table file holds no profiles, so a
    /// launch asked for then moves nothing, as with a missing row.
    /// </summary>
    public AirborneData? GetItemFromPool(int index)
    {
        if (m_Items is null)
        {
            try
            {
                GetAll();
            }
            catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
            {
                return null;
            }
        }
        return m_Items!.GetValueOrDefault(index);
    }
}
