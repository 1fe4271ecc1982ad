/*
 * Checks how item options turn into stats, first through the loaded static tables and then through
 * a hand-held set of rows. The constructor writes and loads templates, options and items, and
 * Dispose puts empty tables in their place, since the table instances are shared. Single items are
 * read through StatusDataTable, and lists of worn items through CharacterObjectData.AddItemStatus,
 * which takes its rows as a parameter. HeldRows supplies the same sword by another route, so the
 * two results can be compared.
 */
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Share;
using T = Ostrel.StatusData.StatusTypes;

namespace Ostrel.Tests.Combat.Stats;

/// <summary>The stats that item options grant: table items at their minimum and merged, inventory items by their level.</summary>
[Collection(TableCollection.Name)]
public sealed class StatusTableTests : IDisposable
{
    private const int Sword = 9001;
    private const int AttackOption = 501;
    private const int CriticalOption = 502;

    private readonly TableFolder m_tables = new();

    public StatusTableTests()
    {
        StatusTemplates.Load();
        // ValueMin1 feeds the table item's fixed options, while the sword's grade of 3 selects
        // ValueMin3 and ValueMax3 once it is an inventory item. The ranges differ, so a mix-up
        // shows in the numbers.
        TableHelper.WriteBinary(new List<ItemOptionData>
        {
            new() { Index = AttackOption, StatusIndex = (int)T.Attack, Grade = 2, ValueMin1 = 15, ValueMax1 = 20, ValueMin3 = 10, ValueMax3 = 300 },
            new() { Index = CriticalOption, StatusIndex = (int)T.CriticalRatio, Grade = 4, ValueMin1 = 250, ValueMax1 = 260, ValueMin3 = 100, ValueMax3 = 390 },
        });
        ItemOptionDataTable.instance.LoadPool();
        TableHelper.WriteBinary(new List<ItemData>
        {
            new() { Index = Sword, grade = 3, OptionIndex1 = AttackOption, OptionIndex2 = AttackOption, OptionIndex3 = CriticalOption },
        });
        ItemDataTable.instance.LoadPool();
    }

    /// <summary>
    /// The folder goes last, after the empty tables have been written and loaded.
    /// </summary>
    public void Dispose()
    {
        TableHelper.WriteBinary(new List<ItemData>());
        ItemDataTable.instance.LoadPool();
        TableHelper.WriteBinary(new List<ItemOptionData>());
        ItemOptionDataTable.instance.LoadPool();
        StatusTemplates.Clear();
        m_tables.Dispose();
    }

    /// <summary>
    /// Rounding to four decimals hides float noise, so that 0.039 + 0.039 compares equal to 0.078.
    /// The tuples keep the list's order, which makes the order of the stats part of each
    /// expectation.
    /// </summary>
    private static (int Index, float Value, int Grade)[] Stats(List<StatusData> stats) =>
        [.. stats.Select(stat => (stat.Index, MathF.Round(stat.Value, 4), stat.OptionGrade))];

    [Fact]
    public void ATableItemGivesItsFixedOptionsAtTheirMinimumMergedPerKind()
    {
        // Attack is 15 + 15 = 30, as the row names that option twice; merged entries carry option
        // grade 0.
        var stats = StatusDataTable.instance.GetItems_FromItemOptions_Fixed(ItemDataTable.instance.GetItemFromPool(Sword)!);
        // The minimum is divided as a whole number: 250 over 100 is 2, shown as 2%.
        Assert.Equal([((int)T.Attack, 30f, 0), ((int)T.CriticalRatio, 0.02f, 0)], Stats(stats));
    }

    [Theory]
    [InlineData(1, 10f, 0.01f)]
    [InlineData(30, 300f, 0.039f)]
    public void AnInventoryItemShowsEachOptionByItsLevelFromTheGradesMinimumToItsMaximum(int level, float attack, float critical)
    {
        // The row gives three options and pOptionIndex a fourth, and they stay unmerged with their
        // own option grade. Level 1 gives 10 and 100 / 100 = 1%; level 30 gives 300 and 390 / 100
        // = 3.9%.
        var sword = new InvenItem { dwItemIndex = Sword, nLv = level, pOptionIndex = [CriticalOption] };
        var stats = StatusDataTable.instance.GetItems_FromInvenItemOptions(sword, false);
        Assert.Equal(
            [((int)T.Attack, attack, 2), ((int)T.Attack, attack, 2), ((int)T.CriticalRatio, critical, 4), ((int)T.CriticalRatio, critical, 4)],
            Stats(stats));
        // An item without an index has no row, so its level alone gives nothing.
        Assert.Empty(StatusDataTable.instance.GetItems_FromInvenItemOptions(new InvenItem { nLv = level }, false));
    }

