/*
 * Checks the lookups and sums over the rune tables that RuneTables writes: positions on a relic,
 * active sets, the highest reinforce level, option values and grade limits. The constructor builds
 * the item world, then writes the rune tables, which also reloads RuneDataTable, so the tests read
 * the pools directly. The tables are shared static state; the collection attribute keeps this
 * class from running beside others of the same collection, and Dispose empties the tables again.
 */
using Share;

namespace Ostrel.Tests.Items.Runes;

/// <summary>The rules every rune reader shares: fitting positions, active sets, option values and the per-grade maximum.</summary>
[Collection(nameof(EngineTest))]
public sealed class RuneTableTests : IDisposable
{
    private readonly ItemWorld m_world;

    public RuneTableTests()
    {
        m_world = new ItemWorld();
        RuneTables.Write();
    }

    public void Dispose()
    {
        RuneTables.Clear();
        m_world.Dispose();
    }

    /// <summary>
    /// Positions count from 0, so SlotType01 is position 0. An attack rune fits the attack slot 0
    /// and the shared slot 3, and from level 20 also slot 5; the defence slot 6 opens at 30. The
    /// upgrade stone ignores the shape and gets the five slots open at level 10, even slot 4 of
    /// type NONE.
    /// </summary>
    [Theory]
    [InlineData(E_ITEM_SUB_TYPE.RUNE_OF_ATTACK, 10, new[] { 0, 3 })]
    [InlineData(E_ITEM_SUB_TYPE.RUNE_OF_ATTACK, 20, new[] { 0, 3, 5 })]
    [InlineData(E_ITEM_SUB_TYPE.RUNE_OF_BUFF, 40, new[] { 1, 3 })]
    [InlineData(E_ITEM_SUB_TYPE.RUNE_OF_DEFENCE, 40, new[] { 2, 3, 6 })]
    [InlineData(E_ITEM_SUB_TYPE.RUNE_UPGRADE_STONE, 10, new[] { 0, 1, 2, 3, 4 })]
    public void ARuneTakesTheOpenPositionsOfItsShapeAndSharedOnes(E_ITEM_SUB_TYPE shape, int level, int[] positions) =>
        Assert.Equal(positions, RuneTables.RelicRow().GetEquipablePositions(shape, level));

    [Fact]
    public void ASetIsJudgedRelicByRelicAndListedOnceWhateverItsCount()
    {
        var sets = RuneDataTable.instance.Sets;
        // The set needs three runes: two copies are too few and the 0 adds nothing. Four copies
        // reach the count but still list the set once.
        Assert.Empty(RuneDataTable.ActiveSets(sets, [ItemWorld.RuneSetIndex, ItemWorld.RuneSetIndex, 0]));
        Assert.Equal([ItemWorld.RuneSetIndex], RuneDataTable.ActiveSets(sets, Enumerable.Repeat(ItemWorld.RuneSetIndex, 4)).Select(s => s.Index));
        // A set index without a row counts nothing.
        Assert.Empty(RuneDataTable.ActiveSets(sets, [777, 777, 777]));
    }

    [Fact]
    public void TheActiveSetsOfEveryRelicComeFromThePlacedRunesOfTheSelectedCharacter()
    {
        // The entries built below carry only serials, so the runes must be in the bag for their
        // sets to be found.
        var runes = m_world.Push(m_world.Record(ItemWorld.AttackRune), m_world.Record(ItemWorld.AttackRune), m_world.Record(ItemWorld.DefenceRune), m_world.Record(ItemWorld.BuffRune));
        var entries = runes.Select((rune, i) => new InventoryOfCharacter.RuneEquipedInfo { Relic = 1, Position = (short)i, Serial = rune.i64ItemSerial }).ToList();
        Assert.Single(RuneDataTable.instance.GetRuneSets(entries));
        Assert.Empty(RuneDataTable.instance.GetRuneSets(entries.Take(2).ToList()));
        // The same four runes given as two relics yield the set twice. Pooled into one group of
        // eight they would yield it once, so this shows that relics are judged apart.
        Assert.Equal(2, RuneDataTable.instance.GetRuneSets([entries, entries]).Count);
    }

    [Fact]
    public void TheHighestReinforceLevelIsTheLargestLevelOfTheGradeWhateverTheOrder()
    {
        // RuneTables writes the levels from 4 down to 1, so a loader that kept the last row read
        // would answer 1 here.
        Assert.Equal(RuneTables.MaxStep, RuneDataTable.instance.ReinforceMaxLevel[2]);
        // Level 4 still has a reinforce row to use, so a rune counts as fully reinforced only from
        // level 5. Grade 7 has no rows and therefore no key.
        Assert.False(RuneDataTable.instance.IsFullyReinforced(2, RuneTables.MaxStep));
        Assert.True(RuneDataTable.instance.IsFullyReinforced(2, RuneTables.MaxStep + 1));
        Assert.False(RuneDataTable.instance.ReinforceMaxLevel.ContainsKey(7));
    }

    [Theory]
    [InlineData(1, 0u, 10f)]
    [InlineData(4, 0u, 16f)]
    [InlineData(4, 2u, 26f)]
    public void AnOptionSlotIsItsBasePlusItsRiseAboveLevelOnePlusItsBonuses(int level, uint bonus, float attack)
    {
        // The value is 10 + 2 × (level - 1) + 5 × bonus: level 1 gives 10, level 4 gives 10 + 6 =
        // 16, and two bonuses raise that to 26. Option 99 has no row and gives null instead of
        // throwing.
        var status = StatusDataTable.instance.GetItem_FromRuneOption(level, 3, RuneTables.AttackOption, bonus)!;
        Assert.Equal(attack, status.Value);
        Assert.Equal(3, status.OptionGrade);
        Assert.Null(StatusDataTable.instance.GetItem_FromRuneOption(level, 3, 99, bonus));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void AGradeOutsideOneToSixIsNotFound(int grade)
    {
        // 0 and 7 lie just outside the six grade columns. The message must name the lookup and the
        // grade, as in GetOption.7, so a bad table reference can be traced.
        var option = RuneDataTable.instance.Options[0];
        Assert.Contains("GetOption." + grade, Assert.Throws<DataNotFoundException>(() => option.GetOptionValue(grade)).Message);
        Assert.Contains("GetOptionBonus." + grade, Assert.Throws<DataNotFoundException>(() => option.GetOptionBonusValue(grade)).Message);
        Assert.Contains("GetChanceMaterial." + grade, Assert.Throws<DataNotFoundException>(() => RuneDataTable.instance.Reinforces[0].GetChanceMaterial(grade)).Message);
    }
}
