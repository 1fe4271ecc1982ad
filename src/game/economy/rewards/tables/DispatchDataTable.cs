namespace Ostrel.DataTypes;

/// <summary>The dispatch rewards by index, read from their table file the first time one is asked for.</summary>
public class DispatchDataTable : Singleton<DispatchDataTable>
{
    private Dictionary<int, DispatchRewardData>? m_rows;

    // The load pass the rows were read in: a table patched since is read again rather than kept stale.
    private int m_loadPass;

    static DispatchDataTable() => Hearth.Engine.RegisterReset(DropInstance);

    public void LoadAll()
    {
        if (m_rows is not null && m_loadPass == TableHelper.LoadPoolCount)
            return;
        TableHelper.ReadBinary<DispatchRewardData, int>(out Dictionary<int, DispatchRewardData> rows);
        m_rows = rows;
        m_loadPass = TableHelper.LoadPoolCount;
    }

    /// <summary>The row of a dispatch index, or null.</summary>
    public DispatchRewardData? Get(int index)
    {
        LoadAll();
        return m_rows!.GetValueOrDefault(index);
    }
}
