/*
 * Writes small tables to a temporary folder, loads them through the table singletons and checks
 * the lookups made on them. The dungeon rows are looked up by map, order, difficulty and realm;
 * the entry rules are checked on single rows that need no file, once ParseAllowances has turned
 * their text lists into numbers. The singletons are shared, so each test that uses one loads its
 * own rows first.
 */
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Share;

namespace Ostrel.Tests.Content.Dungeons;

/// <summary>The dungeon rows and their pairs, who may enter, and the star rewards.</summary>
public sealed class IndunTablesTests : EngineTest
{
    private static IndunRuleData Row(int map, int order, int difficulty, IndunRuleData.IndunType type, int empire = 0, int alliance = 0) => new()
    {
        RefMapIndex = map, UIOrder = order, Difficulty = difficulty, Type = type,
        QuestGroupIndexConditionForEmpire = empire, QuestGroupIndexConditionForAlliance = alliance,
    };

    private static void Load(params IndunRuleData[] rows)
    {
        TableHelper.WriteBinary(rows.ToList());
        IndunRuleDataTable.instance.LoadPool();
    }

    [Fact]
    public void TheSingleAndPartyRowOfADungeonPairWhicheverMapIsAsked()
    {
        using var folder = new TableFolder();
        // Maps 1 and 2 form one dungeon, maps 3 and 4 another whose party row is closed to the
        // alliance by -1, and map 5 is order 1 again at difficulty 2.
        Load(Row(1, 1, 1, IndunRuleData.IndunType.Single), Row(2, 1, 1, IndunRuleData.IndunType.Party),
            Row(3, 2, 1, IndunRuleData.IndunType.Party, alliance: -1), Row(4, 2, 1, IndunRuleData.IndunType.Single),
            Row(5, 1, 2, IndunRuleData.IndunType.Single));
        var table = IndunRuleDataTable.instance;

        Assert.Equal(table.GetPair(1, E_REALM.EMPIRE), table.GetPair(2, E_REALM.EMPIRE));
        Assert.Equal(2, table.GetPair(1, E_REALM.EMPIRE).PartyData!.RefMapIndex);
        Assert.Null(table.GetPair(4, E_REALM.ALLIANCE).PartyData);
        Assert.True(table.GetPair(99, E_REALM.EMPIRE).IsEmpty);

        var alliance = table.CreateAllPairs(1, E_REALM.ALLIANCE);
        Assert.Equal([1, 4], alliance.Select(p => p.SingleData!.RefMapIndex));
        Assert.Null(alliance[1].PartyData);
        // Difficulty 0 takes in every difficulty: orders 1 and 2 at difficulty 1 and order 1 at
        // difficulty 2 make three pairs.
        Assert.Equal(3, table.CreateAllPairs(0, E_REALM.EMPIRE).Count);
        // The 3 is no map index, as map 3 has a row open to the empire; no row has 3 as its order
        // or difficulty.
        Assert.True(table.IsEmpty(3, E_REALM.EMPIRE));
        Assert.Equal(5, table.GetPairByDifficulty(1, 2, E_REALM.EMPIRE).SingleData!.RefMapIndex);
    }

    [Theory]
    [InlineData(9, 5, -1, true, false)]
    [InlineData(10, 5, -1, true, true)]
    [InlineData(10, 0, 0, false, true)]
    [InlineData(9, 0, 0, false, false)]
    [InlineData(10, 5, 5, false, true)]
    [InlineData(10, 4, 5, false, false)]
    [InlineData(10, 9, -1, false, false)]
    public void EntryNeedsTheLevelThenAnAllowingQuestOrTheQuestGroup(int level, int completed, int condition, bool onQuest, bool open)
    {
        // The level limit is 10. Condition 0 asks for no quest group, 5 needs group 5 completed,
        // and -1 shuts the dungeon unless a listed quest is under way. The spaces around the list
        // must not spoil its last number, 3102.
        var row = new IndunRuleData { LevelCondition = 10, QuestGroupIndexConditionForAlliance = condition, QuestIndicesStringAllowanceForAlliance = " 3101/3102 " };
        row.ParseAllowances();
        int[] quests = onQuest ? [3102] : [77];
        Assert.Equal(open, row.IsAvailable((E_REALM)2, level, quests, completed));
    }

    [Fact]
    public void AllowanceListsReadTheirRealmsColumnAndRefuseAPieceThatIsNoNumber()
    {
        var row = new IndunRuleData { QuestIndicesStringAllowanceForEmpire = "3101/3102", QuestIndicesStringAllowanceForAlliance = "" };
        row.ParseAllowances();
        Assert.Equal([3101, 3102], row.GetQuestIndicesAllowance(E_REALM.EMPIRE));
        // Realm 4 gets an empty list and not the empire's two quests.
        Assert.Empty(row.GetQuestIndicesAllowance((E_REALM)4));
        Assert.Throws<InvalidDataException>(() => IndunRuleData.ParseIndices("3101/x"));
    }

    [Fact]
    public void TheNextStarRewardFollowsTheStarsAlreadyRewarded()
    {
        using var folder = new TableFolder();
        // The row for 40 stars is written before the one for 20, so the lookups below show that
        // GetNext goes by star count and not by file order.
        TableHelper.WriteBinary(new List<IndunAccrueRewardData>
        {
            new() { DungeonType = 1, Difficulty = 3, StarCount = 40 },
            new() { DungeonType = 1, Difficulty = 3, StarCount = 20 },
        });
        var table = IndunAccrueRewardDataTable.instance;
        table.LoadPool();

        Assert.Equal(13, IndunAccrueRewardDataTable.GetFirstDictionaryKey(1, 3));
        Assert.Equal(20, table.GetNext(1, 3, 0)!.StarCount);
        Assert.Equal(40, table.GetNext(1, 3, 20)!.StarCount);
        // With 40 stars rewarded no higher row is left, so the result is null.
        Assert.Null(table.GetNext(1, 3, 40));
        Assert.Null(table.GetNext(0, 3, 0));
        Assert.Equal(40, table.Get(1, 3, 40)!.StarCount);

        // Both rows share type, difficulty and star count, and loading refuses the repeat.
        TableHelper.WriteBinary(new List<IndunAccrueRewardData> { new() { StarCount = 5 }, new() { StarCount = 5 } });
        Assert.Throws<InvalidDataException>(table.LoadPool);
    }
}
