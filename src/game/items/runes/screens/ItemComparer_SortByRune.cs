namespace Ostrel;

/// <summary>
/// Orders runes by the keys the rune screen's sort buttons chose, most significant first: grade reads the item row's
/// grade, slot its sub type (the shape that decides the slots a rune fits). Items equal on every key keep no order.
/// </summary>
public class ItemComparer_SortByRune : IClonableComparer<ItemClientData>
{
    private readonly List<ItemComparerBase.OrderType> m_OrderTypes;
    private readonly List<UI.UI_Rune.SortControllers.SortTypes> m_SortTypeOrders;

    public ItemComparer_SortByRune(List<ItemComparerBase.OrderType> orderTypes, List<UI.UI_Rune.SortControllers.SortTypes> sortTypeOrders)
    {
        m_OrderTypes = [.. orderTypes];
        m_SortTypeOrders = [.. sortTypeOrders];
    }

    public IClonableComparer<ItemClientData> Clone() => new ItemComparer_SortByRune(m_OrderTypes, m_SortTypeOrders);

    public bool Equal(IClonableComparer<ItemClientData>? other) =>
        other is ItemComparer_SortByRune rune && rune.m_OrderTypes.SequenceEqual(m_OrderTypes) && rune.m_SortTypeOrders.SequenceEqual(m_SortTypeOrders);

    public int Compare(ItemClientData? x, ItemClientData? y)
    {
        int result = 0;
        for (int key = 0; result == 0 && key < m_SortTypeOrders.Count; key++)
        {
            int order = key < m_OrderTypes.Count ? (int)m_OrderTypes[key] : (int)ItemComparerBase.OrderType.ASC;
            result = Math.Sign(KeyOf(x, m_SortTypeOrders[key]).CompareTo(KeyOf(y, m_SortTypeOrders[key]))) * order;
        }
        return result;
    }

    private static int KeyOf(ItemClientData? item, UI.UI_Rune.SortControllers.SortTypes key) => item?.ItemData is not { } row ? 0 : key switch
    {
        UI.UI_Rune.SortControllers.SortTypes.Grade => row.grade,
        UI.UI_Rune.SortControllers.SortTypes.Slot => (int)row.SubType,
        _ => 0,
    };
}
