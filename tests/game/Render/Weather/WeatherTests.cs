/*
 * Checks the falling rain script, the manager that creates and removes rain, and the script that
 * links a rain already in a scene to the main camera. NewRain assembles a root with one or two
 * silent particle systems, and the script turns them on and places them as frames run.
 * WeatherManager instead works from a template registered in BuiltInResources, which is static and
 * so is cleared when that test ends.
 */
using System.Numerics;
using Hearth;
using Hearth.Assets;
using Hearth.Particles;
using Ostrel.Weather;

namespace Ostrel.Tests.Render.Weather;

/// <summary>Rain made at run time, its intensity, and its emitters riding with the camera.</summary>
public sealed class WeatherTests : EngineTest
{
    /// <summary>
    /// The system starts with no emission and no play on awake, so whatever plays later was started
    /// by the rain script. The limit matters because the emission rate is worked out from it, and
    /// the mesh shape decides whether the script supplies a mesh.
    /// </summary>
    private static ParticleSystem System(Transform parent, string name, int max, bool mesh)
    {
        var system = new SceneObject(name).AddComponent<ParticleSystem>();
        system.Transform.SetParent(parent, false);
        system.Main.MaxParticles = max;
        system.Main.PlayOnAwake = false;
        system.Emission.RateOverTime = 0f;
        if (mesh)
            system.Shape.ShapeType = ParticleSystemShapeType.Mesh;
        return system;
    }

    private static WeatherFallingParticleKorvoScript3D NewRain(bool mist = true)
    {
        var root = new SceneObject("Rain");
        var script = root.AddComponent<WeatherFallingParticleKorvoScript3D>();
        // The script is added before its systems are assigned, so the assignments must be finished
        // before the first frame is run.
        script.ParticleSystem = System(root.Transform, "Drops", 400, mesh: true);
        if (mist)
            script.MistParticleSystem = System(root.Transform, "Mist", 40, mesh: false);
        return script;
    }

    private static Hearth.Rendering.Camera NewCamera()
    {
        var camera = new SceneObject("Main Camera").AddComponent<Hearth.Rendering.Camera>();
        // The tag is how WeatherManager and WeatherKorvoScript find this camera, as neither is
        // handed one.
        camera.SceneObject.Tag = Hearth.Rendering.Camera.MAIN_CAMERA_TAG;
        return camera;
    }

    [Fact]
    public void IntensityStartsBothSystemsAtItsShareOfTheirLimitAndBelowAThousandthStopsThem()
    {
        var rain = NewRain();
        rain.Camera = NewCamera();
        rain.Intensity = 0.5f;
        Host.StepFrames(2);
        Assert.True(rain.ParticleSystem!.IsPlaying);
        Assert.True(rain.MistParticleSystem!.IsPlaying);
        // The rate is the intensity times the particle limit: 0.5 × 400 = 200 for the drops and
        // 0.5 × 40 = 20 for the mist.
        Assert.Equal(200f, rain.ParticleSystem.Emission.RateOverTime.Evaluate(0f, 0f));
        Assert.Equal(20f, rain.MistParticleSystem.Emission.RateOverTime.Evaluate(0f, 0f));

        // 0.0005 lies under the cut-off of 0.001, so both systems stop emitting instead of running
        // at a tiny rate such as 0.2.
        rain.Intensity = 0.0005f;
        Host.StepFrames(1);
        Assert.False(rain.ParticleSystem.IsEmitting);
        Assert.False(rain.MistParticleSystem.IsEmitting);

        // Going back to the earlier intensity must both restart the systems and restore the full
        // rate.
        rain.Intensity = 0.5f;
        Host.StepFrames(1);
        Assert.True(rain.ParticleSystem.IsEmitting);
        Assert.Equal(200f, rain.ParticleSystem.Emission.RateOverTime.Evaluate(0f, 0f));
    }

