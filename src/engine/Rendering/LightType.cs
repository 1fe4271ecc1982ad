namespace Hearth.Rendering;

/// <summary>Only directional lights are drawn: the sun. Other kinds are kept for content that names them.</summary>
public enum LightType
{
    Directional,
    Point,
    Spot,
}
