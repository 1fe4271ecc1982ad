using Hearth;
using Hearth.Rendering;

namespace Ostrel;

/// <summary>The scene's sun and its shadows.</summary>
public partial class SceneManager
{
    public const string DIRECTIONAL_LIGHT_NAME = "RealTime Directional Light";

    // A small bias in shadow-map depth units: a bias of a fifth of the depth range would lift every shadow off the ground.
    private const float LIGHT_SHADOW_BIAS = 0.0015f;

    public Light? GetLight()
    {
        var obj = SceneObject.Find(DIRECTIONAL_LIGHT_NAME);
        return obj.IsAlive() ? obj!.GetComponent<Light>() : null;
    }

    public LightShadows? GetLightShadows()
    {
        var light = GetLight();
        return light.IsAlive() ? light!.Shadows : null;
    }

    public void SetLightShadows(LightShadows mode)
    {
        var light = GetLight();
        if (light.IsAlive())
            light!.Shadows = mode;
    }

    /// <summary>Soft shadows while realtime lighting is on, none while it is off; after every load and every change of the setting.</summary>
    public void SetLight()
    {
        var light = GetLight();
        if (!light.IsAlive())
            return;
        light!.Shadows = Configuration.RealtimeLighting ? LightShadows.Soft : LightShadows.None;
        light.ShadowBias = LIGHT_SHADOW_BIAS;
    }
}
