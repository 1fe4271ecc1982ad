/*
 * Keeps the rune shop's symbol choices in four lists, one of them all and one for each of three
 * shapes, and shows one list at a time in a scroll view. Initialize must build the lists first,
 * since SetShapeFilter refuses every index while there are none. A tap goes from the cell to
 * OnClickSlot and out through onClickFilter without moving the mark; the owner answers with
 * SetSymbolFilter, which selects the entry and redraws.
 */
using Hearth;
using Hearth.UI;
using Share;

namespace Ostrel.UI;

/// <summary>
/// The rune shop's symbol list: one list of symbols per rune shape and one of them all, each headed by "전체", whose
/// one entry is shared by the four lists. A tap reports the symbol; the owner narrows its products.
/// </summary>
[Hearth.Graph.Authored]
public class UI_RuneSymbolFilter : Behaviour
{
    public const string ALL_TEXT = "전체";

    public UI_ScrollViewTemplate? m_uiScrollView;

    [Hearth.Graph.NotAuthored] public RuneSymbolFilterDataSource[] m_dataSources = [];
    /// <summary>
    /// -1 means no list is shown yet, so Shown gives null and both taps and SetSymbolFilter do
    /// nothing.
    /// </summary>
    [Hearth.Graph.NotAuthored] public int m_shapeFilter = -1;

    [Hearth.Graph.NotAuthored] public Action<int>? onClickFilter;

    /// <summary>
    /// The order matters: a shape's place here plus one is its list in m_dataSources, so
    /// RUNE_OF_BUFF at place 1 fills list 2, and SetShapeFilter has to be given that same number.
    /// </summary>
    private static readonly E_ITEM_SUB_TYPE[] Shapes = [E_ITEM_SUB_TYPE.RUNE_OF_ATTACK, E_ITEM_SUB_TYPE.RUNE_OF_BUFF, E_ITEM_SUB_TYPE.RUNE_OF_DEFENCE];

    protected override void Start()
    {
        if (!m_uiScrollView.IsAlive())
            return;
        m_uiScrollView.Initialize();
        m_uiScrollView.SetOnClickSlot(OnClickSlot);
    }

    public void Initialize()
    {
        m_dataSources = [new(), new(), new(), new()];
        var all = new RuneSymbolFilter { SymbolType = 0, Name = ALL_TEXT, IsSelected = true };
        foreach (var source in m_dataSources)
            source.Add(all);
        var symbols = RuneCategoryDataTable.instance;
        for (int symbol = 1; symbol <= symbols.GetTotalCount(); symbol++)
        {
            if (symbols.GetData(symbol) is not { } row)
                continue;
            var entry = new RuneSymbolFilter { SymbolType = symbol, Name = row.Name };
            // One object serves both lists, so its IsSelected is common to them.
            m_dataSources[0].Add(entry);
            int shape = Array.IndexOf(Shapes, row.Shape);
            // A shape outside Shapes gives -1, and its symbol then appears in the full list alone.
            if (shape >= 0)
                m_dataSources[shape + 1].Add(entry);
        }
    }

    public void SetShapeFilter(int filterIndex)
    {
        if (filterIndex == m_shapeFilter || filterIndex < 0 || filterIndex >= m_dataSources.Length)
            return;
        m_shapeFilter = filterIndex;
        m_dataSources[filterIndex].SetSelectSymbol(0);
        if (!m_uiScrollView.IsAlive())
            return;
        m_uiScrollView.SetDataSource(m_dataSources[filterIndex]);
        m_uiScrollView.UpdateRect(true);
    }

    public void SetSymbolFilter(int symbolType)
    {
        if (Shown is not { } source)
            return;
        source.SetSelectSymbol(symbolType);
        if (m_uiScrollView.IsAlive())
            m_uiScrollView.UpdateRect(true);
    }

    private RuneSymbolFilterDataSource? Shown => m_shapeFilter >= 0 && m_shapeFilter < m_dataSources.Length ? m_dataSources[m_shapeFilter] : null;

    public void OnClickSlot(int dataIndex)
    {
        if (Shown?.GetFilterData(dataIndex) is { } entry)
            onClickFilter?.Invoke(entry.SymbolType);
    }
}
