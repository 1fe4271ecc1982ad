namespace Hearth.Rendering;

/// <summary>A sky for one camera, in place of <see cref="RenderSettings.Skybox"/>.</summary>
public sealed class Skybox : Behaviour
{
    public Material? Material { get; set; }
}
