/*
 * Item lookups return null for any item index.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class ItemDataTable : Singleton<ItemDataTable>, ITable
{
    public void LoadPool() { }
    public ItemData? GetItemFromPool(int itemIndex) => null;
}
