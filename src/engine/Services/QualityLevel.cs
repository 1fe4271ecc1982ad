namespace Hearth;

/// <summary>One entry of the engine's list of drawing quality levels.</summary>
/// <param name="PixelLightCount">Lights drawn per pixel, the sun included.</param>
/// <param name="ShadowResolution">Width and height of the sun's shadow map in pixels.</param>
/// <param name="ShadowDistance">How far from the camera shadows are drawn, in world units.</param>
public sealed record QualityLevel(string Name, int PixelLightCount, int ShadowResolution, float ShadowDistance);
