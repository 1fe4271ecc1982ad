using System.Numerics;

namespace Hearth.Navigation;

/// <summary>
/// A baked navigation mesh: triangles over the walkable ground, already kept the agent radius away from walls and
/// obstacles, with each triangle's neighbour across each of its edges. Edge k of triangle t runs from vertex
/// Triangles[3t + k] to vertex Triangles[3t + (k + 1) % 3]; Neighbours[3t + k] is the triangle across it, or -1.
/// </summary>
public sealed class NavMeshData
{
    public NavMeshData(string name, float agentRadius, Vector3[] vertices, int[] triangles, int[] neighbours)
    {
        if (triangles.Length % 3 != 0 || neighbours.Length != triangles.Length)
            throw new ArgumentException($"navigation mesh '{name}': {triangles.Length} indices and {neighbours.Length} neighbours");
        foreach (var i in triangles)
            if ((uint)i >= (uint)vertices.Length)
                throw new ArgumentException($"navigation mesh '{name}': vertex {i} past {vertices.Length}");
        foreach (var n in neighbours)
            if (n < -1 || n >= triangles.Length / 3)
                throw new ArgumentException($"navigation mesh '{name}': neighbour {n} past {triangles.Length / 3} triangles");
        Name = name;
        AgentRadius = agentRadius;
        Vertices = vertices;
        Triangles = triangles;
        Neighbours = neighbours;
    }

    public string Name { get; }

    /// <summary>The radius the walls were kept away by; run-time carving grows obstacles by the same.</summary>
    public float AgentRadius { get; }

    public Vector3[] Vertices { get; }

    public int[] Triangles { get; }

    public int[] Neighbours { get; }

    public int TriangleCount => Triangles.Length / 3;
}
