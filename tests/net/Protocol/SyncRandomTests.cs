/*
 * Holds SyncRandom to an exact linear congruential sequence, so that equal seeds give equal rolls.
 * A step computes state * 214013 + 2531011 modulo 2^32 and returns bits 16 to 30 of the new state.
 * The range tests also watch GetSeed and CallCount, because an extra or missing step would shift
 * the rolls that follow.
 */
using Share;

namespace Net.Tests.Protocol;

public class SyncRandomTests
{
    /// <summary>
    /// With seed 0 the new state is 2531011, and 2531011 &gt;&gt; 16 is 38. With seed -1 it is
    /// 2531011 - 214013 = 2316998, which gives 35.
    /// </summary>
    [Theory]
    [InlineData(0, 38, 2531011)]
    [InlineData(1, 41, 2745024)]
    [InlineData(-1, 35, 2316998)]
    public void FirstStepFollowsTheServersGenerator(int seed, int value, int state)
    {
        var random = new SyncRandom(seed);
        Assert.Equal(value, random.Random());
        Assert.Equal(state, random.GetSeed());
        Assert.Equal(1, random.CallCount);
    }

    [Fact]
    public void SequenceMatchesTheReferenceRecurrence()
    {
        var random = new SyncRandom(12345);
        uint state = 12345;
        for (int i = 0; i < 1000; i++)
        {
            // Unsigned arithmetic wraps at 32 bits here, which is the modulus of the recurrence.
            state = state * 214013u + 2531011u;
            Assert.Equal((int)(state >> 16 & 0x7FFF), random.Random());
        }
        Assert.Equal(1000, random.CallCount);
        Assert.Equal(0x7FFF, random.GetMaxRandomValue());
    }

    /// <summary>
    /// When min is not below max, min comes back and the state stays untouched, even for the
    /// reversed pair 7 and 3.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(7, 3)]
    public void EmptyIntegerRangeTakesNoStep(int min, int max)
    {
        var random = new SyncRandom(99);
        Assert.Equal(min, random.RandomRange(min, max));
        Assert.Equal(99, random.GetSeed());
        Assert.Equal(0, random.CallCount);
    }

    [Theory]
    [InlineData(1.0, 1.0)]
    [InlineData(2.0, -1.0)]
    public void EmptyDoubleRangeTakesNoStep(double min, double max)
    {
        var random = new SyncRandom(99);
        Assert.Equal(min, random.RandomRange(min, max));
        Assert.Equal(0, random.CallCount);
    }

    [Fact]
    public void IntegerRangeIsTheRemainderAboveTheMinimum()
    {
        var random = new SyncRandom(0);
        // Seed 0 yields 38, and 38 % 10 is 8. Below, the range from -100 to -93 is 7 wide, so 38 %
        // 7 = 3 gives -97; the maximum itself is excluded.
        Assert.Equal(8, random.RandomRange(0, 10));
        Assert.Equal(1, random.CallCount);

        random.SetSeed(0);
        Assert.Equal(-100 + 38 % 7, random.RandomRange(-100, -93));
    }

    [Fact]
    public void DoubleRangeReachesTheMaximumAtTheLargestValue()
    {
        var random = new SyncRandom(0);
        // The roll is divided by 32767, so only a roll of 0x7FFF reaches exactly 1.0. Unlike the
        // integer range, the maximum is included.
        int seed = FindSeedGiving(0x7FFF);
        random.SetSeed(seed);
        Assert.Equal(1.0, random.RandomRange(0.0, 1.0));

        random.SetSeed(0);
        Assert.Equal(10.0 + 5.0 * (38 / 32767.0), random.RandomRange(10.0, 15.0));
    }

    [Fact]
    public void SetSeedResetsTheStepCount()
    {
        var random = new SyncRandom(1);
        random.Random();
        random.SetSeed(123);
        Assert.Equal(123, random.GetSeed());
        Assert.Equal(0, random.CallCount);
    }

    /// <summary>
    /// Tries seeds upward from 0. The value must lie within 0 to 0x7FFF, since the loop has no
    /// other way out.
    /// </summary>
    private static int FindSeedGiving(int value)
    {
        for (int seed = 0; ; seed++)
        {
            var probe = new SyncRandom(seed);
            if (probe.Random() == value)
                return seed;
        }
    }
}
