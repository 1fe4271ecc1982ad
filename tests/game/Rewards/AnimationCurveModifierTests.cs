/*
 * Checks that AnimationCurveModifier.Reset builds a new clip from authored curves, multiplying key
 * times by one random factor and the values of selected curves by another. The curves are
 * described by four parallel lists, where entry i of each gives the curve, path, property and
 * type. Each random range is closed to a single number where the result is compared.
 */
using Hearth;
using Hearth.Animation;

namespace Ostrel.Tests.Rewards;

/// <summary>The random variants of an authored burst: times stretched together, only the chosen values scaled, tangents kept.</summary>
public sealed class AnimationCurveModifierTests : EngineTest
{
    [Fact]
    public void AVariantStretchesEveryKeyAndScalesOnlyTheChosenCurves()
    {
        var modifier = new SceneObject("Burst").AddComponent<AnimationCurveModifier>();
        modifier.m_animation = modifier.SceneObject.AddComponent<ClipPlayer>();
        // Equal ends fix the draws: times are multiplied by 2 and chosen values by 3.
        modifier.m_timeRandomMin = modifier.m_timeRandomMax = 2f;
        modifier.m_valueRandomMin = modifier.m_valueRandomMax = 3f;
        modifier.m_curves.AddRange([new AnimationCurve(new Keyframe(0f, 1f, 0.5f, 2f, TangentMode.Free), new Keyframe(1f, 2f)), AnimationCurve.Linear(0f, 1f, 1f, 1f)]);
        modifier.m_paths.AddRange(["Coin", "Coin"]);
        modifier.m_propertyNames.AddRange(["localPosition.x", "localPosition.y"]);
        modifier.m_typeStrings.AddRange([ClipTypes.Transform, ClipTypes.Transform]);
        // Index 0 selects only the x curve for value scaling; the y curve is still stretched in
        // time.
        modifier.m_selectedIndex = [0];

        modifier.Reset();

        Assert.Equal(2f, modifier.TimeRandom);
        Assert.Equal(2f, modifier.Length(), 3);
        var curves = modifier.NewClip!.Curves;
        var x = curves.Single(c => c.Property == "localPosition.x").Curve;
        // The first key's value goes from 1 to 3, while its tangents 0.5 and 2 are carried over
        // unscaled. The second key goes from (1, 2) to (2, 6).
        Assert.Equal(new Keyframe(0f, 3f, 0.5f, 2f, TangentMode.Free), x[0]);
        Assert.Equal((2f, 6f), (x[1].Time, x[1].Value));
        var y = curves.Single(c => c.Property == "localPosition.y").Curve;
        Assert.Equal((2f, 1f), (y[1].Time, y[1].Value));
        Assert.Same(modifier.NewClip, modifier.m_animation.Clip);
    }

    [Fact]
    public void ACurveOfATypeThatResolvesToNothingIsLeftOut()
    {
        var modifier = new SceneObject("Burst").AddComponent<AnimationCurveModifier>();
        modifier.m_curves.Add(AnimationCurve.Linear(0f, 0f, 1f, 1f));
        modifier.m_paths.Add("Coin");
        modifier.m_propertyNames.Add("m_value");
        modifier.m_typeStrings.Add("No.Such.Component");
        // No ClipPlayer is assigned here, and the unresolved type drops its curve without an
        // exception: a clip is still made, with nothing in it.
        modifier.Reset();
        Assert.Empty(modifier.NewClip!.Curves);
    }
}
