/*
 * Checks the weekday dungeons from their table rows, through the counters of a run, to the screens
 * that show them. Open days are decoded from a decimal number and indexed from Monday as 0, while
 * the server counts from Sunday as 0, so the day conversion matters wherever the two meet. Tickets
 * and prices meet in UIData, which the enter button follows. Tests that need rows write them first
 * and then build the table, run or screen that reads them; the timer is driven by the host clock
 * instead.
 */
using Hearth;
using Hearth.Tweening;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Ostrel.Tests.World;
using Share;

namespace Ostrel.Tests.Content.Dungeons;

public sealed class WeekdayDungeonTests : EngineTest, IDisposable
{
    private readonly TableFolder m_tables;

    /// <summary>
    /// xUnit makes a new instance for each case, so each case has a table folder of its own.
    /// </summary>
    public WeekdayDungeonTests() => m_tables = new TableFolder();

    /// <summary>
    /// Being explicit, this method is what an IDisposable call reaches, while the plain Dispose()
    /// inside it is the inherited one and does not call back here. The folder goes before the
    /// engine.
    /// </summary>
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
        // The seven digits run from Sunday to Saturday, but index 0 is Monday and 6 is Sunday. In
        // 1000001 the left digit opens index 6 and the right one index 5; 111110 has a leading
        // zero for Sunday and opens Monday to Friday. The 9 in 91000001 is an eighth digit and is
        // dropped.
        var row = new WeekDayDungeonRuleData { Open_day = openDay };
        row.DecodeOpenDay();
        Assert.Equal(open, Enumerable.Range(0, 7).Where(row.IsOpen));
    }

    [Fact]
    public void TheRuleTableListsADaysDungeonsInFileOrderAndItsFirstReward()
    {
        // By day index, 4001 is open on 0, 2, 4 and 6, 4002 on 1, 3 and 5, and 4003 on 6. Day 6
        // therefore lists 4001 and 4003, and day 1 gives the reward of 4002.
        TableHelper.WriteBinary(new List<WeekDayDungeonRuleData>
        {
            new() { MapIndex = 4001, Open_day = 1101010, RewardIndex = 11 },
            new() { MapIndex = 4002, Open_day = 10101, RewardIndex = 12 },
            new() { MapIndex = 4003, Open_day = 1000000, RewardIndex = 13 },
        });
        var table = new WeekDayDungeonRuleDataTable();
        Assert.Equal([4001, 4003], table.GetDay(6).Select(r => r.MapIndex));
        Assert.Equal(12, table.GetRewardIndexByDay(1));
        // Day 7 is past the last index and gives -1, the same answer as a day without an open
        // dungeon.
        Assert.Equal(-1, new WeekDayDungeonRuleDataTable().GetRewardIndexByDay(7));
        TableHelper.WriteBinary(new List<WeekDayDungeonRuleData> { new() { MapIndex = 4001, Open_day = 0 } });
        // A new table reads the file just written, in which 4001 is no longer open on day 0.
        Assert.Equal(-1, new WeekDayDungeonRuleDataTable().GetRewardIndexByDay(0));
    }

    [Theory]
    [InlineData(0, 6)]
    [InlineData(3, 2)]
    [InlineData(1, 0)]
    public void TheServersSundayIsTheTablesSixthDayAndBack(int server, int index)
    {
        // The index is the server's day less one, wrapping at the start of the week: 3 becomes 2,
        // and 0 becomes 6.
        Assert.Equal(index, UI_SpecialDungeon_Daily.UIData.GetDayOfWeekIndex(server));
        Assert.Equal((byte)server, UI_SpecialDungeon_Daily.UIData.GetServerDayOfWeek(index));
    }

    [Fact]
    public void TheWaveCountStopsAtTheMapsWavesAndAnEmptyMapStaysAtZero()
    {
        var run = new SpecialDungeonInformation();
        run.Init(new WeekDayDungeonRuleData());
        // The rule has no map and so no waves; the count may not pass the total, which is 0.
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
        // The count goes by the reward's index and not by its type: 2 from the item and 3 from the
        // coin make 5. Item 4999999 is not the dungeon's reward and has no row, and the blank
        // entries add nothing.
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
        // Nothing has been counted yet, so there is no item to show.
        Assert.Null(UI_GameResult_SpecialDungeon.SlotItem(run));

        // A coin with the reward's index raises the count to 3 but leaves no item in the run, so
        // the slot has to build one from the rule's RewardIndex.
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
        // Once the run holds a real item the slot shows that very object. Its stack reads 5, the 3
        // counted earlier plus these 2, and not the item's own amount.
        Assert.Same(run.GetRewardItem(0), UI_GameResult_SpecialDungeon.SlotItem(run));
        Assert.Equal(5, run.GetRewardItem(0)!.UIProperties.StackCount);
    }

    [Theory]
    [InlineData(3, 3, 0, 0)]
    [InlineData(3, 1, 2, 100)]
    [InlineData(3, 4, -1, -1)]
    public void TheNextEntryIsPricedAtCapacityLessTickets(int capacity, int tickets, int at, int price)
    {
        // The place in the list is capacity less tickets, that is, the entries already used: 3 - 3
        // = 0 is free and 3 - 1 = 2 costs 100. With 4 tickets of 3 the place is -1, and there is
        // no price.
        var prices = new[] { new Price { price = 0 }, new Price { priceType = 5, price = 50 }, new Price { priceType = 5, price = 100 }, new Price { priceType = 5, price = 150 } };
        var info = new SC_WeekDayDungeonInfo
        {
            todayTicket = new TicketSyncInfo { capacity = capacity, tickets = tickets },
            otherDaysTicket = new TicketSyncInfo { capacity = 1, tickets = 0 },
            entryRule = new WeekdayDungeonEntryRule { todayEntryPrices = prices, otherDaysEntryPrices = [] },
        };
        var data = new UI_SpecialDungeon_Daily.UIData { dayOfWeek = 2, selectOfWeek = 2, weekDayDungeonInfo = info };
        Assert.Equal(at < 0 ? null : price, data.EntryPrice?.price);
        // Choosing a day other than today switches to the other days' tickets and prices. Their
        // place is 1 - 0 = 1 in an empty list, so the price is null.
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
        // The result is an index into the goals, or -1 when not even the first is met. With attack
        // 70 and defence 20 the second goal fails on its defence of 30, so the first, index 0, is
        // the answer.
        Assert.Equal(reached, UI_SpecialDungeon_DungeonInfo.Reached(goals, atk, def));
    }

    [Fact]
    public void TheTimerTurnsRedAndPulsesInItsLastMinuteAndEndsWhiteAndStillAtZero()
    {
        var timer = new SceneObject("Timer", typeof(RectTransform)).AddComponent<UI_Timer_DailyDungeon>();
        var text = new SceneObject("Time", typeof(RectTransform)).AddComponent<Label>();
        var plate = new SceneObject("Plate", typeof(RectTransform), typeof(CanvasGroup));
        var fade = plate.AddComponent<TweenCanvasAlpha>();
        // Both tweens start switched off, so finding them enabled later shows that the timer did
        // it.
        fade.Enabled = false;
        fade.m_canvasGroup = plate.GetComponent<CanvasGroup>();
        fade.from = 0.4f;
        (fade.m_durationTime, fade.m_loopCount, fade.m_loopType) = (0.5f, -1, LoopType.Yoyo);
        var scale = text.SceneObject.AddComponent<TweenScale>();
        scale.Enabled = false;
        (scale.m_refRectTrm, scale.PlayOnEnable, scale.from, scale.to) = (text.RectTransform, true, System.Numerics.Vector3.One, new System.Numerics.Vector3(1.2f, 1.2f, 1));
        (scale.m_durationTime, scale.m_loopCount, scale.m_loopType) = (0.5f, -1, LoopType.Yoyo);
        (timer.m_TextBox, timer.m_alertTweenAlpha, timer.m_alertTweenScale, timer.m_tweenRectTransform) = (text, fade, scale, text.RectTransform);
        timer.RemainingTime = 61;

        // 60.5 seconds are left; the text drops the fraction, and the alert has not begun.
        Host.RunFor(0.5);
        Assert.Equal((UI_Timer_DailyDungeon.State.Normal, "01:00", false), (timer.CurrentState, text.Text, fade.Enabled));

        // 59.25 seconds are left, which is inside the last minute.
        Host.RunFor(1.25);
        Assert.Equal((UI_Timer_DailyDungeon.State.Alert, "00:59", true, true), (timer.CurrentState, text.Text, fade.Enabled, scale.Enabled));
        Assert.Equal(new Color(1, 0, 0, 1), text.Color);
        Assert.True(Tweens.IsTweening(fade.m_canvasGroup!) && Tweens.IsTweening(text.RectTransform));

        // This runs past the end, so the text also shows that the time stops at zero and does not
        // go negative.
        Host.RunFor(60);
        Assert.Equal((UI_Timer_DailyDungeon.State.End, "00:00", false, false), (timer.CurrentState, text.Text, fade.Enabled, scale.Enabled));
        Assert.Equal(Color.White, text.Color);
        // The fade runs from 0.4, so stopping it partway would leave the plate dim; the end has to
        // restore full alpha.
        Assert.Equal(1f, fade.m_canvasGroup!.Alpha);
        Assert.False(Tweens.IsTweening(fade.m_canvasGroup) || Tweens.IsTweening(text.RectTransform));
    }

    [Fact]
    public void AListedDungeonWhoseQuestIsNotDoneShowsItsPadlockAndWhatOpensIt()
    {
        TableHelper.WriteBinary(new List<WeekDayDungeonRuleData> { new() { MapIndex = 4001, Open_day = 1111111, CondQuestGroupE = 101, CondQuestGroupA = 201, ContentLimitText = "첫 번째 이야기를 마치면 열립니다." } });
        var item = new SceneObject("Item", typeof(RectTransform)).AddComponent<UI_SpecialDungeon_ListItem>();
        item.m_imgSelected = new SceneObject("Selected", typeof(RectTransform)).AddComponent<Image>();
        item.m_txtTitle = new SceneObject("Title", typeof(RectTransform)).AddComponent<Label>();
        item.m_imgInvalidSign = new SceneObject("Invalid", typeof(RectTransform)).AddComponent<Image>();
        item.m_txtLock = new SceneObject("Lock", typeof(RectTransform)).AddComponent<Label>();
        // The lock text hangs under the padlock, so its being active in the hierarchy proves that
        // both are on.
        item.m_txtLock.Transform.SetParent(item.m_imgInvalidSign.Transform, false);
        var quests = new SceneObject("Quests").AddComponent<QuestManager>();
        // Main quest group 150 lies between the two conditions: it meets the empire's 101 but not
        // the alliance's 201.
        quests.CompletedMainQuestGroupIndex.Value = 150;
        UserDataStorage.AccountInfo.Value!.SelectedRealm = null;
        item.UpdateView(4001, true, false);
        Assert.False(item.m_imgInvalidSign.SceneObject.ActiveSelf);

        // Realm 2 reads CondQuestGroupA, and 150 is short of 201, so the padlock shows with the
        // row's own text.
        UserDataStorage.AccountInfo.Value!.SelectedRealm = new RealmInfo { Index = 2 };
        item.UpdateView(4001, true, true);
        Assert.True(item.m_txtLock.SceneObject.ActiveInHierarchy);
        Assert.Equal("첫 번째 이야기를 마치면 열립니다.", item.m_txtLock.Text);

        UserDataStorage.AccountInfo.Value!.SelectedRealm = new RealmInfo { Index = 1 };
        // The same item is updated again, so a padlock shown earlier must be taken away.
        item.UpdateView(4001, true, true);
        Assert.False(item.m_imgInvalidSign.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The enter button the day's tickets and prices allow: free at price 0, charged at its price, and the impossible
    /// button without tickets or when capacity less tickets points past the price list.
    /// </summary>
    [Theory]
    [InlineData(3, 3, "free", null)]
    [InlineData(3, 1, "charge", "100")]
    [InlineData(3, 0, "impossible", "입장 횟수 초과")]
    [InlineData(5, 1, "impossible", "입장 횟수 초과")]
    [InlineData(3, 4, "impossible", "입장 횟수 초과")]
    public void TheEnterButtonFollowsThePriceAtCapacityLessTickets(int capacity, int tickets, string shown, string? text)
    {
        // The condition of 101 is met by group 150 for realm 1, so the quest cannot hide the enter
        // buttons and the tickets alone decide.
        TableHelper.WriteBinary(new List<WeekDayDungeonRuleData> { new() { MapIndex = 4001, Open_day = 1111111, Difficulty = 1, CondQuestGroupE = 101 } });
        new SceneObject("Quests").AddComponent<QuestManager>().CompletedMainQuestGroupIndex.Value = 150;
        TableHelper.WriteBinary(new List<WeekDayDungeonWaveData>());
        TableHelper.WriteBinary(new List<ItemData>());
        // The number 4001 joins the rule row, this scene row and the selected scene passed to the
        // screen.
        SceneTables.Write(new SceneData { SceneID = 4001, Type = SceneData.SceneType.SpecialDungeon, SceneFileName = "W1", SceneName = "요일 던전" });
        UserDataStorage.AccountInfo.Value = new AccountInformation { SelectedRealm = new RealmInfo { Index = 1 } };
        var screen = new SceneObject("Info", typeof(RectTransform)).AddComponent<UI_SpecialDungeon_DungeonInfo>();
        screen.m_btEnterFree = new SceneObject("Free", typeof(RectTransform)).AddComponent<Button>();
        screen.m_btEnterCharge = new SceneObject("Charge", typeof(RectTransform)).AddComponent<Button>();
        screen.m_btEnterImpossible = new SceneObject("Impossible", typeof(RectTransform)).AddComponent<Button>();
        screen.m_txtEnterChargeCount = new SceneObject("Count", typeof(RectTransform)).AddComponent<Label>();
        screen.m_txtEnterImpossible = new SceneObject("Why", typeof(RectTransform)).AddComponent<Label>();
        // Four prices give places 0 to 3. Capacity 5 with 1 ticket points to 4, past the end, and
        // capacity 3 with 4 tickets to -1. With 0 tickets of 3 the place is 3, which has a price
        // of 150, yet the lack of tickets must win.
        var prices = new[] { new Price { price = 0 }, new Price { priceType = 5, price = 50 }, new Price { priceType = 5, price = 100 }, new Price { priceType = 5, price = 150 } };
        var day = new SC_WeekDayDungeonInfo
        {
            todayTicket = new TicketSyncInfo { capacity = capacity, tickets = tickets },
            otherDaysTicket = new TicketSyncInfo(),
            entryRule = new WeekdayDungeonEntryRule { todayEntryPrices = prices, otherDaysEntryPrices = [] },
        };

        // The selected day equals the current day, so today's tickets and prices are used.
        screen.UpdateView(new UI_SpecialDungeon_Daily.UIData { dayOfWeek = 2, selectOfWeek = 2, selectedSceneID = 4001, weekDayDungeonInfo = day });

        // Single throws unless exactly one button is active, so this also checks that the other
        // two are hidden.
        Assert.Equal(shown, new[] { ("free", screen.m_btEnterFree), ("charge", screen.m_btEnterCharge), ("impossible", screen.m_btEnterImpossible) }
            .Single(b => b.Item2.SceneObject.ActiveSelf).Item1);
        if (shown == "charge")
            Assert.Equal(text, screen.m_txtEnterChargeCount.Text);
        if (shown == "impossible")
            Assert.Equal(text, screen.m_txtEnterImpossible.Text);
    }
}
