/*
 * Loads the stat templates and builds stat lists from them. LoadPool has to run first, because the
 * builders look a template up by index, clone it and write the value into the clone. Skill pairs,
 * title pairs and runes are scaled here with SetRoughValue, while levelled item options go through
 * ItemOptionStatus, which reads the loaded tables back through Rows. Those lists may hold several
 * entries of one kind; the fixed options of bare item rows are merged per kind instead.
 */
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// One template per stat kind, and the builders that turn whatever grants stats (item options, enchantments, runes,
/// titles, learned passive skills) into stat lists. Every element a builder returns is a valued copy of a template;
/// the templates themselves keep the defaults applied at load.
/// </summary>
public class StatusDataTable : Singleton<StatusDataTable>, ITable
{
    private List<StatusData> m_List = [];
    private Dictionary<int, StatusData> m_Dictionary = [];

    public void LoadPool()
    {
        TableHelper.ReadBinary<StatusData, int>(out var list, out var dictionary);
        m_List = list;
        m_Dictionary = dictionary;
        // The default is a raw number and needs the same scaling as the others: 55 in a percentage
        // row with divisor 10 becomes 0.055, if the cap allows 55. Lookups by index see it only
        // because the list and the dictionary hold the same objects.
        foreach (var template in m_List)
            template.SetRoughValue(template.DefaultValue);
    }

    /// <summary>The templates themselves; whoever keeps them copies them (merging into a collection clones).</summary>
    public List<StatusData> GetItemsFromPool() => m_List;

    /// <summary>
    /// Throws on an unknown index instead of returning null, so the builders clone the result
    /// without a check.
    /// </summary>
    public StatusData GetItemFromPool(int index) =>
        m_Dictionary.TryGetValue(index, out var template) ? template : throw new KeyNotFoundException("status index not in TBL_STATUS - " + index);

    /// <summary>The learned level's stat pairs; nothing while the skill is not learned.</summary>
    public List<StatusData> GetItems_FromPassiveSkill(SkillPassive skill)
    {
        if (skill.Level <= 0)
            return [];
        // Levels count from 1 and LevelDatas from 0: level 3 reads element 2. The check above
        // keeps level 0 from reading element -1.
        return FromPairs(skill.LevelDatas[skill.Level - 1].GetStatusDataList());
    }

    public List<StatusData> GetItems_FromCharacterTitle(CharacterTitleData characterTitleData) => FromPairs(
    [
        new(characterTitleData.StatusTypeIndex01, characterTitleData.StatusValue01),
        new(characterTitleData.StatusTypeIndex02, characterTitleData.StatusValue02),
        new(characterTitleData.StatusTypeIndex03, characterTitleData.StatusValue03),
    ]);

    /// <summary>
    /// Item1 is the stat kind, Item2 its raw number. The number replaces the template's default and
    /// is not added to it; two pairs of one kind stay two entries.
    /// </summary>
    private List<StatusData> FromPairs(List<Ostrel.DataTypes.Tuple<int, int>> pairs)
    {
        var list = new List<StatusData>();
        foreach (var pair in pairs)
        {
            // A kind of 0 or less marks an unused pair; looking it up would throw.
            if (pair.Item1 <= 0)
                continue;
            var status = GetItemFromPool(pair.Item1).Clone();
            status.SetRoughValue(pair.Item2);
            list.Add(status);
        }
        return list;
    }

    /// <summary>The row's fixed options at their minimum, merged per kind.</summary>
    public List<StatusData> GetItems_FromItemOptions_Fixed(ItemData itemData) => GetItems_FromItemOptions_Fixed([itemData]);

    /// <summary>
    /// Works from table rows alone, so level, grade and enchantment play no part and OptionGrade
    /// stays 0. Each option is divided as whole numbers before merging: two options of raw 15 with
    /// divisor 10 give 1 + 1 = 2, not 3. Merging also caps the sum. Null items are skipped.
    /// </summary>
    public List<StatusData> GetItems_FromItemOptions_Fixed(ItemData?[] itemDatas)
    {
        var merged = new StatusCollection();
        foreach (var itemData in itemDatas)
        {
            if (itemData is null)
                continue;
            foreach (int optionIndex in FixedOptionIndices(itemData))
            {
                if (optionIndex <= 0)
                    continue;
                var option = OptionRow(optionIndex);
                var status = GetItemFromPool(option.StatusIndex).Clone();
                status.SetValue(option);
                merged.AddItem(status);
            }
        }
        return [.. merged];
    }

