/*
 * Tests random numbers and Perlin noise mostly by their properties: equal seeds give equal
 * sequences, samples keep to their ranges, and close points have close noise values. The seeds are
 * fixed, so a sampled check does not vary from run to run.
 */
namespace Hearth.Tests.Services;

public class MathServicesTests
{
    [Fact]
    public void ASeedGivesTheSameNumbers()
    {
        var a = new RandomGenerator(42);
        var b = new RandomGenerator(42);
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => a.NextUInt()), Enumerable.Range(0, 20).Select(_ => b.NextUInt()));
        // Reading Value moves the state on; putting the saved state back makes the same number
        // come again.
        var state = a.State;
        var next = a.Value;
        a.State = state;
        Assert.Equal(next, a.Value);
    }

    [Fact]
    public void RangesFollowTheGameConventions()
    {
        var random = new RandomGenerator(7);
        // The upper bound of whole numbers is left out, so Range(3, 5) gives 3 and 4. Equal bounds
        // give that number back.
        var ints = Enumerable.Range(0, 2000).Select(_ => random.Range(3, 5)).ToHashSet();
        Assert.Equal([3, 4], ints.Order());
        Assert.Equal(9, random.Range(9, 9));
        var floats = Enumerable.Range(0, 2000).Select(_ => random.Range(-1f, 1f)).ToArray();
        Assert.All(floats, f => Assert.InRange(f, -1f, 1f));
        Assert.Contains(floats, f => f < -0.9f);
        Assert.All(Enumerable.Range(0, 500).Select(_ => random.InsideUnitCircle()), p => Assert.True(p.Length() <= 1f));
        Assert.All(Enumerable.Range(0, 500).Select(_ => random.OnUnitSphere()), p => Assert.Equal(1f, p.Length(), 4));
        Assert.All(Enumerable.Range(0, 500).Select(_ => random.InsideUnitSphere()), p => Assert.True(p.Length() <= 1.0001f));
    }

    [Fact]
    public void PerlinNoiseIsSmoothAndStaysInItsRange()
    {
        var values = new List<float>();
        for (var x = 0f; x < 40f; x += 0.137f)
        {
            for (var y = 0f; y < 4f; y += 0.29f)
                values.Add(Noise.Perlin(x, y));
        }
        Assert.All(values, v => Assert.InRange(v, 0f, 1f));
        Assert.True(values.Max() - values.Min() > 0.5f);
        // Gradient noise is zero at whole-number coordinates, which lands on the middle of the
        // range from 0 to 1.
        Assert.Equal(0.5f, Noise.Perlin(3f, 8f), 5);
        Assert.True(MathF.Abs(Noise.Perlin(1.5f, 2.5f) - Noise.Perlin(1.501f, 2.5f)) < 0.01f);
    }
}
