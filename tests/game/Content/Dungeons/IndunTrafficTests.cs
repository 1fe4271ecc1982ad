/*
 * Feeds server answers to the dungeon entry model and to the packet handlers, without a network,
 * and reads back what they stored or showed. An answer may come in parts: SUCCESSED_SUB_PACKET
 * says that more follow and SUCCESSED ends it, and then the reserved callbacks run. The handlers
 * reach the model through UserDataStorage, so a test that goes through PacketFlow_Indun puts its
 * model there first, while the others call the model directly. The rule table must be loaded
 * before a node arrives, because the model keeps entries for maps that have a row.
 */
using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Ostrel.Tests.UI;
using Share;

namespace Ostrel.Tests.Content.Dungeons;

/// <summary>The entry model as the dungeon answers fill it, and the handlers that wait for a complete answer.</summary>
public sealed class IndunTrafficTests : EngineTest
{
    /// <summary>
    /// The caller owns the returned folder and disposes it. Maps 11 and 12 are the single and party
    /// versions of one dungeon; map 21 stands alone at difficulty 2.
    /// </summary>
    private static TableFolder Tables()
    {
        var folder = new TableFolder();
        TableHelper.WriteBinary(new List<IndunRuleData>
        {
            new() { RefMapIndex = 11, UIOrder = 1, Difficulty = 1, Type = IndunRuleData.IndunType.Single },
            new() { RefMapIndex = 12, UIOrder = 1, Difficulty = 1, Type = IndunRuleData.IndunType.Party },
            new() { RefMapIndex = 21, UIOrder = 1, Difficulty = 2, Type = IndunRuleData.IndunType.Single },
        });
        IndunRuleDataTable.instance.LoadPool();
        return folder;
    }

    private static IndunEntryNode Node(int map, short entered, short stars = 0) =>
        new() { dungeonIndex = map, enteredCount = entered, maxEnterableCount = 3, maxStars = stars };

    /// <summary>
    /// A counter's place in its array is the difficulty less one: the normal 9 stars with 3
    /// received belong to difficulty 1, the elite 4 stars to difficulty 3.
    /// </summary>
    private static SC_IndunInfo Part(E_RESULT result, params IndunEntryNode[] nodes) => new()
    {
        result = result,
        accrueRewardCounter = [new() { sumOfStars = 9, receipt = 3 }, default, default],
        eliteAccrueRewardCounter = [default, default, new() { sumOfStars = 4 }],
        numOfNodes = nodes.Length,
        nodes = nodes,
    };

    [Fact]
    public void AnAnswerInPartsFillsTheModelAndRunsTheReservationsOnceAfterTheLastPart()
    {
        using var tables = Tables();
        var model = new IndunInformation();
        UserDataStorage.IndunInfo.Value = model;
        var manager = IndunManager.instance;
        var ran = new List<string>();
        // Two callbacks are reserved, so the check on the list covers their order as well as their
        // number.
        manager.OnSC_IndunInfo += _ => ran.Add("first");
        manager.OnSC_IndunInfo += _ => ran.Add("second");

        // Map 99 has no rule row and is dropped. Map 11 comes twice, and the count of 2 from the
        // later part replaces the 1.
        PacketFlow_Indun.SC_IndunInfo(Part(E_RESULT.SUCCESSED_SUB_PACKET, Node(11, 1), Node(99, 1)));
        PacketFlow_Indun.SC_IndunInfo(Part(E_RESULT.SUCCESSED_SUB_PACKET, Node(12, 1), Node(11, 2)));
        Assert.Empty(ran);
        PacketFlow_Indun.SC_IndunInfo(Part(E_RESULT.SUCCESSED, Node(21, -1)));
        // A second complete answer finds no reservation left, so the callbacks do not run again.
        // It carries no nodes and leaves the stored entries as they were.
        PacketFlow_Indun.SC_IndunInfo(Part(E_RESULT.SUCCESSED));

        Assert.Equal(["first", "second"], ran);
        Assert.Equal(2, model.GetEntryInfoByMapIndex(11)!.EnteredCount);
        Assert.Null(model.GetEntryInfoByMapIndex(99));
        // A count of -1 is kept as sent and not raised to zero.
        Assert.Equal(-1, model.GetEntryInfoByMapIndex(21)!.EnteredCount);
        Assert.Equal(12, model.GetEntryInfoByOrder(1, 1)!.DungeonIndex);
        // Map 21 has order 1 and difficulty 2, yet (1, 2) finds nothing, which fits the difficulty
        // being the first argument and the order the second.
        Assert.Null(model.GetEntryInfoByOrder(1, 2));
        Assert.Equal((9, 3), (model.GetAccrueStar(E_DUNGEON_TYPE.NORMAL, 1), model.GetReceivedStar(E_DUNGEON_TYPE.NORMAL, 1)));
        Assert.Equal(4, model.GetAccrueStar(E_DUNGEON_TYPE.ELITE, 3));
        Assert.False(manager.IsWaitingForIndunInfo);
    }

