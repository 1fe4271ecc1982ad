using System.Numerics;
using Hearth.Rendering;

namespace Hearth.Navigation;

/// <summary>What a navigation mesh is baked from: ground triangles or flat outlines, in world space, and the ground
/// plane footprints (x, z) of obstacles.</summary>
public sealed class NavMeshBakeInput
{
    internal List<Vector3> Ground { get; } = [];

    internal List<Vector2[]> Outlines { get; } = [];

    internal List<float> OutlineHeights { get; } = [];

    internal List<Vector2[]> Obstacles { get; } = [];

    /// <summary>Ground triangles (indices into vertices, three a triangle), already placed in the world.</summary>
    public void AddGround(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> triangles)
    {
        if (triangles.Length % 3 != 0)
            throw new ArgumentException($"{triangles.Length} indices is not whole triangles", nameof(triangles));
        foreach (var i in triangles)
            Ground.Add(vertices[i]);
    }

    public void AddGround(Mesh mesh, Matrix4x4 localToWorld)
    {
        var placed = new Vector3[mesh.Vertices.Length];
        for (var i = 0; i < placed.Length; i++)
            placed[i] = Vector3.Transform(mesh.Vertices[i], localToWorld);
        AddGround(placed, mesh.Triangles);
    }

    /// <summary>A flat walkable area: a ring of (x, z) points at one height.</summary>
    public void AddOutline(ReadOnlySpan<Vector2> ring, float height)
    {
        if (ring.Length < 3)
            throw new ArgumentException("an outline needs at least three points", nameof(ring));
        Outlines.Add(ring.ToArray());
        OutlineHeights.Add(height);
    }

    /// <summary>An obstacle's footprint: a ring of (x, z) points.</summary>
    public void AddObstacle(ReadOnlySpan<Vector2> ring)
    {
        if (ring.Length < 3)
            throw new ArgumentException("an obstacle needs at least three points", nameof(ring));
        Obstacles.Add(ring.ToArray());
    }

    /// <summary>The footprint of a box turned about the vertical axis by yaw degrees.</summary>
    public void AddObstacleBox(Vector3 center, Vector3 size, float yawDegrees = 0f) => Obstacles.Add(Footprints.Box(center, size, yawDegrees));
}