    public List<StatusData> GetItems_FromItemClientDataOptions(ItemClientData item, bool withEnchant) =>
        [.. GetItems_FromItemClientDataOptions_Fixed(item, withEnchant), .. GetItems_FromItemClientDataOptions_Random(item, withEnchant)];

    public List<StatusData> GetItems_FromItemClientDataOptions_Fixed(ItemClientData item, bool withEnchant)
    {
        var row = item.ItemData;
        // Without a row there are no option indices to read. With one, a positive index on either
        // the item or the row is enough.
        if (row is null || (item.ItemIndex < 1 && row.Index < 1))
            return [];
        return Enchanted(LevelledOptions(item.Grade, item.Level, FixedOptionIndices(row)), withEnchant, item.EnchantLevel, item.Grade);
    }

    public List<StatusData> GetItems_FromItemClientDataOptions_Random(ItemClientData item, bool withEnchant)
    {
        // Needs no item row, unlike the fixed options: the indices, grade and level all come from
        // the item itself.
        if (item.ItemIndex <= 0 || item.OptionIndexes is not { Length: > 0 } indices)
            return [];
        return Enchanted(LevelledOptions(item.Grade, item.Level, Signed(indices)), withEnchant, item.EnchantLevel, item.Grade);
    }

    /// <summary>
    /// Uses the indices the caller passes in place of the item's own, and applies no enchantment.
    /// </summary>
    public List<StatusData> GetItems_FromItemClientDataOptions(ItemClientData item, int[] optionIndices) =>
        LevelledOptions(item.Grade, item.Level, optionIndices);

    public List<StatusData> GetItems_FromItemClientDataOptions(ItemClientData?[] items, bool withEnchant)
    {
        var list = new List<StatusData>();
        foreach (var item in items)
            if (item is not null)
                list.AddRange(GetItems_FromItemClientDataOptions(item, withEnchant));
        return list;
    }

    /// <summary>
    /// The grade comes from the item row, found through Rows, so an item without a row gives an
    /// empty list.
    /// </summary>
    public List<StatusData> GetItems_FromInvenItemOptions(InvenItem invenItem, bool withEnchant) =>
        ItemOptionStatus.FromInvenItem(Rows, invenItem, withEnchant);

    public List<StatusData> GetItems_FromInvenItemOptions_Fixed(InvenItem invenItem, bool withEnchant) =>
        ItemOptionStatus.Fixed(Rows, invenItem, withEnchant);

    public List<StatusData> GetItems_FromInvenItemOptions_Random(InvenItem invenItem, bool withEnchant) =>
        ItemOptionStatus.Random(Rows, invenItem, withEnchant);

    public List<StatusData> GetItems_FromInvenItemOptions(InvenItem invenItem, ItemData itemData, int[] optionIndices) =>
        LevelledOptions(itemData.grade, invenItem.nLv, optionIndices);

    public List<StatusData> GetItems_FromInvenItemOptions(List<InvenItem> invenItems, bool withEnchant)
    {
        var list = new List<StatusData>();
        foreach (var invenItem in invenItems)
            list.AddRange(GetItems_FromInvenItemOptions(invenItem, withEnchant));
        return list;
    }

    /// <summary>Raises every stat of the list in place by the enchant row's StatValue, in hundredths of a percent.</summary>
    public static void ApplyEnchant(int enchantLevel, int grade, List<StatusData> statuses) =>
        ItemOptionStatus.ApplyEnchant(instance.Rows, enchantLevel, grade, statuses);

