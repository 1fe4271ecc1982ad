/*
 * Draws a range of a canvas draw list's batches into the current target. DrawCanvas uploads the
 * list's vertices and indices through UploadCanvas, which skips the work when the same list was
 * already sent this frame, then gives each batch its material, texture, scissor and stencil before
 * an indexed draw. It swaps in the caller's projection and afterwards restores the device's view,
 * scissor, stencil test and colour mask. InitCanvas must run before the first draw, and
 * DisposeCanvas frees the buffers.
 */
using System.Numerics;
using Hearth.Rendering;
using Hearth.UI.Drawing;
using Rlgl = Raylib_cs.Rlgl;

namespace Hearth.Desktop.Graphics;

/// <summary>Drawing the canvas draw list: one upload of its streams a frame, then scissor and stencil per batch.</summary>
internal sealed unsafe partial class GlDevice
{
    private uint m_uiVao, m_uiVbo, m_uiEbo;
    /// <summary>
    /// Capacities count vertices and indices, not bytes.
    /// </summary>
    private int m_uiVertexCapacity, m_uiIndexCapacity;
    /// <summary>
    /// List and frame of the last upload. The list must not change between its draws in one frame,
    /// since the second draw sends nothing new.
    /// </summary>
    private DrawList? m_uploadedList;
    private long m_uploadedFrame = -1;
    private Material m_uiMaterial = null!;

    private void InitCanvas()
    {
        m_uiMaterial = new Material(Shader.Find("Hearth/UI")!) { Color = Color.White };
        m_uiVao = Rlgl.LoadVertexArray();
    }

    public void DrawCanvas(DrawList list, int firstBatch, int batchCount, in Matrix4x4 viewProjection)
    {
        if (list.Indices.Count == 0 || batchCount <= 0) return;
        ClearWindowNow();
        UploadCanvas(list);
        var savedView = m_view;
        var savedProjection = m_projection;
        var savedEye = m_eye;
        SetView(Matrix4x4.Identity, viewProjection, Vector3.Zero);
        var batches = list.Batches.AsSpan();
        // The range is cut at the list's end: with 5 batches, a first of 3 and a count of 4 draws
        // batches 3 and 4.
        int end = Math.Min(batches.Length, firstBatch + batchCount);
        for (int i = firstBatch; i < end; i++)
        {
            ref var b = ref batches[i];
            if (b.Hook != null || b.IndexCount == 0) continue;
            // A missing material, or one of another type, falls back to the shared UI material.
            var material = b.Material as Material ?? m_uiMaterial;
            var program = Bind(material, 0, Skinning.None);
            SetMatrix(program.Model, Matrix4x4.Identity);
            int main = program.Location(ShaderIds.MainTex);
            // The batch's texture takes over the unit Bind gave the material's main texture; null
            // becomes the white texel.
            if (main >= 0) BindUnit(main, ShaderIds.MainTex, TextureId(b.Texture));
            // The next bind must upload the material's own texture again.
            m_boundMaterial = null;
            ApplyClip(b);
            // Comes after Bind, whose ApplyState may set the colour mask that the stencil mode has
            // to decide.
            ApplyStencil(b);
            Gl.BindVertexArray(m_uiVao);
            // The offset is in bytes, at four per index: an IndexStart of 6 begins at byte 24.
            Gl.DrawElements(Gl.TRIANGLES, b.IndexCount, Gl.UNSIGNED_INT, (void*)(b.IndexStart * 4L));
            DrawCalls++;
        }
        Gl.BindVertexArray(0);
        KeepToDrawArea();
        Gl.Disable(Gl.STENCIL_TEST);
        Gl.ColorMask(1, 1, 1, 1);
        SetView(savedView, savedProjection, new Vector3(savedEye.X, savedEye.Y, savedEye.Z));
    }

    private static void ApplyClip(in DrawBatch b)
    {
        if (!b.Clipped)
        {
            Gl.Disable(Gl.SCISSOR_TEST);
            return;
        }
        Gl.Enable(Gl.SCISSOR_TEST);
        // Edges round outward so partly covered pixels are kept: 10.4 to 20.2 gives x 10 and width
        // 11. An inverted clip gets size 0, as OpenGL rejects negative sizes.
        int x = (int)MathF.Floor(b.Clip.X), y = (int)MathF.Floor(b.Clip.Y);
        int w = Math.Max(0, (int)MathF.Ceiling(b.Clip.XMax) - x), h = Math.Max(0, (int)MathF.Ceiling(b.Clip.YMax) - y);
        Gl.Scissor(x, y, w, h);
    }

