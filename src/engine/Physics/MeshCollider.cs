using System.Numerics;
using Hearth.Graph;
using Hearth.Rendering;

namespace Hearth.Physics;

/// <summary>The triangles of a mesh, two-sided, placed with the object. Change <see cref="Mesh"/> (or assign it again
/// after editing its vertices) to rebuild the shape.</summary>
public sealed class MeshCollider : Collider
{
    private int m_meshVersion = -1;

    [field: AuthoredField]
    public Mesh? Mesh { get; set { field = value; m_shapeDirty = true; } }

    private protected override void BuildShape(in Matrix4x4 world, Quaternion rotation, Vector3 scale, ref WorldShape shape)
    {
        shape.Kind = ShapeKind.Mesh;
        shape.Center = world.Translation;
        var mesh = Mesh;
        var indices = mesh?.Triangles ?? [];
        var vertices = mesh?.Vertices ?? [];
        m_meshVersion = mesh?.Version ?? -1;
        if (shape.Triangles is null || shape.Triangles.Length < indices.Length)
            shape.Triangles = new Vector3[indices.Length];
        for (var i = 0; i < indices.Length; i++)
            shape.Triangles[i] = Vector3.Transform(vertices[indices[i]], world);
        shape.TriangleCount = indices.Length / 3;
    }

    private protected override bool ShapeChanged => (Mesh?.Version ?? -1) != m_meshVersion;
}
