/*
 * Checks WaterKorvo, WaterWaves and WaterKorvoGroupHandler on a test graphics device, partly by
 * calling their maths directly and partly by running frames. In the frame tests NewWater builds a
 * quad with a water component, most add a view with NewCamera, and Host then advances the engine.
 * The results are read back from the material, the global shader keywords, the render textures and
 * the hidden camera count. Changes to mode or size show only after a further frame, so a step
 * stands between each change and its check.
 */
using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Ostrel.ImageEffect;
using Ostrel.Tests.Render.Camera;

namespace Ostrel.Tests.Render.Water;

/// <summary>The water's mirror, its waves, its modes and the group that lets only the nearest water render.</summary>
public sealed class WaterTests : EngineTest
{
    public WaterTests()
    {
        // xUnit makes a new instance of the class for each test case, so the device and renderer
        // are in place before any water or camera exists.
        Host.Graphics = new VisibleDevice();
        SceneRenderer.Install();
    }

    /// <summary>
    /// A 10 by 10 square in the plane y = 0, centred on the object. Both triangles have edge cross
    /// products along +y, so the surface is turned upwards; swapping two indices would turn one
    /// over. The waters share this one mesh.
    /// </summary>
    private static readonly Mesh s_quad = new("water quad")
    {
        Vertices = [new(-5f, 0f, -5f), new(5f, 0f, -5f), new(-5f, 0f, 5f), new(5f, 0f, 5f)],
        Triangles = [0, 2, 1, 1, 2, 3],
    };

    /// <summary>A camera 5 m up and 10 m back, looking at the origin.</summary>
    private static Hearth.Rendering.Camera NewCamera(Vector3 at)
    {
        var camera = new SceneObject("Main Camera").AddComponent<Hearth.Rendering.Camera>();
        camera.Transform.Position = at;
        // The aim is relative to the position, so the view direction is the same wherever the
        // camera stands: from (0, 5, -10) it meets the origin, from (0, 5, 0) it meets (0, 0, 10).
        camera.Transform.LookAt(at + new Vector3(0f, -5f, 10f));
        return camera;
    }

    /// <summary>
    /// The shaders are registered before a Material is made by name, and WaterKorvo is added last,
    /// when the renderer, its mesh and its material are already on the object.
    /// </summary>
    private static WaterKorvo NewWater(string shader, Vector3 at)
    {
        WaterShaders.EnsureRegistered();
        var renderer = new SceneObject("Water").AddComponent<MeshRenderer>();
        renderer.Mesh = s_quad;
        renderer.SharedMaterial = new Material(shader);
        renderer.Transform.Position = at;
        return renderer.SceneObject.AddComponent<WaterKorvo>();
    }

    [Fact]
    public void TheReflectionMatrixMirrorsPointsInThePlane()
    {
        // The plane y = 2: normal up, w = -2.
        var mirror = WaterKorvo.CalculateReflectionMatrix(new Vector4(0f, 1f, 0f, -2f));
        // A height of 5 is 3 above the plane, so its image is 3 below: 2 - 3 = -1. A point on the
        // plane must stay put.
        Assert.Equal(new Vector3(3f, -1f, 5f), Vector3.Transform(new Vector3(3f, 5f, 5f), mirror));
        Assert.Equal(new Vector3(0f, 2f, 0f), Vector3.Transform(new Vector3(0f, 2f, 0f), mirror));
        var tilted = Vector3.Normalize(new Vector3(1f, 1f, 0f));
        var m = WaterKorvo.CalculateReflectionMatrix(new Vector4(tilted, 0f));
        var p = new Vector3(2f, 0f, 1f);
        var q = Vector3.Transform(p, m);
        // A tilted plane through the origin: p lies about 1.414 along the normal, so q must lie at
        // -1.414, which makes q (0, -2, 1). Mirroring q again must return p, which fails if the
        // matrix scales or shears.
        Assert.Equal(-Vector3.Dot(p, tilted), Vector3.Dot(q, tilted), 4);
        Assert.True(Vector3.Distance(p, Vector3.Transform(q, m)) < 1e-5f);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(1.0)]
    [InlineData(3600.0)]
    [InlineData(1e7)]
    public void WaveOffsetsStayWithinHalfAUnitHoweverLongTheSceneRuns(double t)
    {
        // Two speeds are positive and two negative, so both ends of the range are tried. Time is a
        // double because at 1e7 seconds neighbouring floats are a whole second apart, too coarse
        // for a smoothly moving offset.
        var offset = WaterWaves.Offset(new Vector4(19f, 9f, -16f, -7f), new Vector4(0.063f, 0.063f, 0.025f, 0.028f), t);
        foreach (var v in new[] { offset.X, offset.Y, offset.Z, offset.W })
            Assert.InRange(v, -0.5f, 0.5f);
    }

