namespace Hearth.Rendering;

/// <summary>The scene's light and air: ambient light, fog, the sky and the sun.</summary>
public static class RenderSettings
{
    /// <summary>Ambient light from above (the sky side of the ambient gradient).</summary>
    public static Color AmbientSkyColor { get; set; } = new(0.42f, 0.48f, 0.58f);

    /// <summary>Ambient light from below.</summary>
    public static Color AmbientGroundColor { get; set; } = new(0.25f, 0.22f, 0.18f);

    /// <summary>One ambient colour for both sides; setting it sets both.</summary>
    public static Color AmbientLight
    {
        get => AmbientSkyColor;
        set
        {
            AmbientSkyColor = value;
            AmbientGroundColor = value;
        }
    }

    public static bool Fog { get; set; }

    public static Color FogColor { get; set; } = new(0.62f, 0.7f, 0.78f);

    public static FogMode FogMode { get; set; } = FogMode.ExponentialSquared;

    public static float FogDensity { get; set; } = 0.012f;

    public static float FogStartDistance { get; set; }

    public static float FogEndDistance { get; set; } = 300f;

    /// <summary>The sky material; none draws the default gradient.</summary>
    public static Material? Skybox { get; set; }

    /// <summary>The light that lights the scene; none takes the brightest enabled directional light.</summary>
    public static Light? Sun { get; set; }

    internal static void Reset()
    {
        AmbientSkyColor = new(0.42f, 0.48f, 0.58f);
        AmbientGroundColor = new(0.25f, 0.22f, 0.18f);
        Fog = false;
        FogColor = new(0.62f, 0.7f, 0.78f);
        FogMode = FogMode.ExponentialSquared;
        FogDensity = 0.012f;
        FogStartDistance = 0;
        FogEndDistance = 300;
        Skybox = null;
        Sun = null;
    }
}
