using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The growth and enchant tables the client downloads, and the sums the smithy prices with: what level-up materials
/// give and cost, the level an experience reaches, the price of each step and the enchant proficiency a level grants.
/// </summary>
public static class SmithyRules
{
    /// <summary>Levels of an item never over-levelled; each over-level adds <see cref="OVER_LEVEL_STEP"/>.</summary>
    public const int BASE_MAX_LEVEL = 30;

    public const int OVER_LEVEL_STEP = 4;

    public const int MAX_OVER_LEVEL = 5;

    public const int MAX_MATERIALS = 20;

    public const int TOP_GRADE = 6;

    public const uint MAGIC_DUST_ITEM_INDEX = 3000800;

    private static readonly Lazy<List<ItemGrowCostData>> s_costs = new(() => TableHelper.ReadCSV<ItemGrowCostData>(CombatTables.Lines("TBL_ITEM_GROW_COST")));
    private static readonly Lazy<List<ItemLevelData>> s_levels = new(() => TableHelper.ReadCSV<ItemLevelData>(CombatTables.Lines("TBL_ITEM_LEVEL")));
    private static readonly Lazy<List<ItemLevelUpCostData>> s_materialCosts =
        new(() => TableHelper.ReadCSV<ItemLevelUpCostData>(CombatTables.Lines("TBL_ITEM_LEVELUP_COST")));
    private static readonly Lazy<List<ItemLevelUpCostAddData>> s_materialExtras =
        new(() => TableHelper.ReadCSV<ItemLevelUpCostAddData>(CombatTables.Lines("TBL_ITEM_LEVELUP_COST_ADD")));
    private static readonly Lazy<List<MagicEnchantItemData>> s_enchants =
        new(() => TableHelper.ReadCSV<MagicEnchantItemData>(CombatTables.Lines("TBL_MAGIC_ENCHANT_ITEM")));
    private static readonly Lazy<List<MagicEnchantCharacterData>> s_proficiencies =
        new(() => TableHelper.ReadCSV<MagicEnchantCharacterData>(CombatTables.Lines("TBL_MAGIC_ENCHANT_CHARACTER")));

    public static int MaxLevel(ItemRow item) => BASE_MAX_LEVEL + OVER_LEVEL_STEP * item.OverLevel;

    /// <summary>The price row of an upgrade, compose or over-level of that grade; null when the table has none.</summary>
    public static ItemGrowCostData? Cost(E_ITEM_GROW_TYPE type, int grade) => s_costs.Value.Find(row => row.Type == type && row.Grade == grade);

    /// <summary>The cost kind of upgrading an item of that sub type; null for what is not worn equipment.</summary>
    public static E_ITEM_GROW_TYPE? UpgradeType(E_ITEM_SUB_TYPE subType) => subType switch
    {
        E_ITEM_SUB_TYPE.EQUIP_WEAPON => E_ITEM_GROW_TYPE.NEXT_WEAPON,
        E_ITEM_SUB_TYPE.EQUIP_TOP or E_ITEM_SUB_TYPE.EQUIP_BOTTOMS or E_ITEM_SUB_TYPE.EQUIP_GLOVES
            or E_ITEM_SUB_TYPE.EQUIP_SHOES or E_ITEM_SUB_TYPE.EQUIP_HEAD => E_ITEM_GROW_TYPE.NEXT_ARMOR,
        E_ITEM_SUB_TYPE.EQUIP_ACC_NECK or E_ITEM_SUB_TYPE.EQUIP_ACC_RING => E_ITEM_GROW_TYPE.NEXT_ACC,
        _ => null,
    };

    /// <summary>1 for equipment, 2 for an essence, 0 for anything that cannot feed a level-up.</summary>
    public static int MaterialKind(ItemData row) => row.Type switch
    {
        E_ITEM_TYPE.EQUIP => 1,
        E_ITEM_TYPE.ESSENCE => 2,
        _ => 0,
    };

    /// <summary>
    /// What one material gives a main item of <paramref name="mainGrade"/> and costs: its base row, and for levelled
    /// equipment the supplement of its level. Null when the table prices no such material.
    /// </summary>
    public static (long Exp, long Coin)? MaterialValue(int mainGrade, ItemData material, int materialLevel)
    {
        int kind = MaterialKind(material);
        var cost = kind == 0 ? null : s_materialCosts.Value.Find(row => row.Material_type == kind && row.Main_grade == mainGrade && row.Material_grade == material.grade);
        if (cost is null)
            return null;
        var extra = kind == 1 ? s_materialExtras.Value.Find(row => row.MaterialGrade == material.grade && row.MaterialLv == materialLevel) : null;
        return (cost.Exp + (extra?.AddExp ?? 0), cost.Coin + (extra?.AddCoin ?? 0));
    }

    /// <summary>
    /// The level and experience an item of that grade reaches with <paramref name="accumExp"/>: the level capped at
    /// <paramref name="maxLevel"/>, the experience stopped at the threshold that would leave the capped level.
    /// </summary>
    public static (int Level, long Exp) Grow(long accumExp, int maxLevel, int grade)
    {
        var thresholds = s_levels.Value.Where(row => row.Grade == grade).Select(row => (long)row.ExpAccum).ToList();
        int level = maxLevel;
        for (int i = 0; i < maxLevel && i < thresholds.Count; i++)
        {
            if (thresholds[i] > accumExp)
            {
                level = i + 1;
                break;
            }
        }
        long top = level - 1 < thresholds.Count ? thresholds[level - 1] : accumExp;
        return (level, Math.Min(accumExp, top));
    }

    public static MagicEnchantItemData? EnchantRow(int level, int grade) =>
        s_enchants.Value.Find(row => row.Level == level && row.TargetItemGrade == grade);

    public static int MaxEnchantLevel => s_enchants.Value.Count == 0 ? 0 : s_enchants.Value.Max(row => row.Level);

    /// <summary>The enchant proficiency a character of that level holds: the highest level its level has reached.</summary>
    public static byte Proficiency(int characterLevel) =>
        (byte)s_proficiencies.Value.Where(row => row.ExpLevel <= characterLevel).Select(row => row.Level).DefaultIfEmpty(0).Max();
}
