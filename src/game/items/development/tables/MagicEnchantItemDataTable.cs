/*
 * Serves enchant rows by level and item grade, loading them when Rows is first read, so callers
 * need no earlier LoadPool.
 */
using Hearth;

namespace Ostrel.DataTypes;

/// <summary>The enchant levels per item grade, read on first use.</summary>
public class MagicEnchantItemDataTable : Singleton<MagicEnchantItemDataTable>
{
    static MagicEnchantItemDataTable() => Engine.RegisterReset(DropInstance);

    public List<MagicEnchantItemData>? m_table;

    public void LoadPool() => m_table = TableHelper.ReadBinary<MagicEnchantItemData>();

    private List<MagicEnchantItemData> Rows
    {
        get
        {
            if (m_table is null)
                LoadPool();
            return m_table!;
        }
    }

    public MagicEnchantItemData? GetData(int level, int targetItemGrade) =>
        Rows.Find(row => row.Level == level && row.TargetItemGrade == targetItemGrade);

    /// <summary>
    /// The highest level over all grades, so one grade may lack a row for it; Max would throw on no
    /// rows.
    /// </summary>
    public int GetMaxLevel() => Rows.Count == 0 ? 0 : Rows.Max(row => row.Level);
}
