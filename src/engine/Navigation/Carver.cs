using System.Numerics;
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Prepared;
using NetTopologySuite.Operation.Overlay;
using NetTopologySuite.Operation.OverlayNG;
using NetTopologySuite.Triangulate.Polygon;

namespace Hearth.Navigation;

/// <summary>
/// Cuts obstacle footprints out of a mesh locally: only the triangles a grown footprint reaches are clipped and
/// triangulated again, each on its own plane, and every other triangle and vertex is taken over as it stands. Pieces
/// of neighbouring triangles meet at the same points along their shared edges, so the cut mesh stays one surface, and
/// the vertices keep their indices, so the corner table of the uncut mesh serves wherever nothing changed.
/// </summary>
internal static class Carver
{
    /// <summary>Metres within which a new vertex is taken for one already there (rounding along shared edges).</summary>
    private const float MERGE = 1e-4f;

    /// <summary>The mesh less the cuts, each grown by the agent radius.</summary>
    public static NavGraph Carve(NavGraph mesh, IReadOnlyList<Polygon> cuts, float grow)
    {
        var blocked = Mesher.Grow(Mesher.Union([.. cuts]), grow);
        var prepared = PreparedGeometryFactory.Prepare(blocked);
        var touched = Touched(mesh, blocked, prepared);
        var vertices = new List<Vector3>(mesh.Vertices.Length + 64);
        vertices.AddRange(mesh.Vertices);
        var triangles = new List<int>(mesh.Triangles.Length + 192);
        var isTouched = new bool[mesh.TriangleCount];
        foreach (var t in touched)
            isTouched[t] = true;
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            if (!isTouched[t])
                triangles.AddRange(mesh.Triangles.Slice(3 * t, 3));
        }
        var merged = new Dictionary<(int, int), int>();
        var dirty = new List<(Vector2 Min, Vector2 Max)>(touched.Count);
        foreach (var t in touched)
        {
            dirty.Add(Bounds(mesh, t));
            // This overlay clips the blocked shape to the triangle's box before it nodes the two, so a triangle pays
            // for the cuts near it rather than for every cut in the mesh.
            var rest = OverlayNGRobust.Overlay(Mesher.Triangle(mesh.Vertex(t, 0), mesh.Vertex(t, 1), mesh.Vertex(t, 2)), blocked,
                SpatialFunction.Difference);
            for (var i = 0; i < rest.NumGeometries; i++)
            {
                if (rest.GetGeometryN(i) is Polygon piece && !piece.IsEmpty && piece.Area >= 1e-6)
                    AddPiece(mesh, t, piece, vertices, triangles, merged);
            }
        }
        var tris = triangles.ToArray();
        return new NavGraph([.. vertices], tris, Mesher.Neighbours(tris), mesh, dirty);
    }

    /// <summary>The triangles whose area the blocked shape reaches, touching included, so that both sides of any
    /// edge it meets are clipped alike.</summary>
    private static List<int> Touched(NavGraph mesh, Geometry blocked, IPreparedGeometry prepared)
    {
        var found = new List<int>();
        if (blocked.IsEmpty)
            return found;
        var box = blocked.EnvelopeInternal;
        mesh.TrianglesIn(new Vector2((float)box.MinX, (float)box.MinY), new Vector2((float)box.MaxX, (float)box.MaxY), found);
        found.RemoveAll(t => !prepared.Intersects(Mesher.Triangle(mesh.Vertex(t, 0), mesh.Vertex(t, 1), mesh.Vertex(t, 2))));
        return found;
    }

    private static void AddPiece(NavGraph mesh, int source, Polygon piece, List<Vector3> vertices, List<int> triangles,
        Dictionary<(int, int), int> merged)
    {
        var parts = ConstrainedDelaunayTriangulator.Triangulate(piece);
        for (var j = 0; j < parts.NumGeometries; j++)
        {
            var coords = parts.GetGeometryN(j).Coordinates;
            if (coords.Length < 3)
                continue;
            var a = Vertex(mesh, source, coords[0], vertices, merged);
            var b = Vertex(mesh, source, coords[1], vertices, merged);
            var c = Vertex(mesh, source, coords[2], vertices, merged);
            if (a == b || b == c || a == c)
                continue;
            var pa = vertices[a];
            var pb = vertices[b];
            var pc = vertices[c];
            if (MathF.Abs((pb.X - pa.X) * (pc.Z - pa.Z) - (pb.Z - pa.Z) * (pc.X - pa.X)) < 1e-9f)
                continue;
            triangles.Add(a);
            triangles.Add(b);
            triangles.Add(c);
        }
    }

    /// <summary>A corner of the source triangle keeps its index; any other point is set on the source's plane and
    /// shared with the pieces of neighbouring triangles that reach the same place.</summary>
    private static int Vertex(NavGraph mesh, int source, Coordinate c, List<Vector3> vertices, Dictionary<(int, int), int> merged)
    {
        var x = (float)c.X;
        var z = (float)c.Y;
        for (var k = 0; k < 3; k++)
        {
            var v = mesh.Vertex(source, k);
            if (MathF.Abs(v.X - x) <= MERGE && MathF.Abs(v.Z - z) <= MERGE)
                return mesh.Triangles[3 * source + k];
        }
        var cx = (int)MathF.Floor(x / MERGE);
        var cz = (int)MathF.Floor(z / MERGE);
        for (var dx = -1; dx <= 1; dx++)
        {
            for (var dz = -1; dz <= 1; dz++)
            {
                if (merged.TryGetValue((cx + dx, cz + dz), out var near)
                    && MathF.Abs(vertices[near].X - x) <= MERGE && MathF.Abs(vertices[near].Z - z) <= MERGE)
                    return near;
            }
        }
        merged[(cx, cz)] = vertices.Count;
        vertices.Add(new Vector3(x, mesh.HeightAt(source, x, z), z));
        return vertices.Count - 1;
    }

    private static (Vector2 Min, Vector2 Max) Bounds(NavGraph mesh, int t)
    {
        var a = mesh.Vertex(t, 0);
        var b = mesh.Vertex(t, 1);
        var c = mesh.Vertex(t, 2);
        return (new Vector2(MathF.Min(a.X, MathF.Min(b.X, c.X)), MathF.Min(a.Z, MathF.Min(b.Z, c.Z))),
            new Vector2(MathF.Max(a.X, MathF.Max(b.X, c.X)), MathF.Max(a.Z, MathF.Max(b.Z, c.Z))));
    }
}
