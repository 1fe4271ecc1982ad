using System.Numerics;
using Hearth;

namespace Ostrel.Content.Scenes;

/// <summary>
/// The worked stone of the weekday quarry: blocks split from the bed with their corners knocked off unevenly in the
/// dressing, and quarry faces cut into courses of such blocks, each a shade of its own, so that under the quarry's strong
/// sun the stone reads as hewn rock rather than as smooth boxes.
/// </summary>
internal static class QuarryStone
{
    /// <summary>The most a face's tone strays from its stone's, as a share of it.</summary>
    private const float FaceShade = 0.08f;

    /// <summary>
    /// A hewn block: a box of <paramref name="size"/> turned by <paramref name="turn"/>, each of its eight corners cut
    /// off by a plane at its own depth along each edge (a few hardly touched, a few deeply spalled), every face a little
    /// lighter or darker than the next. With <paramref name="wedgeMarks"/> the row of half holes that the block was split
    /// along runs down the top of its front (the face towards local -z).
    /// </summary>
    public static MeshBuilder HewnBlock(this MeshBuilder b, Vector3 centre, Vector3 size, Quaternion turn, int seed, Color32 stone, bool wedgeMarks = false)
    {
        var random = new System.Random(seed);
        var half = size / 2f;
        var smallest = MathF.Min(size.X, MathF.Min(size.Y, size.Z));
        // The depth of each corner's cut along x, y and z, kept under a third of each edge so that no two cuts meet.
        var cuts = new Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            var depth = smallest * (random.NextDouble() < 0.25 ? 0.05f + 0.05f * (float)random.NextDouble() : 0.14f + 0.2f * (float)random.NextDouble());
            Vector3 Jitter() => new(0.6f + 0.8f * (float)random.NextDouble(), 0.6f + 0.8f * (float)random.NextDouble(), 0.6f + 0.8f * (float)random.NextDouble());
            cuts[i] = Vector3.Min(depth * Jitter(), size / 3f);
        }
        static int Index(Vector3 sign) => (sign.X > 0 ? 1 : 0) + (sign.Y > 0 ? 2 : 0) + (sign.Z > 0 ? 4 : 0);
        Vector3 Place(Vector3 local) => centre + Vector3.Transform(local, turn);
        // Where the cut of a corner meets the edge leaving it along an axis.
        Vector3 OnEdge(Vector3 sign, int axis)
        {
            var point = sign * half;
            point[axis] -= sign[axis] * cuts[Index(sign)][axis];
            return point;
        }
        Color32 Shade() => MeshBuilder.Scaled(stone, 1f + FaceShade * (2f * (float)random.NextDouble() - 1f));
        void Outward(Vector3 a, Vector3 c, Vector3 d, Vector3 outward, Color32 colour)
        {
            if (Vector3.Dot(Vector3.Cross(c - a, d - a), outward) >= 0f)
                b.Triangle(Place(a), Place(c), Place(d), colour);
            else
                b.Triangle(Place(a), Place(d), Place(c), colour);
        }
        for (var axis = 0; axis < 3; axis++)
        {
            int u = (axis + 1) % 3, v = (axis + 2) % 3;
            foreach (var side in (float[])[-1f, 1f])
            {
                // The face's outline: round its four corners, the two points where each corner's cut crosses its edges.
                var outline = new List<Vector3>();
                foreach (var (su, sv) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
                {
                    var sign = Vector3.Zero;
                    sign[axis] = side;
                    sign[u] = su;
                    sign[v] = sv;
                    // Coming round from the previous corner the outline meets the edge along one axis first, then leaves along the other.
                    var (first, second) = su * sv < 0f ? (u, v) : (v, u);
                    outline.Add(OnEdge(sign, first));
                    outline.Add(OnEdge(sign, second));
                }
                var outward = Vector3.Zero;
                outward[axis] = side;
                var colour = Shade();
                for (var i = 1; i < outline.Count - 1; i++)
                    Outward(outline[0], outline[i], outline[i + 1], outward, colour);
            }
        }
        foreach (var sx in (float[])[-1f, 1f])
            foreach (var sy in (float[])[-1f, 1f])
                foreach (var sz in (float[])[-1f, 1f])
                {
                    var sign = new Vector3(sx, sy, sz);
                    // A spalled corner shows the fresher stone under the weathered faces, a little paler.
                    Outward(OnEdge(sign, 0), OnEdge(sign, 1), OnEdge(sign, 2), sign, MeshBuilder.Scaled(stone, 1.1f));
                }
        if (wedgeMarks)
        {
            // The holes drilled for the wedges, each a notch in the top of the front where the split ran.
            var holes = (int)((size.X - 0.6f) / 0.3f);
            for (var i = 0; i < holes; i++)
            {
                var x = -half.X + 0.3f + 0.15f + i * 0.3f;
                b.Box(Place(new Vector3(x, half.Y - 0.05f, -half.Z + 0.02f)), new Vector3(0.08f, 0.1f, 0.06f), turn, MeshBuilder.Scaled(stone, 0.6f));
            }
        }
        return b;
    }

    /// <summary>
    /// A quarry face cut into courses, at local z <paramref name="face"/> looking towards -z, from
    /// <paramref name="bottom"/> to <paramref name="top"/> and <paramref name="width"/> across: a dark backing where the
    /// joints show, and before it each course's blocks, of their own lengths and each a shade of its own, the course
    /// holding <paramref name="bandAt"/> of a darker bed.
    /// </summary>
    public static MeshBuilder Courses(this MeshBuilder b, System.Random random, float width, float bottom, float top, float face, float bandAt,
        Color32 stone, Color32 band, Color32 joint)
    {
        const float gap = 0.05f;
        float left = -width / 2f, right = width / 2f;
        b.Quad(new Vector3(left, bottom, face - 0.01f), new Vector3(left, top, face - 0.01f), new Vector3(right, top, face - 0.01f), new Vector3(right, bottom, face - 0.01f), joint);
        for (var y = bottom; y < top - 0.3f;)
        {
            var height = MathF.Min(0.85f + 0.45f * (float)random.NextDouble(), top - y);
            if (top - (y + height) < 0.4f)
                height = top - y;
            var bed = y <= bandAt && bandAt < y + height ? band : stone;
            for (var x = left; x < right - 0.3f;)
            {
                var length = MathF.Min(1.3f + 1f * (float)random.NextDouble(), right - x);
                if (right - (x + length) < 0.6f)
                    length = right - x;
                var colour = MeshBuilder.Scaled(bed, 1f + FaceShade * (2f * (float)random.NextDouble() - 1f));
                // Each block stands a hand's breadth or less proud of the backing, its face fresh from the wedges.
                var proud = face - 0.02f - 0.05f * (float)random.NextDouble();
                float x0 = x + gap / 2f, x1 = x + length - gap / 2f, y0 = y + gap / 2f, y1 = y + height - gap / 2f;
                b.Quad(new Vector3(x0, y0, proud), new Vector3(x0, y1, proud), new Vector3(x1, y1, proud), new Vector3(x1, y0, proud), colour);
                x += length;
            }
            y += height;
        }
        return b;
    }
}