    [Fact]
    public void TheWavesAreWrittenEveryFrameFromTheMaterialsSpeedAndScale()
    {
        var water = NewWater(WaterShaders.REFRACTIVE_SHADER_NAME, Vector3.Zero);
        var material = water.GetComponent<MeshRenderer>()!.SharedMaterial!;
        material.SetVector("WaveSpeed", new Vector4(19f, 9f, -16f, -7f));
        material.SetFloat("_WaveScale", 0.1f);
        // This test makes no camera, so the wave values are expected without a view to render the
        // water.
        Host.RunFor(3.0);
        var scale4 = material.GetVector("_WaveScale4");
        // The four wave scales are the single scale times 1, 1, 0.4 and 0.45, so 0.1 gives 0.1,
        // 0.1, 0.04 and 0.045.
        Assert.True(Vector4.Distance(new Vector4(0.1f, 0.1f, 0.04f, 0.045f), scale4) < 1e-6f);
        Assert.NotEqual(Vector4.Zero, material.GetVector("_WaveOffset"));
    }

    [Theory]
    [InlineData(WaterShaders.REFRACTIVE_SHADER_NAME, WaterKorvo.WaterMode.Refractive)]
    [InlineData(WaterShaders.REFLECTIVE_SHADER_NAME, WaterKorvo.WaterMode.Reflective)]
    [InlineData("Hearth/Lit", WaterKorvo.WaterMode.Simple)]
    public void TheMaterialsTagLimitsTheModeWhereTargetsCanBeDrawn(string shader, WaterKorvo.WaterMode expected)
    {
        var water = NewWater(shader, Vector3.Zero);
        // No frame is run and waterMode is left alone, so the answer rests on the material's
        // shader; one that is no water shader falls to Simple.
        Assert.Equal(expected, water.FindHardwareWaterSupport());
    }

    [Fact]
    public void AWaterWhoseMaterialIsNoWaterShaderIsSimpleWithNoHiddenCameras()
    {
        var water = NewWater("Hearth/Lit", Vector3.Zero);
        // Both fields are set together so that the render sees no change of mode. A change swaps
        // the material's shader, and the plain material under test would not stay in place.
        water.waterMode = water.m_prevWaterMode = WaterKorvo.WaterMode.Refractive;
        var camera = NewCamera(new Vector3(0f, 5f, -10f));
        Host.StepFrames(1);
        Assert.Equal(WaterKorvo.WaterMode.Simple, water.GetWaterMode());
        Assert.Equal(0, water.HiddenCameraCount);
        Assert.True(Shader.IsKeywordEnabled("WATER_SIMPLE"));
        // CameraPosition is static, one value for all waters, and is recorded even by a water that
        // renders no mirror.
        Assert.Equal(camera.Transform.Position, WaterKorvo.CameraPosition);
    }

    [Fact]
    public void ARefractiveWaterMakesOneReflectionAndOneRefractionCameraPerViewAndRemakesTexturesOfANewSize()
    {
        var water = NewWater(WaterShaders.REFRACTIVE_SHADER_NAME, Vector3.Zero);
        water.waterMode = WaterKorvo.WaterMode.Refractive;
        var camera = NewCamera(new Vector3(0f, 5f, -10f));
        Host.StepFrames(2);
        // Two frames ran, so a count of two also shows that the second frame reused the hidden
        // cameras instead of adding more.
        Assert.Equal(2, water.HiddenCameraCount);
        Assert.Equal(256, water.ReflectionTexture!.Width);
        var material = water.GetComponent<MeshRenderer>()!.SharedMaterial!;
        Assert.Same(water.ReflectionTexture, material.GetTexture("_ReflectionTex"));
        Assert.Same(water.RefractionTexture, material.GetTexture("_RefractionTex"));
        Assert.True(Shader.IsKeywordEnabled("WATER_REFRACTIVE"));
        Assert.False(Shader.IsKeywordEnabled("WATER_SIMPLE"));

        // The size is only compared at the next render, where both textures are remade, hence the
        // frame before the check.
        water.textureSize = 128;
        Host.StepFrames(1);
        Assert.Equal(128, water.ReflectionTexture!.Width);
        Assert.Equal(128, water.RefractionTexture!.Height);

        water.Enabled = false;
        // Disabling frees the cameras and textures at once; no frame is run in between.
        Assert.Equal(0, water.HiddenCameraCount);
        Assert.Null(water.ReflectionTexture);
    }

