using Hearth;
using Hearth.Rendering;

namespace Ostrel.Tests.Render.Effects;

/// <summary>The rim adapter pushing its power to the rim-lit materials of a model and switching the keyword a frame later.</summary>
public sealed class PropertyAdapterTests : EngineTest
{
    private static readonly int RimPower = Shader.PropertyToID("_RimPower");

    [Fact]
    public void TheRimPushesOnChangeAndSwitchesItsKeywordOneFrameLater()
    {
        var root = new SceneObject("Model");
        var body = new SceneObject("Body").AddComponent<SkinnedMeshRenderer>();
        body.Transform.SetParent(root.Transform, false);
        body.SharedMaterial = new Material("Hearth/Lit");
        var cloak = new SceneObject("Cloak").AddComponent<SkinnedMeshRenderer>();
        cloak.Transform.SetParent(root.Transform, false);
        cloak.SharedMaterial = new Material("Hearth/Unlit");
        var shared = body.SharedMaterial!;
        var adapter = root.AddComponent<RimEffectPropertyAdapter>();
        Host.StepFrames(1);
        var material = Assert.Single(adapter.Materials);
        Assert.NotSame(shared, material);

        adapter.rimPower.destinationValue = 2f;
        Host.StepFrames(1);
        Assert.Equal(2f, material.GetFloat(RimPower));
        Assert.False(material.IsKeywordEnabled(RimEffectPropertyAdapter.RIM_KEYWORD));
        Host.StepFrames(1);
        Assert.True(material.IsKeywordEnabled(RimEffectPropertyAdapter.RIM_KEYWORD));

        adapter.rimPower.destinationValue = 0f;
        Host.StepFrames(1);
        Assert.Equal(0f, material.GetFloat(RimPower));
        Assert.True(material.IsKeywordEnabled(RimEffectPropertyAdapter.RIM_KEYWORD));
        Host.StepFrames(1);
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
        Host.RunFor(0.1);
        var material = adapter.Materials[0];
        Assert.True(material.GetFloat(RimPower) > 1.5f);
        Assert.True(material.IsKeywordEnabled(RimEffectPropertyAdapter.RIM_KEYWORD));
        Host.RunFor(0.2);
        Assert.Equal(0f, material.GetFloat(RimPower));
        Assert.False(material.IsKeywordEnabled(RimEffectPropertyAdapter.RIM_KEYWORD));
    }
}
