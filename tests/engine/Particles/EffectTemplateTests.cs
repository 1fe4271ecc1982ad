/*
 * Builds one coin effect out of a particle system, its renderer, a clip player and an animator,
 * then checks that their settings outlive copying and archiving. Effect writes the values and
 * AssertSame reads the same numbers back, so the two have to be edited together. One test
 * instantiates the template twice and compares the particles after a second of play; the other
 * stores it in an archive and checks that its links point at the archive's own assets.
 */
using System.Numerics;
using Hearth.Animation;
using Hearth.Assets;
using Hearth.Particles;
using Hearth.Rendering;
using Hearth.Tests.Animation;
using Hearth.Tests.Core;

namespace Hearth.Tests.Particles;

/// <summary>Effects and models are templates: their particle systems, clip players and animators survive copies and archives.</summary>
public sealed class EffectTemplateTests : EngineTest
{
    private static readonly Material Spark = new("Hearth/Transparent") { Name = "Spark", Color = new Color(1f, 0.8f, 0.2f) };

    private static SceneObject Effect(AnimatorController controller, AnimationClip pop)
    {
        var root = SceneObject.CreateTemplate("FX_Coin");
        var system = root.AddComponent<ParticleSystem>();
        system.Main.Duration = 2f;
        system.Main.Loop = false;
        system.Main.StartSpeed = new MinMaxCurve(1f, 3f);
        system.Main.StartColor = new MinMaxGradient(Gradient.Between(Color.Red, Color.Yellow));
        system.Main.MaxParticles = 40;
        // The curve climbs from 5 to 10 over 0 to 1, and PingPong sends it back down after that.
        // The wrap mode is a setting of its own that a copy could lose while the keys survive.
        var rate = AnimationCurve.Linear(0f, 5f, 1f, 10f);
        rate.PostWrap = CurveWrap.PingPong;
        system.Emission.RateOverTime = new MinMaxCurve(2f, rate);
        system.Emission.SetBursts(new Burst(0.1f, 3, 6, Cycles: 2, Interval: 0.5f));
        system.Shape.ShapeType = ParticleSystemShapeType.Hemisphere;
        // The chosen shape is a hemisphere, yet the box size is set too, so AssertSame also covers
        // a setting that belongs to another shape.
        system.Shape.BoxSize = new Vector3(1f, 2f, 3f);
        system.SizeOverLifetime.Enabled = true;
        // Both lines are needed for repeatable particles: with automatic seeding off, copies start
        // from seed 99 and can be compared position by position.
        system.UseAutoRandomSeed = false;
        system.RandomSeed = 99;
        var renderer = root.AddComponent<ParticleSystemRenderer>();
        renderer.RenderMode = ParticleSystemRenderMode.Stretch;
        renderer.SharedMaterial = Spark;
        renderer.SortingOrder = 3;
        var player = root.AddComponent<ClipPlayer>();
        player.Clip = pop;
        player.WrapMode = WrapMode.ClampForever;
        var animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        animator.Speed = 0.5f;
        animator.CullingMode = AnimatorCullingMode.CullCompletely;
        return root;
    }