    [Fact]
    public void ARefractiveRequestOnAReflectiveMaterialRendersOnlyTheMirrorAndSetsNoKeyword()
    {
        var water = NewWater(WaterShaders.REFLECTIVE_SHADER_NAME, Vector3.Zero);
        water.waterMode = WaterKorvo.WaterMode.Refractive;
        water.m_prevWaterMode = WaterKorvo.WaterMode.Refractive;
        NewCamera(new Vector3(0f, 5f, -10f));
        Host.StepFrames(1);
        // The mode in effect is the lower of the one asked for and the one the material supports.
        // Setting the previous mode too keeps the reflective shader from being swapped for a
        // refractive one.
        Assert.Equal(WaterKorvo.WaterMode.Reflective, water.GetWaterMode());
        Assert.Equal(1, water.HiddenCameraCount);
        Assert.Null(water.RefractionTexture);
        // This looks through all global keywords, so a WATER_ keyword left on by anything else
        // would fail it as well.
        Assert.DoesNotContain(Shader.GlobalKeywords, k => k.StartsWith("WATER_", StringComparison.Ordinal));
    }

    [Fact]
    public void ChangingTheModeToReflectiveSwapsTheShaderAtTheNextRender()
    {
        var water = NewWater(WaterShaders.REFRACTIVE_SHADER_NAME, Vector3.Zero);
        water.waterMode = water.m_prevWaterMode = WaterKorvo.WaterMode.Refractive;
        NewCamera(new Vector3(0f, 5f, -10f));
        Host.StepFrames(1);
        water.waterMode = WaterKorvo.WaterMode.Reflective;
        Host.StepFrames(1);
        Assert.Equal(WaterShaders.REFLECTIVE_SHADER_NAME, water.GetComponent<MeshRenderer>()!.SharedMaterial!.Shader.Name);
        // The material is reflective by now, which caps the mode in effect at Reflective. The way
        // back works because the swap follows the requested waterMode, not the capped one.
        water.waterMode = WaterKorvo.WaterMode.Refractive;
        Host.StepFrames(1);
        Assert.Equal(WaterShaders.REFRACTIVE_SHADER_NAME, water.GetComponent<MeshRenderer>()!.SharedMaterial!.Shader.Name);
    }

    [Fact]
    public void OnlyTheWaterNearestTheLastCameraRendersAndATieFavoursTheEarlierOne()
    {
        var group = new SceneObject("Waters");
        // The group stays inactive while the waters are moved under it, so they and the handler
        // become active together. Passing true to SetParent keeps their world positions.
        group.SetActive(false);
        var waters = new[] { new Vector3(-10f, 0f, 0f), new Vector3(10f, 0f, 0f), new Vector3(0f, 0f, 30f) }
            .Select(at =>
            {
                var w = NewWater(WaterShaders.REFRACTIVE_SHADER_NAME, at);
                w.Transform.SetParent(group.Transform, true);
                return w;
            }).ToArray();
        var handler = group.AddComponent<WaterKorvoGroupHandler>();
        group.SetActive(true);
        handler.Refresh = true;
        var camera = NewCamera(new Vector3(0f, 5f, 0f));
        Host.StepFrames(2);
        // Squared distances from (0, 5, 0) are 125, 125 and 925: the first two tie and the earlier
        // wins.
        Assert.Equal([true, false, false], waters.Select(w => w.UseCameraEffect));

        camera.Transform.Position = new Vector3(1f, 5f, 18f);
        Host.StepFrames(2);
        // From (1, 5, 18) the squared distances are 470, 430 and 170, so the choice must move to
        // the third water and the first must be switched off.
        Assert.Equal([false, false, true], waters.Select(w => w.UseCameraEffect));
    }
}
