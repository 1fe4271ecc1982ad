/*
 * Collects boxes into shared vertex and index lists and turns them into one mesh. Box can be
 * chained, each call appending after the vertices already there, and Build copies the lists into a
 * new Mesh.
 */
using System.Numerics;
using Hearth.Rendering;

namespace Hearth.Desktop.Tests;

/// <summary>Builds low-poly meshes from boxes, each box following one bone, for the tests' procedural figures.</summary>
internal sealed class Shapes
{
    private readonly List<Vector3> m_vertices = [];
    private readonly List<Vector3> m_normals = [];
    private readonly List<Color32> m_colors = [];
    private readonly List<BoneWeight> m_weights = [];
    private readonly List<int> m_triangles = [];

    /// <summary>
    /// In each row U cross V gives the normal. Swapping U and V would reverse that face's winding.
    /// </summary>
    private static readonly (Vector3 Normal, Vector3 U, Vector3 V)[] s_faces =
    [
        (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
    ];

    public Shapes Box(Vector3 center, Vector3 size, Color32 color, int bone = 0)
    {
        var h = size * 0.5f;
        foreach (var (n, u, v) in s_faces)
        {
            // Indices are offset by the vertices already present. Faces share no vertices, so each
            // keeps a flat normal: a box adds 24 vertices and 36 indices.
            int start = m_vertices.Count;
            // The product is per component: for size (14, 0.1, 14) the top face lies 0.05 above
            // the centre.
            var c = center + n * h;
            var du = u * h;
            var dv = v * h;
            // Clockwise seen from outside, the engine's front-face winding.
            m_vertices.AddRange([c - du - dv, c - du + dv, c + du + dv, c + du - dv]);
            for (int i = 0; i < 4; i++)
            {
                m_normals.Add(n);
                m_colors.Add(color);
                m_weights.Add(BoneWeight.Single(bone));
            }
            m_triangles.AddRange([start, start + 2, start + 1, start, start + 3, start + 2]);
        }
        return this;
    }

    public Mesh Build(string name, Matrix4x4[]? bindPoses = null)
    {
        var mesh = new Mesh(name) { Vertices = [.. m_vertices] };
        mesh.Triangles = [.. m_triangles];
        mesh.Normals = [.. m_normals];
        mesh.Colors = [.. m_colors];
        // Bone indices reach the mesh only together with bind poses, which need an entry for each
        // index used.
        if (bindPoses != null)
        {
            mesh.BoneWeights = [.. m_weights];
            mesh.BindPoses = bindPoses;
        }
        return mesh;
    }
}
