using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Ostrel.Content.Characters;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>
/// The faces as a camera in front of them sees them: eyes and brows standing on the rounded head rather than sunk
/// in it, and each face choice showing a look of its own.
/// </summary>
public sealed class FaceTests
{
    private static Mesh Face(int choice) => ClassBodies.Face("face", ClassBodies.Skins[choice], choice);

    /// <summary>The colour of the first face turned towards a ray from far in front at (x, y) of the unenlarged head, or null.</summary>
    private static Color32? Seen(Mesh mesh, float x, float y)
    {
        var from = Vector3.Transform(new Vector3(x, y, 0f), HeadShape.Enlargement) with { Z = 2f };
        var dir = -Vector3.UnitZ;
        var (v, t) = (mesh.Vertices, mesh.Triangles);
        float nearest = float.MaxValue;
        Color32? colour = null;
        for (var i = 0; i < t.Length; i += 3)
        {
            var (a, b, c) = (v[t[i]], v[t[i + 1]], v[t[i + 2]]);
            var normal = Vector3.Cross(b - a, c - a);
            if (Vector3.Dot(normal, dir) >= 0f)
                continue;
            var along = Vector3.Dot(a - from, normal) / Vector3.Dot(dir, normal);
            var hit = from + dir * along;
            bool Inside(Vector3 p, Vector3 q) => Vector3.Dot(Vector3.Cross(q - p, hit - p), normal) >= 0f;
            if (along > 0f && along < nearest && Inside(a, b) && Inside(b, c) && Inside(c, a))
                (nearest, colour) = (along, mesh.Colors[t[i]]);
        }
        return colour;
    }

    /// <summary>The colours seen across the face from brow to chin, in a grid of 2 mm steps.</summary>
    private static Color32?[] FrontView(Mesh mesh) =>
        [.. from y in Enumerable.Range(0, 120) from x in Enumerable.Range(-50, 100) select Seen(mesh, x * 0.002f, 1.71f + y * 0.002f)];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void EachEyeAndBrowShowsOverTheSkinFromTheFront(int choice)
    {
        var mesh = Face(choice);
        var skin = ClassBodies.Skins[choice];
        foreach (var side in new[] { -1f, 1f })
        {
            // Somewhere in each eye's place and in the band of its brow above it, the camera sees the face's marks, not skin.
            bool Marked(float top, float bottom) =>
                Enumerable.Range(0, 16).Any(i => Enumerable.Range(0, 8).Any(j =>
                    Seen(mesh, side * (HeadShape.EYE_X - 0.03f + i * 0.004f), bottom + j * (top - bottom) / 7f) is { } c && !c.Equals(skin)));
            Assert.True(Marked(HeadShape.EYE_Y + 0.015f, HeadShape.EYE_Y - 0.015f), $"face {choice}: the eye on side {side} is hidden in the head");
            Assert.True(Marked(HeadShape.EYE_Y + 0.07f, HeadShape.EYE_Y + 0.025f), $"face {choice}: the brow on side {side} is hidden in the head");
        }
    }

    [Fact]
    public void TheThreeFacesLookDifferentFromTheFront()
    {
        // Where skin shows, the three faces differ only in tone; compare what is drawn on them.
        static bool?[] Marks(int choice) => [.. FrontView(Face(choice)).Select(c => c is null ? (bool?)null : !c.Value.Equals(ClassBodies.Skins[choice]))];
        var views = Enumerable.Range(0, 3).Select(Marks).ToArray();
        for (var i = 0; i < 3; i++)
            for (var j = i + 1; j < 3; j++)
            {
                var differing = views[i].Zip(views[j]).Count(p => p.First != p.Second);
                Assert.True(differing > 150, $"faces {i} and {j} differ in only {differing} of the front view's points");
            }
    }
}
