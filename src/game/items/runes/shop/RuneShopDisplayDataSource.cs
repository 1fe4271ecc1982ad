/*
 * Backs the shop tab's list: RuneShopManager fills a new instance per request, and readers fetch
 * entries by index.
 */
namespace Ostrel;

/// <summary>The filtered assortment that the shop tab's list shows.</summary>
public class RuneShopDisplayDataSource : IDataSource
{
    private readonly List<RuneShopDisplayItem> m_Datas = [];

    public void Add(RuneShopDisplayItem item) => m_Datas.Add(item);

    public void Clear() => m_Datas.Clear();

    public int GetTotalCount() => m_Datas.Count;

    public ViewData GetData(int index) => GetDisplayData(index)!;

    /// <summary>
    /// An index outside the list gives null instead of throwing.
    /// </summary>
    public RuneShopDisplayItem? GetDisplayData(int index) => index >= 0 && index < m_Datas.Count ? m_Datas[index] : null;
}
