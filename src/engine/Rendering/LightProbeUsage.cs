namespace Hearth.Rendering;

/// <summary>How a renderer would take light from the scene's probes; kept for content, the sun alone lights the scene.</summary>
public enum LightProbeUsage
{
    Off = 0,
    BlendProbes = 1,
}
