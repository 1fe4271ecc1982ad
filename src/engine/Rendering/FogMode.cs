namespace Hearth.Rendering;

/// <summary>How fog thickens with distance. The numbers are what the shaders receive.</summary>
public enum FogMode
{
    Linear = 1,
    Exponential = 2,
    ExponentialSquared = 3,
}