    [Fact]
    public void AnUpdateOfEitherMapOfADungeonWritesBothAndAnInstantClearLeavesTheStars()
    {
        using var tables = Tables();
        var model = new IndunInformation();
        model.OnRecv_SC_IndunInfo(Part(E_RESULT.SUCCESSED, Node(11, 0), Node(12, 0)));

        // The node names map 12, but map 11 is the same dungeon and takes the same count and
        // stars. The 50 in the counter must be ignored, because an instant clear leaves the star
        // total at 9.
        model.OnRecv_SC_IndunResult(new SC_IndunResult
        {
            entryMode = E_INDUN_ENTRY_MODE.INSTANT_CLEAR, difficulty = E_DIFFICULTY.EASY,
            accrueRewardCounter = new() { sumOfStars = 50 }, entryNode = Node(12, 2, 3),
        });
        Assert.Equal((2, 3), (model.GetEntryInfoByMapIndex(11)!.EnteredCount, model.GetEntryInfoByMapIndex(11)!.MaxStars));
        Assert.Equal(9, model.GetAccrueStar(E_DUNGEON_TYPE.NORMAL, 1));

        // A party play writes its counter to the elite stars of the given difficulty, so the 7
        // lands there. This time the node names map 11, and map 12 must follow.
        model.OnRecv_SC_IndunResult(new SC_IndunResult
        {
            entryMode = E_INDUN_ENTRY_MODE.PARTY_PLAY, difficulty = E_DIFFICULTY.EASY,
            accrueRewardCounter = new() { sumOfStars = 7, receipt = 3 }, entryNode = Node(11, 3, 3),
        });
        Assert.Equal(7, model.GetAccrueStar(E_DUNGEON_TYPE.ELITE, 1));
        Assert.Equal(3, model.GetEntryInfoByMapIndex(12)!.EnteredCount);

        // Type NONE picks no set of counters, so the normal total stays 9 and does not become 1.
        model.OnRecv_SC_IndunAccrueRewardGet(new SC_IndunAccrueRewardGet { dungeonType = E_DUNGEON_TYPE.NONE, difficulty = E_DIFFICULTY.EASY, accrueRewardCounter = new() { sumOfStars = 1 } });
        Assert.Equal(9, model.GetAccrueStar(E_DUNGEON_TYPE.NORMAL, 1));
    }

    [Fact]
    public void StarCountersTheServerHasNotSentReadZero()
    {
        using var tables = Tables();
        var model = new IndunInformation();
        Assert.Equal((0, 0), (model.GetAccrueStar(E_DUNGEON_TYPE.NORMAL, 1), model.GetReceivedStar(E_DUNGEON_TYPE.ELITE, 3)));

        model.OnRecv_SC_IndunInfo(Part(E_RESULT.SUCCESSED, Node(11, 0)));
        Assert.Equal(9, model.GetAccrueStar(E_DUNGEON_TYPE.NORMAL, 1));
        // Three difficulties are sent, so 4 and 0 lie just outside the range; they read zero and
        // do not throw.
        Assert.Equal((0, 0), (model.GetAccrueStar(E_DUNGEON_TYPE.NORMAL, 4), model.GetReceivedStar(E_DUNGEON_TYPE.ELITE, 0)));
    }

