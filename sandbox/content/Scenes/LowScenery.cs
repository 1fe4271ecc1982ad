using System.Numerics;
using Hearth;
using Hearth.Rendering;

namespace Ostrel.Content.Scenes;

/// <summary>
/// A field's low pieces (bushes, fences, crates, barrels, fires, small boulders), joined into one mesh for each part of
/// the field (<see cref="PARTS"/> to a side), so that a score of them costs a draw call a part instead of one each. Only
/// pieces that never hide a walker from the camera behind him are joined: the camera fades what stands in its way through
/// each piece's own renderer, so the walls, tents, trees and tall rocks keep theirs.
/// </summary>
public static class LowScenery
{
    /// <summary>Metres a piece may rise over where it stands and still be joined: below a walker's shoulders.</summary>
    public const float LOW_HEIGHT = 1.3f;

    /// <summary>
    /// Parts a side of the field is cut into, so that a camera draws only the parts it looks at: the pieces, grass and
    /// flowers of a whole quarter were most of the triangles of a view that saw a corner of it, and a part as large as
    /// a tile of the ground (a quarter of a side) still had a view draw about a quarter more of them than six parts do.
    /// </summary>
    public const int PARTS = 6;

    public static bool IsLow(FieldProps.Prop prop) => prop.Mesh.Bounds.Max.Y <= LOW_HEIGHT;

    /// <summary>
    /// The low pieces' meshes placed where they stand and joined, one mesh for each part with any in it, named
    /// <paramref name="name"/> with the part's column and row. The joined meshes stand at the field's origin.
    /// </summary>
    public static IReadOnlyList<Mesh> Join(string name, IEnumerable<FieldProps.Prop> low)
    {
        var parts = new List<FieldProps.Prop>[PARTS * PARTS];
        const float side = 2f * FieldGround.HALF_SIZE / PARTS;
        foreach (var prop in low)
        {
            int Cell(float at) => Math.Clamp((int)((at + FieldGround.HALF_SIZE) / side), 0, PARTS - 1);
            (parts[Cell(prop.Position.Z) * PARTS + Cell(prop.Position.X)] ??= []).Add(prop);
        }
        return [.. parts.Select((props, i) => props is null ? null : Joined($"{name}_{i % PARTS}_{i / PARTS}", props)).OfType<Mesh>()];
    }

    private static Mesh Joined(string name, List<FieldProps.Prop> props)
    {
        List<Vector3> vertices = [], normals = [];
        List<Color32> colors = [];
        List<int> triangles = [];
        foreach (var prop in props)
        {
            var place = Matrix4x4.CreateRotationY(prop.Yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(prop.Position);
            var mesh = prop.Mesh;
            int start = vertices.Count;
            for (int i = 0; i < mesh.Vertices.Length; i++)
            {
                vertices.Add(Vector3.Transform(mesh.Vertices[i], place));
                normals.Add(i < mesh.Normals.Length ? Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], place)) : Vector3.UnitY);
                colors.Add(i < mesh.Colors.Length ? mesh.Colors[i] : Color32.White);
            }
            triangles.AddRange(mesh.Triangles.Select(t => start + t));
        }
        var joined = new Mesh(name) { Vertices = [.. vertices] };
        joined.Triangles = [.. triangles];
        joined.Normals = [.. normals];
        joined.Colors = [.. colors];
        return joined;
    }
}
