/*
 * Chooses where a particle is born and which way it heads. SampleShape picks a sampler by shape
 * type, then applies the shape's own rotation, scale and offset; EmitOne takes the result into
 * simulation space and multiplies the direction by the start speed. The samplers draw from
 * m_random, so changing the number or order of draws changes how a seeded system plays.
 */
using System.Numerics;
using Hearth.Rendering;

namespace Hearth.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>
    /// The mesh and version that m_cumulativeArea was measured for; OnMesh measures again when
    /// either differs.
    /// </summary>
    private Mesh? m_areaMesh;
    private int m_areaVersion = -1;
    /// <summary>
    /// Entry i is the summed area of triangles 0 to i, so the values never fall and the last is the
    /// total.
    /// </summary>
    private float[] m_cumulativeArea = [];

    /// <summary>A birth point and a unit direction in the system's object's space.</summary>
    private (Vector3 Position, Vector3 Direction) SampleShape()
    {
        var shape = Shape;
        var (position, direction) = shape.ShapeType switch
        {
            ParticleSystemShapeType.Sphere => Ball(shape, hemisphere: false),
            ParticleSystemShapeType.Hemisphere => Ball(shape, hemisphere: true),
            ParticleSystemShapeType.Cone => Cone(shape),
            ParticleSystemShapeType.Box => (new Vector3(m_random.Range(-0.5f, 0.5f), m_random.Range(-0.5f, 0.5f), m_random.Range(-0.5f, 0.5f)) * shape.BoxSize, Vector3.UnitZ),
            ParticleSystemShapeType.Circle => Circle(shape),
            ParticleSystemShapeType.Edge => (new Vector3(m_random.Range(-shape.Radius, shape.Radius), 0f, 0f), Vector3.UnitY),
            _ => OnMesh(shape),
        };
        if (shape.Rotation != Vector3.Zero)
        {
            var turn = Euler.ToQuaternion(shape.Rotation);
            position = Vector3.Transform(position, turn);
            direction = Vector3.Transform(direction, turn);
        }
        // Scale and offset touch only the position, after the turn, so the direction keeps its
        // unit length and speed does not depend on the shape's scale.
        return (position * shape.Scale + shape.Position, direction);
    }

    private (Vector3, Vector3) Ball(ShapeModule shape, bool hemisphere)
    {
        var direction = UnitVector();
        // Folding the lower half up keeps the directions evenly spread over the half towards +Z.
        if (hemisphere)
            direction.Z = MathF.Abs(direction.Z);
        return (direction * Distance(shape), direction);
    }

    /// <summary>Born on the cone's base disc, moving outwards at up to the cone's angle at its rim.</summary>
    private (Vector3, Vector3) Cone(ShapeModule shape)
    {
        var angle = m_random.Next01() * Arc(shape);
        // 0 at the centre and 1 at the rim. The lower bound lets a zero radius give 0, and so a
        // straight path.
        var share = Distance(shape) / MathF.Max(1e-6f, shape.Radius);
        var ring = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // With an angle of 45 degrees, a particle born halfway out gets a spread of 0.5, about 27
        // degrees off the axis. The clamp stops short of 90, where the tangent has no finite
        // value.
        var spread = MathF.Tan(Math.Clamp(shape.Angle, 0f, 89.9f) * MathF.PI / 180f) * share;
        var position = new Vector3(ring * share * shape.Radius, 0f);
        return (position, Vector3.Normalize(new Vector3(ring * spread, 1f)));
    }

    private (Vector3, Vector3) Circle(ShapeModule shape)
    {
        var angle = m_random.Next01() * Arc(shape);
        var ring = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
        return (ring * Distance(shape), ring);
    }

    private (Vector3, Vector3) OnMesh(ShapeModule shape)
    {
        var mesh = shape.Mesh;
        if (mesh is null || mesh.TriangleCount == 0)
            return (Vector3.Zero, Vector3.UnitZ);
        if (!ReferenceEquals(mesh, m_areaMesh) || mesh.Version != m_areaVersion)
            MeasureAreas(mesh);
        // Larger triangles are picked more often. For areas 1 and 3 the table is 1, 4; a draw of
        // 0.5 gives 2, which falls in the second triangle.
        var pick = m_random.Next01() * m_cumulativeArea[^1];
        var triangle = Array.BinarySearch(m_cumulativeArea, pick);
        // When there is no exact match, the search returns the complement of the index of the
        // first larger entry, which is the triangle wanted.
        if (triangle < 0)
            triangle = ~triangle;
        triangle = Math.Min(triangle, mesh.TriangleCount - 1);
        var t = mesh.Triangles;
        var v = mesh.Vertices;
        Vector3 a = v[t[triangle * 3]], b = v[t[triangle * 3 + 1]], c = v[t[triangle * 3 + 2]];
        var u = m_random.Next01();
        var w = m_random.Next01();
        // The two shares cover a parallelogram; folding its far half back keeps the point inside
        // the triangle and the spread even. For example, 0.8 and 0.6 become 0.2 and 0.4.
        if (u + w > 1f)
        {
            u = 1f - u;
            w = 1f - w;
        }
        var normal = Vector3.Cross(b - a, c - a);
        // A triangle with almost no area has no usable normal, so up is used instead.
        normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY;
        return (a + (b - a) * u + (c - a) * w, normal);
    }

    private void MeasureAreas(Mesh mesh)
    {
        m_areaMesh = mesh;
        m_areaVersion = mesh.Version;
        m_cumulativeArea = new float[mesh.TriangleCount];
        var t = mesh.Triangles;
        var v = mesh.Vertices;
        var total = 0f;
        for (var i = 0; i < m_cumulativeArea.Length; i++)
        {
            total += Vector3.Cross(v[t[i * 3 + 1]] - v[t[i * 3]], v[t[i * 3 + 2]] - v[t[i * 3]]).Length() * 0.5f;
            m_cumulativeArea[i] = total;
        }
    }

    /// <summary>How far out a particle is born: within the outer share of the radius that the thickness allows, evenly by volume.</summary>
    private float Distance(ShapeModule shape)
    {
        // A radius of 2 with thickness 0.25 gives distances from 1.5 to 2; thickness 0 puts all
        // births on the rim.
        var inner = 1f - Math.Clamp(shape.RadiusThickness, 0f, 1f);
        return shape.Radius * (inner + (1f - inner) * MathF.Cbrt(m_random.Next01()));
    }

    private static float Arc(ShapeModule shape) => Math.Clamp(shape.Arc, 0f, 360f) * MathF.PI / 180f;

    private Vector3 UnitVector()
    {
        // An even height and an even turn about Z give directions evenly spread over the sphere,
        // with no crowding at the poles.
        var z = m_random.Range(-1f, 1f);
        var phi = m_random.Next01() * MathF.Tau;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
    }
}
