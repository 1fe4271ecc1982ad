/*
 * Stands in for a real drawing device so a test can see which camera drew which mesh without any
 * graphics. DrawMesh adds one entry to Drawn per call, in call order, and the other drawing calls
 * have empty bodies. Entries pile up until the reader clears the list.
 */
using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Hearth.UI.Drawing;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>A drawing device that draws nothing and writes down, for each mesh drawn, the camera drawing it and the material's name.</summary>
internal sealed class CameraDrawLog : IRenderDevice
{
    public List<(string Camera, string Material, string Mesh)> Drawn { get; } = [];

    public string Description => "camera draw log";

    public int ScreenWidth => 1280;

    public int ScreenHeight => 720;

    public bool SupportsRenderTargets => true;

    public Rect? WindowViewport { get; set; }

    public bool InvertCulling { get; set; }

    /// <summary>
    /// The camera comes from the static Camera.Current at the moment of the call, and a draw made
    /// while none is current is logged under an empty name. The pass is not kept, so two passes
    /// give two equal entries.
    /// </summary>
    public void DrawMesh(Mesh mesh, Material material, int pass, in Matrix4x4 model, ReadOnlySpan<Matrix4x4> bones) =>
        Drawn.Add((Camera.Current?.Name ?? "", material.Name, mesh.Name));

    public void SetTarget(RenderTarget? target) { }

    public void SetViewport(Rect pixels) { }

    public void Clear(bool color, bool depth, Color background) { }

    public void SetView(in Matrix4x4 view, in Matrix4x4 projection, Vector3 eye) { }

    public void DrawFullscreen(Material material, int pass) { }

    public void Blit(Texture source, RenderTarget? destination, Material? material = null, int pass = 0) { }

    public void CopyCurrent(RenderTarget destination) { }

    public void DrawCanvas(DrawList list, int firstBatch, int batchCount, in Matrix4x4 viewProjection) { }

    public void ReleaseTarget(RenderTarget target) { }

    public byte[] ReadPixels(RenderTarget? target) => [];
}
