/*
 * Singleton cost table with a pool load that does nothing and no rows of its own.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class ItemLevelUpCostAddDataTable : Singleton<ItemLevelUpCostAddDataTable>, ITable
{
    public void LoadPool() { }
}
