/*
 * Joins table loading as a singleton; LoadPool reads no cost rows.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class ItemGrowCostDataTable : Singleton<ItemGrowCostDataTable>, ITable
{
    public void LoadPool() { }
}
