/*
 * Holds the growth cost rows that LoadPool reads; until then the list is empty and both lookups
 * return null.
 */
using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>What upgrades, composes and over-levels cost, searched in file order.</summary>
public class ItemGrowCostDataTable : Singleton<ItemGrowCostDataTable>, ITable
{
    static ItemGrowCostDataTable() => Engine.RegisterReset(DropInstance);

    public List<ItemGrowCostData> m_List = [];

    public List<ItemGrowCostData> List => m_List;

    public void LoadPool() => m_List = TableHelper.ReadBinary<ItemGrowCostData>();

    /// <summary>
    /// Ignores the level, so of several rows with the same type and grade the first one wins.
    /// </summary>
    public ItemGrowCostData? Get(E_ITEM_GROW_TYPE growType, int grade) => m_List.Find(row => row.Type == growType && row.Grade == grade);

    public ItemGrowCostData? Get(E_ITEM_GROW_TYPE growType, int grade, int level) =>
        m_List.Find(row => row.Type == growType && row.Grade == grade && row.Level == level);
}