    [Fact]
    public void TheEmittersRideAboveAndAheadOfTheCameraTurnedWithItsHeadingFromATrapezoid()
    {
        var rain = NewRain();
        var camera = NewCamera();
        camera.Transform.Position = new Vector3(10f, 5f, -3f);
        camera.Transform.EulerAngles = new Vector3(30f, 90f, 0f);
        rain.Camera = camera;
        rain.Intensity = 1f;
        Host.StepFrames(2);

        // The horizontal part of Forward is used without normalising. At a pitch of 30° its length
        // is cos 30° ≈ 0.866, so the drops sit 0.866 ahead and the mist about 9.53, while the
        // heights of 3 and 1 ignore the pitch.
        var ahead = camera.Transform.Forward;
        AssertNear(camera.Transform.Position + new Vector3(ahead.X * 1f, 3f, ahead.Z * 1f), rain.ParticleSystem!.Transform.Position);
        AssertNear(camera.Transform.Position + new Vector3(ahead.X * 11f, 1f, ahead.Z * 11f), rain.MistParticleSystem!.Transform.Position);
        Assert.Equal(90f, rain.ParticleSystem.Transform.EulerAngles.Y, 2);

        var mesh = rain.ParticleSystem.Shape.Mesh!;
        // The trapezoid is 10 wide at the camera's end and 26 wide 18 units ahead, widening as a
        // view does. Both triangles have edge cross products along -y, so reversing the index
        // order would turn the surface over.
        Assert.Equal([new(-5f, 0f, 0f), new(5f, 0f, 0f), new(-13f, 0f, 18f), new(13f, 0f, 18f)], mesh.Vertices);
        Assert.Equal([0, 1, 2, 2, 1, 3], mesh.Triangles);
        // The mist emits from its own shape: only mesh emitters are given the trapezoid.
        Assert.Null(rain.MistParticleSystem.Shape.Mesh);

        camera.Transform.Position += new Vector3(0f, 0f, 20f);
        Host.StepFrames(1);
        // The camera moved without turning, so the forward vector taken earlier still holds.
        AssertNear(camera.Transform.Position + new Vector3(ahead.X, 3f, ahead.Z), rain.ParticleSystem.Transform.Position);
    }

    [Theory]
    [InlineData(WeatherManager.Quality.HIGH, true)]
    [InlineData(WeatherManager.Quality.LOW, false)]
    public void CreateRainMakesRainAtFullIntensityAndASecondCallTakesItAway(WeatherManager.Quality quality, bool keepsMist)
    {
        var template = NewRain().SceneObject;
        // The template is inactive so that it doesn't rain by itself; what CreateRain makes from
        // it is a separate object.
        template.SetActive(false);
        BuiltInResources.Register(WeatherManager.RAIN_TEMPLATE, template);
        var camera = NewCamera();
        var manager = new SceneObject("Weather").AddComponent<WeatherManager>();
        manager.Transform.Position = new Vector3(0f, 50f, 0f);

        manager.CreateRain(quality);
        // The rain object is kept in a local, because the second call empties the manager's fields
        // and its destruction is still to be checked.
        var rain = manager.m_rain!;
        Assert.Same(manager.Transform, rain.Transform.Parent);
        // The rain takes the manager's own position, so it has no offset from its parent.
        Assert.Equal(new Vector3(0f, 50f, 0f), rain.Transform.Position);
        Assert.Same(camera, manager.m_rainScript!.Camera);
        Assert.Equal(1f, manager.m_rainScript.Intensity);
        Assert.Equal(keepsMist, manager.m_rainScript.MistParticleSystem != null);
        Host.StepFrames(1);

        manager.CreateRain(quality);
        Assert.Null(manager.m_rainScript);
        Assert.Null(manager.m_camera);
        // The fields are cleared at once, but the object is only expected to be gone after a
        // frame.
        Host.StepFrames(1);
        Assert.False(rain.IsAlive());
        BuiltInResources.Clear();
    }

    [Fact]
    public void ARainPlacedInASceneIsLinkedToTheMainCamera()
    {
        var camera = NewCamera();
        var rain = NewRain(mist: false);
        var link = new SceneObject("Weather").AddComponent<WeatherKorvoScript>();
        link.Rain = rain.SceneObject;
        // The test sets only Rain on the link. Within one frame the link must find the camera by
        // tag, take the script from the rain object and pass the camera on to it.
        Host.StepFrames(1);
        Assert.Same(camera, link.Camera);
        Assert.Same(rain, link.RainScript);
        Assert.Same(camera, rain.Camera);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
