using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The loading screen's views in file order, read on first use.</summary>
public class LoadingViewInfoDataTable : Singleton<LoadingViewInfoDataTable>, ITable
{
    private List<LoadingViewInfoData>? m_rows;

    public void LoadPool()
    {
        var rows = TableHelper.ReadBinary<LoadingViewInfoData>();
        foreach (var row in rows)
            row.OnLoaded();
        m_rows = rows;
    }

    public List<LoadingViewInfoData> GetTable()
    {
        if (m_rows is null)
            LoadPool();
        return m_rows!;
    }

    /// <summary>Every view of the map, in file order.</summary>
    public List<LoadingViewInfoData> GetDataByIndex(int mapIndex) => GetTable().FindAll(row => row.RefMapIndex == mapIndex);

    /// <summary>One view of the map chosen uniformly, else one of the views for any scene; null when neither exists.</summary>
    public LoadingViewInfoData? GetDataByRandom(int mapIndex)
    {
        var rows = GetDataByIndex(mapIndex);
        if (rows.Count == 0)
            rows = GetDataByIndex(0);
        return rows.Count switch
        {
            0 => null,
            1 => rows[0],
            _ => rows[UtilCode.GetRandom(0, rows.Count)],
        };
    }
}
