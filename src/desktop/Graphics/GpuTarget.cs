/*
 * Builds the GPU side of a render target: a framebuffer with a colour texture, a depth attachment,
 * or both. Sync does the work, replacing everything when the target's storage version moves on or
 * the target is no longer marked as created, and otherwise returning at once. The OpenGL names it
 * publishes are therefore valid only until the next rebuild or Dispose.
 */
using Hearth.Rendering;
using FramebufferAttachTextureType = Raylib_cs.FramebufferAttachTextureType;
using FramebufferAttachType = Raylib_cs.FramebufferAttachType;
using PixelFormat = Raylib_cs.PixelFormat;
using Rlgl = Raylib_cs.Rlgl;

namespace Hearth.Desktop.Graphics;

/// <summary>A render target's framebuffer with its colour texture and depth (a texture when it is to be sampled).</summary>
internal sealed unsafe class GpuTarget : IDisposable
{
    private const int MIN_FILTER = 0x2801, MAG_FILTER = 0x2800, WRAP_S = 0x2802, WRAP_T = 0x2803, CLAMP = 0x812F;

    public uint Framebuffer { get; private set; }

    public uint Color { get; private set; }

    public uint Depth { get; private set; }

    public int StorageVersion { get; private set; } = -1;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public void Sync(RenderTarget target)
    {
        // Each of the three conditions forces a rebuild by itself; a target whose IsCreated was
        // cleared is rebuilt even at the same version.
        if (Framebuffer != 0 && target.StorageVersion == StorageVersion && target.IsCreated) return;
        // Also zeroes Color and Depth, which the depth-only test further down depends on.
        Free();
        StorageVersion = target.StorageVersion;
        Width = target.Width;
        Height = target.Height;
        Framebuffer = Rlgl.LoadFramebuffer();
        if (target.Format != RenderTargetFormat.Depth)
        {
            var format = target.Format == RenderTargetFormat.DefaultHDR
                ? PixelFormat.UncompressedR16G16B16A16
                : PixelFormat.UncompressedR8G8B8A8;
            Color = Rlgl.LoadTexture(null, Width, Height, format, 1);
            // One filter serves both directions. The texture has a single level, so the minifying
            // filter must not be one that reads mipmaps.
            int filter = target.Bilinear ? (int)Gl.LINEAR : 0x2600;
            Rlgl.TextureParameters(Color, MIN_FILTER, filter);
            Rlgl.TextureParameters(Color, MAG_FILTER, filter);
            Rlgl.TextureParameters(Color, WRAP_S, CLAMP);
            Rlgl.TextureParameters(Color, WRAP_T, CLAMP);
            Rlgl.FramebufferAttach(Framebuffer, Color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        }
        if (target.DepthBits > 0 || target.Format == RenderTargetFormat.Depth)
        {
            // A depth-only target gets a texture whatever SampleableDepth and DepthBits say, as
            // depth is its only content.
            bool sampled = target.SampleableDepth || target.Format == RenderTargetFormat.Depth;
            if (sampled)
            {
                // The false asks for a texture rather than a renderbuffer.
                Depth = Rlgl.LoadTextureDepth(Width, Height, false);
                Rlgl.FramebufferAttach(Framebuffer, Depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
                Rlgl.TextureParameters(Depth, WRAP_S, CLAMP);
                Rlgl.TextureParameters(Depth, WRAP_T, CLAMP);
            }
            else
            {
                // Depth with stencil, so that canvas masks clip inside a camera's picture as they do in the window.
                uint buffer;
                // These calls act on whatever is bound, so the framebuffer and the renderbuffer
                // are bound before storage is given and attached.
                Gl.BindFramebuffer(Gl.FRAMEBUFFER, Framebuffer);
                Gl.GenRenderbuffers(1, &buffer);
                Gl.BindRenderbuffer(Gl.RENDERBUFFER, buffer);
                Gl.RenderbufferStorage(Gl.RENDERBUFFER, Gl.DEPTH24_STENCIL8, Width, Height);
                Gl.FramebufferRenderbuffer(Gl.FRAMEBUFFER, Gl.DEPTH_STENCIL_ATTACHMENT, Gl.RENDERBUFFER, buffer);
                Gl.BindRenderbuffer(Gl.RENDERBUFFER, 0);
                Depth = buffer;
            }
            DepthIsTexture = sampled;
        }
        if (Color == 0)
        {
            // A depth-only framebuffer is complete on strict OpenGL 3.3 drivers only without colour buffers.
            Gl.BindFramebuffer(Gl.FRAMEBUFFER, Framebuffer);
            Gl.DrawBuffer(0);
            Gl.ReadBuffer(0);
        }
        // Checked after the attachments and draw buffers are settled, because completeness depends
        // on both.
        if (!Rlgl.FramebufferComplete(Framebuffer))
            throw new InvalidOperationException($"render target '{target.Name}' {Width}x{Height} {target.Format} is not usable on this GPU");
        // Unbinds this framebuffer, so later drawing does not land in it by accident.
        Rlgl.DisableFramebuffer();
        target.IsCreated = true;
    }

    /// <summary>
    /// Tells which kind of object Depth names. Textures and renderbuffers are numbered separately
    /// in OpenGL, so Depth may be bound as a texture only when this is true.
    /// </summary>
    public bool DepthIsTexture { get; private set; }

    private void Free()
    {
        if (Framebuffer == 0) return;
        // The colour texture is not deleted along with the framebuffer, so it is unloaded by
        // itself.
        if (Color != 0) Rlgl.UnloadTexture(Color);
        // Unloading the framebuffer also deletes its depth attachment, texture or buffer.
        Rlgl.UnloadFramebuffer(Framebuffer);
        Framebuffer = Color = Depth = 0;
    }

    public void Dispose() => Free();
}
