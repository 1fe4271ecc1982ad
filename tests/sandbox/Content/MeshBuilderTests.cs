using System.Numerics;
using Hearth;
using Ostrel.Content.Scenes;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>
/// The builder's round pieces: closed, every face turned outward, so none is culled from the outside; and the corners
/// its triangles share.
/// </summary>
public sealed class MeshBuilderTests
{
    private static readonly Color32 Grey = new(128, 128, 128);

    public static TheoryData<string> Pieces => ["ball", "turned ball", "tube", "pointed tube", "tube along y", "trunk", "rounded box", "turned rounded box", "placed ball", "smooth ball", "drum", "tapered drum"];

    private static (MeshBuilder Builder, Func<Vector3, Vector3> Outward) Build(string piece)
    {
        var centre = new Vector3(1f, 2f, 3f);
        var turn = Quaternion.CreateFromYawPitchRoll(0.4f, -0.7f, 0.2f);
        Vector3 FromAxis(Vector3 p, Vector3 from, Vector3 to)
        {
            var axis = Vector3.Normalize(to - from);
            var along = Vector3.Dot(p - from, axis);
            // Caps face along the axis; the side faces away from it.
            return along < 1e-4f ? -axis : along > (to - from).Length() - 1e-4f ? axis : p - (from + axis * along);
        }
        return piece switch
        {
            "ball" => (new MeshBuilder().Ball(centre, new Vector3(0.6f, 0.3f, 0.9f), Grey, sides: 7, bands: 5), p => p - centre),
            "turned ball" => (new MeshBuilder().Ball(centre, new Vector3(0.6f, 0.3f, 0.9f), turn, Grey), p => p - centre),
            "tube" => (new MeshBuilder().Tube(centre, centre + new Vector3(0.3f, -0.5f, 0.8f), 0.2f, 0.1f, Grey), p => FromAxis(p, centre, centre + new Vector3(0.3f, -0.5f, 0.8f))),
            "pointed tube" => (new MeshBuilder().Tube(centre, centre + Vector3.UnitZ, 0.2f, 0f, Grey, sides: 5), p => FromAxis(p, centre, centre + Vector3.UnitZ)),
            "tube along y" => (new MeshBuilder().Tube(centre, centre + Vector3.UnitY, 0.1f, 0.1f, Grey, sides: 4), p => FromAxis(p, centre, centre + Vector3.UnitY)),
            "turned rounded box" => (new MeshBuilder().RoundedBox(centre, new Vector3(0.3f, 0.08f, 0.32f), turn, 0.03f, Grey), p => p - centre),
            "smooth ball" => (new MeshBuilder().Ball(centre, new Vector3(0.6f, 0.3f, 0.9f), turn, Grey, sides: 9, bands: 6, smooth: true), p => p - centre),
            "placed ball" => (new MeshBuilder { Placement = Matrix4x4.CreateScale(1.5f, Vector3.Zero) * Matrix4x4.CreateTranslation(0f, 1f, 0f) }
                .Ball(centre, new Vector3(0.6f, 0.3f, 0.9f), Grey, sides: 7, bands: 5), p => p - (centre * 1.5f + Vector3.UnitY)),
            "drum" => (new MeshBuilder().Drum(centre, 0.5f, 0.03f, 9, Grey, turnDegrees: 10f), p => FromAxis(p, centre, centre + new Vector3(0f, 0.03f, 0f))),
            "tapered drum" => (new MeshBuilder().Drum(centre, 0.34f, 0.05f, 12, Grey, topRadius: 0.2f), p => FromAxis(p, centre, centre + new Vector3(0f, 0.05f, 0f))),
            "rounded box" => (new MeshBuilder().RoundedBox(centre, new Vector3(0.3f, 0.28f, 0.32f), 0.04f, Grey), p => p - centre),
            _ => (new MeshBuilder().Trunk(centre, centre + new Vector3(0f, 0.6f, 0f), new Vector2(0.5f, 0.3f), new Vector2(0.3f, 0.2f), Grey),
                p => FromAxis(p, centre, centre + new Vector3(0f, 0.6f, 0f))),
        };
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void EveryFaceOfARoundPieceTurnsOutwardAndEveryEdgeIsShared(string piece)
    {
        var (builder, outward) = Build(piece);
        var mesh = builder.Build(piece);
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        var edges = new Dictionary<(Vector3, Vector3), int>();
        for (var i = 0; i < t.Length; i += 3)
        {
            var (a, b, c) = (v[t[i]], v[t[i + 1]], v[t[i + 2]]);
            var area = Vector3.Cross(b - a, c - a);
            if (area.Length() < 1e-7f)
                continue;
            var middle = (a + b + c) / 3f;
            Assert.True(Vector3.Dot(area, outward(middle)) > 0f, $"{piece}: face {i / 3} at {middle} turns inward");
            for (var k = i; k < i + 3; k++)
                Assert.True(Vector3.Dot(mesh.Normals[t[k]], outward(middle)) > 0f, $"{piece}: a corner of face {i / 3} is lit from inside");
            foreach (var (p, q) in new[] { (a, b), (b, c), (c, a) })
                edges[(Round(p), Round(q))] = edges.GetValueOrDefault((Round(p), Round(q))) + 1;
        }
        // Closed and consistently wound: each edge is walked once each way.
        foreach (var ((p, q), count) in edges)
            Assert.Equal(count, edges.GetValueOrDefault((q, p)));
    }

    private static Vector3 Round(Vector3 p) => new(MathF.Round(p.X, 4), MathF.Round(p.Y, 4), MathF.Round(p.Z, 4));

    /// <summary>
    /// Corners in the same place with the same normal, colour and bone become one vertex; a corner that differs in any
    /// of them keeps its own, so every triangle still has the corners it was given.
    /// </summary>
    [Fact]
    public void TrianglesShareOnlyTheCornersThatAgreeInPlaceNormalColourAndBone()
    {
        Vector3 a = Vector3.Zero, b = Vector3.UnitX, c = new(1f, 0f, 1f), d = Vector3.UnitZ, fold = new(0.5f, 1f, -0.5f);
        var red = new Color32(200, 40, 40);
        // Each piece: its triangles' corners as added, with their colour and bone.
        var added = new List<(Vector3[] Corners, Color32 Colour, int Bone)>();
        var builder = new MeshBuilder();
        void Quad(Color32 colour, int bone)
        {
            builder.Quad(a, b, c, d, colour, bone);
            added.Add(([a, b, c], colour, bone));
            added.Add(([a, c, d], colour, bone));
        }
        Quad(Grey, 0);
        // A face folded up from the quad's first edge: the edge's corners are lit another way there.
        builder.Triangle(b, a, fold, Grey);
        added.Add(([b, a, fold], Grey, 0));
        Quad(red, 0);
        Quad(Grey, 1);
        var mesh = builder.Build("welded", [Matrix4x4.Identity, Matrix4x4.Identity]);

        // The three quads keep four corners each, and the fold three of its own.
        Assert.Equal(4 + 3 + 4 + 4, mesh.Vertices.Length);
        Assert.Equal(added.Count * 3, mesh.Triangles.Length);
        for (int i = 0; i < added.Count; i++)
        {
            var (corners, colour, bone) = added[i];
            var normal = Vector3.Normalize(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
            for (int k = 0; k < 3; k++)
            {
                int vertex = mesh.Triangles[i * 3 + k];
                Assert.Equal(corners[k], mesh.Vertices[vertex]);
                Assert.Equal(normal, mesh.Normals[vertex]);
                Assert.Equal(colour, mesh.Colors[vertex]);
                Assert.Equal(bone, mesh.BoneWeights[vertex].Bone0);
            }
        }
    }
}
