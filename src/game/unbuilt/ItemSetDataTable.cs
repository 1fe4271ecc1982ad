/*
 * Singleton set table with two lookups that report a miss differently: one with null, the other
 * with an empty list.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class ItemSetDataTable : Singleton<ItemSetDataTable>, ITable
{
    public void LoadPool() { }

    public ItemSetData? GetSetItem(int key) => null;

    /// <summary>
    /// Each call builds a new empty list, so a caller can loop over it without a null check and may
    /// change it freely.
    /// </summary>
    public List<ItemData> GetSetItems(int setIndex) => [];
}
