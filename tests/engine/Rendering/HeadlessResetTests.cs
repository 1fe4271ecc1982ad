using Hearth.Rendering;
using Hearth.Tests.Core;

namespace Hearth.Tests.Rendering;

/// <summary>Where nothing draws, a reset still leaves no camera, renderer or light of the last run behind.</summary>
public sealed class HeadlessResetTests : EngineTest
{
    [Fact]
    public void A_reset_forgets_the_cameras_renderers_lights_and_sun_of_the_world_it_drops()
    {
        new SceneObject("Main Camera", typeof(Camera)) { Tag = Camera.MAIN_CAMERA_TAG };
        var sun = new SceneObject("Sun", typeof(Light)).GetComponent<Light>()!;
        RenderSettings.Sun = sun;
        new SceneObject("Rock", typeof(MeshRenderer));
        Assert.NotNull(Camera.Main);

        Engine.Reset();

        Assert.Null(Camera.Main);
        Assert.Empty(Camera.AllCameras);
        Assert.Empty(Renderer.EnabledRenderers);
        Assert.Empty(Light.EnabledLights);
        Assert.Null(RenderSettings.Sun);
    }
}
