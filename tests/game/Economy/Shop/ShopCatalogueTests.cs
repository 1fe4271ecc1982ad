/*
 * Checks the shop's display tables against the small catalogue that ShopWorld sets up for each
 * test. Sale times are tested on entries made on the spot with the moment passed in, so they need
 * no clock. The tests of tabs, quest conditions and bonuses read the loaded tables, and the
 * realignment test moves the world's clock to let an entry leave and return.
 */
using Ostrel.DataTypes;
using Ostrel.Tests.Net;

namespace Ostrel.Tests.Economy.Shop;

/// <summary>The shop's tables: when an entry is on sale, which tabs list what, and the bonus of bulk purchases.</summary>
public sealed class ShopCatalogueTests : TrafficFixture, IDisposable
{
    private readonly ShopWorld m_world;

    public ShopCatalogueTests() => m_world = new ShopWorld(Host, Network);

    /// <summary>
    /// The class names IDisposable again so that a call through the interface lands here. The world
    /// goes first, because it was built on the fixture's host and network, which the base then
    /// releases.
    /// </summary>
    void IDisposable.Dispose()
    {
        m_world.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Both ends count: an end date holds until 23:59 of that day, and a window of 1000-1000 is
    /// open for the minute 10:00 but not at 10:01. Weekdays are numbered from Sunday as 0, so
    /// Wednesday 2026-07-15 is 3 and passes 1/3/5, while Thursday the 16th is 4 and does not.
    /// </summary>
    public static TheoryData<string, string, int, string, string, bool> SaleTimes => new()
    {
        // now, start date, end date, window "HHMM-HHMM", weekdays, on sale
        { "2026-07-15 10:00", "20300101", ShopDisplayData.NO_END_DATE, "0000-2359", "0/1/2/3/4/5/6", true },
        { "2026-07-31 23:59", "20260701", 20260731, "0000-2359", "0/1/2/3/4/5/6", true },
        { "2026-08-01 00:00", "20260701", 20260731, "0000-2359", "0/1/2/3/4/5/6", false },
        { "2026-06-30 12:00", "20260701", 20260731, "0000-2359", "0/1/2/3/4/5/6", false },
        { "2026-07-15 10:00", "20260101", ShopDisplayData.NO_END_DATE, "1000-1000", "3", true },
        { "2026-07-15 10:01", "20260101", ShopDisplayData.NO_END_DATE, "1000-1000", "3", false },
        { "2026-07-15 10:00", "20260101", ShopDisplayData.NO_END_DATE, "0000-2359", "1/3/5", true },
        { "2026-07-16 10:00", "20260101", ShopDisplayData.NO_END_DATE, "0000-2359", "1/3/5", false },
        { "2026-07-19 10:00", "20260101", ShopDisplayData.NO_END_DATE, "0000-2359", "", true },
        { "2026-07-15 10:00", "20260101", ShopDisplayData.NO_END_DATE, "0000-2359", "", false },
    };

    [Theory]
    [MemberData(nameof(SaleTimes))]
    public void AnEntryIsOnSaleWithinItsDatesItsDailyWindowAndOnItsWeekdays(string now, string start, int end, string window, string weekdays, bool onSale)
    {
        // The window is cut at fixed positions around the dash: 1030-2359 gives 10, 30, 23 and 59.
        // Hours and minutes therefore need two digits each.
        var entry = new ShopDisplayData
        {
            StartDate = int.Parse(start, System.Globalization.CultureInfo.InvariantCulture), EndDate = end, DayOfWeek = weekdays,
            StartTimeHour = int.Parse(window[..2], System.Globalization.CultureInfo.InvariantCulture), StartTimeMin = int.Parse(window[2..4], System.Globalization.CultureInfo.InvariantCulture),
            EndTimeHour = int.Parse(window[5..7], System.Globalization.CultureInfo.InvariantCulture), EndTimeMin = int.Parse(window[7..], System.Globalization.CultureInfo.InvariantCulture),
        };
        Assert.Equal(onSale, entry.IsShowTime(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void TabsFollowTheirOrderAndEachListsItsOwnVisibleEntriesInFileOrder()
    {
        var tabs = ShopDisplayTabDataTable.instance;
        Assert.Equal(["물약", "장비", "상자"], Enumerable.Range(0, tabs.DataCount).Select(i => tabs.GetData(i)!.Name));
        // There are three tabs, so index 3 is one past the end and gives null instead of an
        // exception.
        Assert.Null(tabs.GetData(3));
        Assert.Equal(0, ShopWorld.Shop.GetTabIndex(7));
        var potions = ShopWorld.Shop.GetItems(0);
        Assert.Equal([ShopWorld.FreeGift, ShopWorld.Potions, ShopWorld.DailyImmune],
            Enumerable.Range(0, potions.GetTotalCount()).Select(i => potions.GetShopDisplayData(i)!.ProductIndex));
        Assert.Null(potions.GetData(3));
        // A tab index that does not exist yields an empty list and not null, so callers can count
        // it without a check.
        Assert.Equal(0, ShopWorld.Shop.GetItems(5).GetTotalCount());
        Assert.Equal("2027년 12월 31일 까지 판매", new ShopDisplayData { EndDate = 20271231 }.GetTimeLimitText());
    }

    [Fact]
    public void AQuestBoundEntryIsHiddenFromAnEmpireCharacterWithoutItsQuestGroupAndFromNoRealm()
    {
        var entry = ShopDisplayDataTable.instance.GetData(ShopWorld.EmpireOnly)!;
        var realm = UserDataStorage.AccountInfo.Value.SelectedRealm!;
        Assert.True(ShopDisplayDataTable.instance.QuestConditionIsPurchable(entry));
        // Changes the live realm, so the same entry is now judged for an Empire character. The
        // unbound entry below stays available, which shows that the refusal comes from the quest
        // condition and not from the realm alone.
        realm.Index = (int)Share.E_REALM.EMPIRE;
        Assert.False(ShopDisplayDataTable.instance.QuestConditionIsPurchable(entry));
        Assert.True(ShopDisplayDataTable.instance.QuestConditionIsPurchable(ShopDisplayDataTable.instance.GetData(ShopWorld.Top)!));
        UserDataStorage.AccountInfo.Value.SelectedRealm = null;
        Assert.False(ShopDisplayDataTable.instance.QuestConditionIsPurchable(entry));
    }

    [Fact]
    public void ReAlignMovesEndedEntriesAsideAndAppendsReturningOnes()
    {
        var source = new ShopDisplayDataSource();
        // On sale until 10:30 each day, while the clock starts at 10:00. The other entry has no
        // such early end and serves as the one that stays.
        var morning = ShopWorld.Entry(1, 10, "아침", ShopTag.None);
        morning.EndTimeHour = 10;
        morning.EndTimeMin = 30;
        var allDay = ShopWorld.Entry(2, 10, "종일", ShopTag.None);
        source.Add(morning);
        source.Add(allDay);
        Assert.Equal(2, source.GetTotalCount());
        // The clock now reads 10:31, yet the ended entry is still listed: passing time changes
        // nothing until ReAlign is called.
        m_world.Pass(TimeSpan.FromMinutes(31));
        Assert.Same(morning, source.GetShopDisplayData(0));
        source.ReAlign();
        Assert.Equal([allDay], [source.GetShopDisplayData(0)]);
        Assert.Equal(1, source.GetTotalCount());
        // 23.5 hours later it is 10:01 on the next day and the morning window is open again. The
        // returning entry goes to the end, so the first order is not restored.
        m_world.Pass(TimeSpan.FromHours(23.5));
        source.ReAlign();
        Assert.Equal([allDay, morning], [source.GetShopDisplayData(0), source.GetShopDisplayData(1)]);
    }

    /// <summary>
    /// The amounts lie on both sides of the limits 100 and 1000. An amount equal to a limit still
    /// earns the lower bonus: 100 gives 5 and 101 gives 50, while 1000 gives 100 and 1001 gives
    /// 120.
    /// </summary>
    [Theory]
    [InlineData(100, 5)]
    [InlineData(101, 50)]
    [InlineData(1000, 100)]
    [InlineData(1001, 120)]
    public void ABulkPurchaseEarnsTheBonusOfTheHighestBracketBelowItsAmountRoundedUp(long amount, long bonus) =>
        Assert.Equal(bonus, ShopProductAdditionalDataTable.instance.GetBonus(ShopWorld.Potions, amount));
}
