/*
 * Singleton lookup by enchant level and grade; it gives null for every pair, so callers must
 * handle a miss.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class MagicEnchantItemDataTable : Singleton<MagicEnchantItemDataTable>
{
    public MagicEnchantItemData? GetData(int enchantLevel, int grade) => null;
}
