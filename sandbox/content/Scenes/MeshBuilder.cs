using System.Numerics;
using Hearth;
using Hearth.Rendering;

namespace Ostrel.Content.Scenes;

/// <summary>
/// Builds flat-shaded low-poly meshes from triangles, boxes, cones and rough stones, each piece coloured per vertex
/// and (for skinned figures) following one bone, or blended between bones where a piece bends. A triangle (a, b, c) faces the way Cross(b - a, c - a) points.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> m_vertices = [];
    private readonly List<Vector3> m_normals = [];
    private readonly List<Color32> m_colors = [];
    private readonly List<BoneWeight> m_weights = [];
    private readonly List<int> m_triangles = [];

    private static readonly (Vector3 Normal, Vector3 U, Vector3 V)[] s_boxFaces =
    [
        (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
    ];

    public int VertexCount => m_vertices.Count;

    /// <summary>
    /// Where the pieces go once built: each corner is carried through this matrix as it is added, so a figure can
    /// place one group of pieces (a head) differently from the rest.
    /// </summary>
    public Matrix4x4 Placement { get; set; } = Matrix4x4.Identity;

    /// <summary>
    /// How a corner shares its piece's bone with others, from where it stands once placed: a shoulder guard that
    /// bends between the chest and the arm. Without it every corner follows its piece's bone wholly.
    /// </summary>
    public Func<Vector3, int, BoneWeight>? Blend { get; set; }

    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Color32 color, int bone = 0)
    {
        (a, b, c) = (Vector3.Transform(a, Placement), Vector3.Transform(b, Placement), Vector3.Transform(c, Placement));
        var normal = Vector3.Cross(b - a, c - a);
        normal = normal == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(normal);
        return Add(a, b, c, normal, normal, normal, color, bone);
    }

    /// <summary>A triangle shaded smoothly, each corner lit as the surface it stands for faces there.</summary>
    public MeshBuilder SmoothTriangle((Vector3 At, Vector3 Normal) a, (Vector3 At, Vector3 Normal) b, (Vector3 At, Vector3 Normal) c, Color32 color, int bone)
    {
        Vector3 Turned(Vector3 n) => Vector3.Normalize(Vector3.TransformNormal(n, Placement));
        return Add(Vector3.Transform(a.At, Placement), Vector3.Transform(b.At, Placement), Vector3.Transform(c.At, Placement),
            Turned(a.Normal), Turned(b.Normal), Turned(c.Normal), color, bone);
    }

    private MeshBuilder Add(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc, Color32 color, int bone)
    {
        var start = m_vertices.Count;
        m_vertices.AddRange([a, b, c]);
        m_normals.AddRange([na, nb, nc]);
        foreach (var corner in (ReadOnlySpan<Vector3>)[a, b, c])
        {
            m_colors.Add(color);
            m_weights.Add(Blend?.Invoke(corner, bone) ?? BoneWeight.Single(bone));
        }
        m_triangles.AddRange([start, start + 1, start + 2]);
        return this;
    }

    /// <summary>
    /// A thin leaf seen from both sides (a blade of grass, a petal), shaded as if it faced mostly up, so that it takes
    /// the light as the ground it grows from does rather than going dark when seen edge-on to the sun.
    /// </summary>
    public MeshBuilder Leaf(Vector3 a, Vector3 b, Vector3 c, Color32 color)
    {
        (a, b, c) = (Vector3.Transform(a, Placement), Vector3.Transform(b, Placement), Vector3.Transform(c, Placement));
        var facing = Vector3.Cross(b - a, c - a);
        facing = facing == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(facing);
        foreach (var (p, q, r, side) in new[] { (a, b, c, facing), (a, c, b, -facing) })
        {
            var normal = Vector3.Normalize(side * 0.35f + Vector3.UnitY);
            var start = m_vertices.Count;
            m_vertices.AddRange([p, q, r]);
            for (var i = 0; i < 3; i++)
            {
                m_normals.Add(normal);
                m_colors.Add(color);
                m_weights.Add(BoneWeight.Single(0));
            }
            m_triangles.AddRange([start, start + 1, start + 2]);
        }
        return this;
    }

    /// <summary>A box turned about the vertical axis by <paramref name="yawDegrees"/>.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, Color32 color, int bone = 0, float yawDegrees = 0f) =>
        Box(center, size, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f), color, bone);

    /// <summary>A box turned by <paramref name="turn"/> about its centre: a slanted leg, a tilted plate, a raised tail.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, Quaternion turn, Color32 color, int bone = 0)
    {
        var h = size * 0.5f;
        foreach (var (n, u, v) in s_boxFaces)
        {
            var c = n * h;
            var du = u * h;
            var dv = v * h;
            Vector3 P(Vector3 local) => center + Vector3.Transform(local, turn);
            Quad(P(c - du - dv), P(c + du - dv), P(c + du + dv), P(c - du + dv), color, bone);
        }
        return this;
    }

    /// <summary>A box from one point to another, <paramref name="thickness"/> across: a limb's segment, a tail, a bow's arm.</summary>
    public MeshBuilder Beam(Vector3 from, Vector3 to, Vector2 thickness, Color32 color, int bone = 0)
    {
        var along = to - from;
        var length = along.Length();
        var dir = along / length;
        var axis = Vector3.Cross(Vector3.UnitZ, dir);
        var turn = axis.LengthSquared() < 1e-8f
            ? (dir.Z > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI))
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(dir.Z, -1f, 1f)));
        return Box((from + to) * 0.5f, new Vector3(thickness.X, thickness.Y, length), turn, color, bone);
    }

    /// <summary>A pointed cone from a ring of <paramref name="radius"/> round <paramref name="from"/> to its tip at <paramref name="to"/>: a blade's point, a spike, a lock of hair.</summary>
    public MeshBuilder Spike(Vector3 from, Vector3 to, float radius, int sides, Color32 color, int bone = 0)
    {
        var dir = Vector3.Normalize(to - from);
        var side = Vector3.Normalize(Vector3.Cross(dir, MathF.Abs(dir.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY));
        var up = Vector3.Cross(side, dir);
        for (var i = 0; i < sides; i++)
        {
            float a0 = i * MathF.Tau / sides, a1 = (i + 1) * MathF.Tau / sides;
            var p0 = from + (side * MathF.Cos(a0) + up * MathF.Sin(a0)) * radius;
            var p1 = from + (side * MathF.Cos(a1) + up * MathF.Sin(a1)) * radius;
            Triangle(p1, p0, to, color, bone);
            Triangle(p0, p1, from, color, bone);
        }
        return this;
    }

    /// <summary>A ring of <paramref name="sides"/> narrowing from <paramref name="radius"/> at its base to a point (or a smaller ring).</summary>
    public MeshBuilder Cone(Vector3 baseCenter, float radius, float height, int sides, Color32 color, float topRadius = 0f, float turnDegrees = 0f,
        int bone = 0)
    {
        var top = baseCenter + new Vector3(0f, height, 0f);
        for (var i = 0; i < sides; i++)
        {
            var a0 = (i + turnDegrees / 360f * sides) * MathF.Tau / sides;
            var a1 = (i + 1 + turnDegrees / 360f * sides) * MathF.Tau / sides;
            var d0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1));
            var b0 = baseCenter + d0 * radius;
            var b1 = baseCenter + d1 * radius;
            if (topRadius <= 0f)
                Triangle(b0, top, b1, color, bone);
            else
                Quad(b0, top + d0 * topRadius, top + d1 * topRadius, b1, color, bone);
            Triangle(baseCenter, b0, b1, color, bone);
        }
        return this;
    }

    /// <summary>
    /// A closed drum: a ring of <paramref name="sides"/> from <paramref name="radius"/> at its base to
    /// <paramref name="topRadius"/> (the same radius when left out), with a lid on its top. <see cref="Cone"/> cut flat
    /// stays open at the top, as a well's wall or a chimney should; a disc, a lid, a bale or a brim seen from above needs
    /// this one, or only the near half of its rim shows.
    /// </summary>
    public MeshBuilder Drum(Vector3 baseCenter, float radius, float height, int sides, Color32 color, float? topRadius = null,
        float turnDegrees = 0f, int bone = 0)
    {
        var rim = topRadius ?? radius;
        Cone(baseCenter, radius, height, sides, color, rim, turnDegrees, bone);
        var top = baseCenter + new Vector3(0f, height, 0f);
        for (var i = 0; i < sides; i++)
        {
            var a0 = (i + turnDegrees / 360f * sides) * MathF.Tau / sides;
            var a1 = (i + 1 + turnDegrees / 360f * sides) * MathF.Tau / sides;
            Triangle(top, top + new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1)) * rim,
                top + new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0)) * rim, color, bone);
        }
        return this;
    }

    /// <summary>A rough stone: a squashed, jittered twelve-cornered ball, the same for the same seed.</summary>
    public MeshBuilder Stone(Vector3 center, Vector3 size, int seed, Color32 color, float yawDegrees = 0f, int bone = 0)
    {
        var random = new System.Random(seed);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        var corners = Icosahedron.Corners.Select(p =>
        {
            var jitter = 0.8f + 0.35f * (float)random.NextDouble();
            var local = p * jitter * size * 0.5f;
            return center + Vector3.Transform(local, turn);
        }).ToArray();
        foreach (var (a, b, c) in Icosahedron.Faces)
        {
            var shade = random.Next(-14, 15);
            var tone = new Color32((byte)Math.Clamp(color.R + shade, 0, 255), (byte)Math.Clamp(color.G + shade, 0, 255),
                (byte)Math.Clamp(color.B + shade, 0, 255), color.A);
            Triangle(corners[a], corners[b], corners[c], tone, bone);
        }
        return this;
    }

    /// <summary>
    /// A box with every edge cut off at 45 degrees, <paramref name="bevel"/> in from each face (44 triangles): a head, a
    /// fist, a block that should read as rounded; its faces keep their places, only narrowed by the bevel.
    /// </summary>
    public MeshBuilder RoundedBox(Vector3 center, Vector3 size, float bevel, Color32 color, int bone = 0) =>
        RoundedBox(center, size, Quaternion.Identity, bevel, color, bone);

    /// <summary>A bevelled box turned by <paramref name="turn"/> about its centre: a tilted pauldron, a slanted plate.</summary>
    public MeshBuilder RoundedBox(Vector3 center, Vector3 size, Quaternion turn, float bevel, Color32 color, int bone = 0)
    {
        var half = size * 0.5f;
        // The corner of sign (sx, sy, sz) as it lies on the face across the given axis.
        Vector3 At(Vector3 sign, int face)
        {
            var inset = new Vector3(half.X - bevel, half.Y - bevel, half.Z - bevel);
            inset[face] = half[face];
            return center + Vector3.Transform(sign * inset, turn);
        }
        void Outward(Vector3 a, Vector3 b, Vector3 c)
        {
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3f - center) >= 0f)
                Triangle(a, b, c, color, bone);
            else
                Triangle(a, c, b, color, bone);
        }
        void Face(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
        {
            Outward(a, b, c);
            Outward(a, c, d);
        }
        for (var axis = 0; axis < 3; axis++)
        {
            int u = (axis + 1) % 3, v = (axis + 2) % 3;
            foreach (var s in (float[])[-1f, 1f])
            {
                Vector3 Sign(float su, float sv)
                {
                    var sign = Vector3.Zero;
                    sign[axis] = s;
                    sign[u] = su;
                    sign[v] = sv;
                    return sign;
                }
                Face(At(Sign(-1, -1), axis), At(Sign(1, -1), axis), At(Sign(1, 1), axis), At(Sign(-1, 1), axis));
                // The bevel along the edge this face shares with the face across u on the positive side of v.
                foreach (var su in (float[])[-1f, 1f])
                    Face(At(Sign(su, -1), axis), At(Sign(su, 1), axis), At(Sign(su, 1), u), At(Sign(su, -1), u));
            }
        }
        foreach (var sx in (float[])[-1f, 1f])
            foreach (var sy in (float[])[-1f, 1f])
                foreach (var sz in (float[])[-1f, 1f])
                {
                    var sign = new Vector3(sx, sy, sz);
                    Outward(At(sign, 0), At(sign, 1), At(sign, 2));
                }
        return this;
    }

    /// <summary>
    /// A faceted ball stretched to <paramref name="size"/>: <paramref name="sides"/> round its waist and
    /// <paramref name="bands"/> from pole to pole (2 * sides * (bands - 1) triangles). A belly, a skull, a joint.
    /// </summary>
    public MeshBuilder Ball(Vector3 center, Vector3 size, Color32 color, int bone = 0, int sides = 6, int bands = 4, bool smooth = false) =>
        Ball(center, size, Quaternion.Identity, color, bone, sides, bands, smooth);

    /// <summary>
    /// A faceted ball turned by <paramref name="turn"/> about its centre: a tilted haunch, a slanting snout. A
    /// <paramref name="smooth"/> ball keeps its corners but is lit as the round it stands for: skin, an eye.
    /// </summary>
    public MeshBuilder Ball(Vector3 center, Vector3 size, Quaternion turn, Color32 color, int bone = 0, int sides = 6, int bands = 4, bool smooth = false)
    {
        var half = size * 0.5f;
        (Vector3 At, Vector3 Normal) Corner(int band, int side)
        {
            var polar = band * MathF.PI / bands;
            // Every other band is turned half a side, so the facets interlock rather than stack in columns.
            var around = (side + (band % 2) * 0.5f) * MathF.Tau / sides;
            var local = new Vector3(MathF.Sin(polar) * MathF.Cos(around), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(around));
            return (center + Vector3.Transform(local * half, turn), Vector3.Normalize(Vector3.Transform(local / half, turn)));
        }
        Vector3 At(int band, int side) => Corner(band, side).At;
        void Triangle(int band0, int side0, int band1, int side1, int band2, int side2)
        {
            if (smooth)
                SmoothTriangle(Corner(band0, side0), Corner(band1, side1), Corner(band2, side2), color, bone);
            else
                this.Triangle(At(band0, side0), At(band1, side1), At(band2, side2), color, bone);
        }
        for (var band = 0; band < bands; band++)
        {
            for (var side = 0; side < sides; side++)
            {
                if (band == 0)
                    Triangle(0, 0, 1, side + 1, 1, side);
                else if (band == bands - 1)
                    Triangle(band, side, band, side + 1, bands, 0);
                else if (band % 2 == 1)
                {
                    Triangle(band, side, band, side + 1, band + 1, side + 1);
                    Triangle(band, side, band + 1, side + 1, band + 1, side);
                }
                else
                {
                    Triangle(band, side, band, side + 1, band + 1, side);
                    Triangle(band, side + 1, band + 1, side + 1, band + 1, side);
                }
            }
        }
        return this;
    }

    /// <summary>
    /// A faceted tube from one point to another, narrowing from <paramref name="fromRadius"/> to
    /// <paramref name="toRadius"/>, closed at both ends: a limb, a muzzle, a tusk, a tail (4 * sides - 4 triangles).
    /// </summary>
    public MeshBuilder Tube(Vector3 from, Vector3 to, float fromRadius, float toRadius, Color32 color, int bone = 0, int sides = 6)
    {
        var dir = Vector3.Normalize(to - from);
        var side = Vector3.Normalize(Vector3.Cross(dir, MathF.Abs(dir.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY));
        var up = Vector3.Cross(side, dir);
        return Rings(from, to, side, up, new Vector2(fromRadius), new Vector2(toRadius), color, bone, sides);
    }

    /// <summary>
    /// An upright faceted trunk from an oval at <paramref name="bottom"/> to one at <paramref name="top"/> (above it),
    /// each given as its width across x and depth along z, closed at both ends: a waist, a chest, a boot, a skirt. Left
    /// open (<paramref name="capped"/> false), it is the side alone: a band of a stack whose ends the bands beside it hide.
    /// </summary>
    public MeshBuilder Trunk(Vector3 bottom, Vector3 top, Vector2 bottomSize, Vector2 topSize, Color32 color, int bone = 0, int sides = 8, bool capped = true) =>
        Rings(bottom, top, Vector3.UnitX, Vector3.UnitZ, bottomSize * 0.5f, topSize * 0.5f, color, bone, sides, capped);

    /// <summary>
    /// Two rings of corners joined side to side and capped, the rings' corners at side * cos + up * sin scaled by each
    /// ring's half sizes; with Cross(side, up) pointing back from <paramref name="to"/> to <paramref name="from"/>.
    /// </summary>
    private MeshBuilder Rings(Vector3 from, Vector3 to, Vector3 side, Vector3 up, Vector2 fromHalf, Vector2 toHalf, Color32 color, int bone, int sides,
        bool capped = true)
    {
        Vector3 Ring(Vector3 centre, Vector2 half, int i) =>
            centre + side * (MathF.Cos(i * MathF.Tau / sides) * half.X) + up * (MathF.Sin(i * MathF.Tau / sides) * half.Y);
        var closed = toHalf.X > 0f && toHalf.Y > 0f;
        for (var i = 0; i < sides; i++)
        {
            Quad(Ring(from, fromHalf, i + 1), Ring(from, fromHalf, i), Ring(to, toHalf, i), Ring(to, toHalf, i + 1), color, bone);
            if (i < 2 || !capped)
                continue;
            Triangle(Ring(from, fromHalf, 0), Ring(from, fromHalf, i - 1), Ring(from, fromHalf, i), color, bone);
            if (closed)
                Triangle(Ring(to, toHalf, 0), Ring(to, toHalf, i), Ring(to, toHalf, i - 1), color, bone);
        }
        return this;
    }

    /// <summary>Four corners in order round a flat face, which faces the way Cross(b - a, c - a) points: two triangles.</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color32 color, int bone = 0)
    {
        Triangle(a, b, c, color, bone);
        return Triangle(a, c, d, color, bone);
    }

    /// <summary>A colour darkened (or lightened, up to white) by a factor: a shade of a piece against its neighbours.</summary>
    public static Color32 Scaled(Color32 colour, float by) =>
        new((byte)Math.Min(255f, colour.R * by), (byte)Math.Min(255f, colour.G * by), (byte)Math.Min(255f, colour.B * by));

    /// <summary>
    /// The mesh of the pieces added so far. Each triangle is added with three corners of its own; corners that stand
    /// in the same place with the same normal, colour and bone (the two triangles of a flat quad, the facets of a
    /// smooth ball) become one vertex that the triangles share, so that a figure's vertices are bent and lit once
    /// rather than once for every triangle that meets there, and the picture stays as it was.
    /// </summary>
    public Mesh Build(string name, Matrix4x4[]? bindPoses = null)
    {
        var shared = new Dictionary<(Vector3, Vector3, Color32, BoneWeight), int>();
        List<Vector3> vertices = [], normals = [];
        List<Color32> colors = [];
        List<BoneWeight> weights = [];
        var triangles = new int[m_triangles.Count];
        for (int i = 0; i < triangles.Length; i++)
        {
            int corner = m_triangles[i];
            var key = (m_vertices[corner], m_normals[corner], m_colors[corner], m_weights[corner]);
            if (!shared.TryGetValue(key, out triangles[i]))
            {
                triangles[i] = shared[key] = vertices.Count;
                vertices.Add(key.Item1);
                normals.Add(key.Item2);
                colors.Add(key.Item3);
                weights.Add(key.Item4);
            }
        }
        var mesh = new Mesh(name) { Vertices = [.. vertices] };
        mesh.Triangles = triangles;
        mesh.Normals = [.. normals];
        mesh.Colors = [.. colors];
        if (bindPoses is not null)
        {
            mesh.BoneWeights = [.. weights];
            mesh.BindPoses = bindPoses;
        }
        return mesh;
    }

    /// <summary>The twelve corners and twenty faces of a unit ball's coarsest round approximation.</summary>
    private static class Icosahedron
    {
        private static readonly float T = (1f + MathF.Sqrt(5f)) / 2f;

        public static readonly Vector3[] Corners = [.. new Vector3[]
        {
            new(-1, T, 0), new(1, T, 0), new(-1, -T, 0), new(1, -T, 0),
            new(0, -1, T), new(0, 1, T), new(0, -1, -T), new(0, 1, -T),
            new(T, 0, -1), new(T, 0, 1), new(-T, 0, -1), new(-T, 0, 1),
        }.Select(Vector3.Normalize)];

        public static readonly (int, int, int)[] Faces =
        [
            (0, 11, 5), (0, 5, 1), (0, 1, 7), (0, 7, 10), (0, 10, 11),
            (1, 5, 9), (5, 11, 4), (11, 10, 2), (10, 7, 6), (7, 1, 8),
            (3, 9, 4), (3, 4, 2), (3, 2, 6), (3, 6, 8), (3, 8, 9),
            (4, 9, 5), (2, 4, 11), (6, 2, 10), (8, 6, 7), (9, 8, 1),
        ];
    }
}
