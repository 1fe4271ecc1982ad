using System.Numerics;
using Camera3D = Raylib_cs.Camera3D;
using CameraProjection = Raylib_cs.CameraProjection;
using Raylib = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Hearth.Desktop.Diagnostics;

/// <summary>
/// The same triangles drawn with raylib's own mesh calls and default shader, no engine in between: the yardstick
/// the render bench measures the engine's frame against.
/// </summary>
public sealed unsafe class RaylibBaseline : IDisposable
{
    private RlMesh m_mesh;
    private readonly RlMaterial m_material;

    public RaylibBaseline(Rendering.Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var triangles = mesh.Triangles;
        if (vertices.Length > ushort.MaxValue) throw new ArgumentException("raylib meshes take 16-bit indices");
        m_mesh = new RlMesh(vertices.Length, triangles.Length / 3);
        m_mesh.AllocVertices();
        m_mesh.AllocNormals();
        m_mesh.AllocColors();
        m_mesh.AllocIndices();
        var v = m_mesh.VerticesAs<Vector3>();
        var n = m_mesh.NormalsAs<Vector3>();
        var c = m_mesh.ColorsAs<RlColor>();
        var ix = m_mesh.IndicesAs<ushort>();
        for (int i = 0; i < vertices.Length; i++)
        {
            v[i] = vertices[i];
            n[i] = i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY;
            var col = i < mesh.Colors.Length ? mesh.Colors[i] : Color32.White;
            c[i] = new RlColor(col.R, col.G, col.B, col.A);
        }
        // raylib's front faces wind the other way round; the triangles are the same.
        for (int i = 0; i < triangles.Length; i += 3)
        {
            ix[i] = (ushort)triangles[i];
            ix[i + 1] = (ushort)triangles[i + 2];
            ix[i + 2] = (ushort)triangles[i + 1];
        }
        Raylib.UploadMesh(ref m_mesh, false);
        m_material = Raylib.LoadMaterialDefault();
    }

    /// <summary>One whole frame: clear, the mesh once per placement, swap.</summary>
    public void DrawFrame(ReadOnlySpan<Matrix4x4> placements, Vector3 eye, Vector3 target, float fieldOfView)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new RlColor(90, 130, 190, 255));
        var cam = new Camera3D(eye, target, Vector3.UnitY, fieldOfView, CameraProjection.Perspective);
        Raylib.BeginMode3D(cam);
        // raylib reads matrices the other way round (column vectors).
        foreach (var m in placements) Raylib.DrawMesh(m_mesh, m_material, Matrix4x4.Transpose(m));
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(m_mesh);
        Raylib.UnloadMaterial(m_material);
    }
}
