/*
 * Singleton option table whose lookup gives null for every index, so callers need a null check.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class ItemOptionDataTable : Singleton<ItemOptionDataTable>, ITable
{
    public void LoadPool() { }

    public ItemOptionData? GetItemFromPool(int index) => null;
}
