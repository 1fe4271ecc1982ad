/*
 * Builds fog components on scene objects and follows the global RenderSettings as those objects
 * are destroyed or switched off. Destroy is followed by a stepped frame before its effect is
 * checked, while SetActive(false) must clear the fog at once.
 */
using Hearth.Rendering;

namespace Hearth.Tests.Rendering;

/// <summary>A scene's fog holds while its object lives and clears when it goes, unless a later scene's fog took over.</summary>
public sealed class SceneFogTests : RenderTest
{
    private static SceneFog Fog(string name, float density)
    {
        var fog = new SceneObject(name, typeof(SceneFog)).GetComponent<SceneFog>()!;
        // Switched off while its values are set, so that enabling it applies this density and
        // colour together.
        fog.Enabled = false;
        fog.Density = density;
        fog.Color = new Color(0.7f, 0.8f, 0.9f);
        fog.Enabled = true;
        return fog;
    }

    [Fact]
    public void The_fog_lasts_while_its_scene_object_lives_and_a_later_fog_outlasts_the_earlier()
    {
        var field = Fog("field", 0.02f);
        Host.StepFrames(1);
        Assert.True(RenderSettings.Fog);
        Assert.Equal(0.02f, RenderSettings.FogDensity);
        Assert.Equal(new Color(0.7f, 0.8f, 0.9f), RenderSettings.FogColor);

        EngineObject.Destroy(field.SceneObject);
        Host.StepFrames(1);
        Assert.False(RenderSettings.Fog);

        var first = Fog("first", 0.01f);
        var second = Fog("second", 0.03f);
        // The second fog holds the settings by now, so removing the first must leave them alone.
        EngineObject.Destroy(first.SceneObject);
        Host.StepFrames(1);
        Assert.True(RenderSettings.Fog);
        Assert.Equal(0.03f, RenderSettings.FogDensity);
        second.SceneObject.SetActive(false);
        Assert.False(RenderSettings.Fog);
    }
}
