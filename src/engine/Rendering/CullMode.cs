namespace Hearth.Rendering;

/// <summary>Which faces a pass leaves out. Front faces wind clockwise as seen by the camera.</summary>
public enum CullMode
{
    Back,
    Front,
    Off,
}
