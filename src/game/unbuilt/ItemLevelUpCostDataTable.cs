/*
 * Singleton level-up cost table; loading its pool has no effect and may be repeated.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class ItemLevelUpCostDataTable : Singleton<ItemLevelUpCostDataTable>, ITable
{
    public void LoadPool() { }
}
