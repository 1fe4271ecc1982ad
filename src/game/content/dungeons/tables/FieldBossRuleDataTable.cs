/*
 * Caches the field-boss rows in one dictionary: the first GetItemFromPool call fills it through
 * GetAll, and later lookups reuse it until the registered reset drops the instance.
 */
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The field-boss rules by boss, read on the first lookup.</summary>
public class FieldBossRuleDataTable : Singleton<FieldBossRuleDataTable>
{
    private Dictionary<int, FieldBossRuleData>? m_fieldBossRuleDic;

    static FieldBossRuleDataTable() => Hearth.Engine.RegisterReset(DropInstance);

    /// <summary>Null before the first lookup.</summary>
    public Dictionary<int, FieldBossRuleData>? FieldBossRuleDic => m_fieldBossRuleDic;

    public FieldBossRuleData? GetItemFromPool(int bossIndex)
    {
        if (m_fieldBossRuleDic is null)
            GetAll();
        return m_fieldBossRuleDic!.GetValueOrDefault(bossIndex);
    }

    /// <summary>
    /// Reads the table anew on every call and replaces the cached dictionary, so one handed out
    /// earlier stops being the one lookups use.
    /// </summary>
    public Dictionary<int, FieldBossRuleData> GetAll()
    {
        TableHelper.ReadBinary<FieldBossRuleData, int>(out Dictionary<int, FieldBossRuleData> dictionary);
        m_fieldBossRuleDic = dictionary;
        return dictionary;
    }
}
