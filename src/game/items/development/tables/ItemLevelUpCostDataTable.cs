/*
 * Keeps the rows from LoadPool, which replaces the whole list, and finds them by an exact match on
 * three keys.
 */
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The base experience and coin of level-up materials.</summary>
public class ItemLevelUpCostDataTable : Singleton<ItemLevelUpCostDataTable>, ITable
{
    static ItemLevelUpCostDataTable() => Engine.RegisterReset(DropInstance);

    public List<ItemLevelUpCostData> m_List = [];

    public List<ItemLevelUpCostData> List => m_List;

    public void LoadPool() => m_List = TableHelper.ReadBinary<ItemLevelUpCostData>();

    /// <summary>
    /// The first match, or null when no row has this combination.
    /// </summary>
    public ItemLevelUpCostData? Get(int material_type, int main_grade, int material_grade) =>
        m_List.Find(row => row.Material_type == material_type && row.Main_grade == main_grade && row.Material_grade == material_grade);
}
