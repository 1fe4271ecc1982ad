using Hearth;

namespace Ostrel.DataTypes;

/// <summary>The enchant proficiency levels, read on first use.</summary>
public class MagicEnchantCharacterDataTable : Singleton<MagicEnchantCharacterDataTable>
{
    static MagicEnchantCharacterDataTable() => Engine.RegisterReset(DropInstance);

    public List<MagicEnchantCharacterData>? m_table;

    public void LoadPool() => m_table = TableHelper.ReadBinary<MagicEnchantCharacterData>();

    private List<MagicEnchantCharacterData> Rows
    {
        get
        {
            if (m_table is null)
                LoadPool();
            return m_table!;
        }
    }

    public MagicEnchantCharacterData? GetData(int level) => Rows.Find(row => row.Level == level);

    /// <summary>The first row in file order above that level.</summary>
    public MagicEnchantCharacterData? GetNextLevelData(int characterLevel) => Rows.Find(row => row.Level > characterLevel);
}
