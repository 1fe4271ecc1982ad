namespace Hearth.Rendering;

/// <summary>Device-wide drawing quality.</summary>
public static class QualitySettings
{
    /// <summary>Lights drawn per pixel; water and mirror passes lower it while they draw. The sun counts as one.</summary>
    public static int PixelLightCount { get; set; } = 4;

    /// <summary>Width and height of the sun's shadow map in pixels.</summary>
    public static int ShadowResolution { get; set; } = 2048;

    /// <summary>How far from the camera shadows are drawn, in world units.</summary>
    public static float ShadowDistance { get; set; } = 40f;

    /// <summary>
    /// Scales every object's height on screen before its level of detail is chosen: above 1 finer levels are kept
    /// further away, below 1 coarser ones come sooner. 0 or less counts as 1.
    /// </summary>
    public static float LodBias { get; set; } = 1f;

    /// <summary>The engine blends and lights in gamma space; shaders that care switch on this.</summary>
    public static ColorSpace ActiveColorSpace => ColorSpace.Gamma;
}
