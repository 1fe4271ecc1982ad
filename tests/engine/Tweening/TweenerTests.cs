/*
 * Checks single tweens: start values, delays, loops, easing, playback control, value types,
 * failing setters and reuse. ToTen builds the usual subject, a linear tween of m_value to 10, so
 * that expected values can be worked out by proportion. Tests configure a tween by chained calls,
 * step time with Run in 0.1 s frames, and compare the value or the callbacks recorded in Calls.
 */
using System.Numerics;
using Hearth.Animation;
using Hearth.Tweening;

namespace Hearth.Tests.Tweening;

public class TweenerTests : TweenTest
{
    private float m_value;

    private Tweener<float> ToTen(float duration = 1f) =>
        Tweens.To(() => m_value, v => m_value = v, 10f, duration).SetEase(Ease.Linear);

    [Fact]
    public void AValueMovesFromWhereItIsWhenItStarts()
    {
        ToTen().SetDelay(0.5f);
        // Set after the tween is created but before its delay ends. The start is read only then,
        // so halfway lies at 2 + 8 / 2 = 6; a start read at creation would give 5.
        m_value = 2f;
        Run(5);
        Assert.Equal(2f, m_value);
        Run(5);
        Assert.Equal(6f, m_value, 3);
        Run(5);
        Assert.Equal(10f, m_value);
    }

    [Fact]
    public void CallbacksRunInOrderAndOnce()
    {
        ToTen(0.25f).OnPlay(Note("play")).OnStart(Note("start")).OnStepComplete(Note("step"))
            .OnComplete(Note("complete")).OnKill(Note("kill"));
        // The tween ends inside the third frame; the other frames would reveal a callback that
        // runs twice.
        Run(10);
        Assert.Equal(["play", "start", "step", "complete", "kill"], Calls);
    }

    /// <summary>
    /// With three loops of 1 s, yoyo at 1.2 s is 0.2 s into the way back, at 8, and ends on a
    /// forward pass at 10. Incremental adds 10 per loop: 15 at 1.5 s and 30 at the end.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1.5f, 5f)]
    [InlineData(LoopType.Yoyo, 1.5f, 5f)]
    [InlineData(LoopType.Yoyo, 1.2f, 8f)]
    [InlineData(LoopType.Yoyo, 5f, 10f)]
    [InlineData(LoopType.Incremental, 1.5f, 15f)]
    [InlineData(LoopType.Incremental, 5f, 30f)]
    public void LoopsRepeatByTheirType(LoopType type, float seconds, float expected)
    {
        var steps = 0;
        ToTen().SetLoops(3, type).OnStepComplete(() => steps++);
        // Rounding keeps a quotient such as 1.2 / 0.05 from losing a frame to floating-point
        // error.
        Host.StepFrames((int)Math.Round(seconds / 0.05), 0.05);
        Assert.Equal(expected, m_value, 3);
        // Steps equal the whole seconds passed, capped at the three loops; the small addition
        // guards the cast, which truncates.
        Assert.Equal(Math.Min(3, (int)(seconds + 1e-3)), steps);
    }

