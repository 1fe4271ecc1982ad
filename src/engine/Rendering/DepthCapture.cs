namespace Hearth.Rendering;

/// <summary>Whether a camera publishes its depth to shaders as "_CameraDepthTexture".</summary>
public enum DepthCapture
{
    None,
    Depth,
}
