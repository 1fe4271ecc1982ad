/*
 * Drives the dissolve and diffuse-colour effects on simple renderers and reads the factor back
 * from the materials they install. Init replaces the renderer's materials with effect copies,
 * SetTime sets the length, and running the host moves the factor until the destroy type decides
 * how it ends. The constructor supplies the shaders and template materials these effects load, so
 * it has to run before any Init. The last tests go through MapMaterialEffectOwner, which applies
 * one kind of effect to the renderers beneath it.
 */
using Hearth;
using Hearth.Assets;
using Hearth.Rendering;

namespace Ostrel.Tests.Render.Effects;

/// <summary>Material effects running their factor over time and ending by their destroy type, and the map's owner.</summary>
public sealed class MaterialEffectTests : EngineTest
{
    private static readonly int Amount = Shader.PropertyToID("_Amount");
    private static readonly int Power = Shader.PropertyToID("_Power");

    public MaterialEffectTests()
    {
        // The shaders are registered first because the two materials below are created by shader
        // name.
        EffectShaders.EnsureRegistered();
        EffectFixture.Manager();
        BuiltInResources.Register("Effect/EffectResources/material/DissolveMat", new Material(EffectShaders.DISSOLVE_SHADER_NAME));
        BuiltInResources.Register("Effect/EffectResources/material/DiffuseColorMat", new Material(EffectShaders.DIFFUSE_COLOR_SHADER_NAME));
    }

    /// <summary>
    /// Called without arguments, this gives the renderer an empty material array, the case in which
    /// Init has nothing to copy.
    /// </summary>
    private static MeshRenderer Model(params Material[] materials)
    {
        var renderer = new SceneObject("Model").AddComponent<MeshRenderer>();
        renderer.SharedMaterials = materials;
        return renderer;
    }

