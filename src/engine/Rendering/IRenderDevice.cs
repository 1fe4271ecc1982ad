using System.Numerics;
using Hearth.UI.Drawing;

namespace Hearth.Rendering;

/// <summary>
/// What the renderer asks of the GPU. The desktop host supplies one over OpenGL; tests may record the calls instead.
/// Matrices follow System.Numerics (row vectors); projections map view depth to -1..1.
/// </summary>
public interface IRenderDevice : IGraphicsDevice
{
    /// <summary>The window's drawable size in pixels.</summary>
    int ScreenWidth { get; }

    int ScreenHeight { get; }

    bool SupportsRenderTargets { get; }

    /// <summary>Whether targets of that colour storage can be made and drawn into.</summary>
    bool SupportsFormat(RenderTargetFormat format) => SupportsRenderTargets;

    /// <summary>Draws from now on into the target, or into the window for none; the viewport becomes the whole target.</summary>
    void SetTarget(RenderTarget? target);

    /// <summary>
    /// Where blits and draws into the window land while set: the rectangle of the camera whose image effects are
    /// running. None is the whole window.
    /// </summary>
    Rect? WindowViewport { get; set; }

    /// <summary>The part of the current target drawn into, in pixels from the bottom left.</summary>
    void SetViewport(Rect pixels);

    /// <summary>
    /// Keeps clears and draws inside a rectangle of the current target, in pixels from the bottom left, until the
    /// next <see cref="SetTarget"/>; null lifts it. A device without it draws everywhere, which only costs more.
    /// </summary>
    void SetDrawArea(Rect? pixels) { }

    void Clear(bool color, bool depth, Color background);

    /// <summary>The view and projection used by the following draws, and the eye position for fog and lighting.</summary>
    void SetView(in Matrix4x4 view, in Matrix4x4 projection, Vector3 eye);

    /// <summary>Faces are culled the other way round while set (mirror cameras).</summary>
    bool InvertCulling { get; set; }

    /// <summary>One pass of a material over a mesh. <paramref name="bones"/> holds skinning matrices for skinned meshes.</summary>
    void DrawMesh(Mesh mesh, Material material, int pass, in Matrix4x4 model, ReadOnlySpan<Matrix4x4> bones);

    /// <summary>One pass of a material over the whole viewport (sky, image effects).</summary>
    void DrawFullscreen(Material material, int pass);

    /// <summary>Whether the device can draw <see cref="DrawFullscreenBehind"/>.</summary>
    bool CanDrawBehind => false;

    /// <summary>
    /// One pass of a material over the whole viewport, only where the depth still holds what the last clear left: the
    /// picture is as if it had been drawn before the geometry since, but no pixel that the geometry hides is shaded.
    /// </summary>
    void DrawFullscreenBehind(Material material, int pass) => throw new NotSupportedException("the device cannot draw behind the depth");

    /// <summary>Copies a texture into a target (the window for none) through a material pass, or a plain copy.</summary>
    void Blit(Texture source, RenderTarget? destination, Material? material = null, int pass = 0);

    /// <summary>Copies what the current target holds into another target, scaled to its size.</summary>
    void CopyCurrent(RenderTarget destination);

    /// <summary>Whether <see cref="CopyDepth"/> works here.</summary>
    bool CanCopyDepth => false;

    /// <summary>
    /// Copies the depth of one target into another of the same size, leaving the current target as it was; false
    /// when the device cannot, and then nothing is copied.
    /// </summary>
    bool CopyDepth(RenderTarget source, RenderTarget destination) => false;

    /// <summary>
    /// Copies the depth inside a rectangle (in pixels from the bottom left) of one target into the same place of another
    /// of the same size, leaving the rest of it and the current target as they were; a device without it copies all.
    /// </summary>
    bool CopyDepth(RenderTarget source, RenderTarget destination, Rect part) => CopyDepth(source, destination);

    /// <summary>Draws batches of the canvas draw list with the given matrix from vertex space to clip space.</summary>
    void DrawCanvas(DrawList list, int firstBatch, int batchCount, in Matrix4x4 viewProjection);

    /// <summary>Frees what the GPU holds for a render target.</summary>
    void ReleaseTarget(RenderTarget target);

    /// <summary>RGBA8 pixels of the window (or of a target), rows from the bottom.</summary>
    byte[] ReadPixels(RenderTarget? target);
}
