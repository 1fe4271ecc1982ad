/*
 * Runs the rain template against a box collider roof above the camera, once for each of three roof
 * layers. After the simulated run it takes the height of the lowest live drop: on the two map
 * layers that must stay near the roof's top, and on the character layer it must get well below.
 * Each case starts from a freshly reset engine.
 */
using System.Numerics;
using Hearth;
using Hearth.Physics;
using Hearth.Rendering;
using Ostrel.Content.Weather;
using Ostrel.Weather;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>The rain as the weather manager makes it: its drops fall in front of the camera and end on a roof above it.</summary>
[Collection(EngineWorldCollection.Name)]
public sealed class WeatherTemplateTests : IDisposable
{
    private readonly HeadlessHost m_host = new();

    public WeatherTemplateTests()
    {
        Engine.Reset();
        Engine.Start(m_host);
    }

    public void Dispose() => Engine.Reset();

    [Theory]
    [InlineData(ProjectLayers.Map_Object, true)]
    [InlineData(ProjectLayers.Map, true)]
    [InlineData(ProjectLayers.Character, false)]
    public void RainStopsOnARoofOverTheCameraAndFallsPastWhatItDoesNotLandOn(int roofLayer, bool sheltered)
    {
        // The collider is 0.4 thick and centred 0.2 below this height, so it fills 2.5 to 2.9,
        // above the camera at 1.6. Its 80 by 80 spread, centred 15 along Z, reaches from -25 to 55
        // there and so covers the camera too.
        const float roofTop = 2.9f;
        var camera = new SceneObject("Main Camera", typeof(Camera)) { Tag = Camera.MAIN_CAMERA_TAG }.GetComponent<Camera>()!;
        camera.Transform.Position = new Vector3(0f, 1.6f, 0f);
        var roof = new SceneObject("Roof") { Layer = roofLayer };
        roof.Transform.Position = new Vector3(0f, roofTop - 0.2f, 15f);
        roof.AddComponent<BoxCollider>().Size = new Vector3(80f, 0.4f, 80f);

        var sun = new SceneObject("Sun").AddComponent<Light>();
        var rain = EngineObject.Instantiate(WeatherTemplates.Rain(WeatherTemplates.DropMaterial(WeatherTemplates.Streak("streak"), sun),
            WeatherTemplates.DropMaterial(WeatherTemplates.SoftDot("dot"), sun, WeatherTemplates.MistMaterialName),
            WeatherTemplates.DropMaterial(WeatherTemplates.SplashRing("ring"), sun, WeatherTemplates.SplashMaterialName)));
        var script = rain.GetComponent<WeatherFallingParticleKorvoScript3D>()!;
        // The script is given its camera before the simulation runs.
        script.Camera = camera;
        m_host.RunFor(2);

        var drops = script.ParticleSystem!;
        // These two checks give the height test its meaning: with no drops the lowest height would
        // stay infinite and pass as sheltered, and drops born under the roof would never meet it.
        Assert.True(drops.ParticleCount > 100, $"only {drops.ParticleCount} drops fall");
        Assert.True(drops.Transform.Position.Y > roofTop, "the drops start under the roof");
        float lowest = float.PositiveInfinity;
        foreach (var p in drops.Particles)
            lowest = MathF.Min(lowest, p.Position.Y);
        // Sheltered drops may sink 0.3 into the roof, down to 2.6; otherwise one must be below 1,
        // well under the roof's underside at 2.5.
        if (sheltered)
            Assert.True(lowest >= roofTop - 0.3f, $"a drop at {lowest:0.00} fell through the roof at {roofTop}");
        else
            Assert.True(lowest < 1f, $"the lowest drop, at {lowest:0.00}, stopped on a roof that rain does not land on");
    }
}
