/*
 * Keeps the rows LoadPool reads in a list that starts empty, and scans it for an exact pair of
 * grade and level.
 */
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The extra experience and coin of levelled equipment materials.</summary>
public class ItemLevelUpCostAddDataTable : Singleton<ItemLevelUpCostAddDataTable>, ITable
{
    static ItemLevelUpCostAddDataTable() => Engine.RegisterReset(DropInstance);

    public List<ItemLevelUpCostAddData> m_List = [];

    public List<ItemLevelUpCostAddData> List => m_List;

    public void LoadPool() => m_List = TableHelper.ReadBinary<ItemLevelUpCostAddData>();

    /// <summary>
    /// Null when no row matches, as is the case before LoadPool has run.
    /// </summary>
    public ItemLevelUpCostAddData? Get(int materialGrade, int materialLv) =>
        m_List.Find(row => row.MaterialGrade == materialGrade && row.MaterialLv == materialLv);
}
