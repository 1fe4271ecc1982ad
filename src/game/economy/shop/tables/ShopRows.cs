namespace Ostrel.DataTypes;

/// <summary>
/// The rows of one shop table in file order, read on first use and read again once the tables were patched since.
/// </summary>
public sealed class ShopRows<T> where T : new()
{
    private readonly Action<List<T>>? m_prepare;
    private List<T>? m_rows;
    private int m_loadPass;

    public ShopRows(Action<List<T>>? prepare = null) => m_prepare = prepare;

    public void Load()
    {
        var rows = TableHelper.ReadBinary<T>();
        m_prepare?.Invoke(rows);
        m_rows = rows;
        m_loadPass = TableHelper.LoadPoolCount;
    }

    public List<T> Rows
    {
        get
        {
            if (m_rows is null || m_loadPass != TableHelper.LoadPoolCount)
                Load();
            return m_rows!;
        }
    }
}
