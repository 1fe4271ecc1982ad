/*
 * Checks a countdown that shows one number object per second and then closes. MakeCountDown opens
 * one with objects for 0 to 3 and counts its zero events, and Shown tells which object is active.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.UI.Hud;

public class CountdownTests : EngineTest
{
    private static UI_CountDown MakeCountDown(out int[] zeros)
    {
        var root = new SceneObject("UI_CountDown", typeof(RectTransform));
        var countdown = root.AddComponent<UI_CountDown>();
        countdown.m_numberObjects = [.. Enumerable.Range(0, 4).Select(i => new SceneObject("Number" + i))];
        // A lambda cannot capture an out parameter, so the count lives in a one-element array that
        // the caller shares.
        var counter = new int[1];
        countdown.OnZeroEvent += () => counter[0]++;
        zeros = counter;
        countdown.Open();
        return countdown;
    }

    private static int? Shown(UI_CountDown countdown)
    {
        int index = Array.FindIndex(countdown.m_numberObjects, n => n!.ActiveSelf);
        return index < 0 ? null : index;
    }

    [Theory]
    [InlineData(5, 0, new[] { 3, 2, 1, 0 })]
    [InlineData(3, 1, new[] { 3, 2, 1 })]
    [InlineData(2, 0, new[] { 2, 1, 0 })]
    public void TheCountShowsOneNumberASecondAndClosesBelowItsTarget(int count, int target, int[] numbers)
    {
        var countdown = MakeCountDown(out var zeros);
        countdown.StartCount(count, target);
        Host.StepFrames(1);
        foreach (int number in numbers)
        {
            Assert.Equal(number, Shown(countdown));
            Assert.False(countdown.Closed);
            Assert.Equal(number == 0 ? 1 : 0, zeros[0]);
            Host.Step(1);
            Host.StepFrames(1);
        }
        Assert.True(countdown.Closed);
        Assert.Null(Shown(countdown));
        // The event fires exactly once in each case: when 0 appears, or on closing if the target
        // is above 0.
        Assert.Equal(1, zeros[0]);
    }

    [Fact]
    public void ASecondStartRestartsTheCountWithoutADoubleStep()
    {
        var countdown = MakeCountDown(out _);
        countdown.StartCount(3, 0);
        Host.StepFrames(1);
        Host.Step(0.5);
        countdown.StartCount(3, 0);
        Assert.Equal(3, Shown(countdown));
        // 1.1 s after the first start but only 0.6 s after the second, the count still reads 3, so
        // the first run no longer ticks.
        Host.Step(0.6);
        Host.StepFrames(1);
        Assert.Equal(3, Shown(countdown));
        Host.Step(0.5);
        Host.StepFrames(1);
        Assert.Equal(2, Shown(countdown));
    }
}
