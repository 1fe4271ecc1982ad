namespace Ostrel.DataTypes;

/// <summary>
/// The entries of one tab as a list reads them: those on sale now, and those kept aside while outside their sale
/// time until <see cref="ReAlign"/> moves them back.
/// </summary>
public class ShopDisplayDataSource : IDataSource
{
    private readonly List<ShopDisplayData> m_Datas = [];
    private readonly List<ShopDisplayData> m_InvisibleDatas = [];

    public void Add(ShopDisplayData data)
    {
        if (data.IsShowTimeNow())
            m_Datas.Add(data);
        else
            m_InvisibleDatas.Add(data);
    }

    /// <summary>Empties the visible entries only.</summary>
    public void Clear() => m_Datas.Clear();

    /// <summary>The visible entry at the index; null (no entry) outside the visible list.</summary>
    public ViewData GetData(int index) => GetShopDisplayData(index)!;

    public ShopDisplayData? GetShopDisplayData(int index) => index >= 0 && index < m_Datas.Count ? m_Datas[index] : null;

    public int GetTotalCount() => m_Datas.Count;

    /// <summary>Moves the entries whose sale time ended aside and those whose time came back to the end of the list.</summary>
    public void ReAlign()
    {
        for (int i = m_Datas.Count - 1; i >= 0; i--)
        {
            if (m_Datas[i].IsShowTimeNow())
                continue;
            m_InvisibleDatas.Add(m_Datas[i]);
            m_Datas.RemoveAt(i);
        }
        for (int i = m_InvisibleDatas.Count - 1; i >= 0; i--)
        {
            if (!m_InvisibleDatas[i].IsShowTimeNow())
                continue;
            m_Datas.Add(m_InvisibleDatas[i]);
            m_InvisibleDatas.RemoveAt(i);
        }
    }
}
