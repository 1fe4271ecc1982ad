using Hearth.Graph;

namespace Hearth.Rendering;

/// <summary>Draws a rigid mesh at its object's placement.</summary>
[Authored]
public sealed class MeshRenderer : Renderer
{
    [field: AuthoredField]
    public Mesh? Mesh { get; set; }

    public override Bounds Bounds => Mesh == null ? new Bounds(Transform.Position, default) : Mesh.Bounds.Transform(Transform.LocalToWorldMatrix);

    internal override Mesh? DrawnMesh => Mesh;
}