    [Fact]
    public void ADissolveRampsItsAmountOnGameTimeAndSetTimeStepsAtOnce()
    {
        var renderer = Model(new Material("Hearth/Lit"));
        var effect = renderer.SceneObject.AddComponent<DissolveEffect>();
        Assert.True(effect.Init(MaterialEffect.DestroyType.Self, false, null));
        Host.RunFor(0.5);
        // Reaching 0.25 after 0.5 s means a pace of 2 s for the full ramp.
        Assert.Equal(0.25f, renderer.SharedMaterials[0].GetFloat(Amount), 2);
        Host.RunFor(0.5);
        // One second has now passed, so a length of 2 s puts the amount at 1 / 2 = 0.5. No frame
        // runs before the check, so SetTime itself must write the value.
        effect.SetTime(2f);
        Assert.Equal(0.5f, renderer.SharedMaterials[0].GetFloat(Amount), 2);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    public void AKeepEffectHoldsItsFinalFactor(bool reverse, float held)
    {
        var original = new Material("Hearth/Lit");
        var renderer = Model(original);
        var effect = renderer.SceneObject.AddComponent<DiffuseColorEffect>();
        effect.Init(MaterialEffect.DestroyType.Keep, reverse, null);
        effect.SetTime(0.5f);
        // This is twice the effect's length, so it has long finished. The copy must remain
        // installed with its last factor, which is 1 going forward and 0 in reverse.
        Host.RunFor(1.0);
        Assert.NotSame(original, renderer.SharedMaterials[0]);
        Assert.Equal(held, renderer.SharedMaterials[0].GetFloat(Power));
    }

    [Fact]
    public void ASelfAllEffectRestoresTheOriginalsRemovesItselfAndLetsItsCopiesGo()
    {
        var a = new Material("Hearth/Lit");
        var b = new Material("Hearth/Lit");
        var renderer = Model(a, b);
        var effect = renderer.SceneObject.AddComponent<DissolveEffect>();
        effect.Init(MaterialEffect.DestroyType.SelfAll, false, null);
        effect.SetTime(1f);
        // Each material slot gets its own copy, in slot order, so index 1 here matches slot 1 of
        // the renderer.
        Assert.Equal(2, effect.EffectMaterials.Count);
        Assert.Same(effect.EffectMaterials[1], renderer.SharedMaterials[1]);
        Host.RunFor(0.5);
        // A restart while its own copies are drawn keeps the true originals.
        effect.Init(MaterialEffect.DestroyType.SelfAll, false, null);
        effect.SetTime(1f);
        // Counted from the restart, 1.2 s is past the 1 s length. The end must put back both
        // originals in order, destroy the component and empty its list of copies.
        Host.RunFor(1.2);
        Assert.Equal([a, b], renderer.SharedMaterials);
        Assert.False(effect.IsAlive());
        Assert.Empty(effect.EffectMaterials);
    }

    /// <summary>
    /// Init fails for both types, but they differ in what happens to the component: SelfAll still
    /// removes it, while Self leaves it on the renderer. Either way the material array stays empty.
    /// </summary>
    [Theory]
    [InlineData(MaterialEffect.DestroyType.SelfAll, false)]
    [InlineData(MaterialEffect.DestroyType.Self, true)]
    public void AnEffectOnARendererWithoutMaterialsInstallsNothing(MaterialEffect.DestroyType type, bool stays)
    {
        var renderer = Model();
        var effect = renderer.SceneObject.AddComponent<DissolveEffect>();
        Assert.False(effect.Init(type, false, null));
        Host.StepFrames(3);
        Assert.Equal(stays, effect.IsAlive());
        Assert.Empty(renderer.SharedMaterials);
    }

    [Fact]
    public void TheCopyTakesOnlyWhatTheOriginalHolds()
    {
        var plain = new Material("Hearth/Lit");
        var tinted = new Material("Hearth/Lit") { Color = new Color(0.2f, 0.4f, 0.6f) };
        var renderer = Model(plain, tinted);
        renderer.SceneObject.AddComponent<DissolveEffect>().Init(MaterialEffect.DestroyType.Keep, false, null);
        // Left unset, the colour stays the renderer's default white instead of arriving as zero.
        Assert.False(renderer.SharedMaterials[0].Properties.Has(ShaderIds.Color));
        // The tinted original does hold a colour, so its copy must carry it over, in contrast to
        // the plain one.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f), renderer.SharedMaterials[1].Color);
    }

    [Fact]
    public void TheMapOwnerAddsOneEffectPerRendererOnFirstUseOnly()
    {
        var map = new SceneObject("Map");
        for (int i = 0; i < 3; i++)
        {
            var part = Model(new Material("Hearth/Lit"));
            part.Transform.SetParent(map.Transform, false);
        }
        var owner = map.AddComponent<MapMaterialEffectOwner>();
        var seen = new List<DiffuseColorEffect>();
        // The first call adds the missing effects and passes each to the callback. The second must
        // find those same three, or the component count below would grow.
        owner.Iterate<DiffuseColorEffect>(seen.Add);
        owner.Iterate<DiffuseColorEffect>(e => e.SetColor(Color.Red));
        Assert.Equal(3, seen.Count);
        Assert.Equal(3, map.GetComponentsInChildren<DiffuseColorEffect>().Length);
        // The colour is read from the effect's own material copy, where SetColor stores it as
        // _TintColor.
        Assert.All(seen, e => Assert.Equal(Color.Red, e.EffectMaterials[0].GetColor("_TintColor")));
    }

    [Fact]
    public void ADelayedIterateWaitsOnGameTime()
    {
        var map = new SceneObject("Map");
        Model(new Material("Hearth/Lit")).Transform.SetParent(map.Transform, false);
        var owner = map.AddComponent<MapMaterialEffectOwner>();
        int calls = 0;
        // The callback must wait out the 0.5 s delay: none at 0.4 s, and exactly one, for the
        // single renderer, by 0.6 s.
        owner.Iterate<DiffuseColorEffect>(_ => calls++, 0.5f);
        Host.RunFor(0.4);
        Assert.Equal(0, calls);
        Host.RunFor(0.2);
        Assert.Equal(1, calls);
    }
}
