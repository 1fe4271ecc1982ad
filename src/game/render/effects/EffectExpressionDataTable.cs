using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The effect expressions by index, each with its attach rows in play order.</summary>
public class EffectExpressionDataTable : Singleton<EffectExpressionDataTable>, ITable
{
    private Dictionary<int, EffectExpressionData> m_Items = [];

    public Dictionary<int, EffectExpressionData> Items => m_Items;

    public EffectExpressionData? GetItemFromPool(int index) => m_Items.GetValueOrDefault(index);

    /// <summary>Rows of one expression play by ascending order, ties in file order; rows naming no expression are dropped.</summary>
    public void LoadPool()
    {
        TableHelper.ReadBinary<EffectExpressionData, int>(out var items);
        m_Items = items;
        Attach(TableHelper.ReadBinary<EffectAttachData>());
    }

    internal void Attach(List<EffectAttachData> rows)
    {
        foreach (var expression in m_Items.Values)
        {
            var own = rows.Where(row => row.ParentIndex == expression.Index).OrderBy(row => row.Order);
            expression.EffectAttachDatas.AddRange(own);
        }
    }

    internal void SetItems(Dictionary<int, EffectExpressionData> items) => m_Items = items;
}
