/*
 * Checks how RimEffectPropertyAdapter carries an animated rim value from its field to the
 * materials of the renderers below it. Each test builds a small model, steps one frame so that the
 * adapter gathers its materials, then changes the value directly or starts a hit flash and reads
 * the material after later frames. The power and the keyword are checked together, since the rim
 * is drawn only while the keyword is on.
 */
using Hearth;
using Hearth.Rendering;

namespace Ostrel.Tests.Render.Effects;

/// <summary>The rim adapter pushing its power to the rim-lit materials of a model and switching the keyword with it.</summary>
public sealed class PropertyAdapterTests : EngineTest
{
    private static readonly int RimPower = Shader.PropertyToID("_RimPower");

    [Fact]
    public void TheRimPushesOnChangeAndSwitchesItsKeywordInTheSameFrame()
    {
        var root = new SceneObject("Model");
        var body = new SceneObject("Body").AddComponent<SkinnedMeshRenderer>();
        body.Transform.SetParent(root.Transform, false);
        body.SharedMaterial = new Material("Hearth/Lit");
        var cloak = new SceneObject("Cloak").AddComponent<SkinnedMeshRenderer>();
        cloak.Transform.SetParent(root.Transform, false);
        // The cloak's shader is not rim-lit, so its material must be left out of the adapter's
        // list, which the single entry below confirms.
        cloak.SharedMaterial = new Material("Hearth/Unlit");
        var shared = body.SharedMaterial!;
        var adapter = root.AddComponent<RimEffectPropertyAdapter>();
        Host.StepFrames(1);
        var material = Assert.Single(adapter.Materials);
        // The adapter works on this renderer's own instance, not on the shared material, which is
        // what keeps the last check of this test true.
        Assert.NotSame(shared, material);

        adapter.rimPower.destinationValue = 2f;
        Host.StepFrames(1);
        Assert.Equal(2f, material.GetFloat(RimPower));
        Assert.True(material.IsKeywordEnabled(RimEffectPropertyAdapter.RIM_KEYWORD));

        adapter.rimPower.destinationValue = 0f;
        Host.StepFrames(1);
        Assert.Equal(0f, material.GetFloat(RimPower));
        Assert.False(material.IsKeywordEnabled(RimEffectPropertyAdapter.RIM_KEYWORD));
        // One model's flash never lights another that shares its material.
        Assert.False(shared.Properties.Has(RimPower));
    }

    [Fact]
    public void TheHitFlashRisesAndFallsBack()
    {
        var root = new SceneObject("Model");
        var body = new SceneObject("Body").AddComponent<SkinnedMeshRenderer>();
        body.Transform.SetParent(root.Transform, false);
        body.SharedMaterial = new Material("Hearth/Lit");
        var adapter = root.AddComponent<RimEffectPropertyAdapter>();
        Host.StepFrames(1);
        AnimationEventController_Effect.HitEffect(adapter);
        // The flash is sampled near its top at 0.1 s and must be completely over 0.3 s after it
        // began.
        Host.RunFor(0.1);
        var material = adapter.Materials[0];
        Assert.True(material.GetFloat(RimPower) > 1.5f);
        Assert.True(material.IsKeywordEnabled(RimEffectPropertyAdapter.RIM_KEYWORD));
        Host.RunFor(0.2);
        Assert.Equal(0f, material.GetFloat(RimPower));
        Assert.False(material.IsKeywordEnabled(RimEffectPropertyAdapter.RIM_KEYWORD));
    }

    /// <summary>
    /// Long frames are the hard case: the flash is over within 0.3 s, so a 0.25 s frame could step
    /// straight across its peak if the value were merely sampled at the frame's end.
    /// </summary>
    [Theory]
    [InlineData(1d / 60d)]
    [InlineData(1d / 30d)]
    [InlineData(0.1)]
    [InlineData(0.25)]
    public void AHitFlashIsDrawnAtItsHeightAtAnyFrameLength(double frame)
    {
        var root = new SceneObject("Model");
        var body = new SceneObject("Body").AddComponent<SkinnedMeshRenderer>();
        body.Transform.SetParent(root.Transform, false);
        body.SharedMaterial = new Material("Hearth/Lit");
        var adapter = root.AddComponent<RimEffectPropertyAdapter>();
        // The first frame uses the tested length too, and must run before the flash so that the
        // material list is filled.
        Host.StepFrames(1, frame);
        var material = adapter.Materials[0];
        AnimationEventController_Effect.HitEffect(adapter);
        // What each frame leaves on the material is what its picture draws: the rim shows only with its keyword on.
        var drawn = new List<float>();
        // Covers at least half a second plus three spare frames, so the flash has ended by the
        // last entry: at 0.25 s that is 2 + 3 = 5 frames.
        for (int i = 0; i < Math.Ceiling(0.5 / frame) + 3; i++)
        {
            Host.StepFrames(1, frame);
            // A power left on the material with the keyword off draws nothing, so it counts as 0.
            drawn.Add(material.IsKeywordEnabled(RimEffectPropertyAdapter.RIM_KEYWORD) ? material.GetFloat(RimPower) : 0f);
        }
        Assert.True(drawn.Max() > 1.5f, $"the flash should be drawn near its height of 2: {string.Join(' ', drawn)}");
        Assert.Equal(0f, drawn[^1]);
        Assert.False(material.IsKeywordEnabled(RimEffectPropertyAdapter.RIM_KEYWORD));
    }
}
