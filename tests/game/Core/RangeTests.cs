/*
 * Fixes the boundary rules of the small number types: ranges, bounded values, and a value that
 * glides to a target. They are plain objects, so no engine host is needed, and time is passed in
 * as an argument where it matters.
 */
using Ostrel.DataTypes;

namespace Ostrel.Tests.Core;

public class RangeTests
{
    [Fact]
    public void RangesIncludeBothBounds()
    {
        var range = new Ostrel.DataTypes.Range(1, 2);
        Assert.True(range.Contains(1) && range.Contains(2));
        Assert.False(range.Contains(3));
        Assert.True(new Ostrel.DataTypes.Range(1, 1).Contains(1));
        // Reversed bounds are not swapped; such a range contains nothing.
        Assert.False(new Ostrel.DataTypes.Range(2, 1).Contains(1));
        // Without arguments the float range runs from 0 to 1.
        var unit = new RangeF();
        Assert.True(unit.Contains(0) && unit.Contains(0.5f) && unit.Contains(1));
        Assert.False(unit.Contains(1.0001f));
        // Comparisons with NaN are false, so NaN passes a check that rejects values below or above
        // the bounds. Rewriting it as two "is within" comparisons would turn this result around.
        Assert.True(unit.Contains(float.NaN));
        Assert.False(new RangeF(2, 1).Contains(1.5f));
    }

    [Theory]
    [InlineData(7, 5, 2)]
    [InlineData(0, 0.5f, -0.5f)]
    [InlineData(3, 3, 0)]
    public void SetCurrentValueClampsAndReportsTheOvershoot(float request, float current, float overshoot)
    {
        // The arguments are minimum, maximum and current value. A request of 7 is held at 5 and
        // returns 7 - 5 = 2; a request of 0 is raised to 0.5 and returns -0.5.
        var container = new MinMaxContainer(0.5f, 5, 2.5f);
        Assert.Equal(overshoot, container.SetCurrentValue(request));
        Assert.Equal(current, container.Current);
    }

    [Fact]
    public void AMinMaxContainerStartsAtItsMinimumAndClonesApart()
    {
        var container = new MinMaxContainer(1, 4);
        Assert.Equal(1, container.Current);
        // Assigning Current directly skips the clamping that SetCurrentValue does, so 9 stays
        // above the maximum of 4.
        container.Current = 9;
        Assert.Equal(9, container.Current);
        var copy = (MinMaxContainer)container.Clone();
        copy.Current = 2;
        copy.Max = 3;
        Assert.Equal((9f, 4f), (container.Current, container.Max));
    }

    [Fact]
    public void AClampNumberStartsFullAndMovesWithinItsBounds()
    {
        var number = new ClampNumber();
        number.Initialize(0, 10);
        Assert.Equal(10f, (float)number);
        number.MoveValue(-15);
        Assert.Equal(0f, (float)number);
        number.MoveValue(3);
        Assert.Equal(3f, (float)number);
        number.SetValueRatio(0.5f);
        Assert.Equal(3f, (float)number);
    }

    [Fact]
    public void ATargetValueApproachesWithoutPassingAndStopsOnTheTarget()
    {
        var value = new TargetValueContainer(10, 0);
        float last = 0;
        // The target is 10 and the start 0. 200 steps of 1/60 s are about 3.3 s, eleven times the
        // smoothing time, so the value has settled by the end.
        for (int i = 0; i < 200; i++)
        {
            value.SmoothDamp(0.3f, 1 / 60f);
            Assert.True(value.Current >= last && value.Current <= 10);
            last = value.Current;
        }
        Assert.Equal(10, value.Current, 3);
        var down = new TargetValueContainer(-1, 5);
        // One step far longer than the smoothing time, now downwards, must land on -1 and not
        // shoot past it.
        down.SmoothDamp(0.0001f, 1);
        Assert.Equal(-1, down.Current, 4);
    }
}
