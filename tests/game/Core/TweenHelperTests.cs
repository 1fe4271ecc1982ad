/*
 * Starts tweens on scene objects, moves a simulated clock forward through Host, and reads the
 * objects back. Time passes only through RunFor and StepFrames, so the amounts given to them
 * decide whether a check falls before or after the end of a tween. Kill takes the object a tween
 * was started on, not a handle to the tween.
 */
using System.Numerics;
using Hearth;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel.Tests.Core;

public class TweenHelperTests : EngineTest
{
    [Fact]
    public void DOActiveChangesTheFlagWhenTheTimeIsUpUnlessKilled()
    {
        var shown = new SceneObject("Shown");
        shown.DOActive(false, 2);
        // The clock stops at 1.9 s of the 2 s delay and then reaches 2.1 s, so the flag has to
        // change at the end and not at the start.
        Host.RunFor(1.9);
        Assert.True(shown.ActiveSelf);
        Host.RunFor(0.2);
        Assert.False(shown.ActiveSelf);

        var kept = new SceneObject("Kept");
        kept.DOActive(false, 2);
        Host.RunFor(1);
        Tweens.Kill(kept);
        Host.RunFor(2);
        Assert.True(kept.ActiveSelf);
    }

    [Fact]
    public void APositionShakeCentresOnTheParentsOriginAndEndsThere()
    {
        var obj = new SceneObject("Shaken");
        obj.Transform.LocalPosition = new Vector3(5, 0, 0);
        obj.Transform.DOShakePositionSimple(1, new Vector3(0.5f, 0.25f, 9));
        float widest = 0;
        // Fifty frames of 1/60 s come to about 0.83 s, so each sample falls inside the one-second
        // shake. The ranges are centred on zero although the object started at X = 5.
        for (int i = 0; i < 50; i++)
        {
            Host.StepFrames(1, 1 / 60d);
            Vector3 p = obj.Transform.LocalPosition;
            Assert.InRange(p.X, -0.5f, 0.5f);
            Assert.InRange(p.Y, -0.25f, 0.25f);
            // The strength asks for 9 on Z, yet the shake must leave that axis at exactly zero.
            Assert.Equal(0, p.Z);
            widest = MathF.Max(widest, MathF.Abs(p.X));
        }
        Assert.True(widest > 0);
        Host.RunFor(1);
        Assert.Equal(Vector3.Zero, obj.Transform.LocalPosition);

        var still = new SceneObject("Still", typeof(RectTransform));
        var rect = (RectTransform)still.Transform;
        rect.AnchoredPosition = new Vector2(3, 3);
        // With zero strength only the recentring is left to see: the anchored position still goes
        // from (3, 3) to the origin.
        rect.DOShakePositionSimple(0.5f, 0f);
        Host.StepFrames(3);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
    }

    [Fact]
    public void ARotationShakeAddsUpAndStays()
    {
        var obj = new SceneObject("Turned");
        obj.Transform.DOShakeRotationSimple(0.5f, 10f);
        Host.RunFor(1);
        Quaternion after = obj.Transform.LocalRotation;
        Host.RunFor(1);
        // The half-second shake ended within the first run, so exact equality shows that nothing
        // turns the object back afterwards.
        Assert.Equal(after, obj.Transform.LocalRotation);
        Assert.NotEqual(Quaternion.Identity, after);
    }

    [Fact]
    public void LabelsCountAndGroupsFade()
    {
        var text = new SceneObject("Gold", typeof(RectTransform)).AddComponent<FormattedText>();
        text.format = "{0:0}";
        text.Value = 0;
        text.DOTextNumber(100, 1);
        var group = new SceneObject("Panel", typeof(RectTransform)).AddComponent<CanvasGroup>();
        group.DOAlpha(0, 1);
        Host.RunFor(0.5);
        // The open range at half time leaves the easing curve free; only the end values are fixed.
        Assert.InRange(text.Value, 1f, 99f);
        Host.RunFor(0.6);
        Assert.Equal("100", text.Text);
        Assert.Equal(0f, group.Alpha);
        var bling = new SceneObject("Shine").AddComponent<UIBlingEffectPropertyAdapter>();
        bling.DOBling(1, 0.5f);
        Host.RunFor(0.6);
        Assert.Equal(1f, bling.factor.destinationValue);
    }
}
