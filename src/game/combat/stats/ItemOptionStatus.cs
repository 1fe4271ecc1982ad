using Share;

namespace Ostrel;

/// <summary>The status entries an inventory item's options give, worked out from whichever rows are passed.</summary>
public static class ItemOptionStatus
{
    /// <summary>Items at this level show their options at the grade's maximum.</summary>
    public const float ITEM_OPTION_MAX_LEVEL = 30f;

    /// <summary>The row's fixed options, then the item's own, each at the item's grade and level.</summary>
    public static List<StatusData> FromInvenItem(IStatusRows rows, InvenItem invenItem, bool withEnchant) =>
        [.. Fixed(rows, invenItem, withEnchant), .. Random(rows, invenItem, withEnchant)];

    public static List<StatusData> Fixed(IStatusRows rows, InvenItem invenItem, bool withEnchant)
    {
        if (invenItem.dwItemIndex < 1 || rows.Item((int)invenItem.dwItemIndex) is not { } row)
            return [];
        return Enchanted(rows, Levelled(rows, row.grade, invenItem.nLv, FixedOptionIndices(row)), withEnchant, invenItem.magicEnchantLv, row.grade);
    }

    public static List<StatusData> Random(IStatusRows rows, InvenItem invenItem, bool withEnchant)
    {
        if (invenItem.dwItemIndex < 1 || invenItem.pOptionIndex is not { Length: > 0 } indices || rows.Item((int)invenItem.dwItemIndex) is not { } row)
            return [];
        return Enchanted(rows, Levelled(rows, row.grade, invenItem.nLv, indices.Select(index => (int)index)), withEnchant, invenItem.magicEnchantLv, row.grade);
    }

    /// <summary>Options at the item's grade and level, each its own entry (several of one kind stay apart).</summary>
    public static List<StatusData> Levelled(IStatusRows rows, int grade, int level, IEnumerable<int> optionIndices)
    {
        var list = new List<StatusData>();
        foreach (int optionIndex in optionIndices)
        {
            if (optionIndex <= 0)
                continue;
            var option = rows.Option(optionIndex);
            var status = rows.Template(option.StatusIndex).Clone();
            status.SetValue(grade, level, option, ITEM_OPTION_MAX_LEVEL);
            status.OptionGrade = option.Grade;
            list.Add(status);
        }
        return list;
    }

    /// <summary>Raises every entry of the list in place by the enchantment's raise, in hundredths of a percent.</summary>
    public static void ApplyEnchant(IStatusRows rows, int enchantLevel, int grade, List<StatusData> statuses)
    {
        if (enchantLevel < 1)
            return;
        float raise = rows.EnchantRaise(enchantLevel, grade);
        foreach (var status in statuses)
            status.Value += status.Value * raise / 10000f;
    }

    public static int[] FixedOptionIndices(ItemData row) =>
        [row.OptionIndex1, row.OptionIndex2, row.OptionIndex3, row.OptionIndex4, row.OptionIndex5, row.OptionIndex6];

    private static List<StatusData> Enchanted(IStatusRows rows, List<StatusData> statuses, bool withEnchant, int enchantLevel, int grade)
    {
        if (withEnchant)
            ApplyEnchant(rows, enchantLevel, grade, statuses);
        return statuses;
    }
}