    [Fact]
    public void EndlessLoopsNeverComplete()
    {
        var completed = false;
        var tween = ToTen().SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);
        Run(95);
        Assert.True(tween.IsActive);
        Assert.False(completed);
        // At 9.5 s nine loops are done and the tenth runs backwards, halfway, at 5.
        Assert.Equal(5f, m_value, 3);
        Assert.Equal(9, tween.CompletedLoops);
    }

    [Fact]
    public void ZeroDurationWithADelayCompletesAfterTheDelay()
    {
        var tween = ToTen(0f).SetDelay(0.5f).OnComplete(Note("complete"));
        // The checks at 0.4 and 0.6 s lie on either side of the 0.5 s delay, so neither depends on
        // the frame that meets it exactly.
        Run(4);
        Assert.Empty(Calls);
        Assert.Equal(0f, m_value);
        Run(2);
        Assert.Equal(["complete"], Calls);
        Assert.Equal(10f, m_value);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void RealTimeTweensRunWhileTheGameIsPaused()
    {
        var real = 0f;
        Tweens.To(() => real, v => real = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(ignoreTimeScale: true);
        ToTen();
        // Stops scaled time only: the tween that ignores the time scale reaches 0.5 while the
        // other stays at 0.
        Time.TimeScale = 0f;
        Run(5);
        Assert.Equal((0.5f, 0f), (real, m_value), new ToleranceComparer());
    }

    [Fact]
    public void FromJumpsToTheGivenValueAndPlaysBack()
    {
        m_value = 3f;
        // From swaps the ends at once: the value jumps to 10 and travels back to the 3 it had, so
        // halfway is 6.5.
        Tweens.To(() => m_value, v => m_value = v, 10f, 1f).SetEase(Ease.Linear).From();
        Assert.Equal(10f, m_value);
        Run(5);
        Assert.Equal(6.5f, m_value, 3);
        Run(5);
        Assert.Equal(3f, m_value, 3);
    }

    [Fact]
    public void RelativeAndSpeedBasedTweensMeasureFromTheStart()
    {
        m_value = 4f;
        var speedBased = 0f;
        Tweens.To(() => m_value, v => m_value = v, 2f, 1f).SetEase(Ease.Linear).SetRelative();
        // Relative treats 2 as an offset, so the first tween ends at 4 + 2 = 6. Speed-based treats
        // the 10 as units per second, so 20 units take 2 s and one second covers 10.
        var fast = Tweens.To(() => speedBased, v => speedBased = v, 20f, 10f).SetEase(Ease.Linear).SetSpeedBased();
        Run(10);
        Assert.Equal(6f, m_value, 3);
        Assert.Equal(10f, speedBased, 3);
        Assert.Equal(2f, fast.Duration(), 3);
    }

    [Fact]
    public void PauseRestartRewindAndComplete()
    {
        // Without this, completion would kill the tween, and the later IsActive check and Goto
        // need it alive.
        var tween = ToTen().SetAutoKill(false);
        Run(3);
        tween.Pause();
        Run(5);
        Assert.Equal(3f, m_value, 3);
        tween.Rewind();
        Assert.Equal(0f, m_value);
        tween.Restart();
        Run(2);
        Assert.Equal(2f, m_value, 3);
        tween.Complete();
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsActive);
        Assert.Equal(10f, m_value);
        tween.Goto(0.5f);
        Assert.Equal(5f, m_value, 3);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void VirtualTweensCallBackWithTheValue()
    {
        var seen = new List<float>();
        Tweens.Virtual(1f, 3f, 0.4f, seen.Add).SetEase(Ease.Linear);
        Run(4);
        // Each 0.1 s frame covers a quarter of the span of 2, or 0.5. The callback first runs with
        // 1.5, not with the start value 1.
        Assert.Equal([1.5f, 2f, 2.5f, 3f], seen.Select(v => MathF.Round(v, 3)));
    }

    [Fact]
    public void VectorsColoursAndRotationsInterpolate()
    {
        var position = Vector3.Zero;
        var colour = Color.Black;
        var rotation = Quaternion.Identity;
        var count = 0;
        Tweens.To(() => position, v => position = v, new Vector3(2, 4, 6), 1f).SetEase(Ease.Linear);
        Tweens.To(() => colour, v => colour = v, Color.White, 1f).SetEase(Ease.Linear);
        Tweens.To(() => rotation, v => rotation = v, Euler.ToQuaternion(0, 90, 0), 1f).SetEase(Ease.Linear);
        Tweens.To(() => count, v => count = v, 3, 1f).SetEase(Ease.Linear);
        Run(5);
        Assert.Equal(new Vector3(1, 2, 3), position);
        Assert.Equal(0.5f, colour.G, 3);
        Assert.Equal(45f, Euler.FromQuaternion(rotation).Y, 2);
        // Halfway to 3 is 1.5, and integers round to 2 here; truncation would give 1.
        Assert.Equal(2, count);
    }

    [Fact]
    public void AThrowingSetterKillsOnlyItsTween()
    {
        Tweens.To(() => 0f, _ => throw new InvalidOperationException("broken"), 1f, 1f);
        ToTen();
        Run(5);
        // The tween whose setter threw is gone, while the one created after it survives and goes
        // on.
        Assert.Equal(1, Tweens.ActiveCount());
        Assert.Contains(Problems, e => e.Message.Contains("broken"));
        Logged.Clear();
    }

    [Fact]
    public void CurvesAndFunctionsCanEaseATween()
    {
        var curved = 0f;
        Tweens.To(() => curved, v => curved = v, 10f, 1f).SetEase(new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 1f)));
        ToTen().SetEase(t => t * t);
        Run(5);
        // The curve is already at 1 when half the time has passed, giving 10; squaring 0.5 gives
        // 0.25, hence 2.5.
        Assert.Equal((10f, 2.5f), (MathF.Round(curved, 3), MathF.Round(m_value, 3)));
    }

    [Fact]
    public void ARecyclableTweenIsReusedOnlyAfterItIsKilled()
    {
        var first = ToTen(0.2f).SetRecyclable();
        var other = Tweens.To(() => 0f, _ => { }, 1f, 5f);
        Assert.NotSame(first, other);
        Run(3);
        // Must be checked before the next tween is created, because that call hands out this same
        // object again and the old reference then describes the new tween.
        Assert.False(first.IsActive);
        var reused = Tweens.To(() => 0f, _ => { }, 1f, 1f);
        Assert.Same(first, reused);
        // The reused object must carry nothing over: its duration is the new 1 s, not the earlier
        // 0.2 s.
        Assert.Equal((0f, 1f), (reused.Delay, reused.Duration()));
        Assert.Null(reused.Target);
    }

    private sealed class ToleranceComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) < 1e-3f && MathF.Abs(x.Item2 - y.Item2) < 1e-3f;

        /// <summary>
        /// Pairs within the tolerance count as equal but could hash differently, so one constant
        /// hash keeps the contract.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
