/*
 * Covers how monster rows are read and what a row works out for itself. Lookups go through the
 * shared MonsterDataTable, which reads its file on first use, so a test must have written the file
 * before it asks. Scale conversion, property bits and the reward are checked on single rows,
 * without the shared table.
 */
using Ostrel.DataTypes;
using Ostrel.Tests.Data;

namespace Ostrel.Tests.Actors;

/// <summary>The monster table: its percentage scale, its loading on first use, its property bits and its reward.</summary>
public sealed class MonsterTableTests : EngineTest
{
    [Fact]
    public void TheFirstLookupLoadsTheFileAndLaterOnesDoNotReadItAgain()
    {
        using var monsters = new MonsterFixture();
        var table = MonsterDataTable.instance;

        var wolf = table.GetItemFromPool(MonsterFixture.Wolf);
        // With the file gone, later answers can come only from memory. Boar had not been asked for
        // before, so the first lookup must have loaded the whole table.
        File.Delete(Path.Combine(monsters.Folder, "TBL_MOB.bytes"));

        Assert.Equal(1.5f, wolf!.Scale, 3);
        Assert.Same(wolf, table.GetItemFromPool(MonsterFixture.Wolf));
        Assert.NotNull(table.GetItemFromPool(MonsterFixture.Boar));
        Assert.Null(table.GetItemFromPool(9999));
    }

    [Fact]
    public void AScaleCellOf150ReadsAsOneAndAHalf()
    {
        // The cell holds a percentage, and 150 / 100 gives 1.5.
        var lines = new[]
        {
            "mob_index|scale",
            "2001|150",
        };
        var row = TableHelper.ReadCSV<MonsterDataRecord>(lines).Single();
        Assert.Equal(1.5f, row.Scale, 3);
    }

    [Fact]
    public void TwoRowsOfOneIndexFailTheWholeLoad()
    {
        using var folder = new TableFolder();
        TableHelper.WriteBinary(new List<MonsterDataRecord> { new() { Index = 7 }, new() { Index = 7 } });
        Assert.Throws<ArgumentException>(() => MonsterDataTable.instance.GetAll());
    }

    /// <summary>
    /// Asking for NONE needs no bit, so it holds even on 0. MOVEHOLD fails on 2 and holds on 3, so
    /// it needs the bit worth 1; a combined request fails if one part is missing.
    /// </summary>
    [Theory]
    [InlineData(0, MonsterDataRecord.MonsterProperty.NONE, true)]
    [InlineData(2, MonsterDataRecord.MonsterProperty.MOVEHOLD, false)]
    [InlineData(3, MonsterDataRecord.MonsterProperty.MOVEHOLD, true)]
    [InlineData(1, MonsterDataRecord.MonsterProperty.MOVEHOLD | MonsterDataRecord.MonsterProperty.KNOCKBACKHOLD, false)]
    public void APropertyIsHeldOnlyWhenEveryBitIsSet(int flag, MonsterDataRecord.MonsterProperty asked, bool held) =>
        Assert.Equal(held, new MonsterDataRecord { MonsterPropertyFlag = flag }.HasProperty(asked));

    [Fact]
    public void TheRewardIsMadeOnceFromTheRow()
    {
        var row = new MonsterDataRecord { RewardType = Share.E_REWARD_TYPE.COIN, RewardRefIndex = 4, RewardAmount = 30 };
        var reward = row.RewardInfo;
        Assert.Equal((Share.E_REWARD_TYPE.COIN, 4, 30L), (reward.Type, reward.RefIndex, reward.Amount));
        // A second read returns the same object, so holders of a row's reward share one instance.
        Assert.Same(reward, row.RewardInfo);
    }
}
