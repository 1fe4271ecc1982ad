/*
 * Checks EaseMath.Evaluate, which maps progress from 0 to 1 onto an eased value, against known
 * points on the curves. Further tests cover both ends of every ease, the overshoot of the elastic
 * one and the settings of the flash eases. The numbers behind the enum are checked as well, since
 * data may name an ease by number.
 */
using Hearth.Tweening;

namespace Hearth.Tests.Tweening;

public class EaseTests
{
    /// <summary>
    /// The values follow from the formulas: InQuad is 0.5 squared, InExpo is 2^(10 x (0.5 - 1)) =
    /// 0.03125, and InBounce is 1 - 0.765625, the mirror of OutBounce. Flash climbs to 1 at one
    /// third and is back at 0 at two thirds.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289323f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.InOutQuint, 0.25f, 0.015625f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InCirc, 0.6f, 0.2f)]
    [InlineData(Ease.OutCirc, 0.4f, 0.8f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.Flash, 1f / 3f, 1f)]
    [InlineData(Ease.Flash, 0.5f, 0.5f)]
    [InlineData(Ease.Flash, 2f / 3f, 0f)]
    public void EasesGiveTheirKnownValues(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseMath.Evaluate(ease, t), 4);

    [Fact]
    public void EveryEaseStartsAtZeroAndEndsAtOne()
    {
        // Walks the whole enum, Unset included, so a newly added ease is held to the same ends.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, EaseMath.Evaluate(ease, 0f), 5);
            Assert.Equal(1f, EaseMath.Evaluate(ease, 1f), 5);
        }
    }

    [Fact]
    public void ElasticOvershootsAndSettles()
    {
        var values = Enumerable.Range(1, 99).Select(i => EaseMath.Evaluate(Ease.OutElastic, i / 100f)).ToArray();
        Assert.Contains(values, v => v > 1f);
        // The last sample is at 0.99, where the swing must have settled to within rounding of 1.
        Assert.Equal(1f, values[^1], 2);
    }

    [Fact]
    public void FlashCountAndPeriodShapeTheFlashes()
    {
        // Four flashes end where they began; a period lifts the dips towards the end value.
        Assert.Equal(0f, EaseMath.Evaluate(Ease.Flash, 0.999f, overshoot: 4), 2);
        // Without the period this point, after two of four flashes, would be a dip at 0.
        Assert.Equal(0.5f, EaseMath.Evaluate(Ease.Flash, 0.5f, overshoot: 4, period: 1f), 4);
        Assert.True(EaseMath.Evaluate(Ease.InFlash, 1f / 6f) < EaseMath.Evaluate(Ease.OutFlash, 1f / 6f));
    }

    [Fact]
    public void DataNamesEasesByNumberAndByName()
    {
        Assert.Equal(36, Enum.GetValues<Ease>().Length);
        // Inserting or reordering members would shift these numbers and change the ease that
        // numbered data selects.
        Assert.Equal(Ease.InOutFlash, (Ease)35);
        Assert.Equal(Ease.InExpo, Enum.Parse<Ease>("InExpo"));
        // Enum.Parse accepts a number in text form as well as a name.
        Assert.Equal(Ease.OutBack, Enum.Parse<Ease>("27"));
    }

    [Fact]
    public void UnsetMeansTheDefaultEase()
    {
        // Measured at 0.3 because at 0 and 1 all eases agree, and a wrong default would go unseen.
        Assert.Equal(EaseMath.Evaluate(TweenDefaults.DefaultEase, 0.3f), EaseMath.Evaluate(Ease.Unset, 0.3f));
    }
}
