/*
 * Checks how a curve turns a time into a value and how it keeps its keys sorted. The first test
 * evaluates curves of different tangents and wraps at hand-worked times. The second edits one
 * curve step by step, and its later assertions depend on the earlier edits.
 */
using Hearth.Animation;

namespace Hearth.Tests.Animation;

public sealed class AnimationCurveTests
{
    [Fact]
    public void Curves_follow_their_keys_tangents_and_wraps()
    {
        // The slope is 2, so time 0.5 gives 1; outside the keys the default wrap holds the end
        // values, 4 and 0.
        var line = AnimationCurve.Linear(0f, 0f, 2f, 4f);
        Assert.Equal(1f, line.Evaluate(0.5f), 5);
        Assert.Equal((4f, 0f), (line.Evaluate(10f), line.Evaluate(-3f)));
        var smooth = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        Assert.Equal(0.5f, smooth.Evaluate(0.5f), 5);
        Assert.True(smooth.Evaluate(0.1f) < 0.1f);
        var wave = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f), new Keyframe(2f, 0f)) { PostWrap = CurveWrap.Loop, PreWrap = CurveWrap.PingPong };
        // The keys span 2 seconds, so looping takes 2.5 back to 0.5.
        Assert.Equal(wave.Evaluate(0.5f), wave.Evaluate(2.5f), 5);
        Assert.Equal(wave.Evaluate(0.5f), wave.Evaluate(-0.5f), 5);
        // Ping-pong repeats after 4 seconds, there and back: -4.5 mirrors to 0.5, which equals 1.5
        // because the curve is symmetric about its middle key.
        Assert.Equal(wave.Evaluate(1.5f), wave.Evaluate(-4.5f), 5);
        // An infinite out tangent makes a step: the value stays 1 until the next key.
        var step = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 3f));
        Assert.Equal(1f, step.Evaluate(0.9f));
        var held = new AnimationCurve(new Keyframe(0f, 1f, TangentMode: TangentMode.Constant), new Keyframe(1f, 3f));
        Assert.Equal((1f, 3f), (held.Evaluate(0.99f), held.Evaluate(1f)));
        Assert.Equal(0f, new AnimationCurve().Evaluate(1f));
        // A single key spans no time, so there is no period to loop over and its value comes back.
        Assert.Equal(2f, new AnimationCurve(new Keyframe(1f, 2f)) { PostWrap = CurveWrap.Loop }.Evaluate(7f));
    }

    [Fact]
    public void Keys_stay_in_time_order_as_they_are_added_moved_and_removed()
    {
        var curve = new AnimationCurve(new Keyframe(2f, 0f), new Keyframe(0f, 0f), new Keyframe(1f, 1f));
        Assert.Equal([0f, 1f, 2f], curve.Keys.ToArray().Select(k => k.Time));
        // A key already sits at time 1, so the new one replaces it: the length stays 3 and index 1
        // is returned.
        Assert.Equal(1, curve.AddKey(1f, 5f));
        Assert.Equal((3, 5f), (curve.Length, curve.Evaluate(1f)));
        Assert.Equal(3, curve.AddKey(3f, 1f));
        // Moving a key can change its index: from the last place, time -1 sorts it to index 0.
        Assert.Equal(0, curve.MoveKey(3, new Keyframe(-1f, 4f)));
        Assert.Equal((4f, -1f, 2f), (curve.Evaluate(-1f), curve.StartTime, curve.EndTime));
        curve.RemoveKey(0);
        Assert.Equal([0f, 1f, 2f], curve.Keys.ToArray().Select(k => k.Time));
        Assert.Throws<ArgumentOutOfRangeException>(() => curve.RemoveKey(3));
    }
}
