/*
 * Checks how the server clock runs on from the second it was set to and how it compares whole
 * seconds. Host.Advance moves the time, so the fractions are exact and nothing waits.
 */
namespace Ostrel.Tests.Net;

public class ServerTimeTests : EngineTest
{
    [Fact]
    public void TheClockAdvancesWithRealTimeFromTheServersSecond()
    {
        const int e = 1_500_000_000;
        var clock = new ServerTime();
        clock.SetLoginTime(e);
        Host.Advance(2.7);
        // At 2.7 seconds the current second is e + 2: e + 1 is past, e + 2 is not, and 10 - 2.7
        // leaves 7.3.
        Assert.True(clock.IsPast(e + 1));
        Assert.False(clock.IsPast(e + 2));
        Assert.Equal(7.3, clock.CalcRemainTime(e + 10).TotalSeconds, 3);
        Assert.Equal(DateTimeKind.Utc, clock.GetCurrentTime().Kind);
        Assert.Equal(new DateTime(2017, 7, 14, 2, 40, 2, DateTimeKind.Utc), clock.GetCurrentTime().AddMilliseconds(-700));
    }

    [Fact]
    public void TheCurrentSecondIsNotPastAtAnyEpoch()
    {
        const int e = 1_500_000_000;
        var clock = new ServerTime();
        clock.SetLoginTime(e);
        Host.Advance(0.5);
        Assert.True(clock.IsPast(e - 1));
        Assert.False(clock.IsPast(e));
    }

    [Fact]
    public void BeforeItIsSetTheClockCountsFromTheZeroDate()
    {
        Host.Advance(3.5);
        var clock = new ServerTime();
        Assert.True(clock.IsPast(2));
        Assert.False(clock.IsPast(3));
        // Year 1 lies about 719,000 days before 1970, and the argument adds some 19,700.
        Assert.True(clock.CalcRemainTime(1_700_000_000).TotalDays > 700_000);
    }
}
