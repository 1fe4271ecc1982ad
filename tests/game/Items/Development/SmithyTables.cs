/*
 * Replaces the growth and enchant tables the item code reads with small, regular ones whose
 * results can be worked out by hand. Write saves each list through TableHelper and then calls
 * LoadPool on the matching table singleton, because saving alone does not change the rows already
 * in memory. Clear does the same with empty lists. The singletons are shared, so rows loaded by
 * Write stay in force for later tests until Clear or another load replaces them.
 */
using Ostrel.DataTypes;
using Share;

namespace Ostrel.Tests.Items.Development;

/// <summary>
/// Growth and enchant tables for the item world: every grade levels by 100 experience a level for 50 levels, an
/// essence gives 150 and a piece of equipment 40 (plus 10 a level of its own) for 10 gold each, and enchanting runs
/// to level 10 at 2.5 % and 100 gold a level, dust from level 4 on.
/// </summary>
internal static class SmithyTables
{
    /// <summary>
    /// Used as both the step and the multiplier of the running total, so ExpAccum stays the sum of
    /// ExpUp: level 3 has 100 and 300.
    /// </summary>
    public const int LEVEL_SPAN = 100;
    /// <summary>
    /// One essence covers one and a half level spans, leaving 50 over after a level.
    /// </summary>
    public const int ESSENCE_EXP = 150;
    public const int EQUIP_EXP = 40;

    public static void Write()
    {
        var levels = new List<ItemLevelData>();
        for (int grade = 1; grade <= 6; grade++)
            for (int level = 1; level <= 50; level++)
                levels.Add(new ItemLevelData { Grade = grade, Level = level, ExpUp = LEVEL_SPAN, ExpAccum = LEVEL_SPAN * level });
        TableHelper.WriteBinary(levels);
        ItemLevelDataTable.instance.LoadPool();
        var costs = new List<ItemLevelUpCostData>();
        for (int main = 1; main <= 6; main++)
            for (int material = 1; material <= 6; material++)
            {
                // All 36 grade pairs cost the same, so only Material_type changes the gain: 1 for
                // equipment, 2 for essence.
                costs.Add(new ItemLevelUpCostData { Material_type = 1, Main_grade = main, Material_grade = material, Exp = EQUIP_EXP, Coin = 10 });
                costs.Add(new ItemLevelUpCostData { Material_type = 2, Main_grade = main, Material_grade = material, Exp = ESSENCE_EXP, Coin = 10 });
            }
        TableHelper.WriteBinary(costs);
        ItemLevelUpCostDataTable.instance.LoadPool();
        // Only a grade 1 material at level 3 has an extra row here.
        TableHelper.WriteBinary(new List<ItemLevelUpCostAddData> { new() { MaterialGrade = 1, MaterialLv = 3, AddExp = 20, AddCoin = 5 } });
        ItemLevelUpCostAddDataTable.instance.LoadPool();
        TableHelper.WriteBinary(new List<ItemGrowCostData>
        {
            new() { Type = E_ITEM_GROW_TYPE.NEXT_ACC, Grade = 2, Coin = 700, RefItemIndex = ItemWorld.Stone, ItemCount = 3 },
            new() { Type = E_ITEM_GROW_TYPE.NEXT_ARMOR, Grade = 1, Coin = 500, RefItemIndex = 999, ItemCount = 2 },
            new() { Type = E_ITEM_GROW_TYPE.OVERLV, Grade = 1, Level = 30, Coin = 900 },
            new() { Type = E_ITEM_GROW_TYPE.OVERLV, Grade = 1, Level = 31, Coin = 800 },
        });
        ItemGrowCostDataTable.instance.LoadPool();
        // Index joins grade and level, as in 307 for grade 3 level 7; with levels ending at 10, no
        // two rows share one. StatValue 250 stands for 2.5 %, so level 10 holds 2500.
        var enchants = new List<MagicEnchantItemData>();
        for (int grade = 1; grade <= 6; grade++)
            for (int level = 1; level <= 10; level++)
                enchants.Add(new MagicEnchantItemData { Index = grade * 100 + level, Level = level, TargetItemGrade = grade, CoinAmount = 100 * level, DustAmount = level < 4 ? 0 : 1, StatValue = 250 * level });
        TableHelper.WriteBinary(enchants);
        MagicEnchantItemDataTable.instance.LoadPool();
        TableHelper.WriteBinary(Enumerable.Range(1, 10).Select(level => new MagicEnchantCharacterData { Level = level, ExpLevel = 5 * level, IconName = "" }).ToList());
        MagicEnchantCharacterDataTable.instance.LoadPool();
        TableHelper.WriteBinary(new List<SpriteData>());
    }

    public static void Clear()
    {
        // Every list is emptied before the first reload, so no pool loads beside leftover rows.
        TableHelper.WriteBinary(new List<ItemLevelData>());
        TableHelper.WriteBinary(new List<ItemLevelUpCostData>());
        TableHelper.WriteBinary(new List<ItemLevelUpCostAddData>());
        TableHelper.WriteBinary(new List<ItemGrowCostData>());
        TableHelper.WriteBinary(new List<MagicEnchantItemData>());
        TableHelper.WriteBinary(new List<MagicEnchantCharacterData>());
        ItemLevelDataTable.instance.LoadPool();
        ItemLevelUpCostDataTable.instance.LoadPool();
        ItemLevelUpCostAddDataTable.instance.LoadPool();
        ItemGrowCostDataTable.instance.LoadPool();
        MagicEnchantItemDataTable.instance.LoadPool();
        MagicEnchantCharacterDataTable.instance.LoadPool();
    }
}