    /// <summary>
    /// Linked assets are compared by name and colour rather than by reference, which lets the same
    /// checks serve a copy and an archived template. The callers test identity themselves.
    /// </summary>
    private static void AssertSame(SceneObject copy, AnimatorController controller, AnimationClip pop)
    {
        var system = copy.GetComponent<ParticleSystem>()!;
        Assert.Equal((2f, false, 40, 99u, false), (system.Main.Duration, system.Main.Loop, system.Main.MaxParticles, system.RandomSeed, system.UseAutoRandomSeed));
        Assert.Equal(new MinMaxCurve(1f, 3f), system.Main.StartSpeed);
        Assert.Equal(Color.Yellow, system.Main.StartColor.Evaluate(1f));
        // Halfway up the curve is 7.5, and the multiplier of 2 makes it 15.
        Assert.Equal(2f * 7.5f, system.Emission.RateOverTime.Evaluate(0.5f), 3);
        // Time 1.5 mirrors to 0.5 under PingPong and gives 15 again; a curve that lost its wrap
        // mode and clamped would give 2 * 10 = 20.
        Assert.Equal(2f * 7.5f, system.Emission.RateOverTime.Evaluate(1.5f), 3);
        Assert.Equal(new Burst(0.1f, 3, 6, 2, 0.5f), Assert.Single(system.Emission.Bursts));
        Assert.Equal((ParticleSystemShapeType.Hemisphere, new Vector3(1f, 2f, 3f)), (system.Shape.ShapeType, system.Shape.BoxSize));
        Assert.True(system.SizeOverLifetime.Enabled);
        var renderer = copy.GetComponent<ParticleSystemRenderer>()!;
        // Effect never sets CastShadows, so false here is the value the renderer has by itself.
        Assert.Equal((ParticleSystemRenderMode.Stretch, 3, false), (renderer.RenderMode, renderer.SortingOrder, renderer.CastShadows));
        Assert.Equal(("Spark", Spark.Color), (renderer.SharedMaterial!.Name, renderer.SharedMaterial.Color));
        var player = copy.GetComponent<ClipPlayer>()!;
        Assert.Equal((WrapMode.ClampForever, 1), (player.WrapMode, player.ClipCount));
        Assert.Equal(pop.Name, player.Clip!.Name);
        var animator = copy.GetComponent<Animator>()!;
        Assert.Equal((0.5f, AnimatorCullingMode.CullCompletely), (animator.Speed, animator.CullingMode));
        Assert.Equal(controller.Name, animator.RuntimeAnimatorController!.Name);
    }

    [Fact]
    public void A_copied_effect_keeps_every_setting_and_plays_the_same_particles()
    {
        var controller = Rigs.Locomotion();
        // The clip wraps Once while the player is set to ClampForever, so AssertSame can tell the
        // player's own mode from the clip's.
        var pop = Rigs.Ramp("Pop", 1f, wrap: WrapMode.Once);
        var template = Effect(controller, pop);
        var first = (SceneObject)EngineObject.Instantiate(template);
        var second = (SceneObject)EngineObject.Instantiate(template);
        AssertSame(first, controller, pop);
        Assert.Same(controller, first.GetComponent<Animator>()!.RuntimeAnimatorController);
        // One second is half the effect's duration, and both copies advance through the same
        // frames.
        Host.RunFor(1.0);
        var a = first.GetComponent<ParticleSystem>()!.Particles.ToArray();
        var b = second.GetComponent<ParticleSystem>()!.Particles.ToArray();
        // Two empty arrays would compare equal, so this keeps the next check meaningful.
        Assert.NotEmpty(a);
        Assert.Equal(a.Select(p => p.Position), b.Select(p => p.Position));
    }

    [Fact]
    public void An_effect_template_comes_back_from_an_archive_with_its_controller_and_clip()
    {
        var controller = Rigs.Locomotion();
        var pop = Rigs.Ramp("Pop", 1f, wrap: WrapMode.Once);
        // The controller, clip and material get entries of their own, which is what lets the
        // effect's links be compared with assets loaded by name.
        var bytes = new ArchiveBuilder("effects")
            .Add("locomotion", controller)
            .Add("pop", pop)
            .Add("spark", Spark)
            .Add("fx_coin", Effect(controller, pop))
            .Build();
        var archive = Archive.Open(bytes, "effects.archive");
        var loaded = archive.LoadAsset<SceneObject>("fx_coin")!;
        AssertSame(loaded, controller, pop);
        Assert.Same(archive.LoadAsset<AnimatorController>("locomotion"), loaded.GetComponent<Animator>()!.RuntimeAnimatorController);
        Assert.Same(archive.LoadAsset<Material>("spark"), loaded.GetComponent<ParticleSystemRenderer>()!.SharedMaterial);
    }
}
