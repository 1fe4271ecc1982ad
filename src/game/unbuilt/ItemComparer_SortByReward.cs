/*
 * Keeps the requested order but treats all items as equal, so a stable sort leaves them in place.
 */
namespace Ostrel;

public class ItemComparer_SortByReward(ItemComparerBase.OrderType orderType) : IComparer<ItemClientData>
{
    public ItemComparerBase.OrderType Order => orderType;

    public int Compare(ItemClientData? x, ItemClientData? y) => 0;
}

public class ItemComparerBase
{
    /// <summary>
    /// The values are opposite signs: a comparison result of 1 times DESC gives -1, which reverses
    /// the order.
    /// </summary>
    public enum OrderType
    {
        ASC = 1,
        DESC = -1,
    }
}