    private static void ApplyStencil(in DrawBatch b)
    {
        switch (b.Stencil)
        {
            case StencilMode.None:
                Gl.Disable(Gl.STENCIL_TEST);
                Gl.ColorMask(1, 1, 1, 1);
                return;
            // Draws only where the enclosing mask's level stands and raises it by one: a mask with
            // StencilRef 2 passes where the stencil holds 1 and leaves 2, so nested masks
            // intersect.
            case StencilMode.Push:
                Gl.Enable(Gl.STENCIL_TEST);
                Gl.StencilMask(0xFF);
                Gl.StencilFunc(Gl.EQUAL, b.StencilRef - 1, 0xFF);
                Gl.StencilOp(Gl.KEEP, Gl.KEEP, Gl.INCR);
                // A mask whose graphic is hidden writes the stencil and nothing else.
                var show = b.StencilOnly ? (byte)0 : (byte)1;
                Gl.ColorMask(show, show, show, show);
                return;
            // Content shows only at exactly this mask level and leaves the stencil unwritten.
            case StencilMode.Test:
                Gl.Enable(Gl.STENCIL_TEST);
                Gl.StencilMask(0);
                Gl.StencilFunc(Gl.EQUAL, b.StencilRef, 0xFF);
                Gl.StencilOp(Gl.KEEP, Gl.KEEP, Gl.KEEP);
                Gl.ColorMask(1, 1, 1, 1);
                return;
            // Undoes a push: pixels at StencilRef drop back to the level below, with no colour
            // written.
            case StencilMode.Pop:
                Gl.Enable(Gl.STENCIL_TEST);
                Gl.StencilMask(0xFF);
                Gl.StencilFunc(Gl.EQUAL, b.StencilRef, 0xFF);
                Gl.StencilOp(Gl.KEEP, Gl.KEEP, Gl.DECR);
                Gl.ColorMask(0, 0, 0, 0);
                return;
        }
    }

    private void UploadCanvas(DrawList list)
    {
        if (ReferenceEquals(list, m_uploadedList) && m_uploadedFrame == m_frame) return;
        m_uploadedList = list;
        m_uploadedFrame = m_frame;
        var vertices = list.Vertices.AsReadOnlySpan();
        var indices = list.Indices.AsReadOnlySpan();
        Rlgl.EnableVertexArray(m_uiVao);
        fixed (UIVertex* v = vertices)
        fixed (int* ix = indices)
        {
            int vBytes = vertices.Length * sizeof(UIVertex), iBytes = indices.Length * 4;
            // Either stream outgrowing its buffer replaces both, with room for twice the need: 600
            // vertices reserve 1200, 100 reserve 1024.
            if (vertices.Length > m_uiVertexCapacity || indices.Length > m_uiIndexCapacity)
            {
                if (m_uiVbo != 0)
                {
                    Rlgl.UnloadVertexBuffer(m_uiVbo);
                    Rlgl.UnloadVertexBuffer(m_uiEbo);
                }
                m_uiVertexCapacity = Math.Max(vertices.Length * 2, 1024);
                m_uiIndexCapacity = Math.Max(indices.Length * 2, 2048);
                m_uiVbo = Rlgl.LoadVertexBuffer(null, m_uiVertexCapacity * sizeof(UIVertex), true);
                m_uiEbo = Rlgl.LoadVertexBufferElement(null, m_uiIndexCapacity * 4, true);
                int stride = sizeof(UIVertex);
                // The vertex array remembers which buffer each attribute reads, so a new buffer
                // needs these set again. Offsets follow UIVertex: three floats at 0, four bytes at
                // 12 scaled to 0..1, two floats at 16.
                Rlgl.SetVertexAttribute(0, 3, (int)Gl.FLOAT, false, stride, 0);
                Rlgl.EnableVertexAttribute(0);
                Rlgl.SetVertexAttribute(3, 4, (int)Gl.UNSIGNED_BYTE, true, stride, 12);
                Rlgl.EnableVertexAttribute(3);
                Rlgl.SetVertexAttribute(2, 2, (int)Gl.FLOAT, false, stride, 16);
                Rlgl.EnableVertexAttribute(2);
            }
            Rlgl.UpdateVertexBuffer(m_uiVbo, v, vBytes, 0);
            Rlgl.UpdateVertexBufferElements(m_uiEbo, ix, iBytes, 0);
        }
        Rlgl.DisableVertexArray();
    }

    private void DisposeCanvas()
    {
        // The buffers exist only once something was uploaded; the vertex array exists since
        // InitCanvas.
        if (m_uiVbo != 0)
        {
            Rlgl.UnloadVertexBuffer(m_uiVbo);
            Rlgl.UnloadVertexBuffer(m_uiEbo);
        }
        Rlgl.UnloadVertexArray(m_uiVao);
    }
}
