using System.Numerics;
using Hearth;
using Hearth.Rendering;

namespace Ostrel;

/// <summary>
/// Builds a backdrop patch around its object: one face of a cube, or that face bulged onto a sphere, of a grid of
/// <see cref="segments"/> cells a side at <see cref="radius"/>, showing the sky material's "_FrontTex".
/// </summary>
[Hearth.Graph.Authored]
public class SkyboxMesh : Behaviour
{
    public const string PATCH_NAME = "_FrontTex";

    public enum Shape
    {
        Sphere = 0,
        Cube = 1,
    }

    public string shaderName = "Unlit/Texture";
    public float radius = 800f;
    public int segments = 32;
    public Shape shape = Shape.Sphere;
    public Material? skybox;

    /// <summary>The cameras on this object and under it start drawing at this share of the radius.</summary>
    public float nearClipFactor = 1f;

    [Hearth.Graph.NotAuthored]
    public List<SceneObject> meshes = [];

    public void UpdateMesh()
    {
        DestroyAll();
        var mesh = BuildMesh(segments, shape);
        CameraShaders.EnsureRegistered();
        var shader = Hearth.Rendering.Shader.Find(shaderName);
        var patch = new SceneObject(PATCH_NAME);
        patch.Transform.SetParent(Transform, worldPositionStays: false);
        patch.Transform.LocalPosition = Vector3.Zero;
        patch.Transform.LocalScale = new Vector3(radius, radius, radius);
        patch.Transform.LocalRotation = Quaternion.Identity;
        patch.Layer = SceneObject.Layer;
        var renderer = patch.AddComponent<MeshRenderer>();
        if (shader != null)
            renderer.SharedMaterial = new Material(shader, PATCH_NAME) { MainTexture = skybox?.GetTexture(PATCH_NAME) };
        renderer.CastShadows = false;
        renderer.Mesh = mesh;
        meshes.Add(patch);
        // The capture cameras are switched off between captures; their objects stay active.
        foreach (var camera in GetComponentsInChildren<Camera>())
            camera.NearClipPlane = nearClipFactor * radius;
    }

    public void DestroyAll()
    {
        foreach (var patch in meshes)
            if (patch.IsAlive())
                EngineObject.Destroy(patch);
        meshes.Clear();
    }

    /// <summary>
    /// The patch of (n + 1)² vertices, row by row, over the face z = 1 from (−1, −1) to (1, 1); a sphere's vertices
    /// are pushed out to unit length. Fewer than two cells a side always give the flat face.
    /// </summary>
    public static Mesh BuildMesh(int n, Shape shape)
    {
        n = Math.Max(1, n);
        int row = n + 1;
        var vertices = new Vector3[row * row];
        var uv = new Vector2[row * row];
        bool flat = n < 2 || shape == Shape.Cube;
        for (int j = 0; j <= n; j++)
            for (int i = 0; i <= n; i++)
            {
                int index = j * row + i;
                uv[index] = new Vector2((float)i / n, (float)j / n);
                // One quarter is computed; the rest mirror it, so the patch stays exactly symmetric.
                int qi = Math.Min(i, n - i), qj = Math.Min(j, n - j);
                var v = Vertex(-1f + 2f * qi / n, -1f + 2f * qj / n, flat);
                vertices[index] = new Vector3(i == qi ? v.X : -v.X, j == qj ? v.Y : -v.Y, v.Z);
            }
        var triangles = new int[n * n * 6];
        int t = 0;
        for (int j = 0; j < n; j++)
            for (int i = 0; i < n; i++)
            {
                int a = j * row + i, b = a + row;
                triangles[t++] = a;
                triangles[t++] = b;
                triangles[t++] = a + 1;
                triangles[t++] = b;
                triangles[t++] = b + 1;
                triangles[t++] = a + 1;
            }
        var mesh = new Mesh("SkyboxPatch") { Vertices = vertices, Uv = uv, Triangles = triangles };
        mesh.RecalculateNormals();
        return mesh;
    }

    private static Vector3 Vertex(float px, float py, bool flat)
    {
        if (flat)
            return new Vector3(px, py, 1f);
        float theta = MathF.Acos(1f / MathF.Sqrt(px * px + py * py + 1f));
        float phi = MathF.Atan2(py, px);
        return new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Sin(theta) * MathF.Sin(phi), MathF.Cos(theta));
    }
}
