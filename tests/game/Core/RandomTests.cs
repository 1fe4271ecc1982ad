/*
 * Checks the random integer helper and the random suffix for web addresses. The integer range
 * includes the lower bound and leaves out the upper one.
 */
using System.Text.RegularExpressions;
using Hearth;

namespace Ostrel.Tests.Core;

public class RandomTests : EngineTest
{
    [Fact]
    public void RandomIntegersStayInTheirRangeAndCoverIt()
    {
        var seen = new HashSet<int>();
        // From -3 up to but not including 4 there are 7 values, so 2000 draws miss one of them
        // with negligible probability.
        for (int i = 0; i < 2000; i++)
        {
            int value = UtilCode.GetRandom(-3, 4);
            Assert.InRange(value, -3, 3);
            seen.Add(value);
        }
        Assert.Equal(7, seen.Count);
        Assert.Equal(5, UtilCode.GetRandom(5, 5));
        // This span is 4294967295, more than an int can hold, so a plain int subtraction would
        // overflow.
        int wide = UtilCode.GetRandom(int.MinValue, int.MaxValue);
        Assert.NotEqual(int.MaxValue, wide);
    }

    [Fact]
    public void TheUrlSuffixCarriesTheLocalTimeAndTwoDraws()
    {
        Host.WallStart = new DateTimeOffset(2026, 12, 18, 13, 5, 9, 250, TimeSpan.Zero);
        string suffix = UtilCode.GetRandomUrlParameter(true);
        long ticks = Time.WallTime.LocalDateTime.Ticks;
        // The digits after the ticks come from the random draws.
        Assert.Matches(new Regex("^\\?t=" + ticks + "\\d+$"), suffix);
        Assert.StartsWith("t=", UtilCode.GetRandomUrlParameter(false));
        Host.StepFrames(1, 0.001);
        Assert.NotEqual(suffix, UtilCode.GetRandomUrlParameter(true));
    }
}
