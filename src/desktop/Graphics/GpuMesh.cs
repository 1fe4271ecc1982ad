/*
 * Keeps one mesh's vertices and indices in GPU buffers and draws them as indexed triangles. Sync
 * must run first, with a current OpenGL context: it compares versions, then either rewrites the
 * existing buffers in place or frees them and builds new ones. Both paths pack the vertices
 * through Interleave, which also settles OneBone. Draw then reads only the vertex array and
 * DrawnIndexCount that Sync left behind.
 */
using System.Numerics;
using Hearth.Rendering;
using Rlgl = Raylib_cs.Rlgl;

namespace Hearth.Desktop.Graphics;

/// <summary>A mesh's vertex array and buffers on the GPU, rebuilt when the mesh's version moves on.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private uint m_vao, m_vbo, m_ebo;
    /// <summary>
    /// Counted in elements, not bytes, and at least what was last uploaded; the in-place path
    /// relies on them to stay inside the buffers.
    /// </summary>
    private int m_vertexCapacity, m_indexCapacity;
    private GpuVertex[] m_scratch = [];
    /// <summary>
    /// Tracked apart from Version, so that moving vertices alone does not send the indices again.
    /// </summary>
    private int m_trianglesVersion = -1;

    public int Version { get; private set; } = -1;

    public int IndexCount { get; private set; }

    /// <summary>Whether every vertex of the skinned mesh follows one bone with the whole weight and no other.</summary>
    public bool OneBone { get; private set; }

    /// <summary>How many indices a draw reads: those of the mesh's drawn triangles.</summary>
    public int DrawnIndexCount { get; private set; }

    public void Sync(Mesh mesh)
    {
        // Runs before the version check, so a changed drawn count takes effect without an upload.
        // The clamp keeps a draw inside the uploaded indices: with 30 of them and 12 drawn
        // triangles, it reads 30, not 36.
        DrawnIndexCount = Math.Min(IndexCount, mesh.DrawnTriangleCount * 3);
        if (mesh.Version == Version) return;
        Version = mesh.Version;
        var indices = mesh.Triangles;
        // A static mesh never fits, so each new version of it rebuilds the buffers.
        bool fits = m_vao != 0 && mesh.IsDynamic && mesh.Vertices.Length <= m_vertexCapacity && indices.Length <= m_indexCapacity;
        if (fits)
        {
            // A rewritten dynamic mesh sends only the vertices its drawn triangles use, and its triangles only when
            // they changed.
            var drawn = Interleave(mesh, mesh.DrawnVertexCount);
            fixed (GpuVertex* v = drawn)
                Rlgl.UpdateVertexBuffer(m_vbo, v, mesh.DrawnVertexCount * GpuVertex.Size, 0);
            if (m_trianglesVersion != mesh.TrianglesVersion)
            {
                m_trianglesVersion = mesh.TrianglesVersion;
                IndexCount = indices.Length;
                // The element buffer binding belongs to the bound vertex array, so this mesh's own
                // is bound before the update touches it.
                Rlgl.EnableVertexArray(m_vao);
                fixed (int* ix = indices)
                    Rlgl.UpdateVertexBufferElements(m_ebo, ix, indices.Length * 4, 0);
                Rlgl.DisableVertexArray();
            }
            // Computed again because IndexCount may just have changed.
            DrawnIndexCount = Math.Min(IndexCount, mesh.DrawnTriangleCount * 3);
            return;
        }
        m_trianglesVersion = mesh.TrianglesVersion;
        int count = mesh.Vertices.Length;
        var vertices = Interleave(mesh, count);
        IndexCount = indices.Length;
        DrawnIndexCount = Math.Min(IndexCount, mesh.DrawnTriangleCount * 3);
        Free();
        m_vao = Rlgl.LoadVertexArray();
        // Stays bound while the buffers and attributes are set up, since it records the element
        // buffer and the attribute layout.
        Rlgl.EnableVertexArray(m_vao);
        // A dynamic mesh gets room to grow, so that rewriting it each frame rarely reallocates.
        int vCap = mesh.IsDynamic ? Math.Max(count * 2, 64) : count;
        // For example, 40 vertices get room for 80 and 30 indices room for 96, the minimum.
        int iCap = mesh.IsDynamic ? Math.Max(indices.Length * 2, 96) : indices.Length;
        // At least one element, so an empty mesh still yields a real buffer and a non-null
        // pointer.
        var vbuf = new GpuVertex[Math.Max(vCap, 1)];
        Array.Copy(vertices, vbuf, count);
        var ibuf = new int[Math.Max(iCap, 1)];
        indices.CopyTo(ibuf, 0);
        fixed (GpuVertex* vb = vbuf)
        fixed (int* ib = ibuf)
        {
            m_vbo = Rlgl.LoadVertexBuffer(vb, vbuf.Length * GpuVertex.Size, mesh.IsDynamic);
            m_ebo = Rlgl.LoadVertexBufferElement(ib, ibuf.Length * 4, mesh.IsDynamic);
        }
        m_vertexCapacity = vbuf.Length;
        m_indexCapacity = ibuf.Length;
        int stride = GpuVertex.Size;
        // Byte offsets follow the field order of GpuVertex: 12 + 12 + 8 puts the colour at 32, its
        // four bytes put the bone indices at 36, then weights at 52 and second coordinates at 68.
        // A change to that struct must be repeated here.
        Attribute(0, 3, Gl.FLOAT, false, stride, 0);
        Attribute(1, 3, Gl.FLOAT, false, stride, 12);
        Attribute(2, 2, Gl.FLOAT, false, stride, 24);
        Attribute(3, 4, Gl.UNSIGNED_BYTE, true, stride, 32);
        Attribute(4, 4, Gl.FLOAT, false, stride, 36);
        Attribute(5, 4, Gl.FLOAT, false, stride, 52);
        Attribute(6, 2, Gl.FLOAT, false, stride, 68);
        Rlgl.DisableVertexArray();
    }

    public void Draw()
    {
        if (DrawnIndexCount == 0) return;
        Gl.BindVertexArray(m_vao);
        // With an element buffer bound, the null pointer means offset zero into it.
        Gl.DrawElements(Gl.TRIANGLES, DrawnIndexCount, Gl.UNSIGNED_INT, null);
        Gl.BindVertexArray(0);
    }

    private static void Attribute(uint index, int size, uint type, bool normalized, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(index, size, (int)type, normalized, stride, offset);
        Rlgl.EnableVertexAttribute(index);
    }

    /// <summary>The first <paramref name="count"/> vertices, interleaved into the scratch array (which may be longer).</summary>
    private GpuVertex[] Interleave(Mesh mesh, int count)
    {
        var pos = mesh.Vertices;
        // A dynamic mesh keeps a longer array to avoid allocating again; a static one gets the
        // exact length.
        if (m_scratch.Length < pos.Length || (!mesh.IsDynamic && m_scratch.Length != pos.Length)) m_scratch = new GpuVertex[pos.Length];
        var n = mesh.Normals;
        var uv = mesh.Uv;
        var uv2 = mesh.Uv2;
        var c = mesh.Colors;
        var w = mesh.IsSkinned ? mesh.BoneWeights : [];
        bool oneBone = w.Length > 0;
        for (int i = 0; i < count; i++)
        {
            ref var v = ref m_scratch[i];
            v.Position = pos[i];
            // Missing or short attribute arrays are filled with defaults, so nothing is left over
            // from an earlier use of the scratch array.
            v.Normal = i < n.Length ? n[i] : Vector3.UnitY;
            v.Uv = i < uv.Length ? uv[i] : Vector2.Zero;
            v.Uv2 = i < uv2.Length ? uv2[i] : Vector2.Zero;
            v.Color = i < c.Length ? c[i] : Color32.White;
            if (i < w.Length)
            {
                var b = w[i];
                v.BoneIndex = new Vector4(b.Bone0, b.Bone1, b.Bone2, b.Bone3);
                v.BoneWeight = new Vector4(b.Weight0, b.Weight1, b.Weight2, b.Weight3);
                oneBone &= b.Weight0 == 1f && b.Weight1 == 0f && b.Weight2 == 0f && b.Weight3 == 0f;
            }
            else
            {
                v.BoneIndex = Vector4.Zero;
                // Full weight on bone 0, so the weights still sum to one.
                v.BoneWeight = new Vector4(1, 0, 0, 0);
            }
        }
        OneBone = oneBone;
        return m_scratch;
    }

    private void Free()
    {
        if (m_vao == 0) return;
        Rlgl.UnloadVertexArray(m_vao);
        Rlgl.UnloadVertexBuffer(m_vbo);
        Rlgl.UnloadVertexBuffer(m_ebo);
        // Zeroed names make a second call return at the check above.
        m_vao = m_vbo = m_ebo = 0;
    }

    public void Dispose() => Free();
}
