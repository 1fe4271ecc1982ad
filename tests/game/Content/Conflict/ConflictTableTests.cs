/*
 * Writes single conflict rows through the binary table format and reads them back after LoadPool,
 * which is where the quest string is split into one number per realm. The reward case needs no
 * table, because a row builds its reward objects itself.
 */
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Share;

namespace Ostrel.Tests.Content.Conflict;

/// <summary>The conflict rows as the table load leaves them: the limit quests of each realm and the cached rewards.</summary>
public sealed class ConflictTableTests : EngineTest, IDisposable
{
    private readonly TableFolder m_tables = new();

    void IDisposable.Dispose()
    {
        m_tables.Dispose();
        Dispose();
    }

    [Theory]
    [InlineData("1203/2203", 1203, 2203)]
    [InlineData("12x/2203", 0, 2203)]
    public void TheLimitQuestsAreReadPerRealmAndAPieceThatIsNoNumberReadsZero(string quests, int empire, int alliance)
    {
        TableHelper.WriteBinary(new List<ConflictData> { new() { Index = 7, MapIndex = 5001, RewardLimitQuestString = quests } });
        var table = Singleton<ConflictDataTable>.instance;
        table.LoadPool();

        var row = table.Get(7)!;
        // The first piece belongs to the empire and the second to the alliance. With "12x/2203"
        // the bad piece becomes 0 and the alliance still gets 2203.
        Assert.Equal([empire, alliance], row.RewardLimitQuests);
        Assert.Equal((empire, alliance), (row.GetLimitQuestIndex(E_REALM.EMPIRE), row.GetLimitQuestIndex(E_REALM.ALLIANCE)));
        Assert.Null(table.Get(8));
    }

    [Fact]
    public void ARowBuildsEachRewardOnceAndKeepsIt()
    {
        var row = new ConflictData { RewardTypeWin = E_REWARD_TYPE.COIN, RewardAmountWin = 5000, RewardTypeDefeat = E_REWARD_TYPE.COIN, RewardAmountDefeat = 1000 };

        // Reading the property twice must give the same object, so the reward is built on first
        // use and then kept.
        Assert.Same(row.RewardInfoWin, row.RewardInfoWin);
        Assert.Equal((E_REWARD_TYPE.COIN, 5000), (row.RewardInfoWin.Type, row.RewardInfoWin.Amount));
        Assert.Equal(1000, row.RewardInfoDefeat.Amount);
    }
}
