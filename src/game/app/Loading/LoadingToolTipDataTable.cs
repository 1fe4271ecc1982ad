using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The loading screen's tips in file order, read on first use.</summary>
public class LoadingToolTipDataTable : Singleton<LoadingToolTipDataTable>, ITable
{
    private List<LoadingToolTipData>? m_rows;

    /// <summary>Group 0, so the tip box stays hidden when a group has no tips.</summary>
    public LoadingToolTipData DefaultTip { get; } = new() { Index = 0, Title = "", m_Tip = "", Rate = 0 };

    public void LoadPool() => m_rows = TableHelper.ReadBinary<LoadingToolTipData>();

    public List<LoadingToolTipData> GetTable()
    {
        if (m_rows is null)
            LoadPool();
        return m_rows!;
    }

    /// <summary>One tip of the group, chosen uniformly; the default tip when the group has none.</summary>
    public LoadingToolTipData GetDataByRandom(int index)
    {
        var rows = GetTable().FindAll(row => row.Index == index);
        return rows.Count switch
        {
            0 => DefaultTip,
            1 => rows[0],
            _ => rows[UtilCode.GetRandom(0, rows.Count)],
        };
    }
}