    [Theory]
    [InlineData(true, false, false, E_REWARD_TYPE.COIN)]
    [InlineData(false, true, false, E_REWARD_TYPE.ITEM)]
    [InlineData(false, false, true, E_REWARD_TYPE.HONOR)]
    [InlineData(false, false, false, E_REWARD_TYPE.NONE)]
    public void TheClaimedRewardShownIsTheFirstPlainOneThenAnItemThenAMailedOne(bool plain, bool item, bool mailed, E_REWARD_TYPE shown)
    {
        // The plain case also carries an item, so its row shows that the plain reward wins over
        // the item and not just that it is found.
        var result = new RewardToInvenResult
        {
            rewardInvenWithoutItemArrCount = plain ? 1 : 0,
            rewardInvenWithoutItemArr = plain ? [new Reward { type = E_REWARD_TYPE.COIN, amount = 5 }] : [],
            rewardInvenItemArr = item || plain ? [new RewardInvenItem { invenItem = new InvenItem { dwItemIndex = 4000001 } }] : [],
            rewardToMailArr = mailed ? [new Reward { type = E_REWARD_TYPE.HONOR, amount = 2 }] : [],
        };
        // A null result is read as NONE, so the row without rewards can be compared like the
        // others.
        Assert.Equal(shown, PacketFlow_Indun.ShownReward(result)?.Type ?? E_REWARD_TYPE.NONE);
    }

    // The portal of map 31 leads to a party-only dungeon; that of map 41 to a single version closed to the empire
    // (its condition -1), whose entry level of 1 the empire player passes.
    [Theory]
    [InlineData(31, false)]
    [InlineData(31, true)]
    [InlineData(41, false)]
    [InlineData(41, true)]
    public void APortalIntoADungeonWithoutASingleVersionOpenToTheRealmSaysSoWhicheverVersionTheScreensShow(int map, bool elite)
    {
        using var folder = new TableFolder();
        TableHelper.WriteBinary(new List<IndunRuleData>
        {
            new() { RefMapIndex = 31, UIOrder = 2, Difficulty = 1, Type = IndunRuleData.IndunType.Party },
            new() { RefMapIndex = 41, UIOrder = 3, Difficulty = 1, Type = IndunRuleData.IndunType.Single, LevelCondition = 1, QuestGroupIndexConditionForEmpire = -1 },
            new() { RefMapIndex = 42, UIOrder = 3, Difficulty = 1, Type = IndunRuleData.IndunType.Party },
        });
        IndunRuleDataTable.instance.LoadPool();
        var ui = UIRoot.Make();
        UIRoot.RegisterMessageBox();
        UIRoot.RegisterMessageLine();
        // Realm 1 is the empire, so the -1 of map 41 applies.
        UserDataStorage.AccountInfo.Value = new AccountInformation { SelectedRealm = new RealmInfo { Index = 1 } };
        UserDataStorage.IndunInfo.Value = new IndunInformation();
        var manager = IndunManager.instance;
        manager.IsEliteDungeon = elite;

        // The reservation waits for the dungeon answer, so the message can come only after the
        // next call.
        manager.Reserve_IndunInfo_OpenDungeonEnterUI(map, null);
        PacketFlow_Indun.SC_IndunInfo(Part(E_RESULT.SUCCESSED, Node(map, 0), Node(42, 0)));
        Host.StepFrames(1);

        Assert.Equal(IndunManager.NO_SINGLE_TEXT, ui.Get<UI_NMessageLine>()?.m_uiMessage?.Text);
        // The refusal is a message line; a box here would mean that another path was taken.
        Assert.Null(ui.Get<UI_NMessageBox>());
    }
}
