/*
 * Checks how purchase records from the server turn into the next allowed purchase, the count still
 * held against the player and the waiting text. ShopWorld starts the server clock on a Wednesday
 * at 10:00, and every expected moment is worked out from there. Tests store a record with
 * ShopWorld.Bought, move the clock with Pass where needed, and then query the shop. The last test
 * covers the case without a record and the change event.
 */
using System.Globalization;
using Ostrel.DataTypes;
using Ostrel.Tests.Net;
using Share;

namespace Ostrel.Tests.Economy.Shop;

/// <summary>When a limited product may be bought again, as worked out from the server's records, and the waiting texts.</summary>
public sealed class ShopLimitTests : TrafficFixture, IDisposable
{
    private readonly ShopWorld m_world;

    public ShopLimitTests() => m_world = new ShopWorld(Host, Network);

    /// <summary>
    /// Reached through the interface, which the class names again. The world is torn down before
    /// the fixture it was built on.
    /// </summary>
    void IDisposable.Dispose()
    {
        m_world.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Marks the parsed moment as UTC without shifting it, so the hours in the test data are the
    /// server's hours.
    /// </summary>
    private static DateTime At(string moment) => DateTime.SpecifyKind(DateTime.Parse(moment, CultureInfo.InvariantCulture), DateTimeKind.Utc);

    /// <summary>
    /// Daily products reset at 05:00, the weekly one on Monday at 00:00 and the monthly one on the
    /// 15th at 00:00; the cooldown lasts 90 minutes. A purchase on the reset day itself waits for
    /// the next reset, so the 13th leads to the 20th. While purchases are left, the time stays that
    /// of the purchase, which is already past. A daily record from before yesterday's reset no
    /// longer counts and drops to 0.
    /// </summary>
    public static TheoryData<string, uint, string, int, string, int> NextPurchases => new()
    {
        // case, product, bought at, count reported, purchasable from, count kept (server now: Wed 2026-07-15 10:00)
        { "daily, bought before today's reset", ShopWorld.FreeGift, "2026-07-15 03:00", 1, "2026-07-15 05:00", 1 },
        { "daily, bought after today's reset", ShopWorld.FreeGift, "2026-07-15 06:00", 1, "2026-07-16 05:00", 1 },
        { "daily, bought yesterday before the reset", ShopWorld.FreeGift, "2026-07-14 04:00", 1, "2026-07-14 04:00", 0 },
        { "daily, purchases left", ShopWorld.DailyImmune, "2026-07-15 06:00", 1, "2026-07-15 06:00", 1 },
        { "weekly, bought on a Wednesday", ShopWorld.Weekly, "2026-07-15 09:00", 1, "2026-07-20 00:00", 1 },
        { "weekly, bought on the reset day", ShopWorld.Weekly, "2026-07-13 10:00", 1, "2026-07-20 00:00", 1 },
        { "monthly, before the reset day", ShopWorld.Monthly, "2026-07-03 12:00", 1, "2026-07-15 00:00", 1 },
        { "monthly, on the reset day", ShopWorld.Monthly, "2026-07-15 08:00", 1, "2026-08-15 00:00", 1 },
        { "cooldown", ShopWorld.Cooldown, "2026-07-15 10:00", 1, "2026-07-15 11:30", 1 },
        { "count, purchases left", ShopWorld.ForestTopOnce, "2026-07-15 09:00", 1, "2026-07-15 09:00", 1 },
        { "count, used up", ShopWorld.ForestTopOnce, "2026-07-15 09:00", 3, "2026-07-15 09:00", 3 },
    };

    [Theory]
    [MemberData(nameof(NextPurchases))]
    public void ARecordGivesTheNextPurchaseCutAtTheReset(string why, uint product, string bought, int count, string from, int kept)
    {
        ShopWorld.Bought(product, At(bought), count);
        var next = ShopWorld.Shop.GetPurchasableTime(product, out _);
        // Uses a message in place of a plain comparison, so a failure names the case and the time
        // that was found.
        Assert.True(next == At(from), $"{why}: {next:u}");
        Assert.Equal(kept, ShopWorld.Shop.GetPurchaseCount(product));
    }

    /// <summary>
    /// The shop's day runs from 05:00 to 05:00. At 04:30 on the 16th, purchases made at 06:00 and
    /// 23:00 on the 15th are still in the current day and block until 05:00. One made at 04:00 on
    /// the 15th belongs to the day before and no longer counts.
    /// </summary>
    [Theory]
    [InlineData("2026-07-15 23:00", 1, "2026-07-16 05:00")]
    [InlineData("2026-07-15 06:00", 1, "2026-07-16 05:00")]
    [InlineData("2026-07-15 04:00", 0, "2026-07-15 04:00")]
    public void BeforeTheResetHourAPurchaseOfTheDayBeforeCountsUntilTheReset(string bought, int kept, string from)
    {
        // From 10:00 this leads to 04:30 on the next day, half an hour before the reset.
        m_world.Pass(TimeSpan.FromHours(18.5));
        Assert.Equal(At("2026-07-16 04:30"), ShopWorld.Now, TimeSpan.FromSeconds(1));
        ShopWorld.Bought(ShopWorld.FreeGift, At(bought));
        Assert.Equal(At(from), ShopWorld.Shop.GetPurchasableTime(ShopWorld.FreeGift, out _));
        Assert.Equal(kept, ShopWorld.Shop.GetPurchaseCount(ShopWorld.FreeGift));
        // One gift a day is allowed, so it can be bought exactly when no purchase is kept.
        Assert.Equal(kept == 0, ShopWorld.Shop.IsPurchasableTime(ShopWorld.Now, ShopWorld.FreeGift));
    }

    [Fact]
    public void ACooldownRunsFromThePurchaseAndItsProgressIsTheShareStillToRun()
    {
        ShopWorld.Bought(ShopWorld.Cooldown, ShopWorld.Wednesday);
        m_world.Pass(TimeSpan.FromHours(1));
        // One hour of the 90 minutes has passed, which leaves 1800 seconds. The share still to run
        // is 30 of 90 minutes, so it falls towards 0 and does not rise to 1.
        Assert.Equal(1800f, ShopWorld.Shop.GetPurchasableRemainTime(ShopWorld.Cooldown), 0.5f);
        ShopWorld.Shop.GetPurchasableTime(ShopWorld.Cooldown, out float percent);
        Assert.Equal(1f / 3, percent, 0.001f);
        Assert.False(ShopWorld.Shop.IsPurchasableTime(ShopWorld.Now, ShopWorld.Cooldown));
        Assert.Equal("30분 후 구매가능", ShopWorld.Shop.MakePurchasableTimeString(ShopDisplayDataTable.instance.GetData(ShopWorld.Cooldown)!));
        // Goes 6 seconds past the end of the cooldown. The remaining time then stops at 0 instead
        // of turning negative, and the text is empty.
        m_world.Pass(TimeSpan.FromMinutes(30.1));
        Assert.True(ShopWorld.Shop.IsPurchasableTime(ShopWorld.Now, ShopWorld.Cooldown));
        Assert.Equal(0, ShopWorld.Shop.GetPurchasableRemainTime(ShopWorld.Cooldown));
        Assert.Equal("", ShopWorld.Shop.MakePurchasableTimeString(ShopDisplayDataTable.instance.GetData(ShopWorld.Cooldown)!));
    }

    /// <summary>
    /// 1445 minutes are 1 day, 0 hours and 5 minutes: the zero hours are left out, but zero minutes
    /// are written, as 120 shows. Less than a minute and a moment already past share one text. The
    /// added second keeps a whole number of minutes from being cut to one less.
    /// </summary>
    [Theory]
    [InlineData(1445, "1일 5분 후 구매가능")]
    [InlineData(120, "2시간 0분 후 구매가능")]
    [InlineData(61, "1시간 1분 후 구매가능")]
    [InlineData(0.5, "1분 이내 구매가능")]
    [InlineData(-3, "1분 이내 구매가능")]
    public void TheWaitIsWrittenInItsNonZeroDaysAndHoursAndItsMinutes(double minutes, string text) =>
        Assert.Equal(text, ShopManager.WaitText(ShopClock.DeviceNow.AddMinutes(minutes).AddSeconds(1)));

    [Fact]
    public void WithoutARecordAProductIsFreeToBuyAndARecordOfProductZeroIsIgnored()
    {
        int raised = 0;
        void Count() => raised++;
        ShopManager.OnPurchaseInfoChanged += Count;
        // Product 0 is not stored and raises no event, even with a count of 3.
        ShopManager.SetPurchaseLimitInfo(new ShopPurchaseLimit { productIndex = 0, purchaseCount = 3 });
        Assert.Equal(0, raised);
        Assert.False(ShopWorld.Shop.HasPurchaseLimit(0));
        Assert.True(ShopWorld.Shop.IsPurchasableTime(ShopWorld.Now, ShopWorld.Cooldown));
        // Without a record the next purchase is the server's present time, with no share left to
        // run.
        Assert.Equal(ShopWorld.Now, ShopWorld.Shop.GetPurchasableTime(ShopWorld.Cooldown, out float percent));
        Assert.Equal(0, percent);
        // A record with a real product raises the event once, and this is the first raise since
        // the handler was added.
        ShopWorld.Bought(ShopWorld.Cooldown, ShopWorld.Wednesday);
        Assert.Equal(1, raised);
        ShopManager.ClearPurchaseLimitInfo();
        Assert.False(ShopWorld.Shop.HasPurchaseLimit(ShopWorld.Cooldown));
    }
}
