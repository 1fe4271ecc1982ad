/*
 * Checks the lookups of RewardDataTable against small tables that RewardTables writes for each
 * test. The lookups differ in how they answer a missing index: some return null, some an empty
 * list and some throw, and callers depend on which. The table is reached through a singleton, so
 * the class joins a test collection, within which xUnit runs nothing in parallel.
 */
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Share;

namespace Ostrel.Tests.Rewards;

/// <summary>The reward tables as the reward screens read them: class-filtered bundles, display order, random and per-class rows.</summary>
[Collection(TableCollection.Name)]
public sealed class RewardDataTableTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the folder exists by the time the
    /// tables are written.
    /// </summary>
    private readonly TableFolder m_folder = new();

    public RewardDataTableTests() => RewardTables.Write();

    public void Dispose() => m_folder.Dispose();

    /// <summary>
    /// Evaluated at each use, so the singleton is first touched after the tables are written.
    /// </summary>
    private static RewardDataTable Table => Singleton<RewardDataTable>.instance;

    [Theory]
    [InlineData(RewardCharacterItemData.ARCHER_CLASS, new[] { 100, 300 })]
    [InlineData(RewardCharacterItemData.WARRIOR_CLASS, new[] { 100, 200 })]
    [InlineData(RewardCharacterItemData.MAGE_CLASS, new[] { 100 })]
    public void APackageLineForEveryClassReachesEachAndALimitedLineOnlyItsClass(int characterIndex, int[] amounts)
    {
        // The package has three lines: 100 for every class, 200 for warriors and 300 for archers.
        // A mage therefore gets only the first.
        Assert.Equal(amounts, Table.GetRewardPackageDatas(RewardTables.ClassPackage, characterIndex).Select(r => r.RewardAmount));
        // For an unknown package the overload with a class gives an empty sequence, while the one
        // without gives null and must be checked.
        Assert.Empty(Table.GetRewardPackageDatas(999, characterIndex));
        Assert.Null(Table.GetRewardPackageDatas(999));
        Assert.Equal(3, Table.GetRewardPackageDatas(RewardTables.ClassPackage)!.Count);
    }

    [Fact]
    public void DisplayRowsComeInDisplayOrderWithTiesInFileOrder()
    {
        Assert.Equal(["B", "C", "A"], Table.GetRewardPackageShowDatas(RewardTables.ShownPackage)!.Select(r => r.Name));
        // This package has reward lines but no display rows, which gives null, not an empty list.
        Assert.Null(Table.GetRewardPackageShowDatas(RewardTables.ClassPackage));
    }

    [Fact]
    public void AMissingRandomIndexIsADataFaultAndAMissingSetIsEmpty()
    {
        Assert.Equal(2, Table.GetRewardRandomDataList(RewardTables.Random).Count);
        // A missing random index throws, but a missing random set, asked for below, only gives an
        // empty list.
        var fault = Assert.Throws<DataNotFoundException>(() => Table.GetRewardRandomDataList(77));
        Assert.Equal("RewardRandomData에서 77을 찾을 수 없습니다.", fault.Message);
        Assert.Empty(Table.GetRewardRandomSetDatas(77));
        Assert.Single(Table.GetRewardRandomSetDatas(RewardTables.RandomSet));
    }

    [Fact]
    public void APerClassRowGivesEachOfTheSixClassesItsItemAndNoOther()
    {
        var row = Table.GetRewardCharacterItemData(RewardTables.ClassItems)!;
        Assert.Equal(RewardTables.WarriorItem, row.GetItemIndex(1000110));
        Assert.Equal(RewardTables.ArcherItem, row.GetItemIndex(1000002));
        // 1000001 is next to the archer's 1000002 and still throws, so the character must match
        // exactly. A missing row, by contrast, gives null.
        Assert.Throws<DataNotFoundException>(() => row.GetItemIndex(1000001));
        Assert.Null(Table.GetRewardCharacterItemData(5));
    }

    [Fact]
    public void ARowsRewardIsMadeOnceAndKeptAndTheWireFormCopiesItsBits()
    {
        var line = Table.GetRewardPackageDatas(RewardTables.ClassPackage)![0];
        Assert.Same(line.RewardInfo, line.RewardInfo);
        var wire = new RewardInformation(E_REWARD_TYPE.COIN, uint.MaxValue, 5u);
        // The unsigned index is reinterpreted, not range-checked: uint.MaxValue becomes -1, and
        // converting back restores the same bits.
        Assert.Equal(-1, wire.RefIndex);
        Assert.Equal((E_REWARD_TYPE.COIN, uint.MaxValue, 5u), (wire.ConvertToRewardData().type, wire.ConvertToRewardData().refIndex, wire.ConvertToRewardData().amount));
    }
}