    /// <summary>The same rows, held apart from the loaded tables as a server holds them, with a rune whose slots give 5 defence.</summary>
    private sealed class HeldRows : IStatusRows
    {
        /// <summary>
        /// These must stay equal to the rows the constructor writes, or the comparison of both
        /// routes fails.
        /// </summary>
        private readonly Dictionary<int, ItemOptionData> m_options = new()
        {
            [AttackOption] = new() { Index = AttackOption, StatusIndex = (int)T.Attack, Grade = 2, ValueMin1 = 15, ValueMax1 = 20, ValueMin3 = 10, ValueMax3 = 300 },
            [CriticalOption] = new() { Index = CriticalOption, StatusIndex = (int)T.CriticalRatio, Grade = 4, ValueMin1 = 250, ValueMax1 = 260, ValueMin3 = 100, ValueMax3 = 390 },
        };

        public StatusData Template(int statusIndex) => StatusTemplates.Template(statusIndex);

        public ItemData? Item(int itemIndex) => itemIndex switch
        {
            Sword => new ItemData { Index = Sword, grade = 3, OptionIndex1 = AttackOption, OptionIndex2 = AttackOption, OptionIndex3 = CriticalOption },
            Rune => new ItemData { Index = Rune, Type = E_ITEM_TYPE.RUNE },
            _ => null,
        };

        /// <summary>
        /// An option index outside the two held rows throws KeyNotFoundException, unlike Item,
        /// which answers null.
        /// </summary>
        public ItemOptionData Option(int optionIndex) => m_options[optionIndex];

        /// <summary>
        /// 5000 stands for a raise of 50%: at enchant level 2 and grade 3, each 10 attack becomes
        /// 15.
        /// </summary>
        public float EnchantRaise(int enchantLevel, int grade) => enchantLevel == 2 && grade == 3 ? 5000f : 0f;

        public List<StatusData> RuneOptions(InvenItem rune)
        {
            // Template builds a new object on each call, so setting Value here changes no other
            // holder's stat.
            var defence = StatusTemplates.Template((int)T.Defence);
            defence.Value = 5f;
            return [defence];
        }
    }

    private const int Rune = 9100;

    [Fact]
    public void WornItemsAddUpAlikeFromTheLoadedTablesAndFromRowsHeldApart()
    {
        List<InvenItem> worn = [new() { dwItemIndex = Sword, nLv = 30, pOptionIndex = [CriticalOption] }, new(), new() { dwItemIndex = 4242 }];
        var loaded = new StatusCollection();
        CharacterObjectData.AddItemStatus(StatusDataTable.instance.Rows, loaded, worn, allowEquip: true, allowRune: true);
        var apart = new StatusCollection();
        CharacterObjectData.AddItemStatus(new HeldRows(), apart, worn, allowEquip: true, allowRune: true);
        // Two attack options of 300 and two critical ones of 3.9% merge per kind; the empty slot and the unknown item add nothing.
        Assert.Equal([((int)T.Attack, 600f, 0), ((int)T.CriticalRatio, 0.078f, 0)], Stats(loaded));
        Assert.Equal(Stats(loaded), Stats(apart));
    }

    [Fact]
    public void HeldRowsRaiseAnEnchantedItemAndGiveARunesSlotsOnlyWhereAllowed()
    {
        List<InvenItem> worn = [new() { dwItemIndex = Sword, nLv = 1, magicEnchantLv = 2 }, new() { dwItemIndex = Rune }];
        var all = new StatusCollection();
        CharacterObjectData.AddItemStatus(new HeldRows(), all, worn, allowEquip: true, allowRune: true);
        // 10 attack twice, raised by half; the rune's 5 defence.
        Assert.Equal([((int)T.Attack, 30f, 0), ((int)T.CriticalRatio, 0.015f, 0), ((int)T.Defence, 5f, 0)], Stats(all));
        var runesOnly = new StatusCollection();
        // Equipment is now barred, so the sword's attack and critical stats vanish and only the
        // rune's defence is left.
        CharacterObjectData.AddItemStatus(new HeldRows(), runesOnly, worn, allowEquip: false, allowRune: true);
        Assert.Equal([((int)T.Defence, 5f, 0)], Stats(runesOnly));
    }
}
