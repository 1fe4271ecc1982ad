/*
 * Writes small binary tables and reads them back to check how the arena's season, league and
 * reward rows are looked up. Each test creates its own table object and calls LoadPool after the
 * rows are written, so the shared instances are left alone and only the folder needs clearing
 * away. Between them the tests cover missing keys, repeated keys and unset columns.
 */
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Share;

namespace Ostrel.Tests.Pvp;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which keeps their table
/// files from getting mixed.
/// </summary>
[Collection(TableCollection.Name)]
public sealed class ArenaSeasonTablesTests : IDisposable
{
    private readonly TableFolder m_tables = new();

    public void Dispose() => m_tables.Dispose();

    [Fact]
    public void ASeasonAlwaysOffersThreeBuffsAndKeepsItsBandsAsRead()
    {
        // Only the first buff's columns are filled. The season still gives three entries in each
        // list, with 0 or NONE for the other two.
        TableHelper.WriteBinary(new List<ArenaSeasonData> { new() { Index = 4, PlayTime = 90, Battle1SkillIndex = 10000, Battle1SkillPriceType = E_PRICE_TYPE.COIN, Battle1SkillPrice = 500 } });
        // Two rows share group and league; the lookup returns the first, 10.5, which also shows
        // that the fraction survives the reading.
        TableHelper.WriteBinary(new List<ArenaSeasonLeagueData>
        {
            new() { LeagueGroupID = 1, LeagueType = ArenaLeagueType.Minor, UpgradeRangeEnd = 10.5f },
            new() { LeagueGroupID = 1, LeagueType = ArenaLeagueType.Minor, UpgradeRangeEnd = 20f },
        });
        var seasons = new ArenaSeasonDataTable();
        seasons.LoadPool();
        var leagues = new ArenaSeasonLeagueDataTable();
        leagues.LoadPool();

        var season = seasons.Get(4)!;
        Assert.Equal([10000, 0, 0], season.BattleSkillIndices);
        Assert.Equal([E_PRICE_TYPE.COIN, E_PRICE_TYPE.NONE, E_PRICE_TYPE.NONE], season.BattleSkillPriceTypes);
        Assert.Equal([500, 0, 0], season.BattleSkillPrices);
        Assert.Null(seasons.Get(5));
        Assert.Equal(10.5f, leagues.GetByGroupID(1, ArenaLeagueType.Minor)!.UpgradeRangeEnd);
        Assert.Null(leagues.GetByGroupID(1, ArenaLeagueType.Major));
    }

    [Fact]
    public void RewardLinesAreFoundByGroupLeagueAndReason()
    {
        TableHelper.WriteBinary(new List<ArenaSeasonRewardData>
        {
            new() { Index = 1, RewardGroupID = 1, LeagueType = ArenaLeagueType.Rookie, RewardWhy = ArenaRewardWhy.Ranking },
            new() { Index = 2, RewardGroupID = 1, LeagueType = ArenaLeagueType.Rookie, RewardWhy = ArenaRewardWhy.Participation },
            new() { Index = 3, RewardGroupID = 1, LeagueType = ArenaLeagueType.Rookie, RewardWhy = ArenaRewardWhy.Ranking },
        });
        var rewards = new ArenaSeasonRewardDataTable();
        rewards.LoadPool();
        // Matching lines come back in table order. An unknown group gives an empty result in this
        // lookup, but null in the one that takes the group alone.
        Assert.Equal([1, 3], rewards.GetByGroupID(1, ArenaLeagueType.Rookie, ArenaRewardWhy.Ranking).Select(row => row.Index));
        Assert.Empty(rewards.GetByGroupID(9, ArenaLeagueType.Rookie, ArenaRewardWhy.Ranking));
        Assert.Null(rewards.GetByGroupID(9));
        Assert.Equal(2, rewards.Get(2)!.Index);
    }

    [Fact]
    public void ASeasonNumberTwiceStopsTheLoad()
    {
        // A repeated season number is an error here, unlike a repeated league row, which loads.
        TableHelper.WriteBinary(new List<ArenaSeasonData> { new() { Index = 1 }, new() { Index = 1 } });
        Assert.Throws<InvalidDataException>(() => new ArenaSeasonDataTable().LoadPool());
    }
}
