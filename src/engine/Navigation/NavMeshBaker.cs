using System.Numerics;
using NetTopologySuite.Geometries;

namespace Hearth.Navigation;

/// <summary>
/// Bakes a navigation mesh: ground that is not too steep, and flat outlines, become walkable polygons; the walls are
/// pulled in and the obstacles grown by the agent radius and cut out; the rest is triangulated along its outlines,
/// each vertex set on the ground, and each triangle told its neighbours. The content build calls it for each map.
/// </summary>
public static class NavMeshBaker
{
    public static NavMeshData Bake(string name, NavMeshBakeInput input, float agentRadius = 0.5f, float maxSlopeDegrees = 45f)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentOutOfRangeException.ThrowIfNegative(agentRadius);
        var minUp = MathF.Cos(Math.Clamp(maxSlopeDegrees, 0f, 90f) * MathF.PI / 180f);
        var heights = new List<Vector3>();
        var parts = new List<Geometry>();
        for (var i = 0; i + 2 < input.Ground.Count; i += 3)
        {
            var a = input.Ground[i];
            var b = input.Ground[i + 1];
            var c = input.Ground[i + 2];
            var normal = Vector3.Cross(b - a, c - a);
            var length = normal.Length();
            if (length < 1e-9f || MathF.Abs(normal.Y) / length < minUp - 1e-6f)
                continue;
            heights.Add(a);
            heights.Add(b);
            heights.Add(c);
            parts.Add(Mesher.Triangle(a, b, c));
        }
        for (var i = 0; i < input.Outlines.Count; i++)
        {
            var outline = Mesher.Polygon(input.Outlines[i]);
            parts.Add(outline);
            var flat = NetTopologySuite.Triangulate.Polygon.ConstrainedDelaunayTriangulator.Triangulate(outline);
            for (var j = 0; j < flat.NumGeometries; j++)
            {
                var coords = flat.GetGeometryN(j).Coordinates;
                for (var k = 0; k < 3; k++)
                    heights.Add(new Vector3((float)coords[k].X, input.OutlineHeights[i], (float)coords[k].Y));
            }
        }
        var ground = HeightGraph(heights);
        var obstacles = input.Obstacles.Select(o => (Geometry)Mesher.Polygon(o)).ToList();
        var walkable = Mesher.Walkable(Mesher.Union(parts), obstacles, agentRadius, agentRadius);
        return Mesher.Build(name, agentRadius, walkable, ground);
    }

    private static NavGraph HeightGraph(List<Vector3> corners)
    {
        var triangles = new int[corners.Count];
        for (var i = 0; i < triangles.Length; i++)
            triangles[i] = i;
        var none = new int[corners.Count];
        Array.Fill(none, -1);
        return new NavGraph([.. corners], triangles, none, buildCorners: false);
    }
}
