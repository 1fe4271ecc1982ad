using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Share;

namespace Ostrel.Tests.Content.Dungeons;

public sealed class WeekdayDungeonTests : EngineTest, IDisposable
{
    private readonly TableFolder m_tables;

    public WeekdayDungeonTests() => m_tables = new TableFolder();

    void IDisposable.Dispose()
    {
        m_tables.Dispose();
        Dispose();
    }

    [Theory]
    [InlineData(1000001, new[] { 5, 6 })]
    [InlineData(111110, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(0, new int[0])]
    [InlineData(91000001, new[] { 5, 6 })]
    public void OpenDaysReadSundayFirstFromTheLeftAndIgnoreHigherDigits(int openDay, int[] open)
    {
        var row = new WeekDayDungeonRuleData { Open_day = openDay };
        row.DecodeOpenDay();
        Assert.Equal(open, Enumerable.Range(0, 7).Where(row.IsOpen));
    }

    [Fact]
    public void TheRuleTableListsADaysDungeonsInFileOrderAndItsFirstReward()
    {
        TableHelper.WriteBinary(new List<WeekDayDungeonRuleData>
        {
            new() { MapIndex = 4001, Open_day = 1101010, RewardIndex = 11 },
            new() { MapIndex = 4002, Open_day = 10101, RewardIndex = 12 },
            new() { MapIndex = 4003, Open_day = 1000000, RewardIndex = 13 },
        });
        var table = new WeekDayDungeonRuleDataTable();
        Assert.Equal([4001, 4003], table.GetDay(6).Select(r => r.MapIndex));
        Assert.Equal(12, table.GetRewardIndexByDay(1));
        Assert.Equal(-1, new WeekDayDungeonRuleDataTable().GetRewardIndexByDay(7));
        TableHelper.WriteBinary(new List<WeekDayDungeonRuleData> { new() { MapIndex = 4001, Open_day = 0 } });
        Assert.Equal(-1, new WeekDayDungeonRuleDataTable().GetRewardIndexByDay(0));
    }

    [Theory]
    [InlineData(0, 6)]
    [InlineData(3, 2)]
    [InlineData(1, 0)]
    public void TheServersSundayIsTheTablesSixthDayAndBack(int server, int index)
    {
        Assert.Equal(index, UI_SpecialDungeon_Daily.UIData.GetDayOfWeekIndex(server));
        Assert.Equal((byte)server, UI_SpecialDungeon_Daily.UIData.GetServerDayOfWeek(index));
    }

    [Fact]
    public void TheWaveCountStopsAtTheMapsWavesAndAnEmptyMapStaysAtZero()
    {
        var run = new SpecialDungeonInformation();
        run.Init(new WeekDayDungeonRuleData());
        run.IncreaseWaveCount();
        Assert.Equal((0, 0), (run.TotalWaveCount, run.CurWaveCount));
    }

    [Fact]
    public void OnlyTheDungeonsRewardItemCountsAndAnItemWithoutARowAddsNothing()
    {
        TableHelper.WriteBinary(new List<ItemData> { new() { Index = 4000001, ItemName = "강화석" } });
        ItemDataTable.instance.LoadPool();
        var run = new SpecialDungeonInformation();
        run.Init(new WeekDayDungeonRuleData { RewardIndex = 4000001 });
        run.AddReward(new SC_KillMobReward
        {
            pReward =
            [
                new Reward { type = E_REWARD_TYPE.ITEM, refIndex = 4000001, amount = 2 },
                new Reward { type = E_REWARD_TYPE.COIN, refIndex = 4000001, amount = 3 },
                new Reward { type = E_REWARD_TYPE.ITEM, refIndex = 4999999, amount = 5 },
                new Reward(),
                new Reward(),
            ],
        });
        Assert.Equal(5, run.DungeonRewardCount);
        Assert.Equal(1, run.RewardItemCount);
        Assert.True(run.GetRewardItem(0)!.RewardProperties.IsReward);
        Assert.Null(run.GetRewardItem(1));
    }

    [Fact]
    public void TheResultSlotShowsTheRulesRewardItemForACountWithoutAnItemAndNothingWithoutACount()
    {
        TableHelper.WriteBinary(new List<ItemData> { new() { Index = 4000001, ItemName = "강화석" } });
        ItemDataTable.instance.LoadPool();
        var run = new SpecialDungeonInformation();
        run.Init(new WeekDayDungeonRuleData { RewardIndex = 4000001 });
        Assert.Null(UI_GameResult_SpecialDungeon.SlotItem(run));

        run.AddReward(new SC_KillMobReward
        {
            pReward = [new Reward { type = E_REWARD_TYPE.COIN, refIndex = 4000001, amount = 3 }, new Reward(), new Reward(), new Reward(), new Reward()],
        });
        Assert.Equal(0, run.RewardItemCount);
        var shown = UI_GameResult_SpecialDungeon.SlotItem(run);
        Assert.Equal((4000001, 3), (shown!.ItemData!.Index, shown.UIProperties.StackCount));

        run.AddReward(new SC_KillMobReward
        {
            pReward = [new Reward { type = E_REWARD_TYPE.ITEM, refIndex = 4000001, amount = 2 }, new Reward(), new Reward(), new Reward(), new Reward()],
        });
        Assert.Same(run.GetRewardItem(0), UI_GameResult_SpecialDungeon.SlotItem(run));
        Assert.Equal(5, run.GetRewardItem(0)!.UIProperties.StackCount);
    }

    [Theory]
    [InlineData(3, 3, 0, 0)]
    [InlineData(3, 1, 2, 100)]
    [InlineData(3, 4, -1, -1)]
    public void TheNextEntryIsPricedAtCapacityLessTickets(int capacity, int tickets, int at, int price)
    {
        var prices = new[] { new Price { price = 0 }, new Price { priceType = 5, price = 50 }, new Price { priceType = 5, price = 100 }, new Price { priceType = 5, price = 150 } };
        var info = new SC_WeekDayDungeonInfo
        {
            todayTicket = new TicketSyncInfo { capacity = capacity, tickets = tickets },
            otherDaysTicket = new TicketSyncInfo { capacity = 1, tickets = 0 },
            entryRule = new WeekdayDungeonEntryRule { todayEntryPrices = prices, otherDaysEntryPrices = [] },
        };
        var data = new UI_SpecialDungeon_Daily.UIData { dayOfWeek = 2, selectOfWeek = 2, weekDayDungeonInfo = info };
        Assert.Equal(at < 0 ? null : price, data.EntryPrice?.price);
        data.selectOfWeek = 3;
        Assert.Equal(0, data.Tickets.tickets);
        Assert.Null(data.EntryPrice);
    }

    [Theory]
    [InlineData(70, 40, 1)]
    [InlineData(70, 20, 0)]
    [InlineData(10, 5, -1)]
    public void TheGoalReachedIsTheLastThatBothAttackAndDefenceMeet(int atk, int def, int reached)
    {
        var goals = new List<WeekDayDungeonWaveData>
        {
            new() { PowerMin = 20, DefMin = 10 },
            new() { PowerMin = 60, DefMin = 30 },
            new() { PowerMin = 120, DefMin = 60 },
        };
        Assert.Equal(reached, UI_SpecialDungeon_DungeonInfo.Reached(goals, atk, def));
    }
}
