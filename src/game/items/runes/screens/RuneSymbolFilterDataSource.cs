/*
 * Keeps the filter entries in the order they were added, hands them out by index, and moves the
 * chosen mark between them.
 */
namespace Ostrel.UI;

/// <summary>The symbol filter's entries for one rune shape, "all" first.</summary>
public class RuneSymbolFilterDataSource : IDataSource
{
    private readonly List<RuneSymbolFilter> m_datas = [];

    public void Clear() => m_datas.Clear();

    public void Add(RuneSymbolFilter filter) => m_datas.Add(filter);

    public ViewData GetData(int index) => GetFilterData(index)!;

    public RuneSymbolFilter? GetFilterData(int index) => index >= 0 && index < m_datas.Count ? m_datas[index] : null;

    /// <summary>
    /// Marks by equality, so a symbol that no entry carries leaves nothing chosen.
    /// </summary>
    public void SetSelectSymbol(int symbolType)
    {
        foreach (var filter in m_datas)
            filter.IsSelected = filter.SymbolType == symbolType;
    }

    public int GetTotalCount() => m_datas.Count;
}
