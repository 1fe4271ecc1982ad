using System.Numerics;

namespace Hearth.Rendering;

/// <summary>
/// Joins the scenery under a root into one mesh per material, so that fields of rocks and trees cost a few draw calls.
/// The joined meshes hang under the root in objects named "Combined Mesh (material)"; the original renderers are
/// switched off. Only rigid meshes that do not move afterwards should be joined.
/// </summary>
public static class StaticBatching
{
    /// <summary>Vertices per joined mesh before another one is started.</summary>
    public const int MaxVertices = 1 << 20;

    /// <summary>Joins every enabled mesh renderer with one material under <paramref name="root"/>; returns the new renderers.</summary>
    public static IReadOnlyList<MeshRenderer> Combine(SceneObject root)
    {
        var toRoot = root.Transform.WorldToLocalMatrix;
        var groups = new Dictionary<(Material Material, bool CastShadows), List<MeshRenderer>>();
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (!r.IsActiveAndEnabled || r.Mesh == null || r.Mesh.IsSkinned || r.Mesh.IsDynamic || r.SharedMaterials.Length != 1) continue;
            var key = (r.SharedMaterials[0], r.CastShadows);
            if (!groups.TryGetValue(key, out var list)) groups[key] = list = [];
            list.Add(r);
        }
        var made = new List<MeshRenderer>();
        foreach (var ((material, castShadows), renderers) in groups)
        {
            if (renderers.Count < 2) continue;
            var batch = new Batch();
            foreach (var r in renderers)
            {
                if (batch.Count + r.Mesh!.Vertices.Length > MaxVertices)
                {
                    made.Add(batch.Emit(root, material, castShadows));
                    batch = new Batch();
                }
                batch.Append(r.Mesh, r.Transform.LocalToWorldMatrix * toRoot);
                r.Enabled = false;
            }
            if (batch.Count > 0) made.Add(batch.Emit(root, material, castShadows));
        }
        return made;
    }

    private sealed class Batch
    {
        private readonly List<Vector3> m_vertices = [];
        private readonly List<Vector3> m_normals = [];
        private readonly List<Vector2> m_uv = [];
        private readonly List<Color32> m_colors = [];
        private readonly List<int> m_triangles = [];

        public int Count => m_vertices.Count;

        public void Append(Mesh mesh, in Matrix4x4 toRoot)
        {
            int start = m_vertices.Count;
            var v = mesh.Vertices;
            // A mirrored placement turns the winding round; flip it back so the faces still face out.
            bool mirrored = toRoot.GetDeterminant() < 0;
            for (int i = 0; i < v.Length; i++)
            {
                m_vertices.Add(Vector3.Transform(v[i], toRoot));
                var n = i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY;
                var tn = Vector3.TransformNormal(n, toRoot);
                m_normals.Add(tn == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(tn));
                m_uv.Add(i < mesh.Uv.Length ? mesh.Uv[i] : Vector2.Zero);
                m_colors.Add(i < mesh.Colors.Length ? mesh.Colors[i] : Color32.White);
            }
            var t = mesh.Triangles;
            for (int i = 0; i + 2 < t.Length; i += 3)
            {
                m_triangles.Add(start + t[i]);
                m_triangles.Add(start + (mirrored ? t[i + 2] : t[i + 1]));
                m_triangles.Add(start + (mirrored ? t[i + 1] : t[i + 2]));
            }
        }

        public MeshRenderer Emit(SceneObject root, Material material, bool castShadows)
        {
            var obj = new SceneObject($"Combined Mesh ({material.Name})", typeof(MeshRenderer)) { Layer = root.Layer };
            obj.Transform.Parent = root.Transform;
            obj.Transform.LocalPosition = Vector3.Zero;
            obj.Transform.LocalRotation = Quaternion.Identity;
            obj.Transform.LocalScale = Vector3.One;
            var mesh = new Mesh(obj.Name) { Vertices = [.. m_vertices] };
            mesh.Normals = [.. m_normals];
            mesh.Uv = [.. m_uv];
            mesh.Colors = [.. m_colors];
            mesh.Triangles = [.. m_triangles];
            var r = obj.GetComponent<MeshRenderer>()!;
            r.Mesh = mesh;
            r.SharedMaterial = material;
            r.CastShadows = castShadows;
            return r;
        }
    }
}
