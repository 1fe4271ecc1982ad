/*
 * Boss rule lookups return null for any boss index.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class FieldBossRuleDataTable : Singleton<FieldBossRuleDataTable>, ITable
{
    public void LoadPool() { }

    public FieldBossRuleData? GetItemFromPool(int bossIndex) => null;
}
