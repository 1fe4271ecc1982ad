using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The content limits in file order, read on first use.</summary>
public class ContentLimitDataTable : Singleton<ContentLimitDataTable>, ITable
{
    private List<ContentLimitData>? m_rows;

    public void LoadPool() => m_rows = TableHelper.ReadBinary<ContentLimitData>();

    public List<ContentLimitData> GetTable()
    {
        if (m_rows is null)
            LoadPool();
        return m_rows!;
    }

    /// <summary>The first row of the feature, or null.</summary>
    public ContentLimitData? GetData(ContentType type) => GetTable().Find(row => row.ContentType == type);
}