    /// <summary>The four option slots of a rune; slots that name no rune option give nothing.</summary>
    public List<StatusData> GetItems_FromRuneOptions(InvenItem invenItem)
    {
        // Both arrays are needed, since slot i pairs options[i] with bonuses[i]; the loop below
        // ends at the shorter one, or after four slots.
        if (invenItem.bonusOptions is not { Length: > 0 } bonuses || invenItem.pOptionIndex is not { } options)
            return [];
        // A missing item row does not stop the build: the entries get grade 0, which
        // GetDisplayColor shows as white.
        int grade = ItemRow(invenItem)?.grade ?? 0;
        var list = new List<StatusData>();
        for (int slot = 0; slot < 4 && slot < options.Length && slot < bonuses.Length; slot++)
            if (GetItem_FromRuneOption(invenItem.nLv, grade, options[slot], bonuses[slot]) is { } status)
                list.Add(status);
        return list;
    }

    public List<StatusData> GetItems_FromInvenItemRuneOptions(InvenItem[] invenItems)
    {
        var list = new List<StatusData>();
        foreach (var invenItem in invenItems)
            list.AddRange(GetItems_FromRuneOptions(invenItem));
        return list;
    }

    public StatusData? GetItem_FromRuneOption(int level, int grade, uint runeOptionIndex, uint bonusCount)
    {
        // No match returns null, and the caller drops the slot. A matching option whose stat kind
        // is unknown still throws at the template lookup.
        var option = RuneDataTable.instance.Options.Find(candidate => candidate.Index == runeOptionIndex);
        if (option is null)
            return null;
        var status = GetItemFromPool(option.StatusIndex).Clone();
        status.OptionGrade = grade;
        status.SetRoughValue(option.GetValue(grade, level, bonusCount));
        return status;
    }

    private List<StatusData> LevelledOptions(int grade, int level, IEnumerable<int> optionIndices) =>
        ItemOptionStatus.Levelled(Rows, grade, level, optionIndices);

    /// <summary>
    /// Changes the entries it is given, so the list must hold clones; templates passed here would
    /// lose their defaults. A raise of 500 turns 200 into 210, and an enchant level below 1 changes
    /// nothing.
    /// </summary>
    private static List<StatusData> Enchanted(List<StatusData> statuses, bool withEnchant, int enchantLevel, int grade)
    {
        if (withEnchant)
            ApplyEnchant(enchantLevel, grade, statuses);
        return statuses;
    }

    private static int[] FixedOptionIndices(ItemData row) => ItemOptionStatus.FixedOptionIndices(row);

    /// <summary>
    /// In an unchecked context, an index above int.MaxValue turns negative, and Levelled then skips
    /// it like an empty slot.
    /// </summary>
    private static IEnumerable<int> Signed(uint[] indices) => indices.Select(index => (int)index);

    private static ItemData? ItemRow(InvenItem invenItem) => ItemDataTable.instance.GetItemFromPool((int)invenItem.dwItemIndex);

    /// <summary>The loaded tables, as the shared item rules read them.</summary>
    public IStatusRows Rows => m_rows ??= new LoadedRows(this);

    /// <summary>
    /// Created on the first read of Rows and then reused. It looks templates up through the table
    /// on each call, so it stays valid after LoadPool replaces the lists.
    /// </summary>
    private IStatusRows? m_rows;

    private sealed class LoadedRows(StatusDataTable table) : IStatusRows
    {
        public StatusData Template(int statusIndex) => table.GetItemFromPool(statusIndex);

        public ItemData? Item(int itemIndex) => ItemDataTable.instance.GetItemFromPool(itemIndex);

        public ItemOptionData Option(int optionIndex) => OptionRow(optionIndex);

        /// <summary>
        /// A missing enchant row counts as a raise of 0, which leaves the values as they are.
        /// </summary>
        public float EnchantRaise(int enchantLevel, int grade) => MagicEnchantItemDataTable.instance.GetData(enchantLevel, grade)?.StatValue ?? 0f;

        public List<StatusData> RuneOptions(InvenItem rune) => table.GetItems_FromRuneOptions(rune);
    }

    /// <summary>
    /// An item that names an unknown option fails the whole build here rather than silently losing
    /// a stat.
    /// </summary>
    private static ItemOptionData OptionRow(int optionIndex) =>
        ItemOptionDataTable.instance.GetItemFromPool(optionIndex) ?? throw new KeyNotFoundException("option index not in TBL_ITEM_OPTION - " + optionIndex);
}
