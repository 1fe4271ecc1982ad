using Hearth.Graph;

namespace Hearth.Rendering;

/// <summary>A sky for one camera, in place of <see cref="RenderSettings.Skybox"/>.</summary>
[Authored]
public sealed class Skybox : Behaviour
{
    [field: AuthoredField]
    public Material? Material { get; set; }
}
